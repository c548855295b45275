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
}
