/*
 * Opens the HUD at a forced screen size with long numbers in it, then measures its texts and
 * controls. Open prepares the save and the size, LongestTask picks the widest challenge for the
 * task strip, and Bounds gives the rectangles to compare. The main test gathers faults in a list
 * and fails once at the end, so one run names them all. A second test checks the slide of the
 * put-down button against its clip.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Typography;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Tests.Core.Panels;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>The HUD in every language on a portrait and a landscape window: every text inside its box, every control on screen.</summary>
public class LayoutTests
{
    /// <summary>
    /// Seven languages times two windows gives fourteen rows.
    /// </summary>
    public static TheoryData<LanguageCode, int, int> Cases()
    {
        var data = new TheoryData<LanguageCode, int, int>();
        foreach (var lang in new[] { LanguageCode.Chinese, LanguageCode.ChineseTraditional, LanguageCode.English, LanguageCode.Japanese, LanguageCode.Korean, LanguageCode.Russian, LanguageCode.Spanish })
        {
            data.Add(lang, 540, 960);
            data.Add(lang, 1280, 720);
        }
        return data;
    }

    /// <summary>
    /// The size is set inside the callback because the world exists by then and the HUD is not yet
    /// open. Level 3 and the two tutorial flags bring the gated buttons to full scale, so their
    /// bounds can be measured. The large currencies make the counter texts long.
    /// </summary>
    private static HudFixture Open(int width, int height) => new(() =>
    {
        UISystem.Of(Engine.Scene.World.Current!).ScreenSizeOverride = new Vector2(width, height);
        GameEntry.UserData.SetInt("Level", 3);
        GameEntry.UserData.SetBool("Guide14", true);
        GameEntry.UserData.SetBool("Guide16", true);
        GameEntry.UserData.SetDouble("Money", 888_880_000_000d);
        GameEntry.UserData.SetInt("Gold", 888_880_000);
        GameEntry.UserData.SetInt("Exp", 254);
    });

    /// <summary>The task whose shown description is longest in the chosen language.</summary>
    private static TaskData LongestTask()
    {
        // Must run after the language change, since the descriptions are looked up in the current
        // language. Length is counted in characters, not in drawn width, and a tie keeps the
        // earlier task.
        var loc = GameEntry.Localization;
        TaskData best = GameEntry.Data.TaskDatas[0];
        int bestLength = -1;
        foreach (var t in GameEntry.Data.TaskDatas)
        {
            int length = TaskStripText.Description(t, k => loc.GetValue(k), GameEntry.Util.NumDispose).Length;
            if (length > bestLength) { best = t; bestLength = length; }
        }
        return best;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_fits_its_box_and_every_control_is_on_screen(LanguageCode language, int width, int height)
    {
        using var f = Open(width, height);
        GameEntry.Localization.ChangeLanguage(language);
        var hud = f.Hud;
        // Opens the info bubble so that its texts are active and get measured too; the wait lets
        // it finish opening.
        hud.OnInfoClick();
        f.Seconds(0.5f);
        // Only these three get the cut-word check. Chinese and Japanese put no spaces between
        // words, so a line may break between characters there.
        bool spaced = language is LanguageCode.English or LanguageCode.Russian or LanguageCode.Spanish;
        var faults = new List<string>();
        int checkedTexts = 0;

        var task = LongestTask();
        // The loop writes into the game's own task data, so the count is kept and put back
        // afterwards.
        int saved = task.CurCount;
        foreach (bool ready in new[] { false, true })
        {
            // Shows the strip one short of the goal and then at it: a need of 20 gives 19, then
            // 20. The clamp keeps a need of 0 from giving -1.
            task.CurCount = ready ? task.NeedCount : Math.Max(0, task.NeedCount - 1);
            hud.SetUIData(task);
            f.Step();
            foreach (var text in hud.GameObject.GetComponentsInChildren<UIText>())
            {
                // Hidden and empty texts are skipped and not counted, so the minimum at the end
                // proves that enough real texts were measured.
                if (!text.GameObject.ActiveInHierarchy || text.Text.Length == 0) continue;
                checkedTexts++;
                string where = $"{text.GameObject.Name} \"{text.Text}\"";
                var layout = text.LayoutResult;
                var box = text.Rect.Size;
                if (layout.ContentWidth > box.X + 0.5f || layout.ContentHeight > box.Y + 0.5f)
                    faults.Add($"{where}: needs {layout.ContentWidth:F0}x{layout.ContentHeight:F0} in {box.X:F0}x{box.Y:F0} at size {layout.FontSize}");
                // Text may shrink to fit, but not below half its set size: 40 may go down to 20,
                // while 19 is a fault.
                if (layout.FontSize < text.FontSize * 0.5f) faults.Add($"{where}: shrunk to {layout.FontSize} from {text.FontSize}");
                if (spaced && !text.RichText && PanelTextTests.CutWord(layout, text.Text) is { } cut) faults.Add($"{where}: the line break cuts \"{cut}\"");
            }
        }
        task.CurCount = saved;

        var controls = new (string Name, UIRect Rect)[]
        {
            ("Level", hud.btnInfo.GetComponent<UIRect>()!), ("Money", hud.txtMoney.Transform.Parent!.GameObject.GetComponent<UIRect>()!),
            ("Gold", hud.txtGold.Transform.Parent!.GameObject.GetComponent<UIRect>()!), ("btnSetting", Rect(hud.btnSetting)),
            ("TaskStrip", hud.TaskStrip), ("btnTask", Rect(hud.btnTask)), ("btnSolt", Rect(hud.btnSolt)), ("btnDaily", Rect(hud.btnDaily)),
            ("btnCollect", Rect(hud.btnCollect)), ("btnStaff", Rect(hud.btnStaff)), ("btnFood", Rect(hud.btnFood)),
        };
        for (int i = 0; i < controls.Length; i++)
        {
            var a = Bounds(controls[i].Rect);
            // Half a pixel of slack on each side absorbs rounding.
            if (a.X < -0.5f || a.Y < -0.5f || a.X + a.Width > width + 0.5f || a.Y + a.Height > height + 0.5f)
                faults.Add($"{controls[i].Name} at ({a.X:0},{a.Y:0}) {a.Width:0}x{a.Height:0} is off the {width}x{height} window");
            // Touch controls stay at least 96 reference units, so never below 48 window pixels at the least scale.
            if (controls[i].Name.StartsWith("btn") && (a.Width < 47.5f || a.Height < 47.5f)) faults.Add($"{controls[i].Name} is only {a.Width:0}x{a.Height:0}");
            // Starting at i + 1 compares each pair once and never a control with itself.
            for (int k = i + 1; k < controls.Length; k++)
            {
                var b = Bounds(controls[k].Rect);
                // The comparisons are strict, so controls that only touch do not overlap: one
                // spanning 0 to 100 and the next 100 to 200 pass.
                if (a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height)
                    faults.Add($"{controls[i].Name} overlaps {controls[k].Name}");
            }
        }
        // Two passes over the counters, the level, the bubble, the strip and the seven button words.
        Assert.True(checkedTexts >= 2 * 15, $"only {checkedTexts} texts checked");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_put_down_button_hides_past_the_edge_and_slides_into_view(int width, int height)
    {
        using var f = Open(width, height);
        f.Step();
        // The button's parent is the clip area, so both positions are judged against its edges.
        var clip = Bounds(f.Hud.btnPutDown.Transform.Parent!.GameObject.GetComponent<UIRect>()!);
        var hidden = Bounds(Rect(f.Hud.btnPutDown));
        Assert.True(hidden.X >= clip.X + clip.Width - 0.5f, "the resting button lies outside its clip");
        // Moves the button by hand through the slide distance, to the left, so this tests the
        // distance and not the game's own animation.
        f.Hud.btnPutDown.Transform.LocalPosition += new Vector3(-UIMain.PutDownSlide, 0f, 0f);
        var shown = Bounds(Rect(f.Hud.btnPutDown));
        Assert.True(shown.X >= clip.X - 0.5f && shown.X + shown.Width <= clip.X + clip.Width + 0.5f, "the slid-in button is inside its clip");
        Assert.True(shown.X + shown.Width <= width + 0.5f && shown.Y >= 0f && shown.Y + shown.Height <= height);
    }

    private static UIRect Rect(Button b) => b.GetComponent<UIRect>()!;

    /// <summary>
    /// The layout is rebuilt before the bounds are read, because a caller may have moved the
    /// control without stepping a frame, as the slide test does.
    /// </summary>
    private static Raylib_cs.Rectangle Bounds(UIRect r)
    {
        r.ForceRebuildLayout();
        return r.ScreenBounds;
    }
}
