using System.Numerics;
using StreetGrill.Engine.Input;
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
    private const float Near = 0.12f;

    private static InteractivePlayer Cook(RestaurantGame g) => g.Player.GetComponent<InteractivePlayer>()!;

    /// <summary>Walks with the keys towards the point (flat), then lets go and stands still for a moment.</summary>
    private static void WalkTo(RestaurantGame g, Vector3 target, float stand = 0.1f)
    {
        var body = g.Player.Transform;
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < 60 * 30, $"the cook never reached {target}; it stands at {body.Position}");
            var d = target - body.Position;
            bool right = d.X > Near, left = d.X < -Near, up = d.Z > Near, down = d.Z < -Near;
            if (!right && !left && !up && !down) break;
            g.Input.SetKey(Key.D, right);
            g.Input.SetKey(Key.A, left);
            g.Input.SetKey(Key.W, up);
            g.Input.SetKey(Key.S, down);
            g.Step();
        }
        Release(g);
        g.Step((int)(stand * 60f));
    }

    private static void Release(RestaurantGame g)
    {
        g.Input.SetKey(Key.D, false);
        g.Input.SetKey(Key.A, false);
        g.Input.SetKey(Key.W, false);
        g.Input.SetKey(Key.S, false);
    }

    private static void WaitFor(RestaurantGame g, Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60f && !done(); i++) g.Step();
        Assert.True(done(), what);
    }

    private static T ZoneIn<T>(RestaurantGame g, RoomID room, bool open = true) where T : InteractiveItemBase
    {
        var shell = g.Layout.GetRoom(room)!;
        foreach (var z in g.World.FindObjectsOfType<T>(includeInactive: true))
            if (shell.Contains(z.Transform.Position) && (!open || z.GameObject.ActiveInHierarchy)) return z;
        var info = "";
        foreach (var z in g.World.FindObjectsOfType<T>(includeInactive: true))
            info += z.GameObject.Name + "@" + z.Transform.Position + " active=" + z.GameObject.ActiveInHierarchy + "/" + z.GameObject.ActiveSelf + "; ";
        throw new Xunit.Sdk.XunitException("no open " + typeof(T).Name + " in " + room + ": " + info);
    }

    /// <summary>Buys every station of the room still locked, as its unlock sequence would.</summary>
    private static void Buy(RestaurantGame g, RoomID room)
    {
        var shell = g.Layout.GetRoom(room)!;
        foreach (var station in g.World.FindObjectsOfType<StreetGrill.Game.Restaurant.Unlockable.EquipmentBase>(includeInactive: true))
            if (shell.Contains(station.Transform.Position) && !station.IsUnlock) station.DoUnlock();
        g.Step(2);
    }

    private static Vector3 Spot(InteractiveItemBase zone) => zone.ZoneTrigger!.Transform.Position;

    [Fact]
    public void The_cook_takes_raw_food_grills_it_serves_the_counter_throws_a_portion_away_and_fetches_a_box()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        GameEntry.Guide.ClearAllGuideForTest();
        g.Step(2);
        var cook = Cook(g);
        var stall = RoomID.外带厨房1;
        Buy(g, stall);
        // The aisle in front of the stall's two rows of stations, and the gap between the grill and the counter.
        var give = ZoneIn<InteractiveGiveRawFood>(g, stall);
        var rack = ZoneIn<InteractiveRack>(g, stall);
        var source = give.Source!;
        int stock = source.CurrentCount;
        var front = Spot(rack);
        float aisle = front.Z - 1f;
        float gapX = Spot(ZoneIn<InteractiveThrowFood>(g, stall, open: false)).X + 0.9f;

        WalkTo(g, new Vector3(g.Player.Transform.Position.X, 0f, aisle));
        WalkTo(g, new Vector3(gapX, 0f, aisle));
        WalkTo(g, new Vector3(gapX, 0f, Spot(give).Z));
        WalkTo(g, Spot(give));
        WaitFor(g, () => cook.RawFoodHandInventory!.Count >= 2, 5f, "no raw food came from the source");
        int raw = cook.RawFoodHandInventory!.Count;
        // Each skewer taken lowers a finite stock by one; an unlimited one stays unlimited.
        if (stock >= 0) Assert.Equal(stock - raw, source.CurrentCount);
        else Assert.True(source.CurrentCount < 0);

        WalkTo(g, new Vector3(gapX, 0f, Spot(give).Z));
        WalkTo(g, new Vector3(gapX, 0f, aisle));
        WalkTo(g, new Vector3(front.X, 0f, aisle));
        WalkTo(g, front);
        WaitFor(g, () => cook.CookedFoodHandInventory!.Count > 0 && GameEntry.Input.IsEnableInput, 20f, "the grill never gave the food back");
        int cooked = cook.CookedFoodHandInventory!.Count;
        Assert.Equal(0, cook.RawFoodHandInventory.Count);
        Assert.True(cooked > 0 && cooked <= raw);

        g.Step(30);
        WalkTo(g, new Vector3(front.X, 0f, aisle));
        var push = ZoneIn<InteractivePushCookedFood>(g, stall);
        var table = push.Table!;
        WalkTo(g, new Vector3(Spot(push).X, 0f, aisle));
        WalkTo(g, Spot(push));
        WaitFor(g, () => table.CurrentFoodCount == cooked, 5f, "the counter never took the grilled food");
        Assert.False(cook.IsHandNotEmpty);

        WalkTo(g, new Vector3(Spot(push).X, 0f, aisle));
        var take = ZoneIn<InteractiveGetCookedFood>(g, stall);
        WalkTo(g, new Vector3(Spot(take).X, 0f, aisle));
        WalkTo(g, Spot(take), stand: 0.5f);
        WaitFor(g, () => cook.CookedFoodHandInventory!.Count > 0, 3f, "no portion came from the counter");
        WalkTo(g, new Vector3(Spot(take).X, 0f, aisle));
        int onCounter = table.CurrentFoodCount;
        int carried = cook.CookedFoodHandInventory.Count;
        Assert.Equal(cooked, onCounter + carried);

        var thrownFood = Game.Interaction.Inventory.HandInventoryHelper.ToFoodID(cook.CookedFoodHandInventory.Foods[0].FoodData!.ID);
        var orders = GameEntry.Order;
        int requests = PlayerScene.Queued(orders.RequestTable, thrownFood), waiting = PlayerScene.Queued(orders.CookedFoodTable, thrownFood);
        var trash = ZoneIn<InteractiveThrowFood>(g, stall, open: false);
        WalkTo(g, new Vector3(Spot(trash).X, 0f, aisle));
        WalkTo(g, Spot(trash));
        WaitFor(g, () => !cook.IsHandNotEmpty && trash.Can!.InFlightCount == 0 && GameEntry.Input.IsEnableInput, 5f, "the portion was never thrown away");
        g.Step();
        // An order of the thrown dish is put back, not lost or doubled.
        Assert.Equal(requests, PlayerScene.Queued(orders.RequestTable, thrownFood));
        Assert.Equal(waiting, PlayerScene.Queued(orders.CookedFoodTable, thrownFood));

        // The warehouse shelf, bought for the test: out of the stall to the street and in through its door.
        g.Layout.SetUnlocked(RoomID.食物仓库, true);
        Buy(g, RoomID.食物仓库);
        var shelf = ZoneIn<InteractiveGiveAndGetSupplyBox>(g, RoomID.食物仓库);
        int boxes = shelf.Shelf!.CurrentBoxCount;
        // Out between the rows, through the gap by the trash can, then the way the path-finding shows.
        WalkTo(g, new Vector3(gapX, 0f, aisle));
        WalkTo(g, new Vector3(gapX, 0f, Spot(give).Z));
        var nav = Engine.Navigation.NavigationSystem.Of(g.World);
        nav.ForcePendingUpdates();
        var corners = new List<Vector3>();
        Assert.True(nav.SamplePosition(Spot(shelf), out var goal));
        Assert.Equal(Engine.Navigation.PathStatus.Complete, nav.FindPath(g.Player.Transform.Position, goal, corners, out _));
        for (int i = 0; i < corners.Count; i++) WalkTo(g, corners[i], stand: 0f);
        WalkTo(g, Spot(shelf), stand: 0.5f);
        WaitFor(g, () => cook.SupplyHandInventory!.Count == 1, 3f, "no box from the shelf");
        if (boxes >= 0) Assert.Equal(boxes - 1, shelf.Shelf.CurrentBoxCount);
        g.Step(60);

        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.Equal(onCounter, table.CurrentFoodCount);
        Assert.Equal(1, cook.SupplyHandInventory!.Count);
        Assert.Equal(0, cook.RawFoodHandInventory.Count + cook.CookedFoodHandInventory!.Count);
    }
}
