using StreetGrill.Engine.Logging;

namespace StreetGrill.Game.Interaction.Cleaning;

/// <summary>A short message for the person playing; the HUD shows what is raised here.</summary>
public static class UITips
{
    public static event Action<string>? Shown;

    public static void ShowTips(string text)
    {
        Log.Info("Tips: " + text);
        Shown?.Invoke(text);
    }
}
