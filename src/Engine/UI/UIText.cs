using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.UI.Drawing;
using StreetGrill.Engine.UI.Typography;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Text in its rectangle: size, colour, alignment, wrapping, best fit, rich-text tags (colour,
/// size, bold, italic; see <see cref="RichTextParser"/>), an outline. Placeholders such as "X" in
/// localised strings are replaced by the caller before setting <see cref="Text"/>. Parsing and
/// layout happen only when the text, its settings or its rectangle change.
/// </summary>
public sealed class UIText : Graphic
{
    private readonly List<RichChar> _chars = new();
    private readonly TextLayout _layout = new();
    private TextLayout? _probe;
    private readonly List<int> _codepoints = new();
    private string _text = "";
    private bool _parsed;
    private bool _laidOut;
    private TextLayoutSettings _lastSettings;
    private UIFont? _lastFont;
    private float _fontSize = 36f;
    private bool _richText = true;

    public UIText() => Color = new Color(50, 44, 40, 255);

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _text) || value == _text) return;
            _text = value;
            _parsed = false;
        }
    }

    /// <summary>Base size in canvas units (ascender to descender).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = MathF.Max(1f, value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width; off: lines run on past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Lines below the rectangle are dropped; off: they overflow it.</summary>
    public bool TruncateVertically { get; set; }

    public float LineSpacing { get; set; } = 1f;

    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText == value) return;
            _richText = value;
            _parsed = false;
        }
    }

    /// <summary>Shrinks or grows the base size between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rectangle.</summary>
    public bool BestFit { get; set; }

    public int MinSize { get; set; } = 10;

    public int MaxSize { get; set; } = 60;

    /// <summary>Draws every glyph bolder (titles).</summary>
    public bool Bold { get; set; }

    public Color OutlineColor { get; set; } = new(46, 22, 22, 255);

    /// <summary>Outline thickness as a fraction of the font size (0.1 to 0.2 reads well); 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Thickens every glyph's face by this fraction of the font size (0.1 to 0.2 with an outline reads like a badge); 0 for none.</summary>
    public float FaceDilate { get; set; }

    /// <summary>The base size actually used (the best-fit result), as of the last layout.</summary>
    public float ResolvedFontSize { get { EnsureLayout(); return _layout.FontSize; } }

    /// <summary>Width the text needs without wrapping (for content-sized frames).</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureParsed();
            var s = Settings();
            s.Wrap = false;
            // One probe kept per text: asking every frame (a content-sized frame) allocates nothing.
            var probe = _probe ??= new TextLayout();
            probe.Layout(_chars, FontMetrics, s);
            return probe.ContentWidth;
        }
    }

    /// <summary>Height of the text as laid out in the current rectangle.</summary>
    public float PreferredHeight { get { EnsureLayout(); return _layout.ContentHeight; } }

    public TextLayout LayoutResult { get { EnsureLayout(); return _layout; } }

    public int LineCount { get { EnsureLayout(); return _layout.Lines.Count; } }

    private IGlyphMetrics FontMetrics => UI.Font.Metrics;

    /// <summary>Forgets the layout (after a font change, say).</summary>
    public void Invalidate()
    {
        _parsed = false;
        _laidOut = false;
    }

    private void EnsureParsed()
    {
        if (_parsed) return;
        RichTextParser.Parse(_text, _richText, _chars);
        _parsed = true;
        _laidOut = false;
    }

    private TextLayoutSettings Settings()
    {
        var size = Rect.Size;
        return new TextLayoutSettings
        {
            FontSize = _fontSize, Width = size.X, Height = size.Y, Wrap = Wrap, TruncateVertically = TruncateVertically,
            LineSpacing = LineSpacing, Alignment = Alignment,
        };
    }

    private void EnsureLayout()
    {
        EnsureParsed();
        var s = Settings();
        var font = UI.Font;
        if (_laidOut && font == _lastFont && Same(s, _lastSettings) && _lastBestFit == (BestFit, MinSize, MaxSize)) return;
        if (BestFit) _layout.LayoutBestFit(_chars, font.Metrics, s, MinSize, MaxSize);
        else _layout.Layout(_chars, font.Metrics, s);
        _lastSettings = s;
        _lastFont = font;
        _lastBestFit = (BestFit, MinSize, MaxSize);
        _laidOut = true;
    }

    private (bool, int, int) _lastBestFit;

    private static bool Same(in TextLayoutSettings a, in TextLayoutSettings b) =>
        a.FontSize == b.FontSize && a.Width == b.Width && a.Height == b.Height && a.Wrap == b.Wrap
        && a.TruncateVertically == b.TruncateVertically && a.LineSpacing == b.LineSpacing && a.Alignment == b.Alignment;

    protected internal override void Populate(UIDrawContext ctx)
    {
        EnsureLayout();
        var glyphs = _layout.Glyphs;
        if (glyphs.Count == 0) return;
        var font = ctx.UI.Font;
        var metrics = font.Metrics;
        // The bucket follows the canvas scale, not the element's: a pop-in or distance scale animates
        // the quads instead of rasterising the text again at every in-between size.
        float px = Rect.Canvas?.ScaleFactor ?? ctx.PixelScale;
        var baseColor = DrawColor;

        if (font.CanRasterize) PrepareGlyphs(font, glyphs, px);

        if (OutlineWidth > 0f && OutlineColor.A > 0)
        {
            var oc = OutlineColor;
            oc = new Color(oc.R, oc.G, oc.B, (byte)(oc.A * baseColor.A / 255));
            for (int i = 0; i < glyphs.Count; i++)
            {
                var g = glyphs[i];
                if (!Drawable(g)) continue;
                // At least about a window pixel, so a thin outline still shows on a small window.
                float d = MathF.Max(OutlineWidth * g.Size * 0.5f, 0.8f / MathF.Max(px, 1e-3f)) + Dilation(g.Size);
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    DrawGlyph(ctx, font, metrics, g, px, new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d), oc);
                }
            }
        }
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (!Drawable(g)) continue;
            var c = g.HasColor ? new Color(g.Color.R, g.Color.G, g.Color.B, (byte)(g.Color.A * baseColor.A / 255)) : baseColor;
            if (g.Missing)
            {
                // A visible box where the font has no glyph.
                float top = g.Baseline - metrics.Ascent * g.Size;
                float w = g.Advance, h = g.Size;
                ctx.Frame(g.X + w * 0.12f, top + h * 0.12f, w * 0.76f, h * 0.76f, MathF.Max(g.Size * 0.06f, 1f / MathF.Max(px, 1e-3f)), c);
                continue;
            }
            DrawGlyph(ctx, font, metrics, g, px, Vector2.Zero, c);
            float dil = Dilation(g.Size);
            if (dil > 0f)
            {
                DrawGlyph(ctx, font, metrics, g, px, new Vector2(dil, 0f), c);
                DrawGlyph(ctx, font, metrics, g, px, new Vector2(-dil, 0f), c);
                DrawGlyph(ctx, font, metrics, g, px, new Vector2(0f, dil), c);
                DrawGlyph(ctx, font, metrics, g, px, new Vector2(0f, -dil), c);
            }
            if (g.Bold || Bold) DrawGlyph(ctx, font, metrics, g, px, new Vector2(MathF.Max(g.Size * 0.04f, 1f / MathF.Max(px, 1e-3f)), 0f), c);
        }
    }

    private float Dilation(float glyphSize) => FaceDilate > 0f ? Math.Clamp(FaceDilate, 0f, 1f) * glyphSize * 0.25f : 0f;

    private static bool Drawable(in PlacedGlyph g) => g.Missing || (g.Codepoint > 32 && g.Codepoint != 0x3000 && g.Codepoint != 0x200B);

    private void PrepareGlyphs(UIFont font, IReadOnlyList<PlacedGlyph> glyphs, float px)
    {
        // Glyphs of one bucket are rasterised together; texts rarely mix many sizes.
        _codepoints.Clear();
        int bucket = -1;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (!Drawable(g) || g.Missing) continue;
            int b = UIFont.BucketFor(g.Size * px);
            if (b != bucket && _codepoints.Count > 0)
            {
                font.Prepare(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_codepoints), bucket);
                _codepoints.Clear();
            }
            bucket = b;
            if (!font.TryGetGlyph(g.Codepoint, b, out _)) _codepoints.Add(g.Codepoint);
        }
        if (_codepoints.Count > 0) font.Prepare(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_codepoints), bucket);
    }

    private static void DrawGlyph(UIDrawContext ctx, UIFont font, IGlyphMetrics metrics, in PlacedGlyph g, float px, Vector2 offset, Color color)
    {
        float top = g.Baseline - metrics.Ascent * g.Size;
        int bucket = UIFont.BucketFor(g.Size * px);
        UITexture? tex = null;
        Vector4 uv = Vector4.Zero;
        float x, y, w, h;
        if (font.TryGetGlyph(g.Codepoint, bucket, out var e))
        {
            if (e.Page == null) return; // blank glyph
            float k = g.Size / bucket;
            tex = e.Page;
            uv = e.UV;
            x = g.X + e.OffsetX * k;
            y = top + e.OffsetY * k;
            w = e.Width * k;
            h = e.Height * k;
        }
        else
        {
            // Nothing rasterised (headless): the glyph's cell, so the draw list still shows where text goes.
            x = g.X;
            y = top;
            w = g.Advance;
            h = g.Size;
        }
        x += offset.X;
        y += offset.Y;
        if (g.Italic)
        {
            float skew = h * 0.2f;
            ctx.Quad(tex, new Vector2(x + skew, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w + skew, y),
                new Vector2(uv.X, uv.Y), new Vector2(uv.X, uv.W), new Vector2(uv.Z, uv.W), new Vector2(uv.Z, uv.Y), color);
        }
        else
        {
            ctx.Quad(tex, x, y, w, h, uv, color);
        }
    }
}
