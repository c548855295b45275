/*
 * Checks the rules for what the cook can hold: one family of items at a time, limits on the hands,
 * and what picking up, handing over and putting down do to orders, pools, sounds and walking
 * speed. Each test boots its own PlayerScene and disposes it at the end. Hold brings the hands to
 * a known state through the player's real pick-up methods, and the test then queries
 * InteractivePlayer or performs a further action. Filed orders and delayed sounds appear only once
 * frames are stepped, so the Step and Seconds calls between the asserts are part of what is
 * checked.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Player;

public class PlayerHandsTests
{
    public enum Held { Nothing, RawKebab, RawKebabsFull, CookedKebabs, SupplyBox }

    /// <summary>
    /// Asserts that each pick-up succeeds, so a broken setup fails here and not as a misleading
    /// result in the calling test. Held.Nothing matches no case and leaves the hands empty.
    /// </summary>
    private static void Hold(PlayerScene s, Held held)
    {
        var p = s.Player;
        switch (held)
        {
            case Held.RawKebab:
                Assert.True(p.HandUpToGetRawFood(s.Food(FoodID.烤香肠), null));
                break;
            // Fills up to whatever limit the hand reports, so the state stays "full" if the
            // record's limit changes. A refused pick-up fails the assert, which keeps the loop
            // from spinning.
            case Held.RawKebabsFull:
                while (p.RawFoodHandInventory!.IsCanAdd) Assert.True(p.HandUpToGetRawFood(s.Food(FoodID.烤香肠), null));
                break;
            // Two different dishes share the grilled hand, so the family decides what goes
            // together, not the dish.
            case Held.CookedKebabs:
                Assert.True(p.HandUpToGetCookedFood(s.Food(FoodID.烤香肠), null));
                Assert.True(p.HandUpToGetCookedFood(s.Food(FoodID.烤玉米), null));
                break;
            case Held.SupplyBox:
                Assert.True(p.HandUpToCarry(s.Box(SupplyType.Food), null));
                break;
        }
    }

    /// <summary>
    /// A type is accepted when the hands are empty, or when the same family is held and has room:
    /// one raw skewer accepts more, a full raw hand does not. HandInventoryType.None is accepted
    /// only with empty hands. A carried box refuses even Supply, since that hand starts with a
    /// limit of 1.
    /// </summary>
    [Theory]
    [InlineData(Held.Nothing, HandInventoryType.TinfoilFood, true)]
    [InlineData(Held.CookedKebabs, HandInventoryType.TinfoilFood, false)]
    [InlineData(Held.CookedKebabs, HandInventoryType.CookedKebabs, true)]
    [InlineData(Held.RawKebab, HandInventoryType.RawKebabs, true)]
    [InlineData(Held.RawKebabsFull, HandInventoryType.RawKebabs, false)]
    [InlineData(Held.RawKebab, HandInventoryType.Wine, false)]
    [InlineData(Held.SupplyBox, HandInventoryType.Supply, false)]
    [InlineData(Held.SupplyBox, HandInventoryType.BigFood, false)]
    [InlineData(Held.Nothing, HandInventoryType.None, true)]
    [InlineData(Held.RawKebab, HandInventoryType.None, false)]
    public void Only_one_family_is_carried_at_a_time(Held held, HandInventoryType type, bool canAdd)
    {
        using var s = new PlayerScene();
        Hold(s, held);
        Assert.Equal(canAdd, s.Player.IsHandInventoryCanAdd(type));
    }

    /// <summary>
    /// IsCanCarry stays true with a box already in the arms, although IsHandInventoryCanAdd(Supply)
    /// is false in that same state. It answers whether another family is in the way, not whether
    /// there is room for one more box.
    /// </summary>
    [Theory]
    [InlineData(Held.Nothing, true)]
    [InlineData(Held.SupplyBox, true)]
    [InlineData(Held.RawKebab, false)]
    [InlineData(Held.CookedKebabs, false)]
    public void Supply_boxes_are_carried_only_with_nothing_else_in_hand(Held held, bool canCarry)
    {
        using var s = new PlayerScene();
        Hold(s, held);
        Assert.Equal(canCarry, s.Player.IsCanCarry);
    }

    [Fact]
    public void The_foil_hand_with_room_still_refuses_while_kebabs_are_carried()
    {
        using var s = new PlayerScene();
        Hold(s, Held.CookedKebabs);
        // Typed as IHandInventory so the call below takes the hand itself instead of a type. The
        // hand's own IsCanAdd is asserted first, which proves that the refusal comes from the
        // kebabs and not from a full foil hand.
        var foil = (IHandInventory)s.Player.TinfoilFoodHandInventory!;
        Assert.True(foil.IsCanAdd);
        Assert.False(s.Player.IsHandInventoryCanAdd(foil));
    }

    [Fact]
    public void A_pick_up_of_another_family_is_refused_and_the_food_stays_with_the_caller()
    {
        using var s = new PlayerScene();
        Hold(s, Held.RawKebab);
        var foil = s.Food(FoodID.花甲粉);
        // A refusal is reported by the return value alone and must leave no trace: the foil hand
        // stays empty and the raw hand keeps its one skewer.
        Assert.False(s.Player.HandUpToGetTinfoilFood(foil, null));
        Assert.Empty(s.Player.TinfoilFoodHandInventory!.Foods);
        Assert.False(s.Player.HandUpToCarry(s.Box(SupplyType.Food), null));
        // A refused box must not switch on the carrying state, or the cook would walk slowly with
        // no box to hand over to end it.
        Assert.False(s.Walker.isInSupply);
        Assert.Single(s.Player.RawFoodHandInventory!.Foods);
    }

    /// <summary>
    /// FoodBelong.Kebabs leads to the raw hand and not to the grilled one, which agrees with the
    /// skewer lookup tested further down.
    /// </summary>
    [Theory]
    [InlineData(FoodBelong.Kebabs, HandInventoryType.RawKebabs)]
    [InlineData(FoodBelong.BigFood, HandInventoryType.BigFood)]
    [InlineData(FoodBelong.TinfoilFood, HandInventoryType.TinfoilFood)]
    [InlineData(FoodBelong.Wine, HandInventoryType.Wine)]
    [InlineData(FoodBelong.SeadFood, HandInventoryType.SeadFood)]
    public void Each_food_family_has_its_hand(FoodBelong belong, HandInventoryType type)
    {
        using var s = new PlayerScene();
        Assert.Equal(type, s.Player.GetFoodHandInventory(belong)!.Type);
    }

    [Fact]
    public void No_family_gives_no_hand_and_an_unknown_one_throws()
    {
        using var s = new PlayerScene();
        Assert.Null(s.Player.GetFoodHandInventory(FoodBelong.None));
        // C# lets any integer be cast to an enum, so the lookup has to handle values outside its
        // cases. None means "no hand" and gives null, while an unknown value is an error and must
        // not pass as null.
        Assert.Throws<ArgumentOutOfRangeException>(() => s.Player.GetFoodHandInventory((FoodBelong)42));
    }

    [Fact]
    public void A_skewer_dish_is_looked_for_among_the_raw_skewers_not_the_grilled_ones()
    {
        using var s = new PlayerScene();
        Assert.True(s.Player.HandUpToGetCookedFood(s.Food(FoodID.烤香肠), null));
        Assert.False(s.Player.IsHasTargetFood(FoodID.烤香肠));
        // The grilled hand must be emptied first, because the raw pick-up on the next line is
        // refused while another family is held.
        s.Player.HandDownSendAllCookedFood();
        Assert.True(s.Player.HandUpToGetRawFood(s.Food(FoodID.烤香肠), null));
        Assert.True(s.Player.IsHasTargetFood(FoodID.烤香肠));
        Assert.False(s.Player.IsHasTargetFood(FoodID.烤玉米));
    }

    [Fact]
    public void The_record_sets_the_raw_grilled_and_foil_hands_and_the_others_keep_theirs()
    {
        using var s = new PlayerScene();
        // The expected limit is read from the record, so the test follows the data. The roast and
        // supply hands are compared with a fixed 1, which shows that they do not take the record's
        // value.
        int ability = PlayerScene.Record.CurWorkAbility;
        var p = s.Player;
        Assert.Equal(ability, p.GetMax);
        Assert.Equal(ability, ((HandInventoryBase<FoodMonoBase>)p.CookedFoodHandInventory!).MaxCount);
        Assert.Equal(ability, ((HandInventoryBase<FoodMonoBase>)p.TinfoilFoodHandInventory!).MaxCount);
        Assert.Equal(1, ((HandInventoryBase<FoodMonoBase>)p.SpecialFoodHandInventory!).MaxCount);
        Assert.Equal(1, p.SupplyHandInventory!.MaxCount);
    }

    [Fact]
    public void Putting_down_grilled_skewers_files_their_orders_again_and_returns_the_foods_to_their_pools()
    {
        using var s = new PlayerScene();
        var orders = GameEntry.Order;
        s.Order(FoodID.烤香肠);
        s.Order(FoodID.烤香肠);
        s.Order(FoodID.烤玉米);
        // Orders are filed at the end of a frame. Without this step the tables would still be
        // empty when the foods are picked up.
        s.Game.Step();
        var foods = new[] { s.Food(FoodID.烤香肠), s.Food(FoodID.烤香肠), s.Food(FoodID.烤玉米) };
        foreach (var f in foods) Assert.True(s.Player.HandUpToGetCookedFood(f, null));
        // Gives the pick-ups time to finish, so that all three "taken" sounds are counted before
        // the hands are emptied.
        s.Seconds(0.6f);
        int taken = s.Played("yx_nq");
        Assert.Equal(3, taken);

        s.Player.PutDownHandItem();
        // Out of both queues now, filed again at the end of the frame, at the back.
        Assert.Equal(0, PlayerScene.Queued(orders.CookedFoodTable, FoodID.烤香肠));
        // One pending order for each food put down: two sausages and one corn make 3. They wait
        // here until the frame ends, which is why the cooked table reads 0 just above.
        Assert.Equal(3, orders.PendingCount);
        s.Game.Step();
        // After the step the orders are back in both the request table and the cooked table, with
        // two for the sausage in each.
        Assert.Equal(2, PlayerScene.Queued(orders.RequestTable, FoodID.烤香肠));
        Assert.Equal(1, PlayerScene.Queued(orders.RequestTable, FoodID.烤玉米));
        Assert.Equal(2, PlayerScene.Queued(orders.CookedFoodTable, FoodID.烤香肠));
        Assert.All(foods, f => Assert.True(f.IsInPool));
        Assert.False(s.Player.IsHandNotEmpty);
        // Putting down makes no sound at once. The count still equals the one taken before, and
        // rises only after the wait below.
        Assert.Equal(taken, s.Played("yx_nq"));
        s.Seconds(0.4f);
        Assert.Equal(0f, s.Player.Animator!.GetLayerWeight(s.Player.HandCookedLayerID));
        // The roast and drink hands say "taken" once each when they are down.
        Assert.Equal(taken + 2, s.Played("yx_nq"));
        PoolCheck.AssertSound(s.World, GameEntry.Pool);
    }

    [Fact]
    public void A_pick_up_calls_the_zone_back_and_then_says_taken()
    {
        using var s = new PlayerScene();
        int before = s.Played("yx_nq");
        // Starts at -1, a count that Played cannot return, so a callback that never ran is told
        // apart from one that ran before any sound.
        int heardAtCallback = -1;
        Assert.True(s.Player.HandUpGetWine(s.Food(FoodID.鸡尾酒), () => heardAtCallback = s.Played("yx_nq")));
        s.Seconds(0.7f);
        // The callback saw the old count, so it ran before the sound started. Code that reacts to
        // a pick-up must not expect the sound to have played already.
        Assert.Equal(before, heardAtCallback);
        Assert.Equal(before + 1, s.Played("yx_nq"));
    }

    [Fact]
    public void Putting_down_a_dish_nobody_ordered_touches_no_order()
    {
        using var s = new PlayerScene();
        s.Order(FoodID.烤玉米);
        s.Game.Step();
        var roast = s.Food(FoodID.烤乳猪);
        Assert.True(s.Player.HandUpToGetSpecialFood(roast, null));
        s.Player.PutDownHandItem();
        s.Game.Step();
        // Only foods that match an order file it again. The roast matches none, so nothing is
        // pending and the corn order is still queued exactly once.
        Assert.Equal(0, GameEntry.Order.PendingCount);
        Assert.Equal(1, PlayerScene.Queued(GameEntry.Order.CookedFoodTable, FoodID.烤玉米));
        Assert.True(roast.IsInPool);
    }

    [Fact]
    public void Putting_down_every_supply_box_empties_the_arms_and_brings_back_the_full_walk()
    {
        using var s = new PlayerScene();
        // The hand starts with a limit of 1, so the second box would be refused without this.
        s.Player.SupplyHandInventory!.SetMaxCount(2);
        var boxes = new[] { s.Box(SupplyType.Food), s.Box(SupplyType.Beer) };
        foreach (var b in boxes) Assert.True(s.Player.HandUpToCarry(b, null));
        // Read while both boxes are carried. Carrying multiplies the speed by 0.75 once and not
        // once per box, so dividing by 0.75 gives the full speed: a walk of 4 drops to 3, and 3 /
        // 0.75 is 4 again.
        float slow = s.Walker.RuntimeSpeed;
        Assert.True(s.Player.IsCanGiveSupply(SupplyType.Beer));
        s.Player.PutDownHandItem();
        Assert.Empty(s.Player.SupplyHandInventory.Supplys);
        Assert.All(boxes, b => Assert.True(b.IsInPool));
        Assert.False(s.Walker.isInSupply);
        Assert.Equal(slow / 0.75f, s.Walker.RuntimeSpeed, 4);
        PoolCheck.AssertSound(s.World, GameEntry.Pool);
    }

    [Fact]
    public void Handing_over_the_first_of_two_boxes_keeps_the_slow_walk_until_the_last_goes()
    {
        using var s = new PlayerScene();
        s.Player.SupplyHandInventory!.SetMaxCount(2);
        var a = s.Box(SupplyType.Food);
        var b = s.Box(SupplyType.Food);
        s.Player.HandUpToCarry(a, null);
        s.Player.HandUpToCarry(b, null);
        // Handing over takes the box out of the arms and then checks whether any are left. The
        // slow walk ends only when the last one goes, so it has to survive this first call.
        s.Player.GetSupplyBoxAndHandDownCheck(a, null);
        Assert.True(s.Walker.isInSupply);
        s.Player.GetSupplyBoxAndHandDownCheck(b, null);
        Assert.False(s.Walker.isInSupply);
        // A box handed over belongs to whoever took it and is not returned to the pool by the
        // player, so the test recycles both itself.
        a.RecycleSelf(false);
        b.RecycleSelf(false);
    }
}
