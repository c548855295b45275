using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.UI;

/// <summary>
/// The anchored rectangle of a UI element, laid out inside its parent's rectangle. Units are canvas
/// units (the 1080 x 1920 reference), y points up, like the layouts the panels were designed in:
/// <list type="bullet">
/// <item>the anchors are fractions of the parent rectangle (min = max: a point; apart: stretch);</item>
/// <item>the size is the anchors' span plus <see cref="SizeDelta"/>;</item>
/// <item>the pivot (fraction of the own rectangle) sits at the anchors' reference point plus
/// <see cref="AnchoredPosition"/> plus the Transform's local x/y, so tweens that move the
/// Transform move the element;</item>
/// <item>the Transform's local scale (x, y) and rotation about z apply around the pivot.</item>
/// </list>
/// Children are drawn after their parent, siblings in sibling order; an inactive object hides its
/// subtree. The computed values are refreshed by the canvas before input and before drawing.
/// </summary>
public sealed partial class UIRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get => _anchorMin; set => _anchorMin = value; }

    public Vector2 AnchorMax { get => _anchorMax; set => _anchorMax = value; }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>An extra scale applied around the pivot for feedback (a button's press); leaves the Transform alone.</summary>
    public float VisualScale { get; set; } = 1f;

    /// <summary>Set by a world anchor that shrinks the element with distance.</summary>
    internal float DistanceScale = 1f;

    /// <summary><see cref="AnchoredPosition"/> as of the last layout (scroll lists compare against it).</summary>
    internal Vector2 ComputedAnchoredPosition;

    /// <summary>Lower-left corner offset from the lower-left anchor (as in stretched layouts).</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>The rectangle in its own space (origin at the pivot, y up) as of the last layout.</summary>
    public Rectangle Rect { get; private set; }

    /// <summary>Width and height in canvas units as of the last layout.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The canvas that laid this element out last (null before the first layout or outside a canvas).</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Own space (y up, origin at the pivot) to canvas space (y up, origin at the canvas centre).</summary>
    public Matrix3x2 LocalToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>Drawing space (origin top left of the rectangle, y down, canvas units) to window pixels.</summary>
    public Matrix3x2 DrawToScreen { get; private set; } = Matrix3x2.Identity;

    private Matrix3x2 _screenToLocal = Matrix3x2.Identity;

    /// <summary>The parent's rectangle, or null at a layer root.</summary>
    public UIRect? ParentRect => Transform.Parent?.GameObject.GetComponent<UIRect>();

    /// <summary>Fills the parent: anchors 0..1, no offsets.</summary>
    public void SetStretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Anchors and pivot at the same point of the parent (0..1 each), with a size and an offset.</summary>
    public void SetAnchor(Vector2 anchorAndPivot, Vector2 size, Vector2 position)
    {
        AnchorMin = anchorAndPivot;
        AnchorMax = anchorAndPivot;
        Pivot = anchorAndPivot;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Sets the size along one axis, keeping the anchors (as a layout group or a script resizing a bar would).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect;
        float parentSize = parent == null ? 0f : (axis == 0 ? parent.Rect.Width : parent.Rect.Height);
        float span = (axis == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y) * parentSize;
        var d = SizeDelta;
        if (axis == 0) d.X = size - span; else d.Y = size - span;
        SizeDelta = d;
    }

    /// <summary>
    /// Lays the whole UI out now instead of before the next input or drawing, so sizes and
    /// positions read right after adding rows or changing texts are already current.
    /// </summary>
    public void ForceRebuildLayout() => UISystem.Of(World).Layout();

    /// <summary>Window pixel to own space (y up, origin at the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screen) => Vector2.Transform(screen, _screenToLocal);

    /// <summary>Own space to window pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var canvas = Vector2.Transform(local, LocalToCanvas);
        return Canvas == null ? canvas : Canvas.CanvasToScreen(canvas);
    }

    /// <summary>True when the window pixel lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var p = ScreenToLocal(screen);
        var r = Rect;
        return p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;
    }

    /// <summary>The pivot's position in canvas space (origin at the canvas centre, y up).</summary>
    public Vector2 CanvasPosition => new(LocalToCanvas.M31, LocalToCanvas.M32);

    /// <summary>Axis-aligned bounds of the rectangle in window pixels.</summary>
    public Rectangle ScreenBounds
    {
        get
        {
            var r = Rect;
            return Bounds(DrawToScreen, new Rectangle(0, 0, r.Width, r.Height));
        }
    }

    /// <summary>Axis-aligned bounds in canvas space (origin at the centre, y up).</summary>
    public Rectangle CanvasBounds => Bounds(LocalToCanvas, Rect);

    private static Rectangle Bounds(in Matrix3x2 m, Rectangle r)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        var d = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rectangle(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>Lays this element out inside the parent's rectangle (own space of the parent).</summary>
    internal void Compute(Canvas canvas, Rectangle parentRect, in Matrix3x2 parentToCanvas)
    {
        _lastParentRect = parentRect;
        _lastParentToCanvas = parentToCanvas;
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var aMin = parentMin + parentSize * _anchorMin;
        var aMax = parentMin + parentSize * _anchorMax;
        var size = (aMax - aMin) + SizeDelta;
        var pivot = Pivot;
        var local = Transform.LocalPosition;
        var pivotPos = Vector2.Lerp(aMin, aMax, pivot) + AnchoredPosition + new Vector2(local.X, local.Y);
        Rect = new Rectangle(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

        ComputedAnchoredPosition = AnchoredPosition;
        var scale = Transform.LocalScale;
        float k = VisualScale * DistanceScale;
        var m = Matrix3x2.CreateScale(scale.X * k, scale.Y * k);
        var q = Transform.LocalRotation;
        if (q.Z != 0f || q.X != 0f || q.Y != 0f)
        {
            // Only the turn about the screen's axis matters for a flat element.
            float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            m *= Matrix3x2.CreateRotation(roll);
        }
        m *= Matrix3x2.CreateTranslation(pivotPos);
        SetMatrices(canvas, m * parentToCanvas);
    }

    private Rectangle _lastParentRect;
    private Matrix3x2 _lastParentToCanvas = Matrix3x2.Identity;
    private bool _isRoot;

    /// <summary>Lays out again inside the same parent rectangle as last time (after a layout group resized this element).</summary>
    internal void Recompute()
    {
        if (Canvas == null) return;
        if (_isRoot) ComputeRoot(Canvas, Rect);
        else Compute(Canvas, _lastParentRect, _lastParentToCanvas);
    }

    /// <summary>Lays a canvas's own rectangle out: <paramref name="rect"/> in canvas space, no transform of its own.</summary>
    internal void ComputeRoot(Canvas canvas, Rectangle rect)
    {
        _isRoot = true;
        Rect = rect;
        SetMatrices(canvas, Matrix3x2.Identity);
    }

    private void SetMatrices(Canvas canvas, in Matrix3x2 localToCanvas)
    {
        Canvas = canvas;
        LocalToCanvas = localToCanvas;
        var localToScreen = localToCanvas * canvas.CanvasToScreenMatrix;
        // Drawing space: origin at the top-left corner, y down.
        var toLocal = new Matrix3x2(1f, 0f, 0f, -1f, Rect.X, Rect.Y + Rect.Height);
        DrawToScreen = toLocal * localToScreen;
        if (!Matrix3x2.Invert(localToScreen, out _screenToLocal))
            _screenToLocal = new Matrix3x2(0f, 0f, 0f, 0f, float.MaxValue, float.MaxValue); // zero scale: nothing is inside
    }
}
