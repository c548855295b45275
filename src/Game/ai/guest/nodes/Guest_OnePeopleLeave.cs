using StreetGrill.Game.Restaurant.Slots;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>A desk guest leaves on its own: its slot is freed, its order closed, and it is aimed at the leave point.</summary>
public sealed class Guest_OnePeopleLeave : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        if (member.TargetEquipment is ITargetPosController slots) slots.FindSceneObjectInTargetPos(context.sceneObject)?.RemoveSceneObject();
        _guest?.GuestOrderComplete();
        blackboard.moveToPosition = member.LeavePoint;
        return State.Success;
    }
}
