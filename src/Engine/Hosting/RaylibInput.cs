/*
 * Answers each input query by asking raylib at that moment, keeping no state of its own.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Input;

namespace StreetGrill.Engine.Hosting;

/// <summary>Input from the raylib window: <see cref="Key"/> values are raylib key codes, button 0/1/2 is left/right/middle.</summary>
public sealed class RaylibInput : IInputSource
{
    public Vector2 PointerPosition => Raylib.GetMousePosition();

    public float WheelDelta => Raylib.GetMouseWheelMove();

    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// Other button numbers read as not pressed.
    /// </summary>
    public bool IsPointerDown(int button) => button >= 0 && button <= 2 && Raylib.IsMouseButtonDown((MouseButton)button);

    public bool IsKeyDown(Key key) => key != Key.None && Raylib.IsKeyDown((KeyboardKey)(int)key);

    public void ReadTypedCharacters(List<int> into)
    {
        // Zero means raylib's queue is empty. Each call removes a character, so a second reader
        // would miss those already taken.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) into.Add(c);
    }
}
