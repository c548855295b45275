using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Progression.Hud;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Progression.Play;

/// <summary>
/// The HUD over the restaurant in a real window, in all seven languages at the default window, the smallest one the game allows and a wide one:
/// the counters, the task strip with its longest description and a toast. The pictures
/// are kept for looking at; each must have drawn the scene and no text may leave the window.
/// </summary>
public sealed class WindowedHudLanguageTests
{
    private static readonly LanguageCode[] Languages =
    {
        LanguageCode.English, LanguageCode.ChineseSimplified, LanguageCode.ChineseTraditional, LanguageCode.Japanese,
        LanguageCode.Korean, LanguageCode.Russian, LanguageCode.Spanish,
    };

    // The default window, the smallest the game allows and a wide one.
    private static readonly (int W, int H)[] Sizes = { (540, 960), (480, 640), (1280, 720) };

    private readonly ITestOutputHelper _out;

    public WindowedHudLanguageTests(ITestOutputHelper output) => _out = output;

    public static string ShotPath(LanguageCode language, int width, int height) =>
        PictureFolder.File($"streetgrill-hudlang-{language}-{width}x{height}.png");

    [WindowFact]
    public void The_hud_reads_in_every_language_at_every_window_size()
    {
        if (!WindowRun.InOwnProcess(this, _out, "streetgrill-hudlang-")) return;
        List<string> shots;
        var outside = new List<string>();
        using (var shown = new GameInWindow())
        {
            shown.RunToPlay();
            GameEntry.Data.AddMoney(1_234_567, true);
            GameEntry.Data.AddGold(98_765, true);
            shown.Step(30);
            var hud = GameEntry.UI.GetUI<UIMain>();
            Assert.NotNull(hud);
            shots = HudShots.Take(shown, Sizes, Languages, ShotPath,
                beforeToast: language => hud!.SetUIData(LongestTask(language)),
                settled: (language, w, h) =>
                {
                    foreach (var text in new[] { hud!.TaskDes, hud.txtTaskProgress, hud.txtMoney, hud.txtGold, hud.txtInfoLevel, hud.txtInfoGain, UITips.Instance.txtMsg })
                    {
                        var rect = text.GetComponent<Engine.UI.UIRect>()!;
                        var r = rect.ScreenBounds;
                        // The info bubble is closed (scale 0): only its words' fit is checked.
                        if (r.Width > 0 && r.X < -1 || r.Y < -1 || r.X + r.Width > w + 1 || r.Y + r.Height > h + 1)
                            outside.Add($"{language} {w}x{h}: {text.GameObject.Name} \"{text.Text}\" leaves the window at {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}");
                        // The words must fit the box they are drawn in (wrapped lines in its height).
                        if (text.PreferredHeight > rect.Rect.Height + 1 || (!text.Wrap && text.PreferredWidth > rect.Rect.Width + 1))
                            outside.Add($"{language} {w}x{h}: {text.GameObject.Name} \"{text.Text}\" needs {text.PreferredWidth:0}x{text.PreferredHeight:0} in a box of {rect.Rect.Width:0}x{rect.Rect.Height:0}");
                    }
                });
        }
        foreach (var path in shots) PictureCheck.AssertDrawn(path, _out);
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    // The main task whose shown description is longest in that language: the strip's hardest case.
    private static TaskData LongestTask(LanguageCode language)
    {
        var loc = GameEntry.Localization;
        TaskData? best = null;
        int bestLength = -1;
        foreach (var task in GameEntry.Data.TaskDatas)
        {
            int length = TaskStripText.Description(task, k => loc.GetValue(k), GameEntry.Util.NumDispose).Length;
            if (length > bestLength)
            {
                best = task;
                bestLength = length;
            }
        }
        _ = language;
        return best!;
    }
}
