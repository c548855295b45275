using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Guest;

/// <summary>Succeeds when the group is going where <see cref="target"/> says.</summary>
public sealed class GuestGroup_CheckGuestTarget : GuestGroup_Base
{
    public GuestTarget target;

    protected internal override void ReadFields(NodeFields fields) => target = fields.RequiredEnum<GuestTarget>("target");

    protected override State OnGroupUpdate(GuestGroupCenter group) => group.Target == target ? State.Success : State.Failure;
}
