using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>At a kebab table the member plays its skewer flourish and the node succeeds; anywhere else it fails.</summary>
public sealed class Guest_CheckBBQSpecialAnima : Guest_Base
{
    protected override State OnUpdate()
    {
        if (_guest == null || _guestGpListener?.TargetEquipment is not KebabsTable) return State.Failure;
        _guest.BBQSpecialAnimate();
        return State.Success;
    }
}
