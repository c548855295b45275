/*
 * Turns marked-up text into plain or ANSI-coloured text in one left-to-right scan. Strip and
 * ToAnsi share Convert, which asks Classify what each bracketed piece is, copies the plain text
 * between tags and, in ANSI mode only, writes escape codes in place of colour, bold and italic
 * tags. Size tags are dropped in both modes, as a terminal has no equivalent here. The only shared
 * state is the colour table, which is read and never changed after start-up, while open tags are
 * tracked in locals of each call.
 */
using System.Text;

namespace StreetGrill.Engine.Logging;

/// <summary>
/// The rich-text mark-up of log messages and UI texts: &lt;color=red&gt;, &lt;color=#RRGGBB&gt; (also #RGB, #RRGGBBAA),
/// &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt; and their closing tags. Anything else between angle brackets is plain text.
/// </summary>
public static class RichText
{
    private const string Esc = "\u001b[";

    /// <summary>
    /// Values are packed as 0xRRGGBB, and names match in any letter case.
    /// </summary>
    private static readonly Dictionary<string, int> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFF, ["black"] = 0x000000, ["blue"] = 0x0000FF, ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF, ["darkblue"] = 0x0000A0, ["fuchsia"] = 0xFF00FF, ["green"] = 0x008000,
        ["grey"] = 0x808080, ["gray"] = 0x808080, ["lightblue"] = 0xADD8E6, ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF, ["maroon"] = 0x800000, ["navy"] = 0x000080, ["olive"] = 0x808000,
        ["orange"] = 0xFFA500, ["purple"] = 0x800080, ["red"] = 0xFF0000, ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080, ["white"] = 0xFFFFFF, ["yellow"] = 0xFFFF00,
    };

    /// <summary>
    /// Finds a name from a slice of the message without allocating a string. Static fields
    /// initialise in textual order, so this must stay below NamedColors.
    /// </summary>
    private static readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> NamedColorsBySpan =
        NamedColors.GetAlternateLookup<ReadOnlySpan<char>>();

    private enum TagKind { None, Bold, BoldEnd, Italic, ItalicEnd, Color, ColorEnd, Size, SizeEnd }

    /// <summary>The text without its mark-up. Returns the same string when there is none.</summary>
    public static string Strip(string text) => Convert(text, ansi: false);

    /// <summary>The text with its mark-up turned into ANSI terminal colours (24-bit) and bold/italic.</summary>
    public static string ToAnsi(string text) => Convert(text, ansi: true);

    /// <summary>Parses a colour value as the mark-up writes it: a name or #RGB, #RGBA, #RRGGBB, #RRGGBBAA.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out byte r, out byte g, out byte b)
    {
        // On failure all three outputs stay 0, which is also black, so callers must check the
        // returned bool.
        r = g = b = 0;
        value = Unquote(value.Trim());
        if (value.Length > 1 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is 3 or 4)
            {
                if (!TryHex(hex[0], out int rr) || !TryHex(hex[1], out int gg) || !TryHex(hex[2], out int bb)) return false;
                // The alpha digit must be valid hex, but its value is dropped.
                if (hex.Length == 4 && !TryHex(hex[3], out _)) return false;
                // Multiplying by 17 repeats the digit: 8 becomes 136 (0x88) and F becomes 255.
                r = (byte)(rr * 17); g = (byte)(gg * 17); b = (byte)(bb * 17);
                return true;
            }
            if (hex.Length is 6 or 8)
            {
                // Checks all digits first, alpha included, because HexByte ignores a failed parse.
                for (int i = 0; i < hex.Length; i++)
                {
                    if (!TryHex(hex[i], out _)) return false;
                }
                r = (byte)HexByte(hex, 0); g = (byte)HexByte(hex, 2); b = (byte)HexByte(hex, 4);
                return true;
            }
            return false;
        }
        if (NamedColorsBySpan.TryGetValue(value, out int rgb))
        {
            r = (byte)(rgb >> 16); g = (byte)(rgb >> 8); b = (byte)rgb;
            return true;
        }
        return false;
    }

    private static string Convert(string text, bool ansi)
    {
        // Text without an opening bracket comes back as the same instance, and null becomes an
        // empty string.
        if (string.IsNullOrEmpty(text) || text.IndexOf('<') < 0) return text ?? string.Empty;

        // Created at the first recognised tag, so text such as "a < b > c" is also returned
        // unchanged.
        StringBuilder? sb = null;
        // Colours of the open <color> tags; -1 marks an unknown colour name (stripped, no colour change).
        List<int>? colors = null;
        int boldDepth = 0, italicDepth = 0;
        bool styled = false;
        int copiedUpTo = 0;
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('<', i);
            if (open < 0) break;
            int close = text.IndexOf('>', open + 1);
            if (close < 0) break;
            var kind = Classify(text.AsSpan(open + 1, close - open - 1), out var value);
            if (kind == TagKind.None)
            {
                // Resumes just after the opening bracket, not after the closing one: in "a < <b>x"
                // the first try reads " <b" and fails, and the next finds the bold tag. The
                // skipped bracket is copied later because copiedUpTo has not moved.
                i = open + 1;
                continue;
            }

            sb ??= new StringBuilder(text.Length + 16);
            sb.Append(text, copiedUpTo, open - copiedUpTo);
            copiedUpTo = close + 1;
            i = close + 1;
            if (!ansi) continue;

            switch (kind)
            {
                case TagKind.Color:
                    colors ??= new List<int>(2);
                    // An unknown colour is still pushed, so that its closing tag removes its own
                    // entry and not that of the enclosing colour.
                    colors.Add(TryParseColor(value, out byte r, out byte g, out byte b) ? (r << 16) | (g << 8) | b : -1);
                    styled |= AppendColor(sb, colors);
                    break;
                case TagKind.ColorEnd:
                    // A closing tag with nothing open is swallowed without effect.
                    if (colors is { Count: > 0 })
                    {
                        colors.RemoveAt(colors.Count - 1);
                        styled |= AppendColor(sb, colors);
                    }
                    break;
                case TagKind.Bold:
                    // Only the outermost tag of a nest writes a code; the inner ones just count,
                    // so bold ends when the last one closes.
                    if (boldDepth++ == 0) { sb.Append(Esc).Append("1m"); styled = true; }
                    break;
                case TagKind.BoldEnd:
                    if (boldDepth > 0 && --boldDepth == 0) sb.Append(Esc).Append("22m");
                    break;
                case TagKind.Italic:
                    if (italicDepth++ == 0) { sb.Append(Esc).Append("3m"); styled = true; }
                    break;
                case TagKind.ItalicEnd:
                    if (italicDepth > 0 && --italicDepth == 0) sb.Append(Esc).Append("23m");
                    break;
            }
        }
        if (sb == null) return text;
        sb.Append(text, copiedUpTo, text.Length - copiedUpTo);
        // Never leak a colour into the next line of the terminal.
        if (styled) sb.Append(Esc).Append("0m");
        return sb.ToString();
    }

    /// <summary>
    /// Writes the innermost known colour, so closing blue inside red writes red again. With none
    /// left it selects the default foreground (39) and returns false, since that alone needs no
    /// final reset.
    /// </summary>
    private static bool AppendColor(StringBuilder sb, List<int> colors)
    {
        int current = -1;
        for (int k = colors.Count - 1; k >= 0; k--)
        {
            if (colors[k] >= 0) { current = colors[k]; break; }
        }
        if (current < 0)
        {
            sb.Append(Esc).Append("39m");
            return false;
        }
        sb.Append(Esc).Append("38;2;")
          .Append((current >> 16) & 0xFF).Append(';')
          .Append((current >> 8) & 0xFF).Append(';')
          .Append(current & 0xFF).Append('m');
        return true;
    }

    /// <summary>
    /// The whole tag must match, so "b " with a space is plain text, as is "color=" with no value.
    /// The value is a slice of the tag, not a copy.
    /// </summary>
    private static TagKind Classify(ReadOnlySpan<char> tag, out ReadOnlySpan<char> value)
    {
        value = default;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) return TagKind.Bold;
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return TagKind.BoldEnd;
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) return TagKind.Italic;
        if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) return TagKind.ItalicEnd;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return TagKind.ColorEnd;
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return TagKind.SizeEnd;
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && tag.Length > 6)
        {
            value = tag[6..];
            return TagKind.Color;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && tag.Length > 5)
        {
            value = tag[5..];
            return TagKind.Size;
        }
        return TagKind.None;
    }

    /// <summary>
    /// Removes one pair of matching quotes; a lone or mismatched quote stays and makes the colour
    /// unknown.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }

    /// <summary>
    /// High digit first: "A5" gives 10 * 16 + 5 = 165. Both digits must have been checked before.
    /// </summary>
    private static int HexByte(ReadOnlySpan<char> hex, int at)
    {
        TryHex(hex[at], out int hi);
        TryHex(hex[at + 1], out int lo);
        return (hi << 4) | lo;
    }

    /// <summary>
    /// Sets value to -1 when the character is no hex digit.
    /// </summary>
    private static bool TryHex(char c, out int value)
    {
        value = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return value >= 0;
    }
}
