/*
 * Checks how the task chain moves from one task to the next: which task is current, when its
 * counting starts, what is saved, and how a claim pays. Most tests swap the shipped table for
 * hand-made tasks through TaskTestChain.Use, after the TestGame is created because Use writes into
 * GameEntry. They then call UpdateTask, which starts the current task, report work through the
 * Complete methods, and call CheckTask to bring a task's CurCount up to date. Saved state is read
 * from GameEntry.UserData, and Reboot shows what outlives a restart.
 */
using System.Text.Json.Nodes;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Sdk;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Tasks;

public class TaskChainTests
{
    // A current task that stays unfinished: reach level 99.
    private static TaskData Blocker() => TaskTestChain.Task("task_1", 30, need: 99);

    /// <summary>
    /// Type 18 counts cleaning, 7 collected money, and 12 waits for a room event, whose number is
    /// the target.
    /// </summary>
    [Theory]
    [InlineData(18, null)]
    [InlineData(7, null)]
    [InlineData(12, "2")]
    public void Looking_at_a_later_task_starts_nothing_and_it_starts_when_it_becomes_current(int type, string? target)
    {
        using var game = new TestGame();
        var current = Blocker();
        var later = TaskTestChain.Task("task_2", type, need: 1, target);
        TaskTestChain.Use(current, later);
        // Money earned while the later task is still waiting; the count has to stay at 500 until
        // that task starts.
        GameEntry.Task.CompleteCollectMoneyTask(500);
        GameEntry.Task.UpdateTask(2);
        GameEntry.Task.CheckTask(later);

        var store = GameEntry.UserData;
        // A start leaves traces: a saved key ending in the task's ID for the counting types, an
        // enable flag and a created event for type 12. None may exist yet.
        Assert.False(store.HasKey(TaskManager.DefaultCountKey + "task_2"));
        Assert.False(store.HasKey(TaskManager.CollectMoneyTaskKey + "task_2"));
        Assert.Equal(500, GameEntry.Task.CollectMoneyCount);
        Assert.False(store.HasKey("EnableRoomEvent2"));
        Assert.Equal(-1, GameEntry.RoomEvent.LastCreatedEventId);

        // The count is set by hand because the level never gets near 99; completing the task is
        // what moves the chain on.
        current.CurCount = 99;
        current.DoCompleteTask();   // announces progress: the next task is now the current one

        Assert.Equal("task_2", GameEntry.Task.GetCurTaskID());
        if (type == 18) Assert.True(store.HasKey(TaskManager.DefaultCountKey + "task_2"));
        if (type == 7)
        {
            Assert.True(store.HasKey(TaskManager.CollectMoneyTaskKey + "task_2"));
            // Starting the task puts the count back from 500 to 0, so earlier earnings do not help
            // it.
            Assert.Equal(0, GameEntry.Task.CollectMoneyCount);
        }
        if (type == 12)
        {
            Assert.True(store.GetBool("EnableRoomEvent2"));
            Assert.Equal(2, GameEntry.RoomEvent.LastCreatedEventId);
        }
    }

    [Fact]
    public void A_room_event_task_calls_no_second_visitor_while_one_is_there()
    {
        using var game = new TestGame();
        var task = TaskTestChain.Task("task_1", 12, need: 1, target: "1");
        var scene = TaskTestChain.Use(task);
        // The visitor is there before the task starts: the event is still enabled, but the last
        // created ID stays -1, which means none was created.
        scene.Visitors.Add(RoomEventType.Vendor);
        GameEntry.Task.UpdateTask(1);
        Assert.True(GameEntry.UserData.GetBool("EnableRoomEvent1"));
        Assert.Equal(-1, GameEntry.RoomEvent.LastCreatedEventId);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(18)]
    public void A_second_task_of_the_same_type_in_a_list_leaves_the_current_ones_progress(int type)
    {
        using var game = new TestGame();
        var first = TaskTestChain.Task("task_1", type, need: 10);
        var second = TaskTestChain.Task("task_2", type, need: 10);
        TaskTestChain.Use(first, second);
        GameEntry.Task.UpdateTask(1);
        // Money tasks are measured in food averages, so one unit of work is a whole average for
        // type 7 and a single cleaning for type 18.
        int unit = type == 7 ? GameEntry.Data.GetFoodAverage() : 1;
        for (int i = 0; i < 3; i++)
        {
            if (type == 7) GameEntry.Task.CompleteCollectMoneyTask(unit);
            else GameEntry.Task.CompleteClearTask();
        }

        GameEntry.Task.UpdateTask(2);   // the task list looks at both
        GameEntry.Task.CheckTask(second);
        // The current task is checked last, so a count that looking at the second one had reset
        // would show here as less than three units.
        GameEntry.Task.CheckTask(first);

        Assert.Equal(3 * unit, first.CurCount);
        Assert.Equal(0, second.CurCount);
    }

