using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Interaction.Player;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>
/// The real game and floor plan: the cook walks with the arrow keys only, from zone to zone of the street stall,
/// and the kitchen chain runs on the stations the scene placed.
/// </summary>
public class KitchenChainScenarioTests
{
    [Fact]
    public void The_cook_takes_raw_food_grills_it_serves_the_counter_throws_a_portion_away_and_fetches_a_box()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        GameEntry.Guide.ClearAllGuideForTest();
        g.Step(2);
        var walk = new KitchenWalk(g);
        var cook = walk.Cook;
        var stall = RoomID.外带厨房1;
        walk.Buy(stall);
        var route = walk.Stall(stall);
        var source = route.Give.Source!;
        int stock = source.CurrentCount;

        route.ToSource();
        walk.WaitFor(() => cook.RawFoodHandInventory!.Count >= 2, 5f, "no raw food came from the source");
        int raw = cook.RawFoodHandInventory!.Count;
        // Each skewer taken lowers a finite stock by one; an unlimited one stays unlimited.
        if (stock >= 0) Assert.Equal(stock - raw, source.CurrentCount);
        else Assert.True(source.CurrentCount < 0);

        route.ToGrill();
        // The grill's ring is there and follows the work.
        walk.WaitFor(() => route.Rack.Progress > 0.5f, 20f, "the grill's work never got half way");
        Assert.True(route.Rack.TopUI is { Scale: > 0f, Fill: < 180f }, "the grill shows no progress ring");
        walk.WaitFor(() => cook.CookedFoodHandInventory!.Count > 0 && GameEntry.Input.IsEnableInput, 20f, "the grill never gave the food back");
        int cooked = cook.CookedFoodHandInventory!.Count;
        Assert.Equal(0, cook.RawFoodHandInventory.Count);
        Assert.True(cooked > 0 && cooked <= raw);

        walk.Step(30);
        var push = walk.ZoneIn<InteractivePushCookedFood>(stall);
        var table = push.Table!;
        route.Along(push);
        walk.WaitFor(() => table.CurrentFoodCount == cooked, 5f, "the counter never took the grilled food");
        Assert.False(cook.IsHandNotEmpty);

        var take = walk.ZoneIn<InteractiveGetCookedFood>(stall);
        route.Along(take, stand: 0.5f);
        walk.WaitFor(() => cook.CookedFoodHandInventory!.Count > 0, 3f, "no portion came from the counter");
        route.BackToAisle();
        int onCounter = table.CurrentFoodCount;
        int carried = cook.CookedFoodHandInventory.Count;
        Assert.Equal(cooked, onCounter + carried);

        var thrownFood = Game.Interaction.Inventory.HandInventoryHelper.ToFoodID(cook.CookedFoodHandInventory.Foods[0].FoodData!.ID);
        var orders = GameEntry.Order;
        int requests = PlayerScene.Queued(orders.RequestTable, thrownFood), waiting = PlayerScene.Queued(orders.CookedFoodTable, thrownFood);
        var trash = walk.ZoneIn<InteractiveThrowFood>(stall, open: false);
        route.Along(trash);
        walk.WaitFor(() => !cook.IsHandNotEmpty && trash.Can!.InFlightCount == 0 && GameEntry.Input.IsEnableInput, 5f, "the portion was never thrown away");
        walk.Step();
        // An order of the thrown dish is put back, not lost or doubled.
        Assert.Equal(requests, PlayerScene.Queued(orders.RequestTable, thrownFood));
        Assert.Equal(waiting, PlayerScene.Queued(orders.CookedFoodTable, thrownFood));

        // The warehouse shelf, bought for the test: out of the stall to the street and in through its door.
        g.Layout.SetUnlocked(RoomID.食物仓库, true);
        walk.Buy(RoomID.食物仓库);
        var shelf = walk.ZoneIn<InteractiveGiveAndGetSupplyBox>(RoomID.食物仓库);
        int boxes = shelf.Shelf!.CurrentBoxCount;
        // Out between the rows, through the gap by the trash can, then the way the path-finding shows.
        walk.WalkTo(new Vector3(route.GapX, 0f, route.Aisle));
        walk.WalkTo(new Vector3(route.GapX, 0f, KitchenWalk.Spot(route.Give).Z));
        var nav = Engine.Navigation.NavigationSystem.Of(g.World);
        nav.ForcePendingUpdates();
        var corners = new List<Vector3>();
        Assert.True(nav.SamplePosition(KitchenWalk.Spot(shelf), out var goal));
        Assert.Equal(Engine.Navigation.PathStatus.Complete, nav.FindPath(g.Player.Transform.Position, goal, corners, out _));
        walk.WalkThrough(corners, KitchenWalk.Spot(shelf), stand: 0.5f);
        walk.WaitFor(() => cook.SupplyHandInventory!.Count == 1, 3f, "no box from the shelf");
        if (boxes >= 0) Assert.Equal(boxes - 1, shelf.Shelf.CurrentBoxCount);
        walk.Step(60);

        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.Equal(onCounter, table.CurrentFoodCount);
        Assert.Equal(1, cook.SupplyHandInventory!.Count);
        Assert.Equal(0, cook.RawFoodHandInventory.Count + cook.CookedFoodHandInventory!.Count);
    }
}
