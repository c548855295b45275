using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>
/// The HUD over the restaurant in a real window: money, gold, level, the task strip and a toast, in three languages
/// at a phone-shaped and a wide window. One window, resized between the shots, since a process keeps one.
/// </summary>
public sealed class WindowedHudTests
{
    private readonly ITestOutputHelper _out;

    public WindowedHudTests(ITestOutputHelper output) => _out = output;

    public static string ShotPath(LanguageCode language, int width, int height) =>
        PictureFolder.File($"streetgrill-hud-{language}-{width}x{height}.png");

    [WindowFact]
    public void The_hud_reads_in_english_chinese_and_russian_in_a_tall_and_a_wide_window()
    {
        if (!WindowRun.InOwnProcess(this, _out, "streetgrill-hud-")) return;
        List<string> shots;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            shown.RunToPlay();
            foreach (var room in new[] { RoomID.二人用餐区, RoomID.堂食厨房1 }) g.Layout.SetUnlocked(room, true);
            GameEntry.Data.AddMoney(12_345, true);
            shown.Step(30);
            Assert.NotNull(GameEntry.UI.GetUI<UIMain>());
            shots = HudShots.Take(shown, new[] { (540, 960), (1280, 720) },
                new[] { LanguageCode.English, LanguageCode.ChineseSimplified, LanguageCode.Russian }, ShotPath);
        }
        foreach (var path in shots) PictureCheck.AssertDrawn(path, _out, maxTopShare: 0.6);
    }
}
