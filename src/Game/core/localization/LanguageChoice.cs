namespace StreetGrill.Game.Core.Localization;

/// <summary>The settings panel's language list: seven entries, each standing for one code.</summary>
public static class LanguageChoice
{
    private static readonly LanguageCode[] Codes =
    {
        LanguageCode.Chinese, LanguageCode.ChineseTraditional, LanguageCode.English, LanguageCode.Japanese,
        LanguageCode.Korean, LanguageCode.Russian, LanguageCode.Spanish,
    };

    public static int Count => Codes.Length;

    /// <summary>The code of entry <paramref name="index"/>; outside the list, <paramref name="fallback"/> (the saved language).</summary>
    public static LanguageCode CodeAt(int index, LanguageCode fallback) =>
        (uint)index < (uint)Codes.Length ? Codes[index] : fallback;

    /// <summary>The entry that shows a code; every Chinese-simplified form and unknown codes show the first entry.</summary>
    public static int IndexOf(LanguageCode code)
    {
        for (int i = 1; i < Codes.Length; i++)
        {
            if (Codes[i] == code) return i;
        }
        return 0;
    }
}
