using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

/// <summary>
/// Zones that let a waiter in and never answer: the order zone of a table already in use, a serving zone that has
/// nothing for what the waiter carries. The waiter gives up within its time limit, keeps nothing it claimed, and
/// does the job once the zone answers again.
/// </summary>
public class NothingWaitsForEverTests
{
    private const float Dt = 1f / 30f;

    [Fact]
    public void A_waiter_turned_away_at_the_order_zone_lets_the_table_go_and_comes_back_for_the_order()
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId);
        var table = waiter.AllDiningTables[0];
        var (orderZone, _) = WaiterScene.TableZones(table, FoodID.花甲粉);
        orderZone.Deaf = true;
        WaiterScene.Open(table, DiningTableState.WaitOrder);
        waiter.GetComponent<WorkerRunner>()!.RunTree();

        bool entered = false, letGo = false;
        for (float t = 0f; t < 120f && !letGo; t += Dt)
        {
            scene.Game.Step(1, Dt);
            entered |= orderZone.Entered > 0;
            letGo = entered && !table.IsWorkerIn;
        }
        Assert.True(letGo, "the waiter kept waiting at a zone that never answers");

        orderZone.Deaf = false;
        for (float t = 0f; t < 120f && orderZone.Taken.Count == 0; t += Dt) scene.Game.Step(1, Dt);
        Assert.Single(orderZone.Taken);
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
    }

    [Fact]
    public void A_waiter_with_nothing_to_serve_gives_the_order_back_and_serves_it_once_the_table_takes_it()
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId);
        var table = waiter.AllDiningTables[0];
        var (_, serveZone) = WaiterScene.TableZones(table);
        serveZone.Deaf = true;
        var order = new GuestOrder(new Engine.Scene.GameObject(scene.World, "guest"), new OrderData(FoodID.花甲粉, 1));
        WaiterScene.Open(table, DiningTableState.WaitFood, order);
        scene.Game.Step(1);
        GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.花甲粉 }, out _);
        scene.Portions(WaiterScene.Bought((FoodTable)waiter.AllFoodTables[0]), FoodID.花甲粉, 1);
        waiter.GetComponent<WorkerRunner>()!.RunTree();

        // Given up at the deaf table, the order goes back and is claimed again for the carried dish at once, so the
        // sign of the give-up is the waiter coming to the table a second time.
        bool cameBack = false;
        for (float t = 0f; t < 150f && !cameBack; t += Dt)
        {
            scene.Game.Step(1, Dt);
            cameBack = serveZone.Entered >= 2;
            int held = waiter.CanCompleteGuestOrders.Contains(order) || waiter.AcceptGuestOrders.Contains(order) ? 1 : 0;
            Assert.True(1 == WaiterScene.InBook(order).cooked + held, $"at {t:0.00} s: book {WaiterScene.InBook(order)}, held {held}, pending {GameEntry.Order.PendingCount}");
        }
        Assert.True(cameBack, "the waiter kept waiting at a table that takes nothing");

        serveZone.Deaf = false;
        for (float t = 0f; t < 150f && order.orderData!.FoodCount > 0; t += Dt) scene.Game.Step(1, Dt);
        Assert.Equal(0, order.orderData!.FoodCount);
        Assert.Equal(1, serveZone.Served);
        Assert.Equal((0, 0), WaiterScene.InBook(order));
    }

    public enum Stop { TreeCompleted, WorkerHidden }

    // Stopped from outside in the middle of a round, a waiter keeps nothing: its orders wait in the book again.
    [Theory]
    [InlineData(Stop.TreeCompleted)]
    [InlineData(Stop.WorkerHidden)]
    public void A_waiter_stopped_mid_round_gives_back_what_it_held(Stop how)
    {
        using var scene = new WaiterScene();
        var waiter = scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId);
        var table = waiter.AllDiningTables[0];
        WaiterScene.TableZones(table);
        var order = new GuestOrder(new Engine.Scene.GameObject(scene.World, "guest"), new OrderData(FoodID.花甲粉, 1));
        WaiterScene.Open(table, DiningTableState.WaitFood, order);
        scene.Game.Step(1);
        GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.花甲粉 }, out _);
        var counter = scene.Portions(WaiterScene.Bought((FoodTable)waiter.AllFoodTables[0]), FoodID.花甲粉, 1);
        var runner = waiter.GetComponent<WorkerRunner>()!;
        runner.RunTree();
        for (int i = 0; i < 600 && !waiter.AcceptGuestOrders.Contains(order); i++) scene.Game.Step(1, Dt);
        Assert.Contains(order, waiter.AcceptGuestOrders);
        Assert.Equal(0, counter.VirtualFoodCount);

        if (how == Stop.TreeCompleted) runner.CompleteTree(false);
        else waiter.GameObject.SetActive(false);

        Assert.Empty(waiter.AcceptGuestOrders);
        Assert.Empty(waiter.CanCompleteGuestOrders);
        Assert.Equal((0, 1), WaiterScene.InBook(order));
        Assert.Equal(1, counter.VirtualFoodCount);
    }
}
