using Raylib_cs;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>
/// The HUD pictured in each language at each window size, with a toast half way through its pop-in. One window,
/// resized between the sizes, since a process keeps one.
/// </summary>
internal static class HudShots
{
    /// <param name="beforeToast">Runs after the language is changed, before the toast (what the HUD should show).</param>
    /// <param name="settled">Runs once the HUD has settled, before its picture (checks of what it shows).</param>
    /// <returns>The pictures' paths, in the order taken.</returns>
    public static List<string> Take(GameInWindow window, (int W, int H)[] sizes, LanguageCode[] languages, Func<LanguageCode, int, int, string> path,
        Action<LanguageCode>? beforeToast = null, Action<LanguageCode, int, int>? settled = null)
    {
        var shots = new List<string>();
        foreach (var (w, h) in sizes)
        {
            Raylib.SetWindowSize(w, h);
            window.Step(10);
            foreach (var language in languages)
            {
                GameEntry.Localization.ChangeLanguage(language);
                beforeToast?.Invoke(language);
                // A toast with a long line, in the middle of its pop-in.
                UITips.Instance.ShowTips(UIMain.UnavailableKey);
                window.Step(20);
                settled?.Invoke(language, w, h);
                string shot = path(language, w, h);
                window.Shoot(shot);
                shots.Add(shot);
            }
        }
        return shots;
    }
}
