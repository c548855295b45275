using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Pool;

/// <summary>
/// Base of every pooled object. The pool hands it out active and scaled 1 and calls <see cref="OnCreate"/>; it takes
/// it back inactive below its parking node and calls <see cref="OnRecycle"/>, where subclasses reset themselves.
/// </summary>
public class PoolObj : SceneBehaviour_Ex, IPoolObj
{
    private static readonly List<PoolObj> ChildScratch = new();

    /// <summary>The pool it belongs to, set each time it is taken.</summary>
    public string PoolName = "";

    /// <summary>Raised each time the object is taken from a pool, so a stale holder or timer can tell it was reused.</summary>
    public int Generation { get; internal set; }

    /// <summary>Parked in a pool (given back and not taken since).</summary>
    public bool IsInPool { get; internal set; }

    /// <summary>Called for objects made ahead of use: they start parked, inactive.</summary>
    public virtual void OnPreload() => GameObject.SetActive(false);

    public virtual void OnCreate(string poolName) => PoolName = poolName;

    public virtual void OnRecycle() { }

    /// <summary>Gives itself back; with <paramref name="includeChildren"/> also every other pooled object below it, each to its own pool.</summary>
    public virtual void RecycleSelf(bool includeChildren)
    {
        var pool = GameEntry.Pool;
        if (pool == null || pool.IsDestroyed) return;
        pool.Recycle(PoolName, GameObject);
        if (!includeChildren) return;
        // Collected first: recycling re-parents, which would change the hierarchy under the walk.
        var found = ChildScratch;
        int start = found.Count;
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        for (int i = start; i < found.Count; i++)
        {
            var child = found[i];
            if (child == this || child.IsDestroyed) continue;
            pool.Recycle(child.PoolName, child.GameObject);
        }
        found.RemoveRange(start, found.Count - start);
    }

    /// <summary>
    /// Recycles itself (without children) after <paramref name="delay"/> seconds of scaled time. The timer belongs
    /// to this hand-out only: recycling (any deactivation) cancels it, as it does every delayed call, routine and
    /// tween of the object's current life.
    /// </summary>
    public virtual void SetAutoRecycle(float delay) => Delay(delay, AutoRecycle, (this, Generation));

    // A timer set while the object was already switched off is not cancelled by its recycling (no switching off
    // happens then), so the hand-out it was set for is checked as well.
    private static readonly Action<(PoolObj Obj, int Generation)> AutoRecycle = static h =>
    {
        var obj = h.Obj;
        if (obj.IsDestroyed || obj.IsInPool || obj.Generation != h.Generation) return;
        obj.RecycleSelf(false);
    };
}
