/*
 * Compares the trip that Guest_RandomSetTargetOnTable stored on the member with the one read from
 * the node's fields, changing neither.
 */
namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Whether this visit's side trip is <see cref="TargetOnTable"/>.</summary>
public sealed class Guest_CheckGuestTargetOnTable : Guest_Base
{
    public GuestTargetOnTable TargetOnTable;

    protected internal override void ReadFields(Tree.NodeFields fields) => TargetOnTable = fields.RequiredEnum<GuestTargetOnTable>("TargetOnTable");

    /// <summary>
    /// Without a member this fails, even when TargetOnTable is None.
    /// </summary>
    protected override State OnUpdate() =>
        _guestGpListener is { } member && member.GuestTargetOnTable == TargetOnTable ? State.Success : State.Failure;
}
