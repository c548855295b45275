using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// A repeating tick while the player stands inside, split into standing-still and steering phases (paying
/// into an unlock while standing). The tick runs at 0.2, 0.1, 0.05, 0.025 s and then every 0.02 s, and is not
/// reset while the player stays. Only the player works here: a worker sent here is told at once there is
/// nothing for it, and a worker walking through does not stop the player's tick.
/// </summary>
public class InteractiveCheckInput : InteractiveItemBase
{
    public const float FirstTick = 0.2f;
    public const float ShortestTick = 0.02f;

    protected bool _isFirstFrame = true;
    protected bool _isLastFrame;

    /// <summary>The wait before the next tick (seconds).</summary>
    protected float durationTime = FirstTick;

    private InteractiveManBase? _tickPlayer;
    private float _sinceTick;
    private int _lastTickFrame = -1;

    public bool IsTicking => _tickPlayer != null;

    public float DurationTime => durationTime;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan))
        {
            RefuseStaff(interactiveMan);
            return;
        }
        _tickPlayer = interactiveMan;
        durationTime = FirstTick;
        _sinceTick = 0f;
        Tick();
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan)) return;
        if (_isLastFrame) ActionStop(interactiveMan);
        _tickPlayer = null;
    }

    /// <summary>The player started standing still; overrides set the flags as the base does first.</summary>
    public virtual void ActionStart(InteractiveManBase? player)
    {
        _isFirstFrame = false;
        _isLastFrame = true;
    }

    /// <summary>The player steers again or leaves.</summary>
    public virtual void ActionStop(InteractiveManBase? player)
    {
        _isFirstFrame = true;
        _isLastFrame = false;
    }

    /// <summary>One still tick.</summary>
    public virtual void ActionUpdate(InteractiveManBase? player) { }

    protected override void OnZoneUpdate(float dt)
    {
        if (_tickPlayer == null || _lastTickFrame == World.Time.FrameCount) return;
        _sinceTick += dt;
        if (_sinceTick < durationTime - TimeEpsilon) return;
        _sinceTick = 0f;
        durationTime = MathF.Max(durationTime * 0.5f, ShortestTick);
        Tick();
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        if (_tickPlayer != null && _isLastFrame) ActionStop(_tickPlayer);
        _tickPlayer = null;
    }

    private void Tick()
    {
        // One tick a frame, however often the player enters within it.
        int frame = World.Time.FrameCount;
        if (frame == _lastTickFrame) return;
        _lastTickFrame = frame;
        var player = _tickPlayer!;
        if (player.IsDestroyed)
        {
            _tickPlayer = null;
            return;
        }
        if (!ZoneActors.IsSteering(player))
        {
            if (_isFirstFrame) ActionStart(player);
            if (_tickPlayer != null) ActionUpdate(player);
        }
        else if (_isLastFrame) ActionStop(player);
    }
}
