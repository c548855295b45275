/*
 * Plays the first room's unlock sequence with the stick as a player would, then starts the game
 * again on the same data folder and checks that the purchases are still there. PersistentGame
 * boots the real game on a folder it does not delete, so a second instance reads what the first
 * one saved. WalkTo steers the cook, the world is stepped until each entry is bought, and money,
 * stations and dishes are compared before and after the restart. The two games must not overlap,
 * because both work through the static GameEntry.
 */
using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>The real game on a data folder that outlives one run, so a restart reads what the last run saved.</summary>
internal sealed class PersistentGame : IDisposable
{
    public PersistentGame(string dataDir)
    {
        World = new World(11);
        World.MakeCurrent();
        // Input and screen size are in place before the launcher starts, so the game can read both
        // from the beginning.
        World.AddSystem(new InputSystem(Input));
        RenderRegistry.Of(World).ScreenSize = Input.ScreenSize;
        GameLauncher.Start(World, new GameBootOptions(dataDir) { ContentDirectory = TestGame.ShippedContent },
            w => Layout = SceneBuilder.Build(w, new DataFolder(TestGame.ShippedContent)));
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
    }

    public World World { get; }

    /// <summary>
    /// A property initializer runs before the constructor's body, so the constructor can already
    /// use it.
    /// </summary>
    public ScriptedInput Input { get; } = new() { ScreenSize = new Vector2(540, 960) };

    /// <summary>
    /// Filled by the callback that the launcher gets for building the scene.
    /// </summary>
    public SceneLayout Layout { get; private set; } = null!;

    public GameObject Player => GameEntry.SceneLoader.Player!;

    public void RunToPlay()
    {
        for (int i = 0; i < 600 && !Playing; i++) World.Step(1f / 60f);
        Assert.True(Playing, "the game did not start within 10 s");
    }

