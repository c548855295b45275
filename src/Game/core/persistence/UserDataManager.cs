using System.Globalization;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Storage;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Persistence;

/// <summary>
/// Typed access to the save store (<c>GameEntry.UserData</c>). Every setter is written when it returns.
/// Booleans are stored as 1/0, doubles as invariant decimal text (a float would lose money), objects as JSON text.
/// A missing key gives the caller's default for every form. Reads come from the store's memory copy and allocate
/// nothing (objects excepted: each read is a fresh object the caller may change).
/// </summary>
/// <remarks>
/// Each frame it lets the store retry changes the disk refused, and shows <see cref="SaveFailureBanner"/> while
/// any are waiting.
/// </remarks>
public sealed class UserDataManager : Component, ISingleton, IUpdatable
{
    // The number each stored double text was parsed to, so that reading money every frame parses once per change.
    // The text instance is the store's own: a new write brings a new instance, and the entry is parsed again.
    private readonly Dictionary<string, ParsedDouble> _doubles = new(StringComparer.Ordinal);
    private bool _hasDefault;
    private long _defaultBits;
    private double _defaultRead;
    private SaveFailureBanner? _banner;

    private static KeyValueStore Store =>
        GameBoot.Store ?? throw new InvalidOperationException("The save store is not open: boot the game with GameBoot.Boot first.");

    /// <summary>The on-screen notice of unsaved changes; null until a write first failed.</summary>
    public SaveFailureBanner? Banner => _banner is { IsDestroyed: false } ? _banner : null;

    public void OnSingletonInit() { }

    public void Update()
    {
        var store = GameBoot.Store;
        if (store == null) return;
        if (!store.HasUnsavedChanges)
        {
            Banner?.Hide();
            return;
        }
        store.RetryIfDue();
        if (store.HasUnsavedChanges)
        {
            if (Banner == null) _banner = SaveFailureBanner.Create(Transform);
            _banner!.Show(store.LastWriteError);
        }
        else Banner?.Hide();
    }

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public void SetString(string key, string value) => Store.SetString(key, value);

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>True only for a stored 1; any other stored integer reads false.</summary>
    public bool GetBool(string key, bool defaultValue = false) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetDouble(string key, double value)
    {
        string text = FormatDouble(value);
        Store.SetString(key, text);
        // The text reads back as exactly this value, so the next read need not parse it.
        _doubles[key] = new ParsedDouble(text, value, true);
    }

    /// <summary>
    /// The stored value; the default goes through the same text form, so a missing key reads exactly what storing
    /// the default would. Text that is not a number gives the default and a warning.
    /// </summary>
    public double GetDouble(string key, double defaultValue = 0d)
    {
        string text = Store.GetString(key, "");
        if (text.Length == 0) return ReadDefault(defaultValue);
        if (!_doubles.TryGetValue(key, out var parsed) || !ReferenceEquals(parsed.Text, text))
        {
            bool isNumber = TryParseDouble(text, out double value);
            parsed = new ParsedDouble(text, value, isNumber);
            _doubles[key] = parsed;
            // Once per stored text, not once per read.
            if (!parsed.IsNumber)
                Log.Warning("Saved number <color=red>" + key + "</color> is not a number (\"" + text + "\"); using the default " + FormatDouble(defaultValue) + ".");
        }
        return parsed.IsNumber ? parsed.Value : defaultValue;
    }

    // The default goes through the text form, as a stored default would; the last one is kept, since callers
    // mostly pass the same default every frame.
    private double ReadDefault(double defaultValue)
    {
        long bits = BitConverter.DoubleToInt64Bits(defaultValue);
        if (!_hasDefault || bits != _defaultBits)
        {
            _defaultRead = ParseDouble(FormatDouble(defaultValue));
            _defaultBits = bits;
            _hasDefault = true;
        }
        return _defaultRead;
    }

    public void SetObject<T>(string key, T value) => Store.SetString(key, JsonData.Write(value));

    /// <summary>
    /// The stored object; absent or empty text gives the default, and so does text that does not parse as a
    /// <typeparamref name="T"/> (with a warning naming the key): a damaged entry must not stop the game.
    /// </summary>
    public T GetObject<T>(string key, T defaultValue)
    {
        string text = Store.GetString(key, "");
        if (text.Length == 0) return defaultValue;
        try
        {
            return JsonData.ReadObject<T>(text, key);
        }
        catch (Exception e) when (e is DataFileException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning("Saved object <color=red>" + key + "</color> cannot be read as " + typeof(T).Name + " (" + e.Message + "); using the default.");
            return defaultValue;
        }
    }

    public bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Deletes the key; a missing key is logged and nothing changes.</summary>
    public void DeleteKey(string key)
    {
        if (!Store.HasKey(key))
        {
            Log.Error("不存在数据:" + key + ",删除失败");
            return;
        }
        Store.DeleteKey(key);
    }

    public void DeleteAll() => Store.DeleteAll();

    // Invariant culture both ways: a save written under a German or Turkish locale must read back anywhere.
    internal static string FormatDouble(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static bool TryParseDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static double ParseDouble(string text) => TryParseDouble(text, out double value) ? value : 0d;
}
