using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// For a carried roast, claims the oldest cooked order of its dish into the can-complete list: the first carried
/// roast that has one, one order a tick.
/// </summary>
public sealed class BigFoodWaiter_GetGuestOrderByHand : WaiterNode
{
    private ICanGetSpecialFood? _canGetSpecialFood;

    public override void Init()
    {
        base.Init();
        _canGetSpecialFood = Actor?.GetInterface<ICanGetSpecialFood>();
    }

    protected override State OnUpdate()
    {
        var hand = _canGetSpecialFood?.SpecialFoodHandInventory;
        if (_workerCenter == null || hand == null) return State.Failure;
        var book = GameEntry.Order;
        var foods = hand.Foods;
        for (int i = 0; i < foods.Count; i++)
        {
            if (!book.TryGetOrderFromCookedTable(HandInventoryHelper.ToFoodID(foods[i].FoodData?.ID), out var order) || order == null) continue;
            TakenFromCooked(order, _workerCenter);
            _workerCenter.CanCompleteGuestOrders.Add(order);
            return State.Success;
        }
        return State.Failure;
    }
}
