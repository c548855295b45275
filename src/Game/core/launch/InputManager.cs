using System.Numerics;
using System.Text;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// Turns the joystick and the "Horizontal"/"Vertical" axes into movement callbacks (<c>GameEntry.Input</c>) and
/// counts who freezes the player. Panels, the camera's focus flights, the fade, the tutorials and the zones each
/// <see cref="Hold"/> the player's input and <see cref="Release"/> their own hold; input is on only while nobody
/// holds it, so one giving input back cannot free the player while another still needs it held. Both callbacks
/// are called every frame whatever the holds say; the receiver applies them.
/// </summary>
public sealed class InputManager : SceneBehaviour_Ex, ISingleton, IUpdatable
{
    private const float ZeroSquared = 9.9999994e-11f;

    private VirtualJoystick? _joystick;

    public Action<Vector2>? OnJoyStickMoveEvent;
    public Action<Vector2>? OnKeyMoveEvent;

    private readonly List<object> _holders = new();
    private readonly StringBuilder _line = new();

    /// <summary>
    /// The one hold shared by callers without a holder of their own (<see cref="EnableInput"/>,
    /// <see cref="DisableInput"/>, writing <see cref="IsEnableInput"/>).
    /// </summary>
    public static readonly object SharedHolder = new NamedHolder("DisableInput");

    /// <summary>
    /// True while nobody holds the player's input. Writing it takes (false) or gives back (true) the shared hold
    /// only: holds of panels, flights and the rest stay.
    /// </summary>
    public bool IsEnableInput
    {
        get
        {
            DropDestroyedHolders();
            return _holders.Count == 0;
        }
        set
        {
            if (value) EnableInput();
            else DisableInput();
        }
    }

    /// <summary>Who holds the player's input now, earliest first.</summary>
    public IReadOnlyList<object> Holders
    {
        get
        {
            DropDestroyedHolders();
            return _holders;
        }
    }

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

    /// <summary>Gives back the shared hold; input comes on only if nobody else holds it.</summary>
    public void EnableInput() => Release(SharedHolder);

    /// <summary>Takes the shared hold.</summary>
    public void DisableInput() => Hold(SharedHolder);

    /// <summary>
    /// <paramref name="holder"/> freezes the player until it releases. Each holder holds at most once: holding again
    /// changes nothing. A destroyed component or object loses its hold. False when it held already.
    /// </summary>
    public bool Hold(object holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        DropDestroyedHolders();
        if (_holders.Contains(holder)) return false;
        _holders.Add(holder);
        LogHolders("holds", holder);
        return true;
    }

    /// <summary>Gives back that holder's hold; false when it held none.</summary>
    public bool Release(object holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (!_holders.Remove(holder)) return false;
        LogHolders("releases", holder);
        DropDestroyedHolders();
        return true;
    }

    /// <summary>That holder holds the player's input now.</summary>
    public bool IsHeldBy(object holder) => holder != null && _holders.Contains(holder) && !IsGone(holder);

    /// <summary>A short name of a holder for the log: the panel or component class, the object's name.</summary>
    public static string HolderName(object holder) => holder switch
    {
        Component c => c.GetType().Name,
        GameObject go => go.Name,
        string s => s,
        _ => holder.ToString() ?? holder.GetType().Name,
    };

    private static bool IsGone(object holder) => holder switch
    {
        Component c => c.IsDestroyed,
        GameObject go => go.IsDestroyed,
        _ => false,
    };

    private void DropDestroyedHolders()
    {
        for (int i = _holders.Count - 1; i >= 0; i--)
        {
            var h = _holders[i];
            if (!IsGone(h)) continue;
            _holders.RemoveAt(i);
            LogHolders("was destroyed and lost its hold:", h);
        }
    }

    private void LogHolders(string what, object holder)
    {
        if (!Log.IsEnabled(LogLevel.Debug)) return;
        _line.Clear().Append("Input ").Append(HolderName(holder)).Append(' ').Append(what).Append("; held by: ");
        if (_holders.Count == 0) _line.Append("nobody (input on)");
        for (int i = 0; i < _holders.Count; i++)
        {
            if (i > 0) _line.Append(", ");
            _line.Append(HolderName(_holders[i]));
        }
        Log.Debug(_line.ToString());
    }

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
        DropDestroyedHolders();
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
