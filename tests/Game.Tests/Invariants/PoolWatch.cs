using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Tests.Invariants;

/// <summary>
/// The pool check made to run every frame of a long run: the holders and pooled objects are found again only when
/// the scene's object set changes, its tallies are kept between frames, and a fault's text is made only when there
/// is one. What it checks is <see cref="PoolCheck"/>'s rule, unchanged.
/// </summary>
internal sealed class PoolWatch
{
    private readonly SceneCache<IPoolHolder> _holders = new();
    private readonly SceneCache<PoolObj> _objects = new();
    private readonly Dictionary<PoolObj, int> _holdCount = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _parkedPerPool = new(StringComparer.Ordinal);
    private readonly Dictionary<Transform, string> _poolOfNode = new(ReferenceEqualityComparer.Instance);

    /// <summary>Times the scene was walked (once at the start, then on each change).</summary>
    public int SceneWalks => _holders.Walks + _objects.Walks;

    /// <summary>Adds to <paramref name="faults"/> one line for each fault, naming the object and its pool.</summary>
    public void Check(World world, PoolManager pools, List<string> faults)
    {
        _holdCount.Clear();
        var holders = _holders.Of(world);
        for (int h = 0; h < holders.Count; h++)
        {
            var holder = holders[h];
            if (holder is Component { IsDestroyed: true }) continue;
            for (int i = 0; i < holder.HeldCount; i++)
            {
                var held = holder.HeldAt(i);
                _holdCount[held] = _holdCount.GetValueOrDefault(held) + 1;
                if (held.IsDestroyed) faults.Add($"{Name(holder)} holds the destroyed {held.GameObject.Name}");
            }
        }

        _poolOfNode.Clear();
        foreach (var (name, node) in pools.m_RecycleNodes)
            if (node != null) _poolOfNode.TryAdd(node, name);
        _parkedPerPool.Clear();
        var objects = _objects.Of(world);
        for (int k = 0; k < objects.Count; k++)
        {
            var obj = objects[k];
            if (obj.IsDestroyed) continue;
            string? pool = PoolOf(obj, pools);
            if (pool == null) continue;
            int holders1 = _holdCount.GetValueOrDefault(obj);
            if (obj.IsInPool)
            {
                _parkedPerPool[pool] = _parkedPerPool.GetValueOrDefault(pool) + 1;
                if (holders1 > 0) faults.Add($"{What(obj, pool)} is parked and still held by {holders1}");
                if (obj.GameObject.ActiveSelf) faults.Add($"{What(obj, pool)} is parked but active");
                if (obj.Transform.Parent != pools.m_RecycleNodes[pool]) faults.Add($"{What(obj, pool)} is parked away from its parking node");
            }
            else if (PoolCheck.SelfTimedPools.Contains(pool))
            {
                if (holders1 > 0) faults.Add($"{What(obj, pool)} flies on its own timer but is held by {holders1}");
            }
            else if (holders1 != 1)
            {
                faults.Add($"{What(obj, pool)} is out of its pool and held by {holders1} holders");
            }
        }
        foreach (var (name, pool) in pools.m_Pools)
        {
            int parked = _parkedPerPool.GetValueOrDefault(name);
            if (parked != pool.CountInactive) faults.Add($"pool {name} counts {pool.CountInactive} parked but {parked} are");
        }
    }

    private static string What(PoolObj obj, string pool) => obj.GameObject.Name + " of pool " + pool;

    // Handed-out objects carry their pool's name; parked ones made ahead of use only sit below its node.
    private string? PoolOf(PoolObj obj, PoolManager pools)
    {
        if (obj.PoolName != null && pools.m_Pools.ContainsKey(obj.PoolName)) return obj.PoolName;
        var parent = obj.Transform.Parent;
        if (parent == null) return null;
        return _poolOfNode.TryGetValue(parent, out var name) ? name : null;
    }

    private static string Name(IPoolHolder holder) => holder is Component c ? c.ToString() : holder.GetType().Name;
}
