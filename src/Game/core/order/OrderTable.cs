using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Core.Order;

/// <summary>The queue of one dish, oldest first.</summary>
public sealed class OrderTable
{
    public FoodID ID;
    public List<GuestOrder> Orders = new();

    public OrderTable(FoodID id) => ID = id;
}
