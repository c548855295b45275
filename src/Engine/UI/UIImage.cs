using System.Numerics;
using StreetGrill.Engine.Tweens;
using StreetGrill.Engine.UI.Drawing;

namespace StreetGrill.Engine.UI;

/// <summary>
/// A coloured rectangle or a sprite, stretched, nine-sliced or partly filled (bars, cooldown
/// sweeps). Without a sprite it draws plain colour; with <see cref="CornerRadius"/> the plain
/// colour gets rounded corners (the look of buttons and panels).
/// </summary>
public sealed class UIImage : Graphic, IFillAmountTarget
{
    private Sprite? _sprite;
    private string? _spriteName;
    private float _fill = 1f;

    /// <summary>The sprite drawn; null draws plain colour.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _spriteName = value?.Name;
        }
    }

    /// <summary>Sets the sprite by name through the world's sprite registry (a missing name is logged and shows a placeholder).</summary>
    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            _spriteName = value;
            _sprite = string.IsNullOrEmpty(value) ? null : UI.Sprites.Get(value);
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1 of the image shown when <see cref="Type"/> is Filled.</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }

    /// <summary>Where filling starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise (as seen on screen) unless this is off.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Simple sprites keep their aspect ratio, fitted inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units per sprite border pixel for sliced images (thinner or thicker frames).</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>
    /// Rounded corners of this radius (canvas units) on a plain-colour image: switches to the
    /// registry's rounded sprite, sliced. 0 goes back to square corners.
    /// </summary>
    public float CornerRadius
    {
        get => _sprite != null && _sprite.Name == SpriteRegistry.RoundedName ? BorderScale * SpriteRegistry.RoundedRadius : 0f;
        set
        {
            if (value <= 0f)
            {
                if (_sprite?.Name == SpriteRegistry.RoundedName) Sprite = null;
                BorderScale = 1f;
                return;
            }
            Sprite = UI.Sprites.Get(SpriteRegistry.RoundedName);
            Type = ImageType.Sliced;
            BorderScale = value / SpriteRegistry.RoundedRadius;
        }
    }

    /// <summary>Draws the sprite and colour in shades of grey (a locked or unaffordable look) without changing either.</summary>
    public bool Grayscale { get; set; }

    /// <summary>
    /// A hole in a simple image: the area of this element's rectangle is neither drawn nor takes the
    /// pointer, so a dimming mask can spotlight a control that stays tappable through it. Follows
    /// the element as it moves and scales; null: no hole.
    /// </summary>
    public UIRect? Cutout { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        Rect.SizeDelta = new Vector2(_sprite.Width, _sprite.Height);
        var r = Rect;
        if (r.AnchorMin != r.AnchorMax) r.AnchorMax = r.AnchorMin;
    }

    protected internal override void Populate(UIDrawContext ctx)
    {
        var size = Rect.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var color = DrawColor;
        if (color.A == 0) return;
        var sprite = _sprite;
        if (Grayscale)
        {
            if (sprite != null) sprite = ctx.UI.Sprites.GrayscaleOf(sprite);
            byte l = SpriteRegistry.Luma(color.R, color.G, color.B);
            color = new Raylib_cs.Color(l, l, l, color.A);
        }
        var tex = sprite?.Texture;
        var uv = sprite?.UV ?? new Vector4(0f, 0f, 1f, 1f);
        switch (Type)
        {
            case ImageType.Sliced when sprite != null && sprite.HasBorder:
                DrawSliced(ctx, sprite, size, color);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, tex, uv, size, color);
                break;
            case ImageType.Simple when HoleInDrawSpace(size, out var hole):
                DrawAround(ctx, tex, uv, size, hole, color);
                break;
            default:
                float x = 0f, y = 0f, w = size.X, h = size.Y;
                if (PreserveAspect && sprite != null && sprite.Width > 0 && sprite.Height > 0)
                {
                    float s = MathF.Min(w / sprite.Width, h / sprite.Height);
                    float fw = sprite.Width * s, fh = sprite.Height * s;
                    x = (w - fw) * 0.5f;
                    y = (h - fh) * 0.5f;
                    w = fw;
                    h = fh;
                }
                ctx.Quad(tex, x, y, w, h, uv, color);
                break;
        }
    }

    protected internal override bool IsRaycastHit(Vector2 screen)
    {
        if (!Rect.ContainsScreenPoint(screen)) return false;
        var hole = Cutout;
        return hole == null || !hole.IsActiveAndEnabled || !hole.GameObject.ActiveInHierarchy || !hole.ContainsScreenPoint(screen);
    }

    // The cutout's bounds in this element's drawing space (top left origin, y down), clamped to it.
    private bool HoleInDrawSpace(Vector2 size, out Vector4 hole)
    {
        hole = default;
        var c = Cutout;
        if (c == null || !c.IsActiveAndEnabled || !c.GameObject.ActiveInHierarchy || c.Canvas == null) return false;
        if (!Matrix3x2.Invert(Rect.DrawToScreen, out var inv)) return false;
        var b = c.ScreenBounds;
        var a = Vector2.Transform(new Vector2(b.X, b.Y), inv);
        var d = Vector2.Transform(new Vector2(b.X + b.Width, b.Y + b.Height), inv);
        float x0 = Math.Clamp(MathF.Min(a.X, d.X), 0f, size.X), x1 = Math.Clamp(MathF.Max(a.X, d.X), 0f, size.X);
        float y0 = Math.Clamp(MathF.Min(a.Y, d.Y), 0f, size.Y), y1 = Math.Clamp(MathF.Max(a.Y, d.Y), 0f, size.Y);
        hole = new Vector4(x0, y0, x1, y1);
        return true;
    }

    private static void DrawAround(UIDrawContext ctx, UITexture? tex, Vector4 uv, Vector2 size, Vector4 hole, Raylib_cs.Color color)
    {
        float w = size.X, h = size.Y;
        Part(ctx, tex, uv, size, 0f, 0f, w, hole.Y, color);
        Part(ctx, tex, uv, size, 0f, hole.W, w, h, color);
        Part(ctx, tex, uv, size, 0f, hole.Y, hole.X, hole.W, color);
        Part(ctx, tex, uv, size, hole.Z, hole.Y, w, hole.W, color);
    }

    private static void Part(UIDrawContext ctx, UITexture? tex, Vector4 uv, Vector2 size, float x0, float y0, float x1, float y1, Raylib_cs.Color color)
    {
        if (x1 - x0 <= 0f || y1 - y0 <= 0f) return;
        var puv = new Vector4(float.Lerp(uv.X, uv.Z, x0 / size.X), float.Lerp(uv.Y, uv.W, y0 / size.Y),
            float.Lerp(uv.X, uv.Z, x1 / size.X), float.Lerp(uv.Y, uv.W, y1 / size.Y));
        ctx.Quad(tex, x0, y0, x1 - x0, y1 - y0, puv, color);
    }

    private void DrawSliced(UIDrawContext ctx, Sprite sprite, Vector2 size, Raylib_cs.Color color)
    {
        var b = sprite.Border; // left, bottom, right, top (pixels)
        float l = b.X * BorderScale, bo = b.Y * BorderScale, r = b.Z * BorderScale, t = b.W * BorderScale;
        // Borders wider than the rectangle shrink together so the corners meet.
        if (l + r > size.X && l + r > 0f) { float k = size.X / (l + r); l *= k; r *= k; }
        if (t + bo > size.Y && t + bo > 0f) { float k = size.Y / (t + bo); t *= k; bo *= k; }
        var uv = sprite.UV;
        float du = (uv.Z - uv.X) / sprite.Width, dv = (uv.W - uv.Y) / sprite.Height;
        Span<float> xs = stackalloc float[] { 0f, l, size.X - r, size.X };
        Span<float> ys = stackalloc float[] { 0f, t, size.Y - bo, size.Y };
        Span<float> us = stackalloc float[] { uv.X, uv.X + b.X * du, uv.Z - b.Z * du, uv.Z };
        Span<float> vs = stackalloc float[] { uv.Y, uv.Y + b.W * dv, uv.W - b.Y * dv, uv.W };
        for (int row = 0; row < 3; row++)
        {
            float h = ys[row + 1] - ys[row];
            if (h <= 0f) continue;
            for (int col = 0; col < 3; col++)
            {
                float w = xs[col + 1] - xs[col];
                if (w <= 0f) continue;
                ctx.Quad(sprite.Texture, xs[col], ys[row], w, h, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), color);
            }
        }
    }

    private void DrawFilled(UIDrawContext ctx, UITexture? tex, Vector4 uv, Vector2 size, Raylib_cs.Color color)
    {
        float f = _fill;
        if (f <= 0f) return;
        float w = size.X, h = size.Y;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float fw = w * f;
                float x = FillOrigin == 1 ? w - fw : 0f;
                ctx.Quad(tex, x, 0f, fw, h, new Vector4(float.Lerp(uv.X, uv.Z, x / w), uv.Y, float.Lerp(uv.X, uv.Z, (x + fw) / w), uv.W), color);
                break;
            }
            case FillMethod.Vertical:
            {
                float fh = h * f;
                // Drawing space runs downwards: filling from the bottom starts at y = h.
                float y = FillOrigin == 1 ? 0f : h - fh;
                ctx.Quad(tex, 0f, y, w, fh, new Vector4(uv.X, float.Lerp(uv.Y, uv.W, y / h), uv.Z, float.Lerp(uv.Y, uv.W, (y + fh) / h)), color);
                break;
            }
            default:
                DrawRadial(ctx, tex, uv, size, color);
                break;
        }
    }

    private void DrawRadial(UIDrawContext ctx, UITexture? tex, Vector4 uv, Vector2 size, Raylib_cs.Color color)
    {
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        var c = new Vector2(hw, hh);
        // Start directions in drawing space (y down): bottom, right, top, left.
        var start = (FillOrigin & 3) switch { 1 => new Vector2(1f, 0f), 2 => new Vector2(0f, -1f), 3 => new Vector2(-1f, 0f), _ => new Vector2(0f, 1f) };
        float sign = FillClockwise ? 1f : -1f;
        float end = _fill * MathF.Tau;

        Span<float> cornerAngles = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[] { new(-hw, -hh), new(hw, -hh), new(hw, hh), new(-hw, hh) };
        for (int i = 0; i < 4; i++) cornerAngles[i] = Sweep(start, corners[i], sign);
        // Corners in sweep order.
        for (int i = 1; i < 4; i++)
        {
            for (int j = i; j > 0 && cornerAngles[j] < cornerAngles[j - 1]; j--)
            {
                (cornerAngles[j], cornerAngles[j - 1]) = (cornerAngles[j - 1], cornerAngles[j]);
                (corners[j], corners[j - 1]) = (corners[j - 1], corners[j]);
            }
        }
        var prev = c + Edge(start, hw, hh);
        for (int i = 0; i < 4 && cornerAngles[i] < end; i++)
        {
            var p = c + corners[i];
            Tri(ctx, tex, uv, size, c, prev, p, color);
            prev = p;
        }
        var last = c + Edge(Rotate(start, end * sign), hw, hh);
        Tri(ctx, tex, uv, size, c, prev, last, color);
    }

    private static void Tri(UIDrawContext ctx, UITexture? tex, Vector4 uv, Vector2 size, Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color) =>
        ctx.Triangle(tex, a, b, c, Map(uv, size, a), Map(uv, size, b), Map(uv, size, c), color);

    private static Vector2 Map(Vector4 uv, Vector2 size, Vector2 p) =>
        new(float.Lerp(uv.X, uv.Z, p.X / size.X), float.Lerp(uv.Y, uv.W, p.Y / size.Y));

    // Angle from start to v in the sweep's direction, 0..2pi (y-down space: positive cross turns clockwise on screen).
    private static float Sweep(Vector2 start, Vector2 v, float sign)
    {
        float cross = start.X * v.Y - start.Y * v.X;
        float dot = Vector2.Dot(start, v);
        float a = MathF.Atan2(cross * sign, dot);
        return a < 0f ? a + MathF.Tau : a;
    }

    private static Vector2 Rotate(Vector2 v, float a)
    {
        float cs = MathF.Cos(a), sn = MathF.Sin(a);
        return new Vector2(v.X * cs - v.Y * sn, v.X * sn + v.Y * cs);
    }

    // Where a ray from the centre along dir leaves the rectangle.
    private static Vector2 Edge(Vector2 dir, float hw, float hh)
    {
        float tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue;
        return dir * MathF.Min(tx, ty);
    }
}
