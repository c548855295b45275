using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Tables;

// Drawing orders: from which list each kind of table draws, and the guard for a list nothing can be drawn from.
public partial class DiningTable
{
    /// <summary>Lowers the drawn dish's stock (once the restocking tutorial is done).</summary>
    protected static readonly Func<bool> Always = static () => true;

    /// <summary>
    /// One order of a dish from <paramref name="foods"/>; null, with the table named, when the list is empty or
    /// none of its dishes is open and in stock (the group then waits without an order instead of crashing).
    /// </summary>
    protected OrderData? Draw(List<FoodID>? foods, Func<bool>? lowerStock)
    {
        if (foods == null || foods.Count == 0)
        {
            Log.Error("<color=red>" + GameObject.Name + "</color> has no dish to draw an order from.");
            return null;
        }
        var order = GameEntry.Order.GenerateOrderByFoodID(foods, lowerStock);
        if (order == null) Log.Error("<color=red>" + GameObject.Name + "</color>: none of its dishes is open and in stock.");
        return order;
    }

    /// <summary>Every piece of <paramref name="id"/> in the table's room, in the room's order.</summary>
    protected void RoomEquipments(EquipmentID id, List<EquipmentBase> into)
    {
        into.Clear();
        if (_kitchen == null) return;
        var equipments = _kitchen.Equipments;
        for (int i = 0; i < equipments.Length; i++)
            if (equipments[i] is { } e && e.EquipmentID == id) into.Add(e);
        if (into.Count > 0) return;
        var found = _kitchen.GameObject.GetComponentsInChildren<EquipmentBase>(includeInactive: true);
        for (int i = 0; i < found.Count; i++)
            if (found[i].EquipmentID == id) into.Add(found[i]);
    }
}
