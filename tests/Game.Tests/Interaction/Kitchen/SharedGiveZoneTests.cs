using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>
/// Cooks of one kitchen share its sources, so two of them may stand in one give zone at once. Each must be told
/// its own hand-out is done; a zone that remembered only the latest cook left the first one waiting at the source,
/// its food already in hand, until its tree gave up and threw the food away.
/// </summary>
public class SharedGiveZoneTests
{
    [Theory]
    [InlineData(0)]  // both walk in on the same frame
    [InlineData(3)]  // the second while the first one's hand is still going up
    [InlineData(40)] // the second after the first is done
    public void Two_cooks_in_one_give_zone_are_both_done_with_their_own_food(int framesApart)
    {
        using var k = new KitchenScene();
        var source = k.Source(FoodID.烤玉米);
        var zone = KitchenScene.ZoneOn<InteractiveGiveRawFood>(source);
        var first = k.Body<InteractiveChef>(ActorKind.Chef);
        var second = k.Body<InteractiveChef>(ActorKind.Chef);

        Enter(zone, first);
        k.Scene.Game.Step(framesApart);
        Enter(zone, second);
        k.Seconds(1.5f);

        Assert.True(first.IsInteractiveClear, "the first cook was never told its food was handed over");
        Assert.True(second.IsInteractiveClear, "the second cook was never told its food was handed over");
        Assert.Equal(1, first.RawFoodHandInventory!.Count);
        Assert.Equal(1, second.RawFoodHandInventory!.Count);
        k.AssertSound();
    }

    private static void Enter(InteractiveItemBase zone, InteractiveManBase cook)
    {
        cook.IsInteractiveClear = false;
        zone.DoInteractiveEnter(cook);
    }
}
