using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Invariants;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// The hire pads of the floor plan, played through the joystick on the real game: a room's pads open one at a time
/// once it is bought, standing on one pays the worker off and the worker walks in and works, and the hire is kept
/// by a restart and by a kill right after the last coin.
/// </summary>
public class HirePadTests
{
    private const string First = "外带厨师01";
    private const string Second = "外带厨师02";

    private readonly ITestOutputHelper _out;

    public HirePadTests(ITestOutputHelper output) => _out = output;

    /// <summary>What every frame of these scenarios must keep: orders in one place each, and the input on when nothing holds it.</summary>
    private sealed class Watch
    {
        private readonly RestaurantGame _game;
        public readonly OrderWatch Orders = new();
        public readonly List<string> Faults = new();

        public Watch(RestaurantGame game) => _game = game;

        public void AfterFrame()
        {
            Orders.Check(_game.World);
            var input = GameEntry.Input;
            if (input.Holders.Count == 0 && !input.IsEnableInput && Faults.Count < 5)
                Faults.Add("the input is off with nobody holding it at frame " + Orders.Frames);
        }

        public void AssertSound()
        {
            Orders.AssertSound();
            Assert.Empty(Faults);
            PoolCheck.AssertSound(_game.World, GameEntry.Pool);
        }
    }

    private static GameObject Pad(RestaurantGame g, string staff) =>
        g.Layout.Transform.Find(SceneBuilder.HirePadsName)!.Find("hire." + staff)!.GameObject;

    private static GameObject Zone(RestaurantGame g, string staff) => Pad(g, staff).Transform.Find(SceneBuilder.HireZoneName)!.GameObject;

    private static InteractiveRecruitingStaff PayZone(RestaurantGame g, string staff) => Zone(g, staff).GetComponent<InteractiveRecruitingStaff>()!;

    private static int Hired(string staff)
    {
        int n = 0;
        foreach (var s in GameEntry.Staff.Roster)
            if (s.ID == staff) n++;
        return n;
    }

    /// <summary>Walks onto the pad and stands until its worker is on the roster (or 20 s pass).</summary>
    private static void PayOff(RestaurantGame g, Pilot pilot, Watch watch, string staff, Action? afterLastCoin = null)
    {
        var zone = PayZone(g, staff);
        Assert.True(pilot.WalkTo(zone.ZonePos, 0.25f, 45f, watch.AfterFrame), $"the cook stuck at {g.Player.Transform.Position} on the way to the pad at {zone.ZonePos}");
        for (int i = 0; i < 60 * 20 && Hired(staff) == 0; i++)
        {
            g.Step(1, watch.AfterFrame);
            if (Hired(staff) > 0) afterLastCoin?.Invoke();
        }
        Assert.Equal(1, Hired(staff));
    }

