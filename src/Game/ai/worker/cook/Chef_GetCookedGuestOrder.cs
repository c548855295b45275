using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Capabilities;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Claims, for every grilled food in hand (carrying order), the oldest waiting order of that dish out of the cooked
/// queue, as the list of orders to hand over. Orders of an earlier claim still in the list go back first.
/// </summary>
public sealed class Chef_GetCookedGuestOrder : Worker_Base
{
    private ICanGetCookedFood? _canGetCookedFood;

    public override void Init()
    {
        base.Init();
        _canGetCookedFood = Actor?.GetInterface<ICanGetCookedFood>();
    }

    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null) return State.Failure;
        var book = GameEntry.Order;
        var list = c.CanCompleteGuestOrders;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (!o.IsGuestOrderComplete && !IsQueued(book.CookedFoodTable, o)) book.AddCookedOrder(o);
        }
        list.Clear();
        if (c.TargetCheckGuestOrder != null && !c.AcceptGuestOrders.Contains(c.TargetCheckGuestOrder)) c.TargetCheckGuestOrder = null;
        var hand = _canGetCookedFood?.CookedFoodHandInventory;
        if (hand != null)
        {
            var foods = hand.Foods;
            for (int i = 0; i < foods.Count; i++)
                if (book.TryGetOrderFromCookedTable(IdOf(foods[i]), out var order) && order != null)
                {
                    TakenFromCooked(order, c);
                    list.Add(order);
                }
        }
        return list.Count > 0 ? State.Success : State.Failure;
    }
}
