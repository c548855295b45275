/*
 * Tests the booted DataManager: finding records, drawing guest groups, money and the other
 * currencies, and how start-up deals with damaged content. Each test starts its own TestGame and
 * works through the static GameEntry; Reboot restarts the game to show what was saved. Tests that
 * need broken files work on a copy of the content folder and delete it in a finally block. Log
 * messages and events are captured by helpers that hear just what happens after they start, so
 * where they are created matters.
 */
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Order;
using Xunit;

namespace StreetGrill.Game.Tests.Core.DataManager;

public class DataManagerTests
{
    [Fact]
    public void Shipped_tables_load_and_records_are_found_by_id()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        // The counts match the ID enums without None, for example FoodID 1001 to 1048 for 48
        // dishes. Adding a record means changing both.
        Assert.Equal(48, data.FoodDatas.Count);
        Assert.Equal(32, data.RoomDatas.Count);
        Assert.Equal(49, data.EquipmentDatas.Count);
        Assert.Equal(45, data.StaffDatas.Count);
        Assert.Equal(525, data.TaskDatas.Count);
        Assert.Equal(15, data.RoomUnlockDatas.Count);

        // Lookup by enum value and by name gives the very object in the list, not a copy, so a
        // change made through one is seen through the other.
        Assert.Same(data.FoodDatas[0], data.GetFoodData(FoodID.烤香肠));
        Assert.Same(data.GetFoodData(FoodID.汽水), data.GetFoodData("汽水"));
        Assert.Equal("task_525", data.GetTaskData(TaskID.task_525)!.ID);
        Assert.Equal("level_3", data.GetLevelUpData(3)!.ID);
        Assert.Equal("daily_12", data.GetDailyData(DailyID.daily_12)!.ID);
        Assert.Equal("情侣男01", data.GetEmojiData("情侣男01")!.ID);
        Assert.Equal(7, data.GetLevelUpSystemData(7)!.Type);
        Assert.Null(data.GetLevelUpSystemData(99));

