using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Gets up for good: nothing in hand, not eating, not seated, beside the chair and aimed at the leave point.</summary>
public sealed class Guest_StandUpAndLeave : Guest_Base
{
    private static readonly int _eatAnimatorID = Animator.StringToHash("EatBool");

    private int _drinkLayer = -1;

    protected override void OnStart() => _drinkLayer = FindDrinkLayer();

    protected override State OnUpdate()
    {
        var member = _guestGpListener;
        if (member == null) return State.Failure;
        SetDrinkLayer(_drinkLayer, 0f);
        Animator?.SetBool(_eatAnimatorID, false);
        member.IsSit = false;
        _guest?.GuestSitAnimate(false);
        context.transform.Position = member.PosInDiningTable.standPos;
        blackboard.moveToPosition = member.LeavePoint;
        return State.Success;
    }
}
