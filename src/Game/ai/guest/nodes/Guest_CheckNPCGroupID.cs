using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Whether the member's group has the composition <see cref="CheckID"/> (the tutorial guest's is <c>guide</c>).</summary>
public sealed class Guest_CheckNPCGroupID : Guest_Base
{
    public NpcGroupID CheckID;

    protected internal override void ReadFields(Tree.NodeFields fields) => CheckID = fields.RequiredEnum<NpcGroupID>("CheckID");

    protected override State OnUpdate() =>
        _guestGpListener is { } member && member.NpcGroupID == CheckID ? State.Success : State.Failure;
}
