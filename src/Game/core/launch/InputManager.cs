using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// Turns the joystick and the "Horizontal"/"Vertical" axes into movement callbacks (<c>GameEntry.Input</c>) and
/// holds the switch that panels, tutorials and the camera use to freeze the player. Both callbacks are called
/// every frame whatever the switch says; the receiver applies it.
/// </summary>
public sealed class InputManager : SceneBehaviour_Ex, ISingleton, IUpdatable
{
    private const float ZeroSquared = 9.9999994e-11f;

    private VirtualJoystick? _joystick;

    public Action<Vector2>? OnJoyStickMoveEvent;
    public Action<Vector2>? OnKeyMoveEvent;

    /// <summary>False while panels, tutorials or the camera freeze the player.</summary>
    public bool IsEnableInput { get; set; } = true;

    /// <summary>The last keyboard-axis reading.</summary>
    public Vector2 ArrowInput { get; private set; }

    public VirtualJoystick? Joystick => _joystick;

    public void OnSingletonInit()
    {
        // Multi-touch is off by nature here: the pointer is one mouse or one touch.
        var found = World.FindObjectsOfType<VirtualJoystick>(includeInactive: true);
        _joystick = found.Count > 0 ? found[0] : null;
        if (_joystick == null) Log.Warning("没有找到摇杆");
    }

    /// <summary>For scenes that bring their joystick after the services were created.</summary>
    public void SetJoystick(VirtualJoystick? joystick) => _joystick = joystick;

    public void EnableInput() => IsEnableInput = true;

    public void DisableInput() => IsEnableInput = false;

    /// <summary>The joystick or the keys give a direction (zones wait for the player to stand still).</summary>
    public bool IsTouch
    {
        get
        {
            var stick = _joystick != null && !_joystick.IsDestroyed ? _joystick.Direction : Vector2.Zero;
            return stick.LengthSquared() >= ZeroSquared || ArrowInput.LengthSquared() >= ZeroSquared;
        }
    }

    /// <summary>Reads the axes into <see cref="ArrowInput"/>.</summary>
    public void GetDirection()
    {
        var input = World.GetSystem<InputSystem>();
        // Letters typed into a text field are not walking keys.
        bool typing = World.GetSystem<UISystem>()?.IsKeyboardCaptured == true;
        ArrowInput = input == null || typing ? Vector2.Zero : new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
    }

    public void Update()
    {
        if (OnJoyStickMoveEvent != null)
            OnJoyStickMoveEvent(_joystick != null && !_joystick.IsDestroyed ? _joystick.Direction : Vector2.Zero);
        GetDirection();
        if (OnKeyMoveEvent != null)
        {
            var v = ArrowInput;
            float len = v.Length();
            OnKeyMoveEvent(len > 0.00001f ? v / len : Vector2.Zero);
        }
    }
}
