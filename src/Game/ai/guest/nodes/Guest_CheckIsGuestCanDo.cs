namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Whether the member's equipment may be used now.</summary>
public sealed class Guest_CheckIsGuestCanDo : Guest_Base
{
    protected override State OnUpdate() =>
        _guestGpListener?.TargetGuestCanDo is { } equipment && equipment.IsGuestCanDO() ? State.Success : State.Failure;
}
