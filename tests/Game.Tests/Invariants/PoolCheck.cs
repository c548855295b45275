using System.Text;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;
using Xunit;

namespace StreetGrill.Game.Tests.Invariants;

/// <summary>
/// What every scenario ends with: each pooled object is parked (inactive, below its pool's parking node, counted
/// by its pool) or held by exactly one holder. Objects of the self-timed pools (decorative traffic, flying reward
/// icons) belong to their own flight while out and must not sit in any holder.
/// </summary>
internal static class PoolCheck
{
    /// <summary>Pools whose objects are never handed on: a timer of their own sends them back.</summary>
    public static readonly IReadOnlySet<string> SelfTimedPools = new HashSet<string>(StringComparer.Ordinal)
    {
        "carmodel", "uimoneyitem", "uigolditem", "uiexpitem", "uicoinitem", "uiexpitemavalue",
    };

    public static void AssertSound(World world, PoolManager pools)
    {
        var faults = Faults(world, pools);
        Assert.True(faults.Count == 0, Describe(faults));
    }

    /// <summary>Every fault found, one line each naming the object and its pool.</summary>
    public static List<string> Faults(World world, PoolManager pools)
    {
        var faults = new List<string>();
        var holdCount = new Dictionary<PoolObj, int>(ReferenceEqualityComparer.Instance);
        foreach (var holder in world.FindObjectsOfType<IPoolHolder>(includeInactive: true))
        {
            if (holder is Component { IsDestroyed: true }) continue;
            for (int i = 0; i < holder.HeldCount; i++)
            {
                var held = holder.HeldAt(i);
                holdCount[held] = holdCount.GetValueOrDefault(held) + 1;
                if (held.IsDestroyed) faults.Add($"{Name(holder)} holds the destroyed {held.GameObject.Name}");
            }
        }

        var parkedPerPool = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var obj in world.FindObjectsOfType<PoolObj>(includeInactive: true))
        {
            string? pool = PoolOf(obj, pools);
            if (pool == null) continue;
            int holders = holdCount.GetValueOrDefault(obj);
            // Named only when something is wrong: building the text for every object made the check the
            // slowest part of a scenario frame.
            string What() => $"{obj.GameObject.Name} of pool {pool}";
            if (obj.IsInPool)
            {
                parkedPerPool[pool] = parkedPerPool.GetValueOrDefault(pool) + 1;
                if (holders > 0) faults.Add($"{What()} is parked and still held by {holders}");
                if (obj.GameObject.ActiveSelf) faults.Add($"{What()} is parked but active");
                if (obj.Transform.Parent != pools.m_RecycleNodes[pool]) faults.Add($"{What()} is parked away from its parking node");
            }
            else if (SelfTimedPools.Contains(pool))
            {
                if (holders > 0) faults.Add($"{What()} flies on its own timer but is held by {holders}");
            }
            else if (holders != 1)
            {
                faults.Add($"{What()} is out of its pool and held by {holders} holders");
            }
        }
        foreach (var (name, pool) in pools.m_Pools)
        {
            int parked = parkedPerPool.GetValueOrDefault(name);
            if (parked != pool.CountInactive) faults.Add($"pool {name} counts {pool.CountInactive} parked but {parked} are");
        }
        return faults;
    }

    // Handed-out objects carry their pool's name; parked ones made ahead of use only sit below its node.
    private static string? PoolOf(PoolObj obj, PoolManager pools)
    {
        if (pools.m_Pools.ContainsKey(obj.PoolName)) return obj.PoolName;
        var parent = obj.Transform.Parent;
        if (parent == null) return null;
        foreach (var (name, node) in pools.m_RecycleNodes)
            if (node == parent) return name;
        return null;
    }

    private static string Name(IPoolHolder holder) => holder is Component c ? c.ToString() : holder.GetType().Name;

    private static string Describe(List<string> faults)
    {
        var text = new StringBuilder("Pooled objects out of place:");
        foreach (var f in faults) text.Append('\n').Append(f);
        return text.ToString();
    }
}
