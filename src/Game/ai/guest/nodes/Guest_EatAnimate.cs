namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Starts eating, or with <see cref="IsEndEat"/> ends it (the body's props and animator flags).</summary>
public sealed class Guest_EatAnimate : Guest_Base
{
    public bool IsEndEat;

    protected internal override void ReadFields(Tree.NodeFields fields) => IsEndEat = fields.Bool("IsEndEat", false);

    protected override State OnUpdate()
    {
        if (_guest == null) return State.Failure;
        if (IsEndEat) _guest.GuestEndEat();
        else _guest.GuestStartEat();
        return State.Success;
    }
}