    [Fact]
    public void A_rooms_pads_open_one_at_a_time_and_a_paid_pad_hires_a_worker_who_starts_work_and_stays_hired_after_a_restart()
    {
        string dir = TestGame.NewTempDir();
        try
        {
            double moneyAfter;
            using (var g = new RestaurantGame(dataDir: dir))
            {
                var watch = new Watch(g);
                g.RunToPlay(watch.AfterFrame);
                g.Step(5, watch.AfterFrame);

                // The big-dish room is locked on a fresh save: its first pad waits for it, then shows, alone.
                var bigRoom = g.Layout.GetRoom(RoomID.硬菜包厢区)!;
                Assert.False(bigRoom.IsUnlock);
                Assert.False(Zone(g, "硬菜包厢厨师01").ActiveSelf);
                foreach (var room in g.World.FindObjectsOfType<RoomBase>(includeInactive: true))
                    if (room.RoomID == RoomID.硬菜包厢区) room.DoUnlock();
                g.Step(5, watch.AfterFrame);
                Assert.True(Zone(g, "硬菜包厢厨师01").ActiveSelf);
                Assert.False(Zone(g, "硬菜包厢服务员01").ActiveSelf);

                // The open stall shows its first worker's pad only; its sign offers the worker at the hiring price.
                Assert.True(Zone(g, First).ActiveInHierarchy);
                Assert.False(Zone(g, Second).ActiveSelf);
                var data = GameEntry.Data.GetStaffData(First)!;
                int price = data.Price![0];
                Assert.Equal(price, PayZone(g, First).GetCurPrice());

                GameEntry.Data.Money = 1000;
                int workers = GameEntry.Staff.Workers.Count;
                PayOff(g, new Pilot(g), watch, First);
                Assert.Equal(1000 - price, GameEntry.Data.Money, 6);
                Assert.Equal(1, data.Level);
                Assert.Equal(workers + 1, GameEntry.Staff.Workers.Count);
                var worker = GameEntry.Staff.Workers[^1];
                Assert.Equal(First, worker.StaffData!.ID);

                // The worker's tree starts a moment after it walks in, and it goes about its work.
                var start = worker.Transform.Position;
                var runner = worker.GetComponent<BehaviourTreeRunner>()!;
                g.Step(60 * 8, watch.AfterFrame);
                Assert.True(runner.IsInitialised, "the hired worker's tree never started");
                Assert.True(GameEntry.Staff.HasStaff(StaffID.外带厨师01));
                _out.WriteLine($"worker from {start} to {worker.Transform.Position}, working {worker.IsWorking}");
                Assert.True(System.Numerics.Vector3.Distance(start, worker.Transform.Position) > 1f, "the hired worker stands where it walked in");

                Assert.False(Zone(g, First).ActiveSelf);
                // The next pad opens beside the paid one: a cook still standing there does not start paying for it.
                Assert.Equal(0, Hired(Second));
                Assert.False(Pad(g, Second).GetComponent<UnlockStaffUIControl>()!.IsHired);
                Assert.True(Zone(g, Second).ActiveInHierarchy);
                moneyAfter = GameEntry.Data.Money;
                watch.AssertSound();
            }

            using (var g = new RestaurantGame(dataDir: dir))
            {
                var watch = new Watch(g);
                g.RunToPlay(watch.AfterFrame);
                g.Step(30, watch.AfterFrame);
                Assert.Equal(1, Hired(First));
                int running = 0;
                foreach (var w in GameEntry.Staff.Workers)
                    if (w.StaffData?.ID == First) running++;
                Assert.Equal(1, running);
                Assert.False(Zone(g, First).ActiveSelf);
                Assert.True(Zone(g, Second).ActiveInHierarchy);
                Assert.True(GameEntry.Data.Money >= moneyAfter - 1e-6, "the restart lost money");
                watch.AssertSound();
            }
        }
        finally { TestGame.DeleteDir(dir); }
    }

    [Fact]
    public void A_kill_right_after_the_last_coin_loses_neither_the_money_nor_the_hire()
    {
        string dir = TestGame.NewTempDir();
        string killed = TestGame.NewTempDir();
        try
        {
            double money = 0;
            using (var g = new RestaurantGame(dataDir: dir))
            {
                var watch = new Watch(g);
                g.RunToPlay(watch.AfterFrame);
                GameEntry.Data.Money = 500;
                bool copied = false;
                // The files as they stand at the end of the paying frame are what a kill before the next frame leaves.
                PayOff(g, new Pilot(g), watch, First, () =>
                {
                    if (copied) return;
                    copied = true;
                    money = GameEntry.Data.Money;
                    foreach (var file in Directory.GetFiles(dir))
                        if (Path.GetFileName(file) != StreetGrill.Engine.Storage.DataPaths.LockFileName)
                            File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
                });
                Assert.True(copied);
                watch.AssertSound();
            }

            using var after = new RestaurantGame(dataDir: killed);
            var w2 = new Watch(after);
            after.RunToPlay(w2.AfterFrame);
            after.Step(30, w2.AfterFrame);
            Assert.Equal(1, Hired(First));
            Assert.Equal(1, GameEntry.Data.GetStaffData(First)!.Level);
            Assert.Equal(money, GameEntry.Data.Money, 6);
            Assert.False(Zone(after, First).ActiveSelf);
            Assert.True(Zone(after, Second).ActiveInHierarchy);
            w2.AssertSound();
        }
        finally
        {
            TestGame.DeleteDir(dir);
            TestGame.DeleteDir(killed);
        }
    }
}
