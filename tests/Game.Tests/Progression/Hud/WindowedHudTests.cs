using Raylib_cs;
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
        Path.Combine(Path.GetTempPath(), $"streetgrill-hud-{language}-{width}x{height}.png");

    [WindowFact]
    public void The_hud_reads_in_english_chinese_and_russian_in_a_tall_and_a_wide_window()
    {
        if (!OwnProcess.InChild)
        {
            OwnProcess.Run(typeof(WindowedHudTests), nameof(The_hud_reads_in_english_chinese_and_russian_in_a_tall_and_a_wide_window), _out, "streetgrill-hud-");
            return;
        }
        var window = SharedWindow.Host;
        var shots = new List<string>();
        using (var g = new RestaurantGame(beforeBoot: w => window.Attach(w)))
        {
            var shown = new RestaurantWindow(window, g);
            void Draw() => shown.Draw();
            g.RunToPlay(Draw);
            foreach (var room in new[] { RoomID.二人用餐区, RoomID.堂食厨房1 }) g.Layout.SetUnlocked(room, true);
            GameEntry.Data.AddMoney(12_345, true);
            g.Step(30, Draw);
            Assert.NotNull(GameEntry.UI.GetUI<UIMain>());
            foreach (var (w, h) in new[] { (540, 960), (1280, 720) })
            {
                Raylib.SetWindowSize(w, h);
                g.Step(10, Draw);
                foreach (var language in new[] { LanguageCode.English, LanguageCode.ChineseSimplified, LanguageCode.Russian })
                {
                    GameEntry.Localization.ChangeLanguage(language);
                    // A toast with a long line, in the middle of its pop-in.
                    UITips.Instance.ShowTips(UIMain.UnavailableKey);
                    g.Step(20, Draw);
                    string path = ShotPath(language, w, h);
                    if (File.Exists(path)) File.Delete(path);
                    window.RequestScreenshot(path);
                    Draw();
                    shots.Add(path);
                }
            }
        }
        foreach (var path in shots)
        {
            var stats = PictureStats.Read(path);
            _out.WriteLine($"{path}: {stats}");
            Assert.True(stats.Colours > 200, $"{path}: only {stats.Colours} colours: nearly blank");
            Assert.True(stats.TopShare < 0.6, $"{path}: one colour covers most of the picture");
        }
    }
}
