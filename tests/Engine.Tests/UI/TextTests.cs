/*
 * Tests text from markup to pixels in three classes. RichTextTests checks how RichTextParser turns
 * tags into styled codepoints, TextLayoutTests how TextLayout breaks, aligns and sizes those
 * codepoints, and FontTests how a real font measures and how glyphs reach the draw list. The
 * layout tests use FixedGlyphMetrics so that expected positions can be worked out by hand. The
 * drawing tests go through UIScene, where a frame runs before the draw list is first built.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Typography;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// The true switches markup on; Percent_sizes_scale_the_base_and_rich_text_can_be_off calls the
    /// parser itself to pass false.
    /// </summary>
    private static List<RichChar> Parse(string text)
    {
        var list = new List<RichChar>();
        RichTextParser.Parse(text, true, list);
        return list;
    }

    /// <summary>
    /// Codepoints above 0xFFFF turn back into surrogate pairs, so the result compares directly with
    /// a C# string.
    /// </summary>
    private static string Visible(List<RichChar> chars) => string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint)));

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=red>b</color>c", "abc")]
    [InlineData("<color=#FFF883>5</color>%", "5%")]
    [InlineData("累积获得<size=50>12</size>金砖", "累积获得12金砖")]
    [InlineData("<b>bold</b> <i>it</i>", "bold it")]
    [InlineData("x<foo>y</foo>", "x<foo>y</foo>")]                    // unknown tags are text
    [InlineData("<color=red>never closed", "<color=red>never closed")] // unclosed shows as written
    [InlineData("stray</color> end", "stray</color> end")]            // end tag without opening
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x</color>")] // bad value
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<color=red>a<b>b</color>", "a<b>b")]                 // an inner tag left open stays text
    public void Known_matched_tags_vanish_and_everything_else_is_shown(string input, string visible)
    {
        Assert.Equal(visible, Visible(Parse(input)));
    }

    [Fact]
    public void Nested_tags_stack_and_unwind()
    {
        // One letter per state: a plain, b green, c green at 20, d red at 20, e green at 20 again,
        // f green with no size, g plain. Closing a tag must bring back the enclosing value, not
        // the default.
        var chars = Parse("a<color=#00FF00>b<size=20>c<color=red>d</color>e</size>f</color>g");
        Assert.Equal("abcdefg", Visible(chars));
        Assert.False(chars[0].HasColor);
        Assert.Equal(new Color(0, 255, 0, 255), chars[1].Color);
        // Size 0 means that no size tag applies.
        Assert.Equal(0f, chars[1].Size);
        Assert.Equal(20f, chars[2].Size);
        Assert.Equal(new Color(255, 0, 0, 255), chars[3].Color);
        Assert.Equal(20f, chars[3].Size);
        Assert.Equal(new Color(0, 255, 0, 255), chars[4].Color);
        Assert.Equal(20f, chars[4].Size);
        Assert.Equal(0f, chars[5].Size);
        Assert.True(chars[5].HasColor);
        Assert.False(chars[6].HasColor);
    }

    [Fact]
    public void Percent_sizes_scale_the_base_and_rich_text_can_be_off()
    {
        var chars = Parse("<size=50%>x</size>");
        // The percentage is kept until a base size is known: 50% of 40 is 20.
        Assert.Equal(20f, chars[0].ResolveSize(40f));
        var raw = new List<RichChar>();
        RichTextParser.Parse("<b>x</b>", false, raw);
        Assert.Equal("<b>x</b>", Visible(raw));
    }

    [Fact]
    public void Surrogate_pairs_are_one_codepoint()
    {
        // The emoji takes two chars in a C# string, so the input has length 4 but must give 3
        // entries.
        var chars = Parse("a😀b");
        Assert.Equal(3, chars.Count);
        Assert.Equal(0x1F600, chars[1].Codepoint);
    }
}

public class TextLayoutTests
{
    /// <summary>
    /// Runs parser and layout together. The default height of 1000 leaves ample room, so tests that
    /// pass only a width look at line breaking alone.
    /// </summary>
    private static TextLayout Lay(string text, float width, float height = 1000, float size = 10, bool wrap = true, TextAlignment align = TextAlignment.UpperLeft)
    {
        var chars = new List<RichChar>();
        RichTextParser.Parse(text, true, chars);
        var layout = new TextLayout();
        layout.Layout(chars, FixedGlyphMetrics.Instance, new TextLayoutSettings { FontSize = size, Width = width, Height = height, Wrap = wrap, LineSpacing = 1, Alignment = align });
        return layout;
    }

    /// <summary>
    /// Lines hold no text of their own, only a range of glyph indexes, so the text is rebuilt from
    /// the glyph list.
    /// </summary>
    private static string[] LineTexts(TextLayout l) =>
        l.Lines.Select(line => string.Concat(Enumerable.Range(line.FirstGlyph, line.GlyphCount).Select(i => char.ConvertFromUtf32(l.Glyphs[i].Codepoint)))).ToArray();

    // Fixed metrics at size 10: Latin 5.5, space 3, CJK 10.
    [Theory]
    [InlineData("aaa bbb ccc", 40, new[] { "aaa bbb ", "ccc" })]          // break at spaces (the space hangs)
    [InlineData("aaaaaaaaaa", 30, new[] { "aaaaa", "aaaaa" })]             // a long word breaks between letters
    [InlineData("一二三四五六七", 30, new[] { "一二三", "四五六", "七" })]  // CJK breaks anywhere
    [InlineData("一二，三四", 25, new[] { "一", "二，", "三四" })]            // never before a closing comma
    [InlineData("ab\ncd", 1000, new[] { "ab", "cd" })]
    [InlineData("ab\n", 1000, new[] { "ab", "" })]
    [InlineData("", 100, new[] { "" })]
    public void Wrapping_breaks_where_a_reader_expects(string text, float width, string[] lines)
    {
        // At width 30 five Latin letters take 27.5 and a sixth would need 33, while three
        // ideographs fill 30 exactly and still fit. At width 25 the comma does not fit after two
        // ideographs, so the second one moves down with it.
        Assert.Equal(lines, LineTexts(Lay(text, width)));
    }

    [Fact]
    public void Without_wrapping_lines_run_on()
    {
        var l = Lay("aaa bbb ccc", 10, wrap: false);
        Assert.Single(l.Lines);
        // Nine letters and two spaces give 55.5, far beyond the width of 10, which must not matter
        // with wrapping off.
        Assert.Equal(9 * 5.5f + 2 * 3, l.ContentWidth, 3);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0, 0)]
    [InlineData(TextAlignment.MiddleCenter, 39, 44)]
    [InlineData(TextAlignment.LowerRight, 78, 88)]
    public void Alignment_places_lines_in_the_box(TextAlignment align, float x, float top)
    {
        // "ab" is 11 wide, one line 12 high, in a 89 x 100 box.
        var l = Lay("ab", 89, 100, align: align);
        // The free width is 89 - 11 = 78 and the free height 100 - 12 = 88; centring takes half of
        // each, 39 and 44.
        Assert.Equal(x, l.Glyphs[0].X, 3);
        Assert.Equal(top, l.Lines[0].Top, 3);
        // The baseline lies 0.8 of the font size below the line's top, which is 8 at size 10.
        Assert.Equal(top + 8, l.Glyphs[0].Baseline, 3);
    }

    [Fact]
    public void Mixed_sizes_make_the_line_as_tall_as_its_largest_glyph()
    {
        var l = Lay("a<size=30>B</size>c\nd", 1000);
        // A line is 1.2 times its largest size high: 30 gives 36. The second line has only size 10
        // and goes back to 12.
        Assert.Equal(36, l.Lines[0].Height, 3);
        Assert.Equal(12, l.Lines[1].Height, 3);
        Assert.Equal(24, l.Glyphs[0].Baseline, 3); // shared baseline at the big glyph's ascent
        Assert.Equal(24, l.Glyphs[1].Baseline, 3);
    }

    [Theory]
    [InlineData("aaaa", 44, 100, 20)]       // 4 x 0.55 s <= 44 -> s = 20
    [InlineData("aaaa aaaa", 44, 100, 20)]  // wraps to two lines of 24 height each
    [InlineData("aaaa aaaa", 44, 30, 12)]   // height 30: two lines need 2.4 s <= 30 -> 12
    [InlineData("一二三四五六七八九十", 10, 10, 5)] // never fits: the minimum
    public void Best_fit_takes_the_largest_size_that_fits(string text, float w, float h, int expected)
    {
        var chars = new List<RichChar>();
        RichTextParser.Parse(text, true, chars);
        var l = new TextLayout();
        // Sizes are searched from 5 to 20 and replace the FontSize of 10 in the settings. Two
        // lines in a height of 30 would allow 12.5, but the answer is a whole number, 12. In the
        // last row even size 5 needs five lines of 6 in a height of 10, and the minimum is
        // returned although it overflows.
        l.LayoutBestFit(chars, FixedGlyphMetrics.Instance, new TextLayoutSettings { FontSize = 10, Width = w, Height = h, Wrap = true, LineSpacing = 1 }, 5, 20);
        Assert.Equal(expected, l.FontSize);
    }

    [Fact]
    public void Vertical_truncation_keeps_whole_lines_that_fit()
    {
        var chars = new List<RichChar>();
        RichTextParser.Parse("a\nb\nc\nd", true, chars);
        var l = new TextLayout();
        // Lines are 12 high, so two take 24 of the 25 and a third would need 36.
        l.Layout(chars, FixedGlyphMetrics.Instance, new TextLayoutSettings { FontSize = 10, Width = 100, Height = 25, Wrap = true, TruncateVertically = true, LineSpacing = 1 });
        Assert.Equal(2, l.Lines.Count);
        // The glyphs of the dropped lines must go too, and line breaks make no glyph.
        Assert.Equal(2, l.Glyphs.Count);
    }
}

public class FontTests
{
    [Fact]
    public void The_game_font_measures_without_a_window()
    {
        // Loads the real font file, so the checks below use ranges where the exact width depends
        // on the font.
        var font = UIFont.Load(UIFont.DefaultPath);
        var m = font.Metrics;
        Assert.True(m.HasGlyph('A'));
        Assert.True(m.HasGlyph('烤'));
        Assert.True(m.HasGlyph('한'));
        Assert.True(m.HasGlyph('Ж'));
        Assert.False(m.HasGlyph(0xE000)); // private use: not in the font
        // Ideographs are about one em wide; Latin letters narrower; all scale with size.
        // Sizes run ascender to descender, a bit more than an em: an ideograph is about 0.7 of it.
        Assert.InRange(m.Advance('烤', 100), 60f, 100f);
        Assert.InRange(m.Advance('i', 100), 10f, m.Advance('W', 100));
        // Advances grow in proportion to size, without rounding to whole pixels.
        Assert.Equal(m.Advance('W', 100) * 2, m.Advance('W', 200), 3);
        // Ascent is a fraction of the font size, not a pixel count.
        Assert.InRange(m.Ascent, 0.6f, 0.95f);
    }

    [Fact]
    public void A_missing_glyph_is_drawn_as_a_box_not_skipped()
    {
        var s = new UIScene(1080, 1920);
        var r = s.Element("t", new Vector2(600, 100));
        var text = s.With<UIText>(r);
        text.Text = "a\u0001b"; // a control character has no glyph
        // The frame lays the text out; LayoutResult is read after it.
        s.Frame();
        var glyphs = text.LayoutResult.Glyphs;
        Assert.True(glyphs[1].Missing);
        var list = s.UI.BuildDrawList();
        // Two glyph quads plus a four-sided box.
        Assert.Equal(6, list.QuadCount);
    }

    [Fact]
    public void Glyphs_are_rasterised_once_per_size_bucket()
    {
        var s = new UIScene(1080, 1920);
        var fake = new FakeRasterizer();
        // The fake must be in place before the first draw list, or its record would miss the first
        // glyphs.
        s.UI.Font.SetRasterizer(fake);
        var r = s.Element("t", new Vector2(600, 100));
        var text = s.With<UIText>(r);
        text.FontSize = 40;
        text.Text = "abca";
        s.Frame();
        s.UI.BuildDrawList();
        // Nothing changed since the last build, so this one must ask for no glyphs.
        s.UI.BuildDrawList();
        // The second "a" in "abca" is not asked for again within the same request.
        Assert.Equal(new[] { "40:a,b,c" }, fake.Calls);
        text.Text = "abd";
        s.UI.BuildDrawList();
        // The bitmaps of a and b are still held from the first text, so d is requested alone.
        Assert.Equal("40:d", fake.Calls[^1]);
        // A pop-in scale draws the same bitmaps smaller instead of making new ones.
        r.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        s.UI.BuildDrawList();
        // At scale 0.3 the text is 12 pixels high on screen, yet no third request is made.
        Assert.Equal(2, fake.Calls.Count);
        r.Transform.LocalScale = Vector3.One;
        // A smaller window needs a smaller bucket: rasterised again for it.
        s.Resize(540, 960);
        s.Frame();
        s.UI.BuildDrawList();
        // Half the window size turns 40 into 20 pixels, where no glyph is held yet, so the whole
        // text is requested.
        Assert.Equal("20:a,b,d", fake.Calls[^1]);
        var q = s.UI.DrawList.GetBatch(0);
        Assert.NotNull(q.Texture);
    }

    /// <summary>
    /// Stands in for the real rasterizer and records one entry per request, such as "40:a,b,c", so
    /// a test sees both how often and for what it was called.
    /// </summary>
    private sealed class FakeRasterizer : IGlyphRasterizer
    {
        public List<string> Calls { get; } = new();

        public IReadOnlyList<RasterGlyph> Rasterize(ReadOnlySpan<int> codepoints, int pixelSize)
        {
            var list = new List<RasterGlyph>();
            var names = new List<string>();
            foreach (var cp in codepoints)
            {
                names.Add(char.ConvertFromUtf32(cp));
                // The blank bitmap must match the stated size: at 40 pixels it is 20 wide and 40
                // high, 800 bytes.
                list.Add(new RasterGlyph(cp, pixelSize / 2, pixelSize, 0, 0, new byte[pixelSize / 2 * pixelSize]));
            }
            Calls.Add($"{pixelSize}:{string.Join(",", names)}");
            return list;
        }
    }
}
