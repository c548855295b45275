/*
 * Parsing runs in three passes over one string. Tokenize cuts it into adjacent text and tag
 * tokens, a matching pass pairs end tags with open ones, and a final pass emits literals in the
 * current style while matched tags push or pop that style. A tag left unmatched goes through the
 * same literal path as plain text. The passes share per-thread scratch lists, which Parse clears
 * before use.
 */
using System.Globalization;
using System.Text;
using Raylib_cs;

namespace StreetGrill.Engine.UI.Typography;

/// <summary>
/// Turns text with rich-text tags into styled codepoints. Known tags: &lt;color=#RRGGBB[AA]&gt; or
/// &lt;color=name&gt;, &lt;size=N&gt; (canvas units) or &lt;size=N%&gt;, &lt;b&gt;, &lt;i&gt;, each closed
/// by its end tag and nestable. A tag that is unknown, malformed, never closed, or an end tag with
/// no opening is shown as the text it is, so a typo is visible instead of swallowing the rest.
/// </summary>
public static class RichTextParser
{
    private enum Kind : byte { Text, Open, Close }

    /// <summary>
    /// Start and Length cover the source text including the angle brackets, so a tag that ends up
    /// unmatched can be printed exactly as written.
    /// </summary>
    private struct Token
    {
        public Kind Kind;
        public int Start;
        public int Length;
        public byte Tag; // 1 color, 2 size, 3 b, 4 i
        public Color Color;
        public float Size;
        public bool Matched;
    }

    /// <summary>
    /// Scratch lists kept between calls to avoid allocating. Each thread has its own set, created
    /// on first use, since a ThreadStatic field initialiser would run for one thread only.
    /// </summary>
    [ThreadStatic] private static List<Token>? _tokens;
    [ThreadStatic] private static List<int>? _stack;
    [ThreadStatic] private static List<RichChar>? _styles;

