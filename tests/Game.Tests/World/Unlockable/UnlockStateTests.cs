/*
 * Checks how rooms and stations are bought, saved, refunded and refreshed, and when they may be
 * bought at all. Most tests change a FurnishedRestaurant, call Restart to shut the services down
 * and boot a new world over the same save folder, and then compare state, price and money. A
 * restart replaces the scene, so rooms and stations must be fetched again before they are checked.
 * The remaining tests cover look-ups that run out, the drink room's pile, a worker's hold on a
 * station, unlock conditions, and rooms scanned in late. Two of them build their scene by hand on
 * a plain TestGame.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Rooms;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Unlockable;

public sealed class UnlockStateTests
{
    [Fact]
    public void A_bought_room_and_station_stay_bought_after_a_restart_with_each_price_under_its_own_identifier()
    {
        using var game = new FurnishedRestaurant();
        var ud = GameEntry.UserData;
        var hall = game.Room(RoomID.二人用餐区);
        var kitchen = game.Room(RoomID.厨房);
        Assert.False(hall.IsUnlock);
        Assert.True(hall.objLock!.ActiveSelf);
        // The default of -1 sets a missing key apart from a stored price, here and in the next
        // line.
        Assert.False(hall.objUnlock!.ActiveSelf);
        // A room always writes its price at load; the full price until something is paid.
        Assert.Equal(hall.Data!.Price, ud.GetInt("Price" + hall.GUID, -1));
        Assert.Equal(kitchen.Data!.Price, ud.GetInt("Price" + kitchen.GUID, -1));
        Assert.NotEqual(hall.GUID, kitchen.GUID);

        // 17 and, further down, 5 are arbitrary but different, so a price saved under the wrong
        // identifier would show up after the restart.
        hall.Price = 17;
        hall.DoUnlock();
        var grill = game.Station(EquipmentID.烧烤架, 0);
        Assert.False(ud.HasKey("Price" + grill.GUID)); // a station's price is written only once something sets it
        grill.Price = 5;
        Assert.True(hall.objUnlock.ActiveSelf);
        Assert.False(hall.objLock.ActiveSelf);

        game.Restart();
        // The variables still point into the world that was shut down; without fetching them again
        // the checks would read old objects, not what was loaded.
        hall = game.Room(RoomID.二人用餐区);
        kitchen = game.Room(RoomID.厨房);
        grill = game.Station(EquipmentID.烧烤架, 0);
        Assert.True(hall.IsUnlock);
        Assert.True(hall.IsShowUnlock);
        Assert.Equal(17, hall.Price);
        Assert.True(hall.objUnlock!.ActiveSelf);
        // The kitchen was not touched, so it proves that the hall's purchase and price did not
        // spill over to another room.
        Assert.False(kitchen.IsUnlock);
        Assert.Equal(kitchen.Data!.Price, kitchen.Price);
        Assert.Equal(5, grill.Price);
        Assert.True(game.Layout.IsOpen("二人用餐区"), "the floor plan shows the bought room open (its doors follow)");
    }

    /// <summary>
    /// DoUnlock has no early exit for an open room: the second call sends the progress event again,
    /// which is why the count is 2 and not 1.
    /// </summary>
    [Fact]
    public void Unlocking_twice_saves_and_announces_again_without_changing_the_state()
    {
        using var game = new FurnishedRestaurant();
        var room = game.Room(RoomID.四人用餐区);
        int progress = 0;
        var reg = GameEntry.Event.Register(StreetGrill.Game.Core.Events.EventID.CheckUnlockProgress, (_, _) => progress++);
        room.DoUnlock();
        room.DoUnlock();
        Assert.Equal(2, progress);
        Assert.True(room.IsUnlock);
        Assert.True(GameEntry.UserData.GetBool("ID" + room.GUID));
    }

    /// <summary>
    /// Pairs a room with the name of its tutorial. The name is used in two ways: alone to ask
    /// whether the tutorial is cleared, and with "GuideNextState" appended as the save key for its
    /// progress.
    /// </summary>
    public static TheoryData<RoomID, string> GuidedRooms => new()
    {
        { RoomID.堂食厨房1, "Guide06" },
        { RoomID.硬菜包厢区, "Guide07" },
        { RoomID.锡纸包厢区, "Guide08" },
        { RoomID.海产包厢区, "Guide09" },
        { RoomID.驻唱间, "Guide10" },
    };

    [Theory]
    [MemberData(nameof(GuidedRooms))]
    public void A_guided_purchase_interrupted_before_its_tutorial_ended_is_undone_and_refunded_exactly_once(RoomID id, string guide)
    {
        using var game = new FurnishedRestaurant();
        var room = game.Room(id);
        int price = room.Data!.Price;
        // Setting Price to 0 by hand stands for a fully paid room without taking anything from the
        // 1000, so a refund shows up as exactly 1000 plus the price.
        GameEntry.Data.Money = 1000;
        room.Price = 0;
        room.DoUnlock();
        GameEntry.UserData.SetInt(guide + "GuideNextState", 1); // the tutorial's unlock step finished, then the game quit

        game.Restart();
        room = game.Room(id);
        Assert.False(room.IsUnlock);
        Assert.Equal(price, room.Price);
        Assert.Equal(1000 + price, GameEntry.Data.Money);
        // The progress is put back to a stored 0, not removed, since a missing key would read as
        // -1. With it cleared and the room locked, the second restart has nothing left to refund.
        Assert.Equal(0, GameEntry.UserData.GetInt(guide + "GuideNextState", -1));

        game.Restart();
        Assert.Equal(1000 + price, GameEntry.Data.Money);
        Assert.False(game.Room(id).IsUnlock);
    }

    /// <summary>
    /// The counterpart of the test above: here no tutorial progress is saved, so loading leaves the
    /// purchase alone. An uncleared tutorial is therefore not enough by itself to undo a room.
    /// </summary>
    [Theory]
    [MemberData(nameof(GuidedRooms))]
    public void A_guided_room_bought_in_play_stays_bought_while_its_tutorial_is_not_cleared(RoomID id, string guide)
    {
        using var game = new FurnishedRestaurant();
        Assert.False(GameEntry.Guide.IsGuideClear(guide));
        var room = game.Room(id);
        GameEntry.Data.Money = 1000;
        room.Price = 0;
        room.DoUnlock();

        // Two restarts, because the first one rewrites the save and the purchase must survive
        // being loaded from that as well.
        game.Restart();
        game.Restart();
        room = game.Room(id);
        Assert.True(room.IsUnlock);
        Assert.Equal(0, room.Price);
        Assert.Equal(1000, GameEntry.Data.Money);
    }

    /// <summary>
    /// Unlike the guided rooms above, the warehouse is locked again at load without any saved
    /// tutorial progress; only the Guide03 flag lets it stay open.
    /// </summary>
    [Fact]
    public void The_warehouse_waits_for_its_tutorial_and_gives_back_what_was_paid_for_it_once()
    {
        using var game = new FurnishedRestaurant();
        var store = game.Room<WarehouseRoom>(RoomID.食物仓库);
        int full = store.Data!.Price;
        GameEntry.Data.Money = 50;
        store.Price = full - 30; // 30 paid so far
        store.DoUnlock();

        game.Restart();
        store = game.Room<WarehouseRoom>(RoomID.食物仓库);
        Assert.False(store.IsUnlock);
        Assert.Equal(full, store.Price);
        // 50 in hand plus the 30 already paid makes 80: the refund is the full price minus the
        // price still open, not the whole price.
        Assert.Equal(80, GameEntry.Data.Money);

        // Now the whole price counts as paid, so the next restart adds all of it, and the one
        // after that adds nothing.
        store.Price = 0;
        store.DoUnlock();
        game.Restart();
        Assert.Equal(80 + full, GameEntry.Data.Money);
        game.Restart();
        Assert.Equal(80 + full, GameEntry.Data.Money);

        // With the flag set the same purchase survives the restart, and the money stays where the
        // last refund left it.
        GameEntry.UserData.SetBool("Guide03", true);
        game.Room<WarehouseRoom>(RoomID.食物仓库).DoUnlock();
        game.Restart();
        Assert.True(game.Room<WarehouseRoom>(RoomID.食物仓库).IsUnlock);
        Assert.Equal(80 + full, GameEntry.Data.Money);
    }

    [Fact]
    public void Running_out_of_stand_points_or_toilet_places_or_drink_machines_gives_none_instead_of_a_crash()
    {
        using var game = new FurnishedRestaurant();
        var room = game.Room(RoomID.二人用餐区);
        int n = room.StandPoints.Count;
        Assert.True(n > 0);
        // Each call hands out the next stand point in list order, so n calls use them all up and
        // the following call has none left.
        for (int i = 0; i < n; i++) Assert.Same(room.StandPoints[i], room.GetInitPos());
        using (var log = LogCapture.Start())
        {
            Assert.Null(room.GetInitPos());
            Assert.Contains(log.TextsOf(LogLevel.Error), e => e.Contains("的StandPoint没有配置 或者 获取时越界"));
        }

        var toilet = game.Room<ToiletRoom>(RoomID.外卫生间);
        // A single place makes the toilet full with one guest.
        toilet.points = new[] { room.StandPoints[0] };
        Assert.Same(room.StandPoints[0], toilet.GetPoint());
        toilet.SetGuest(true);
        Assert.Null(toilet.GetPoint());
        toilet.SetGuest(false);
        // One release more than there were guests: the look-up must still answer null here and not
        // throw.
        toilet.SetGuest(false);
        Assert.Null(toilet.GetPoint());

        using (var log = LogCapture.Start())
        {
            // A dining room has no grill. The caller gets an empty list, not null, and the miss is
            // logged as an error.
            Assert.Empty(room.GetEquipments<EquipmentBase>(EquipmentID.烧烤架));
            Assert.Contains(log.TextsOf(LogLevel.Error), e => e.Contains("中没有设备烧烤架"));
        }
    }

    /// <summary>
    /// The pile starts at height 0 and ends at 0.01 in both cases, while its X and Z stay at 3 and
    /// 4. With fewer than two machines there is no distance between neighbours to move it by.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f)]  // no machine: the pile stays where it was placed
    [InlineData(1, 0.01f)]
    public void A_drink_room_with_fewer_than_two_machines_keeps_its_pile_in_place(int machines, float height)
    {
        using var game = new StreetGrill.Game.Tests.Core.TestGame();
        var go = new StreetGrill.Engine.Scene.GameObject(game.World, "drinks");
        var unlock = new StreetGrill.Engine.Scene.GameObject(game.World, "Unlock", go.Transform);
        new StreetGrill.Engine.Scene.GameObject(game.World, "Lock", go.Transform);
        new StreetGrill.Engine.Scene.GameObject(game.World, "UnlockZone", go.Transform);
        var pile = new StreetGrill.Engine.Scene.GameObject(game.World, "MoneySpawner", unlock.Transform);
        pile.Transform.Position = new System.Numerics.Vector3(3f, 0f, 4f);
        // The machines are placed before the DrinkRoom component is added and set up, so they are
        // already there when the room is initialised.
        for (int i = 0; i < machines; i++)
        {
            var m = new StreetGrill.Engine.Scene.GameObject(game.World, "machine", unlock.Transform).AddComponent<StreetGrill.Game.Restaurant.Service.DrinkMachine>();
            m.EquipmentID = EquipmentID.饮料机;
            m.IsUnlock = true;
        }
        var room = go.AddComponent<DrinkRoom>();
        room.RoomID = RoomID.饮料区;
        room._moneySpawner = pile.Transform;
        // Order matters: the lock and unlock objects are set up first, then the room's data, and
        // only then does Refresh place the pile.
        room.InitLockAndUnlockObj();
        room.InitByDataManager();
        room.Refresh();
        Assert.Equal(new System.Numerics.Vector3(3f, height, 4f), pile.Transform.Position);
    }

    [Fact]
    public void The_drink_rooms_pile_moves_one_machine_further_per_bought_machine()
    {
        using var game = new FurnishedRestaurant();
        var room = game.Room<DrinkRoom>(RoomID.饮料区);
        var machines = room.Equipments;
        Assert.True(machines.Length >= 2);
        var pile = room._moneySpawner!;
        var start = pile.Position;
        // One step is the offset from the first machine to the second, so the test expects the
        // pile to move by that vector whatever way the row runs.
        var step = machines[1].Transform.Position - machines[0].Transform.Position;
        int bought = 0;
        for (int i = 0; i < machines.Length; i++) if (machines[i].IsUnlock) bought++;
        var before = pile.Position;
        // The number of open machines serves as the index of the next one to buy. This holds only
        // while the open ones come first in the array and at least one is still locked.
        machines[bought].DoUnlock();
        room.Refresh();
        Assert.True(System.Numerics.Vector3.Distance(before + step, pile.Position) < 1e-3f, $"{before} + {step} != {pile.Position} (start {start})");
    }

    [Fact]
    public void A_worker_holds_a_station_until_thirty_seconds_after_its_last_arrival()
    {
        using var game = new FurnishedRestaurant();
        var grill = game.Room(RoomID.外带厨房1).GetEquipments<EquipmentBase>(EquipmentID.点单台)[0]!;
        Assert.True(grill.GameObject.ActiveInHierarchy);
        // The test needs some component to act as the worker, and a TrashCan serves for that.
        var worker = new StreetGrill.Engine.Scene.GameObject(game.World, "cook").AddComponent<StreetGrill.Game.Restaurant.Cooking.TrashCan>();
        grill.WorkerIn(worker);
        // 200 steps of 0.1 s are 20 s. The second arrival then restarts the wait, so after 20 s
        // more the station is still held, although 40 s have passed since the first arrival.
        game.Step(200, 0.1f);
        grill.WorkerIn(worker);
        game.Step(200, 0.1f);
        Assert.True(grill.IsWorkerIn);
        // 11 s more make 31 s since the last arrival, just past the limit. The hold ends, but
        // CurrentWorker keeps naming the last worker.
        game.Step(110, 0.1f);
        Assert.False(grill.IsWorkerIn);
        Assert.Same(worker, grill.CurrentWorker);
    }

    [Theory]
    [InlineData(1, true, false, 0)]   // reached: can be bought, no sign
    [InlineData(2, false, true, 2)]   // one level short: the sign shows the level
    [InlineData(3, false, false, 0)]  // further away: no sign
    public void A_level_condition_shows_the_level_sign_only_one_level_ahead(int level, bool canUnlock, bool signShown, int signLevel)
    {
        using var game = new FurnishedRestaurant();
        // The rows are relative to this starting level of 1, so a different start would shift all
        // three cases.
        Assert.Equal(1, GameEntry.Data.Level);
        var room = game.Room(RoomID.四人用餐区);
        room.GameObject.AddComponent<StreetGrill.Game.Progression.UnlockByLevel>().Level = level;
        Assert.Equal(canUnlock, room.IsCanUnlock());
        // The sign is checked right after IsCanUnlock and before any Refresh; the buying zone is
        // checked only after one.
        Assert.Equal(signShown, room.objLevelLock!.ActiveSelf);
        if (signShown) Assert.Equal(signLevel, room.objLevelLock.GetComponent<LevelLock>()!.Level);
        room.Refresh();
        // The buying zone follows the condition alone: at level 2 the sign is shown but the zone
        // stays off.
        Assert.Equal(canUnlock, room.objUnlockZone!.ActiveSelf);
    }

    [Fact]
    public void An_unmet_condition_on_a_parent_keeps_a_station_from_being_bought()
    {
        using var game = new FurnishedRestaurant();
        var desk = game.Room(RoomID.外带厨房1).GetEquipments<EquipmentBase>(EquipmentID.点单台)[0]!;
        var grill = game.Room(RoomID.外带厨房1).GetEquipments<EquipmentBase>(EquipmentID.烧烤架)[0]!;
        Assert.True(grill.IsCanUnlock());
        // The grill now depends on the desk, and its answer follows the desk's IsUnlock at once,
        // with no refresh in between.
        grill.UnlockDependEquipment = desk;
        desk.IsUnlock = false;
        Assert.False(grill.IsCanUnlock());
        desk.IsUnlock = true;
        Assert.True(grill.IsCanUnlock());
        // The desk is open again, so only the condition on the room, which is a parent of the
        // grill, can block it now. A bare UnlockBase counts as unmet.
        game.Room(RoomID.外带厨房1).GameObject.AddComponent<StreetGrill.Game.Progression.UnlockBase>();
        Assert.False(grill.IsCanUnlock());
    }

    [Fact]
    public void Rooms_found_by_a_later_scan_are_set_up_at_the_next_refresh()
    {
        using var game = new StreetGrill.Game.Tests.Core.TestGame();
        GameEntry.Uniform.RefreshData(); // the scene start, before any restaurant exists
        var layout = StreetGrill.Game.Restaurant.Layout.SceneBuilder.Build(game.World, new StreetGrill.Engine.Data.DataFolder(StreetGrill.Game.Tests.Core.TestGame.ShippedContent));
        // The scan makes the new rooms known to the data object, and the second RefreshData sets
        // them up; the refresh before the build had no rooms to work on.
        GameEntry.Data.ScanScene();
        GameEntry.Uniform.RefreshData();
        var room = (RoomBase)GameEntry.Data.GetRoom(RoomID.二人用餐区)!;
        Assert.True(GameEntry.Uniform.IsInitialised(room));
        Assert.Equal(room.Data!.Price, GameEntry.UserData.GetInt("Price" + room.GUID, -1));
        int heard = 0;
        room.DoUnlock();
        Assert.True(layout.IsOpen("二人用餐区"));
        // Built before the refresh, the room still joined the event bus: a progress event refreshes it.
        room.objUnlock!.SetActive(false);
        // Registered only after DoUnlock, so the count holds just the one event sent by hand
        // below.
        GameEntry.Event.Register(StreetGrill.Game.Core.Events.EventID.CheckUnlockProgress, (_, _) => heard++);
        GameEntry.Event.Send(StreetGrill.Game.Core.Events.EventID.CheckUnlockProgress);
        Assert.Equal(1, heard);
        Assert.True(room.objUnlock.ActiveSelf);
    }
}
