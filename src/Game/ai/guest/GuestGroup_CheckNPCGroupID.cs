using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.AI.Guest;

/// <summary>Succeeds when the group's composition is of the kind <see cref="CheckID"/>.</summary>
public sealed class GuestGroup_CheckNPCGroupID : GuestGroup_Base
{
    public NpcGroupID CheckID;

    protected internal override void ReadFields(NodeFields fields) => CheckID = fields.RequiredEnum<NpcGroupID>("CheckID");

    protected override State OnGroupUpdate(GuestGroupCenter group) => group.NpcGroupID == CheckID ? State.Success : State.Failure;
}
