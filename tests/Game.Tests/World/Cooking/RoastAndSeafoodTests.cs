/*
 * Exercises the roast and seafood stations, where food changes hands between a cook, a station and
 * its pool. Each round follows the same order: take from the cook, put on the rack, start, end.
 * Some moves take scene time, so the tests step the clock before they read a parent or a flag that
 * settles late. Tests compare object identity to show that the same piece travels through, or that
 * a pooled one was replaced, and each ends by checking the pools.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Cooking;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Cooking;

/// <summary>The roast spit, the carving table, the seafood grill and the seafood cutting table.</summary>
public class RoastAndSeafoodTests
{
    /// <summary>
    /// Follows a single roast through two stations with the same chef, so the state left by the
    /// grill is what the carving table receives.
    /// </summary>
    [Fact]
    public void A_raw_roast_turns_on_the_fork_and_comes_back_cooked_then_is_carved_onto_a_dish()
    {
        using var scene = new CookingScene();
        var rack = scene.Station<BigFoodRack>(EquipmentID.硬菜烤架);
        var carving = scene.Station<BigFoodTable>(EquipmentID.硬菜出餐台);
        var chef = scene.Body<InteractiveBigFoodChef>(ActorKind.BigFoodChef);
        var roast = (SpecialFood)scene.Carry(chef.SpecialFoodHandInventory, FoodID.烤乳猪, 1)[0];

        rack.PutFoodOnRack(rack.GetFoodFormMan(chef));
        Assert.Same(roast, rack.SpecialFood);
        Assert.Same(rack._pigPoint, roast.Transform.Parent);
        Assert.Equal(0, chef.SpecialFoodHandInventory!.Count);
        scene.AssertPoolsSound();

        rack.InteractiveManAnimateStart(chef);
        Assert.Same(chef.ForkPoint, roast.Transform.Parent);
        // The rack's own fork is hidden while the roast hangs from the chef's fork point, and it
        // returns when the animation ends.
        Assert.False(rack._fork!.ActiveSelf);
        scene.Seconds(rack.WorkSeconds);
        Assert.True(roast.IsShowingCooked);
        rack.InteractiveManAnimateEnd(chef);
        Assert.True(rack._fork.ActiveSelf);
        Assert.Equal(SpacialFoodState.Cooked, roast.State);
        Assert.Null(rack.SpecialFood);
        Assert.Same(roast, chef.SpecialFoodHandInventory.Foods[0]);
        scene.Seconds(1f);
        Assert.True(chef.IsInteractiveClear);
        scene.AssertPoolsSound();

        // Set back by hand because the grill round left it true. Without this, the later check
        // that carving frees the chef would prove nothing.
        chef.IsInteractiveClear = false;
        carving.PutFoodOnRack(carving.GetFoodFormMan(chef));
        // The table reports the food as put down only after a short move, so the flag is still
        // false straight after the call and true half a second later.
        Assert.False(carving.IsPutFood);
        scene.Seconds(0.5f);
        Assert.True(carving.IsPutFood);
        carving.InteractiveManAnimateStart(chef);
        carving.InteractiveManAnimateEnd(chef);
        Assert.True(roast.IsCut);
        // The dish is assigned as soon as the animation ends, but the roast becomes a child of the
        // dish point only after its move, checked half a second later.
        Assert.Same(roast, carving.DishFood(0));
        Assert.True(chef.IsInteractiveClear);
        scene.Seconds(0.5f);
        Assert.Same(carving._dishPoints[0], roast.Transform.Parent);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void With_every_dish_taken_the_roast_on_the_first_goes_back_to_its_pool_to_make_room()
    {
        using var scene = new CookingScene();
        var carving = scene.Station<BigFoodTable>(EquipmentID.硬菜出餐台);
        var chef = scene.Body<InteractiveBigFoodChef>(ActorKind.BigFoodChef);
        var roasts = new List<FoodMonoBase>();
        // Runs one round more than there are dishes. With n dishes, roasts 0 to n-1 fill them and
        // roast n must replace roast 0 on the first.
        for (int i = 0; i <= carving.DishCount; i++)
        {
            var roast = scene.Carry(chef.SpecialFoodHandInventory, FoodID.烤鸭, 1)[0];
            // Marks the roast cooked directly, since these roasts skip the grill before reaching
            // the carving table.
            roast.IsCooked = true;
            roasts.Add(roast);
            carving.PutFoodOnRack(carving.GetFoodFormMan(chef));
            carving.InteractiveManAnimateStart(chef);
            carving.InteractiveManAnimateEnd(chef);
        }

        Assert.True(roasts[0].IsInPool);
        Assert.Same(roasts[^1], carving.DishFood(0));
        for (int i = 1; i < carving.DishCount; i++) Assert.Same(roasts[i], carving.DishFood(i));
        scene.AssertPoolsSound();
    }

    [Fact]
    public void The_sixth_cut_piece_is_counted_not_shown_and_the_next_pick_up_makes_a_fresh_one()
    {
        using var scene = new CookingScene();
        var table = scene.Station<SeaFoodCutTable>(EquipmentID.海产处理台);
        var cutter = scene.Body<InteractiveSeaFoodCutMan>(ActorKind.SeaFoodCutMan);
        var cut = new List<FoodMonoBase>();
        // Six pieces against five visible places. The last two kinds occur only once, so the fifth
        // and the sixth can be told apart later.
        var kinds = new[] { FoodID.烤生蚝, FoodID.烤生蚝, FoodID.烤海胆, FoodID.烤鱼, FoodID.烤螃蟹, FoodID.烤龙虾 };
        foreach (var kind in kinds)
        {
            var piece = scene.Carry(cutter.SeaFoodHandInventory, kind, 1)[0];
            cut.Add(piece);
            table.PutFoodOnRack(table.GetFoodFormMan(cutter));
            scene.Seconds(0.5f);
            Assert.True(table.IsPutFood);
            table.InteractiveManAnimateStart(cutter);
            table.InteractiveManAnimateEnd(cutter);
            Assert.True(cutter.IsInteractiveClear);
            // Cleared by hand after each round, so the check in the next round shows that the new
            // piece was put down and not that an old flag was left standing.
            table.IsPutFood = false;
            scene.Seconds(0.5f);
            scene.AssertPoolsSound();
        }

        Assert.Equal(6, table.CurrentFoodCount);
        Assert.Equal(5, table.Stack!.Shown.Count);
        // The sixth piece goes back to the pool and survives only as a number: 6 counted, 5 shown.
        // HasFood therefore finds the fifth kind but not the sixth.
        Assert.True(cut[5].IsInPool);
        Assert.True(table.HasFood(FoodID.烤螃蟹));
        Assert.False(table.HasFood(FoodID.烤龙虾));

        // The piece that was only counted is handed out first, as a new object already in the cut
        // state. The total falls from 6 to 5 while the 5 shown pieces stay.
        var fresh = (SeaFood)table.GetFood()!;
        Assert.Equal(IdNameOf(FoodID.烤龙虾), fresh.FoodData!.ID);
        Assert.Equal(SeaFoodState.CutInDish, fresh.State);
        Assert.Equal(5, table.Stack.Shown.Count);
        Assert.Equal(5, table.CurrentFoodCount);
        // With nothing hidden left, the next pick-up takes the top visible piece, which is the
        // fifth one cut.
        var top = table.GetFood();
        Assert.Same(cut[4], top);
        Assert.Equal(4, table.Stack.Shown.Count);
        // Both pieces were handed to the test, so it must return them to their pools before the
        // last check.
        GameEntry.Pool.Recycle(fresh.PoolName, fresh);
        GameEntry.Pool.Recycle(top!.PoolName, top);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void Cut_seafood_cooks_in_the_pot_and_only_the_first_carried_piece_leaves_the_hand()
    {
        using var scene = new CookingScene();
        var grill = scene.Station<SeaFoodBBQRack>(EquipmentID.海产烤架);
        var chef = scene.Body<InteractiveSeaFoodChef>(ActorKind.SeaFoodChef);
        var hand = (FoodHandInventoryModify)chef.SeaFoodHandInventory!;
        // Raised to 3 so that the hand can hold the two pieces this test needs.
        hand.SetMaxCount(3);
        var pieces = scene.Carry(hand, FoodID.烤生蚝, 2);
        // Sets the cut state directly, which stands in for a round at the cutting table.
        foreach (SeaFood p in pieces) p.State = SeaFoodState.CutInDish;

        grill.PutFoodOnRack(grill.GetFoodFormMan(chef));
        Assert.Same(pieces[0], grill.SeaFood);
        // Only the first piece goes to the grill. The second must remain in the hand, unlike at
        // the skewer grill, which takes a batch.
        Assert.Equal(new[] { pieces[1] }, hand.Foods);
        grill.InteractiveManAnimateStart(chef);
        Assert.False(grill._pot!.ActiveSelf);
        grill.InteractiveManAnimateEnd(chef);
        Assert.True(grill._pot.ActiveSelf);
        Assert.Equal(SeaFoodState.Cooked, ((SeaFood)pieces[0]).State);
        Assert.Null(grill.SeaFood);
        // Checks only that the cooked piece is back in the hand, because its place beside the
        // uncooked one is left open.
        Assert.Contains(pieces[0], hand.Foods);
        scene.Seconds(1f);
        Assert.True(chef.IsInteractiveClear);
        scene.AssertPoolsSound();
    }

    private static string IdNameOf(FoodID id) => id.ToString();
}
