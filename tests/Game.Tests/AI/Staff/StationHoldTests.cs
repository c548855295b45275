/*
 * Plays a cook's job by hand and checks when a station held by a worker is freed without an
 * explicit release. A thirty-second guard looks at the holder and keeps the hold only if the
 * worker exists, is shown, is working and still targets that station. Each case holds the station
 * for 20 s, changes one of those conditions, then steps past two guards.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Staff;

public class StationHoldTests
{
    public enum After
    {
        StillWorkingThere,
        Vanished,
        Hidden,
        WentIdle,
        MovedToAnotherStation,
    }

    [Theory]
    [InlineData(After.StillWorkingThere, true)]
    [InlineData(After.Vanished, false)]
    [InlineData(After.Hidden, false)]
    [InlineData(After.WentIdle, false)]
    [InlineData(After.MovedToAnotherStation, false)]
    public void A_station_outlasts_the_thirty_second_guard_only_while_its_worker_is_still_at_work_there(After what, bool heldAfterAMinute)
    {
        using var game = new FurnishedRestaurant();
        game.Step(1);
        var room = game.Room(RoomID.外带厨房1);
        var desks = room.GetEquipments<EquipmentBase>(EquipmentID.点单台);
        var station = desks[0]!;
        // The worker's own tree stays unstarted: this test plays the job by hand.
        var worker = GameEntry.Staff.CreateStaff(GameEntry.Data.GetStaffData("厨师01")!, 1e9f)!;
        var center = worker.GetComponent<WorkerCenter>()!;
        // All three are set as a real job would set them; without the working flag or the target,
        // the first guard would free the station even in the case that should keep it.
        center.IsWorking = true;
        center.TargetEquipment = station;
        station.WorkerIn(center);

        game.Step(200, 0.1f); // 20 s: within the guard, whatever happens next
        Assert.True(station.IsWorkerIn);
        switch (what)
        {
            case After.Vanished: GameObject.Destroy(worker); break;
            case After.Hidden: worker.SetActive(false); break;
            case After.WentIdle: center.IsWorking = false; break;
            case After.MovedToAnotherStation: center.TargetEquipment = game.Station(EquipmentID.烧烤架); break;
        }
        game.Step(450, 0.1f); // 65 s in all: past two guards
        Assert.Equal(heldAfterAMinute, station.IsWorkerIn);

        if (!heldAfterAMinute) return;
        // The long job ends without a release: the next guard frees the station.
        center.IsWorking = false;
        // Thirty more seconds, 95 in all, span one whole guard period wherever the last one fell.
        game.Step(300, 0.1f);
        Assert.False(station.IsWorkerIn);
    }
}
