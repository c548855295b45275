namespace StreetGrill.Game.Core.Pool;

/// <summary>
/// One named pool: the parked objects and the factory that makes a new one. An object is parked at most once:
/// handing it out twice would put one object in two places.
/// </summary>
public sealed class PoolObjPool
{
    private readonly Stack<PoolObj> _free = new();
    private readonly Func<PoolObj?> _factory;

    public PoolObjPool(string name, Func<PoolObj?> factory)
    {
        Name = name;
        _factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public string Name { get; }

    /// <summary>Objects the factory has made for this pool.</summary>
    public int CountAll { get; private set; }

    /// <summary>Objects parked now.</summary>
    public int CountInactive => _free.Count;

    /// <summary>A parked object if any, else a new one; null when the factory cannot make one.</summary>
    public PoolObj? Get()
    {
        while (_free.Count > 0)
        {
            var obj = _free.Pop();
            // Something outside the pools destroyed it while parked; it cannot be reused.
            if (obj.IsDestroyed) continue;
            Take(obj);
            return obj;
        }
        var made = Make();
        if (made != null) Take(made);
        return made;
    }

    /// <summary>A new object from the factory, not parked and not yet handed out; null when the factory cannot make one.</summary>
    public PoolObj? Make()
    {
        var made = _factory();
        if (made == null) return null;
        CountAll++;
        return made;
    }

    /// <summary>Parks the object; false (and nothing changes) when it is already parked in some pool.</summary>
    public bool Release(PoolObj obj)
    {
        if (obj.IsInPool) return false;
        obj.IsInPool = true;
        _free.Push(obj);
        return true;
    }

    private static void Take(PoolObj obj)
    {
        obj.IsInPool = false;
        obj.Generation++;
    }
}
