using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Tweens;

/// <summary>
/// Runs a world's tweens after the routines of each frame. A tween made between frames first advances
/// in the next frame; one made during a frame (an update, a callback) first advances in the frame after. Cores are pooled:
/// a finished tween's core is reused, and old <see cref="Tween"/> handles to it go inert.
/// </summary>
public sealed partial class TweenSystem : IWorldSystem
{
    [ThreadStatic] private static World? _lastWorld;
    [ThreadStatic] private static TweenSystem? _lastSystem;

    private readonly List<TweenCore> _active = new();
    private readonly List<TweenCore> _pending = new();
    private readonly Stack<TweenCore> _pool = new();
    // Timelines are pooled apart from cores, so a sequence never has to grow a list that a plain tween dropped.
    private readonly Stack<List<SequenceItem>> _itemLists = new();
    private readonly Stack<List<Vector3>> _pathPoints = new();
    private readonly Stack<List<float>> _pathDistances = new();
    private World? _world;

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    /// <summary>Tweens run before the animators, agents and triggers of the same phase.</summary>
    public int Order => -100;

    /// <summary>Multiplies every tween's time (on top of the world's time scale for scaled tweens).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The ease of new tweens; sequences start linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive (playing, paused or waiting for their first frame), nested ones not counted.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _active.Count; i++) if (IsTopLevelAlive(_active[i])) n++;
            for (int i = 0; i < _pending.Count; i++) if (IsTopLevelAlive(_pending[i])) n++;
            return n;
        }
    }

    /// <summary>Cores parked for reuse (diagnostics and benchmarks).</summary>
    public int PooledCount => _pool.Count;

    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Of(World world)
    {
        if (ReferenceEquals(world, _lastWorld) && _lastSystem != null) return _lastSystem;
        var system = world.GetSystem<TweenSystem>();
        if (system == null)
        {
            system = new TweenSystem();
            world.AddSystem(system);
        }
        system._world = world;
        _lastWorld = world;
        _lastSystem = system;
        return system;
    }

    public void Tick(World world)
    {
        _world = world;
        Promote(world.Time.FrameCount);
        float scaled = world.Time.DeltaTime * TimeScale;
        float unscaled = world.Time.UnscaledDeltaTime * TimeScale;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.Killed || t.InSequence || t.Paused) continue;
            if (t.IsTargetDead())
            {
                // Quietly: the owner is gone, so nothing of it may be called back.
                t.Killed = true;
                continue;
            }
            float dt = (t.Unscaled ? unscaled : scaled) * t.TimeScale;
            if (dt <= 0f) continue;
            t.Step(t.Position + dt);
            if (t.Completed) t.MarkKilled();
        }
        Compact();
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        return KillWhere(target, null, complete);
    }

    /// <summary>Kills every top-level tween with that id.</summary>
    public int KillById(object id, bool complete = false)
    {
        if (id == null) return 0;
        return KillWhere(null, id, complete);
    }

    public int KillAll(bool complete = false) => KillWhere(null, null, complete);

    public bool IsTweening(object target)
    {
        for (int i = 0; i < _active.Count; i++) if (Matches(_active[i], target, null)) return true;
        for (int i = 0; i < _pending.Count; i++) if (Matches(_pending[i], target, null)) return true;
        return false;
    }

    public int Pause(object target) => SetPaused(target, true);

    public int Play(object target) => SetPaused(target, false);

    internal TweenCore Create(TweenKind kind)
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.Reset(this, kind);
        core.CreatedFrame = _world?.Time.FrameCount ?? -1;
        if (kind == TweenKind.Sequence)
        {
            core.Ease = Ease.Linear;
            core.Items = _itemLists.Count > 0 ? _itemLists.Pop() : new List<SequenceItem>(8);
        }
        _pending.Add(core);
        return core;
    }

    internal void RentPath(TweenCore core)
    {
        core.PathPoints = _pathPoints.Count > 0 ? _pathPoints.Pop() : new List<Vector3>(8);
        core.PathDistances = _pathDistances.Count > 0 ? _pathDistances.Pop() : new List<float>(8);
    }

    private int KillWhere(object? target, object? id, bool complete)
    {
        int killed = 0;
        // Snapshots of the counts: tweens started by completion callbacks survive this kill.
        int activeCount = _active.Count;
        int pendingCount = _pending.Count;
        for (int i = 0; i < activeCount; i++)
        {
            var t = _active[i];
            if (!Matches(t, target, id)) continue;
            t.Kill(complete);
            killed++;
        }
        for (int i = 0; i < pendingCount && i < _pending.Count; i++)
        {
            var t = _pending[i];
            if (!Matches(t, target, id)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private int SetPaused(object target, bool paused)
    {
        int n = 0;
        for (int i = 0; i < _active.Count; i++)
            if (Matches(_active[i], target, null)) { _active[i].Paused = paused; n++; }
        for (int i = 0; i < _pending.Count; i++)
            if (Matches(_pending[i], target, null)) { _pending[i].Paused = paused; n++; }
        return n;
    }

    private static bool IsTopLevelAlive(TweenCore t) => !t.Killed && !t.InSequence;

    private static bool Matches(TweenCore t, object? target, object? id)
    {
        if (!IsTopLevelAlive(t)) return false;
        if (target != null && !ReferenceEquals(t.Target, target)) return false;
        if (id != null && !Equals(t.Id, id)) return false;
        return true;
    }

    // Tweens made before this frame began join the active list; those made during it wait a frame,
    // so a tween made in an update has played exactly n frames after n more frames.
    private void Promote(int frame)
    {
        int w = 0;
        for (int r = 0; r < _pending.Count; r++)
        {
            var t = _pending[r];
            // Nested cores are driven and recycled by their sequence, never on their own.
            if (t.InSequence) continue;
            if (t.Killed) { Recycle(t); continue; }
            if (t.CreatedFrame < frame) { _active.Add(t); continue; }
            _pending[w++] = t;
        }
        _pending.RemoveRange(w, _pending.Count - w);
    }

    // Killed cores go back to the pool only here, after the pass, so none is reused while a list still holds it.
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            // A tween that waited unstarted (paused, or time stood still) may have been nested since.
            if (t.InSequence) continue;
            if (t.Killed) { Recycle(t); continue; }
            _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    private void Recycle(TweenCore t)
    {
        var items = t.Items;
        if (items != null)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var child = items[i].Tween;
                if (child != null) Recycle(child);
                items[i].Call?.Release();
            }
        }
        t.Version++;
        t.Killed = true;
        t.DropReferences();
        if (items != null)
        {
            items.Clear();
            _itemLists.Push(items);
            t.Items = null;
        }
        if (t.PathPoints != null)
        {
            t.PathPoints.Clear();
            _pathPoints.Push(t.PathPoints);
            t.PathPoints = null;
        }
        if (t.PathDistances != null)
        {
            t.PathDistances.Clear();
            _pathDistances.Push(t.PathDistances);
            t.PathDistances = null;
        }
        _pool.Push(t);
    }
}
