using System.Diagnostics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Progression.Hud;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Playthrough;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Progression.Play;

/// <summary>
/// A fresh save played through the joystick only: the first three tasks (a new dish bought in its pay zone, takeaway
/// orders served, a serving counter bought) are each claimed from the HUD's strip and pay the task's experience in
/// gold and experience, saved at once. After every job and every claim the HUD shows what the save file holds.
/// </summary>
public class FirstTasksPlayTests
{
    /// <summary>The tasks the opening claims, in order.</summary>
    private static readonly string[] FirstTasks = { "task_1", "task_2", "task_3" };

    /// <summary>Game minutes the scenario may take: a person buys the dish in about one and serves an order a minute.</summary>
    private const double LimitMinutes = 8;

    /// <summary>Frames a changed figure may take to reach the HUD: the counters follow in 0.25 s, icons land in 1.5 s.</summary>
    private const int SettleFrames = 150;

    /// <summary>Frames between pool checks besides the one after every job: a check walks the whole world.</summary>
    private const int PoolEvery = 30;

    private readonly ITestOutputHelper _out;

    public FirstTasksPlayTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void The_first_three_tasks_pay_when_claimed_from_the_strip_with_the_hud_showing_the_save()
    {
        const int seed = 1;
        var clock = Stopwatch.StartNew();
        string dir = TestGame.NewTempDir();
        try
        {
            using var run = new PlaythroughRun(seed: seed, dataDir: dir, poolEvery: PoolEvery);
            using var store = new SavedStore(dir);
            var hud = GameEntry.UI.GetUI<UIMain>();
            Assert.NotNull(hud);
            Settle(run, hud!, store, "at the start");
            Assert.Equal("task_1", hud!.CurTask?.ID);

            var claimed = new List<string>();
            var jobs = new Dictionary<string, int>();
            while (claimed.Count < FirstTasks.Length && run.Watch.Minutes < LimitMinutes)
            {
                if (hud.TaskReward.GameObject.ActiveSelf)
                {
                    var task = hud.CurTask!;
                    long gold = store.Long("Gold"), exp = store.Long("Exp");
                    var popup = StripClaim.Claim(hud);
                    Assert.Equal(PanelLevel.PopUI, popup.Level);
                    // Paid and claimed in the save before a frame has passed.
                    Assert.True(store.Bool("TaskComplete" + task.ID), task.ID + " claimed but not saved");
                    Assert.Equal(gold + task.Exp, store.Long("Gold"));
                    Assert.Equal(exp + task.Exp, store.Long("Exp"));
                    claimed.Add(task.ID!);
                    _out.WriteLine($"{run.Watch.Minutes:0.00} min: claimed {task.ID} (+{task.Exp}); money {store.Double("Money")}, gold {store.Long("Gold")}, exp {store.Long("Exp")}");
                    Settle(run, hud, store, "after claiming " + task.ID);
                    continue;
                }
                string job = run.Player.NextJob();
                jobs[job] = jobs.GetValueOrDefault(job) + 1;
                Settle(run, hud, store, "after the job " + job);
                CheckPools(run, "after the job " + job);
            }
            _out.WriteLine(run.Report());
            _out.WriteLine($"jobs: {string.Join(", ", jobs)}; wall {clock.Elapsed.TotalSeconds:0.0} s");

            Assert.Equal(FirstTasks, claimed);
            Assert.Equal("task_4", HudReading.CurrentTask(store)?.ID);
            // The strip was the only way a task was claimed.
            Assert.False(jobs.ContainsKey("claim"), "the player had to claim a task the strip did not show as ready");
            foreach (string work in new[] { "order", "cook", "collect", "buy" })
                Assert.True(jobs.ContainsKey(work), "the run never did " + work);
            Assert.Empty(run.Watch.AllFaults());
            // The last claim may have raised the level: its popup holds the input until it is tapped away.
            for (int i = 0; i < 60 * 3 && !GameEntry.Input.IsEnableInput; i++) run.Game.Step(1, run.Watch.AfterFrame);
            Assert.True(GameEntry.Input.IsEnableInput, "the run ended with the player's input off");
        }
        finally { TestGame.DeleteDir(dir); }
    }

    // Plays on, frame by frame under the watch, until the HUD shows the save; fails with the difference if it never does.
    private static void Settle(PlaythroughRun run, UIMain hud, SavedStore store, string when)
    {
        string? mismatch = HudReading.Mismatch(hud, store, run.Game.World);
        for (int i = 0; i < SettleFrames && mismatch != null; i++)
        {
            run.Game.Step(1, run.Watch.AfterFrame);
            mismatch = HudReading.Mismatch(hud, store, run.Game.World);
        }
        Assert.True(mismatch == null, $"{when} ({run.Watch.Minutes:0.00} min): {mismatch}");
    }

    private static void CheckPools(PlaythroughRun run, string when)
    {
        var faults = Invariants.PoolCheck.Faults(run.Game.World, GameEntry.Pool);
        Assert.True(faults.Count == 0, when + ": " + string.Join("; ", faults));
    }
}
