using System.Globalization;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Money;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Rooms;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Invariants;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// The scripted player in a child process, killed at random moments (no shutdown code runs) and restarted over the
/// same save each time. The child acknowledges what the save holds as it plays; after every kill the restarted game
/// must hold at least that: the money's worth (wallet, piles and what was paid into pay zones), every purchase and
/// every hire. The store is never found damaged (it would be moved aside as "prefs.damaged-*").
/// </summary>
public class PlaythroughKillTests
{
    /// <summary>How many kills (e.g. 50); a handful when unset.</summary>
    public const string KillsVariable = "STREETGRILL_PLAYTHROUGH_KILLS";

    private const string ChildVariable = "STREETGRILL_PLAYTHROUGH_CHILD_DIR";
    private const string AckFile = "ack.txt";

    /// <summary>The purse a fresh save of this test starts with, so the player has purchases to make from the start.</summary>
    public const double StartMoney = 3000;

    private readonly ITestOutputHelper _out;

    public PlaythroughKillTests(ITestOutputHelper output) => _out = output;

    /// <summary>What the save holds, as the child acknowledges it and the restart reads it.</summary>
    internal readonly record struct Held(double Worth, int Bought, int Staff)
    {
        /// <summary>What was counted as bought, for the failure's message.</summary>
        public static readonly List<string> Names = new();

        public static Held Read(RestaurantGame g)
        {
            Names.Clear();
            double worth = GameEntry.Data.Money;
            foreach (var pile in g.World.FindObjectsOfType<InteractiveGetMoney>(includeInactive: true))
                if (pile.Spawner is not { _rewardType: not MoneySpawner.RewardType.Money }) worth += pile.Money;
            int bought = 0;
            foreach (var zone in g.World.FindObjectsOfType<InteractiveUnlockZone>(includeInactive: true))
            {
                int progress = zone.Progress;
                bought += progress;
                if (progress > 0) Names.Add(zone.GUID + "#" + progress);
                if (zone.IsGoldZone) continue;
                for (int k = 0; k < progress && k < zone.UnlockDatas.Count; k++) worth += zone.UnlockDatas[k].Price;
                if (progress < zone.UnlockDatas.Count) worth += zone.UnlockDatas[progress].Price - zone.CurrentPrice;
            }
            var ud = GameEntry.UserData;
            foreach (var zone in g.World.FindObjectsOfType<InteractiveUnLockBuiding>(includeInactive: true))
            {
                var target = zone._uniform ?? zone.GameObject.Transform.Parent?.GameObject.GetComponentInParent<UniformData>();
                if (target == null || target is EquipmentBase) continue;
                int full = ud.GetInt(InteractiveUnLockBuiding.FullPricePrefix + target.GUID, -1);
                // The warehouse loads locked again until its tutorial is done, with what was paid for it refunded
                // (the money's worth keeps it); that is the room's rule, not a lost purchase.
                bool relocks = target is WarehouseRoom && !GameEntry.Guide.IsGuideClear(WarehouseRoom.GuideId);
                if (target.IsUnlock && !relocks)
                {
                    bought++;
                    Names.Add(target.GameObject.Name);
                }
                if (full < 0 || zone.IsGoldZone) continue;
                worth += target.IsUnlock ? full : full - ud.GetInt(target.PriceKey, full);
            }
            // A hire pad holds what was paid into it until the last coin, then the hire (its worker at level 1).
            foreach (var hire in g.World.FindObjectsOfType<InteractiveRecruitingStaff>(includeInactive: true))
            {
                if (GameEntry.Data.GetStaffData(hire._staffID) is not { Price: { Count: > 0 } prices }) continue;
                bool hired = hire.GameObject.GetComponentInParent<StreetGrill.Game.Progression.UnlockStaffUIControl>() is { IsHired: true };
                worth += hired ? prices[0] : prices[0] - ud.GetInt(InteractiveRecruitingStaff.PricePrefix + hire.GUID, prices[0]);
            }
            return new Held(worth, bought, GameEntry.Staff.Roster.Count);
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Worth:0.##} {Bought} {Staff}");

        public static Held Parse(string line)
        {
            var p = line.Split(' ');
            return new Held(double.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture), int.Parse(p[2], CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public async Task A_run_killed_at_random_moments_keeps_every_acknowledged_coin_purchase_and_hire()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out int k) && k > 0 ? k : 3;
        var random = new Random(7);
        string dir = TestGame.NewTempDir();
        try
        {
            Held? best = null;
            for (int kill = 0; kill < kills; kill++)
            {
                var (acked, pid, log) = await RunAndKill(dir, kill + 1, random.Next(500, 6000));
                Assert.True(acked != null, $"kill {kill}: the child never acknowledged anything:\n{log}");
                using (var g = new RestaurantGame(dataDir: dir))
                {
                    g.CheckPoolsOnDispose = false;
                    g.RunToPlay();
                    g.Step(2);
                    var now = Held.Read(g);
                    _out.WriteLine($"kill {kill} (child {pid}): acknowledged {acked} ({AckedNames}), found {now} ({string.Join(",", Held.Names)})");
                    Assert.True(now.Worth >= acked!.Value.Worth - 1e-6, $"kill {kill}: the money's worth fell from {acked.Value.Worth} to {now.Worth}");
                    Assert.True(now.Bought >= acked.Value.Bought, $"kill {kill}: purchases fell from {acked.Value.Bought} to {now.Bought}");
                    Assert.True(now.Staff >= acked.Value.Staff, $"kill {kill}: hires fell from {acked.Value.Staff} to {now.Staff}");
                    if (best is { } b) Assert.True(now.Bought >= b.Bought, $"kill {kill}: a purchase of an earlier run was lost");
                    best = now;
                }
                Assert.Empty(Directory.GetFiles(dir, "prefs.damaged*"));
            }
            Assert.True(best!.Value.Bought > 0, "the player bought nothing in all the runs");
        }
        finally { TestGame.DeleteDir(dir); }
    }

    /// <summary>What the child process runs; a no-op unless the parent test started this process.</summary>
    [Fact]
    public void Child_plays_and_acknowledges_what_the_save_holds_until_killed()
    {
        string? dir = Environment.GetEnvironmentVariable(ChildVariable);
        if (string.IsNullOrEmpty(dir)) return;
        int seed = int.Parse(Environment.GetEnvironmentVariable(ChildVariable + "_SEED") ?? "1", CultureInfo.InvariantCulture);
        bool fresh = !File.Exists(Path.Combine(dir, "prefs.db"));
        using var run = new PlaythroughRun(seed, dataDir: dir, poolEvery: 0);
        if (fresh) GameEntry.Data.Money = StartMoney;
        string ack = Path.Combine(dir, AckFile);
        void Acknowledge() => KilledGame.WriteWhole(ack, Held.Read(run.Game) + "\n" + Environment.ProcessId + "\n" + string.Join(",", Held.Names));
        run.Player.AfterJob = Acknowledge;
        Acknowledge();
        run.Player.PlayFor(600);
        Thread.Sleep(Timeout.Infinite);
    }

    private static string AckedNames = "";

    private static async Task<(Held? Acked, int Pid, string Log)> RunAndKill(string dir, int seed, int afterMs)
    {
        string ack = Path.Combine(dir, AckFile);
        File.Delete(ack);
        using var child = KilledGame.Start(typeof(PlaythroughKillTests), nameof(Child_plays_and_acknowledges_what_the_save_holds_until_killed),
            (ChildVariable, dir), (ChildVariable + "_SEED", seed.ToString(CultureInfo.InvariantCulture)));
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(2);
        while (!File.Exists(ack) && !child.HasExited && DateTime.UtcNow < deadline) await Task.Delay(50);
        if (File.Exists(ack)) await Task.Delay(afterMs);
        Held? acked = null;
        int pid = 0;
        if (File.Exists(ack))
        {
            // The game runs in the test host below the runner: that process is killed, at once, mid-frame.
            var first = File.ReadAllLines(ack);
            if (first.Length >= 2 && int.TryParse(first[1], out pid)) KilledGame.KillHost(pid);
            var lines = File.ReadAllLines(ack);
            acked = Held.Parse(lines[0]);
            AckedNames = lines.Length > 2 ? lines[2] : "";
        }
        if (!child.HasExited) child.Kill(entireProcessTree: true);
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        File.Delete(ack + ".tmp");
        return (acked, pid, acked == null ? await stdout + await stderr : "");
    }
}
