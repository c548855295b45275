/*
 * Pins down what the services behind GameEntry do for their callers: task counters, buffs,
 * tutorials, staff, guests, ad pickups, room events, deliveries and the BBQ table. A test boots a
 * TestGame, drives a service through its public members, then reads back its state, the saved
 * values in GameEntry.UserData, the events sent or the log. Reboot shows which state survives in
 * the save. Recorders and log captures are declared after the game, so they are disposed before
 * it, while the event service still exists.
 */
using System.Globalization;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Entry;

/// <summary>The behaviour that the registry's later services already have, as other code relies on it.</summary>
public class NeighbourServiceTests
{
    /// <summary>
    /// Keeps the delegate in a field because UnRegister must receive the same instance that was
    /// registered. With no ids it hears nothing. The list keeps arrival order, which the tests
    /// compare.
    /// </summary>
    private sealed class Counter : IDisposable
    {
        private readonly Action<int, object[]> _handler;
        private readonly EventID[] _ids;
        public readonly List<EventID> Heard = new();

        public Counter(params EventID[] ids)
        {
            _ids = ids;
            _handler = (id, _) => Heard.Add((EventID)id);
            foreach (var id in ids) GameEntry.Event.Register(id, _handler);
        }

        public void Dispose()
        {
            foreach (var id in _ids) GameEntry.Event.UnRegister(id, _handler);
        }
    }

    [Fact]
    public void Daily_counters_are_kept_only_from_level_3()
    {
        using var game = new TestGame();
        var task = GameEntry.Task;
        task.CompleteOrderTask();
        Assert.Equal(1, task.OrderCount);
        Assert.Equal(0, task.DailyOrder);

        // The first order came in below level 3 and reached only the running total. The next two
        // reach both counters, giving 1 + 2 = 3 in total and 2 for the day.
        GameEntry.Data.Level = 3;
        task.CompleteOrderTask();
        task.CompleteOrderTask();
        Assert.Equal(3, task.OrderCount);
        Assert.Equal(2, task.DailyOrder);
        // Reads the stored value too, since the daily figure is saved under a key made from the
        // date and the counter name.
        Assert.Equal(2, GameEntry.UserData.GetInt(StreetGrill.Game.Progression.TaskManager.DailyKey("DailyOrder")));
    }

