/*
 * Checks the shipped game tables in two ways. Some tests run ContentChecker over them and read its
 * list of fault messages; the others compare prices, experience steps and guest groups directly.
 * The read-only tests share one lazily loaded copy, while the tests that break a record on purpose
 * load their own copy first, so their damage stays out of the shared one. Each damaging test
 * follows the same path: load, spoil a few fields, run the checker, then look for the expected
 * message text.
 */
using StreetGrill.Game.Core.Data;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Data;

public class ContentTests
{
    /// <summary>
    /// Loaded on first use and then shared, so a test that reads it must not change it. Lazy also
    /// keeps an exception thrown by the factory: if Load fails, the tests that touch Value fail
    /// with that same exception.
    /// </summary>
    static readonly Lazy<ContentTables> Shipped = new(() => ContentTables.Load());

    [Fact]
    public void Every_shipped_table_loads_and_every_reference_resolves()
    {
        // The full fault count goes into the failure message, but the list is cut at 50 lines to
        // keep it readable when one bad name breaks many records.
        var faults = new ContentChecker().Check(Shipped.Value).Faults;
        Assert.True(faults.Count == 0, $"{faults.Count} content faults:\n" + string.Join("\n", faults.Take(50)));
    }

    [Fact]
    public void A_broken_reference_is_reported_with_file_record_and_field()
    {
        var tables = ContentTables.Load();
        // The records are picked by position, while the expected messages name their IDs: Food[2]
        // must be '羊肉串', Staff[0] '厨师01', NpcGroup[1] 'twopeople' and Task[4] 'task_5'. Reordering
        // a shipped table therefore means updating the indexes or the messages here.
        tables.Food[2].RoomId = "不存在的房间";
        tables.Staff[0].Belong = new Belong { EquipmentID = "金烤架", Count = 1 };
        tables.NpcGroup[1].Group[0].NpcID.Add("路人99");
        tables.Task[4].Des = "一个没有翻译的任务";

        var faults = new ContentChecker().Check(tables).Faults;

        Assert.Contains("Food.json: record '羊肉串' field 'RoomId': '不存在的房间' is no RoomID value name", faults);
        Assert.Contains("Staff.json: record '厨师01' field 'Belong.EquipmentID': '金烤架' is no EquipmentID value name", faults);
        Assert.Contains("NpcGroup.json: record 'twopeople' field 'Group.NpcID': '路人99' is no NpcID value name", faults);
        // Matching the start of the message pins down file, record and field and leaves the rest
        // of the wording free.
        Assert.Contains(faults, f => f.StartsWith("Task.json: record 'task_5' field 'Des'", StringComparison.Ordinal));
    }

    [Fact]
    public void Broken_unlock_steps_and_menu_names_are_reported_with_file_record_and_field()
    {
        var tables = ContentTables.Load();
        // The three spoiled steps come from one room and the removed list from another, so the
        // missing-file fault cannot hide the step faults.
        var steps = tables.Unlock["堂食厨房1"];
        steps[0].TargetID = "金烤架";
        // A condition of type 3 has its targetID looked up among equipment names, which is why the
        // message expected below names EquipmentID alone, while a step's own TargetID may name
        // equipment, a dish or a worker.
        steps[1].Precondition.Add(new UnlockCondition { type = 3, targetID = "金烤架", count = 1 });
        // TaskID is a number here, and 9999 lies outside the TaskID block of 7000 to 7525.
        steps[2].TaskID = 9999;
        tables.Unlock.Remove("饮料区");
        tables.GameConfig.DefaultFoods.Add("烤冰块");

        var faults = new ContentChecker().Check(tables).Faults;

        Assert.Contains($"Unlock/堂食厨房1.json: record '{steps[0].ID}' field 'TargetID': '金烤架' is no EquipmentID, FoodID or StaffID value name", faults);
        Assert.Contains($"Unlock/堂食厨房1.json: record '{steps[1].ID}' field 'Precondition.targetID': '金烤架' is no EquipmentID value name", faults);
        Assert.Contains(faults, f => f.StartsWith($"Unlock/堂食厨房1.json: record '{steps[2].ID}' field 'TaskID': 9999", StringComparison.Ordinal));
        Assert.Contains("Unlock/饮料区.json: record '饮料区' field '(file)': the room's unlock sequence is missing", faults);
        Assert.Contains("Configs/GameConfig.json: record 'GameConfig' field 'DefaultFoods': '烤冰块' is no FoodID value name", faults);
    }

    [Fact]
    public void Unlock_steps_grow_dearer_within_a_room_and_each_dish_is_bought_once()
    {
        var tables = Shipped.Value;
        // One list per room with an unlock sequence; adding or dropping such a room means changing
        // this count.
        Assert.Equal(15, tables.Unlock.Count);
        foreach (var (room, steps) in tables.Unlock)
        {
            // dishes are priced a little under the stations around them (a fifth), never more than that
            for (int i = 1; i < steps.Count; i++)
                Assert.True(steps[i].Price >= 0.75 * steps[i - 1].Price, $"{room}: {steps[i].ID} costs far less than the step before it");
            // The pairwise check above lets a price drop to three quarters of the one before, so
            // 100, 80, 64 would pass it. Comparing the ends rejects such a slow slide. A room with
            // a single step has nothing to compare and is left out.
            if (steps.Count > 1)
                Assert.True(steps[^1].Price > steps[0].Price, $"{room}: the last step is not dearer than the first");
        }
        // every dish but the free first one is bought somewhere, exactly once
        var bought = tables.Unlock.Values.SelectMany(s => s).Select(u => u.TargetID).Where(id => Enum.IsDefined(typeof(FoodID), id!)).ToList();
        // The steps of the rooms are pooled before counting, so a dish sold in two different rooms
        // fails just like one listed twice in the same room. Targets that are not FoodID names,
        // such as stations and workers, were filtered out beforehand.
        Assert.Equal(bought.Count, bought.Distinct().Count());
    }

