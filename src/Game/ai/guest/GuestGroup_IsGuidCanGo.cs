using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.AI.Guest;

/// <summary>Succeeds for the tutorial guest once it has been let go.</summary>
public sealed class GuestGroup_IsGuidCanGo : GuestGroup_Base
{
    protected override State OnGroupUpdate(GuestGroupCenter group) =>
        group.NpcGroupID == NpcGroupID.guide && group.IsGuidCanGo ? State.Success : State.Failure;
}
