using System.Globalization;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression.Tasks;

/// <summary>
/// A saved whole number wider than 32 bits: stored as a plain integer while it fits (as older saves and the
/// developer tools write it, and without building text on every money gain), as invariant decimal text beyond.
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
        // The integer form; the sentinel tells "absent" from a real stored value.
        int legacy = store.GetInt(key, int.MinValue);
        return legacy == int.MinValue ? defaultValue : legacy;
    }

    public static void Set(string key, long value)
    {
        if (value is > int.MinValue and <= int.MaxValue) GameEntry.UserData.SetInt(key, (int)value);
        else GameEntry.UserData.SetString(key, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A wide value narrowed for a 32-bit field: saturated instead of wrapped.</summary>
    public static int Saturate(long value) =>
        value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;
}