    [Fact]
    public void The_daily_key_is_the_date_with_colons_whatever_the_locale_time_separator()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture itself is read-only, so a clone is changed. In a custom date format
            // ":" stands for the culture's time separator, so a key formatted with the current
            // culture would come out as 2027.01.05 and miss the entries saved under the colon
            // form.
            var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            dotted.DateTimeFormat.TimeSeparator = ".";
            CultureInfo.CurrentCulture = dotted;
            using var clock = WallClock.Use(() => new DateTime(2027, 1, 5, 18, 0, 0));
            Assert.Equal("2027:01:05DailyClean", StreetGrill.Game.Progression.TaskManager.DailyKey("DailyClean"));
        }
        finally
        {
            // The culture outlives the test on this thread, so it is put back even when the
            // assertion fails.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// A null name matches no counter, so the Wine row demands that the run counters and the four
    /// daily ones stay 0 while both refresh events are still sent.
    /// </summary>
    [Theory]
    [InlineData(FoodBelong.Kebabs, "KebabsCount", "DailyBBQ")]
    [InlineData(FoodBelong.BigFood, "BigFoodCount", "DailyBigFood")]
    [InlineData(FoodBelong.TinfoilFood, "TinfoilFoodCount", "DailyTinfoil")]
    [InlineData(FoodBelong.SeadFood, "SeadFoodCount", "DailySeafood")]
    [InlineData(FoodBelong.Wine, null, null)]
    public void A_grilled_dish_counts_for_its_family_and_refreshes_the_task_panels(FoodBelong belong, string? runField, string? daily)
    {
        using var game = new TestGame();
        // Daily counters need level 3 or higher; below it the expected daily 1 would be 0.
        GameEntry.Data.Level = 5;
        using var events = new Counter(EventID.RefreshTaskUI, EventID.RefreshDailyUI);
        var task = GameEntry.Task;

        task.CompleteBBQTask(belong);

        // Picks the public int fields of TaskManager and skips constants. A public int field added
        // there is checked automatically and must stay 0 unless the row names it.
        var runCounters = typeof(StreetGrill.Game.Progression.TaskManager).GetFields().Where(f => f.FieldType == typeof(int) && !f.IsLiteral);
        foreach (var f in runCounters) Assert.Equal(f.Name == runField ? 1 : 0, (int)f.GetValue(task)!);
        foreach (var name in new[] { "DailyBBQ", "DailyBigFood", "DailyTinfoil", "DailySeafood" })
            Assert.Equal(name == daily ? 1 : 0, GameEntry.UserData.GetInt(StreetGrill.Game.Progression.TaskManager.DailyKey(name)));
        Assert.Equal(new[] { EventID.RefreshTaskUI, EventID.RefreshDailyUI }, events.Heard);
    }

    /// <summary>
    /// The last column lists the events in the order they must be sent, separated by commas.
    /// CompleteOrderTask announces RefreshUIData where the other reports with a daily counter
    /// announce RefreshDailyUI. A null name means that the report has no counter of that sort.
    /// </summary>
    [Theory]
    [InlineData("CompleteOrderTask", "OrderCount", "DailyOrder", "RefreshTaskUI,RefreshUIData")]
    [InlineData("CompleteClearTask", "ClearCount", "DailyClean", "RefreshTaskUI,RefreshDailyUI")]
    [InlineData("CompleteCarryTask", "CarryCount", null, "RefreshTaskUI")]
    [InlineData("CompleteWineTask", "WineCount", null, "RefreshTaskUI")]
    [InlineData("CompleteTakeawayTask", "TakeawayCount", "DailyTakeaway", "RefreshTaskUI,RefreshDailyUI")]
    [InlineData("CompleteDailyTask", null, "DailyTaskCount", "RefreshDailyUI")]
    public void Each_work_report_counts_its_own_counters_and_refreshes_its_panels_in_order(string report, string? runField, string? daily, string sent)
    {
        using var game = new TestGame();
        GameEntry.Data.Level = 3;
        var task = GameEntry.Task;
        using var events = new Counter(EventID.RefreshTaskUI, EventID.RefreshDailyUI, EventID.RefreshUIData);

        // The report is found by name and called without arguments, so renaming a method or giving
        // it parameters breaks its row at run time, not at compile time.
        typeof(StreetGrill.Game.Progression.TaskManager).GetMethod(report)!.Invoke(task, null);

        var runCounters = typeof(StreetGrill.Game.Progression.TaskManager).GetFields().Where(f => f.FieldType == typeof(int) && !f.IsLiteral);
        foreach (var f in runCounters) Assert.Equal(f.Name == runField ? 1 : 0, (int)f.GetValue(task)!);
        // Properties are matched by the prefix alone and cast to int, so a public property of
        // another type whose name starts with Daily would make this loop throw.
        var dailies = typeof(StreetGrill.Game.Progression.TaskManager).GetProperties().Where(p => p.Name.StartsWith("Daily", StringComparison.Ordinal));
        foreach (var d in dailies) Assert.Equal(d.Name == daily ? 1 : 0, (int)d.GetValue(task)!);
        Assert.Equal(sent.Split(',').Select(Enum.Parse<EventID>), events.Heard);
    }

    [Fact]
    public void The_completed_task_count_counts_claimed_main_tasks_only()
    {
        using var game = new TestGame();
        var tasks = GameEntry.Data.GetAllTaskDatas();
        // Guards the use of tasks[2] below.
        Assert.True(tasks.Count >= 3);
        Assert.Equal(0, GameEntry.Task.GetCompletedTaskCount());

        GameEntry.UserData.SetBool("TaskComplete" + tasks[0].ID, true);
        GameEntry.UserData.SetBool("TaskComplete" + tasks[2].ID, true);
        // An id outside the task table must not count, so the expected result is 2 although three
        // flags are set. The count therefore has to go by the table and not by the saved keys.
        GameEntry.UserData.SetBool("TaskComplete" + "no_such_task", true);
        Assert.Equal(2, GameEntry.Task.GetCompletedTaskCount());
    }

    [Fact]
    public void Collected_money_is_a_saved_running_total()
    {
        using var game = new TestGame();
        GameEntry.Task.CompleteCollectMoneyTask(40);
        GameEntry.Task.CompleteCollectMoneyTask(2);
        // The restart drops the services held in memory, so the 42 can only come from the save.
        game.Reboot();
        Assert.Equal(42, GameEntry.Task.CollectMoneyCount);
    }

    /// <summary>
    /// Rounding goes up, towards positive infinity: 3 × 1.05 = 3.15 gives 4. At level 2, 7 becoming
    /// 11 means a factor above 10/7, so -3 comes to less than -4.28 and rounds up to -4, not -5.
    /// The 1.1 row is sensitive to precision: 1.1f is slightly more than 1.1, so multiplying by 100
    /// in double would round up to 111 instead of 110.
    /// </summary>
    [Theory]
    [InlineData(100, 1f, 1, 100)]
    [InlineData(100, 1.1f, 1, 110)]
    [InlineData(7, 1f, 2, 11)]
    [InlineData(3, 1.05f, 1, 4)]
    [InlineData(0, 1.3f, 4, 0)]
    [InlineData(-3, 1f, 2, -4)]
    public void Sale_money_is_the_amount_times_buff_plus_level_share_rounded_up(int amount, float moneyBuff, int level, int expected)
    {
        using var game = new TestGame();
        GameEntry.Data.Level = level;
        // The buff starts at 1 and AddMoneyBuff adds to it, so only the difference is passed.
        GameEntry.Buff.AddMoneyBuff(moneyBuff - 1f);
        Assert.Equal(expected, GameEntry.Buff.GetMoney(amount));
    }

    [Fact]
    public void Multipliers_start_at_1_except_the_staff_walk_and_every_write_is_announced()
    {
        using var game = new TestGame();
        var buff = GameEntry.Buff;
        Assert.Equal(1f, buff.MoneyBuff);
        Assert.Equal(1f, buff.WorkSpeedBuff);
        Assert.Equal(1f, buff.PlayerMoveSpeedBuff);
        Assert.Equal(2f, buff.StaffMoveSpeedBuff);
        Assert.Equal(30, buff.GetDrinkMoney(30));

        using var events = new Counter(EventID.RefreshBuff);
        buff.PlayerMoveSpeedBuff = 1.2f;
        // Writes the value already held; it is still announced, which makes four events for four
        // writes.
        buff.PlayerMoveSpeedBuff = 1.2f;
        buff.DrickPriceBuff = 1.5f;
        buff.MoveSpeedBuff = 1.5f;
        Assert.Equal(4, events.Heard.Count);
        Assert.Equal(45, buff.GetDrinkMoney(30));
        // MoveSpeedBuff shifts the staff speed instead of scaling it: going from 1 to 1.5 moves 2
        // to 2.5, where multiplying would give 3. The player's 1.2 has no part in it.
        Assert.Equal(2.5f, buff.StaffMoveSpeedBuff);
    }

    [Fact]
    public void A_tutorial_is_clear_when_its_id_holds_true()
    {
        using var game = new TestGame();
        Assert.False(GameEntry.Guide.IsGuideClear("Guide03"));
        using var log = LogCapture.Start();
        GameEntry.Guide.GuideClear("Guide03");
        Assert.True(GameEntry.Guide.IsGuideClear("Guide03"));
        // The flag is saved under the bare tutorial id, so other code can read it without going
        // through the guide service.
        Assert.True(GameEntry.UserData.GetBool("Guide03"));
        Assert.False(GameEntry.Guide.IsGuideClear("Guide04"));
        Assert.Contains("完成新手引导:Guide03", log.TextsOf(LogLevel.Info));
    }

    [Fact]
    public void A_hired_worker_stays_on_the_saved_roster_and_a_damaged_roster_reads_empty()
    {
        using var game = new TestGame();
        // The inner block disposes the recorder before the reboot, which replaces the event
        // service it registered with.
        using (var events = new Counter(EventID.CheckUnlockProgress, EventID.RefreshTaskUI))
        {
            GameEntry.Staff.AddStaffData(new StaffData { ID = "服务员01", PrefabName = "waiter" });
            Assert.Equal(new[] { EventID.CheckUnlockProgress, EventID.RefreshTaskUI }, events.Heard);
        }
        game.Reboot();
        Assert.Equal("服务员01", Assert.Single(GameEntry.Staff.Roster).ID);

        // JSON cut off in the middle: the restart must still succeed and give an empty roster.
        GameEntry.UserData.SetString("StaffData", "{\"Data\":[{\"ID\":");
        game.Reboot();
        Assert.Empty(GameEntry.Staff.Roster);
    }

    [Fact]
    public void The_developer_switch_for_guest_spawning_flips_on_its_event_only_while_the_service_is_active()
    {
        using var game = new TestGame();
        var guest = GameEntry.Guest;
        Assert.True(guest.isCanGenerateGuestAndOrder);
        Assert.Equal(new[] { 2f, 6f, 10f, 12f }, guest.SpawnPeriods);

        GameEntry.Event.Send(EventID.Test_ChangeGuestGenarate);
        Assert.False(guest.isCanGenerateGuestAndOrder);
        // The event flips the switch, so a second one that got through would turn it back to true.
        // Staying false shows that it was dropped while the object was inactive and not delivered
        // later.
        guest.GameObject.SetActive(false);
        GameEntry.Event.Send(EventID.Test_ChangeGuestGenarate);
        guest.GameObject.SetActive(true);
        Assert.False(guest.isCanGenerateGuestAndOrder);
    }

    [Fact]
    public void Until_the_first_tutorial_is_done_play_starts_with_input_off_and_clearing_it_hands_input_back()
    {
        using var game = new TestGame();
        // Start-up looks for this template; without it the tutorial is skipped and input stays on.
        game.World.Templates.Register("Guide01_TreeRunner", w => new StreetGrill.Engine.Scene.GameObject(w, "Guide01_TreeRunner"));
        var guide = GameEntry.Guide;
        guide.DoGameStartGuide();
        Assert.True(guide.IsStarted);
        Assert.False(GameEntry.Input.IsEnableInput);

        using var log = LogCapture.Start();
        guide.GuideClear("Guide01");
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.True(guide.IsGuideClear("Guide01"));
        Assert.Contains("完成新手引导:Guide01", log.TextsOf(LogLevel.Info));

        // Once the cleared flag is saved, the next start leaves input on.
        game.Reboot();
        GameEntry.Guide.DoGameStartGuide();
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void Without_the_first_tutorial_in_the_build_play_starts_with_input_on_and_nothing_saved()
    {
        // No template is registered here. The start must log a warning naming it, and must not
        // save Guide01 as done, since the player never went through it.
        using var game = new TestGame();
        using var log = LogCapture.Start();
        GameEntry.Guide.DoGameStartGuide();
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.False(GameEntry.UserData.HasKey("Guide01"));
        Assert.Contains(log.TextsOf(LogLevel.Warning), w => w.Contains("Guide01_TreeRunner"));
    }

    private sealed class TestRoom : StreetGrill.Game.Restaurant.Unlockable.RoomBase { }

    /// <summary>
    /// Builds a focus request on a fresh object. A null room leaves the object without a room
    /// component, as for a zone.
    /// </summary>
    private static StreetGrill.Game.Core.Camera.CameraFocusEvent Focus(RoomID? room, StreetGrill.Game.Core.Camera.CameraFocusPriority priority)
    {
        var target = new StreetGrill.Engine.Scene.GameObject("target");
        if (room is RoomID id) target.AddComponent<TestRoom>().RoomID = id;
        return new StreetGrill.Game.Core.Camera.CameraFocusEvent(target, priority);
    }

    [Fact]
    public void A_running_tutorial_takes_the_warehouse_focus_or_zone_reveals_from_the_camera()
    {
        using var game = new TestGame();
        var guide = GameEntry.Guide;
        var zone = StreetGrill.Game.Core.Camera.CameraFocusPriority.Zone;
        var room = StreetGrill.Game.Core.Camera.CameraFocusPriority.Room;
        // With no tutorial running, neither request is taken and the camera keeps both.
        Assert.False(guide.IsGuideNeedControllerCamera(Focus(RoomID.食物仓库, room)));
        Assert.False(guide.IsGuideNeedControllerCamera(Focus(null, zone)));

        // Guide03 takes only the warehouse: another room and a zone are refused. The request it
        // takes is kept in CameraFocusEvents, while refused ones leave no entry.
        guide.StartGuide("Guide03");
        var warehouse = Focus(RoomID.食物仓库, room);
        Assert.True(guide.IsGuideNeedControllerCamera(warehouse));
        Assert.False(guide.IsGuideNeedControllerCamera(Focus((RoomID)4013, room)));
        Assert.False(guide.IsGuideNeedControllerCamera(Focus(null, zone)));
        Assert.Same(warehouse, Assert.Single(guide.CameraFocusEvents));

        // Guide07 takes zone requests and refuses this room request; once it is cleared, zones go
        // back to the camera.
        guide.StartGuide("Guide07");
        Assert.True(guide.IsGuideNeedControllerCamera(Focus(null, zone)));
        Assert.False(guide.IsGuideNeedControllerCamera(Focus(null, room)));
        Assert.Single(guide.CameraFocusEvents);

        guide.GuideClear("Guide07");
        Assert.False(guide.IsGuideNeedControllerCamera(Focus(null, zone)));
    }

    [Fact]
    public void The_developer_panel_clears_one_tutorial_or_all_and_cannot_start_one_without_its_condition()
    {
        using var game = new TestGame();
        var guide = GameEntry.Guide;
        // True asks for a start and false for a clear. The start condition is not met here, so
        // nothing runs and no key is written.
        guide.StarOrClearGuideForUIGM("Guide05", true);
        Assert.False(GameEntry.UserData.HasKey("Guide05"));
        Assert.False(guide.IsGuideRunning("Guide05"));

        guide.StarOrClearGuideForUIGM("Guide05", false);
        Assert.True(guide.IsGuideClear("Guide05"));

        // Capturing starts after the single clear, so its log line stays out. Clearing everything
        // at once must set the flags without the completion line that GuideClear writes for a
        // tutorial.
        using var log = LogCapture.Start();
        guide.ClearAllGuideForTest();
        Assert.All(StreetGrill.Game.Tutorial.GuideManager.GuideIds, id => Assert.True(guide.IsGuideClear(id), id));
        // Fixes the number of tutorials, so adding or removing one means changing this figure too.
        Assert.Equal(16, StreetGrill.Game.Tutorial.GuideManager.GuideIds.Count);
        Assert.DoesNotContain(log.TextsOf(LogLevel.Info), l => l.StartsWith("完成新手引导:", StringComparison.Ordinal));
    }

    [Fact]
    public void Ad_pickups_come_every_60_s_only_after_the_first_tutorial_and_a_reset_restarts_the_wait()
    {
        using var game = new TestGame();
        game.World.Templates.Register("Guide01_TreeRunner", w => new StreetGrill.Engine.Scene.GameObject(w, "Guide01_TreeRunner"));
        var ad = GameEntry.ADReward;
        ad.StartADRewardCheck();
        // Four steps of 0.25 s make one second. These 61 s pass the 60 s interval, yet nothing
        // appears because Guide01 is not done.
        game.Step(61 * 4, 0.25f);
        Assert.Equal(0, ad.GeneratedCount);

        GameEntry.UserData.SetBool("Guide01", true);
        game.Step(60 * 4, 0.25f);
        Assert.Equal(1, ad.GeneratedCount);
        Assert.Equal(0, ad.LastGeneratedType);

        // Thirty seconds, a reset and 45 more are 75 s since the last pickup but only 45 s since
        // the reset, so none is due. Another 16 s bring the wait to 61 s and the second one
        // appears.
        game.Step(30 * 4, 0.25f);
        ad.ReSet();
        game.Step(45 * 4, 0.25f);
        Assert.Equal(1, ad.GeneratedCount);
        game.Step(16 * 4, 0.25f);
        Assert.Equal(2, ad.GeneratedCount);

        // This request is met at once, with the given type and without waiting for the interval,
        // and checking goes on afterwards.
        ad.GenerateADRewardSoon(1);
        Assert.Equal(3, ad.GeneratedCount);
        Assert.Equal(1, ad.LastGeneratedType);
        Assert.True(ad.IsChecking);
    }

    /// <summary>
    /// A result of -1 means that no event was created. Id 0 needs its saved switch unless isGM is
    /// set, id 3 starts with neither, and id 4 starts nothing even with isGM.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, -1)]
    [InlineData(0, false, true, 0)]
    [InlineData(0, true, false, 0)]
    [InlineData(3, false, false, 3)]
    [InlineData(13, false, true, 13)]
    [InlineData(4, true, false, -1)]
    public void A_room_event_starts_outside_the_developer_panel_only_while_its_switch_is_on(int id, bool isGM, bool switchOn, int started)
    {
        using var game = new TestGame();
        if (switchOn) GameEntry.UserData.SetBool("EnableRoomEvent" + id, true);
        GameEntry.RoomEvent.CreateEvent(id, isGM);
        Assert.Equal(started, GameEntry.RoomEvent.LastCreatedEventId);
    }

    [Fact]
    public void A_delivery_trip_counts_for_the_tasks_and_starts_with_clean_counters()
    {
        using var game = new TestGame();
        GameEntry.Data.Level = 3;
        var island = GameEntry.Island;
        // Leftovers of an earlier trip, set to non-zero values so that the reset is visible.
        island.Times = 4;
        island.GoodCount = 30;
        island.BadTimes = 1;
        using var events = new Counter(EventID.RefreshTaskUI, EventID.RefreshDailyUI);

        island.DoTakeOrder();

        Assert.Equal((0, 0, 0), (island.Times, island.GoodCount, island.BadTimes));
        Assert.Equal(1, GameEntry.Task.TakeawayCount);
        Assert.Equal(1, GameEntry.Task.DailyTakeaway);
        Assert.Equal(new[] { EventID.RefreshTaskUI, EventID.RefreshDailyUI }, events.Heard);
    }

    [Fact]
    public void The_BBQ_customers_are_the_shipped_table_in_file_order()
    {
        using var game = new TestGame();
        var table = GameEntry.Util.ReadJsonDataFromStreamAssets<BBQData>("BBQ");
        // Without this check, two empty tables would pass the comparison below.
        Assert.NotEmpty(GameEntry.BBQ.BBQDatas);
        Assert.Equal(table.Select(d => d.ID), GameEntry.BBQ.BBQDatas.Select(d => d.ID));
    }
}
