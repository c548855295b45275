using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Core.Order;

/// <summary>One open order. Queues tell orders apart by who ordered (<see cref="objGuest"/>), not by identity.</summary>
public sealed class GuestOrder
{
#pragma warning disable IDE1006
    /// <summary>The guest, or for a takeaway order one of the printer's order-slot objects.</summary>
    public GameObject? objGuest;

    /// <summary>Copied from <see cref="orderData"/> when the order is built.</summary>
    public FoodID foodID;

    public OrderData? orderData;
#pragma warning restore IDE1006

    public GuestOrder(GameObject? objGuest, OrderData? orderData)
    {
        this.objGuest = objGuest;
        this.orderData = orderData;
        foodID = orderData?.FoodID ?? FoodID.None;
    }

    public bool IsGuestOrderComplete => orderData == null || orderData.FoodCount == 0;
}
