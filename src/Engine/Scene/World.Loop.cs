namespace StreetGrill.Engine.Scene;

/// <summary>
/// One frame, in this fixed order:
/// 1. time advances (scaled by <see cref="GameTime.TimeScale"/>, clamped to <see cref="GameTime.MaximumDeltaTime"/>);
/// 2. <see cref="SystemPhase.PreUpdate"/> systems (input);
/// 3. pending Start calls, then components enabled since the last frame join the tick lists;
/// 4. fixed steps of 0.02 s of scaled time (as many as have accrued, at most 8);
/// 5. <see cref="IUpdatable.Update"/>;
/// 6. routines and delayed calls;
/// 7. <see cref="SystemPhase.AfterUpdate"/> systems (tweens, animators, agents, triggers);
/// 8. <see cref="ILateUpdatable.LateUpdate"/>;
/// 9. <see cref="SystemPhase.AfterLateUpdate"/> systems;
/// 10. end of frame: routines waiting for it, <see cref="AtEndOfFrame"/> actions, then destruction.
/// The host draws after <see cref="Step"/> returns.
/// </summary>
public sealed partial class World
{
    private const int MaxFixedStepsPerFrame = 8;

    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _pendingTick = new();
    private readonly List<IUpdatable?> _updates = new();
    private readonly List<Component?> _updateOwners = new();
    private readonly List<ILateUpdatable?> _lates = new();
    private readonly List<Component?> _lateOwners = new();
    private readonly List<IFixedUpdatable?> _fixeds = new();
    private readonly List<Component?> _fixedOwners = new();
    private bool _tickHoles;
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _destroyComponentQueue = new();
    private readonly List<Action> _endOfFrame = new();
    private readonly List<Action> _endOfFrameRunning = new();
    private readonly List<IWorldSystem> _systems = new();
    private double _fixedAccumulator;

    /// <summary>Number of components in the per-frame update list (for diagnostics and benchmarks).</summary>
    public int UpdateCount => _updates.Count;

