using System.Numerics;
using StreetGrill.Engine.Rendering;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Keeps a screen-canvas element over a point of the 3D world (a bubble over a guest, a price over
/// a machine): each layout it projects the point through the camera and centres the element's
/// pivot on it, so world-space texts and images always face the camera. Behind the camera the
/// element is hidden. With <see cref="ReferenceDistance"/> it also shrinks with distance.
/// </summary>
public sealed class WorldAnchor : UIBehaviour
{
    /// <summary>The object followed; when null, <see cref="WorldPosition"/> is used.</summary>
    public Transform? Target { get; set; }

    public Vector3 WorldPosition { get; set; }

    /// <summary>Added to the followed point, in world units (head height, say).</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>Added on screen, in canvas units (y up).</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>The camera projected through; null: the world's main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Distance at which the element has its own size; 0 keeps the size constant.</summary>
    public float ReferenceDistance { get; set; }

    public float MinScale { get; set; } = 0.4f;

    public float MaxScale { get; set; } = 1.5f;

    /// <summary>
    /// A band along the top of the canvas, in canvas units, where the element is hidden: a world label whose point
    /// rises under a translucent screen bar would otherwise show through it as if drawn on top. 0: no band.
    /// </summary>
    public float TopBand { get; set; }

    /// <summary>Whether the point was in front of the camera at the last layout.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>The followed point in world space.</summary>
    public Vector3 Point => (Target?.Position ?? WorldPosition) + WorldOffset;

    internal bool Place(UIRect rect, Canvas canvas)
    {
        var cam = Camera ?? RenderRegistry.Of(World).MainCamera;
        if (cam == null || !cam.IsActiveAndEnabled) return IsVisible = true;
        var p = cam.WorldToScreenPoint(Point);
        if (p.Z <= cam.NearClip) return IsVisible = false;
        var parent = rect.ParentRect;
        var canvasPoint = canvas.ScreenToCanvas(new Vector2(p.X, p.Y)) + ScreenOffset;
        if (TopBand > 0f && canvasPoint.Y > canvas.Size.Y * 0.5f - TopBand) return IsVisible = false;
        var local = canvasPoint;
        var parentCentre = Vector2.Zero;
        if (parent != null && Matrix3x2.Invert(parent.LocalToCanvas, out var inv))
        {
            local = Vector2.Transform(canvasPoint, inv);
            var pr = parent.Rect;
            parentCentre = new Vector2(pr.X + pr.Width * 0.5f, pr.Y + pr.Height * 0.5f);
        }
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        // The Transform's local position still adds on top, so a hop tween moves the bubble.
        rect.AnchoredPosition = local - parentCentre;
        rect.DistanceScale = ReferenceDistance > 0f ? Math.Clamp(ReferenceDistance / p.Z, MinScale, MaxScale) : 1f;
        return IsVisible = true;
    }
}
