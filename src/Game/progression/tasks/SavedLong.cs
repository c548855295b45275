using System.Globalization;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression.Tasks;

/// <summary>
/// A saved whole number wider than 32 bits, kept as invariant decimal text. Keys that older saves hold as a plain
/// integer still read: the text form wins when both could apply, since it is the one written now.
/// </summary>
public static class SavedLong
{
    public static long Get(string key, long defaultValue = 0)
    {
        var store = GameEntry.UserData;
        string text = store.GetString(key, "");
        if (text.Length > 0 && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            return value;
        if (!store.HasKey(key)) return defaultValue;
        // An integer from an older save (or a developer write); the sentinel tells "absent" from a real stored value.
        int legacy = store.GetInt(key, int.MinValue);
        return legacy == int.MinValue ? defaultValue : legacy;
    }

    public static void Set(string key, long value) =>
        GameEntry.UserData.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A wide value narrowed for a 32-bit field: saturated instead of wrapped.</summary>
    public static int Saturate(long value) =>
        value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;
}
