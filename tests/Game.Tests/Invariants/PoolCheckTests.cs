using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Interaction;
using Xunit;

namespace StreetGrill.Game.Tests.Invariants;

public class PoolCheckTests
{
    [Fact]
    public void Objects_parked_or_held_once_pass()
    {
        using var fx = new InteractionFixture();
        GameEntry.Pool.CreateNewPool("Pb_Fd_yumi", 2);
        var hand = Hand(fx, "a");
        hand.AddFood(fx.Food(FoodID.烤玉米), true);
        fx.Food(FoodID.烤玉米).RecycleSelf(false);
        Assert.Empty(PoolCheck.Faults(fx.World, GameEntry.Pool));
    }

    [Fact]
    public void A_food_in_two_hands_is_a_fault()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        Hand(fx, "a").AddFood(food, true);
        Hand(fx, "b").AddFood(food, true);
        Assert.Contains(PoolCheck.Faults(fx.World, GameEntry.Pool), f => f.Contains("held by 2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_food_given_back_while_still_in_a_hand_is_a_fault()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        Hand(fx, "a").AddFood(food, true);
        food.RecycleSelf(false);
        Assert.Contains(PoolCheck.Faults(fx.World, GameEntry.Pool), f => f.Contains("parked and still held", StringComparison.Ordinal));
    }

    [Fact]
    public void A_food_out_of_its_pool_and_in_no_hand_is_a_fault()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        var faults = PoolCheck.Faults(fx.World, GameEntry.Pool);
        Assert.Contains(faults, f => f.Contains(food.GameObject.Name + " of pool Pb_Fd_yumi is out of its pool and held by 0", StringComparison.Ordinal));
    }

    [Fact]
    public void A_parked_object_switched_back_on_behind_its_pools_back_is_a_fault()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        food.RecycleSelf(false);
        food.GameObject.SetActive(true);
        Assert.Contains(PoolCheck.Faults(fx.World, GameEntry.Pool), f => f.Contains("parked but active", StringComparison.Ordinal));
    }

    [Fact]
    public void The_restaurant_after_a_minute_of_play_has_every_pooled_object_in_place()
    {
        using var game = new RestaurantGame();
        game.RunToPlay();
        game.Step(60 * 60);
        PoolCheck.AssertSound(game.World, GameEntry.Pool);
    }

    private static LineFoodHandInventory Hand(InteractionFixture fx, string name)
    {
        var hand = new GameObject(fx.World, name).AddComponent<LineFoodHandInventory>();
        hand._layoutPoint = hand.Transform;
        hand.SetMaxCount(4);
        return hand;
    }
}
