using System.Numerics;

namespace StreetGrill.Engine.UI;

/// <summary>
/// The pointer as the UI sees it this frame. One instance per canvas, reused every frame:
/// read it inside the handler, don't keep it.
/// </summary>
public sealed class UIPointerEvent
{
    /// <summary>Pointer in window pixels (origin top left).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Movement since the last frame in canvas units (y up), the units layouts use.</summary>
    public Vector2 CanvasDelta { get; internal set; }

    /// <summary>Where the press began, in window pixels.</summary>
    public Vector2 PressScreenPosition { get; internal set; }

    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public float Wheel { get; internal set; }

    /// <summary>The element whose graphic took the press.</summary>
    public UIRect? PressedRect { get; internal set; }

    public bool Dragging { get; internal set; }
}
