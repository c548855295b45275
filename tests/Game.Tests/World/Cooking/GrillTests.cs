/*
 * Drives the skewer grill and the foil grill by hand through one cooking round, with no AI
 * deciding the steps. Each test builds a CookingScene, places a station and a cook, fills a hand
 * and moves food with GetFoodFormMan followed by PutFoodOnRack. Tests that cook then call
 * InteractiveManAnimateStart, usually let scene time pass, and call InteractiveManAnimateEnd,
 * which empties the rack. The scene holds the world, the clock and the pools that all objects in a
 * test share, so most tests close with AssertPoolsSound to catch food that was lost or held twice.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Cooking;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Cooking;

/// <summary>The skewer and foil grills: how many they take, what stays in the hand, the look over the work time.</summary>
public class GrillTests
{
    /// <summary>
    /// The rows sit below, on and above the limit of ten. With 12 carried, 10 go on the grill and 2
    /// remain, so the last two columns add up to the first.
    /// </summary>
    public static TheoryData<int, int, int> Loads => new()
    {
        // carried, on the grill, left in the hand
        { 1, 1, 0 },
        { 7, 7, 0 },
        { 10, 10, 0 },
        { 12, 10, 2 },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void The_kebab_grill_takes_at_most_ten_skewers_and_the_rest_stay_in_hand(int carried, int onGrill, int left)
    {
        using var scene = new CookingScene();
        var rack = scene.Station<BBQRack>(EquipmentID.烧烤架);
        var chef = scene.Body<InteractiveChef>(ActorKind.Chef);
        var brought = scene.Carry(chef.RawFoodHandInventory, FoodID.烤香肠, carried);

        // Taking from the hand and laying on the rack are separate calls, and the list returned by
        // the first is the input of the second. The limit must therefore hold across the pair.
        var taken = rack.GetFoodFormMan(chef);
        rack.PutFoodOnRack(taken);

        Assert.Equal(onGrill, rack.Foods.Count);
        Assert.True(rack.IsPutFood);
        Assert.Equal(left, chef.RawFoodHandInventory!.Count);
        // Compares the order as well as the number: the first skewers carried are the ones
        // grilled, so with 12 the last two stay in the hand.
        Assert.Equal(brought.GetRange(0, onGrill), rack.Foods);
        scene.AssertPoolsSound();
    }

    public static TheoryData<int, int, int> FoilLoads => new()
    {
        { 3, 3, 0 },
        { 10, 10, 0 },
        { 11, 10, 1 },
    };

    [Theory]
    [MemberData(nameof(FoilLoads))]
    public void The_foil_grill_takes_at_most_ten_dishes_and_hands_them_all_back_cooked(int carried, int onGrill, int left)
    {
        using var scene = new CookingScene();
        var rack = scene.Station<TinfoilBBQRack>(EquipmentID.锡纸烤架);
        // The capacity of 12 leaves room for the largest row, 11 dishes, so the limit under test
        // is the grill's and not the hand's.
        var cook = scene.Body<InteractiveTinfoilChef>(ActorKind.TinfoilChef, capacity: 12);
        scene.Carry(cook.TinfoilFoodHandInventory, FoodID.锡纸虾, carried);

        rack.PutFoodOnRack(rack.GetFoodFormMan(cook));
        Assert.Equal(onGrill, rack.Foods.Count);
        Assert.Equal(left, cook.TinfoilFoodHandInventory!.Count);
        scene.AssertPoolsSound();

        rack.InteractiveManAnimateStart(cook);
        scene.Seconds(rack.WorkSeconds);
        rack.InteractiveManAnimateEnd(cook);
        Assert.Empty(rack.Foods);
        // Grilled dishes rejoin the raw ones left behind: with 11 carried, 10 come back to the 1
        // still held.
        Assert.Equal(carried, cook.TinfoilFoodHandInventory.Count);
        // The cook is not free in the moment the animation ends, only once the scene has run on
        // for up to 1.5 seconds.
        Assert.False(cook.IsInteractiveClear);
        scene.Seconds(1.5f);
        Assert.True(cook.IsInteractiveClear);
        // The hand now mixes cooked and raw dishes, so they are counted by state. With 11 carried,
        // 10 must be cooked and the leftover must still be raw.
        int cooked = 0;
        foreach (var dish in cook.TinfoilFoodHandInventory.Foods) if (dish.IsCooked) cooked++;
        Assert.Equal(onGrill, cooked);
        scene.AssertPoolsSound();
    }

    // Progress (share of the work time) and how many of four skewers already look grilled.
    [Theory]
    [InlineData(0.0f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.9f, 4)]
    public void Skewers_brown_one_after_another_over_the_grill_time_with_smoke(float share, int looksCooked)
    {
        using var scene = new CookingScene();
        var rack = scene.Station<BBQRack>(EquipmentID.烧烤架);
        var chef = scene.Body<InteractiveChef>(ActorKind.Chef);
        scene.Carry(chef.RawFoodHandInventory, FoodID.羊肉串, 4);
        rack.PutFoodOnRack(rack.GetFoodFormMan(chef));
        // A work time of 4 seconds, set before the start, turns a share into scene time: 0.3 gives
        // 1.2 seconds, when one of the four skewers has browned.
        rack.WorkSeconds = 4f;

        rack.InteractiveManAnimateStart(chef);
        scene.Seconds(share * rack.WorkSeconds);

        int shown = 0;
        foreach (var food in rack.Foods)
        {
            // Looking grilled and being cooked are separate flags. The look changes during the
            // work time, while IsCooked stays false because the end call has not run.
            Assert.False(food.IsCooked);
            if (food.IsShowingCooked) shown++;
        }
        Assert.Equal(looksCooked, shown);
        Assert.True(rack.Smoke!.ActiveSelf);
    }

    [Fact]
    public void At_the_end_the_skewers_are_cooked_in_the_cooks_hands_and_nothing_stays_on_the_grill()
    {
        using var scene = new CookingScene();
        var rack = scene.Station<BBQRack>(EquipmentID.烧烤架);
        var chef = scene.Body<InteractiveChef>(ActorKind.Chef);
        var skewers = scene.Carry(chef.RawFoodHandInventory, FoodID.烤玉米, 3);
        rack.PutFoodOnRack(rack.GetFoodFormMan(chef));

        rack.InteractiveManAnimateStart(chef);
        Assert.True(rack.FoodHandInventory!.IsRotating);
        scene.Seconds(rack.WorkSeconds);
        rack.InteractiveManAnimateEnd(chef);

        Assert.Empty(rack.Foods);
        Assert.False(rack.FoodHandInventory.IsRotating);
        Assert.False(rack.Smoke!.ActiveSelf);
        Assert.True(chef.IsInteractiveClear);
        // The same skewer objects must arrive in the cooked hand in the order they were carried,
        // so neither copies nor a reordered batch would pass.
        Assert.Equal(skewers, chef.CookedFoodHandInventory!.Foods);
        foreach (var s in skewers) Assert.True(s.IsCooked && s.IsShowingCooked);
        scene.AssertPoolsSound();
    }

    [Fact]
    public void Skewers_a_cooked_hand_cannot_take_go_back_to_their_pool_instead_of_lying_about()
    {
        using var scene = new CookingScene();
        var rack = scene.Station<BBQRack>(EquipmentID.烧烤架);
        var chef = scene.Body<InteractiveChef>(ActorKind.Chef);
        scene.Carry(chef.RawFoodHandInventory, FoodID.烤玉米, 3);
        rack.PutFoodOnRack(rack.GetFoodFormMan(chef));
        // Something is still in the cooked hand, so it refuses the whole batch.
        scene.Carry(chef.CookedFoodHandInventory, FoodID.烤香肠, 1);

        // Start and end follow each other with no scene time between them, because only the
        // handover at the end matters here.
        rack.InteractiveManAnimateStart(chef);
        rack.InteractiveManAnimateEnd(chef);

        Assert.Empty(rack.Foods);
        Assert.Equal(1, chef.CookedFoodHandInventory!.Count);
        scene.AssertPoolsSound();
    }

    /// <summary>
    /// Uses 1 and 3 skewers to cover both sides of the rule. Argument 1 of CookWithCondiment begins
    /// the shake and 0 ends it, after which the skewers must hang from their earlier parent and
    /// rotate again.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void The_condiment_shake_puts_several_skewers_back_on_the_rack_but_never_a_single_one(int count, bool moves)
    {
        using var scene = new CookingScene();
        var rack = scene.Station<BBQRack>(EquipmentID.烧烤架);
        var chef = scene.Body<InteractiveChef>(ActorKind.Chef);
        var anim = chef.GameObject.AddComponent<CharacterAnimEvent>();
        scene.Carry(chef.RawFoodHandInventory, FoodID.烤玉米, count);
        rack.PutFoodOnRack(rack.GetFoodFormMan(chef));
        rack.InteractiveManAnimateStart(chef);
        // Read after the start call, so it is the parent used during grilling and the reference
        // for both later comparisons.
        var inHand = rack.Foods[0].Transform.Parent;

        anim.CookWithCondiment(1);
        Assert.Equal(moves, rack.Foods[0].Transform.Parent != inHand);
        Assert.Equal(!moves, rack.FoodHandInventory!.IsRotating);
        anim.CookWithCondiment(0);
        Assert.Same(inHand, rack.Foods[0].Transform.Parent);
        Assert.True(rack.FoodHandInventory.IsRotating);

        rack.InteractiveManAnimateEnd(chef);
        var parent = chef.CookedFoodHandInventory!.Foods[0].Transform.Parent;
        // Once the round has ended the same event must leave the food alone, or a late animation
        // event would pull cooked skewers out of the cook's hand.
        anim.CookWithCondiment(1);
        Assert.Same(parent, chef.CookedFoodHandInventory.Foods[0].Transform.Parent);
    }
}
