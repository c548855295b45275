using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// A place where an actor works on a piece of equipment. The player reaches it by walking into its child trigger
/// (<see cref="ZoneTriggerController"/>) and standing still for <see cref="StandStillSeconds"/>; a staff tree
/// calls <see cref="DoInteractiveEnter"/> directly, after lowering the actor's work-done flag.
///
/// What every zone keeps true:
/// - each actor's job is its own: one actor leaving stops that actor's wait or job only;
/// - every staff entry ends with the actor's <see cref="InteractiveManBase.IsInteractiveClear"/> raised, and
///   <see cref="OutcomeFor"/> says whether the work was done or why not, so no worker waits for ever;
/// - switching the zone off ends every job in it: input given back, equipment freed, staff told.
/// Work runs in <see cref="Update"/> (waits, timers, loops), all of it owned by the zone and allocation-free.
/// </summary>
public class InteractiveItemBase : SceneBehaviour_Ex, IInteractive, IUpdatable
{
    public const float StandStillSeconds = 0.2f;

    /// <summary>Slack on time comparisons, so that 3 s is 180 frames of 1/60 s and not 181 by rounding.</summary>
    public const float TimeEpsilon = 1e-4f;

    protected ZoneTriggerController? _zone;
    protected BoxCollider? _zoneBoxCollider;

    /// <summary>Set in the scene: enter at once, without waiting for the actor to stand still.</summary>
    public bool IsCloseWait;

    // Stand-still waits, one per actor that walked in and has not yet been let in.
    private readonly List<InteractiveManBase> _waitActors = new();
    private readonly List<float> _waitTimes = new();

    // Actors the trigger reported inside, so switching the zone off can walk each of them out.
    private readonly List<InteractiveManBase> _inside = new();

    // Staff jobs under way, and how the last job of each actor ended.
    private readonly List<InteractiveManBase> _staffJobs = new();
    private readonly Dictionary<InteractiveManBase, ZoneJobOutcome> _outcomes = new();

    private Action<bool, InteractiveManBase>? _onTrigger;
    private bool _triggerLooked;
    private bool _restartPending;

    // True while an entry comes from the trigger rather than from a staff node: a worker only walking through
    // must not have its work-done flag touched, which its node may be waiting on for a job elsewhere.
    private bool _walkIn;

    /// <summary>The trigger: set in the scene or found among the children (inactive ones too) on first use.</summary>
    public ZoneTriggerController? ZoneTrigger
    {
        get
        {
            if (_zone != null || _triggerLooked) return _zone;
            _triggerLooked = true;
            _zone = GameObject.GetComponentInChildren<ZoneTriggerController>(includeInactive: true);
            if (_zone == null) Log.Error("<color=red>" + GameObject.Name + "</color>  互动模块 找不到ZoneTrigger");
            return _zone;
        }
    }

    /// <summary>
    /// Gives the zone its own trigger, for zones that share one object (a table's spots), which would otherwise
    /// all take the first trigger among its children. Only before the zone wakes (add it inside World.DeferAwake).
    /// </summary>
    public void UseTrigger(ZoneTriggerController trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        if (_onTrigger != null) throw new InvalidOperationException(GameObject.Name + ": give a zone its trigger before it wakes (inside World.DeferAwake).");
        _zone = trigger;
        _triggerLooked = true;
    }

    /// <summary>Where an actor stands to use the zone.</summary>
    public virtual Vector3 ZonePos => ZoneTrigger?.Transform.Position ?? Transform.Position;

    /// <summary>Which way an actor faces to use the zone: flat, from the trigger towards the zone object.</summary>
    public virtual Vector3 ZoneDirection
    {
        get
        {
            var d = Transform.Position - ZonePos;
            d.Y = 0f;
            float len = d.Length();
            return len > 1e-5f ? d / len : Vector3.Zero;
        }
    }

    /// <summary>Actors standing in the trigger.</summary>
    public int InsideCount => _inside.Count;

    /// <summary>Actors that walked in and wait to stand still.</summary>
    public int WaitingCount => _waitActors.Count;

    public bool IsWaiting(InteractiveManBase actor) => _waitActors.IndexOf(actor) >= 0;

    /// <summary>How the actor's last job here ended (<see cref="ZoneJobOutcome.None"/> if it never came).</summary>
    public ZoneJobOutcome OutcomeFor(InteractiveManBase actor) =>
        _outcomes.TryGetValue(actor, out var o) ? o : ZoneJobOutcome.None;

    protected override void Awake()
    {
        base.Awake();
        _onTrigger = OnZoneTriggerEventOn;
        _zoneBoxCollider = ZoneTrigger?.GetComponent<BoxCollider>();
    }

    protected override void OnEnable()
    {
        var trigger = ZoneTrigger;
        if (trigger == null) return;
        trigger.EnterZone -= _onTrigger;
        trigger.EnterZone += _onTrigger;
        trigger.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        _restartPending = false;
        var trigger = ZoneTrigger;
        // Hiding the trigger walks everyone inside out while we still listen.
        trigger?.GameObject.SetActive(false);
        // Our own object going inactive may have switched the trigger off before us.
        while (_inside.Count > 0) OnZoneTriggerEventOn(false, _inside[^1]);
        if (trigger != null) trigger.EnterZone -= _onTrigger;
        StopZoneWork();
        while (_staffJobs.Count > 0) EndStaffJob(_staffJobs[^1], ZoneJobOutcome.Abandoned);
    }

    void IInteractive.DoInteractiveEnter(InteractiveManBase interactiveMan) => DoInteractiveEnter(interactiveMan);

    void IInteractive.DoInteractiveExit(InteractiveManBase interactiveMan) => DoInteractiveExit(interactiveMan);

