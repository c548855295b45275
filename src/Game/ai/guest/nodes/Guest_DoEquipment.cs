using StreetGrill.Game.Restaurant.Leisure;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// Uses the member's equipment and waits until the equipment says the use is over; then the equipment is free again,
/// except a fishing spot or sea chair, which stays held until it is cleaned. Fails for a member holding no equipment.
/// </summary>
public sealed class Guest_DoEquipment : Guest_Base
{
    private IGuestCanDo? _using;

    protected override void OnStart()
    {
        _using = _guestGpListener?.TargetGuestCanDo;
        if (_using == null || _guest == null)
        {
            _using = null;
            return;
        }
        _guest.IsGuestDoClear = false;
        _using.GuestDo(_guest);
    }

    protected override State OnUpdate()
    {
        if (_using == null || _guest == null) return State.Failure;
        if (!_guest.IsGuestDoClear) return State.Running;
        if (_using is not (FishingRod or SeaChair)) _using.IsGuestIn = false;
        return State.Success;
    }

    protected override void OnStop() => _using = null;
}
