using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Soak;

public class DiningTableDishTests
{
    /// <summary>
    /// The plan's dining rooms hold tables but lay out no dishes themselves; a table that found no choose-dish table
    /// drew no order, and its guests sat for ever.
    /// </summary>
    [Fact]
    public void Every_table_of_the_bought_restaurant_finds_dishes_to_draw_its_guests_orders_from()
    {
        using var game = new FurnishedRestaurant();
        foreach (var room in GameEntry.Data.GetAllRooms())
            if (!room.IsUnlock) room.DoUnlock();
        foreach (var station in GameEntry.Data.GetAllEquipments())
            if (!station.IsUnlock) station.DoUnlock();
        game.Step(2);
        var tables = GameEntry.Data.GetDiningTables();
        Assert.NotEmpty(tables);
        using var log = LogCapture.Start();
        foreach (var table in tables)
        {
            if (table.Guests.Count != 0) continue;
            table.GenerateOrderToGuests();
        }
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }
}
