/*
 * Checks how boxes and food move through the shelf, restock and trash zones, and what remains in
 * hands, counts, orders and input afterwards. Each test boots a KitchenScene and builds a shelf,
 * source or trash can. Workers go in through Send, whose outcome is compared with the counts on
 * both sides. The player enters directly, and the tests then read the saved count, the order
 * queues or the input. The throwing test looks at the can twice, while the food is in flight and
 * after it has landed.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Interaction.Player;
using Xunit;
using BoxType = StreetGrill.Game.Restaurant.Supply.SupplyType;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>The shelf, restock and trash zones, with the player and with a porter.</summary>
public class SupplyAndTrashZoneTests
{
    private const FoodID Corn = FoodID.烤玉米;

    /// <summary>
    /// Only a count of exactly zero refuses free arms: a shelf at -1 still gives a box and goes to
    /// -2. A carried Food box raises the shelf from 1 to 2, while a Drink box is refused and stays
    /// in the arms.
    /// </summary>
    public static TheoryData<int, BoxType?, ZoneJobOutcome, int, int> ShelfCases => new()
    {
        // shelf count, box carried, outcome, count after, boxes carried after
        { 2, null, ZoneJobOutcome.Done, 1, 1 },
        { 0, null, ZoneJobOutcome.Refused, 0, 0 },
        { -1, null, ZoneJobOutcome.Done, -2, 1 },
        { 1, BoxType.Food, ZoneJobOutcome.Done, 2, 0 },
        { 1, BoxType.Drink, ZoneJobOutcome.Refused, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(ShelfCases))]
    public void A_shelf_gives_a_box_to_free_arms_takes_its_own_kind_back_and_gives_none_at_zero(int count, BoxType? carried, ZoneJobOutcome outcome, int after, int boxes)
    {
        using var k = new KitchenScene();
        var shelf = k.Station<SupplyShelves>(EquipmentID.食物货架);
        shelf.CurrentBoxCount = count;
        var zone = KitchenScene.ZoneOn<InteractiveGiveAndGetSupplyBox>(shelf);
        var porter = k.Body<InteractivePorter>(ActorKind.Porter);
        // A null row leaves the arms free. The assertion makes sure the box was really taken, or
        // the row would quietly test free arms instead.
        if (carried is { } type) Assert.True(porter.SupplyHandInventory!.AddSupply(k.Scene.Box(type), true));

        Assert.Equal(outcome, k.Send(zone, porter));
        Assert.Equal(after, shelf.CurrentBoxCount);
        Assert.Equal(boxes, porter.SupplyHandInventory!.Count);
        k.AssertSound();
    }

    [Fact]
    public void The_player_fetches_a_box_from_the_shelf_and_the_saved_count_falls()
    {
        using var k = new KitchenScene();
        var shelf = k.Station<SupplyShelves>(EquipmentID.食物货架);
        shelf.CurrentBoxCount = 3;
        var zone = KitchenScene.ZoneOn<InteractiveGiveAndGetSupplyBox>(shelf);
        zone.DoInteractiveEnter(k.Player);
        k.Seconds(1.5f);
        Assert.Equal(1, k.Player.SupplyHandInventory!.Count);
        // The fallback of -9 matches no expected count, so a value that was never saved fails the
        // test.
        Assert.Equal(2, GameEntry.UserData.GetInt(shelf.BoxSaveKey, -9));
        k.AssertSound();
    }

    [Theory]
    [InlineData(BoxType.Food, ZoneJobOutcome.Done, 0)]
    [InlineData(BoxType.Drink, ZoneJobOutcome.Refused, 1)]
    public void A_restock_zone_takes_only_a_box_of_its_kind_and_refills_the_source(BoxType carried, ZoneJobOutcome outcome, int boxes)
    {
        using var k = new KitchenScene();
        var source = k.Source(Corn);
        // Emptied first, so that the source asks for supply and any stock found later must come
        // from the box.
        source.UseAllObject();
        Assert.True(source.IsNeedSupply);
        var zone = KitchenScene.ZoneOn<InteractiveGetSupply>(source);
        var porter = k.Body<InteractivePorter>(ActorKind.Porter);
        porter.SupplyHandInventory!.AddSupply(k.Scene.Box(carried), true);

        Assert.Equal(outcome, k.Send(zone, porter));
        Assert.Equal(boxes, porter.SupplyHandInventory.Count);
        // Ties stock to outcome both ways: a Done delivery must leave some, and a refused one must
        // leave the source at zero. The refilled amount itself is not checked.
        Assert.Equal(outcome == ZoneJobOutcome.Done, source.CurrentCount != 0);
        // A porter's visit must not be recorded as the player being in the zone.
        Assert.False(zone.IsPlayerIn);
        k.AssertSound();
    }

    [Fact]
    public void A_porter_with_two_boxes_is_let_go_after_handing_one_down()
    {
        using var k = new KitchenScene();
        var source = k.Source(Corn);
        source.UseAllObject();
        var zone = KitchenScene.ZoneOn<InteractiveGetSupply>(source);
        var porter = k.Body<InteractivePorter>(ActorKind.Porter);
        // The limit is raised before the boxes are added, so that both fit.
        porter.SupplyHandInventory!.SetMaxCount(2);
        porter.SupplyHandInventory.AddSupply(k.Scene.Box(BoxType.Food), true);
        porter.SupplyHandInventory.AddSupply(k.Scene.Box(BoxType.Food), true);

        // One box is left over, so a zone that waited for empty arms would never release the
        // porter and Send would fail after 20 s.
        Assert.Equal(ZoneJobOutcome.Done, k.Send(zone, porter));
        Assert.Equal(1, porter.SupplyHandInventory.Count);
        k.AssertSound();
    }

    /// <summary>
    /// Gives each calling test its own can, 10 units along z from where the stations are built.
    /// </summary>
    private static TrashCan Can(KitchenScene k) =>
        KitchenZoneWiring.AddTrashCan(new GameObject(k.World, "Room"), "TrashCan", KitchenScene.Away + new Vector3(0f, 0f, 10f), Quaternion.Identity);

    [Fact]
    public void The_player_throws_raw_skewers_away_the_order_goes_back_and_the_input_returns()
    {
        using var k = new KitchenScene();
        var can = Can(k);
        var zone = KitchenScene.ZoneOn<InteractiveThrowFood>(can);
        k.Carry(k.Player.RawFoodHandInventory, Corn, 3);
        k.Scene.Order(Corn);
        k.Scene.Game.Step();
        // Fixes the starting point: the order is queued once before the throw, so a count of one
        // afterwards shows it was not doubled, although three skewers go into the can.
        Assert.Equal(1, PlayerScene.Queued(GameEntry.Order.CookedFoodTable, Corn));

        zone.DoInteractiveEnter(k.Player);
        // Checked before any frame runs: entering the zone must itself hold the input, empty the
        // hand and put all three skewers in flight.
        Assert.False(GameEntry.Input.IsEnableInput);
        Assert.Equal(3, can.InFlightCount);
        Assert.False(k.Player.IsHandNotEmpty);
        // Time for the skewers to land; only then are the input and the work-done flag expected
        // back.
        k.Seconds(3f);

        Assert.Equal(0, can.InFlightCount);
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.True(k.Player.IsInteractiveClear);
        // Put back at the end of both queues, once.
        Assert.Equal(1, PlayerScene.Queued(GameEntry.Order.CookedFoodTable, Corn));
        Assert.Equal(1, PlayerScene.Queued(GameEntry.Order.RequestTable, Corn));
        k.AssertSound();
    }

    [Fact]
    public void Throwing_with_empty_hands_changes_nothing_and_a_worker_is_told_so()
    {
        using var k = new KitchenScene();
        var can = Can(k);
        var zone = KitchenScene.ZoneOn<InteractiveThrowFood>(can);
        zone.DoInteractiveEnter(k.Player);
        // Read straight after entering, so even a brief hold on the input would show here.
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.Equal(0, can.InFlightCount);
        var chef = k.Body<InteractiveChef>(ActorKind.Chef);
        Assert.Equal(ZoneJobOutcome.Refused, k.Send(zone, chef));
        // The same cook returns to the same zone with cooked food, so the earlier refusal must not
        // carry over into the new outcome.
        k.Carry(chef.CookedFoodHandInventory, Corn, 2, cooked: true);
        Assert.Equal(ZoneJobOutcome.Done, k.Send(zone, chef));
        Assert.False(chef.IsHandNotEmpty);
        k.AssertSound();
    }
}