    /// <summary>Fills <paramref name="output"/> (cleared first) with the styled codepoints of <paramref name="text"/>.</summary>
    public static void Parse(string? text, bool richText, List<RichChar> output)
    {
        output.Clear();
        if (string.IsNullOrEmpty(text)) return;
        // Without tags to look for, the whole text is one literal in the default style and the
        // token passes are skipped.
        if (!richText || text.IndexOf('<') < 0)
        {
            AppendLiteral(text, 0, text.Length, default, output);
            return;
        }
        var tokens = _tokens ??= new List<Token>();
        var stack = _stack ??= new List<int>();
        var styles = _styles ??= new List<RichChar>();
        tokens.Clear();
        stack.Clear();
        styles.Clear();
        Tokenize(text, tokens);

        // Match end tags to the nearest open tag of the same name; open tags skipped over stay unmatched.
        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Kind == Kind.Open) { stack.Add(i); continue; }
            if (t.Kind != Kind.Close) continue;
            // Searching from the top finds the innermost open tag with this id. In
            // "<b><i>x</b>y</i>" the "</b>" pairs with "<b>" and drops "<i>" from the stack, so
            // the later "</i>" finds nothing. The result is a bold "<i>x" followed by a plain
            // "y</i>".
            for (int s = stack.Count - 1; s >= 0; s--)
            {
                var open = tokens[stack[s]];
                if (open.Tag != t.Tag) continue;
                open.Matched = true;
                // Token is a struct, so the changed copy has to be written back to the list; the
                // same goes for the end tag below.
                tokens[stack[s]] = open;
                t.Matched = true;
                tokens[i] = t;
                // Removing the inner open tags along with the match keeps matched pairs properly
                // nested, which the style stack in the last pass relies on.
                stack.RemoveRange(s, stack.Count - s);
                break;
            }
        }

        var style = default(RichChar);
        for (int i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Kind == Kind.Text || !t.Matched)
            {
                AppendLiteral(text, t.Start, t.Length, style, output);
            }
            else if (t.Kind == Kind.Open)
            {
                // Saves the whole style from before the tag, so closing restores an outer colour
                // or size rather than resetting to the default.
                styles.Add(style);
                switch (t.Tag)
                {
                    case 1: style.Color = t.Color; style.HasColor = true; break;
                    case 2: style.Size = t.Size; break;
                    case 3: style.Bold = true; break;
                    case 4: style.Italic = true; break;
                }
            }
            else
            {
                // Cannot hit an empty stack: a matched end tag has its matched open tag earlier in
                // the list, and pairs never cross.
                style = styles[^1];
                styles.RemoveAt(styles.Count - 1);
            }
        }
    }

    /// <summary>The text without its (matched, known) tags: what the reader sees.</summary>
    public static string StripTags(string? text)
    {
        var chars = new List<RichChar>();
        Parse(text, true, chars);
        var sb = new StringBuilder(chars.Count);
        // ConvertFromUtf32 throws on surrogate values, but AppendLiteral has already turned lone
        // ones into U+FFFD.
        foreach (var c in chars) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    private static void AppendLiteral(string text, int start, int length, RichChar style, List<RichChar> output)
    {
        int end = start + length;
        for (int i = start; i < end; i++)
        {
            int cp = text[i];
            // A valid pair becomes one codepoint and uses up two chars; the check against end
            // keeps the look-ahead inside this token.
            if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(text[i])) cp = 0xFFFD;
            // Dropping carriage returns makes "\r\n" count as a single line break.
            if (cp == '\r') continue;
            style.Codepoint = cp;
            output.Add(style);
        }
    }

    private static void Tokenize(string text, List<Token> tokens)
    {
        int textStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            // A '<' that does not start a valid tag stays in the running text, and the scan moves
            // on by one char. For "a<b>c" the tokens are text at 0, a tag at 1 with length 3, and
            // text at 4, leaving no gaps.
            if (text[i] == '<' && TryTag(text, i, out var tag))
            {
                if (i > textStart) tokens.Add(new Token { Kind = Kind.Text, Start = textStart, Length = i - textStart });
                tokens.Add(tag);
                i += tag.Length;
                textStart = i;
                continue;
            }
            i++;
        }
        if (text.Length > textStart) tokens.Add(new Token { Kind = Kind.Text, Start = textStart, Length = text.Length - textStart });
    }

    private static bool TryTag(string text, int at, out Token tag)
    {
        tag = default;
        int close = text.IndexOf('>', at + 1);
        // Limits a tag to 65 chars with its brackets, so a stray '<' does not pair with a distant
        // '>'.
        if (close < 0 || close - at > 64) return false;
        var body = text.AsSpan(at + 1, close - at - 1);
        // In "1 < 2 <b>x</b>" the first '<' would otherwise reach to the '>' of "<b>"; rejecting
        // it lets the scan find the real tag.
        if (body.IndexOf('<') >= 0) return false;
        tag.Start = at;
        tag.Length = close - at + 1;
        if (body.Length > 0 && body[0] == '/')
        {
            tag.Kind = Kind.Close;
            tag.Tag = TagId(body[1..].Trim());
            return tag.Tag != 0;
        }
        tag.Kind = Kind.Open;
        int eq = body.IndexOf('=');
        var name = (eq < 0 ? body : body[..eq]).Trim();
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : body[(eq + 1)..].Trim();
        tag.Tag = TagId(name);
        switch (tag.Tag)
        {
            case 1:
                return HtmlColor.TryParse(value, out tag.Color);
            case 2:
                return TrySize(value, out tag.Size);
            case 3:
            case 4:
                // Bold and italic take no value, so "<b=1>" is shown as text.
                return eq < 0;
            default:
                return false;
        }
    }

    private static bool TrySize(ReadOnlySpan<char> value, out float size)
    {
        size = 0f;
        bool percent = value.EndsWith("%");
        if (percent) value = value[..^1];
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        // Written as !(n > 0f) so that NaN is rejected along with zero and negatives. The upper
        // limit applies to the number as typed, before a percentage is divided.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !(n > 0f) || n > 10000f) return false;
        // The sign carries the unit for RichChar.ResolveSize: "50%" gives -0.5, while "40" and
        // "40px" give 40.
        size = percent ? -n / 100f : n;
        return true;
    }

    /// <summary>
    /// Returns the id stored in Token.Tag, or 0 for an unknown name, which TryTag treats as not a
    /// tag.
    /// </summary>
    private static byte TagId(ReadOnlySpan<char> name)
    {
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) return 1;
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) return 2;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) return 3;
        if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) return 4;
        return 0;
    }
}
