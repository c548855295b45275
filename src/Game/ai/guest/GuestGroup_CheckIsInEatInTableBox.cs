namespace StreetGrill.Game.AI.Guest;

/// <summary>Succeeds when a member walks into one of the group's eat-in check boxes, using the box up.</summary>
public sealed class GuestGroup_CheckIsInEatInTableBox : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group) =>
        GuestGroupBoxes.UseBoxHoldingMember(group, group.EatInTableCheckBoxes) ? State.Success : State.Failure;
}
