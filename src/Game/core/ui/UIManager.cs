using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.UI;

/// <summary>Opens, shows, hides and closes panels (<c>GameEntry.UI</c>). The panel kit comes later; until then opening only logs.</summary>
public sealed class UIManager : Component, ISingleton
{
    public void OnSingletonInit() { }

    /// <summary>Stand-in: there are no panels yet, so the request is logged and skipped.</summary>
    public void OpenUI(string panelName, PanelLevel level, object? data = null) =>
        Log.Info("Panel " + panelName + " (" + level + ") is not built yet; skipped.");
}
