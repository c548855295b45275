using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>
/// Keeps of the can-complete orders, in order, those the waiter carries a dish for (one dish per order). The rest
/// are given back rather than dropped: their guests would otherwise wait for ever.
/// </summary>
public sealed class TinfoilFoodWaiter_CheckHandFoodWithOrder : WaiterNode
{
    private ICheckFood? _checkFood;
    private ICanGetTinfoilFood? _canGetTinfoilFood;
    private IFindFoodTable? _findFoodTable;

    public override void Init()
    {
        base.Init();
        _checkFood = Actor?.GetInterface<ICheckFood>();
        _canGetTinfoilFood = Actor?.GetInterface<ICanGetTinfoilFood>();
        _findFoodTable = _workerCenter?.GetInterface<IFindFoodTable>();
    }

    protected override State OnUpdate()
    {
        var center = _workerCenter;
        if (center == null) return State.Failure;
        var list = center.CanCompleteGuestOrders;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var order = list[i];
            if (_checkFood != null && _checkFood.IsHasFood(order.foodID) && KeptOf(list, kept, order) < Carried(order))
            {
                list[kept++] = order;
                continue;
            }
            FoodTablePromises.GiveBack(_findFoodTable?.AllFoodTables, order);
        }
        list.RemoveRange(kept, list.Count - kept);
        return kept > 0 ? State.Success : State.Failure;
    }

    private static int KeptOf(List<GuestOrder> list, int kept, GuestOrder order)
    {
        int n = 0;
        for (int i = 0; i < kept; i++)
            if (list[i].foodID == order.foodID) n++;
        return n;
    }

    // Without a foil hand to count in, the carry check alone decides.
    private int Carried(GuestOrder order)
    {
        var hand = _canGetTinfoilFood?.TinfoilFoodHandInventory;
        if (hand == null) return int.MaxValue;
        int n = 0;
        var foods = hand.Foods;
        for (int i = 0; i < foods.Count; i++)
            if (HandInventoryHelper.ToFoodID(foods[i].FoodData?.ID) == order.foodID) n++;
        return n;
    }
}
