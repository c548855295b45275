using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Tests.AI.Worker;
using Xunit;

namespace StreetGrill.Game.Tests.Soak;

public class FinishedClaimTests
{
    public enum Closing
    {
        /// <summary>Served in full by someone else, closed as the desk closes orders: by guest, in a new order object.</summary>
        ServedByGuest,
        /// <summary>Served in full, the same order object closed.</summary>
        ServedSameOrder,
        /// <summary>The guest went away with the order unserved, and its orders were withdrawn.</summary>
        GuestLeft,
        /// <summary>One portion of two served: the guest still waits for the other.</summary>
        PartlyServed,
    }

    /// <summary>
    /// A cook grilling an order and a server listing it to hand over both still hold it when it is closed somewhere
    /// else. A finished order leaves both at that moment (else the order watch finds a served order in a worker's
    /// list until that worker's next claim); one the guest still waits for stays where it is held.
    /// </summary>
    [Theory]
    [InlineData(Closing.ServedByGuest, false)]
    [InlineData(Closing.ServedSameOrder, false)]
    [InlineData(Closing.GuestLeft, false)]
    [InlineData(Closing.PartlyServed, true)]
    public void A_closed_order_leaves_every_worker_that_still_lists_it(Closing how, bool stillHeld)
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var server = scene.Worker<ChefCenter>("厨师02");
        var order = scene.Order(FoodID.烤香肠, how == Closing.PartlyServed ? 2 : 1);
        var other = scene.Order(FoodID.烤香肠);
        Assert.True(GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.烤香肠 }, out var claimed));
        Assert.Same(order, claimed);
        cook.AcceptGuestOrders.Add(order);
        cook.AcceptGuestOrders.Add(other);
        cook.TargetCheckGuestOrder = order;
        server.CanCompleteGuestOrders.Add(order);

        var book = GameEntry.Order;
        switch (how)
        {
            case Closing.GuestLeft:
                order.objGuest!.SetActive(false);
                book.CompleteOrder(order);
                break;
            case Closing.ServedSameOrder:
                order.orderData!.FoodCount = 0;
                book.CompleteOrder(order);
                break;
            default:
                order.orderData!.FoodCount--;
                book.CompleteOrder(new GuestOrder(order.objGuest, order.orderData));
                break;
        }

        Assert.Equal(stillHeld, cook.AcceptGuestOrders.Contains(order));
        Assert.Equal(stillHeld, ReferenceEquals(cook.TargetCheckGuestOrder, order));
        Assert.Equal(stillHeld, server.CanCompleteGuestOrders.Contains(order));
        // Another guest's order of the same dish is no part of it.
        Assert.Contains(other, cook.AcceptGuestOrders);
    }
}
