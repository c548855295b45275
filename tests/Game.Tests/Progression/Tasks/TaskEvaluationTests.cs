/*
 * Checks that a task type counts its own kind of work and nothing similar. A test row goes through
 * Work twice: once with an empty chain, for work done before the task exists, and once after the
 * task was added and started by UpdateTask. Work changes the state a type looks at, or hands the
 * counter types to Count, which reports one piece of work per call. CheckTask then brings the task
 * up to date, and its count, need and readiness are compared with the row.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Events;
using StreetGrill.Game.Progression.Tasks;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Tasks;

public class TaskEvaluationTests
{
    /// <summary>
    /// Every task type once or more. "amount" is how much of the task's thing the world gets after the task became
    /// the current one (counter tasks have already stood at 12 before that, which must not count); for the
    /// collect-money type it is in food averages, as is its target.
    /// </summary>
    [Theory]
    [InlineData(1, null, "外带厨房2", 1, 0, 1, 1, true)]
    [InlineData(1, null, "外带厨房2", 1, 0, 0, 0, false)]
    [InlineData(2, "烧烤架", "外带厨房1", 3, 0, 2, 2, false)]
    [InlineData(3, null, null, 5, 0, 5, 5, true)]
    [InlineData(4, null, null, 5, 0, 4, 4, false)]
    [InlineData(5, "厨师01", null, 1, 0, 1, 1, true)]
    [InlineData(6, "烤玉米", null, 1, 0, 1, 1, true)]
    [InlineData(6, "烤玉米", null, 1, 0, 0, 0, false)]
    [InlineData(7, null, null, 3, 0, 3, 3, true)]
    [InlineData(7, null, null, 3, 0, 2, 2, false)]
    [InlineData(8, null, null, 2, 0, 2, 2, true)]
    [InlineData(9, null, null, 2, 0, 1, 1, false)]
    [InlineData(10, null, null, 2, 0, 2, 2, true)]
    [InlineData(11, "厨师01", null, 2, 0, 2, 2, true)]
    [InlineData(12, "2", null, 1, 0, 1, 1, true)]
    [InlineData(12, "2", null, 1, 0, 0, 0, false)]
    [InlineData(13, null, null, 3, 0, 3, 3, true)]
    [InlineData(14, null, null, 3, 0, 1, 1, false)]
    [InlineData(15, null, null, 1, 0, 1, 1, true)]
    [InlineData(16, null, null, 1, 0, 1, 1, true)]
    [InlineData(17, null, null, 4, 0, 4, 4, true)]
    [InlineData(18, null, null, 5, 0, 4, 4, false)]
    [InlineData(19, null, null, 2, 0, 2, 2, true)]
    [InlineData(20, null, null, 2, 0, 2, 2, true)]
    [InlineData(21, null, null, 2, 0, 1, 1, false)]
    [InlineData(22, null, null, 3, 0, 3, 3, true)]
    [InlineData(23, null, null, 3, 0, 3, 3, true)]
    [InlineData(24, null, null, 3, 0, 3, 3, true)]
    [InlineData(25, null, null, 3, 0, 3, 3, true)]
    [InlineData(26, "Guide05", null, 1, 0, 1, 1, true)]
    [InlineData(26, "Guide05", null, 1, 0, 0, 0, false)]
    [InlineData(27, null, null, 2, 0, 2, 2, true)]
    [InlineData(28, null, null, 2, 3, 2, 2, true)]
    [InlineData(29, null, null, 3, 4, 2, 2, false)]
    [InlineData(30, null, null, 6, 0, 6, 6, true)]
    [InlineData(30, null, null, 6, 0, 5, 5, false)]
    public void Each_task_type_counts_its_own_thing(int type, string? target, string? pos, int need, int needLevel, int amount, int expected, bool ready)
    {
        using var game = new TestGame();
        var task = TaskTestChain.Task("task_1", type, need, target, pos, needLevel);
        // Leaves the chain empty, which is how Work recognises the call made before the task is
        // current.
        var scene = TaskTestChain.Use();
        Work(type, 12, target, needLevel, scene);   // before the task is current
        GameEntry.Data.TaskDatas.Add(task);
        // Has to come between the two Work calls: it starts the task, and counting begins from
        // there.
        GameEntry.Task.UpdateTask(1);

        Work(type, amount, target, needLevel, scene);
        GameEntry.Task.CheckTask(task);

        // The collect-money type has both count and need turned into money: with 3 averages needed
        // and 2 collected it shows 2 and 3 times the food average.
        int unit = type == TaskRules.CollectMoneyType ? GameEntry.Data.GetFoodAverage() : 1;
        Assert.Equal(expected * unit, task.CurCount);
        Assert.Equal(need * unit, task.NeedCount);
        Assert.Equal(ready, task.Ready2Complete);
    }

    /// <summary>
    /// The values lie just below, just above and far below the valid types 1 to 30.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(-4)]
    public void A_type_outside_the_thirty_has_no_progress_and_does_not_throw(int type)
    {
        using var game = new TestGame();
        var task = TaskTestChain.Task("task_1", type, need: 1);
        TaskTestChain.Use(task);
        // Some real work is reported, so a count of 0 means that it was ignored, not that nothing
        // happened.
        GameEntry.Task.CompleteOrderTask();
        GameEntry.Task.CheckTask(task);
        Assert.Equal(0, task.CurCount);
        Assert.False(task.Ready2Complete);
    }

    // The world gets "amount" of what the type counts; "before" work (amount 12) only goes to counters.
    private static void Work(int type, int amount, string? target, int needLevel, FakeTaskScene scene)
    {
        var task = GameEntry.Task;
        bool before = GameEntry.Data.TaskDatas.Count == 0;
        // Types that read the present state, such as rooms or staff, would rightly include earlier
        // work, so only counters get it.
        if (before && !TaskRules.IsCounterType(type)) return;
        switch (type)
        {
            case 1:
                if (amount > 0) scene.UnlockedRooms.Add(RoomID.外带厨房2);
                break;
            case 2:
                scene.Stations[EquipmentID.烧烤架] = amount;
                // Five stations of another kind, which a count limited to the target must leave
                // out.
                scene.Stations[EquipmentID.点单台] = 5;
                break;
            case 5:
                // the same kind with another number is not this worker
                Hire(StaffID.厨师02);
                for (int i = 0; i < amount; i++) Hire(StaffID.厨师01);
                break;
            case 6:
                // Level 1 is what makes a dish count as unlocked; with amount 0 the dish is left
                // as it loaded.
                if (amount > 0) GameEntry.Data.GetFoodData(target!)!.Level = 1;
                break;
            case 7:
                task.CompleteCollectMoneyTask((long)amount * GameEntry.Data.GetFoodAverage());
                break;
            case 11:
                // 外带厨师 is a kind of its own, not a 厨师
                Hire(StaffID.外带厨师01);
                // The target names 厨师01, yet cooks with other numbers count too: an amount of 2
                // hires 01 and 03 and expects 2. The array holds three cooks, so a row cannot ask
                // for more.
                var cooks = new[] { StaffID.厨师01, StaffID.厨师03, StaffID.厨师04 };
                for (int i = 0; i < amount; i++) Hire(cooks[i]);
                break;
            case 12:
                // The count is saved under the task's ID followed by the event's enum text, so
                // this works only for a task called task_1.
                GameEntry.UserData.SetInt("task_1" + (RoomEventType)int.Parse(target!), amount);
                break;
            case 26:
                if (amount > 0) GameEntry.UserData.SetBool(target!, true);
                break;
            case 28:
            {
                var staff = GameEntry.Data.StaffDatas;
                // Runs one past the amount, so there is one worker just below the needed level.
                // With needLevel 3 and amount 2 the levels are 3, 4 and 2, and two of them count.
                for (int i = 0; i <= amount; i++)
                {
                    staff[i].Level = i < amount ? needLevel + i : needLevel - 1;
                    Hire(Enum.Parse<StaffID>(staff[i].ID!));
                }
                break;
            }
            case 29:
            {
                var foods = GameEntry.Data.FoodDatas;
                // The same border for dishes: needLevel 4 and amount 2 give levels 4, 4 and 3, so
                // two count and a need of 3 is not met.
                for (int i = 0; i <= amount; i++) foods[i].Level = i < amount ? needLevel : needLevel - 1;
                break;
            }
            case 30:
                // Here the amount is the player's level itself, not a number of things done.
                GameEntry.Data.Level = amount;
                break;
            default:
                for (int i = 0; i < amount; i++) Count(type);
                break;
        }
    }

    private static void Hire(StaffID id) => GameEntry.Staff.AddStaffData(GameEntry.Data.GetStaffData(id)!);

    /// <summary>
    /// Reports one piece of work for a counter type: orders by their table or kind go through the
    /// order manager, the rest straight to the task manager.
    /// </summary>
    private static void Count(int type)
    {
        var task = GameEntry.Task;
        var order = GameEntry.Order;
        switch (type)
        {
            case 3: order.RecordOrderTypeData(OrderType.Out); break;
            case 4: order.RecordOrderTypeData(OrderType.TwoPeopleTable); break;
            case 8: order.RecordOrderTypeData(OrderType.FourPeopleTable); break;
            case 9: order.RecordOrderTypeData(OrderType.Room); break;
            case 10: order.RecordOrderTypeData(OrderType.Tinfoil); break;
            case 13: order.RecordOrderTypeData(OrderType.SeaFood_SixTable); break;
            case 14: order.RecordOrderTypeData(OrderType.SeaFood_TwoTable); break;
            case 15: order.RecordOrderTypeData(OrderType.SeaFood_FourTable); break;
            case 16: order.RecordOrderTypeData(OrderType.SeaFood_TenTable); break;
            case 17: task.CompleteOrderTask(); break;
            case 18: task.CompleteClearTask(); break;
            case 19: task.CompleteCarryTask(); break;
            case 20: task.CompleteTakeawayTask(); break;
            case 21: task.CompleteWineTask(); break;
            case 22: task.CompleteBBQTask(FoodBelong.Kebabs); break;
            case 23: task.CompleteBBQTask(FoodBelong.BigFood); break;
            case 24: task.CompleteBBQTask(FoodBelong.TinfoilFood); break;
            case 25: task.CompleteBBQTask(FoodBelong.SeadFood); break;
            // Called without a food kind, unlike types 22 to 25, which pass the kind they count.
            case 27: task.CompleteBBQTask(); break;
            // A row whose type has no entry fails here by name instead of quietly counting
            // nothing.
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "not a counter type");
        }
    }
}
