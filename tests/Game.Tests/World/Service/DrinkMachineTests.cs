/*
 * Checks the stock of a DrinkMachine: what the count shows, how it is saved, what changes it and
 * how two machines work as a pair. The Machine helper fills the fields in a callback that
 * ServiceFixture.Station runs before Init. The pair links are set afterwards, because both
 * machines must exist first. Drinks are pooled objects: a test that calls GetDrink gives its drink
 * back through Recycle, whereas GuestDo lets the drink fly to the guest over several world steps.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Service;

public sealed class DrinkMachineTests
{
    /// <summary>
    /// The guid is the identity the count is saved under, so building a machine with the same guid
    /// again reads the earlier count back.
    /// </summary>
    private static DrinkMachine Machine(ServiceFixture fx, string guid, MachineType type = MachineType.Drink, int index = 0,
        bool unlocked = true, MoneySpawner? pile = null) =>
        fx.Station<DrinkMachine>(guid, m =>
        {
            m.machineType = type;
            m.Index = index;
            m.IsUnlock = unlocked;
            m.MoneySpawner = pile;
            m.objEmpty = new GameObject(fx.World, "empty", m.Transform);
            m.objDrinks = new GameObject(fx.World, "drinks", m.Transform);
            m._interactiveGetSupply = new GameObject(fx.World, "refill", m.Transform);
            m._spawnDrinkPoint = new GameObject(fx.World, "_spawnDrinkPoint", m.Transform).Transform;
        });

    [Theory]
    [InlineData(MachineType.Drink, 20, false, true)]
    [InlineData(MachineType.Drink, 0, true, false)]
    [InlineData(MachineType.Drink, 1, false, true)]
    [InlineData(MachineType.Beer, 0, true, true)]    // a beer machine never touches the drink models
    [InlineData(MachineType.Beer, 5, false, true)]
    public void The_count_decides_the_empty_marker_the_refill_zone_and_the_drink_models(MachineType type, int count, bool empty, bool drinksShown)
    {
        using var fx = new ServiceFixture();
        var m = Machine(fx, "m", type);
        // Setting the count must update the child objects at once, as no world step runs before
        // the assertions. A drink machine shows either the marker or the models: 1 gives models
        // only, 0 gives marker and refill zone only.
        m.DrinkNum = count;
        Assert.Equal(empty, m.objEmpty!.ActiveSelf);
        Assert.Equal(empty, m._interactiveGetSupply!.ActiveSelf);
        Assert.Equal(drinksShown, m.objDrinks!.ActiveSelf);
        Assert.Equal(!empty, m.HasDrinks);
        Assert.Equal(!empty, m.IsGuestCanDO());
        Assert.Equal(!empty, m.IsNotEmpty);
        Assert.Equal(empty, m.IsNeedSupply);
    }

    [Fact]
    public void A_locked_empty_machine_needs_no_refill()
    {
        using var fx = new ServiceFixture();
        var m = Machine(fx, "m", unlocked: false);
        // The same count of 0 asks for supply on an unlocked machine, so here the lock alone
        // decides.
        m.DrinkNum = 0;
        Assert.False(m.IsNeedSupply);
    }

    [Fact]
    public void The_drink_count_is_saved_at_once_and_restored_after_a_restart_and_a_fresh_machine_holds_twenty()
    {
        using var fx = new ServiceFixture();
        var a = Machine(fx, "a");
        var b = Machine(fx, "b");
        Assert.Equal(DrinkMachine.FullCount, a.DrinkNum);
        a.DrinkNum = 7;
        b.DrinkNum = 0;
        // Machines built before the reboot are not used after it; the same guids are built anew.
        // The 0 of b must be told apart from a missing value, which gives FullCount as for c.
        fx.Guests.Interaction.Game.Reboot();
        Assert.Equal(7, Machine(fx, "a").DrinkNum);
        Assert.Equal(0, Machine(fx, "b").DrinkNum);
        Assert.Equal(DrinkMachine.FullCount, Machine(fx, "c").DrinkNum);
    }

    [Theory]
    [InlineData(EventID.UseAllObject, 5, 0)]
    [InlineData(EventID.GetAllObject, 3, DrinkMachine.FullCount)]
    [InlineData(EventID.RefreshMap, 3, 3)]
    public void Stock_events_empty_or_fill_the_machine(EventID id, int before, int after)
    {
        using var fx = new ServiceFixture();
        var m = Machine(fx, "m");
        m.DrinkNum = before;
        // The event takes effect inside Send, since the count is read with no step between.
        // RefreshMap is the control case: an unrelated event leaves the 3 alone.
        GameEntry.Event.Send(id);
        Assert.Equal(after, m.DrinkNum);
    }

    [Fact]
    public void The_first_machine_of_a_pair_gives_for_free_until_the_second_is_bought_which_empties_it()
    {
        using var fx = new ServiceFixture();
        var pile = fx.Pile("drinkpile");
        var first = Machine(fx, "first", index: 0, pile: pile);
        var second = Machine(fx, "second", index: 1, unlocked: false, pile: pile);
        first._secondMachine = second;
        second._drinkMachineNeedSet = first;
        var soda = GameEntry.Data.GetFoodData(FoodID.汽水)!;
        // Read while the soda is still locked, so this is the price each of the 25 drinks below
        // pays.
        int price = GameEntry.Buff.GetDrinkMoney(soda.FinalSell);
        Assert.False(soda.IsUnlock);
        // Free concerns the stock, not the money: the count still reads FullCount after 25 drinks,
        // yet the pile has received 25 prices.
        for (int i = 0; i < 25; i++) Recycle(first.GetDrink(out _));
        Assert.Equal(DrinkMachine.FullCount, first.DrinkNum);
        Assert.Equal(25 * price, ServiceFixture.Paid(pile));

        // As the game has it: buying the second machine sets the first one's stock to 0, whatever it held.
        second.DoUnlock();
        Assert.Equal(0, first.DrinkNum);
        Assert.True(soda.IsUnlock);
        Assert.True(GameEntry.Buff.GetDrinkMoney(soda.FinalSell) > 0);
        Recycle(second.GetDrink(out _));
        Assert.Equal(DrinkMachine.FullCount - 1, second.DrinkNum);
        // With the second machine bought, the first follows the normal rule: refilled to
        // FullCount, it loses one for the next drink.
        first.SupplementaryGoods();
        Recycle(first.GetDrink(out _));
        Assert.Equal(DrinkMachine.FullCount - 1, first.DrinkNum);
    }

    [Fact]
    public void A_single_machine_counts_down_and_stops_at_zero()
    {
        using var fx = new ServiceFixture();
        // Index 1 keeps this machine out of the first-of-a-pair role, whose stock does not go down
        // while the second is locked.
        var m = Machine(fx, "m", index: 1);
        m.DrinkNum = 1;
        Recycle(m.GetDrink(out int skin));
        // The skins 1 to 3 match the three drink templates that ServiceFixture registers.
        Assert.InRange(skin, 1, 3);
        Assert.Equal(0, m.DrinkNum);
        // Taking from an empty machine must leave 0 and not go to -1.
        m.GetBeer();
        Assert.Equal(0, m.DrinkNum);
    }

    [Fact]
    public void A_guest_takes_a_drink_that_jumps_to_its_hand_and_every_pooled_object_stays_in_place()
    {
        using var fx = new ServiceFixture();
        var pile = fx.Pile("drinkpile");
        var m = Machine(fx, "m", index: 1, pile: pile);
        m.DoUnlock();
        int price = GameEntry.Buff.GetDrinkMoney(m.food!.FinalSell);
        Assert.True(price > 0);
        var guest = fx.Guest();
        m.GuestDo(guest);
        // Right after GuestDo the drink is still on its way, so the machine holds it and the guest
        // is not yet done.
        Assert.Equal(1, m.HeldCount);
        Assert.False(guest.IsGuestDoClear);
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
        // Three seconds are enough for the jump to end; then the machine lets go of the drink and
        // the guest shows it in a skin from 1 to 3.
        fx.Step(3f);
        Assert.Equal(0, m.HeldCount);
        Assert.True(guest.IsGuestDoClear);
        Assert.True(guest.IsDrinkShown);
        Assert.InRange(guest.DrinkSkin, 1, 3);
        Assert.Equal(DrinkMachine.FullCount - 1, m.DrinkNum);
        Assert.Equal(price, ServiceFixture.Paid(pile));
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
    }

    /// <summary>
    /// Returns a drink to the pool named on the object itself. The null check makes every call also
    /// assert that a drink was really given.
    /// </summary>
    private static void Recycle(PoolObj? drink)
    {
        Assert.NotNull(drink);
        GameEntry.Pool.Recycle(drink!.PoolName, drink);
    }
}
