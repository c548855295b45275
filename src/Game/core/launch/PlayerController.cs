using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Player;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// Walks a character by the joystick and the keys: relative to the main camera, at a fixed speed whatever the
/// stick's tilt, sliding along walls through its character controller, turned to face the way it goes. The speed is
/// the base (the player's record, or the rider's template) times the move buff, halved off the motorbike and slowed
/// by a quarter under a supply box; the walk clips play at their own speed times the buff.
/// </summary>
public sealed class PlayerController : Component
{
    public const float BikeOffFactor = 0.5f;
    public const float SupplyFactor = 0.75f;
    private const float ZeroLength = 0.00001f;
    private const string WalkParameter = "WalkFloat";

    private float _settingSpeed = 2f;
    private Vector3 _joyStickDirection;
    private Vector3 _keyDirection;
    private Animator[] _animators = Array.Empty<Animator>();
    private CharacterController? _characterController;
    private float _runtimeSpeed;
    private int _walkAnimatorID;
    private InputManager? _listeningTo;
    private InteractivePlayer? _ownPlayer;
    private readonly List<Animator> _walkAnimators = new();
    private readonly List<float> _animSpeeds = new();

#pragma warning disable IDE1006
    /// <summary>False while the rider walks without its motorbike.</summary>
    public bool hasBkie = true;

    /// <summary>True while the player carries a supply box.</summary>
    public bool isInSupply;

    /// <summary>The last multiplier given to <see cref="SetRuntimeSpeed"/>.</summary>
    public float moveBuff = 1f;
#pragma warning restore IDE1006

    public PlayerController() => _walkAnimatorID = Animator.StringToHash(WalkParameter);

    /// <summary>Length of the last movement direction, 0 or 1.</summary>
    public float InputMagnitude { get; private set; }

    /// <summary>Units per second the character walks at now.</summary>
    public float RuntimeSpeed => _runtimeSpeed;

    public float SettingSpeed => _settingSpeed;

    protected override void Awake()
    {
        var found = GameObject.GetComponentsInChildren<Animator>(includeInactive: true);
        _animators = found.ToArray();
        _characterController = GetComponent<CharacterController>();
        _ownPlayer = GetComponent<InteractivePlayer>();
        SetRuntimeSpeed(1f);
    }

    protected override void OnEnable()
    {
        // The walking character is the one the scene's helpers look for (the cook or, on a trip, the rider).
        PlayerLocator.Register(Transform);
        var input = GameEntry.Input;
        if (input == null) return;
        input.OnJoyStickMoveEvent += OnJoyStickInput;
        input.OnKeyMoveEvent += OnKeyInput;
        _listeningTo = input;
    }

    protected override void OnDisable()
    {
        PlayerLocator.Unregister(Transform);
        if (_listeningTo == null) return;
        _listeningTo.OnJoyStickMoveEvent -= OnJoyStickInput;
        _listeningTo.OnKeyMoveEvent -= OnKeyInput;
        _listeningTo = null;
    }

    public void SetMoveSpeedBase(float speed) => _settingSpeed = speed;

    public void IsInSupply(bool value)
    {
        isInSupply = value;
        SetRuntimeSpeed(moveBuff);
    }

    /// <summary>
    /// Gets on (true) or off the motorbike. The speed changes at once: a rider who gets off walks at the walking
    /// speed from the next step, not only after the next buff change.
    /// </summary>
    public void SetHasBike(bool value)
    {
        hasBkie = value;
        SetRuntimeSpeed(moveBuff);
    }

    public void SetRuntimeSpeed(float buff)
    {
        moveBuff = buff;
        _runtimeSpeed = SpeedOf(_settingSpeed, buff, hasBkie, isInSupply);
        if (_walkAnimators.Count == 0)
            for (int i = 0; i < _animators.Length; i++)
                if (_animators[i].GameObject.Name.Contains("walk", StringComparison.OrdinalIgnoreCase)) _walkAnimators.Add(_animators[i]);
        // The clips' own speeds are taken once, so that a second buff scales them and not the last result.
        if (_animSpeeds.Count == 0)
            for (int i = 0; i < _walkAnimators.Count; i++) _animSpeeds.Add(_walkAnimators[i].Speed);
        for (int i = 0; i < _walkAnimators.Count && i < _animSpeeds.Count; i++) _walkAnimators[i].Speed = _animSpeeds[i] * buff;
    }

    /// <summary>Units per second for a base speed and buff, on or off the motorbike, with or without a supply box.</summary>
    public static float SpeedOf(float settingSpeed, float buff, bool hasBike, bool inSupply) =>
        settingSpeed * buff * (hasBike ? 1f : BikeOffFactor) * (inSupply ? SupplyFactor : 1f);

    /// <summary>Points the camera rig at this character.</summary>
    public void SetCamera() => GameEntry.Event?.Send(EventID.CameraToMainPlayer, GameObject);

    public void OnJoyStickInput(Vector2 v)
    {
        _joyStickDirection = CameraRelative(v);
    }

    // Both callbacks arrive every frame, the stick's first. Walking on each would cover the distance twice, so the
    // walk happens once a frame, on the key callback, with both directions fresh.
    public void OnKeyInput(Vector2 v)
    {
        _keyDirection = CameraRelative(v);
        OnPlayerInput();
    }

    private void OnPlayerInput()
    {
        var input = GameEntry.Input;
        if (input != null && !input.IsEnableInput)
        {
            SetWalk(0f);
            InputMagnitude = 0f;
            return;
        }
        var dir = _joyStickDirection.Length() > _keyDirection.Length() ? _joyStickDirection : _keyDirection;
        float len = dir.Length();
        dir = len > ZeroLength ? dir / len : Vector3.Zero;
        _characterController?.SimpleMove(dir * _runtimeSpeed);
        float magnitude = dir.Length();
        SetWalk(magnitude);
        InputMagnitude = magnitude;
        if (magnitude > 0.001f)
        {
            Transform.Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
            // Steering away ends the work a zone holds the cook at. The rider's steering leaves it alone: the cook
            // is put away during a trip, and looking it up from the rider would search the scene every frame.
            if (_ownPlayer != null) _ownPlayer.IsWorking = false;
        }
    }

    private void SetWalk(float value)
    {
        for (int i = 0; i < _animators.Length; i++)
            if (_animators[i].HasParameter(WalkParameter)) _animators[i].SetFloat(_walkAnimatorID, value);
    }

    private static Vector3 CameraRelative(Vector2 v)
    {
        var cam = EngineCamera.Main;
        Vector3 right = Vector3.UnitX, forward = Vector3.UnitZ;
        if (cam != null)
        {
            right = Flat(cam.Transform.Right);
            forward = Flat(cam.Transform.Forward);
        }
        return right * v.X + forward * v.Y;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float len = v.Length();
        return len > ZeroLength ? v / len : Vector3.Zero;
    }
}
