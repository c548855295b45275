/*
 * Checks the wiring of the drink room in a furnished restaurant: its two machines refer to each
 * other, and a drink from the first pays into the room's pile.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Rooms;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Service;

public sealed class FurnishedDrinkRoomTests
{
    [Fact]
    public void The_drink_rooms_machines_pair_by_kind_and_pay_into_the_rooms_pile()
    {
        using var game = new FurnishedRestaurant();
        var room = game.Room<DrinkRoom>(RoomID.饮料区);
        var first = (DrinkMachine)game.Station(EquipmentID.饮料机, 0);
        var second = (DrinkMachine)game.Station(EquipmentID.饮料机, 1);
        Assert.Same(second, first._secondMachine);
        Assert.Same(first, second._drinkMachineNeedSet);
        // The machine has no pile of its own, so the money has to reach the room's pile by way of
        // the room.
        Assert.Null(first.MoneySpawner);
        var pile = room._moneySpawner!.GameObject.GetComponent<MoneySpawner>()!;
        var drink = first.GetDrink(out _);
        // Handing out an object is optional here; only the payment is asserted.
        if (drink != null) GameEntry.Pool.Recycle(drink.PoolName, drink);
        double paid = 0;
        foreach (var column in pile.Columns) paid += column.Money;
        Assert.True(paid > 0);
    }
}
