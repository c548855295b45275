namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>Succeeds while the group's stage plays a show.</summary>
public sealed class Guest_CheckStageIsPlaying : Guest_Base
{
    protected override State OnUpdate() =>
        _guestGpListener?.Stage is { } stage && stage.IsGuestCanDO() ? State.Success : State.Failure;
}
