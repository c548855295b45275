/*
 * Checks the task strip at two levels. The wording tests call TaskStripText directly on hand-made
 * tasks, passing the lookup and the number formatter in as functions. The strip tests open the HUD
 * through a fixture, change a claim flag or a dish's level, and send RefreshTaskUI before reading
 * the strip again. Time matters only for the marker's pulse and the tutorial, which play the
 * fixture forward in seconds.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Progression.Hud;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Hud;

/// <summary>The task strip over the shipped task chain, and the wording of a task's description.</summary>
public class TaskStripTests
{
    private static string Shorten(double v) => GameEntry.Util.NumDispose(v);

    [Theory]
    [InlineData("完成10份外带订单", 10, "完成X份外带订单")]
    [InlineData("卖出5份5元的串", 5, "卖出X份5元的串")]   // only the first occurrence becomes X
    [InlineData("5份", 5, "X份")]
    [InlineData("收集X元钞票", 37, "收集X元钞票")]       // no figure: the description is the key
    [InlineData("买1个11号", 1, "买X个1号")]              // an empty piece falls out with its separator
    public void The_key_replaces_the_first_occurrence_of_the_count(string des, int count, string key)
    {
        // The key is what the text is looked up by, so a second figure equal to the count stays in
        // it: with count 5, the price in 卖出5份5元的串 remains 5.
        Assert.Equal(key, TaskStripText.Key(new TaskData { Des = des, NeedCount = count, Type = 1 }));
    }

    [Fact]
    public void Level_tasks_also_replace_the_level_and_fill_both_back()
    {
        var task = new TaskData { Des = "把2名员工升到5级", NeedCount = 2, NeedLevel = 5, Type = 28, CurCount = 1 };
        Assert.Equal("把X名员工升到Y级", TaskStripText.Key(task));
        // The lookup returns the same text for whatever key it gets, so this line tests only the
        // filling: X takes NeedCount 2 and Y takes NeedLevel 5.
        Assert.Equal("2 staff to 5", TaskStripText.Description(task, _ => "X staff to Y", v => v.ToString()));
        Assert.Equal("1/2", TaskStripText.Progress(task, v => v.ToString()));
    }

    [Fact]
    public void Money_tasks_show_their_figures_shortened()
    {
        using var f = new HudFixture();
        GameEntry.Localization.ChangeLanguage(StreetGrill.Game.Core.Localization.LanguageCode.English);
        var task = new TaskData { Des = "收集X元钞票", NeedCount = 2_500_000, CurCount = 1_250_000, Type = TaskStripText.CollectMoneyType };
        Assert.Equal("Collect 2.5M in cash", TaskStripText.Description(task, k => GameEntry.Localization.GetValue(k), Shorten));
        Assert.Equal("1.25M/2.5M", TaskStripText.Progress(task, Shorten));
    }

    [Fact]
    public void The_strip_shows_the_first_open_task_and_moves_on_when_it_is_claimed()
    {
        using var f = new HudFixture();
        var tasks = GameEntry.Data.TaskDatas;
        Assert.Same(tasks[0], f.Hud.CurTask);
        // The expected text is built from the localization table, so it holds in whichever
        // language the fixture starts with.
        Assert.Equal(GameEntry.Localization.GetValue(TaskStripText.Key(tasks[0])).Replace("X", tasks[0].NeedCount.ToString()), f.Hud.TaskDes.Text);
        Assert.Equal($"{tasks[0].CurCount}/{tasks[0].NeedCount}", f.Hud.txtTaskProgress.Text);
        Assert.False(f.Hud.TaskReward.GameObject.ActiveSelf);

        // Writing the flag alone stands for the claim; the event then makes the strip look for the
        // first unclaimed task again.
        GameEntry.UserData.SetBool("TaskComplete" + tasks[0].ID, true);
        GameEntry.Event.Send(EventID.RefreshTaskUI);
        Assert.Same(tasks[1], f.Hud.CurTask);
        Assert.Contains(tasks[1].NeedCount.ToString(), f.Hud.TaskDes.Text);
        // A leftover X would mean the count was never filled into the localized text.
        Assert.DoesNotContain("X", f.Hud.TaskDes.Text);
    }

    [Fact]
    public void A_ready_task_shows_its_reward_and_the_marker_pulses_after_ten_seconds()
    {
        using var f = new HudFixture();
        var task = f.Hud.CurTask!;
        // Real progress: the first task of a fresh save asks for a dish to be unlocked.
        Assert.Equal(6, task.Type);
        var dish = GameEntry.Data.GetFoodData(task.TargetID!)!;
        // Level 1 counts as unlocked, which completes the task; the strip learns of it through the
        // event below.
        dish.Level = 1;
        GameEntry.Event.Send(EventID.RefreshTaskUI);
        Assert.True(f.Hud.TaskInfo.IsOn);
        Assert.False(f.Hud.txtTaskProgress.GameObject.ActiveSelf);
        Assert.True(f.Hud.TaskReward.GameObject.ActiveSelf);
        Assert.Equal("+" + task.Exp, f.Hud.txtTaskExp.Text);
        Assert.Equal("+" + task.Exp, f.Hud.txtTaskGold.Text);
        Assert.True(f.Hud.TaskTips.GameObject.ActiveSelf);

        // The two waits bracket the ten seconds: at 9.5 s the marker is still at rest size, at
        // 10.5 s it must have grown past 1.05.
        f.Seconds(9.5f);
        Assert.Equal(1f, f.Hud.TaskTips.Transform.LocalScale.X);
        f.Seconds(1f);
        Assert.True(f.Hud.TaskTips.Transform.LocalScale.X > 1.05f, $"scale {f.Hud.TaskTips.Transform.LocalScale.X}");

        // Back to not ready: the progress returns, the marker hides at its rest size.
        dish.Level = 0;
        GameEntry.Event.Send(EventID.RefreshTaskUI);
        Assert.False(f.Hud.TaskInfo.IsOn);
        Assert.True(f.Hud.txtTaskProgress.GameObject.ActiveSelf);
        Assert.False(f.Hud.TaskTips.GameObject.ActiveSelf);
        Assert.Equal(1f, f.Hud.TaskTips.Transform.LocalScale.X);
    }

    [Fact]
    public void With_every_task_claimed_the_strip_is_hidden()
    {
        // The flags are set in the fixture's callback and no refresh is sent afterwards, so the
        // HUD has to find every task claimed by itself.
        using var f = new HudFixture(() =>
        {
            foreach (var t in GameEntry.Data.TaskDatas) GameEntry.UserData.SetBool("TaskComplete" + t.ID, true);
        });
        Assert.Null(f.Hud.CurTask);
        Assert.False(f.Hud.TaskStrip.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_strip_tutorial_holds_input_until_the_strip_is_tapped()
    {
        using var f = new HudFixture();
        // Starting from zero scale makes the guide's effect visible: only a strip it has scaled up
        // can read 1 after 0.3 s.
        f.Hud.TaskInfo.Transform.LocalScale = System.Numerics.Vector3.Zero;
        f.Hud.EnableTaskGuide();
        f.Seconds(0.3f);
        Assert.Equal(1f, f.Hud.TaskInfo.Transform.LocalScale.X, 3);
        Assert.False(GameEntry.Input.IsEnableInput);
        Assert.False(f.Hud.IsGuideClear);

        f.Hud.btnTaskInfo.Click();
        Assert.True(f.Hud.IsGuideClear);
        Assert.True(GameEntry.Input.IsEnableInput);
        // The guide flag and the input change within the click itself, while the mask is checked
        // only after a frame.
        f.Step();
        Assert.False(f.Hud.Mask.GameObject.ActiveSelf);
    }
}
