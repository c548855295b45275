using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Input;

/// <summary>
/// Per-frame input state, sampled once at the start of each frame: keys, pointer, wheel, typed text
/// and the "Horizontal"/"Vertical" axes (A/D or Left/Right, W/S or Up/Down, each -1, 0 or 1).
/// The UI kit marks the pointer as taken so a press on the UI never reaches the world.
/// </summary>
public sealed class InputSystem : IWorldSystem
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _prevDown = new();
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _prevButtons = new bool[3];
    private static readonly Key[] Watched = (Key[])Enum.GetValues(typeof(Key));

    public InputSystem(IInputSource source) => Source = source;

    public IInputSource Source { get; set; }

    public SystemPhase Phase => SystemPhase.PreUpdate;

    public int Order => 0;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public Vector2 ScreenSize { get; private set; }

    public float WheelDelta { get; private set; }

    public List<int> TypedCharacters { get; } = new();

    /// <summary>Set by the UI kit when the UI took this frame's pointer (press, drag or hover over a blocking element).</summary>
    public bool PointerOverUI { get; set; }

    public bool GetKey(Key key) => _down.Contains(key);

    public bool GetKeyDown(Key key) => _down.Contains(key) && !_prevDown.Contains(key);

    public bool GetKeyUp(Key key) => !_down.Contains(key) && _prevDown.Contains(key);

    public bool GetPointer(int button = 0) => _buttons[button];

    public bool GetPointerDown(int button = 0) => _buttons[button] && !_prevButtons[button];

    public bool GetPointerUp(int button = 0) => !_buttons[button] && _prevButtons[button];

    /// <summary>"Horizontal" or "Vertical": -1, 0 or 1 from the keyboard; 0 for unknown names.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => (GetKey(Key.D) || GetKey(Key.Right) ? 1f : 0f) - (GetKey(Key.A) || GetKey(Key.Left) ? 1f : 0f),
        "Vertical" => (GetKey(Key.W) || GetKey(Key.Up) ? 1f : 0f) - (GetKey(Key.S) || GetKey(Key.Down) ? 1f : 0f),
        _ => 0f,
    };

    public void Tick(World world)
    {
        _prevDown.Clear();
        foreach (var k in _down) _prevDown.Add(k);
        _down.Clear();
        for (int i = 0; i < Watched.Length; i++)
            if (Watched[i] != Key.None && Source.IsKeyDown(Watched[i])) _down.Add(Watched[i]);
        for (int b = 0; b < _buttons.Length; b++)
        {
            _prevButtons[b] = _buttons[b];
            _buttons[b] = Source.IsPointerDown(b);
        }
        var p = Source.PointerPosition;
        PointerDelta = p - PointerPosition;
        PointerPosition = p;
        ScreenSize = Source.ScreenSize;
        WheelDelta = Source.WheelDelta;
        TypedCharacters.Clear();
        Source.ReadTypedCharacters(TypedCharacters);
        PointerOverUI = false;
    }
}
