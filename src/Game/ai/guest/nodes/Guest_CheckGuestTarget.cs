namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Whether the member's group goes to <see cref="target"/>; with <c>None</c>: whether it still looks for a place.</summary>
public sealed class Guest_CheckGuestTarget : Guest_Base
{
    public GuestTarget target;

    protected internal override void ReadFields(Tree.NodeFields fields) => target = fields.RequiredEnum<GuestTarget>("target");

    protected override State OnUpdate() =>
        _guestGpListener is { } member && member.Target == target ? State.Success : State.Failure;
}
