using StreetGrill.Game.Restaurant.Leisure;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// Uses the member's equipment and waits until the equipment says the use is over; then the equipment is free again
/// and the member holds it no longer, except a fishing spot or sea chair, which stays held until it is cleaned. Given
/// up before the end (a timeout, the tree stopped), the equipment is let go of too. Fails for a member holding none.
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
        LetGo();
        return State.Success;
    }

    // Inside an abort the state reads Running: the use was cut short.
    protected override void OnStop()
    {
        if (state == State.Running) LetGo();
        _using = null;
    }

    private void LetGo()
    {
        var equipment = _using;
        if (equipment == null) return;
        _using = null;
        if (SideTrips.StaysHeld(equipment)) return;
        equipment.IsGuestIn = false;
        var member = _guestGpListener;
        if (member != null && ReferenceEquals(member.TargetGuestCanDo, equipment)) member.TargetGuestCanDo = null;
    }
}
