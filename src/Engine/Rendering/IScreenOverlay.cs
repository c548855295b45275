namespace StreetGrill.Engine.Rendering;

/// <summary>
/// Something drawn in screen space after the 3D pass (the UI canvas, the joystick, the developer
/// overlay). Registered with the renderer; drawn in ascending <see cref="OverlayOrder"/>.
/// </summary>
public interface IScreenOverlay
{
    int OverlayOrder { get; }

    /// <summary>Draws in window pixels (origin top left); called between raylib's BeginDrawing and EndDrawing.</summary>
    void DrawOverlay(int screenWidth, int screenHeight);
}
