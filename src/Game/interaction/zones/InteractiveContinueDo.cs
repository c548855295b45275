using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// Repeated hand-overs: every <see cref="_continueTime"/> seconds while the player stays and may still take
/// one, a single hand-over for a worker. Frames spent inside a hand-over do not count. Only the player's own
/// exit stops its loop.
/// </summary>
public class InteractiveContinueDo : InteractiveItemBase
{
    /// <summary>Seconds between hand-overs; set in the scene.</summary>
    public float _continueTime = 1f;

    protected float _currentTime;
    protected float _nextDoTime;

    private InteractiveManBase? _loopPlayer;
    private LoopPhase _loop;
    private int _lastLoopFrame = -1;

    private enum LoopPhase { None, Counting, HandingOver, Settling }

    public bool IsLooping => _loopPlayer != null;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            BeginStaffJob(interactiveMan);
            if (!DoOnWorkerIn(interactiveMan)) RefuseStaff(interactiveMan);
            return;
        }
        if (!IsCanPlayerDo(interactiveMan)) return;
        // A second entry of the player starts the loop afresh rather than running two.
        _loopPlayer = interactiveMan;
        _loop = LoopPhase.Counting;
        StepLoop(World.Time.DeltaTime);
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (interactiveMan != _loopPlayer) return;
        StopLoop();
    }

    /// <summary>The player may take one more hand-over.</summary>
    public virtual bool IsCanPlayerDo(InteractiveManBase player) => false;

    /// <summary>
    /// One hand-over to the actor. True when one is under way (the zone raises the actor's work-done flag when it
    /// ends); false when there was nothing to hand over, and the worker is told so.
    /// </summary>
    public virtual bool DoOnWorkerIn(InteractiveManBase interactiveMan) => false;

    protected override void OnZoneUpdate(float dt)
    {
        if (_loopPlayer != null) StepLoop(dt);
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        StopLoop();
    }

    private void StopLoop()
    {
        _loopPlayer = null;
        _loop = LoopPhase.None;
        _currentTime = 0f;
        _nextDoTime = 0f;
    }

    private void StepLoop(float dt)
    {
        // One step a frame, however often the player enters within it.
        int frame = World.Time.FrameCount;
        if (frame == _lastLoopFrame) return;
        _lastLoopFrame = frame;
        var player = _loopPlayer!;
        if (player.IsDestroyed)
        {
            StopLoop();
            return;
        }
        switch (_loop)
        {
            case LoopPhase.HandingOver:
                if (player.IsInteractiveClear) _loop = LoopPhase.Settling;
                return;
            case LoopPhase.Settling:
                _loop = LoopPhase.Counting;
                break;
        }
        _currentTime += dt;
        if (!(_nextDoTime < _currentTime - TimeEpsilon)) return;
        _nextDoTime += _continueTime;
        if (!IsCanPlayerDo(player))
        {
            StopLoop();
            return;
        }
        player.IsInteractiveClear = false;
        _loop = LoopPhase.HandingOver;
        // Nothing handed over: the loop must not wait for a flag nobody will raise.
        if (!DoOnWorkerIn(player)) player.IsInteractiveClear = true;
        if (player.IsInteractiveClear) _loop = LoopPhase.Settling;
    }
}
