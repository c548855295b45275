using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Met once the saved lifetime count of takeaway orders reaches <see cref="Count"/>.</summary>
public sealed class UnlockByOrderCount : UnlockBase
{
    public int Count;

    public override bool CanUnlock() => (GameEntry.Order is { } order ? order.OutOrderCount : 0) >= Count;
}
