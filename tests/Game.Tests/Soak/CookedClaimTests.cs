using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Tests.AI.Worker;
using Xunit;
using State = StreetGrill.Game.AI.Tree.Node.State;

namespace StreetGrill.Game.Tests.Soak;

public class CookedClaimTests
{
    /// <summary>
    /// A cook lists the order it grilled as its own while the order waits in the cooked queue; another worker then
    /// claims it out of the queue to serve it. When the first cook next claims or gives back, the order must not come
    /// back into the queue while the server holds it (a second server would serve it again).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_a_server_took_out_of_the_cooked_queue_is_not_put_back_by_the_cook_that_grilled_it(bool giveBackAll)
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var server = scene.Worker<ChefCenter>("厨师02");
        var order = scene.Order(FoodID.烤香肠);
        // What the grilling leaves: the order among the cook's can-complete ones and still in the cooked queue.
        cook.CanCompleteGuestOrders.Add(order);
        scene.Carry(StaffScene.Actor<InteractiveChef>(server).CookedFoodHandInventory, FoodID.烤香肠, 1, cooked: true);
        Assert.Equal(State.Success, StaffScene.Node<Chef_GetCookedGuestOrder>(server).Update());
        Assert.Equal(new[] { order }, server.CanCompleteGuestOrders);

        if (giveBackAll) StaffScene.Node<Worker_GiveBackOrders>(cook).Update();
        else Assert.Equal(State.Failure, StaffScene.Node<Chef_GetCookedGuestOrder>(cook).Update());

        Assert.Equal(0, StaffScene.InBook(order).cooked);
        Assert.DoesNotContain(order, cook.CanCompleteGuestOrders);
        Assert.Equal(new[] { order }, server.CanCompleteGuestOrders);
        Assert.False(GameEntry.Order.IsCanGetGuestOrderFormCooked);
    }

    /// <summary>
    /// A cook claims an order and grills for it; before it is done, another cook serves that order out of the cooked
    /// queue with skewers it already had. The first cook's finished food must not list the order again: it would be in
    /// two places, and its next claim would put it back in the queue to be served twice.
    /// </summary>
    [Fact]
    public void A_cook_whose_order_another_worker_took_to_serve_does_not_list_it_when_its_food_is_done()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var server = scene.Worker<ChefCenter>("厨师02");
        var order = scene.Order(FoodID.烤香肠);
        Assert.True(GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.烤香肠 }, out var claimed));
        Assert.Same(order, claimed);
        cook.AcceptGuestOrders.Add(order);
        cook.TargetCheckGuestOrder = order;
        scene.Carry(StaffScene.Actor<InteractiveChef>(server).CookedFoodHandInventory, FoodID.烤香肠, 1, cooked: true);
        Assert.Equal(State.Success, StaffScene.Node<Chef_GetCookedGuestOrder>(server).Update());

        Assert.Equal(State.Success, StaffScene.Node<Worker_AcceptToCanComplete>(cook).Update());
        Assert.Empty(cook.AcceptGuestOrders);
        Assert.Empty(cook.CanCompleteGuestOrders);
        StaffScene.Node<Worker_GiveBackOrders>(cook).Update();
        Assert.Equal((0, 0), StaffScene.InBook(order));
        Assert.Equal(new[] { order }, server.CanCompleteGuestOrders);
    }

    /// <summary>The usual case is kept: a cook whose order still waits in the cooked queue lists it to hand over.</summary>
    [Fact]
    public void A_cook_lists_its_own_order_that_still_waits_in_the_cooked_queue()
    {
        using var scene = new StaffScene();
        var cook = scene.Worker<ChefCenter>("厨师01");
        var order = scene.Order(FoodID.烤香肠);
        Assert.True(GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.烤香肠 }, out _));
        cook.AcceptGuestOrders.Add(order);
        cook.TargetCheckGuestOrder = order;

        Assert.Equal(State.Success, StaffScene.Node<Worker_AcceptToCanComplete>(cook).Update());
        Assert.Equal(new[] { order }, cook.CanCompleteGuestOrders);
        Assert.Equal((0, 1), StaffScene.InBook(order));
    }
}
