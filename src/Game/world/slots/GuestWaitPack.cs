namespace StreetGrill.Game.Restaurant.Slots;

/// <summary>A single waiting place: the first slot of the list, handed out whether taken or not.</summary>
public sealed class GuestWaitPack : TargetPosControllerBase
{
    public override bool IsHasEmptyPos() => GetTargetPos() is { IsUsed: false };

    public override TargetPos? GetTargetPos() => _targetPosList.Count > 0 ? _targetPosList[0] : null;
}
