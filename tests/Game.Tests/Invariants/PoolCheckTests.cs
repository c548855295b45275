/*
 * Brings pooled foods into good and bad states and checks that the pool check reports the bad ones
 * by their wording. Foods come from the fixture, hands are built by the Hand helper, and the
 * faults come from PoolCheck.Faults, which starts a new PoolWatch on each call. The last theory
 * keeps a single PoolWatch across two checks instead, since a kept watch could miss changes that a
 * new one would see. One test plays the whole restaurant and expects no fault at all.
 */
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
        // The second food goes straight back, so one check meets both sound states: held by one
        // hand, and parked.
        fx.Food(FoodID.烤玉米).RecycleSelf(false);
        Assert.Empty(PoolCheck.Faults(fx.World, GameEntry.Pool));
    }

    [Fact]
    public void A_food_in_two_hands_is_a_fault()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        Hand(fx, "a").AddFood(food, true);
        // Added to the second hand without leaving the first, so both hands list the same food.
        Hand(fx, "b").AddFood(food, true);
        Assert.Contains(PoolCheck.Faults(fx.World, GameEntry.Pool), f => f.Contains("held by 2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_food_given_back_while_still_in_a_hand_is_a_fault()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        Hand(fx, "a").AddFood(food, true);
        // Recycling does not take the food out of the hand's list, which leaves it parked and held
        // at once.
        food.RecycleSelf(false);
        Assert.Contains(PoolCheck.Faults(fx.World, GameEntry.Pool), f => f.Contains("parked and still held", StringComparison.Ordinal));
    }

    [Fact]
    public void A_food_out_of_its_pool_and_in_no_hand_is_a_fault()
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        var faults = PoolCheck.Faults(fx.World, GameEntry.Pool);
        // Nobody took the food after the fixture handed it out. The match covers object name, pool
        // name and holder count, so rewording the fault text breaks this test.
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
        // 3600 frames, which is a minute at 60 frames a second.
        game.Step(60 * 60);
        PoolCheck.AssertSound(game.World, GameEntry.Pool);
    }

    // One watch kept over frames, as a long run keeps it: what changes between its checks must still be seen.
    [Theory]
    [InlineData("a second hand made after the first check takes the same food", "held by 2")]
    [InlineData("the only hand is destroyed after the first check, the food set down apart", "held by 0")]
    [InlineData("the food goes back to its pool while still in the hand", "parked and still held")]
    public void A_watch_kept_over_frames_sees_what_changed_since_its_last_check(string change, string fault)
    {
        using var fx = new InteractionFixture();
        var food = fx.Food(FoodID.烤玉米);
        var first = Hand(fx, "a");
        first.AddFood(food, true);
        var watch = new PoolWatch();
        var faults = new List<string>();
        watch.Check(fx.World, GameEntry.Pool, faults);
        // The same list is passed to both checks, so it must be empty here for a later fault to be
        // the second check's.
        Assert.Empty(faults);
        // The case is picked by how its text begins, and anything unmatched falls through to
        // recycling; a reworded case must keep its opening words.
        if (change.StartsWith("a second hand", StringComparison.Ordinal)) Hand(fx, "b").AddFood(food, true);
        else if (change.StartsWith("the only hand", StringComparison.Ordinal))
        {
            // Detached first so the food does not go down with the hand: it has to survive to be
            // reported as held by 0.
            food.Transform.SetParent(null, false);
            GameObject.DestroyImmediate(first.GameObject);
        }
        else food.RecycleSelf(false);
        watch.Check(fx.World, GameEntry.Pool, faults);
        Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    private static LineFoodHandInventory Hand(InteractionFixture fx, string name)
    {
        // Each call makes a separate holder, with its own transform as the layout point and room
        // for four foods, so capacity does not get in the way of these tests.
        var hand = new GameObject(fx.World, name).AddComponent<LineFoodHandInventory>();
        hand._layoutPoint = hand.Transform;
        hand.SetMaxCount(4);
        return hand;
    }
}
