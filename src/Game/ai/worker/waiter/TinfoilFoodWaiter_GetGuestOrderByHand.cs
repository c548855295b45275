using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// For every carried foil dish, claims the oldest cooked order of its dish into the can-complete list. Asked while
/// that list still holds orders, it warns, gives those orders back to the cooked queue (their food is carried, so
/// only the bringing is left) and fails.
/// </summary>
public sealed class TinfoilFoodWaiter_GetGuestOrderByHand : WaiterNode
{
    public const string NotEmptiedWarning = "CanComplete任务没有清空的情况下 就再次获取任务 很可能同一个食物获取了多个任务";

    private ICanGetTinfoilFood? _canGetTinfoilFood;

    public override void Init()
    {
        base.Init();
        _canGetTinfoilFood = Actor?.GetInterface<ICanGetTinfoilFood>();
    }

    protected override State OnUpdate()
    {
        var center = _workerCenter;
        if (center == null) return State.Failure;
        var list = center.CanCompleteGuestOrders;
        if (list.Count > 0)
        {
            for (int i = 0; i < list.Count; i++) WaiterOrders.ToCooked(list[i]);
            list.Clear();
            Log.Warning(NotEmptiedWarning);
            return State.Failure;
        }
        var hand = _canGetTinfoilFood?.TinfoilFoodHandInventory;
        if (hand == null) return State.Failure;
        var book = GameEntry.Order;
        var foods = hand.Foods;
        for (int i = 0; i < foods.Count; i++)
            if (book.TryGetOrderFromCookedTable(HandInventoryHelper.ToFoodID(foods[i].FoodData?.ID), out var order) && order != null)
            {
                TakenFromCooked(order, center);
                list.Add(order);
            }
        return list.Count > 0 ? State.Success : State.Failure;
    }
}
