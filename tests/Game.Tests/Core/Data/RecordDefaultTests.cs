using StreetGrill.Game.Core.Data;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Data;

public class RecordDefaultTests
{
    [Fact]
    public void Absent_members_keep_the_documented_defaults()
    {
        var food = DataJson.One<FoodData>("""{"ID":"烤香肠"}""");
        Assert.Equal(1f, food.Buff);
        Assert.Null(food.Gain);
        Assert.Null(food.Price);
        Assert.Null(food.Name);
        Assert.Equal(0, food.Sell);
        Assert.Equal(FoodBelong.None, food.FoodBelong);

        Assert.Equal(1f, DataJson.One<NpcData>("{}").MoveSpeed);
        Assert.Equal(1, DataJson.One<RoomData>("{}").BelongState);
        Assert.Equal(1, DataJson.One<EquipmentData>("{}").BelongState);
        Assert.Empty(DataJson.One<RoomData>("{}").EquipmentsPrice);
    }

    [Fact]
    public void Lists_that_start_empty_are_empty_not_null()
    {
        Assert.NotNull(DataJson.One<DailyData>("{}").Precondition);
        Assert.Empty(DataJson.One<DailyData>("{}").Precondition);
        Assert.Empty(DataJson.One<UnlockData>("{}").Precondition);
        Assert.Empty(DataJson.One<NpcGroupData>("{}").Group);
        Assert.Empty(DataJson.One<Group>("{}").NpcID);
        Assert.Empty(DataJson.One<LevelUpData>("{}").Unlock);
        var talent = DataJson.One<LevelUpSystemData>("{}");
        Assert.Empty(talent.TargetID);
        Assert.Empty(talent.Golds);
        var bbq = DataJson.One<BBQData>("{}");
        Assert.Empty(bbq.Dialogs);
        Assert.Empty(bbq.LikeKey);
        Assert.Empty(bbq.HateKey);
        Assert.Null(bbq.Perfect);
        Assert.Empty(new RoomUnlockData().Datas);
        // every other list stays null so a table that forgets one is caught by the content check
        Assert.Null(DataJson.One<StaffData>("{}").MoveSpeed);
        Assert.Null(DataJson.One<EmojiData>("{}").ToSeat);
    }

    [Theory]
    [InlineData("""{"Type":"厨师"}""", StaffType.厨师)]
    [InlineData("""{"Type":"调酒师"}""", StaffType.调酒师)]
    [InlineData("""{"Type":2}""", StaffType.服务员)]
    public void Enum_fields_read_by_name_or_by_number(string json, StaffType expected)
    {
        Assert.Equal(expected, DataJson.One<StaffData>(json).Type);
    }

    [Fact]
    public void Nested_records_and_unknown_members_read_as_the_game_expects()
    {
        var staff = DataJson.One<StaffData>(
            """{"ID":"厨师01","Belong":{"EquipmentID":"烧烤架","Count":2},"WorkSpeed":[6,5.5],"Extra":true}""");
        Assert.Equal("烧烤架", staff.Belong!.EquipmentID);
        Assert.Equal(2, staff.Belong.Count);
        Assert.Equal(new[] { 6f, 5.5f }, staff.WorkSpeed);

        var group = DataJson.One<NpcGroupData>("""{"Group":[{"GroupID":"threepoeple","NpcID":["三口之家父亲01"]}]}""");
        Assert.Equal(NpcGroupID.threepoeple, group.Group[0].GroupID);

        var bbq = DataJson.One<BBQData>("""{"Perfect":{"AnimID":"开心","Evaluation":"好评","Star":5}}""");
        Assert.Equal(5, bbq.Perfect!.Star);
    }

    [Fact]
    public void A_malformed_table_is_reported_with_its_file_and_position()
    {
        var e = Assert.Throws<InvalidDataException>(() =>
            DataJson.ReadArray<FoodData>("[\n {\"ID\":\"烤香肠\",\n  \"Sell\":\"cheap\"}\n]", "Food.json"));
        Assert.Contains("Food.json", e.Message);
        Assert.Contains("line 3", e.Message);
        Assert.Contains("Sell", e.Message);
    }
}
