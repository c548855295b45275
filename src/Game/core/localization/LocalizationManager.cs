using System.Globalization;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Persistence;

namespace StreetGrill.Game.Core.Localization;

/// <summary>
/// The text of every key in the chosen language (<c>GameEntry.Localization</c>). The table is read once at start-up;
/// the chosen language is saved under "Language" (the device language until the player picks one).
/// </summary>
public sealed class LocalizationManager : Component, ISingleton
{
    public const string TableName = "Localization";

    /// <summary>The rows in file order.</summary>
    public List<LocalizationData> m_Language { get; private set; } = new();

    /// <summary>The language texts are shown in; Chinese until start-up reads the saved one.</summary>
    public LanguageCode curLanguage { get; private set; } = LanguageCode.Chinese;

    private bool _read;
    private Dictionary<string, LocalizationData>? _index;
    private List<LocalizationData>? _indexedRows;
    private int _indexedCount;

    public void OnSingletonInit()
    {
        m_Language = GameEntry.Util.ReadJsonDataFromStreamAssets<LocalizationData>(TableName);
        curLanguage = ReadSaved();
        _read = true;
    }

    /// <summary>
    /// Chooses a language: saved at once, then announced with <see cref="EventID.LanguageChanged"/>.
    /// <see cref="LanguageCode.Current"/> names no language and changes nothing.
    /// </summary>
    public void ChangeLanguage(LanguageCode language)
    {
        if (language == LanguageCode.Current) return;
        curLanguage = language;
        GameEntry.UserData.SetObject(GameData.Language, (int)language);
        GameEntry.Event.Send(EventID.LanguageChanged);
    }

    /// <summary>
    /// The key's text in a language (<see cref="LanguageCode.Current"/> for the chosen one). An empty key gives "";
    /// a key the table lacks is logged and comes back as itself, so the player sees something rather than nothing.
    /// </summary>
    public string GetValue(string? key, LanguageCode language = LanguageCode.Current)
    {
        if (string.IsNullOrEmpty(key)) return "";
        if (language == LanguageCode.Current) language = curLanguage;
        // A row whose column came in empty from the file (null) counts as missing, as a missing key does.
        if (Index().TryGetValue(key, out var row) && row.Column(language) is { } text) return text;
        Log.Error("不存在Key为<color=red>" + key + "</color>的多语言字段");
        return key;
    }

    // Key to row, built on the first look-up after the table changes; a key listed twice keeps its later row.
    private Dictionary<string, LocalizationData> Index()
    {
        var rows = m_Language;
        if (_index != null && ReferenceEquals(_indexedRows, rows) && _indexedCount == rows.Count) return _index;
        var index = new Dictionary<string, LocalizationData>(rows.Count, StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Key != null) index[rows[i].Key] = rows[i];
        }
        _index = index;
        _indexedRows = rows;
        _indexedCount = rows.Count;
        return index;
    }

    /// <summary>The same look-up with the language as its number (20 for the chosen one).</summary>
    public string GetValue(string? key, int language) => GetValue(key, (LanguageCode)language);

    /// <summary>
    /// The saved choice, or the device language when the player never chose one. Read from the store once, when the
    /// service starts, and kept: every localised text asks for it, and a bad saved value is worth one warning, not one
    /// per text.
    /// </summary>
    public static LanguageCode SavedLanguage()
    {
        var service = GameEntry.Localization;
        if (service != null && !service.IsDestroyed && service._read) return service.curLanguage;
        return ReadSaved();
    }

    // A language number is a few digits; a longer saved text is no language, and is not parsed at all.
    private const int LongestNumber = 11;

    private static LanguageCode ReadSaved()
    {
        string text = GameEntry.UserData.GetString(GameData.Language, "");
        if (text.Length == 0) return DeviceLanguage();
        if (text.Length <= LongestNumber
            && int.TryParse(text.AsSpan().Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            && IsLanguage((LanguageCode)n))
            return (LanguageCode)n;
        string shown = text.Length <= 24 ? text : text[..24] + "... (" + text.Length + " characters)";
        Log.Warning("Saved <color=red>" + GameData.Language + "</color> holds '" + shown + "', which is no language; the device language is used.");
        return DeviceLanguage();
    }

    /// <summary>A code that names a language (not <see cref="LanguageCode.Current"/>, not an unknown number).</summary>
    public static bool IsLanguage(LanguageCode code) => code != LanguageCode.Current && Enum.IsDefined(code);

    /// <summary>The desktop's user-interface language as a language code (English for the ones the game does not ship).</summary>
    public static LanguageCode DeviceLanguage() => FromCulture(CultureInfo.CurrentUICulture);

    internal static LanguageCode FromCulture(CultureInfo culture)
    {
        string name = culture.Name;
        switch (culture.TwoLetterISOLanguageName)
        {
            case "zh":
                // zh-TW, zh-HK, zh-MO and zh-Hant-* write traditional characters.
                bool traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                                   || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
                                   || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
                                   || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
                return traditional ? LanguageCode.ChineseTraditional : LanguageCode.ChineseSimplified;
            case "ja": return LanguageCode.Japanese;
            case "ko": return LanguageCode.Korean;
            case "ru": return LanguageCode.Russian;
            case "es": return LanguageCode.Spanish;
            default: return LanguageCode.English;
        }
    }
}
