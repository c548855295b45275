using StreetGrill.Engine.Logging;

namespace StreetGrill.Engine.Scene;

/// <summary>
/// The scene: every object, the tick lists, time, routines, delayed calls and engine systems.
/// One <see cref="Step"/> is one frame; see <c>World.Loop.cs</c> for the order of a frame.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<GameObject> _roots = new();
    private int _nextObjectId;
    private int _deferAwake;
    private readonly List<Component> _deferred = new();
    private readonly List<IOwnedWork> _workScratch = new();

    public World(int seed = 12345)
    {
        Time = new GameTime();
        Random = new GameRandom(seed);
        Routines = new RoutineScheduler(this);
        Calls = new DelayedCallScheduler(this);
        Templates = new Templates(this);
        _current = this;
    }

    /// <summary>The world that game code on this thread works in (the newest, or the one stepping).</summary>
    public static World? Current => _current;

    public void MakeCurrent() => _current = this;

    public GameTime Time { get; }

    public GameRandom Random { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCallScheduler Calls { get; }

    public Templates Templates { get; }

    public IReadOnlyList<GameObject> Roots => _roots;

    internal int NextObjectId() => ++_nextObjectId;

    /// <summary>
    /// Bumped whenever an object or component joins or leaves the scene, so a caller that keeps what it found can
    /// tell when to look again. Activation and reparenting do not change the set and do not bump it.
    /// </summary>
    public int ObjectSetVersion { get; private set; }

    internal void AddRoot(GameObject go)
    {
        _roots.Add(go);
        ObjectSetVersion++;
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>All components of a type in the scene, depth first over the roots in creation order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < _roots.Count; i++) _roots[i].GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var c = _roots[i].GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name or root path ("Root/Child").</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        for (int i = 0; i < _roots.Count; i++)
        {
            var r = _roots[i];
            if (r.Name != rootName || !r.ActiveInHierarchy) continue;
            if (slash < 0) return r;
            var found = r.Transform.Find(path[(slash + 1)..]);
            if (found != null && found.GameObject.ActiveInHierarchy) return found.GameObject;
        }
        return null;
    }

    /// <summary>Destroys every root object that was not marked to survive a scene load.</summary>
    public void UnloadScene()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count && !_roots[i].SurvivesSceneLoad) DestroyNow(_roots[i]);
    }

    /// <summary>
    /// While the returned scope is open, added components are not awoken; closing it awakes them in
    /// the order they were added, so a template's components can find each other in Awake.
    /// </summary>
    public DeferredAwakeScope DeferAwake()
    {
        _deferAwake++;
        return new DeferredAwakeScope(this);
    }

    internal void EndDeferAwake()
    {
        if (--_deferAwake > 0) return;
        // Components may add more components while waking; those are handled in the same pass.
        for (int i = 0; i < _deferred.Count; i++)
        {
            var c = _deferred[i];
            if (c.IsDestroyed || c.Awoken || !c.GameObject.ActiveInHierarchy) continue;
            AwakeAndEnable(c);
        }
        _deferred.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        ObjectSetVersion++;
        if (_deferAwake > 0) { _deferred.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) AwakeAndEnable(c);
    }

    internal void OnParentChanged(GameObject go, Transform? oldParent)
    {
        if (oldParent == null && go.Transform.Parent != null) _roots.Remove(go);
        else if (oldParent != null && go.Transform.Parent == null) _roots.Add(go);
        RefreshActive(go);
    }

    internal void RefreshActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        bool now = go.ActiveSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now != go.ActiveInHierarchy) SetActiveInHierarchy(go, now);
    }

    private void SetActiveInHierarchy(GameObject go, bool active)
    {
        go.ActiveInHierarchy = active;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (active)
            {
                if (!c.Awoken)
                {
                    if (_deferAwake > 0) { if (!_deferred.Contains(c)) _deferred.Add(c); }
                    else AwakeAndEnable(c);
                }
                else if (c.Enabled) EnableComponent(c);
            }
            else
            {
                if (c.Awoken && c.Enabled) DisableComponent(c);
                // After OnDisable, so what it starts on its way out ends too.
                c.StopAllRoutines();
                c.CancelAllDelays();
            }
        }
        if (!active) EndOwnedWork(go, destroyed: false);
        var kids = go.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i].GameObject;
            if (k.ActiveSelf && k.ActiveInHierarchy != active) SetActiveInHierarchy(k, active);
        }
    }

    private void AwakeAndEnable(Component c)
    {
        c.Awoken = true;
        try { c.Awake(); }
        catch (Exception e) { LogException(e, c, "Awake"); }
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) EnableComponent(c);
    }

    internal void EnableComponent(Component c)
    {
        try { c.OnEnable(); }
        catch (Exception e) { LogException(e, c, "OnEnable"); }
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
        if (!c.TickQueued && (c is IUpdatable || c is ILateUpdatable || c is IFixedUpdatable))
        {
            c.TickQueued = true;
            _pendingTick.Add(c);
        }
    }

    internal void DisableComponent(Component c)
    {
        LeaveTickLists(c);
        try { c.OnDisable(); }
        catch (Exception e) { LogException(e, c, "OnDisable"); }
    }

    internal void QueueDestroy(GameObject go)
    {
        if (go.DestroyQueued) return;
        go.DestroyQueued = true;
        _destroyQueue.Add(go);
    }

    internal void QueueDestroy(Component c)
    {
        if (c.DestroyMarked) return;
        c.DestroyMarked = true;
        _destroyComponentQueue.Add(c);
    }

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var kids = go.Transform.Children;
        for (int i = kids.Count - 1; i >= 0; i--) DestroyNow(kids[i].GameObject);
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) DestroyComponentCallbacks(comps[i], go.ActiveInHierarchy);
        go.IsDestroyed = true;
        ObjectSetVersion++;
        EndOwnedWork(go, destroyed: true);
        go.ActiveInHierarchy = false;
        var parent = go.Transform.Parent;
        if (parent != null) parent.DetachChild(go.Transform);
        else _roots.Remove(go);
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        DestroyComponentCallbacks(c, c.GameObject.ActiveInHierarchy);
        c.GameObject.RemoveComponent(c);
    }

    private void DestroyComponentCallbacks(Component c, bool active)
    {
        if (c.IsDestroyed) return;
        if (c.Awoken && active && c.Enabled) DisableComponent(c);
        else LeaveTickLists(c);
        c.StopAllRoutines();
        c.CancelAllDelays();
        c.IsDestroyed = true;
        c.GameObject.ComponentsVersion++;
        ObjectSetVersion++;
        if (!c.Awoken) return;
        try { c.OnDestroy(); }
        catch (Exception e) { LogException(e, c, "OnDestroy"); }
    }

    // Ended from a copy: ending runs callbacks, which may start or rebind work on this same object.
    private void EndOwnedWork(GameObject go, bool destroyed)
    {
        var owned = go.OwnedWork;
        if (owned == null || owned.Count == 0) return;
        var scratch = _workScratch;
        int start = scratch.Count;
        scratch.AddRange(owned);
        int end = scratch.Count;
        for (int i = start; i < end; i++)
        {
            try { scratch[i].OwnerEnded(destroyed); }
            catch (Exception e) { LogException(e, null, "ending the work of " + go.Name); }
        }
        scratch.RemoveRange(start, end - start);
    }

    internal static void LogException(Exception e, Component? c, string where) =>
        Log.Error($"{where} of <color=red>{c}</color> threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