    public void AddSystem(IWorldSystem system)
    {
        _systems.Add(system);
        // Stable: systems with equal phase and order keep the order they were added in.
        var sorted = _systems.OrderBy(s => (int)s.Phase).ThenBy(s => s.Order).ToList();
        _systems.Clear();
        _systems.AddRange(sorted);
    }

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        for (int i = 0; i < _systems.Count; i++) if (_systems[i] is T t) return t;
        return null;
    }

    /// <summary>Runs <paramref name="action"/> once at the end of the current frame, before destruction.</summary>
    public void AtEndOfFrame(Action action) => _endOfFrame.Add(action);

    /// <summary>Advances one frame of <paramref name="deltaSeconds"/> unscaled seconds.</summary>
    public void Step(float deltaSeconds)
    {
        _current = this;
        Time.Advance(deltaSeconds);

        RunSystems(SystemPhase.PreUpdate);
        FlushStartsAndTicks();
        RunFixedSteps();
        RunUpdates();
        Routines.Tick(endOfFrame: false);
        Calls.Tick();
        RunSystems(SystemPhase.AfterUpdate);
        RunLateUpdates();
        RunSystems(SystemPhase.AfterLateUpdate);
        EndFrame();
    }

    /// <summary>Steps <paramref name="frames"/> frames of a fixed <paramref name="deltaSeconds"/> (headless play and tests).</summary>
    public void Run(int frames, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(deltaSeconds);
    }

    /// <summary>Steps frames of <paramref name="deltaSeconds"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunSeconds(float seconds, float deltaSeconds = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / deltaSeconds - 1e-4f);
        Run(frames, deltaSeconds);
    }

    private void RunSystems(SystemPhase phase)
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            if (s.Phase != phase) continue;
            try { s.Tick(this); }
            catch (Exception e) { LogException(e, null, s.GetType().Name); }
        }
    }

    private void FlushStartsAndTicks()
    {
        // Start may enable further components; they are started in the same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            try { c.Start(); }
            catch (Exception e) { LogException(e, c, "Start"); }
        }
        _pendingStart.Clear();

        if (_tickHoles) CompactTickLists();
        for (int i = 0; i < _pendingTick.Count; i++)
        {
            var c = _pendingTick[i];
            c.TickQueued = false;
            if (!c.IsActiveAndEnabled) continue;
            if (c is IUpdatable u && c.UpdateSlot < 0) { c.UpdateSlot = _updates.Count; _updates.Add(u); _updateOwners.Add(c); }
            if (c is ILateUpdatable l && c.LateSlot < 0) { c.LateSlot = _lates.Count; _lates.Add(l); _lateOwners.Add(c); }
            if (c is IFixedUpdatable f && c.FixedSlot < 0) { c.FixedSlot = _fixeds.Count; _fixeds.Add(f); _fixedOwners.Add(c); }
        }
        _pendingTick.Clear();
    }

    // Leaving punches a hole that the next flush closes, so lists never shift while iterated.
    private void LeaveTickLists(Component c)
    {
        if (c.UpdateSlot >= 0) { _updates[c.UpdateSlot] = null; _updateOwners[c.UpdateSlot] = null; c.UpdateSlot = -1; _tickHoles = true; }
        if (c.LateSlot >= 0) { _lates[c.LateSlot] = null; _lateOwners[c.LateSlot] = null; c.LateSlot = -1; _tickHoles = true; }
        if (c.FixedSlot >= 0) { _fixeds[c.FixedSlot] = null; _fixedOwners[c.FixedSlot] = null; c.FixedSlot = -1; _tickHoles = true; }
    }

    private void CompactTickLists()
    {
        Compact(_updates, _updateOwners, static (c, i) => c.UpdateSlot = i);
        Compact(_lates, _lateOwners, static (c, i) => c.LateSlot = i);
        Compact(_fixeds, _fixedOwners, static (c, i) => c.FixedSlot = i);
        _tickHoles = false;
    }

    private static void Compact<T>(List<T?> items, List<Component?> owners, Action<Component, int> setSlot) where T : class
    {
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var item = items[r];
            if (item == null) continue;
            items[w] = item;
            owners[w] = owners[r];
            setSlot(owners[w]!, w);
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        owners.RemoveRange(w, owners.Count - w);
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        float fixedDt = Time.FixedDeltaTime;
        while (_fixedAccumulator >= fixedDt - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= fixedDt;
            steps++;
            Time.InFixedStep = true;
            Time.FixedTimeAsDouble += fixedDt;
            int i = 0;
            while (true)
            {
                try
                {
                    for (; i < _fixeds.Count; i++) _fixeds[i]?.FixedUpdate();
                    break;
                }
                catch (Exception e) { LogException(e, _fixedOwners[i], "FixedUpdate"); i++; }
            }
            RunSystems(SystemPhase.FixedStep);
            Time.InFixedStep = false;
        }
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator > fixedDt) _fixedAccumulator = 0;
    }

    private void RunUpdates()
    {
        int i = 0;
        while (true)
        {
            try
            {
                for (; i < _updates.Count; i++) _updates[i]?.Update();
                return;
            }
            catch (Exception e) { LogException(e, _updateOwners[i], "Update"); i++; }
        }
    }

    private void RunLateUpdates()
    {
        int i = 0;
        while (true)
        {
            try
            {
                for (; i < _lates.Count; i++) _lates[i]?.LateUpdate();
                return;
            }
            catch (Exception e) { LogException(e, _lateOwners[i], "LateUpdate"); i++; }
        }
    }

    private void EndFrame()
    {
        Routines.Tick(endOfFrame: true);
        if (_endOfFrame.Count > 0)
        {
            // Actions queued by these actions run at the end of the next frame.
            _endOfFrameRunning.AddRange(_endOfFrame);
            _endOfFrame.Clear();
            for (int i = 0; i < _endOfFrameRunning.Count; i++)
            {
                try { _endOfFrameRunning[i](); }
                catch (Exception e) { LogException(e, null, "end-of-frame action"); }
            }
            _endOfFrameRunning.Clear();
        }
        if (_destroyComponentQueue.Count > 0)
        {
            for (int i = 0; i < _destroyComponentQueue.Count; i++) DestroyComponentNow(_destroyComponentQueue[i]);
            _destroyComponentQueue.Clear();
        }
        if (_destroyQueue.Count > 0)
        {
            for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
            _destroyQueue.Clear();
        }
    }
}
