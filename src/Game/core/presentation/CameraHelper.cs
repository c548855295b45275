using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// Conversions between the 3D view and the UI root's canvas. Screen points are window pixels from
/// the top left (as the pointer); canvas points have their origin at the centre and y up. The UI has
/// no camera of its own, so "the UI camera's world point" is the canvas point at depth 0.
/// </summary>
public static class CameraHelper
{
    /// <summary>The main camera's viewport position of a world point (0..1, origin bottom left) times the canvas size.</summary>
    public static Vector2 GetUIPositon(Vector3 worldPoint) => GetUIPositon(worldPoint, EngineCamera.Main, Root());

    public static Vector2 GetUIPositon(Vector3 worldPoint, EngineCamera? camera, Canvas? canvas)
    {
        if (camera == null || canvas == null) return Vector2.Zero;
        var screen = camera.WorldToScreenPoint(worldPoint);
        var size = camera.ScreenSize;
        if (size.X <= 0f || size.Y <= 0f) return Vector2.Zero;
        var viewport = new Vector2(screen.X / size.X, 1f - screen.Y / size.Y);
        return viewport * canvas.Size;
    }

    /// <summary>The canvas point under a screen point, at depth 0.</summary>
    public static Vector3 GetUIPointWroldPositon(Vector2 screenPoint) => GetUIPointWroldPositon(screenPoint, Root());

    public static Vector3 GetUIPointWroldPositon(Vector2 screenPoint, Canvas? canvas)
    {
        if (canvas == null) return Vector3.Zero;
        var p = canvas.ScreenToCanvas(screenPoint);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>A world point as a local point of the UI root's full-screen background (z 0).</summary>
    public static Vector3 WorldPointToUILocalPoint(Vector3 worldPoint) => WorldPointToUILocalPoint(worldPoint, EngineCamera.Main, Root());

    public static Vector3 WorldPointToUILocalPoint(Vector3 worldPoint, EngineCamera? camera, Canvas? canvas)
    {
        if (camera == null || canvas == null) return Vector3.Zero;
        var screen = camera.WorldToScreenPoint(worldPoint);
        return GetUIPointWroldPositon(new Vector2(screen.X, screen.Y), canvas);
    }

    public static Vector3 UIPosToWorldPoint(Vector3 point) => GetUIPointWroldPositon(new Vector2(point.X, point.Y));

    private static Canvas? Root() => GameEntry.UI?.GetUIRoot();
}
