using System.Reflection;
using StreetGrill.Game.Core.UI;

namespace StreetGrill.Game.Progression.Hud;

/// <summary>
/// Which panels the HUD's buttons can open in this build. The HUD names them, as start-up does, before every one is
/// written; a button whose panel is missing is shown unavailable and says so instead of doing nothing.
/// </summary>
internal static class HudPanels
{
    // Found names, and missing ones with how many assemblies were loaded when they were looked for: a miss is
    // searched again only once another assembly has come in (a test may bring a panel of its own).
    private static readonly Dictionary<string, int> Known = new(StringComparer.Ordinal);

    public static bool Exists(string panelName)
    {
        lock (Known)
        {
            int loaded = AppDomain.CurrentDomain.GetAssemblies().Length;
            if (Known.TryGetValue(panelName, out int seen) && (seen < 0 || seen == loaded)) return seen < 0;
            bool found = Search(panelName);
            Known[panelName] = found ? -1 : loaded;
            return found;
        }
    }

    private static bool Search(string name)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            for (int i = 0; i < types.Length; i++)
            {
                var t = types[i];
                if (t != null && t.Name == name && !t.IsAbstract && typeof(UIBase).IsAssignableFrom(t)) return true;
            }
        }
        return false;
    }
}
