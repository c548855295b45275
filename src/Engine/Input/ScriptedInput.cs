/*
 * Holds input state that code sets through setters and that the input system reads back through
 * the interface. Keys and buttons stay down until code releases them, while typed text queues up
 * until one read drains it.
 */
using System.Numerics;

namespace StreetGrill.Engine.Input;

/// <summary>Input set by code: headless runs and tests press keys and move the pointer through it.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _keys = new();
    private readonly bool[] _buttons = new bool[3];
    private readonly List<int> _typed = new();

    public Vector2 PointerPosition { get; set; }

    public Vector2 ScreenSize { get; set; } = new(540, 960);

    public float WheelDelta { get; set; }

    public void SetKey(Key key, bool down)
    {
        if (down) _keys.Add(key); else _keys.Remove(key);
    }

    /// <summary>
    /// Throws for a button outside 0 to 2, whereas IsPointerDown answers false for one.
    /// </summary>
    public void SetPointer(Vector2 position, bool down, int button = 0)
    {
        PointerPosition = position;
        _buttons[button] = down;
    }

    public void Type(string text)
    {
        // Stores whole code points, so an emoji made of two chars becomes one entry.
        foreach (var rune in text.EnumerateRunes()) _typed.Add(rune.Value);
    }

    public bool IsKeyDown(Key key) => _keys.Contains(key);

    public bool IsPointerDown(int button) => button >= 0 && button < _buttons.Length && _buttons[button];

    public void ReadTypedCharacters(List<int> into)
    {
        into.AddRange(_typed);
        _typed.Clear();
    }
}
