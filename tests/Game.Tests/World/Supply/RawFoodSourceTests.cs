/*
 * Checks raw food sources from the first take to the refill: the stock, the give and restock
 * zones, the empty sign and the bubble that calls for supply. A take goes through GiveRawFood,
 * which fills the cook's hand and lowers the count kept in the food data, so sources of one dish
 * share a stock. Zones and signs react at once, but the bubble and the reopening after a refill
 * need time, so those tests advance it with fx.Step. Several tests end with PoolCheck to see that
 * pooled objects are still in order.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Supply;

public class RawFoodSourceTests
{
    private const FoodID Corn = FoodID.烤玉米;

    [Fact]
    public void A_cook_takes_raw_food_into_its_hand_and_the_lower_stock_survives_a_restart()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        var source = fx.Source<GetRawFoodBase>(Corn, "corn");
        int full = SupplyFixture.Food(Corn).MaxCount;
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);

        Assert.True(source.GiveRawFood(chef));
        Assert.True(source.GiveRawFood(chef));

        Assert.Equal(2, chef.RawFoodHandInventory!.Count);
        Assert.Equal(SupplyFixture.Food(Corn).ID, chef.RawFoodHandInventory.Items[0].FoodData!.ID);
        Assert.Equal(full - 2, source.CurrentCount);
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);

        fx.Restart();
        // The source is made anew after the restart, so its count has to come from the saved data
        // and not from the old object.
        Assert.Equal(full - 2, fx.Source<GetRawFoodBase>(Corn, "corn").CurrentCount);
        // The dish's count is the one stock: another source of the same dish sees the takes too.
        Assert.Equal(full - 2, fx.Source<GetRawFoodBase>(Corn, "corn-2").CurrentCount);
    }

    [Fact]
    public void A_take_after_an_order_lowered_the_dish_keeps_that_lower_count()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        var source = fx.Source<GetRawFoodBase>(Corn, "corn");
        int full = source.CurrentCount;
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);

        // What an order of the dish does to its stock.
        SupplyFixture.Food(Corn).CurCount -= 3;
        Assert.True(source.GiveRawFood(chef));

        // Three portions went to the order and one to the cook. A source that kept a count of its
        // own would write back full - 1 and undo the order.
        Assert.Equal(full - 4, source.CurrentCount);
        Assert.Equal(full - 4, SupplyFixture.Food(Corn).CurCount);
    }

    [Fact]
    public void A_full_hand_or_an_empty_source_takes_nothing_from_the_stock()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        var source = fx.Source<GetRawFoodBase>(Corn, "corn");
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        // With room for one item, the first take fills the hand and the second is refused for that
        // reason alone.
        chef.SetHandInventoryMaxCount(1);
        Assert.True(source.GiveRawFood(chef));
        int left = source.CurrentCount;

        Assert.False(source.GiveRawFood(chef));
        Assert.Equal(left, source.CurrentCount);

        source.UseAllObject();
        // A second cook with an empty hand, so this refusal can only come from the empty source.
        var other = fx.Body<InteractiveChef>(ActorKind.Chef);
        Assert.False(source.GiveRawFood(other));
        Assert.Equal(0, other.RawFoodHandInventory!.Count);
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
    }

    [Fact]
    public void The_last_take_closes_the_give_zone_and_raises_the_bubble_that_a_refill_withdraws()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        // Set before the source is made, so it starts open with one portion left.
        SupplyFixture.Food(Corn).CurCount = 1;
        var source = fx.Source<GetRawFoodBase>(Corn, "corn");
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);
        Assert.True(source.InteractiveGiveRawFood!.ActiveSelf);
        // The counter runs on, so the test compares against its value before the take.
        int raisedBefore = GameEntry.RoomEvent.TipsCreated;

        Assert.True(source.GiveRawFood(chef));

        Assert.False(source.InteractiveGiveRawFood.ActiveSelf);
        Assert.True(source._emptyUI!.ActiveSelf);
        Assert.True(source.InteractiveGetSupply!.ActiveSelf);
        Assert.True(source.IsNeedSupply);
        // The zones switch with the take itself, but the bubble comes from a later check: it isn't
        // there yet and appears after the 0.12 step.
        Assert.False(source.IsTipShown);
        fx.Step(0.12f);
        Assert.True(source.IsTipShown);
        Assert.Equal(raisedBefore + 1, GameEntry.RoomEvent.TipsCreated);
        Assert.Same(source.Transform, GameEntry.RoomEvent.LastTips.Target);
        Assert.Equal(RoomEventType.NeedSupply, GameEntry.RoomEvent.LastTips.Type);

        // A second look while still empty raises no second bubble.
        source.OnValueSet();
        fx.Step(0.12f);
        Assert.Equal(raisedBefore + 1, GameEntry.RoomEvent.TipsCreated);

        // Cleared so that an entry found below must come from the refill.
        fx.Recycled.Clear();
        source.SupplementaryGoods();
        fx.Step(0.12f);
        Assert.False(source.IsTipShown);
        Assert.False(source._emptyUI.ActiveSelf);
        // The message carries the event type and the source's transform. The transform is compared
        // by reference, so a bubble withdrawn for another source doesn't count.
        Assert.Contains(fx.Recycled, p => p.Length == 2 && (RoomEventType)p[0] == RoomEventType.NeedSupply && ReferenceEquals(p[1], source.Transform));
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
    }

    [Fact]
    public void A_source_hidden_before_its_bubble_check_raises_no_bubble()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        var source = fx.Source<GetRawFoodBase>(Corn, "corn");
        int raisedBefore = GameEntry.RoomEvent.TipsCreated;
        source.UseAllObject();

        // Hidden before time moves on, while the bubble check is still due. The 0.2 step is longer
        // than the 0.12 after which the bubble would show.
        source.GameObject.SetActive(false);
        fx.Step(0.2f);

        Assert.Equal(raisedBefore, GameEntry.RoomEvent.TipsCreated);
    }

    [Fact]
    public void A_refill_under_the_players_feet_keeps_the_give_zone_shut_until_the_player_walks_away()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        var source = fx.Source<GetRawFoodBase>(Corn, "corn", new Vector3(3f, 0f, 0f));
        source.UseAllObject();
        var player = fx.PlacePlayer(new Vector3(3.2f, 0f, 0f));

        source.SupplementaryGoods();
        // Half a second passes with the player 0.2 from the source, and the zone stays shut: it
        // waits for distance, not for time.
        fx.Step(0.5f);
        Assert.False(source.InteractiveGiveRawFood!.ActiveSelf);

        player.Position = SupplyFixture.Origin + new Vector3(3.55f, 0f, 0f);
        fx.Step(0.1f);
        // At 0.55 away the zone is still shut, and at 0.7 it opens within one short step, so the
        // limit lies between the two.
        Assert.False(source.InteractiveGiveRawFood.ActiveSelf);

        player.Position = SupplyFixture.Origin + new Vector3(3.7f, 0f, 0f);
        fx.Step(1f / 30f);
        Assert.True(source.InteractiveGiveRawFood.ActiveSelf);
    }

    [Fact]
    public void Without_the_first_waiter_a_source_refills_to_twice_its_dish_and_hiring_him_brings_it_back()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        int dish = SupplyFixture.Food(Corn).MaxCount;
        var source = fx.Source<GetRawFoodBase>(Corn, "corn");
        fx.Step(0.12f);
        source.SupplementaryGoods();
        // While the first waiter is missing, the source holds double. With a dish of 10 a refill
        // gives 20.
        Assert.Equal(2 * dish, source.CurrentCount);

        GameEntry.Staff.AddStaffData(new StaffData { ID = nameof(StaffID.堂食服务员01) });
        fx.Step(0.12f);
        // Hiring lowers the maximum but doesn't cut the stock already there.
        Assert.Equal(2 * dish, source.CurrentCount);
        source.CurrentCount = source.CurrentCount - 1;
        fx.Step(0.12f);
        // A count above the new maximum is kept as well, so a dish of 10 goes from 20 to 19 here.
        Assert.Equal(2 * dish - 1, source.CurrentCount);
        source.SupplementaryGoods();
        // This refill lowers the stock, from 19 to 10 in that example, because it sets the count
        // to the maximum and doesn't add to it.
        Assert.Equal(dish, source.CurrentCount);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    [InlineData(-40)]
    public void Any_negative_dish_count_is_unlimited(int saved)
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(Corn);
        // Both counts are set before the source is made, so it starts out unlimited.
        SupplyFixture.Food(Corn).MaxCount = saved;
        SupplyFixture.Food(Corn).CurCount = saved;
        var source = fx.Source<GetRawFoodBase>(Corn, "corn");
        var chef = fx.Body<InteractiveChef>(ActorKind.Chef);

        Assert.True(source.GiveRawFood(chef));
        source.UseAllObject();
        fx.Step(0.12f);
        source.SupplementaryGoods();

        // The saved number stays as it was through a take, a use-up and a refill: -40 becomes
        // neither -41 nor -1. Code that tests for unlimited therefore has to ask for below zero,
        // not for -1.
        Assert.Equal(saved, source.CurrentCount);
        Assert.True(source.MaxCount < 0);
        Assert.False(source.IsNeedSupply);
        Assert.False(source._emptyUI!.ActiveSelf);
        Assert.True(source.InteractiveGiveRawFood!.ActiveSelf);
        Assert.True(fx.Logged(LogLevel.Info, "是无限的 不会缺货"));
    }

    [Fact]
    public void A_locked_dish_opens_no_zone_and_a_source_without_a_dish_says_so_and_stays_shut()
    {
        using var fx = new SupplyFixture();
        var locked = fx.Source<GetRawFoodBase>(FoodID.烤鱿鱼, "squid");
        Assert.False(locked.InteractiveGiveRawFood!.ActiveSelf);
        // A locked dish doesn't ask for supply either, so both zones stay shut.
        Assert.False(locked.InteractiveGetSupply!.ActiveSelf);

        var none = fx.Source<GetRawFoodBase>(FoodID.None, "none");
        Assert.True(fx.Logged(LogLevel.Warning, none.GameObject.Name + "的GetRawFoodBase 需要获取FoodID才可以初始化"));
        Assert.False(none.InteractiveGiveRawFood!.ActiveSelf);
        // Without a dish the source returns null instead of throwing, so callers have to expect no
        // food.
        Assert.Null(none.GenerateRawFood());
    }

    [Fact]
    public void A_fish_source_is_unlimited_hands_out_raw_seafood_at_its_spot_and_opens_again_after_a_refill()
    {
        using var fx = new SupplyFixture();
        SupplyFixture.Unlock(FoodID.烤鱼);
        var fish = fx.Source<GetRawFish>(FoodID.烤鱼, "fish");
        // Written with part of its namespace because the file doesn't import Engine.Scene.
        var spot = new Engine.Scene.GameObject(fx.World, "spot").Transform;
        spot.Position = new Vector3(1f, 1f, 2f);
        fish._foodSpawnPoint = spot;

        var food = fish.GenerateRawFood();
        var sea = Assert.IsType<SeaFood>(food);
        Assert.Equal(SeaFoodState.Raw, sea.State);
        Assert.Equal(spot.Position, sea.Transform.Position);
        // Handing out a piece leaves the count at -1, the mark for unlimited.
        Assert.Equal(-1, fish.CurrentCount);
        Assert.False(fish.IsNeedSupply);
        fish.UseAllObject();
        Assert.False(fish._emptyUI!.ActiveSelf);
        // The piece goes back under its prefab name before the pool check at the end.
        GameEntry.Pool.Recycle(food!.FoodData!.PrefabName!, food);

        // The refill waits for the player to step off the give zone, then opens it again.
        var player = fx.PlacePlayer(Vector3.Zero);
        // The event triggers the refill here, in place of a direct call to SupplementaryGoods.
        GameEntry.Event.Send(EventID.GetAllObject);
        fx.Step(0.2f);
        // The player stands on the source, so the zone remains shut until the move 2 units away.
        Assert.False(fish.InteractiveGiveRawFood!.ActiveSelf);
        player.Position = SupplyFixture.Origin + new Vector3(2f, 0f, 0f);
        fx.Step(0.1f);
        Assert.True(fish.InteractiveGiveRawFood.ActiveSelf);
        Assert.Equal(-1, fish.CurrentCount);
        PoolCheck.AssertSound(fx.World, GameEntry.Pool);
    }
}