    /// <summary>
    /// Play has begun once a launch is counted and the fade panel no longer covers the screen. A
    /// panel that does not exist counts as gone.
    /// </summary>
    private static bool Playing
    {
        get
        {
            if (GameEntry.GM.LaunchCount == 0) return false;
            var fade = GameEntry.UI.GetUI<UIFadePanel>();
            return fade == null || !fade.RaycastMask.GameObject.ActiveSelf;
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public void Dispose()
    {
        // The pool is checked while the game still stands. Stop sits in finally, so a failed check
        // does not leave this game running into the next one.
        try { if (GameEntry.Pool != null) PoolCheck.AssertSound(World, GameEntry.Pool); }
        finally { GameLauncher.Stop(); }
    }
}

public sealed class UnlockScenarioTests
{
    private static readonly Vector2 StickCentre = new(270, 700);

    private static InteractiveUnlockZone ZoneOf(PersistentGame g, RoomID id)
    {
        var room = g.Layout.GetRoom(id)!;
        var zone = room.Transform.Find(UnlockZones.ZoneName)?.GameObject.GetComponent<InteractiveUnlockZone>();
        Assert.NotNull(zone);
        return zone!;
    }

    // Walks the cook with the stick until it stands on the point, then lets go.
    private static void WalkTo(PersistentGame g, Vector3 target)
    {
        // The stick is pressed at its centre for one frame first, which gives the later push an
        // origin to be measured from.
        g.Input.SetPointer(StickCentre, true);
        g.Step();
        for (int i = 0; i < 60 * 15; i++)
        {
            var d = target - g.Player.Transform.Position;
            // Height is ignored, as the cook walks on the floor and the target may lie at another
            // level.
            d.Y = 0f;
            // Stopping short also keeps a zero vector away from Normalize, which would return NaN.
            if (d.Length() < 0.25f) break;
            var dir = Vector2.Normalize(new Vector2(d.X, d.Z));
            // Screen Y grows downwards, so a walk towards positive Z pushes the pointer up. The
            // push is 540 * 0.11 = 59.4 pixels, so straight ahead puts the pointer at (270,
            // 640.6).
            g.Input.SetPointer(StickCentre + new Vector2(dir.X, -dir.Y) * (540f * 0.11f), true);
            g.Step();
        }
        g.Input.SetPointer(StickCentre, false);
        g.Step();
        var left = target - g.Player.Transform.Position;
        left.Y = 0f;
        // Looser than the 0.25 at which steering stops, to leave room for movement after the stick
        // is let go.
        Assert.True(left.Length() < 0.6f, "the cook did not reach the zone: " + g.Player.Transform.Position);
    }

    [Fact]
    public void The_first_rooms_entries_are_bought_by_standing_in_the_zone_and_stay_bought_after_a_restart()
    {
        string dir = TestGame.NewTempDir();
        const int bought = 3;
        List<UnlockData> entries;
        double moneyAfter;
        int stationsAfter;
        try
        {
            using (var g = new PersistentGame(dir))
            {
                // Enough money, and the main tasks the first entries wait for.
                GameEntry.Data.Money = 10000;
                var tasks = GameEntry.Data.GetAllTaskDatas();
                // Written before RunToPlay, so the conditions are met when the zone first looks at
                // its entries.
                for (int i = 0; i < 5; i++) GameEntry.UserData.SetBool("TaskComplete" + tasks[i].ID, true);
                g.RunToPlay();
                var zone = ZoneOf(g, RoomID.外带厨房1);
                entries = zone.UnlockDatas;
                Assert.True(entries.Count > bought);
                // Counted beforehand, because the room may start with stations of this type
                // already unlocked.
                int stationsBefore = UnlockedStations(entries[1].TargetID!);
                g.Step(120);
                WalkTo(g, zone.Transform.Position);
                double money = GameEntry.Data.Money;
                for (int k = 0; k < bought; k++)
                {
                    int expect = k + 1;
                    // Once the entry is open it drains from the slow start: time spent waiting for it to open (the
                    // purchase before, the flight to it) must not come out as a burst.
                    int openAt = -1, frame = 0;
                    for (; frame < 60 * 20 && zone.Progress < expect; frame++)
                    {
                        g.Step();
                        // Keeps the first frame in which the entry is open, not in the camera
                        // flight and not still finishing the last purchase.
                        if (openAt < 0 && zone.canUse && !zone.IsInCamera && !zone.IsBuying) openAt = frame;
                    }
                    // Rounded up: a price of 100 at 4 a step takes 25 steps.
                    int steps = (entries[k].Price + zone.CostInUpdate - 1) / zone.CostInUpdate;
                    // The fifth step falls at 0.375 s and each later one 0.02 s after it, with
                    // 0.05 s allowed for frame boundaries. For 25 steps that is 0.375 + 0.4 - 0.05
                    // = 0.725 s.
                    double least = 0.375 + Math.Max(0, steps - 5) * 0.02 - 0.05;
                    Assert.True(openAt >= 0 && (frame - openAt) / 60.0 >= least, $"entry {k} bought {(frame - openAt) / 60.0:0.00} s after it opened");
                    for (int i = 0; i < 60 * 20 && zone.Progress < expect; i++) g.Step();
                    Assert.Equal(expect, zone.Progress);
                    money -= entries[k].Price;
                    // The balance is carried from entry to entry, so an overcharge shows at the
                    // entry that caused it.
                    Assert.Equal(money, GameEntry.Data.Money, 6);
                }
                // Let the last flight end and the zone settle.
                for (int i = 0; i < 60 * 10 && (zone.IsInCamera || zone.IsBuying || !GameEntry.Input.IsEnableInput); i++) g.Step();
                g.Step(60);
                // The second entry grants a station, the first and third a dish, so they are
                // checked by count and by level.
                Assert.Equal(stationsBefore + 1, UnlockedStations(entries[1].TargetID!));
                Assert.True(GameEntry.Data.GetFoodData(entries[0].TargetID!)!.Level >= 1);
                Assert.True(GameEntry.Data.GetFoodData(entries[2].TargetID!)!.Level >= 1);
                // The next entry still has its full price: nothing left over from the last drain
                // went into it.
                Assert.Equal(entries[bought].Price, zone.CurrentPrice);
                moneyAfter = GameEntry.Data.Money;
                stationsAfter = UnlockedStations(entries[1].TargetID!);
                // Walk out: no zone or flight keeps the input.
                WalkTo(g, zone.Transform.Position + new Vector3(0f, 0f, 3f));
                Assert.True(GameEntry.Input.IsEnableInput);
            }
            // Money is not set in this run, so the balance compared below has to come from the
            // folder.
            using (var g = new PersistentGame(dir))
            {
                g.RunToPlay();
                g.Step(30);
                var zone = ZoneOf(g, RoomID.外带厨房1);
                Assert.Equal(bought, zone.Progress);
                Assert.Equal(entries[bought].Price, zone.CurrentPrice);
                Assert.Equal(moneyAfter, GameEntry.Data.Money, 6);
                Assert.Equal(stationsAfter, UnlockedStations(entries[1].TargetID!));
                // A restart inside a finished sequence must not leave the input locked.
                Assert.True(GameEntry.Input.IsEnableInput);
            }
        }
        finally
        {
            TestGame.DeleteDir(dir);
        }
    }

    private static int UnlockedStations(string target)
    {
        // Parse throws when the target is not an equipment name, so pass the target of a station
        // entry, not of a dish.
        var list = GameEntry.Data.GetEquipments(Enum.Parse<EquipmentID>(target));
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsUnlock) n++;
        return n;
    }
}
