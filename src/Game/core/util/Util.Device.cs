using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Persistence;

namespace StreetGrill.Game.Core.Util;

using StreetGrill.Game.Core.Entry;

public sealed partial class Util
{
    /// <summary>The vibrator, obtained once; the desktop's does nothing.</summary>
    public IVibrator Vibrator { get; set; } = new NoVibrator();

    /// <summary>What the device reports; a desktop is always on its local network.</summary>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The player's vibration setting, saved under "Vibrate" (on until switched off).</summary>
    public bool IsEnableVibrate
    {
        get => GameEntry.UserData.GetBool(GameData.Vibrate, true);
        set => GameEntry.UserData.SetBool(GameData.Vibrate, value);
    }

    /// <summary>Vibrates for the type's milliseconds when the setting is on.</summary>
    public void Vibrate(VibrateType type)
    {
        if (IsEnableVibrate) Vibrator.Vibrate((long)type);
    }

    /// <summary>True when the network is reachable through carrier data or a local network.</summary>
    public bool IsNetworkReachability => Reachability != NetworkReachability.NotReachable;

    /// <summary>The value of <typeparamref name="T"/> named exactly <paramref name="text"/>; any other text throws.</summary>
    public T String2Enum<T>(string text) where T : struct, Enum
    {
        if (text != null)
        {
            // Names only: a number or a padded name in the data would otherwise slip through as a value.
            var names = Enum.GetNames<T>();
            var values = Enum.GetValues<T>();
            for (int i = 0; i < names.Length; i++)
            {
                if (string.Equals(names[i], text, StringComparison.Ordinal)) return values[i];
            }
        }
        throw new ArgumentException("\"" + text + "\" is not a name of " + typeof(T).Name + ".", nameof(text));
    }

    /// <summary>The object's component of type <typeparamref name="T"/>, added when it has none.</summary>
    public T GetOrAddComponent<T>(GameObject go) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetOrAddComponent<T>();
    }
}
