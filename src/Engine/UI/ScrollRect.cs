using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.UI;

/// <summary>
/// A scroll list: its content moves inside the viewport (which clips it, through a mask added when
/// missing) by drag, with inertia after release, and by the mouse wheel. The content may not leave
/// the viewport's edges: it stops at them, or with <see cref="Elastic"/> stretches past and springs
/// back. Content taller than the viewport scrolls vertically, wider horizontally.
/// </summary>
public sealed class ScrollRect : UIBehaviour, IDragHandler, IScrollHandler, ILateUpdatable
{
    private UIRect? _viewport;
    private bool _dragging;
    private Vector2 _dragStartContent;
    private Vector2 _dragAccum;
    private Vector2 _velocity;
    private Vector2 _lastDragDelta;
    private int _lastDragFrame;

    public UIRect? Content { get; set; }

    /// <summary>The clipping area; its own element by default.</summary>
    public UIRect Viewport
    {
        get => _viewport ?? Rect;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Lets the content be pulled past its edges, springing back on release.</summary>
    public bool Elastic { get; set; }

    /// <summary>Keeps moving after a flick, slowing by <see cref="DecelerationRate"/> per second.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Raised when the content moved, with the normalised position.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    protected internal override void Awake()
    {
        base.Awake();
        if (Viewport.Mask == null) Viewport.GameObject.AddComponent<Mask>();
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <summary>0 = scrolled to the bottom, 1 = at the top (also when nothing can scroll).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Measure(out var content, out var view)) return 1f;
            float range = content.Height - view.Height;
            return range <= 0.01f ? 1f : Math.Clamp((view.Y - content.Y) / range, 0f, 1f);
        }
        set
        {
            if (!Measure(out var content, out var view)) return;
            float range = content.Height - view.Height;
            if (range <= 0f) return;
            float targetMinY = view.Y - Math.Clamp(value, 0f, 1f) * range;
            MoveContent(new Vector2(0f, targetMinY - content.Y));
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>0 = at the left, 1 = at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!Measure(out var content, out var view)) return 0f;
            float range = content.Width - view.Width;
            return range <= 0.01f ? 0f : Math.Clamp((view.X - content.X) / range, 0f, 1f);
        }
        set
        {
            if (!Measure(out var content, out var view)) return;
            float range = content.Width - view.Width;
            if (range <= 0f) return;
            float targetMinX = view.X - Math.Clamp(value, 0f, 1f) * range;
            MoveContent(new Vector2(targetMinX - content.X, 0f));
            _velocity = Vector2.Zero;
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(UIPointerEvent e)
    {
        if (Content == null) return;
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = Content.AnchoredPosition;
        _dragAccum = Vector2.Zero;
        // The threshold travelled before the drag began counts, so the list does not lag the finger.
        var start = Viewport.ScreenToLocal(e.PressScreenPosition);
        var now = Viewport.ScreenToLocal(e.ScreenPosition);
        Drag(now - start);
    }

    public void OnDrag(UIPointerEvent e)
    {
        if (!_dragging || Content == null) return;
        Drag(e.CanvasDelta);
    }

    public void OnEndDrag(UIPointerEvent e)
    {
        _dragging = false;
        float dt = World.Time.UnscaledDeltaTime;
        // A finger that came to rest before lifting leaves the list where it is.
        bool moving = World.Time.FrameCount - _lastDragFrame < 2;
        if (Inertia && dt > 0f && moving) _velocity = Axes(_lastDragDelta) / dt;
        _lastDragDelta = Vector2.Zero;
    }

    public void OnScroll(UIPointerEvent e)
    {
        if (Content == null) return;
        // Wheel away from the user shows what is above: the content moves down.
        var d = Vertical ? new Vector2(0f, -e.Wheel * ScrollSensitivity) : new Vector2(e.Wheel * ScrollSensitivity, 0f);
        _velocity = Vector2.Zero;
        MoveContent(d);
        Clamp();
    }

    private void Drag(Vector2 delta)
    {
        _dragAccum += delta;
        _lastDragDelta = delta;
        _lastDragFrame = World.Time.FrameCount;
        var target = _dragStartContent + Axes(_dragAccum);
        MoveContent(target - Content!.AnchoredPosition);
        if (!Elastic) Clamp();
    }

    public void LateUpdate()
    {
        if (Content == null || _dragging) return;
        float dt = World.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        if (_velocity != Vector2.Zero)
        {
            MoveContent(_velocity * dt);
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.LengthSquared() < 1f) _velocity = Vector2.Zero;
        }
        var over = Overshoot();
        if (over == Vector2.Zero) return;
        if (Elastic)
        {
            // Spring back over about a fifth of a second.
            var back = -over * MathF.Min(1f, dt * 12f);
            if (over.LengthSquared() < 0.25f) back = -over;
            MoveContent(back);
            _velocity = Vector2.Zero;
        }
        else
        {
            Clamp();
            _velocity = Vector2.Zero;
        }
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private void MoveContent(Vector2 delta)
    {
        if (Content == null || delta == Vector2.Zero) return;
        Content.AnchoredPosition += Axes(delta);
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    private void Clamp()
    {
        var over = Overshoot();
        if (over != Vector2.Zero) MoveContent(-over);
    }

    /// <summary>How far the content is past the allowed range (in viewport units).</summary>
    private Vector2 Overshoot()
    {
        if (!Measure(out var c, out var v)) return Vector2.Zero;
        return new Vector2(Horizontal ? Axis(c.X, c.Width, v.X, v.Width, leadingIsMin: true) : 0f,
            Vertical ? Axis(c.Y, c.Height, v.Y, v.Height, leadingIsMin: false) : 0f);
    }

    // Content shorter than the view rests at the leading edge (left, or top); longer content must cover the view.
    private static float Axis(float cMin, float cSize, float vMin, float vSize, bool leadingIsMin)
    {
        float cMax = cMin + cSize, vMax = vMin + vSize;
        if (cSize <= vSize) return leadingIsMin ? cMin - vMin : cMax - vMax;
        if (cMin > vMin) return cMin - vMin;
        if (cMax < vMax) return cMax - vMax;
        return 0f;
    }

    /// <summary>Content and viewport in the viewport's own space, with moves since the last layout applied.</summary>
    private bool Measure(out Rectangle content, out Rectangle view)
    {
        content = default;
        view = Viewport.Rect;
        var c = Content;
        if (c == null || c.Canvas == null || !Matrix3x2.Invert(Viewport.LocalToCanvas, out var inv)) return false;
        var m = c.LocalToCanvas * inv;
        var r = c.Rect;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        var moved = c.AnchoredPosition - c.ComputedAnchoredPosition;
        content = new Rectangle(MathF.Min(a.X, b.X) + moved.X, MathF.Min(a.Y, b.Y) + moved.Y, MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        return true;
    }
}