    [Fact]
    public void Progress_on_a_work_counter_task_survives_a_restart()
    {
        using var game = new TestGame();
        var tasks = GameEntry.Data.TaskDatas;
        int at = tasks.FindIndex(t => t.Type == 18);
        // Marks the tasks ahead of the first cleaning task as complete, which makes that one
        // current in the shipped chain.
        for (int i = 0; i < at; i++) GameEntry.UserData.SetBool("TaskComplete" + tasks[i].ID, true);
        GameEntry.Task.UpdateTask(1);
        for (int i = 0; i < 4; i++) GameEntry.Task.CompleteClearTask();

        game.Reboot();
        // The restarted game has to pick up the saved count of 4; starting the same task again
        // must not reset it.
        GameEntry.Task.UpdateTask(1);
        var current = GameEntry.Task.GetCurTaskData()!;

        Assert.Equal(18, current.Type);
        Assert.Equal(4, current.CurCount);
        Assert.Equal(4, GameEntry.Task.ClearCount);
    }

    [Fact]
    public void Records_with_an_unknown_type_or_target_are_reported_at_load_and_the_chain_passes_them()
    {
        // Works on a copy of the content, since the table is about to be rewritten on disk.
        string content = TestGame.CopyOfContent();
        try
        {
            string file = Path.Combine(content, "JsonData", "Task.json");
            var table = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
            // Indexes 1 to 3 are task_2 to task_4: one gets a type that does not exist, the others
            // a known type with a target that does not resolve.
            table[1]!["Type"] = 99;
            table[2]!["Type"] = 6;
            table[2]!["TargetID"] = "烤冰块";
            table[3]!["Type"] = 12;
            table[3]!["TargetID"] = "99";
            File.WriteAllText(file, table.ToJsonString());

            // Capture starts before the game, because the warnings are written while the game
            // loads.
            using var log = LogCapture.Start();
            using var game = new TestGame(contentDir: content);
            var warnings = log.TextsOf(LogLevel.Warning);
            foreach (var id in new[] { "task_2", "task_3", "task_4" })
                Assert.Contains(warnings, w => w.Contains("<color=red>" + id + "</color>", StringComparison.Ordinal));
            Assert.Equal(new[] { "task_2", "task_3", "task_4" }, GameEntry.Task.SkippedTaskIDs.Order());

            GameEntry.UserData.SetBool("TaskComplete" + "task_1", true);
            Assert.Equal("task_5", GameEntry.Task.GetCurTaskID());
            // The three skipped tasks count as completed along with task_1, which gives 4 and
            // makes task_5 current.
            Assert.Equal(4, GameEntry.Task.GetCompletedTaskCount());
            var skipped = GameEntry.Data.TaskDatas[2];
            GameEntry.Task.CheckTask(skipped);
            Assert.Equal(0, skipped.CurCount);
        }
        finally
        {
            // The game and the log are declared inside the try block, so they are disposed before
            // the folder is deleted.
            TestGame.DeleteDir(content);
        }
    }

