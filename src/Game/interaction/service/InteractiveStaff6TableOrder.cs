using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// Serving a shared dish: a carved roast onto a private-room table's platter, or a cooked seafood platter onto a
/// seafood table. The piece served is the carried one that matches the order and is ready (carved, or cooked),
/// wherever it sits in the hand: a raw piece carried in front of it does not hold the service up.
/// </summary>
public class InteractiveStaff6TableOrder : InteractiveStaff2TableOrder
{
    public override bool GetFoodAndChangeOrder(InteractiveManBase actor, GameObject dish, GuestOrder order) =>
        _diningTable is SeaFoodTable ? ServeSeaFood(actor, dish, order) : ServeRoast(actor, dish, order);

    private bool ServeRoast(InteractiveManBase actor, GameObject dish, GuestOrder order)
    {
        var carrier = actor as ICanGetSpecialFood;
        var hand = carrier?.SpecialFoodHandInventory;
        if (carrier == null || hand == null || !hand.Contains(order.foodID))
        {
            WrongDishCheck(actor, hand);
            return false;
        }
        var food = FindReady(hand, order, static f => f is SpecialFood { State: SpacialFoodState.CutInDish });
        if (food == null) return false;
        order.orderData!.FoodCount--;
        Hold(food);
        carrier.HandDownSendSpecialFood();
        RefreshBoard();
        (_diningTable as IBigFoodPieceTable)?.ShowBigFoodPiece(true);
        GameEntry.Order.CompleteOrder(order);
        JumpUnder(food, FirstChildOf(dish));
        return true;
    }

    private bool ServeSeaFood(InteractiveManBase actor, GameObject dish, GuestOrder order)
    {
        var carrier = actor as ICanGetSeaFood;
        var hand = carrier?.SeaFoodHandInventory;
        if (carrier == null || hand == null || !hand.Contains(order.foodID))
        {
            WrongDishCheck(actor, hand);
            return false;
        }
        var food = FindReady(hand, order, static f => f is SeaFood { State: SeaFoodState.Cooked });
        if (food == null) return false;
        order.orderData!.FoodCount--;
        Hold(food);
        carrier.SendCookedSeadFoodAndHandDownCheck(food);
        RefreshBoard();
        (_diningTable as IBigFoodPieceTable)?.ShowBigFoodPiece(true);
        GameEntry.Order.CompleteOrder(order);
        JumpUnder(food, dish.Transform);
        return true;
    }

    /// <summary>The first carried piece of the order's dish that is ready to serve, or null.</summary>
    internal static FoodMonoBase? FindReady(FoodHandInventoryBase hand, GuestOrder order, Func<FoodMonoBase, bool> isReady)
    {
        var foods = hand.Foods;
        var name = IdName<FoodID>.Of(order.foodID);
        for (int i = 0; i < foods.Count; i++)
            if (foods[i].FoodData?.ID == name && isReady(foods[i])) return foods[i];
        return null;
    }
}
