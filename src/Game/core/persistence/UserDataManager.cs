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
/// A missing key gives the caller's default for every form.
/// </summary>
public sealed class UserDataManager : Component, ISingleton
{
    private static KeyValueStore Store =>
        GameBoot.Store ?? throw new InvalidOperationException("The save store is not open: boot the game with GameBoot.Boot first.");

    public void OnSingletonInit() { }

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public void SetString(string key, string value) => Store.SetString(key, value);

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>True only for a stored 1; any other stored integer reads false.</summary>
    public bool GetBool(string key, bool defaultValue = false) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetDouble(string key, double value) => Store.SetString(key, FormatDouble(value));

    /// <summary>
    /// The stored value; the default goes through the same text form, so a missing key reads exactly what storing
    /// the default would. Text that is not a number gives the default and a warning.
    /// </summary>
    public double GetDouble(string key, double defaultValue = 0d)
    {
        string text = Store.GetString(key, "");
        if (text.Length == 0) return ParseDouble(FormatDouble(defaultValue));
        if (TryParseDouble(text, out double value)) return value;
        Log.Warning("Saved number <color=red>" + key + "</color> is not a number (\"" + text + "\"); using the default " + FormatDouble(defaultValue) + ".");
        return defaultValue;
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
