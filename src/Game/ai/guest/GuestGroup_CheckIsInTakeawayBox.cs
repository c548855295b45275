using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.AI.Guest;

/// <summary>
/// Succeeds when a member walks into one of the group's takeaway check boxes, using the box up; before the first
/// tutorial is done it fails, unless the tutorial guest has been let go.
/// </summary>
public sealed class GuestGroup_CheckIsInTakeawayBox : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group)
    {
        if (group.IsGuidCanGo) return State.Success;
        var guide = GameEntry.Guide;
        if (guide == null || !guide.IsGuideClear("Guide01")) return State.Failure;
        return GuestGroupBoxes.UseBoxHoldingMember(group, group.TakeawayCheckBoxes) ? State.Success : State.Failure;
    }
}
