/*
 * Checks the drink zones of the bar, where an actor holding a drink serves the guest in that
 * zone's slot. The setup runs in a fixed order: put a guest in the slot, let the bar generate an
 * order for it, then give the actor the ordered drink. The player acts by entering the zone and a
 * bartender by being sent to it, and the results are read from the guest's order, the drink's
 * parent, the counters and the bar queue.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Tests.Restaurant.Takeaway;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Handover;

/// <summary>Drinks handed to the bar guest of a drink zone, by the player and by the bartender.</summary>
public class BarHandOverTests
{
    private static (WineOrderDesk Bar, List<InteractiveSendDrink> Zones) Bar(TakeawayScene s)
    {
        var bar = s.Station<WineOrderDesk>(EquipmentID.调酒桌);
        var zones = bar.GameObject.GetComponentsInChildren<InteractiveSendDrink>(includeInactive: true);
        return (bar, zones);
    }

    /// <summary>
    /// Puts the drink straight into the wine hand without the pick-up sequence. The actor must
    /// implement ICanGetWine, and a hand that cannot take the drink fails here and not later in the
    /// test.
    /// </summary>
    private static FoodMonoBase Hold(TakeawayScene s, InteractiveManBase actor, FoodID drink)
    {
        var food = s.Food(drink);
        var hand = (FoodHandInventoryModify)((StreetGrill.Game.Interaction.Capabilities.ICanGetWine)actor).WineFoodHandInventory!;
        Assert.True(hand.AddFood(food, true));
        return food;
    }

    [Fact]
    public void The_bar_has_one_drink_zone_behind_each_guest_slot()
    {
        using var s = new TakeawayScene();
        var (bar, zones) = Bar(s);
        // When no place is free the value becomes -1, so a single assertion covers both the free
        // place and the three zones.
        Assert.Equal(3, bar.TargetPosController!.IsHasEmptyPos() ? zones.Count : -1);
        Assert.Equal(zones.Count, zones.Select(z => z._slot).Distinct().Count());
        Assert.All(zones, z => Assert.Same(bar, z.wineOrder));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drink_reaches_the_guest_of_the_zone_and_only_the_player_counts_task_experience_and_the_bar_queue(bool byPlayer)
    {
        using var s = new TakeawayScene();
        var (bar, zones) = Bar(s);
        var zone = zones[1];
        var guest = s.Guest();
        // The zone finds its guest through the slot, so the slot is filled before the zone is
        // asked for one.
        zone._slot!.SetSceneObject(guest.GameObject);
        var order = bar.GenerateDrinkOrder(guest)!;
        Assert.Same(guest, zone.Guest);
        InteractiveManBase actor = byPlayer ? s.Player : s.Kitchen.Body<InteractiveBartender>(ActorKind.Bartender);
        var drink = Hold(s, actor, order.foodID);
        int wine = GameEntry.Task.WineCount;
        int exp = GameEntry.Data.Exp;

        if (byPlayer)
        {
            zone.DoInteractiveEnter(actor);
            s.Seconds(1f);
        }
        else
        {
            Assert.Equal(ZoneJobOutcome.Done, s.Send(zone, actor));
        }
        Assert.Equal(0, guest.OrderData!.FoodCount);
        Assert.Same(guest.HandWinePoint, drink.Transform.Parent);
        Assert.Null(zone.Guest);
        Assert.Equal(byPlayer ? wine + 1 : wine, GameEntry.Task.WineCount);
        Assert.Equal(byPlayer, GameEntry.Data.Exp > exp);
        // The bar queue still holds the order after a bartender's delivery, whereas the player's
        // own delivery removes it.
        Assert.Equal(byPlayer ? 0 : 1, bar.GuestOrders.Count);
        s.AssertSound();
    }

    [Fact]
    public void A_zone_without_a_guest_ignores_the_player_and_tells_a_bartender_there_is_nothing()
    {
        using var s = new TakeawayScene();
        var (_, zones) = Bar(s);
        Hold(s, s.Player, FoodID.鸡尾酒);
        // Entering gives no result to read, so the refusal shows in the drink still being held a
        // second later.
        zones[0].DoInteractiveEnter(s.Player);
        s.Seconds(1f);
        Assert.Equal(1, s.Player.WineFoodHandInventory!.Count);
        var bartender = s.Kitchen.Body<InteractiveBartender>(ActorKind.Bartender);
        Hold(s, bartender, FoodID.鸡尾酒);
        Assert.Equal(ZoneJobOutcome.Refused, s.Send(zones[0], bartender));
        Assert.Equal(1, bartender.WineFoodHandInventory!.Count);
        s.AssertSound();
    }
}
