using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.Restaurant.Tables;

/// <summary>The board above a table that lists the seated group's orders.</summary>
public interface IOrderBoard
{
    Transform Transform { get; }

    void SetOrder(List<OrderData> orders);
}
