namespace StreetGrill.Engine.Scene;

/// <summary>
/// Base of everything that lives on a <see cref="GameObject"/>.
///
/// Lifecycle contract (every game behaviour relies on this order):
/// 1. <see cref="Awake"/> once, when the component is added to an object that is active in the
///    hierarchy, or else at the object's first activation. Objects built from a template get
///    Awake only after the whole template has been built.
/// 2. <see cref="OnEnable"/> each time it becomes enabled and active in the hierarchy (right after Awake the first time).
/// 3. <see cref="Start"/> once, at the start of the next frame after its first enable, before any per-frame call.
/// 4. Per frame, opt-in through interfaces: <see cref="IFixedUpdatable"/> (0.02 s steps, before the frame's updates),
///    <see cref="IUpdatable"/>, then routines and delayed calls, then engine systems (tweens, triggers), then
///    <see cref="ILateUpdatable"/>.
/// 5. <see cref="OnDisable"/> when it stops being enabled or active in the hierarchy.
/// 6. <see cref="OnDestroy"/> at the end of the frame in which it was destroyed (only if it was ever awoken).
///
/// Ownership: work belongs to one life of an object, and a pooled object is recycled by deactivating it, so
/// deactivation ends that life's work as destruction does. When an object leaves the active hierarchy (itself
/// or a parent deactivated, recycled into a pool), right after its components' OnDisable:
/// - the routines its components started stop, and the delayed calls they scheduled (<see cref="Delay"/>, or a
///   scheduler call with this component as owner) are cancelled without firing;
/// - its tweens end: a tween belongs to the object whose transform it moves, else to the object of its target
///   (a transform, component or object), unless an owner was set explicitly (SetOwner, which may also be none).
///   Ending is a kill without completion: the values stay where they are, OnComplete never runs, OnKill does.
///   A tween whose own callback deactivates its owner finishes the step it is in first, so a fade that hides its
///   object at its end still completes;
/// - reactivating resumes nothing: whoever shows the object again starts what it needs afresh. A tween whose
///   completion must happen even if its object is hidden meanwhile (a panel's close) is given no owner.
/// Destruction ends the same work, tweens quietly (not even OnKill). Disabling a component ends nothing: a disabled
/// component keeps its routines and calls. Work begun while the object is already inactive is not refused
/// (routines are: they would never run); it ends at the object's next deactivation.
/// </summary>
public abstract class Component
{
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool DestroyMarked;
    internal int UpdateSlot = -1;
    internal int LateSlot = -1;
    internal int FixedSlot = -1;
    internal bool TickQueued;
    internal List<Routine>? OwnedRoutines;
    internal List<DelayedCall>? OwnedCalls;
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || IsDestroyed || !GameObject.ActiveInHierarchy) return;
            if (value) World.EnableComponent(this);
            else World.DisableComponent(this);
        }
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Routine StartRoutine(System.Collections.IEnumerator routine) => World.Routines.Start(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        var owned = OwnedRoutines;
        if (owned == null) return;
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].Stop();
        owned.Clear();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/>; cancelled when this object is deactivated or this component destroyed.</summary>
    public DelayedCall Delay(float seconds, Action action, bool realtime = false) =>
        World.Calls.Schedule(seconds, action, realtime, this);

    /// <summary>The same with a typed state, so a static lambda serves and a value type is not boxed.</summary>
    public DelayedCall Delay<T>(float seconds, Action<T> action, T state, bool realtime = false) =>
        World.Calls.Schedule(seconds, action, state, realtime, this);

    public void CancelAllDelays()
    {
        var owned = OwnedCalls;
        if (owned == null) return;
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].Cancel();
        owned.Clear();
    }

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
