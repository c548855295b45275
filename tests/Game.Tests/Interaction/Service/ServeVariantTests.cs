/*
 * Covers the tables whose serving zone differs from the plain kebab one, and the state a dish must
 * be in before it counts. OneOrder sets up a table owing one dish, Carry prepares a food and puts
 * it into the matching hand inventory, and WalkIn sends the cook to the zone for half a second.
 * The tests then compare the FoodCount still owed with the hand, the zone's Foods and the last tip
 * shown.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>Serving the shared dishes of seafood and private-room tables and the foil dishes of tinfoil tables.</summary>
public class ServeVariantTests
{
    private const FoodID Oyster = FoodID.烤生蚝;
    private const FoodID Pig = FoodID.烤乳猪;
    private const FoodID Foil = FoodID.锡纸虾;

    /// <summary>One guest at a table of that kind, holding an order of <paramref name="dish"/>, handed to the table.</summary>
    private static (ServiceScene s, T table, InteractiveStaff2TableOrder zone, GuestOrder order) OneOrder<T>(EquipmentID id, FoodID dish)
        where T : DiningTable, new()
    {
        var s = new ServiceScene();
        var table = s.Table<T>(id);
        var guests = s.Seat(table, 1);
        // The order is set on the guest directly, so the dish need not be on the scene's offer,
        // which holds just ServiceScene.Dish. This has to come before Use, which skips guests
        // without order data and would leave orders[0] missing.
        guests[0].SetOrder(new OrderData(dish, 1));
        table.ChangeDiningTableState(DiningTableState.WaitFood);
        var orders = s.Use(table);
        return (s, table, table.GetComponent<InteractiveStaff2TableOrder>()!, orders[0]);
    }

    /// <summary>
    /// Applies ready before the food enters the hand, so the inventory receives it in its final
    /// state. The assertion stops the test if the hand refuses the food.
    /// </summary>
    private static FoodMonoBase Carry(ServiceScene s, FoodHandInventoryBase hand, FoodID id, Action<FoodMonoBase> ready)
    {
        var food = s.Scene.Food(id);
        ready(food);
        Assert.True(((FoodHandInventoryModify)hand).AddFood(food, true));
        return food;
    }

    private static void WalkIn(ServiceScene s, InteractiveStaff2TableOrder zone)
    {
        s.Player.IsWorking = false;
        s.StandIn(zone);
        s.Seconds(0.5f);
    }

    [Theory]
    // the cooked state of the two oysters in carrying order
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_seafood_dish_is_served_when_a_matching_piece_is_cooked_whichever_comes_first(bool firstCooked, bool secondCooked)
    {
        var (s, table, zone, order) = OneOrder<SeaFoodTable>(EquipmentID.海产两人桌, Oyster);
        using var _ = s;
        Assert.IsType<InteractiveStaff6TableOrder>(zone);
        var hand = s.Player.SeaFoodHandInventory!;
        var first = Carry(s, hand, Oyster, f => f.IsCooked = firstCooked);
        var second = Carry(s, hand, Oyster, f => f.IsCooked = secondCooked);

        WalkIn(s, zone);
        Assert.Equal(0, order.orderData!.FoodCount);
        // With raw then cooked the second oyster is served, so a raw piece in front does not block
        // the search. With both cooked the first one goes.
        var served = firstCooked ? first : second;
        Assert.Contains(served, zone.Foods);
        Assert.Single(hand.Foods);
        Assert.DoesNotContain(served, hand.Foods);
        s.AssertSound();
    }

    [Fact]
    public void Raw_seafood_alone_is_not_served_and_nobody_is_told()
    {
        var (s, table, zone, order) = OneOrder<SeaFoodTable>(EquipmentID.海产两人桌, Oyster);
        using var _ = s;
        // The empty callback leaves the oyster as it was created, without marking it cooked.
        Carry(s, s.Player.SeaFoodHandInventory!, Oyster, _ => { });
        UITips.Instance.ShowTips("-");
        WalkIn(s, zone);
        // Together with the half second in WalkIn the cook has stood here for two seconds, longer
        // than a kebab table takes to show its tip, and the marker key must still be in place.
        s.Seconds(1.5f);
        Assert.Equal(1, order.orderData!.FoodCount);
        Assert.Equal("-", UITips.Instance.LastKey);
        s.AssertSound();
    }

    [Theory]
    // whether the roast in hand has been carved
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_private_room_gets_its_roast_only_once_it_is_carved(bool cut, int owed)
    {
        var (s, table, zone, order) = OneOrder<DiningTable>(EquipmentID.硬菜包厢, Pig);
        using var _ = s;
        Assert.IsType<InteractiveStaff6TableOrder>(zone);
        Assert.Equal(TableZoneWiring.RoomTableSpots, table.InteractiveCleans.Length);
        // The roast is cooked in both cases, so carving is the one thing that decides whether it
        // is served.
        Carry(s, s.Player.SpecialFoodHandInventory!, Pig, f =>
        {
            f.IsCooked = true;
            ((SpecialFood)f).IsCut = cut;
        });
        WalkIn(s, zone);
        Assert.Equal(owed, order.orderData!.FoodCount);
        // The hand must be empty exactly when nothing is owed: a carved roast leaves it, an
        // uncarved one stays.
        Assert.Equal(owed == 0, !s.Player.IsHandNotEmpty);
        s.AssertSound();
    }

    /// <summary>
    /// A cooked dish brings the count owed from 1 to 0; an uncooked one leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_tinfoil_table_gets_only_cooked_foil_dishes_and_no_tip(bool cooked, int owed)
    {
        var (s, table, zone, order) = OneOrder<TinfoilTable>(EquipmentID.锡纸包厢, Foil);
        using var _ = s;
        Assert.IsType<InteractiveStaffTinfoilTableOrder>(zone);
        Carry(s, s.Player.TinfoilFoodHandInventory!, Foil, f => f.IsCooked = cooked);
        UITips.Instance.ShowTips("-");
        WalkIn(s, zone);
        s.Seconds(1.5f);
        Assert.Equal(owed, order.orderData!.FoodCount);
        Assert.Equal("-", UITips.Instance.LastKey);
        s.AssertSound();

        // Once the guests leave the zone gives the served dish back to its pool.
        s.Leave(table);
        // In the uncooked case nothing was placed and Leave records the open order as withdrawn,
        // so the final check expects it out of both queues.
        Assert.Empty(zone.Foods);
        s.AssertSound();
    }
}
