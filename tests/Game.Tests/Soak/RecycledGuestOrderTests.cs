using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.AI.Worker;
using Xunit;

namespace StreetGrill.Game.Tests.Soak;

public class RecycledGuestOrderTests
{
    /// <summary>
    /// A table closes its unserved orders when its guests pay; a worker still holding one of them may put it back in
    /// the cooked queue before the guest is gone. When the guest goes back to its pool, nothing of its orders may stay
    /// in a queue or with a worker, or it would wait there for nobody.
    /// </summary>
    [Fact]
    public void A_guest_back_in_its_pool_leaves_no_order_in_the_queues_or_with_a_worker()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var group = GameEntry.Guest.SpawnGuest(GuestType.OrderDeskGuest);
        Assert.NotNull(group);
        scene.Game.Step(1);
        var member = group!.Guests[0];
        // Grilled by the cook: claimed out of the request queue, waiting in the cooked one, on the cook's list.
        var order = scene.Order(FoodID.烤香肠, guest: member.GameObject);
        Assert.True(GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.烤香肠 }, out var claimed));
        Assert.Same(order, claimed);
        cook.CanCompleteGuestOrders.Add(order);
        var other = scene.Order(FoodID.烤香肠);

        member.RecycleSelf(false);
        scene.Game.Step(1);

        Assert.Equal((0, 0), StaffScene.InBook(order));
        Assert.Empty(cook.CanCompleteGuestOrders);
        // Another guest's order of the same dish is no part of it.
        Assert.Equal((1, 1), StaffScene.InBook(other));
    }
}
