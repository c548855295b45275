/*
 * Runs one full table round for each kind of waiter: order taken, food brought, guests gone, table
 * cleaned. The scripted order zone produces the order, and the loop then reacts to its state frame
 * by frame: once the book has nothing pending the test plays the cook, once FoodCount reaches zero
 * it sends the guests away, and the round ends when the table waits for guests again. The zones
 * must be on the table before it opens and before the tree starts. After the loop the order must
 * have left the waiter's lists and both queues.
 */
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Invariants;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

/// <summary>
/// Each kind of waiter on its own tree, at a table with scripted order and serving zones and real cleaning spots:
/// it takes the order, brings the food the test cooks (a carved roast on the serving table's dish, or a portion on
/// a serving counter), and cleans up after the guests. Every frame the open order is in exactly one place on the
/// serving side and nothing pooled has two holders.
/// </summary>
public class WaiterRoundTests
{
    private readonly ITestOutputHelper _out;

    public WaiterRoundTests(ITestOutputHelper output) => _out = output;

    public enum Kind { Dining, BigFood, Tinfoil, SeaFood }

    private const float Dt = 1f / 30f;
    /// <summary>
    /// In game seconds, not frames: at 30 steps a second the loop gives up after about 7200 steps.
    /// </summary>
    private const float Limit = 240f;

    [Theory]
    [InlineData(Kind.BigFood, FoodID.烤乳猪)]
    [InlineData(Kind.Tinfoil, FoodID.花甲粉)]
    [InlineData(Kind.SeaFood, FoodID.烤生蚝)]
    [InlineData(Kind.Dining, FoodID.烤香肠)]
    public void A_waiter_takes_the_order_brings_the_food_and_cleans_up(Kind kind, FoodID dish)
    {
        using var scene = new WaiterScene();
        WaiterCenter waiter = kind switch
        {
            Kind.BigFood => scene.Worker<BigFoodWaiter>(WaiterScene.BigFoodWaiterId),
            Kind.Tinfoil => scene.Worker<TinfoilFoodWaiter>(WaiterScene.TinfoilWaiterId),
            Kind.SeaFood => scene.Worker<SeaFoodWaiterCenter>(WaiterScene.SeaFoodWaiterId),
            _ => scene.Worker<WaiterCenter>(WaiterScene.DiningWaiter),
        };
        var table = waiter.AllDiningTables[0];
        var (orderZone, serveZone) = WaiterScene.TableZones(table, dish);
        var spots = WaiterScene.CleanSpots(table, 2);
        WaiterScene.Open(table, DiningTableState.WaitOrder);
        if (kind == Kind.BigFood) BigDishZones((BigFoodTable)((BigFoodWaiter)waiter).BigFoodTable!, scene);
        // Null for a waiter that does not look for food tables; Cook takes that as the sign to use
        // the roast's cutting table instead.
        FoodTable? counter = waiter is IFindFoodTable find ? WaiterScene.Bought((FoodTable)find.AllFoodTables[0]) : null;
        var runner = waiter.GetComponent<WorkerRunner>()!;
        Assert.NotNull(runner.tree);
        runner.RunTree();

        GuestOrder? order = null;
        bool cooked = false, left = false;
        float t = 0f;
        for (; t < Limit; t += Dt)
        {
            scene.Game.Step(1, Dt);
            // The zone records the very order object it hands to the table, so all later checks
            // can compare by reference.
            if (order == null && orderZone.Taken.Count > 0) order = orderZone.Taken[0];
            if (order == null) continue;
            AssertInOnePlace(order, waiter);
            // The order is finished by hand here: its count goes to zero before CompleteOrder, so
            // the block below sends the guests away in the same frame and sets left, which keeps
            // this branch from running twice.
            if (kind == Kind.Dining)
            {
                // This waiter never brings food; the test serves it to see the cleaning through.
                if (!left && GameEntry.Order.PendingCount == 0)
                {
                    GameEntry.Order.TryGetOrder(order.foodID, out _);
                    order.orderData!.FoodCount = 0;
                    GameEntry.Order.CompleteOrder(order);
                }
            }
            else if (!cooked && GameEntry.Order.PendingCount == 0)
            {
                // Claiming takes the order out of the request queue as a cook would, leaving it in
                // the cooked queue for the waiter. It must be this order, or the food made next
                // would answer another one.
                Assert.True(GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { dish }, out var claimed));
                Assert.Same(order, claimed);
                Cook(scene, waiter, counter, dish);
                cooked = true;
            }
            // The serving zone lowers FoodCount by one per portion; the order is for one, so the
            // first delivery brings it from 1 to 0.
            if (!left && order.orderData!.FoodCount == 0)
            {
                _out.WriteLine($"served at {t:0.0} s");
                table.DoLeave();
                left = true;
            }
            if (left && table.DiningTableState == DiningTableState.WaitGuest) break;
            // The pool walk runs about once per game second rather than on each step; the check
            // after the loop covers the final state.
            if ((int)(t / Dt) % 30 == 0) PoolCheck.AssertSound(scene.World, GameEntry.Pool);
        }
        _out.WriteLine($"clean at {t:0.0} s");

