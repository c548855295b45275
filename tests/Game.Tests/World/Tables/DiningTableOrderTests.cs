/*
 * Checks how a dining table draws orders for its guests from the dishes on offer. The tests build
 * a TableScene, adjust the offer, the food levels or the rooms, seat guests and call
 * GenerateOrderToGuests, then read the guests' orders, the stock, the log and the table state.
 * Food records, rooms and guide progress are reached through the static GameEntry, so a test sets
 * them after creating its scene and before it orders.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class DiningTableOrderTests
{
    private static readonly FoodID[] Offered = { FoodID.烤香肠, FoodID.烤玉米, FoodID.羊肉串, FoodID.花甲粉 };

    /// <summary>The foods the four guests of a table draw, with the given dishes of the offer open.</summary>
    private static List<FoodID> Draw(FoodID[] open, int rounds)
    {
        using var scene = new TableScene();
        scene.Offer.Offered.Clear();
        scene.Offer.Offered.AddRange(Offered);
        // Level 1 opens a dish and level 0 closes it. All four stay in the offer, so the draw
        // itself has to skip the closed ones.
        foreach (var id in Offered) GameEntry.Data.GetFoodData(id)!.Level = open.Contains(id) ? 1 : 0;
        var table = scene.Table<DiningTable>(id: EquipmentID.四人桌);
        var drawn = new List<FoodID>();
        for (int r = 0; r < rounds; r++)
        {
            var guests = scene.Seat(table, 4);
            table.GenerateOrderToGuests();
            Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
            foreach (var g in guests)
            {
                Assert.Equal(1, g.OrderData!.FoodCount);
                drawn.Add(g.OrderData.FoodID);
            }
            // Leaving and cleaning bring the table round for the next group, so the draws of all
            // rounds run on in one sequence.
            table.DoLeave();
            table.DoCleanOver(0);
        }
        return drawn;
    }

    [Theory]
    [InlineData(new[] { FoodID.烤香肠, FoodID.烤玉米, FoodID.羊肉串, FoodID.花甲粉 })]
    [InlineData(new[] { FoodID.烤香肠, FoodID.羊肉串 })]
    [InlineData(new[] { FoodID.花甲粉 })]
    public void Every_guest_orders_one_portion_of_an_open_dish_of_the_offer_the_same_way_for_the_same_seed(FoodID[] open)
    {
        var drawn = Draw(open, rounds: 5);
        Assert.All(drawn, f => Assert.Contains(f, open));
        // Twenty draws reach every open dish, so the draw is not stuck on one.
        Assert.Equal(open.OrderBy(f => f), drawn.Distinct().OrderBy(f => f));
        // The repeat builds a new scene and must give the same twenty foods in the same order, not
        // merely the same set.
        Assert.Equal(drawn, Draw(open, rounds: 5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_nothing_to_draw_from_no_guest_gets_an_order_and_the_table_is_named(bool noOfferTable)
    {
        using var scene = new TableScene();
        // Two ways to have nothing to draw: the offer loses its equipment ID, or it keeps the ID
        // and its list is empty.
        if (noOfferTable) scene.Offer.EquipmentID = EquipmentID.None;
        else scene.Offer.Offered.Clear();
        var table = scene.Table<DiningTable>();
        var guests = scene.Seat(table, 2);
        // Capture starts after the table is built and seated, so an error found below was logged
        // while ordering and not at load.
        using var log = LogCapture.Start();
        table.GenerateOrderToGuests();

        Assert.All(guests, g => Assert.False(g.IsHasOrder));
        Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains("<color=red>" + table.GameObject.Name + "</color>"));
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
        table.DoLeave();
        Assert.Equal(0d, TableScene.Paid(table));
    }

    /// <summary>
    /// Two guests take one portion each, so the stock goes from 10 to 8 when both conditions hold
    /// and stays at 10 when either is missing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 2)]
    public void An_order_uses_up_stock_only_once_the_warehouse_is_bought_and_restocking_was_taught(
        bool warehouseBought, bool restockTaught, int used)
    {
        using var scene = new TableScene();
        var warehouse = new GameObject(scene.World, "Warehouse").AddComponent<RoomBase>();
        warehouse.RoomID = RoomID.食物仓库;
        warehouse.IsUnlock = warehouseBought;
        // The room list is replaced as a whole, so the scene's own room has to go in again beside
        // the warehouse.
        GameEntry.Data.Rooms = new[] { scene.Room, warehouse };
        if (restockTaught) GameEntry.Guide.GuideClear(OrderManager.StockGuide);
        var food = GameEntry.Data.GetFoodData(TableScene.Dish)!;
        food.CurCount = 10;
        var table = scene.Table<DiningTable>();
        scene.Seat(table, 2);
        table.GenerateOrderToGuests();
        Assert.Equal(10 - used, food.CurCount);
    }
}
