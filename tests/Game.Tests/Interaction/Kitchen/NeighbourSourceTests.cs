using System.Numerics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>
/// The sources of a choose-raw table stand a hand's width apart, closer than the cook's body is wide, so the cook
/// standing at one always touches its neighbours' zones too. Only the source the cook stands at may hand out.
/// </summary>
public class NeighbourSourceTests
{
    private static ChooseRawTable Table(KitchenScene k)
    {
        var table = k.Station<ChooseRawTable>(EquipmentID.选菜台);
        foreach (var source in table.Sources)
            if (source.FoodData is { Level: 0 } data) data.LevelUp();
        foreach (var source in table.Sources) source.OnValueSet();
        k.Seconds(0.2f);
        return table;
    }

    private static InteractiveGiveRawFood Give(GetRawFoodBase source) => KitchenScene.ZoneOn<InteractiveGiveRawFood>(source);

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0f)]
    // Off centre towards the next source, but still nearer this one.
    [InlineData(1, 0.18f)]
    [InlineData(2, -0.18f)]
    public void The_cook_standing_at_a_source_gets_only_its_food(int index, float along)
    {
        using var k = new KitchenScene();
        var table = Table(k);
        Assert.True(table.Sources.Count >= 4, "the table has fewer sources than the case needs");
        var source = table.Sources[index];
        var spot = KitchenWalk.Spot(Give(source));
        k.Player.SetHandInventoryMaxCount(6);
        k.Player.Transform.Position = spot + table.Transform.Right * along;

        k.Seconds(7f);

        var hand = k.Player.RawFoodHandInventory!;
        Assert.True(hand.Count >= 3, "the cook got " + hand.Count + " skewers in 7 s");
        for (int i = 0; i < hand.Count; i++)
            Assert.True(hand.Foods[i].FoodData?.ID == source.FoodData!.ID,
                "skewer " + i + " is " + hand.Foods[i].FoodData?.ID + ", from a neighbour of the " + source.FoodData!.ID + " source");
        k.AssertSound();
    }

    [Fact]
    public void Walking_along_the_table_to_the_next_source_switches_to_its_food()
    {
        using var k = new KitchenScene();
        var table = Table(k);
        var first = table.Sources[1];
        var next = table.Sources[2];
        k.Player.SetHandInventoryMaxCount(8);
        var hand = k.Player.RawFoodHandInventory!;

        k.Player.Transform.Position = KitchenWalk.Spot(Give(first));
        k.Seconds(2.5f);
        int fromFirst = hand.Count;
        Assert.True(fromFirst >= 1);
        // Never leaves the next source's zone on the way: the body touches it all along.
        k.Player.Transform.Position = KitchenWalk.Spot(Give(next));
        k.Seconds(3.5f);

        Assert.True(hand.Count > fromFirst, "the next source handed out nothing");
        for (int i = 0; i < hand.Count; i++)
            Assert.Equal(i < fromFirst ? first.FoodData!.ID : next.FoodData!.ID, hand.Foods[i].FoodData?.ID);
        k.AssertSound();
    }
}