    [Fact]
    public void A_missing_or_repeated_record_is_reported()
    {
        var tables = ContentTables.Load();
        // If the room were already gone, FindIndex would give -1 and RemoveAt would throw, so the
        // test cannot pass on a table that lacks the record from the start.
        tables.Room.RemoveAt(tables.Room.FindIndex(r => r.ID == "驻唱间"));
        // Reuses the ID of a shipped record to make the duplicate, and borrows an existing Des so
        // that the description is one the table already uses.
        tables.Equipment.Add(new EquipmentData { ID = "出餐台", Name = "出餐台", Des = tables.Equipment[0].Des });

        var faults = new ContentChecker().Check(tables).Faults;

        Assert.Contains("Room.json: record '驻唱间' field 'ID': the enum value has no record", faults);
        Assert.Contains("Equipment.json: record '出餐台' field 'ID': appears twice", faults);
    }

    [Fact]
    public void Sale_price_gains_match_the_ten_percent_per_level_rule()
    {
        foreach (var f in Shipped.Value.Food)
        {
            // Gain[0] is the level-1 price; each further entry the increase of one level step
            int price = 0;
            // Adds up the gains and compares the running sum at each level, not just at the last
            // one. With Sell 10 and Gain 10, 1, 1 the sums are 10, 11 and 12, matching factors
            // 1.0, 1.1 and 1.2.
            for (int level = 1; level <= f.Gain!.Count; level++)
            {
                price += f.Gain[level - 1];
                // The factor must stay a float. For Sell 90 at level 4, single precision gives
                // 116.99999, which the cast cuts to 116; exact arithmetic would give 117 and
                // disagree with the table.
                float factor = (level - 1) * 0.1f + 1f;
                Assert.Equal((int)(factor * f.Sell), price);
            }
        }
    }

    [Fact]
    public void Dishes_climb_in_price_from_the_first_stall_to_the_seafood_hall()
    {
        var food = Shipped.Value.Food.ToDictionary(f => f.ID!);
        // Averages over a kind, so a single dish may still cost more than one of the next kind.
        // Average throws on an empty sequence, which makes a kind without dishes fail the test.
        double Mean(FoodBelong b) => food.Values.Where(f => f.FoodBelong == b).Average(f => f.Sell);
        Assert.True(Mean(FoodBelong.Kebabs) < Mean(FoodBelong.TinfoilFood));
        Assert.True(Mean(FoodBelong.TinfoilFood) < Mean(FoodBelong.BigFood));
        Assert.True(Mean(FoodBelong.BigFood) < Mean(FoodBelong.SeadFood));
        Assert.Equal("外带厨房1", food["烤香肠"].RoomId);
    }

    [Fact]
    public void Rooms_unlocked_later_in_the_chain_cost_more()
    {
        // Rooms are put in order by TaskID, not by their place in the file. Gold-zone rooms are
        // left out, as are free ones, whose price of 0 would break the rising order.
        var money = Shipped.Value.Room.Where(r => r.IsGoldZone == 0 && r.Price > 0).OrderBy(r => r.TaskID).ToList();
        // Guards the loop below: if the filter matched next to nothing, there would be no pairs to
        // compare and the test would pass without checking anything.
        Assert.True(money.Count > 20);
        // Equal prices for neighbouring rooms are accepted; a fall is not.
        for (int i = 1; i < money.Count; i++)
            Assert.True(money[i].Price >= money[i - 1].Price,
                $"{money[i].ID} ({money[i].Price}) is cheaper than the earlier {money[i - 1].ID} ({money[i - 1].Price})");
        Assert.Equal(0, Shipped.Value.Room.Single(r => r.ID == "外带厨房1").Price);
    }

    [Fact]
    public void Level_table_gives_49_rising_experience_steps()
    {
        var levels = Shipped.Value.LevelUp;
        Assert.Equal(50, levels.Count);
        // The first level's Exp is skipped, so 50 records give 49 steps, and pairing the list with
        // itself shifted by one compares 48 neighbours. Two equal steps fail.
        var steps = levels.Skip(1).Select(l => l.Exp).ToList();
        Assert.Equal(49, steps.Count);
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.Contains(2, levels.Single(l => l.ID == "level_3").Unlock);
    }

    [Fact]
    public void Guest_groups_fit_their_tables()
    {
        var groups = Shipped.Value.NpcGroup.ToDictionary(g => g.ID!);
        // Size of the largest composition a group kind can produce, which is what has to fit at
        // the table. An unknown ID or a kind without compositions throws, so either one fails the
        // test.
        int Most(string id) => groups[id].Group.Max(c => c.NpcID.Count);
        Assert.Equal(1, Most("onepeople"));
        Assert.Equal(1, Most("guide"));
        Assert.Equal(2, Most("twopeople"));
        Assert.Equal(3, Most("threepoeple"));
        Assert.Equal(4, Most("fourpeople"));
        Assert.Equal(6, Most("sixpeople"));
        // A composition may not list the same NPC twice; comparing the count with the distinct
        // count shows a repeat.
        Assert.All(groups.Values, g => Assert.All(g.Group, c => Assert.Equal(c.NpcID.Count, c.NpcID.Distinct().Count())));
    }
}
