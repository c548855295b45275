namespace StreetGrill.Game.Core.Localization;

/// <summary>One row of the localisation table: the key (the Chinese source text) and its text in seven languages.</summary>
public sealed class LocalizationData
{
    public string Key = "";
    public string ChineseSimplified = "";
    public string ChineseTraditional = "";
    public string English = "";
    public string Japan = "";
    public string Korean = "";
    public string Russia = "";
    public string Spain = "";

    /// <summary>The column for a language; numbers the game does not ship read English.</summary>
    public string Column(LanguageCode language) => language switch
    {
        LanguageCode.Chinese or LanguageCode.ChineseSimplified => ChineseSimplified,
        LanguageCode.ChineseTraditional => ChineseTraditional,
        LanguageCode.Japanese => Japan,
        LanguageCode.Korean => Korean,
        LanguageCode.Russian => Russia,
        LanguageCode.Spanish => Spain,
        _ => English,
    };
}
