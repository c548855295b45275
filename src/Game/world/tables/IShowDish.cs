using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>How a table shows the dishes of its orders.</summary>
public interface IShowDish
{
    /// <summary>Shows one dish per order and says which dish object stands for which order.</summary>
    Dictionary<GameObject, GuestOrder> SetObjDishMapAndShow(List<GuestOrder> guestOrders);

    void CollectionDish();
}
