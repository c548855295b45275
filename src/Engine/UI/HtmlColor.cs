/*
 * Turns colour text into a Color along one path: TryParse trims and unquotes the text, then looks
 * it up in the name table or, after a leading '#', decodes hex digits according to their count.
 * Parse wraps TryParse and turns a failure into a FormatException. The name table is the only
 * shared state and is just read once built.
 */
using Raylib_cs;

namespace StreetGrill.Engine.UI;

/// <summary>Colours written as in rich text: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a name such as "red" or "cyan".</summary>
public static class HtmlColor
{
    /// <summary>
    /// The comparer ignores case and must also be able to compare spans, or GetAlternateLookup in
    /// TryParse throws.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0, 255), ["white"] = new(255, 255, 255, 255), ["red"] = new(255, 0, 0, 255),
        ["green"] = new(0, 128, 0, 255), ["lime"] = new(0, 255, 0, 255), ["blue"] = new(0, 0, 255, 255),
        ["yellow"] = new(255, 255, 0, 255), ["cyan"] = new(0, 255, 255, 255), ["aqua"] = new(0, 255, 255, 255),
        ["magenta"] = new(255, 0, 255, 255), ["fuchsia"] = new(255, 0, 255, 255), ["orange"] = new(255, 165, 0, 255),
        ["purple"] = new(128, 0, 128, 255), ["brown"] = new(165, 42, 42, 255), ["grey"] = new(128, 128, 128, 255),
        ["gray"] = new(128, 128, 128, 255), ["silver"] = new(192, 192, 192, 255), ["maroon"] = new(128, 0, 0, 255),
        ["navy"] = new(0, 0, 128, 255), ["olive"] = new(128, 128, 0, 255), ["teal"] = new(0, 128, 128, 255),
        ["darkblue"] = new(0, 0, 160, 255), ["lightblue"] = new(173, 216, 230, 255),
    };

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.Trim();
        // Strips one pair of matching quotes, so 'red' reads as red; the length test keeps a lone
        // quote from giving an invalid slice.
        if (text.Length >= 2 && (text[0] == '"' || text[0] == '\'') && text[^1] == text[0]) text = text[1..^1];
        if (text.Length == 0) return false;
        if (text[0] != '#')
        {
            var lookup = Named.GetAlternateLookup<ReadOnlySpan<char>>();
            return lookup.TryGetValue(text, out color);
        }
        var hex = text[1..];
        Span<byte> v = stackalloc byte[4];
        // Alpha starts opaque because the three- and six-digit forms never write this slot.
        v[3] = 255;
        switch (hex.Length)
        {
            case 3:
            case 4:
                for (int i = 0; i < hex.Length; i++)
                {
                    int d = Hex(hex[i]);
                    if (d < 0) return false;
                    // A short digit counts as if doubled: a is 10, and 10 * 17 = 170, the same as
                    // aa.
                    v[i] = (byte)(d * 17);
                }
                break;
            case 6:
            case 8:
                for (int i = 0; i < hex.Length; i += 2)
                {
                    int hi = Hex(hex[i]), lo = Hex(hex[i + 1]);
                    if (hi < 0 || lo < 0) return false;
                    v[i / 2] = (byte)(hi * 16 + lo);
                }
                break;
            default:
                return false;
        }
        color = new Color(v[0], v[1], v[2], v[3]);
        return true;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour: write #RRGGBB, #RRGGBBAA or a name such as red.");

    /// <summary>
    /// Returns -1 for a non-digit, so callers must test the sign before combining digits.
    /// </summary>
    private static int Hex(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
