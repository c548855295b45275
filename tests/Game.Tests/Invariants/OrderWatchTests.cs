/*
 * Puts one real order into a running TestGame, moves it by hand into a right or wrong place, and
 * checks what OrderWatch says. The watch is run twice: once while the order lies properly in the
 * book's queues, and again after the case has changed something. Workers are made between the two
 * checks, so the second must also notice newcomers. Cases with no expected text must end without
 * any fault, the others with a fault containing that text.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Invariants;

/// <summary>The order watch finds an order in two places and one lost while its guest still waits, and stays quiet otherwise.</summary>
public class OrderWatchTests
{
    public enum Breach { None, ClaimedButQueued, DroppedFromCooked, HeldByTwo, Served, CookedByOneAndQueued, CookedByOneAndClaimedByAnother, AcceptedToServeByWaiter, WaiterAcceptedButQueued }

    [Theory]
    [InlineData(Breach.None, null)]
    [InlineData(Breach.Served, null)]
    [InlineData(Breach.CookedByOneAndQueued, null)]
    [InlineData(Breach.AcceptedToServeByWaiter, null)]
    [InlineData(Breach.WaiterAcceptedButQueued, "two places")]
    [InlineData(Breach.CookedByOneAndClaimedByAnother, "two places")]
    [InlineData(Breach.ClaimedButQueued, "two places")]
    [InlineData(Breach.HeldByTwo, "two places")]
    [InlineData(Breach.DroppedFromCooked, "no serving place")]
    public void The_watch_reports_only_real_breaches(Breach breach, string? expected)
    {
        using var game = new TestGame();
        GameEntry.Data.GetFoodData(FoodID.烤香肠)!.Level = 1;
        var book = GameEntry.Order;
        // The guest is a bare object without an InteractiveGuest, so the watch takes it as still
        // waiting until the order is complete.
        var order = new GuestOrder(new GameObject(game.World, "guest"), new OrderData(FoodID.烤香肠, 1));
        book.RegisterGuestOrder(order);
        // A registered order is filed into the queues at the end of the frame. Without this step
        // the cases below would find nothing in the cooked queue.
        game.Step();
        var watch = new OrderWatch();
        // Lets the watch remember the order. It reports a loss only for orders seen in an earlier
        // check, so DroppedFromCooked would pass unnoticed without this call.
        watch.Check(game.World);
        var cook = new GameObject(game.World, "cook").AddComponent<WorkerCenter>();
        var other = new GameObject(game.World, "other").AddComponent<WorkerCenter>();
        var waiter = new GameObject(game.World, "waiter").AddComponent<WaiterCenter>();
        switch (breach)
        {
            case Breach.ClaimedButQueued:
                cook.AcceptGuestOrders.Add(order);
                break;
            case Breach.HeldByTwo:
                // Taken off the cooked queue first, so that the two hands are the clash: the first
                // becomes the serving place, the second the fault.
                Assert.True(book.TryGetOrderFromCookedTable(FoodID.烤香肠, out var taken));
                cook.CanCompleteGuestOrders.Add(taken!);
                other.CanCompleteGuestOrders.Add(taken!);
                break;
            case Breach.CookedByOneAndQueued:
                // A cook's own cooked order stays in the cooked queue for whoever serves it.
                cook.CanCompleteGuestOrders.Add(order);
                break;
            case Breach.CookedByOneAndClaimedByAnother:
                cook.CanCompleteGuestOrders.Add(order);
                Assert.True(book.TryGetOrderFromCookedTable(FoodID.烤香肠, out var claimed));
                other.CanCompleteGuestOrders.Add(claimed!);
                break;
            case Breach.AcceptedToServeByWaiter:
                // A foil or big-dish waiter accepts the order of a portion lying cooked on a serving table.
                Assert.True(book.TryGetOrderFromCookedTable(FoodID.烤香肠, out var toServe));
                waiter.AcceptGuestOrders.Add(toServe!);
                break;
            case Breach.WaiterAcceptedButQueued:
                waiter.AcceptGuestOrders.Add(order);
                break;
            case Breach.DroppedFromCooked:
                // The order is thrown away after leaving the cooked queue. It still lies in the
                // request queue, so only the serving side is reported.
                Assert.True(book.TryGetOrderFromCookedTable(FoodID.烤香肠, out _));
                break;
            case Breach.Served:
                // Emptied before completion, as an order with no food left that stayed in a queue
                // would itself be a fault.
                order.orderData!.FoodCount = 0;
                book.CompleteOrder(order);
                break;
        }
        watch.Check(game.World);
        if (expected == null) watch.AssertSound();
        else Assert.Contains(watch.Faults, f => f.Contains(expected, StringComparison.Ordinal));
    }
}