    /// <summary>
    /// Starts the zone's work for the actor, as if it had walked in and stood still. The base zone has no work:
    /// a worker sent here is told so at once.
    /// </summary>
    public virtual void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan)) RefuseStaff(interactiveMan);
    }

    public virtual void DoInteractiveExit(InteractiveManBase interactiveMan) { }

    /// <summary>The trigger's listener.</summary>
    public void OnZoneTriggerEventOn(bool isEnter, InteractiveManBase actor)
    {
        if (actor == null) return;
        if (isEnter)
        {
            if (_inside.IndexOf(actor) < 0) _inside.Add(actor);
            if (IsCloseWait)
            {
                EnterWalkingIn(actor);
                return;
            }
            CheckIsCanDoInteractive(actor);
            return;
        }
        int at = _inside.IndexOf(actor);
        if (at >= 0) _inside.RemoveAt(at);
        StopWait(actor);
        DoInteractiveExit(actor);
    }

    /// <summary>
    /// The stand-still wait for one actor: the actor is let in once it has not steered for more than
    /// <see cref="StandStillSeconds"/>. A new entry of the same actor starts its wait afresh; other actors' waits
    /// run beside it. The first step runs at once.
    /// </summary>
    public void CheckIsCanDoInteractive(InteractiveManBase actor)
    {
        StopWait(actor);
        _waitActors.Add(actor);
        _waitTimes.Add(0f);
        StepWait(_waitActors.Count - 1, World.Time.DeltaTime);
    }

    /// <summary>Hides the trigger for one frame, so everyone inside walks out and in again (a fresh entry).</summary>
    public void RestartZone()
    {
        var trigger = ZoneTrigger;
        if (trigger == null || !IsActiveAndEnabled) return;
        trigger.GameObject.SetActive(false);
        _restartPending = true;
    }

    /// <summary>Walking actors can no longer enter (those inside are walked out); direct entry still works.</summary>
    public void CloseZone()
    {
        _restartPending = false;
        ZoneTrigger?.GameObject.SetActive(false);
    }

    public void OpenZone()
    {
        _restartPending = false;
        ZoneTrigger?.GameObject.SetActive(true);
    }

    public bool IsZoneOpen => ZoneTrigger is { } t && t.GameObject.ActiveSelf;

    public void Update()
    {
        float dt = World.Time.DeltaTime;
        if (_restartPending)
        {
            _restartPending = false;
            ZoneTrigger?.GameObject.SetActive(true);
        }
        for (int i = _waitActors.Count - 1; i >= 0; i--)
        {
            if (i >= _waitActors.Count) continue;
            StepWait(i, dt);
        }
        for (int i = _staffJobs.Count - 1; i >= 0; i--)
        {
            if (i >= _staffJobs.Count) continue;
            var actor = _staffJobs[i];
            if (actor.IsDestroyed) _staffJobs.RemoveAt(i);
            else if (actor.IsInteractiveClear) EndStaffJob(actor, ZoneJobOutcome.Done);
        }
        OnZoneUpdate(dt);
    }

    /// <summary>The families' per-frame work, after the waits.</summary>
    protected virtual void OnZoneUpdate(float dt) { }

    /// <summary>Ends every routine of the zone: called when it is switched off, after everyone was walked out.</summary>
    protected virtual void StopZoneWork()
    {
        _waitActors.Clear();
        _waitTimes.Clear();
    }

    /// <summary>A staff job starts: the actor is tracked until its work-done flag goes up.</summary>
    protected void BeginStaffJob(InteractiveManBase actor)
    {
        if (_walkIn || ZoneActors.IsPlayer(actor)) return;
        actor.IsInteractiveClear = false;
        _outcomes[actor] = ZoneJobOutcome.Running;
        if (_staffJobs.IndexOf(actor) < 0) _staffJobs.Add(actor);
    }

    /// <summary>Raises the actor's work-done flag with the outcome its node reads.</summary>
    protected void EndStaffJob(InteractiveManBase actor, ZoneJobOutcome outcome)
    {
        int at = _staffJobs.IndexOf(actor);
        if (at >= 0) _staffJobs.RemoveAt(at);
        if (ZoneActors.IsPlayer(actor)) return;
        _outcomes[actor] = outcome;
        actor.IsInteractiveClear = true;
    }

    /// <summary>A worker sent to a zone that has nothing for it is told so at once.</summary>
    protected void RefuseStaff(InteractiveManBase actor)
    {
        if (!_walkIn) EndStaffJob(actor, ZoneJobOutcome.Refused);
    }

    public bool HasStaffJob(InteractiveManBase actor) => _staffJobs.IndexOf(actor) >= 0;

    private void StepWait(int i, float dt)
    {
        var actor = _waitActors[i];
        if (actor.IsDestroyed)
        {
            RemoveWaitAt(i);
            return;
        }
        if (ZoneActors.IsSteering(actor))
        {
            _waitTimes[i] = 0f;
            return;
        }
        float t = _waitTimes[i] + dt;
        _waitTimes[i] = t;
        if (t <= StandStillSeconds + TimeEpsilon) return;
        RemoveWaitAt(i);
        EnterWalkingIn(actor);
    }

    private void EnterWalkingIn(InteractiveManBase actor)
    {
        _walkIn = true;
        try { DoInteractiveEnter(actor); }
        finally { _walkIn = false; }
    }

    private void StopWait(InteractiveManBase actor)
    {
        int at = _waitActors.IndexOf(actor);
        if (at >= 0) RemoveWaitAt(at);
    }

    private void RemoveWaitAt(int i)
    {
        _waitActors.RemoveAt(i);
        _waitTimes.RemoveAt(i);
    }
}
