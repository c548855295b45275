using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>One <see cref="ADRewardGroup"/> per child, in child order.</summary>
public sealed class ADRewardPoint : Component
{
    /// <summary>A pickup this close to the target is passed over while a farther one is free.</summary>
    public const float MinDistance = 2f;

    public ADRewardGroup[] _adRewardGroups = Array.Empty<ADRewardGroup>();

    public IReadOnlyList<ADRewardGroup> Groups => _adRewardGroups;

    protected override void Awake()
    {
        base.Awake();
        if (_adRewardGroups.Length == 0)
        {
            var found = new List<ADRewardGroup>();
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                var g = Transform.GetChild(i).GameObject.GetComponent<ADRewardGroup>();
                if (g != null) found.Add(g);
            }
            _adRewardGroups = found.ToArray();
        }
        for (int i = 0; i < _adRewardGroups.Length; i++) _adRewardGroups[i].Init();
    }

    /// <summary>The usable pickups of every unlocked room, in group order.</summary>
    public GetADReward[] SelectGetADRewards()
    {
        var list = new List<GetADReward>();
        for (int i = 0; i < _adRewardGroups.Length; i++)
            if (_adRewardGroups[i].IsUnlock) list.AddRange(_adRewardGroups[i].GetUnlockADReward());
        return list.ToArray();
    }

    public GetADReward? GetClosetPoint(Vector3 target) => GetClosetPoint(SelectGetADRewards(), target);

    /// <summary>
    /// The nearest pickup more than 2 units from the target (the earlier of equals). When every pickup is that near,
    /// the nearest of them is still offered: a restaurant with a single pickup must still get one.
    /// </summary>
    public static GetADReward? GetClosetPoint(IReadOnlyList<GetADReward> candidates, Vector3 target)
    {
        ArgumentNullException.ThrowIfNull(candidates);
        GetADReward? best = null, nearest = null;
        float bestDistance = float.MaxValue, nearestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            float d = Vector3.Distance(candidates[i].Position, target);
            if (d < nearestDistance)
            {
                nearest = candidates[i];
                nearestDistance = d;
            }
            if (d > MinDistance && d < bestDistance)
            {
                best = candidates[i];
                bestDistance = d;
            }
        }
        return best ?? nearest;
    }
}
