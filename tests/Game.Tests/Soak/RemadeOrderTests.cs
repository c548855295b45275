using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Worker.Waiter;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.AI.Worker.Waiter;
using Xunit;

namespace StreetGrill.Game.Tests.Soak;

public class RemadeOrderTests
{
    /// <summary>
    /// A roast order is made again when its food is lost: a big-dish waiter gives up an order whose dish went missing,
    /// or a cooked roast is thrown in the trash (the oldest waiting order of that roast is filed again). If a big-dish
    /// cook has already claimed that order to roast it, filing it for cooking as well would put it in two places (the
    /// request queue and the cook) and a second roast would be made; it only goes back to be served.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, false, 1, 1)]
    [InlineData(true, true, 0, 1)]
    [InlineData(false, true, 1, 1)]
    public void A_lost_dish_is_filed_for_cooking_again_only_when_no_cook_is_making_it(bool cookHoldsIt, bool thrown, int request, int cooked)
    {
        using var scene = new WaiterScene();
        var cook = scene.Worker<BigFoodChefCenter>("硬菜包厢厨师01");
        var waiter = scene.Worker<BigFoodWaiter>(WaiterScene.BigFoodWaiterId);
        var order = scene.Order(FoodID.烤全羊);
        if (cookHoldsIt)
        {
            Assert.True(GameEntry.Order.TryGetRequestTableGuestOrder(FoodBelong.BigFood, out var claimed));
            Assert.Same(order, claimed);
            cook.AcceptGuestOrders.Add(order);
        }
        else Assert.True(GameEntry.Order.TryGetOrderFromRequestTable(new List<FoodID> { FoodID.烤全羊 }, out _));
        if (thrown)
        {
            // What the trash can does with a thrown cooked roast.
            Assert.True(GameEntry.Order.TryGetOrder(FoodID.烤全羊, out var waiting));
            Assert.Same(order, waiting);
            GameEntry.Order.Remake(order);
        }
        else
        {
            Assert.True(GameEntry.Order.TryGetOrderFromCookedTable(FoodID.烤全羊, out _));
            waiter.AcceptGuestOrders.Add(order);
            waiter.TargetCheckGuestOrder = order;
            WaiterOrders.GiveUpCurrentToBoth(waiter);
        }
        scene.Game.Step(1);

        Assert.Equal((request, cooked), WaiterScene.InBook(order));
        Assert.Empty(waiter.AcceptGuestOrders);
        Assert.Equal(cookHoldsIt, cook.AcceptGuestOrders.Contains(order));
    }
}
