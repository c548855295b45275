using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>At its bar slot the member orders a drink. Fails when its equipment is no bar or the bar refuses it.</summary>
public sealed class Guest_GenerateDrinkOrder : Guest_Base
{
    protected override State OnUpdate()
    {
        if (_guest == null || _guestGpListener?.TargetGuestCanDo is not WineOrderDesk bar) return State.Failure;
        return bar.GenerateDrinkOrder(_guest) != null ? State.Success : State.Failure;
    }
}