    [Fact]
    public void Money_totals_pass_two_billion_without_wrapping_and_survive_a_restart()
    {
        using var game = new TestGame();
        GameEntry.UserData.SetInt("CollectMoneyCount", 42);   // an older save's integer
        Assert.Equal(42, GameEntry.Task.CollectMoneyCount);

        GameEntry.Task.CompleteCollectMoneyTask(3_000_000_000);
        // Money added to the balance counts as collected too: 42 + 3,000,000,000 + 5,000,000,000 =
        // 8,000,000,042.
        GameEntry.Data.AddMoney(5_000_000_000d, false);
        game.Reboot();

        Assert.Equal(8_000_000_042, GameEntry.Task.CollectMoneyCount);
    }

    [Fact]
    public void A_collect_money_task_past_two_billion_shows_full_and_is_ready()
    {
        using var game = new TestGame();
        var task = TaskTestChain.Task("task_1", 7, need: 2);
        TaskTestChain.Use(task);
        GameEntry.Task.UpdateTask(1);
        GameEntry.Task.CompleteCollectMoneyTask(3_000_000_000);
        GameEntry.Task.CheckTask(task);
        // CurCount is an int, so a larger total is shown as int.MaxValue instead of wrapping to a
        // negative number.
        Assert.Equal(int.MaxValue, task.CurCount);
        Assert.True(task.Ready2Complete);
    }

    [Fact]
    public void A_collect_money_target_past_two_billion_is_ready_only_when_met()
    {
        using var game = new TestGame();
        int average = GameEntry.Data.GetFoodAverage();
        // The extra 1000 averages outweigh what the division rounds off, so the target is above
        // int.MaxValue for any positive average.
        int need = int.MaxValue / average + 1000;
        var task = TaskTestChain.Task("task_1", 7, need: need);
        TaskTestChain.Use(task);
        GameEntry.Task.UpdateTask(1);
        long target = GameEntry.Task.CollectMoneyTarget(task);
        Assert.Equal((long)need * average, target);
        Assert.True(target > int.MaxValue);

        // One short of the target. Both numbers are already beyond an int, so a comparison of
        // capped values would wrongly call the task ready.
        GameEntry.Task.CompleteCollectMoneyTask(target - 1);
        GameEntry.Task.CheckTask(task);
        Assert.False(task.Ready2Complete);

        GameEntry.Task.CompleteCollectMoneyTask(1);
        GameEntry.Task.CheckTask(task);
        Assert.True(task.Ready2Complete);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_granted_rewarded_ad_counts_for_todays_ad_task(bool granted, int expected)
    {
        using var game = new TestGame();
        GameEntry.Data.Level = 3;
        // This setting decides whether the ad ends with its reward; an ad shown without one must
        // not count.
        GameEntry.SDK.Settings.AutoAdRewarded = granted;
        GameEntry.SDK.ShowRewardAds(AdsType.JL_addMoney);
        Assert.Equal(expected, GameEntry.Task.DailyAds);
    }

    [Fact]
    public void Claiming_pays_before_the_claim_and_a_task_not_ready_pays_nothing()
    {
        using var game = new TestGame();
        var task = TaskTestChain.Task("task_1", 30, need: 2);
        TaskTestChain.Use(task);
        GameEntry.Task.CheckTask(task);
        // The level is still below 2, so the claim is refused and the gold stays at 0.
        Assert.False(GameEntry.Task.PayAndComplete(task, 10, 20));
        Assert.Equal(0, GameEntry.Data.Gold);

        GameEntry.Data.Level = 2;
        GameEntry.Task.CheckTask(task);
        Assert.True(GameEntry.Task.PayAndComplete(task, 10, 20));
        Assert.Equal((10, 20, true), (GameEntry.Data.Gold, GameEntry.Data.Exp, task.IsCompleted));
        // A repeated claim is refused as well, so the gold stays at 10 and is not paid twice.
        Assert.False(GameEntry.Task.PayAndComplete(task, 10, 20));
        Assert.Equal(10, GameEntry.Data.Gold);
    }
}