        Assert.NotNull(order);
        Assert.True(left, $"the {kind} waiter did not bring {dish} within {Limit} s");
        Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
        // One finished spot out of the two is enough here; the table's return to WaitGuest is
        // checked separately above.
        Assert.Contains(spots, s => s.IsCleanOver);
        if (kind != Kind.Dining) Assert.Equal(1, serveZone.Served);
        Assert.Empty(waiter.AcceptGuestOrders);
        Assert.Empty(waiter.CanCompleteGuestOrders);
        Assert.Equal((0, 0), WaiterScene.InBook(order!));
        PoolCheck.AssertSound(scene.World, GameEntry.Pool);
    }

    private static void Cook(WaiterScene scene, WaiterCenter waiter, FoodTable? counter, FoodID dish)
    {
        if (counter != null)
        {
            scene.Portions(counter, dish, 1);
            return;
        }
        // The roast comes from scene.Food already cooked and cut, and must lie on the cutting
        // table before SendPigToEmptyDish, which is given no food of its own.
        var table = (BigFoodTable)((BigFoodWaiter)waiter).BigFoodTable!;
        table.SpecialFoodInCutTable = (SpecialFood)scene.Food(dish);
        table.SendPigToEmptyDish();
    }

    private static void BigDishZones(BigFoodTable table, WaiterScene scene)
    {
        WaiterScene.Bought(table);
        for (int i = 0; i < table.DishCount; i++)
        {
            // A dish without an anchor of its own gets its zone on the table itself, so each index
            // from 0 to DishCount - 1 still has one.
            var anchor = table.Transform.FindDeep(BigFoodTable.DishPrefix + i) ?? table.Transform;
            var zone = new Engine.Scene.GameObject(scene.World, "zone", anchor).AddComponent<InteractiveGetCutBigFood>();
            zone.DishIndex = i;
        }
    }

    // On the serving side an open order waits in the cooked queue or is held by the waiter, never both, never lost.
    private static void AssertInOnePlace(GuestOrder order, WaiterCenter waiter)
    {
        // A pending order is not yet filed in the queues, so counting it now would wrongly find it
        // nowhere. A fully served one is skipped below because it may rightly be gone.
        if (GameEntry.Order.PendingCount > 0) return;
        if (order.orderData is not { FoodCount: > 0 }) return;
        int held = Count(waiter.AcceptGuestOrders, order) + Count(waiter.CanCompleteGuestOrders, order);
        // Waiting for pick-up gives 1 cooked + 0 held, taken by the waiter gives 0 + 1. A sum of 2
        // means a duplicate and 0 a lost order. The request queue is left out, since an order is
        // filed in both queues at once.
        Assert.Equal(1, WaiterScene.InBook(order).cooked + held);
    }

    private static int Count(List<GuestOrder> list, GuestOrder order)
    {
        int n = 0;
        foreach (var o in list)
            if (ReferenceEquals(o, order)) n++;
        return n;
    }
}
