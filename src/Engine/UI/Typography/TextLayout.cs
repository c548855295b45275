using StreetGrill.Engine.UI;
namespace StreetGrill.Engine.UI.Typography;

/// <summary>
/// Lays styled codepoints out in a box: greedy line breaking at spaces, hyphens and around CJK
/// characters (never before closing punctuation), a word longer than the line broken between
/// characters, hard breaks at "\n", then alignment. Reuses its lists, so re-laying out the same
/// text allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<TextLine> _lines = new();

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Widest line.</summary>
    public float ContentWidth { get; private set; }

    /// <summary>Sum of the line heights (all lines, also truncated ones).</summary>
    public float ContentHeight { get; private set; }

    /// <summary>The base size the last layout used (the best-fit result when fitting).</summary>
    public float FontSize { get; private set; }

    public void Layout(List<RichChar> chars, IGlyphMetrics metrics, in TextLayoutSettings s)
    {
        _glyphs.Clear();
        _lines.Clear();
        FontSize = s.FontSize;
        float width = s.Wrap ? MathF.Max(0f, s.Width) : float.PositiveInfinity;
        float spacing = s.LineSpacing > 0f ? s.LineSpacing : 1f;
        int n = chars.Count;
        int i = 0;
        float top = 0f;
        float widest = 0f;
        bool first = true;
        while (i < n || first)
        {
            first = false;
            int start = i;
            int end, next;
            BreakLine(chars, metrics, s.FontSize, width, start, out end, out next);

            // Trailing spaces hang past the edge: they count neither for width nor alignment.
            int visibleEnd = end;
            while (visibleEnd > start && chars[visibleEnd - 1].Codepoint == ' ') visibleEnd--;
            float lineSize = 0f;
            for (int k = start; k < end; k++) lineSize = MathF.Max(lineSize, chars[k].ResolveSize(s.FontSize));
            if (lineSize <= 0f) lineSize = s.FontSize;

            float lineHeight = lineSize * metrics.LineHeight * spacing;
            float baseline = top + lineSize * metrics.Ascent;
            int firstGlyph = _glyphs.Count;
            float x = 0f;
            for (int k = start; k < end; k++)
            {
                var c = chars[k];
                if (c.Codepoint == '\n') continue;
                float size = c.ResolveSize(s.FontSize);
                float adv = metrics.Advance(c.Codepoint, size);
                _glyphs.Add(new PlacedGlyph
                {
                    Codepoint = c.Codepoint, X = x, Baseline = baseline, Size = size, Advance = adv,
                    Color = c.Color, HasColor = c.HasColor, Bold = c.Bold, Italic = c.Italic,
                    Missing = c.Codepoint != ' ' && c.Codepoint != '\t' && !metrics.HasGlyph(c.Codepoint),
                    Line = _lines.Count,
                });
                if (k < visibleEnd) x += adv;
            }
            float lineWidth = x;
            widest = MathF.Max(widest, lineWidth);
            _lines.Add(new TextLine { FirstGlyph = firstGlyph, GlyphCount = _glyphs.Count - firstGlyph, Width = lineWidth, Top = top, Height = lineHeight });
            top += lineHeight;
            i = next;
            if (next >= n && end < n && chars[n - 1].Codepoint == '\n') first = true; // a final "\n" starts an empty line
            if (next >= n && !first) break;
        }
        ContentWidth = widest;
        ContentHeight = top;

        if (s.TruncateVertically && _lines.Count > 1)
        {
            int keep = 1;
            while (keep < _lines.Count && _lines[keep].Top + _lines[keep].Height <= s.Height + 0.01f) keep++;
            if (keep < _lines.Count)
            {
                int glyphEnd = _lines[keep].FirstGlyph;
                _glyphs.RemoveRange(glyphEnd, _glyphs.Count - glyphEnd);
                _lines.RemoveRange(keep, _lines.Count - keep);
            }
        }
        Align(s);
    }

    /// <summary>
    /// Lays out at the largest whole size from <paramref name="maxSize"/> down to <paramref name="minSize"/>
    /// at which the text fits the box (the smallest when nothing fits).
    /// </summary>
    public void LayoutBestFit(List<RichChar> chars, IGlyphMetrics metrics, TextLayoutSettings s, int minSize, int maxSize)
    {
        if (maxSize < minSize) maxSize = minSize;
        int lo = Math.Max(1, minSize), hi = Math.Max(lo, maxSize), best = lo;
        s.TruncateVertically = false;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            s.FontSize = mid;
            Layout(chars, metrics, s);
            if (Fits(s)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        s.FontSize = best;
        Layout(chars, metrics, s);
    }

    private bool Fits(in TextLayoutSettings s) => ContentHeight <= s.Height + 0.01f && ContentWidth <= s.Width + 0.01f;

    // One line from start: [start, end) is on it, next is where the following line starts.
    private static void BreakLine(List<RichChar> chars, IGlyphMetrics metrics, float baseSize, float width, int start, out int end, out int next)
    {
        int n = chars.Count;
        float x = 0f;
        int lastBreak = -1;
        for (int j = start; j < n; j++)
        {
            int cp = chars[j].Codepoint;
            if (cp == '\n')
            {
                end = j;
                next = j + 1;
                return;
            }
            float adv = metrics.Advance(cp, chars[j].ResolveSize(baseSize));
            bool wide = FixedGlyphMetrics.IsWide(cp);
            if (wide && j > start && !IsClosing(cp) && !IsOpening(chars[j - 1].Codepoint)) lastBreak = j;
            if (x + adv > width && j > start && cp != ' ')
            {
                if (lastBreak > start)
                {
                    end = lastBreak;
                }
                else
                {
                    // No break opportunity: cut between characters, keeping closing punctuation with its word.
                    end = j;
                    if (IsClosing(cp) && j - 1 > start) end = j - 1;
                }
                next = end;
                while (next < n && chars[next].Codepoint == ' ') next++;
                return;
            }
            x += adv;
            if (cp == ' ' || cp == '\t' || cp == '-' || cp == 0x200B) lastBreak = j + 1;
            else if (wide && j + 1 < n && !IsClosing(chars[j + 1].Codepoint) && !IsOpening(cp)) lastBreak = j + 1;
        }
        end = n;
        next = n;
    }

    private void Align(in TextLayoutSettings s)
    {
        int a = (int)s.Alignment;
        int h = a % 3, v = a / 3;
        float totalHeight = 0f;
        for (int i = 0; i < _lines.Count; i++) totalHeight += _lines[i].Height;
        float dy = v switch { 1 => (s.Height - totalHeight) * 0.5f, 2 => s.Height - totalHeight, _ => 0f };
        float boxWidth = s.Width;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float dx = h switch { 1 => (boxWidth - line.Width) * 0.5f, 2 => boxWidth - line.Width, _ => 0f };
            line.Top += dy;
            _lines[l] = line;
            int end = line.FirstGlyph + line.GlyphCount;
            for (int g = line.FirstGlyph; g < end; g++)
            {
                var p = _glyphs[g];
                p.X += dx;
                p.Baseline += dy;
                _glyphs[g] = p;
            }
        }
    }

    private static bool IsClosing(int cp) => cp switch
    {
        ',' or '.' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%' => true,
        '，' or '。' or '！' or '？' or '、' or '；' or '：' or '）' or '」' or '』' or '】' or '》' or '〉' or '…' or '”' or '’' => true,
        _ => false,
    };

    private static bool IsOpening(int cp) => cp is '(' or '[' or '（' or '「' or '『' or '【' or '《' or '〈' or '“' or '‘';
}
