using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>A stock-holding supply source that porters and waiters restock.</summary>
public interface ICanSupply
{
    SupplyType SupplyType { get; }

    RoomID BelongRoomID { get; }

    /// <summary>The stock: positive is the count, 0 is empty, any negative value is unlimited.</summary>
    int CurrentCount { get; set; }

    /// <summary>Not 0; an unlimited source is never empty.</summary>
    bool IsNotEmpty { get; }

    bool IsNeedSupply { get; }

    /// <summary>Set by the porter or waiter on its way to restock this source, cleared when it is done.</summary>
    bool IsPorterIn { get; set; }

    /// <summary>Refills to the maximum.</summary>
    void SupplementaryGoods();

    /// <summary>The restock zone's object (the zone component sits on it); null when the source has none.</summary>
    GameObject? InteractiveGetSupply { get; }
}
