using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>A booted game over a fresh save, stepped one frame, with <paramref name="save"/> written before the HUD opens.</summary>
internal sealed class HudFixture : IDisposable
{
    public HudFixture(Action? save = null)
    {
        Game = new LaunchFixture();
        Game.Step();
        save?.Invoke();
        Hud = GameEntry.UI.OpenUI<UIMain>(PanelLevel.Common);
    }

    public LaunchFixture Game { get; }

    public UIMain Hud { get; }

    public void Seconds(float s) => Game.Seconds(s);

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose() => Game.Dispose();
}
