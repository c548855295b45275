using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Pool;

/// <summary>
/// Named object pools (<c>GameEntry.Pool</c>), one per template name. Taking builds the template only when nothing
/// is parked; giving back only deactivates the object and hangs it below the pool's parking node (a child of the
/// manager named as the pool), so nothing churned during play is destroyed.
/// </summary>
public sealed class PoolManager : SceneBehaviour_Ex, ISingleton
{
    private const string CloneSuffix = "(Clone)";

    public Dictionary<string, PoolObjPool> m_Pools = new(StringComparer.Ordinal);
    public Dictionary<string, Transform> m_RecycleNodes = new(StringComparer.Ordinal);

    /// <summary>Pools to make at start-up (empty unless set before).</summary>
    public List<PoolData> m_PoolDatas = new();

    public void OnSingletonInit()
    {
        _ = ResLoader;
        m_Pools ??= new Dictionary<string, PoolObjPool>(StringComparer.Ordinal);
        m_RecycleNodes ??= new Dictionary<string, Transform>(StringComparer.Ordinal);
        for (int i = 0; i < m_PoolDatas.Count; i++) CreateNewPool(m_PoolDatas[i].PoolName, m_PoolDatas[i].DefauleCount);
    }

    public bool HasPool(string name) => m_Pools.ContainsKey(name);

    /// <summary>
    /// Builds the pool of that name and, for a count above 0, its first objects, parked. A name that already has a
    /// pool keeps it (its parked and handed-out objects stay its own) and only gets the extra objects.
    /// </summary>
    public PoolObjPool CreateNewPool(string name, int count)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!m_Pools.TryGetValue(name, out var pool))
        {
            if (!World.Templates.Has(name)) Log.Error("Pool template <color=red>" + name + "</color> is not registered.");
            pool = new PoolObjPool(name, () => Build(name));
            m_Pools[name] = pool;
            m_RecycleNodes[name] = new GameObject(World, name, Transform).Transform;
        }
        var node = m_RecycleNodes[name];

        if (count > 0)
        {
            var made = new List<PoolObj>(count);
            for (int i = 0; i < count; i++)
            {
                var obj = pool.Make();
                if (obj == null) break;
                obj.Transform.SetParent(node, false);
                obj.OnPreload();
                made.Add(obj);
            }
            // Parked without OnRecycle: they were never in use.
            for (int i = 0; i < made.Count; i++) Park(pool, node, made[i]);
        }
        return pool;
    }

    /// <summary>Takes an object from the named pool (made on first use) and returns its scene object, or null when the template is missing.</summary>
    public GameObject? CreateObj(string name, Transform? parent = null) => Take(name, parent, false)?.GameObject;

    /// <summary>As <see cref="CreateObj(string, Transform?)"/>, also zeroing the local position; returns the object's <typeparamref name="T"/>.</summary>
    public T? CreateObj<T>(string name, Transform? parent = null) where T : class => Take(name, parent, true)?.GetComponent<T>();

    /// <summary>
    /// Gives an object back to the named pool; a name without a pool leaves it as it is. An object already parked
    /// is not parked again (it would be handed out twice).
    /// </summary>
    public void Recycle(string name, GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (!m_Pools.TryGetValue(name, out var pool)) return;
        var poolObj = obj.GetComponent<PoolObj>();
        if (poolObj == null)
        {
            Log.Warning("<color=red>" + obj.Name + "</color> is not a pooled object; not recycled into " + name + ".");
            return;
        }
        if (poolObj.IsInPool)
        {
            Log.Warning("<color=red>" + obj.Name + "</color> is already back in its pool; recycled twice.");
            return;
        }
        if (!Park(pool, m_RecycleNodes[name], poolObj)) return;
        poolObj.OnRecycle();
    }

    public void Recycle(string name, PoolObj? obj) => Recycle(name, obj?.GameObject);

    private PoolObj? Take(string name, Transform? parent, bool zeroPosition)
    {
        if (!m_Pools.TryGetValue(name, out var pool)) pool = CreateNewPool(name, 0);
        var obj = pool.Get();
        if (obj == null) return null;
        var go = obj.GameObject;
        go.SetActive(true);
        if (parent != null) go.Transform.SetParent(parent, true);
        if (go.Name.Contains(CloneSuffix, StringComparison.Ordinal)) go.Name = go.Name.Replace(CloneSuffix, "", StringComparison.Ordinal);
        go.Transform.LocalScale = Vector3.One;
        if (zeroPosition) go.Transform.LocalPosition = Vector3.Zero;
        obj.OnCreate(name);
        return obj;
    }

    // Pushed only once it is inactive and parked: what its own disabling code takes from this pool must not be itself.
    // Whatever recycled it meanwhile (from that same code) has parked it already, and this one then backs off.
    private static bool Park(PoolObjPool pool, Transform node, PoolObj obj)
    {
        if (obj.IsInPool) return false;
        obj.GameObject.SetActive(false);
        if (obj.IsDestroyed) return false;
        obj.Transform.SetParent(node, false);
        return pool.Release(obj);
    }

    private PoolObj? Build(string name)
    {
        var go = World.Templates.Instantiate(name);
        if (go == null) return null;
        // A template without the pooled-object part still pools: it gets a plain one.
        return go.GetComponent<PoolObj>() ?? go.AddComponent<PoolObj>();
    }
}
