using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Puts the member's order in the order book for the cooks and servers. Fails for a member holding no order.</summary>
public sealed class Guest_GenerateGuestOrder : Guest_Base
{
    protected override State OnUpdate()
    {
        var data = _guest?.OrderData;
        if (data == null) return State.Failure;
        GameEntry.Order.RegisterGuestOrder(new GuestOrder(context.sceneObject, data));
        return State.Success;
    }
}
