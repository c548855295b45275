/*
 * Tests the zones where cooked food is put on a serving counter and taken from it, using a cook
 * and the player. Each test places FoodTable stations in a KitchenScene, looks up their zones,
 * fills a hand and compares the counts on both sides. A cook is sent with k.Send, which returns
 * the job's outcome, while the player enters directly and needs time stepped.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>The counters' put and take zones, with a cook and with the player.</summary>
public class CounterZoneTests
{
    private const FoodID Corn = FoodID.烤玉米;
    private const FoodID Sausage = FoodID.烤香肠;

    [Fact]
    public void A_cook_puts_every_grilled_skewer_of_the_counters_food_and_keeps_a_dish_held_by_another_counter()
    {
        using var k = new KitchenScene();
        var other = k.Station<FoodTable>(EquipmentID.出餐台);
        var table = k.Station<FoodTable>(EquipmentID.出餐台);
        // The other counter holds Sausage before the cook arrives, so this one has to settle on
        // Corn although the sausage was put in the hand first.
        other.SetFoodIDInTable(Sausage);
        var push = KitchenScene.ZoneOn<InteractivePushCookedFood>(table);
        var chef = k.Body<InteractiveChef>(ActorKind.Chef);
        k.Carry(chef.CookedFoodHandInventory, Sausage, 1, cooked: true);
        k.Carry(chef.CookedFoodHandInventory, Corn, 2, cooked: true);

        Assert.Equal(ZoneJobOutcome.Done, k.Send(push, chef));
        Assert.Equal(Corn, table.FoodID);
        Assert.Equal(2, table.CurrentFoodCount);
        // Nothing may still be in flight once the job reports Done.
        Assert.Equal(0, push.FlyingCount);
        Assert.Equal(1, chef.CookedFoodHandInventory!.Count);
        // Only the dish another counter holds is left: nothing here for it.
        Assert.Equal(ZoneJobOutcome.Refused, k.Send(push, chef));
        k.AssertSound();
    }

    [Fact]
    public void The_player_takes_portions_from_the_counter_until_the_hand_is_full_and_a_cook_takes_its_reserved_one()
    {
        using var k = new KitchenScene();
        var table = k.Station<FoodTable>(EquipmentID.出餐台);
        var push = KitchenScene.ZoneOn<InteractivePushCookedFood>(table);
        var take = KitchenScene.ZoneOn<InteractiveGetCookedFood>(table);
        var chef = k.Body<InteractiveChef>(ActorKind.Chef);
        k.Carry(chef.CookedFoodHandInventory, Corn, 4, cooked: true);
        Assert.Equal(ZoneJobOutcome.Done, k.Send(push, chef));
        Assert.Equal(4, table.CurrentFoodCount);

        // Four portions wait and the hand takes two, so the limit, not an empty counter, ends the
        // taking.
        k.Player.SetHandInventoryMaxCount(2);
        take.DoInteractiveEnter(k.Player);
        k.Seconds(3.5f);
        Assert.Equal(2, k.Player.CookedFoodHandInventory!.Count);
        Assert.Equal(2, table.CurrentFoodCount);

        // One of the two remaining portions is promised before the cook comes. Taking it brings
        // the real count from 2 to 1, level with the virtual count again.
        table.VirtualGet();
        Assert.Equal(ZoneJobOutcome.Done, k.Send(take, chef));
        Assert.Equal(1, chef.CookedFoodHandInventory!.Count);
        Assert.Equal(1, table.CurrentFoodCount);
        // The promise was kept: what is left is free again.
        Assert.Equal(table.CurrentFoodCount, table.VirtualFoodCount);
        k.AssertSound();
    }
}
