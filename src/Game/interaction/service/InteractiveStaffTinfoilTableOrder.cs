using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>Serving foil dishes onto a tinfoil table: only a cooked one of the ordered dish is served, and nobody is told otherwise.</summary>
public class InteractiveStaffTinfoilTableOrder : InteractiveStaff2TableOrder
{
    public override bool GetFoodAndChangeOrder(InteractiveManBase actor, GameObject dish, GuestOrder order)
    {
        var carrier = actor as ICanGetTinfoilFood;
        var hand = carrier?.TinfoilFoodHandInventory;
        if (carrier == null || hand == null) return false;
        var food = InteractiveStaff6TableOrder.FindReady(hand, order, static f => f.IsCooked);
        if (food == null) return false;
        order.orderData!.FoodCount--;
        carrier.SendCookedFoodAndHandDownCheck(food);
        Hold(food);
        RefreshBoard();
        GameEntry.Order.CompleteOrder(order);
        JumpUnder(food, FirstChildOf(dish));
        return true;
    }
}
