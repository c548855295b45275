using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Slots;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// A desk guest leaves on its own, served or tired of waiting: its slot is freed, it leaves the desk's guests, its
/// order is closed and whatever of it is still in the order book is taken out (nobody cooks for a guest that left),
/// and it is aimed at the leave point.
/// </summary>
public sealed class Guest_OnePeopleLeave : Guest_Base
{
    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        var go = context.sceneObject;
        var equipment = member.TargetEquipment;
        if (equipment is ITargetPosController slots) slots.FindSceneObjectInTargetPos(go)?.RemoveSceneObject();
        if (equipment is OrderDesk desk && _guest != null) desk.Guests.Remove(_guest);
        _guest?.GuestOrderComplete();
        GuestOrders.Withdraw(GameEntry.Order, go);
        blackboard.moveToPosition = member.LeavePoint;
        return State.Success;
    }
}
