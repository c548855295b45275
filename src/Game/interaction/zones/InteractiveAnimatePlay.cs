using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Zones;

/// <summary>
/// A timed job on a piece of equipment. The equipment is busy from entry to completion and every other entry
/// meanwhile is turned away (a worker is told so). A worker starts the timer at once; the player, hands empty,
/// is held (input off), pulled to the work point over <see cref="ApproachSeconds"/> and then timed.
///
/// A player still busy from an earlier job (the work flag stays up until the player steers) is not caught
/// until that flag drops. Whenever the job's actor leaves or the zone is switched off, the equipment is freed
/// and the input given back; the progress stays for whoever comes next.
/// </summary>
public class InteractiveAnimatePlay : InteractiveSliderProcess
{
    public const float ApproachSeconds = 0.5f;

    /// <summary>Where and how the player stands while working; set in the scene (the trigger when none).</summary>
    public Transform? _animatePoint;

    protected EquipmentBase? _equipmentBase;

    /// <summary>True while this zone holds the player's input.</summary>
    protected bool _isPlayerIn;

    private PlayerPhase _phase;
    private InteractiveManBase? _player;
    private float _approachTime;
    private int _caughtFrame;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;

    public enum PlayerPhase { None, Catching, WaitingForWork, Approaching, Working }

    /// <summary>Where the player's job stands (None when the zone holds no player).</summary>
    public PlayerPhase PlayerJob => _phase;

    public EquipmentBase? Equipment => _equipmentBase;

    public bool IsPlayerIn => _isPlayerIn;

    public override Vector3 ZonePos => _animatePoint?.Position ?? base.ZonePos;

    public override Vector3 ZoneDirection => _animatePoint?.Forward ?? base.ZoneDirection;

    protected override void Awake()
    {
        base.Awake();
        _equipmentBase ??= GameObject.GetComponentInChildren<EquipmentBase>(includeInactive: true);
    }

    /// <summary>The job is taken: equipment in use, or an actor already being caught or timed.</summary>
    public bool IsBusy => _equipmentBase?.State == EquipmentState.Using || _phase != PlayerPhase.None || IsCounting;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        bool isPlayer = ZoneActors.IsPlayer(interactiveMan);
        if (IsBusy)
        {
            if (!isPlayer) RefuseStaff(interactiveMan);
            return;
        }
        if (_equipmentBase != null) _equipmentBase.State = EquipmentState.Using;
        if (!isPlayer)
        {
            BeginStaffJob(interactiveMan);
            AnimateStart(interactiveMan);
            return;
        }
        if (IsPlayerCanInteractive(interactiveMan)) DoWhenPlayerIn(interactiveMan);
        else FreeEquipment();
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (_phase != PlayerPhase.None && interactiveMan == _player)
        {
            EndPlayerJob();
            return;
        }
        if (!IsCounting || CountActor != interactiveMan) return;
        base.DoInteractiveExit(interactiveMan);
        FreeEquipment();
    }

    /// <summary>The player may start here: base rule, hands empty.</summary>
    public virtual bool IsPlayerCanInteractive(InteractiveManBase player) => !player.IsHandNotEmpty;

    /// <summary>Starts the timed part for the actor (the ring and the count).</summary>
    public virtual void AnimateStart(InteractiveManBase interactiveMan) => StartSlider(interactiveMan);

    /// <summary>The actor's job is over: its work-done flag goes up.</summary>
    public virtual void AnimateEnd(InteractiveManBase interactiveMan) => interactiveMan.IsInteractiveClear = true;

    /// <summary>Catches the player: next frame (once any earlier job's work flag is down) hold and pull it in.</summary>
    public void DoWhenPlayerIn(InteractiveManBase player)
    {
        _player = player;
        _phase = PlayerPhase.Catching;
        _caughtFrame = World.Time.FrameCount;
    }

    public void DisablePlayerInput()
    {
        _isPlayerIn = true;
        ZoneInput.Hold(this);
    }

    public void EnablePlayerInput()
    {
        _isPlayerIn = false;
        ZoneInput.Release(this);
    }

    protected override void OnTimeCountComplete(InteractiveManBase interactiveMan)
    {
        base.OnTimeCountComplete(interactiveMan);
        if (interactiveMan == _player && _phase != PlayerPhase.None)
        {
            _phase = PlayerPhase.None;
            _player = null;
            EnablePlayerInput();
        }
        FreeEquipment();
        AnimateEnd(interactiveMan);
    }

    protected override void OnZoneUpdate(float dt)
    {
        base.OnZoneUpdate(dt);
        switch (_phase)
        {
            case PlayerPhase.Catching:
            case PlayerPhase.WaitingForWork:
                if (World.Time.FrameCount == _caughtFrame) return;
                var player = _player!;
                if (player.IsDestroyed)
                {
                    EndPlayerJob();
                    return;
                }
                if (player is InteractivePlayer { IsWorking: true })
                {
                    _phase = PlayerPhase.WaitingForWork;
                    return;
                }
                if (player is InteractivePlayer p) p.IsWorking = true;
                DisablePlayerInput();
                _fromPosition = player.Transform.Position;
                _fromRotation = player.Transform.Rotation;
                _approachTime = 0f;
                _phase = PlayerPhase.Approaching;
                return;
            case PlayerPhase.Approaching:
                StepApproach(dt);
                return;
        }
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        EndPlayerJob();
        FreeEquipment();
        EnablePlayerInput();
    }

    private void StepApproach(float dt)
    {
        var player = _player!;
        if (player.IsDestroyed)
        {
            EndPlayerJob();
            return;
        }
        _approachTime += dt;
        float k = MathF.Min(_approachTime / ApproachSeconds, 1f);
        if (_approachTime >= ApproachSeconds - TimeEpsilon) k = 1f;
        float e = -(MathF.Cos(MathF.PI * k) - 1f) * 0.5f;
        var toPosition = _animatePoint?.Position ?? ZonePos;
        var toRotation = _animatePoint?.Rotation ?? player.Transform.Rotation;
        player.Transform.Position = Vector3.Lerp(_fromPosition, toPosition, e);
        player.Transform.Rotation = Quaternion.Slerp(_fromRotation, toRotation, e);
        if (k < 1f) return;
        _phase = PlayerPhase.Working;
        AnimateStart(player);
    }

    /// <summary>The player's job stops short: count stopped, input given back, equipment freed.</summary>
    private void EndPlayerJob()
    {
        if (_phase == PlayerPhase.None) return;
        var player = _player;
        _phase = PlayerPhase.None;
        _player = null;
        if (player != null && IsCounting && CountActor == player) StopTimeCount();
        EnablePlayerInput();
        FreeEquipment();
    }

    private void FreeEquipment()
    {
        if (_equipmentBase != null && _equipmentBase.State == EquipmentState.Using) _equipmentBase.State = EquipmentState.Idle;
    }
}
