namespace StreetGrill.Game.Core.Localization;

/// <summary>
/// The system-language numbers the game knows. Any other number reads the English column; <see cref="Current"/>
/// stands for whatever language is chosen now. Stored under "Language" as the number, so values never move.
/// </summary>
public enum LanguageCode
{
    Chinese = 6,
    English = 10,
    Current = 20,
    Japanese = 22,
    Korean = 23,
    Russian = 30,
    Spanish = 34,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
