using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>The member reached its desk slot and waits to order: the desk opens that slot's order zone for it. Fails when the desk refuses it.</summary>
public sealed class Guest_RegistInteractive : Guest_Base
{
    protected override State OnUpdate()
    {
        if (_guest == null || _guestGpListener?.TargetEquipment is not OrderDesk desk) return State.Failure;
        return desk.SetGuestToInteractive(_guest) ? State.Success : State.Failure;
    }
}
