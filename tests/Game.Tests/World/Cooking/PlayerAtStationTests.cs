/*
 * Checks what a player can do near the cooking stations: which food allows a start, when markers
 * and counter zones show, and what the condiment event switches. Tests build a PlayerScene, create
 * a bare station through Station and put one piece of food in the fitting hand through Give. Zones
 * and markers are refreshed as the game steps, so a test changes the state, steps the scene and
 * only then reads ActiveSelf. The two zone tests finish with a pool check, so food they move must
 * end up with a single holder.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Interaction.Player;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Cooking;

/// <summary>What the player may start at each station, the station markers and the counters' zones.</summary>
public class PlayerAtStationTests
{
    /// <summary>
    /// Names a kind of food together with its state. Give turns each value into a food object, its
    /// flags and the hand that holds it.
    /// </summary>
    public enum Carried { RawKebab, RawRoast, CookedRoast, RawFoil, CookedFoil, RawSea, CutSea, CookedSea }

    /// <summary>
    /// Pairs stations with food in the right and the wrong state. Cut seafood is refused at the
    /// cutting table but accepted at the seafood grill, and raw seafood the other way round.
    /// </summary>
    public static TheoryData<EquipmentID, Carried, bool> Starts => new()
    {
        { EquipmentID.烧烤架, Carried.RawKebab, true },
        { EquipmentID.烧烤架, Carried.RawFoil, false },
        { EquipmentID.硬菜烤架, Carried.RawRoast, true },
        { EquipmentID.硬菜烤架, Carried.CookedRoast, false },
        { EquipmentID.硬菜出餐台, Carried.RawRoast, false },
        { EquipmentID.硬菜出餐台, Carried.CookedRoast, true },
        { EquipmentID.锡纸烤架, Carried.RawFoil, true },
        { EquipmentID.锡纸烤架, Carried.CookedFoil, false },
        { EquipmentID.海产处理台, Carried.RawSea, true },
        { EquipmentID.海产处理台, Carried.CutSea, false },
        { EquipmentID.海产烤架, Carried.CutSea, true },
        { EquipmentID.海产烤架, Carried.RawSea, false },
        { EquipmentID.海产烤架, Carried.CookedSea, false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_player_may_start_a_station_only_with_the_food_it_works_on(EquipmentID id, Carried carried, bool may)
    {
        using var scene = new PlayerScene();
        // The cast relies on each station in the table being a RackBase, the type through which
        // IsPlayerCanDo is called. A row for another kind of station would fail here.
        var station = (RackBase)Station(scene.World, id);
        Give(scene, carried);
        Assert.Equal(may, station.IsPlayerCanDo(scene.Player));
    }

    /// <summary>
    /// A null in the second column means empty hands. The kebab row expects no marker even though a
    /// raw kebab is carried.
    /// </summary>
    public static TheoryData<FoodBelong, Carried?, bool> Markers => new()
    {
        { FoodBelong.BigFood, null, false },
        { FoodBelong.BigFood, Carried.RawRoast, true },
        { FoodBelong.BigFood, Carried.CookedRoast, false },
        { FoodBelong.TinfoilFood, Carried.RawFoil, true },
        { FoodBelong.TinfoilFood, Carried.CookedFoil, false },
        { FoodBelong.SeadFood, Carried.RawSea, true },
        { FoodBelong.SeadFood, Carried.CutSea, false },
        { FoodBelong.Kebabs, Carried.RawKebab, false },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void A_stations_marker_shows_while_the_player_carries_food_it_takes(FoodBelong belong, Carried? carried, bool shown)
    {
        using var scene = new PlayerScene();
        var go = new GameObject(scene.World, "hint", null);
        // The marker is a child of the object that carries the hint component, and it is the
        // child's visibility that the test reads.
        var marker = new GameObject(scene.World, "marker", go.Transform);
        var hint = go.AddComponent<CheckRackIsCanUse>();
        hint._foodBelong = belong;
        // Both wanted states are set to Raw whatever the row. That is why a cooked roast or cut
        // seafood leaves the marker hidden although the kind of food matches.
        hint._bigFoodState = SpacialFoodState.Raw;
        hint._seaFoodState = SeaFoodState.Raw;
        if (carried is { } c) Give(scene, c);
        scene.Game.Step(2);
        Assert.Equal(shown, marker.ActiveSelf);
    }

    /// <summary>
    /// The zone needs two things at once: a piece on the table and room in the player's seafood
    /// hand. The steps test an empty table, then a piece with room, then a piece with a full hand.
    /// </summary>
    [Fact]
    public void The_cut_stack_hides_its_pick_up_while_the_players_seafood_hand_is_full()
    {
        using var scene = new PlayerScene();
        // The zone object is assigned in the callback, which Station runs before Init, so the
        // table already has it when it initialises.
        var table = (SeaFoodCutTable)Station(scene.World, EquipmentID.海产处理台, t =>
            ((SeaFoodCutTable)t)._interactiveGetSeaFood = new GameObject(scene.World, SeaFoodCutTable.PickUpZoneName, t.Transform));
        var zone = table._interactiveGetSeaFood!;
        scene.Game.Step(1);
        Assert.False(zone.ActiveSelf);

        var piece = scene.Food(FoodID.烤生蚝);
        table.PushFood(piece);
        scene.Game.Step(1);
        Assert.True(zone.ActiveSelf);

        // Fills the hand until it reports no more room, so the test does not depend on the hand's
        // capacity.
        var hand = (FoodHandInventoryModify)scene.Player.SeaFoodHandInventory!;
        while (hand.IsCanAdd) Assert.True(hand.AddFood(scene.Food(FoodID.烤鱼), true));
        scene.Game.Step(1);
        Assert.False(zone.ActiveSelf);
        PoolCheck.AssertSound(scene.World, GameEntry.Pool);
    }

    [Fact]
    public void A_foil_counter_shows_its_put_down_zone_for_a_cooked_dish_and_its_pick_up_while_it_has_portions()
    {
        using var scene = new PlayerScene();
        // The food check component and both zone children are added before Init. The zones carry
        // the names the table class defines, and the test later reaches them through the table's
        // own properties.
        var table = (FoodTable)Station(scene.World, EquipmentID.锡纸出餐台, t =>
        {
            t.GameObject.AddComponent<TinfoilFoodCheck>();
            new GameObject(scene.World, FoodTable.PushZoneName, t.Transform);
            new GameObject(scene.World, FoodTable.GetZoneName, t.Transform);
        });
        scene.Game.Step(1);
        Assert.False(table.InteractivePushFood!.ActiveSelf);
        Assert.False(table.InteractiveGetFood!.ActiveSelf);

        // The dish is later removed from the hand before it is pushed on the counter. Otherwise
        // two holders would share it, and the put-down zone would still see a cooked dish being
        // carried.
        var dish = Give(scene, Carried.CookedFoil);
        scene.Game.Step(1);
        Assert.True(table.InteractivePushFood.ActiveSelf);
        ((FoodHandInventoryModify)scene.Player.TinfoilFoodHandInventory!).Remove(dish);
        table.SetFoodIDInTable(FoodID.锡纸虾);
        table.PushFood(dish);
        scene.Game.Step(1);
        Assert.False(table.InteractivePushFood.ActiveSelf);
        Assert.True(table.InteractiveGetFood.ActiveSelf);
        PoolCheck.AssertSound(scene.World, GameEntry.Pool);
    }

    [Fact]
    public void The_condiment_event_shows_the_cooks_condiment_and_tells_its_listeners()
    {
        using var scene = new PlayerScene();
        var player = scene.Player;
        // Creates a condiment object only if the player has none, so the test works with either
        // setup.
        player._condiment ??= new GameObject(scene.World, "condiment", player.Transform);
        var anim = player.GameObject.GetComponentInChildren<CharacterAnimEvent>() ?? player.GameObject.AddComponent<CharacterAnimEvent>();
        // Both subscriptions write to this one list, so its exact content after three event calls
        // shows what the listeners were told and in which order.
        var heard = new List<bool>();
        anim.SubscribeShowCondimentEvent(heard.Add);
        anim.SubscribeChangePhoneEvent(heard.Add);

        anim.ShowCondiment(1);
        Assert.True(player._condiment.ActiveSelf);
        anim.ShowCondiment(0);
        Assert.False(player._condiment.ActiveSelf);
        anim.ChangePhone_AnimEvent(1);
        Assert.Equal(new[] { true, false }, heard);
    }

    /// <summary>
    /// Builds an unlocked station without loading a restaurant: identity, an "Unlock" child with
    /// the working look, the component, then the callback and Init. The callback runs when the
    /// component exists but is not yet initialised, so objects that Init should find belong there.
    /// </summary>
    private static EquipmentBase Station(World world, EquipmentID id, Action<EquipmentBase>? before = null)
    {
        var go = new GameObject(world, id + "_t", null);
        go.AddComponent<PersistentId>().Guid = "player-test-" + id;
        var unlock = new GameObject(world, "Unlock", go.Transform);
        StationLooks.BuildWorking(unlock, id, StationLooks.FootprintOf(id));
        var station = SceneBuilder.AddStationComponent(go, id);
        station.EquipmentID = id;
        station.IsUnlock = true;
        before?.Invoke(station);
        station.Init();
        return station;
    }

    /// <summary>
    /// Puts one new piece of food in the hand that suits it and returns it. The three seafood
    /// values share the fallback case, so a new Carried value would land in the seafood hand unless
    /// it gets its own case.
    /// </summary>
    private static FoodMonoBase Give(PlayerScene scene, Carried carried)
    {
        var p = scene.Player;
        (FoodHandInventoryBase? hand, FoodID id) = carried switch
        {
            Carried.RawKebab => (p.RawFoodHandInventory, FoodID.烤香肠),
            Carried.RawRoast or Carried.CookedRoast => (p.SpecialFoodHandInventory, FoodID.烤乳猪),
            Carried.RawFoil or Carried.CookedFoil => (p.TinfoilFoodHandInventory, FoodID.锡纸虾),
            _ => (p.SeaFoodHandInventory, FoodID.烤生蚝),
        };
        var food = scene.Food(id);
        // State is set before the food enters the hand. Raw values need no line here and keep the
        // state the scene gives new food.
        if (carried is Carried.CookedRoast or Carried.CookedFoil) food.IsCooked = true;
        if (carried == Carried.CutSea) ((SeaFood)food).State = SeaFoodState.CutInDish;
        if (carried == Carried.CookedSea) ((SeaFood)food).State = SeaFoodState.Cooked;
        Assert.True(((FoodHandInventoryModify)hand!).AddFood(food, true));
        return food;
    }
}
