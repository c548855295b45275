/*
 * Tests the rules for levels, prices, upgrades and task rewards as the records compute them. Apart
 * from the pure price rule, the tests boot a TestGame first, because the records keep their
 * progress in GameEntry.UserData under keys built from their ID and read the multiplier from
 * GameEntry.Data. Events are checked with HeardEvents, which is created after the setup so that it
 * hears just the action under test, and whose list must match in order. TestGame is disposed at
 * the end of the test, so the static GameEntry services are used within its lifetime.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Tests.Core.DataManager;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Data;

public class ProgressRuleTests
{
    /// <summary>
    /// The price is Sell times 1 plus a tenth per level above the first, cut to a whole number: 10
    /// at level 3 gives 12, and 200 at level 11 doubles to 400. The row with 90 at level 4 tells
    /// cutting from rounding, since rounding would give 117.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10)]
    [InlineData(10, 3, 12)]
    [InlineData(7, 4, 9)] // 9.1 before the multiplier
    [InlineData(90, 4, 116)] // 1.3f x 90 is 116.99999 in single precision
    [InlineData(90, 2, 99)]
    [InlineData(200, 11, 400)]
    public void Sale_price_follows_the_single_precision_rule(int sell, int level, int expected)
    {
        Assert.Equal(expected, SellRules.SellAtLevel(sell, level));
    }

    [Fact]
    public void Dish_prices_levels_and_stock_read_the_store_and_the_multiplier()
    {
        using var game = new TestGame();
        // A made-up ID has no saved progress, so the first reads show the fallbacks: level 0,
        // locked, and a stock equal to MaxCount.
        var dish = new FoodData { ID = "测试菜", Sell = 10, Gain = new List<int> { 10, 1, 1 }, MaxCount = 8, Buff = 1.5f };
        Assert.Equal(0, dish.Level);
        Assert.False(dish.IsUnlock);
        Assert.Equal(8, dish.CurCount);

        dish.Level = 1;
        Assert.Equal(10, dish.CurSell);
        // The gain of the next level is the Gain entry at the current level, here Gain[1]. At
        // level 3 the three entries are used up, so the dish is at its maximum and the gain is 0.
        Assert.Equal(1, dish.NextLevelGain);
        dish.Level = 3;
        Assert.Equal(12, dish.CurSell);
        // Buff is applied on top of CurSell: 12 times 1.5 is 18.
        Assert.Equal(18, dish.FinalSell);
        Assert.True(dish.IsMaxLevel);
        Assert.Equal(0, dish.NextLevelGain);

        // level 5: the level share of the multiplier is 2.0, so the price is tripled and rounded up
        GameEntry.Data.Level = 5;
        // The share is added to 1 before multiplying, so 12 becomes 12 times 3.
        Assert.Equal(36, dish.CurSell);
        // A stock of -1 stands for unlimited and is saved as it is, not clamped to 0.
        dish.CurCount = -1;
        Assert.Equal(-1, GameEntry.UserData.GetInt("测试菜Count"));
    }

    [Fact]
    public void Levelling_a_dish_sends_unlock_check_refresh_and_task_refresh_in_order()
    {
        using var game = new TestGame();
        var dish = new FoodData { ID = "测试菜", Sell = 10, Gain = new List<int> { 10 } };
        using var heard = new HeardEvents(EventID.CheckUnlockProgress, EventID.RefreshUIData, EventID.RefreshTaskUI);
        // LevelUp raises the level by one and announces it, whereas assigning Level, as done
        // further down, stores the value without sending any of the three events. Code that sets
        // Level directly must send them itself if screens or unlocks depend on it.
        dish.LevelUp();
        Assert.Equal(1, GameEntry.UserData.GetInt("测试菜Level"));
        Assert.Equal(new[] { EventID.CheckUnlockProgress, EventID.RefreshUIData, EventID.RefreshTaskUI }, heard.Heard);
        heard.Clear();
        dish.Level = 4;
        Assert.Empty(heard.Heard);
    }

    [Fact]
    public void Worker_values_come_from_its_lists_or_the_defaults()
    {
        using var game = new TestGame();
        // The lists cover three cases: filled, empty (MoveSpeed) and left null (the work ability
        // list). The last two both fall back to a default.
        var worker = new StaffData
        {
            ID = "测试员工", Price = new List<int> { 100, 200, 300 }, MoveSpeed = new List<float>(),
            CarrySpeed = new List<float> { 0.5f, 0.45f, 0.4f }, WorkSpeed = new List<float> { 6f, 5f, 4f },
        };
        Assert.Equal(100, worker.CurLevelPrice); // the hiring price
        worker.Level = 1;
        // Price is indexed by the current level: entry 0 hires the worker, entry 1 pays for going
        // from level 1 to 2. At level 3 the list has run out and the price is 0. The value lists
        // sit one lower, so level 1 works at WorkSpeed[0], which is 6.
        Assert.Equal(200, worker.CurLevelPrice);
        Assert.Equal(2.0f, worker.CurMoveSpeed);
        Assert.Equal(2.0f, worker.NextMoveSpeed);
        Assert.Equal(6f, worker.CurWorkSpeed);
        Assert.Equal(5f, worker.NextWorkSpeed);
        Assert.Equal(1, worker.CurWorkAbility); // no list at all
        worker.Level = 3;
        Assert.True(worker.isMaxLv);
        Assert.Equal(0.4f, worker.CurCarrySpeed);
        // At the top level the Next values fall back to the defaults and do not repeat the last
        // entry. The next carry speed therefore reads 0.5 although the current one is 0.4.
        Assert.Equal(0.5f, worker.NextCarrySpeed);
        Assert.Equal(3.0f, worker.NextWorkSpeed);
        Assert.Equal(0, worker.CurLevelPrice);

        using var heard = new HeardEvents(EventID.CheckUnlockProgress, EventID.RefreshUIData, EventID.RefreshTaskUI);
        worker.Level = 0;
        worker.LevelUp();
        Assert.Equal(1, worker.Level);
        // RefreshUIData is listened for as well, so this also proves that a worker's level-up does
        // not send it, unlike a dish's.
        Assert.Equal(new[] { EventID.CheckUnlockProgress, EventID.RefreshTaskUI }, heard.Heard);
    }

    [Fact]
    public void Player_tracks_start_at_their_base_and_climb_their_lists()
    {
        using var game = new TestGame();
        var player = GameEntry.Data.GetPlayerData(PlayerID.玩家01)!;
        // Track level 0 means no upgrade bought: the value is the base, and the price shown is the
        // first entry. From level 1 on the value comes from the list at level minus one, so the
        // first upgrade gives MoveSpeed[0].
        Assert.Equal(player.MoveSpeedBase, player.CurMoveSpeed);
        Assert.Equal(player.MoveSpeedPrice![0], player.CurMoveSpeedPrice);
        Assert.Equal(player.WorkAbilityBase, player.CurWorkAbility);

        player.MoveSpeedLvUp();
        Assert.Equal(1, GameEntry.UserData.GetInt("玩家01MoveSpeedLv"));
        Assert.Equal(player.MoveSpeed![0], player.CurMoveSpeed);
        Assert.Equal(player.MoveSpeed[1], player.NextMoveSpeed);

        // The number of prices sets the top level. There the next speed falls back to 1.0, while
        // the current one stays at the last list entry.
        player.MoveSpeedLv = player.MoveSpeedPrice.Count;
        Assert.True(player.isMoveSpeedMaxLv);
        Assert.Equal(1.0f, player.NextMoveSpeed);
        Assert.Equal(player.MoveSpeed[^1], player.CurMoveSpeed);

        player.WorkAbilityLvUp();
        player.WorkSpeedLvUp();
        Assert.Equal(player.WorkAbility![0], player.CurWorkAbility);
        Assert.Equal(player.WorkSpeed![0], player.CurWorkSpeed);
    }

    [Theory]
    [InlineData(4, 20, 25, 5)]
    [InlineData(4, 20, 5, 0)] // never below zero
    [InlineData(3, 10, 12, 2)]
    [InlineData(10, 5, 5, 0)]
    public void Claiming_a_counter_task_uses_up_finished_orders(int type, int need, int had, int left)
    {
        using var game = new TestGame();
        var order = GameEntry.Order;
        // Throws if the task type uses up no order counter, so each row must have a type that
        // does.
        var kind = TaskData.ConsumedOrderType(type)!.Value;
        GameEntry.UserData.SetInt(OrderManager.CountKey(kind), had);
        // CurCount is set to the need and not to the stored counter, which makes the task
        // claimable even in the row where 5 orders are on record and 20 are needed. That row shows
        // the counter stopping at 0 instead of going to -15.
        var task = new TaskData { ID = "task_12", Type = type, NeedCount = need, CurCount = need };
        Assert.True(task.Ready2Complete);

        using var heard = new HeardEvents(EventID.CheckUnlockProgress, EventID.RefreshUIData, EventID.RefreshTaskUI);
        task.DoCompleteTask();

        Assert.Equal(left, order.GetOrderTypeCount(kind));
        Assert.True(task.IsCompleted);
        Assert.False(task.Ready2Complete);
        // The unlock check comes last here, whereas levelling a dish or a worker sends it first.
        Assert.Equal(new[] { EventID.RefreshUIData, EventID.RefreshTaskUI, EventID.CheckUnlockProgress }, heard.Heard);
        // The log is read while the game is still running, so the event has to be in the file by
        // the time DoCompleteTask returns.
        string log = File.ReadAllText(GameEntry.SDK.Publisher.EventLogPath!);
        Assert.Contains("taskcmp_task_12 {", log);
        Assert.Contains("\"money\":\"0\"", log);
    }

    [Fact]
    public void Other_task_kinds_use_up_no_counter_and_the_reward_defaults_to_1000()
    {
        using var game = new TestGame();
        GameEntry.Order.RecordOrderTypeData(OrderType.Takeaway);
        var task = new TaskData { ID = "task_3", Type = 1, NeedCount = 1 };
        // Null means that claiming leaves the order counters alone, which is why the takeaway
        // order recorded above is still counted at the end.
        Assert.Null(TaskData.ConsumedOrderType(1));
        Assert.Equal(1000, task.Reward);
        task.Reward = 40;
        Assert.Equal(40, task.Reward);
        GameEntry.Data.Level = 3; // +1.0 on the multiplier
        // The multiplier applies when the reward is read: the 40 just assigned reads as 80 once
        // the player's level gives a share of 1.0.
        Assert.Equal(80, task.Reward);
        task.DoCompleteTask();
        Assert.Equal(1, GameEntry.Order.TakeawayOrderCount);
        Assert.Equal("taskcmp_task_3", TaskData.CompleteEventName("task_3"));
    }

    [Fact]
    public void A_daily_task_claimed_just_before_midnight_is_open_again_just_after()
    {
        var now = new DateTime(2026, 12, 26, 23, 59, 59);
        // The lambda captures the variable, so assigning now later moves the game's clock. It is
        // installed before the game boots and, since using declarations are disposed in reverse
        // order, removed after the game has closed.
        using var clock = WallClock.Use(() => now);
        using var game = new TestGame();
        GameEntry.Data.Level = 3; // daily counters are kept from level 3
        var daily = new DailyData { ID = "daily_4", NeedCount = 2, CurCount = 2 };
        Assert.True(daily.Ready2Complete);
        daily.DoCompleteTask();
        Assert.True(daily.IsCompleted);
        Assert.Equal(1, GameEntry.Task.DailyTaskCount);
        // The completion flag is saved under a key that starts with the day. Two seconds later the
        // day differs, the new key has no flag, and the task counts as not completed without
        // anything being reset.
        Assert.True(GameEntry.UserData.GetBool("2026:12:26DailyTaskCompletedaily_4"));

        now = now.AddSeconds(2);

        Assert.False(daily.IsCompleted);
        Assert.True(daily.Ready2Complete);
    }
}
