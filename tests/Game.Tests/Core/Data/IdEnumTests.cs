/*
 * Pins the numbers and spellings of the ID enums that the tables refer to. Blocks lists the
 * expected range of each ID enum and feeds two tests: one checks that a range has no gaps, the
 * other that no two ranges share a number. The remaining tests hold single names to their values,
 * keep zero out of StaffType and tie the emoji names to NPC names. A new ID enum gets the range
 * and overlap checks by adding a row to Blocks.
 */
using StreetGrill.Game.Core.Data;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Data;

public class IdEnumTests
{
    /// <summary>
    /// The columns must keep the order of the theory's parameters, and the overlap test reads the
    /// type from column 0. PlayerID has a single member besides None, so its first and last entries
    /// are the same.
    /// </summary>
    public static TheoryData<Type, int, string, int, string, int> Blocks => new()
    {
        // enum, None, first name, first value, last name, last value
        { typeof(FoodID), 1000, "烤香肠", 1001, "汽水", 1048 },
        { typeof(NpcID), 2000, "玩家01", 2001, "情侣女02", 2027 },
        { typeof(NpcGroupID), 3000, "onepeople", 3001, "tenpeople", 3008 },
        { typeof(RoomID), 4000, "厨房", 4001, "小游戏烤架", 4032 },
        { typeof(EquipmentID), 5000, "出餐台", 5001, "海产躺椅", 5049 },
        { typeof(StaffID), 6000, "厨师01", 6001, "海产厨师06", 6045 },
        { typeof(TaskID), 7000, "task_1", 7001, "task_525", 7525 },
        { typeof(LevelUpID), 8000, "level_1", 8001, "level_50", 8050 },
        { typeof(LevelUpSystemID), 9000, "Index_1", 9001, "Index_12", 9012 },
        { typeof(IslandID), 10000, "Island_1", 10001, "Island_12", 10012 },
        { typeof(DialogID), 11000, "dialog_1", 11001, "dialog_47", 11047 },
        { typeof(BBQID), 12000, "BBQEvent_1", 12001, "BBQEvent_25", 12025 },
        { typeof(EmojiID), 13000, "情侣男01", 13001, "三口之家小孩03", 13011 },
        { typeof(PlayerID), 14000, "玩家01", 14001, "玩家01", 14001 },
        { typeof(DailyID), 15000, "daily_1", 15001, "daily_12", 15012 },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Each_id_enum_is_one_unbroken_block_starting_right_after_None(
        Type enumType, int none, string firstName, int firstValue, string lastName, int lastValue)
    {
        // Parse throws on an unknown name, so a renamed None, first or last member fails here
        // before the numbers are compared.
        Assert.Equal(none, Convert.ToInt32(Enum.Parse(enumType, "None")));
        Assert.Equal(firstValue, Convert.ToInt32(Enum.Parse(enumType, firstName)));
        Assert.Equal(lastValue, Convert.ToInt32(Enum.Parse(enumType, lastName)));

        // GetValues returns one entry per member, so both a gap and two members with the same
        // number break the comparison. For FoodID the expected sequence is 1000 to 1048, which is
        // 49 values with None included.
        var values = Enum.GetValues(enumType).Cast<object>().Select(Convert.ToInt32).OrderBy(v => v).ToArray();
        Assert.Equal(Enumerable.Range(none, lastValue - none + 1), values);
    }

    [Fact]
    public void Id_blocks_never_overlap_so_a_number_tells_its_kind()
    {
        var all = Blocks.Select(row => (Type)row[0])
            .SelectMany(t => Enum.GetValues(t).Cast<object>().Select(v => (t, n: Convert.ToInt32(v))))
            .ToList();
        // Counts distinct enum types per number, so it reports a clash between two enums; a number
        // repeated inside one enum is left to the block test. FoodBelong and StaffType use small
        // numbers and have no row in Blocks.
        var shared = all.GroupBy(x => x.n).Where(g => g.Select(x => x.t).Distinct().Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
    }

    [Theory]
    [InlineData(typeof(NpcGroupID), "threepoeple", 3003)]
    [InlineData(typeof(NpcGroupID), "guide", 3005)]
    [InlineData(typeof(FoodBelong), "SeadFood", 5)]
    [InlineData(typeof(FoodID), "三文鱼青瓜串", 1019)]
    [InlineData(typeof(FoodID), "烤全羊", 1030)]
    [InlineData(typeof(RoomID), "外带厨房1", 4011)]
    [InlineData(typeof(RoomID), "海产休息区2", 4031)]
    [InlineData(typeof(EquipmentID), "点单台", 5009)]
    [InlineData(typeof(StaffID), "锡纸厨师04", 6043)]
    [InlineData(typeof(StaffID), "配菜员01", 6033)]
    [InlineData(typeof(StaffType), "调酒师", 4)]
    [InlineData(typeof(EmojiID), "旅游团团员05", 13008)]
    public void Value_names_are_spelled_as_the_data_spells_them(Type enumType, string name, int value)
    {
        // Looks the name up from the number, so both a renumbered and a respelled member fail.
        // Tables refer to these members by name, so tidying a spelling such as "threepoeple" or
        // "SeadFood" in the enum alone would cut it off from the data.
        Assert.Equal(name, Enum.GetName(enumType, value));
    }

    [Fact]
    public void Staff_type_has_no_zero_value()
    {
        // A StaffType field that was not set holds 0. Because no member has that value, it cannot
        // pass for a real kind of worker.
        Assert.False(Enum.IsDefined(typeof(StaffType), 0));
        Assert.Equal(new[] { 1, 2, 3, 4 }, Enum.GetValues<StaffType>().Select(v => (int)v));
    }

    [Fact]
    public void Emoji_ids_are_all_npc_names()
    {
        // Compares names, not numbers: 情侣男01 is 13001 as an EmojiID, while the NpcID block runs
        // from 2000 to 2027. IsDefined is case-sensitive for names, so the spelling must match
        // exactly.
        foreach (var name in Enum.GetNames<EmojiID>().Where(n => n != "None"))
            Assert.True(Enum.IsDefined(typeof(NpcID), name), name);
    }
}