        var exp = data.GetExp();
        Assert.Equal(49, exp.Count);
        // The first level has no step, so the list is shifted by one: entry 0 is the Exp of the
        // second level, and 50 levels give 49 entries. A new list is returned on each call.
        Assert.Equal(data.levelUpDatas[1].Exp, exp[0]);
        Assert.NotSame(exp, data.GetExp());
        Assert.Equal(RoomID.外带厨房1, data.RoomUnlockDatas[4].RoomID);
        Assert.NotEmpty(data.GetUnlockDatas(RoomID.堂食厨房1));
        // A room without unlock steps gives an empty list, not null, so callers can loop over it
        // directly.
        Assert.Empty(data.GetUnlockDatas(RoomID.厨房));
    }

    [Fact]
    public void A_missing_record_logs_its_name_in_red_and_gives_null()
    {
        using var game = new TestGame();
        // Started after the game has booted, so warnings logged during start-up are not captured.
        // The expected text includes the colour tags around the ID.
        using var log = LogCapture.Start();
        Assert.Null(GameEntry.Data.GetFoodData("不存在"));
        Assert.Null(GameEntry.Data.GetStaffData("厨师99"));
        Assert.Contains("找不到ID为<color=red>不存在</color>的FoodData数据", log.TextsOf(LogLevel.Warning));
        Assert.Contains("找不到ID为<color=red>厨师99</color>的StaffData数据", log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void A_group_is_drawn_from_its_kind_and_stamped_with_it()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        var kind = data.GetNpcGroupData(NpcGroupID.fourpeople)!;
        // Clears the stamp first, so the value checked in the loop can only come from
        // GetGroupData.
        foreach (var c in kind.Group) c.GroupID = NpcGroupID.None;
        var seen = new HashSet<Group>();
        // Enough draws that missing a composition is very unlikely: with ten equally likely ones
        // the chance is about 7 in a billion. A kind with far more compositions would need more
        // draws.
        for (int i = 0; i < 200; i++)
        {
            var group = data.GetGroupData(NpcGroupID.fourpeople)!;
            Assert.Contains(group, kind.Group);
            Assert.Equal(NpcGroupID.fourpeople, group.GroupID);
            seen.Add(group);
        }
        Assert.Equal(kind.Group.Count, seen.Count);
    }

    [Fact]
    public void The_first_menu_dish_is_open_with_unlimited_stock_after_the_first_start()
    {
        using var game = new TestGame();
        var first = GameEntry.Data.GetFoodData(GameEntry.Order.DefaultFoods[0])!;
        Assert.Equal("烤香肠", first.ID);
        Assert.Equal(1, first.Level);
        Assert.Equal(-1, first.CurCount);
        // Shows that the -1 above was put there by start-up and is not simply the dish's MaxCount.
        Assert.NotEqual(-1, first.MaxCount);

        // Raises the level before restarting, since a start that opened the first dish again would
        // put it back to 1.
        first.Level = 3;
        game.Reboot();
        Assert.Equal(3, GameEntry.Data.GetFoodData(FoodID.烤香肠)!.Level);
    }

    [Fact]
    public void Food_average_is_the_truncated_mean_of_the_open_menu_dishes()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        var menu = GameEntry.Order.DefaultFoods;
        var a = data.GetFoodData(menu[0])!;
        var b = data.GetFoodData(menu[1])!;
        a.Sell = 10;
        b.Sell = 15;
        // The first dish is already open after boot, so opening the second makes two: (10 + 15) /
        // 2 is 12.5, cut to 12. With both locked the result is 0 and not a division by zero.
        b.Level = 1;
        Assert.Equal(12, data.GetFoodAverage());
        a.Level = 0;
        b.Level = 0;
        Assert.Equal(0, data.GetFoodAverage());
    }

    [Fact]
    public void Currencies_persist_across_a_restart_and_send_their_events()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        Assert.Equal(1, data.Level);
        Assert.Equal(0f, data.LevelBuff);
        // Has its own block so that listening ends before Reboot. Setting Exp sends AddExp; the
        // other five setters send RefreshUIData.
        using (var heard = new HeardEvents(EventID.RefreshUIData, EventID.AddExp))
        {
            data.Money = 1234.5;
            data.Gold = 7;
            data.Exp = 40;
            data.LvPoint = 2;
            data.Level = 5;
            data.FiveStarCount = 9;
            Assert.Equal(new[] { EventID.RefreshUIData, EventID.RefreshUIData, EventID.AddExp, EventID.RefreshUIData, EventID.RefreshUIData, EventID.RefreshUIData }, heard.Heard);
        }
        // Level 1 gives a share of 0 and level 5 gives 2.0.
        Assert.Equal(2.0f, data.LevelBuff);

        game.Reboot();
        // Fetched again because the reference taken before the restart belongs to the previous
        // run.
        data = GameEntry.Data;
        Assert.Equal(1234.5, data.Money);
        Assert.Equal(7, data.Gold);
        Assert.Equal(40, data.Exp);
        Assert.Equal(2, data.LvPoint);
        Assert.Equal(5, data.Level);
        Assert.Equal(9, data.FiveStarCount);
        Assert.Equal("1234.5", GameEntry.UserData.GetString("Money"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Adding_money_reports_whole_coins_and_sends_only_when_asked(bool needUpdateUI)
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        // Set before listening starts, so the event sent by this assignment is not counted.
        data.Money = 0.75;
        using var heard = new HeardEvents(EventID.RefreshUIData);
        data.AddMoney(250.6, needUpdateUI);
        // The task counter takes the whole part of the amount added, 250 of 250.6, and not of the
        // new balance, which would be 251. The balance itself keeps its fraction.
        Assert.Equal(250, GameEntry.Task.CollectMoneyCount);
        Assert.Equal(0.75 + 250.6, data.Money, 9);
        Assert.Equal(needUpdateUI ? 1 : 0, heard.Heard.Count);

        heard.Clear();
        data.AddGold(5, needUpdateUI);
        data.AddExp(3, needUpdateUI);
        data.AddLvPoint(1, needUpdateUI);
        Assert.Equal((5, 3, 1), (data.Gold, data.Exp, data.LvPoint));
        // Three calls but two events: HeardEvents listens here for RefreshUIData alone, and
        // experience announces itself with AddExp.
        Assert.Equal(needUpdateUI ? 2 : 0, heard.Heard.Count);
    }

    [Fact]
    public void Spending_has_no_floor()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        // A new game has no money, so spending 10 leaves -10. UseMoney and UseGold do not refuse,
        // so a caller that must not overspend has to compare the balance first.
        data.UseMoney(10);
        data.UseGold(3);
        Assert.Equal(-10, data.Money);
        Assert.Equal(-3, data.Gold);
    }

    [Fact]
    public void A_missing_unlock_list_is_logged_for_that_room_alone()
    {
        string content = TestGame.CopyOfContent();
        try
        {
            File.Delete(Path.Combine(content, "JsonData", "Unlock", "冷冻仓库.json"));
            // Must start before the game, because the error is logged while the tables load. Both
            // objects are disposed on leaving the try block, before the finally block deletes the
            // folder they use.
            using var log = LogCapture.Start();
            using var game = new TestGame(contentDir: content);
            var errors = log.TextsOf(LogLevel.Error);
            Assert.Single(errors, e => e.StartsWith("没有RoomID为", StringComparison.Ordinal));
            Assert.Contains("没有RoomID为<color=green>冷冻仓库</color>的解锁数据", errors);
            // One of the 15 lists is missing and the other 14 are still loaded, so start-up
            // carries on, unlike with a malformed table.
            Assert.Equal(14, GameEntry.Data.RoomUnlockDatas.Count);
            Assert.Empty(GameEntry.Data.GetUnlockDatas(RoomID.冷冻仓库));
            Assert.NotEmpty(GameEntry.Data.GetUnlockDatas(RoomID.内卫生间));
        }
        finally
        {
            TestGame.DeleteDir(content);
        }
    }

    [Fact]
    public void A_malformed_table_stops_start_up_naming_the_file_and_position()
    {
        string content = TestGame.CopyOfContent();
        try
        {
            File.WriteAllText(Path.Combine(content, "JsonData", "Staff.json"), "[\n {\"ID\":\"厨师01\",\n  \"UiSort\":\"first\"}\n]");
            // The constructor throws, so there is no TestGame object to dispose, and a failed
            // start must clean up after itself. The IsBooted check below confirms that no
            // half-started game is left behind.
            var e = Assert.Throws<DataFileException>(() => new TestGame(contentDir: content));
            Assert.Equal("JsonData/Staff.json", e.FileName);
            Assert.Equal(3, e.Line);
            Assert.Contains("UiSort", e.Message);
            Assert.False(GameBoot.IsBooted);
        }
        finally
        {
            TestGame.DeleteDir(content);
        }
    }
}
