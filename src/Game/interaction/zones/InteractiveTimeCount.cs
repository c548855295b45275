using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// A work timer that runs while an actor stays inside and completes once. It counts for one actor at a time:
/// another actor's entry meanwhile is turned away (a worker sent here is told so), the same actor's entry
/// restarts its count, and only that actor's exit stops it. The progress stays when the count stops, so
/// whoever comes back continues from there.
/// </summary>
public class InteractiveTimeCount : InteractiveItemBase
{
    public const float DefaultTargetTime = 3f;

    /// <summary>Progress in seconds.</summary>
    protected float _currentTime;

    /// <summary>The time the job takes (seconds); set in the scene.</summary>
    public float _targetTime = DefaultTargetTime;

    /// <summary>The scene's time, kept before any actor's own work time replaces the target.</summary>
    protected float _baseTime;

    private InteractiveManBase? _countActor;
    private bool _counting;
    private bool _countUpdates;
    private int _lastCountFrame = -1;

    public float CurrentTime => _currentTime;

    public float TargetTime => _targetTime;

    public float BaseTime => _baseTime;

    public bool IsCounting => _counting;

    /// <summary>Whom the running count is for (null when none runs).</summary>
    public InteractiveManBase? CountActor => _counting ? _countActor : null;

    protected override void Awake()
    {
        base.Awake();
        _baseTime = _targetTime;
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan) => StartTimeCount(interactiveMan);

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (!_counting || _countActor != interactiveMan) return;
        StopTimeCount();
        // A worker that walks off mid-count would otherwise wait for a flag nobody raises.
        if (HasStaffJob(interactiveMan)) EndStaffJob(interactiveMan, ZoneJobOutcome.Abandoned);
    }

    /// <summary>Called once when the count reaches the target, with the actor it counted for.</summary>
    protected virtual void OnTimeCountComplete(InteractiveManBase interactiveMan) { }

    /// <summary>Called after each counted frame when the count was started with updates (the ring follows it).</summary>
    protected virtual void OnTimeCountUpdate() { }

    /// <summary>
    /// Starts counting for the actor; the first step runs at once. The same actor entering again restarts its
    /// count (never two at once); while the count is another actor's, the entry is turned away: false.
    /// </summary>
    public bool StartTimeCount(InteractiveManBase interactiveMan, bool withUpdates = false)
    {
        if (_counting)
        {
            if (_countActor != interactiveMan)
            {
                if (!ZoneActors.IsPlayer(interactiveMan)) RefuseStaff(interactiveMan);
                return false;
            }
            StopTimeCount();
        }
        BeginStaffJob(interactiveMan);
        _countActor = interactiveMan;
        _counting = true;
        _countUpdates = withUpdates;
        StepCount(World.Time.DeltaTime);
        return true;
    }

    public void StopTimeCount()
    {
        _counting = false;
        _countActor = null;
    }

    /// <summary>Sets the time the job takes, in seconds.</summary>
    public void ChangeActionTime(float seconds) => _targetTime = seconds;

    protected override void OnZoneUpdate(float dt)
    {
        if (_counting) StepCount(dt);
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        StopTimeCount();
    }

    private void StepCount(float dt)
    {
        // At most one step a frame, however often the count is started again within it.
        int frame = World.Time.FrameCount;
        if (frame == _lastCountFrame) return;
        _lastCountFrame = frame;
        if (_currentTime < _targetTime - TimeEpsilon)
        {
            _currentTime += dt;
            if (_countUpdates) OnTimeCountUpdate();
            return;
        }
        var actor = _countActor!;
        StopTimeCount();
        _currentTime = 0f;
        OnTimeCountComplete(actor);
        // A staff job ends here unless the completion started more work for the actor.
        if (HasStaffJob(actor) && !IsCounting) EndStaffJob(actor, ZoneJobOutcome.Done);
    }
}
