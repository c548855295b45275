using System.Numerics;

namespace StreetGrill.Engine.Input;

/// <summary>Where raw input comes from: the window (raylib) or a script in headless runs.</summary>
public interface IInputSource
{
    /// <summary>Pointer position in window pixels (origin top left).</summary>
    Vector2 PointerPosition { get; }

    bool IsPointerDown(int button);

    bool IsKeyDown(Key key);

    /// <summary>Wheel movement since the last frame (positive: away from the user).</summary>
    float WheelDelta { get; }

    /// <summary>Characters typed since the last frame (for text fields).</summary>
    void ReadTypedCharacters(List<int> into);

    /// <summary>Window size in pixels.</summary>
    Vector2 ScreenSize { get; }
}
