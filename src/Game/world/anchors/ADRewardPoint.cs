using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>One <see cref="ADRewardGroup"/> per child, in child order.</summary>
public sealed class ADRewardPoint : Component
{
    public ADRewardGroup[] _adRewardGroups = Array.Empty<ADRewardGroup>();

    public IReadOnlyList<ADRewardGroup> Groups => _adRewardGroups;
}
