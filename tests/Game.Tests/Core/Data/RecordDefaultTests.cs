/*
 * Tests how records come out of JSON and go back into it through JsonData. Most tests read a tiny
 * JSON text with One and look at what the missing, named, numbered or nested members became. The
 * others check the error raised for a malformed table and the text produced when a record is
 * written. No game is booted, so whatever runs here has to work without the saved progress store.
 */
using StreetGrill.Engine.Data;
using StreetGrill.Game.Core.Data;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Data;

public class RecordDefaultTests
{
    // The game's own reader: fields by exact name, enums by name or number, unknown members ignored.
    private static T One<T>(string json) => JsonData.ReadObject<T>(json, "test.json");

    [Fact]
    public void Absent_members_keep_the_documented_defaults()
    {
        // With just the ID given, the numbers and references get the language defaults of 0 and
        // null, except Buff, which starts at 1 so that multiplying by it leaves a price unchanged.
        var food = One<FoodData>("""{"ID":"烤香肠"}""");
        Assert.Equal(1f, food.Buff);
        Assert.Null(food.Gain);
        Assert.Null(food.Price);
        Assert.Null(food.Name);
        Assert.Equal(0, food.Sell);
        Assert.Equal(FoodBelong.None, food.FoodBelong);

        Assert.Equal(1f, One<NpcData>("{}").MoveSpeed);
        Assert.Equal(1, One<RoomData>("{}").BelongState);
        Assert.Equal(1, One<EquipmentData>("{}").BelongState);
        Assert.Empty(One<RoomData>("{}").EquipmentsPrice);
    }

    [Fact]
    public void Lists_that_start_empty_are_empty_not_null()
    {
        // These lists can be looped over or added to without a null check, even when the table
        // omits the member.
        Assert.NotNull(One<DailyData>("{}").Precondition);
        Assert.Empty(One<DailyData>("{}").Precondition);
        Assert.Empty(One<UnlockData>("{}").Precondition);
        Assert.Empty(One<NpcGroupData>("{}").Group);
        Assert.Empty(One<Group>("{}").NpcID);
        Assert.Empty(One<LevelUpData>("{}").Unlock);
        var talent = One<LevelUpSystemData>("{}");
        Assert.Empty(talent.TargetID);
        Assert.Empty(talent.Golds);
        var bbq = One<BBQData>("{}");
        Assert.Empty(bbq.Dialogs);
        Assert.Empty(bbq.LikeKey);
        Assert.Empty(bbq.HateKey);
        Assert.Null(bbq.Perfect);
        // Built with new instead of being read, which shows that the empty list comes from the
        // class itself and not from the JSON reader.
        Assert.Empty(new RoomUnlockData().Datas);
        // every other list stays null so a table that forgets one is caught by the content check
        Assert.Null(One<StaffData>("{}").MoveSpeed);
        Assert.Null(One<EmojiData>("{}").ToSeat);
    }

    /// <summary>
    /// The same field accepts the member's name or its number; 2 is read as 服务员.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"厨师"}""", StaffType.厨师)]
    [InlineData("""{"Type":"调酒师"}""", StaffType.调酒师)]
    [InlineData("""{"Type":2}""", StaffType.服务员)]
    public void Enum_fields_read_by_name_or_by_number(string json, StaffType expected)
    {
        Assert.Equal(expected, One<StaffData>(json).Type);
    }

    [Fact]
    public void Nested_records_and_unknown_members_read_as_the_game_expects()
    {
        // Covers three things at once: Belong is read as a nested record, the whole number 6 is
        // accepted in a list of floats, and the unknown member Extra is skipped without an error.
        var staff = One<StaffData>(
            """{"ID":"厨师01","Belong":{"EquipmentID":"烧烤架","Count":2},"WorkSpeed":[6,5.5],"Extra":true}""");
        Assert.Equal("烧烤架", staff.Belong!.EquipmentID);
        Assert.Equal(2, staff.Belong.Count);
        Assert.Equal(new[] { 6f, 5.5f }, staff.WorkSpeed);

        var group = One<NpcGroupData>("""{"Group":[{"GroupID":"threepoeple","NpcID":["三口之家父亲01"]}]}""");
        Assert.Equal(NpcGroupID.threepoeple, group.Group[0].GroupID);

        var bbq = One<BBQData>("""{"Perfect":{"AnimID":"开心","Evaluation":"好评","Star":5}}""");
        Assert.Equal(5, bbq.Perfect!.Star);
    }

    [Fact]
    public void A_malformed_table_is_reported_with_its_file_and_position()
    {
        // Sell is a number, so the text "cheap" cannot be read. It stands on the third line of the
        // text, and Line is expected to be 3, so lines are counted from 1. FileName is the name
        // handed to ReadArray.
        var e = Assert.Throws<DataFileException>(() =>
            JsonData.ReadArray<FoodData>("[\n {\"ID\":\"烤香肠\",\n  \"Sell\":\"cheap\"}\n]", "JsonData/Food.json"));
        Assert.Equal("JsonData/Food.json", e.FileName);
        Assert.Equal(3, e.Line);
        Assert.Contains("Sell", e.Message);
    }

    [Fact]
    public void Records_written_in_the_object_form_carry_their_fields_and_not_their_saved_progress()
    {
        // the daily selection and the staff roster store whole records; progress lives in the store and needs a
        // booted game, so writing a record must not read it
        var daily = new DailyData { ID = "daily_3", NeedCount = 2, Precondition = { new UnlockCondition { type = 1, targetID = "外卖出餐区" } } };
        string json = JsonData.Write(daily);
        Assert.DoesNotContain("IsCompleted", json);
        Assert.DoesNotContain("Ready2Complete", json);
        // Reading the text back proves that the nested condition survives, not merely that the
        // computed members were left out.
        var back = One<DailyData>(json);
        Assert.Equal("外卖出餐区", back.Precondition[0].targetID);

        foreach (var record in new BaseData[] { new FoodData { ID = "烤香肠" }, new StaffData { ID = "厨师01" }, new PlayerData { ID = "玩家01" }, new TaskData { ID = "task_1" } })
        {
            string text = JsonData.Write(record);
            // The quotes are part of the search, so a longer member name that merely contains
            // Level does not trip the check.
            Assert.DoesNotContain("\"Level\"", text);
            Assert.DoesNotContain("\"CurSell\"", text);
            Assert.DoesNotContain("\"MoveSpeedLv\"", text);
            Assert.DoesNotContain("\"IsCompleted\"", text);
        }
    }
}
