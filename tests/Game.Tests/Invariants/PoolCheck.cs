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
        new PoolWatch().Check(world, pools, faults);
        return faults;
    }

    private static string Describe(List<string> faults)
    {
        var text = new StringBuilder("Pooled objects out of place:");
        foreach (var f in faults) text.Append('\n').Append(f);
        return text.ToString();
    }
}
