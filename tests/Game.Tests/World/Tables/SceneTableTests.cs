/*
 * Checks the tables of the fully furnished restaurant, in contrast to tables assembled for a test.
 * For each equipment ID the theory fetches the tables through GameEntry.Data and compares class,
 * dish display, animation, order counter and number of seats with the expected row. The restaurant
 * has to exist before the lookup, since that is what puts the tables there.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class SceneTableTests
{
    /// <summary>
    /// These names must be spelled as MissingParts reports them, since a name that matches nothing
    /// would quietly drop out of the check. The order board is left out on purpose of this list and
    /// may be missing here.
    /// </summary>
    private static readonly string[] TableOwnParts =
    {
        "money spawner", nameof(IShowDish), nameof(ITableAnimaAction), "chairs", nameof(ShowDishWithBigFoodAction),
        "fish pool", "tinfoil choose-dish table",
    };

    /// <summary>
    /// Rows can share a class and still differ in counter and seats: the two-seat and four-seat
    /// kebab tables do, and so do the small seafood tables, while the six-seat and ten-seat seafood
    /// tables have classes of their own.
    /// </summary>
    [Theory]
    [InlineData(EquipmentID.二人桌, typeof(KebabsTable), typeof(ShowDishAction), typeof(TableAnimaAction), OrderType.TwoPeopleTable, 2)]
    [InlineData(EquipmentID.四人桌, typeof(KebabsTable), typeof(ShowDishAction), typeof(TableAnimaAction), OrderType.FourPeopleTable, 4)]
    [InlineData(EquipmentID.硬菜包厢, typeof(RoomTable), typeof(ShowDishWithBigFoodAction), typeof(RoomTableAnimaAction), OrderType.Room, 6)]
    [InlineData(EquipmentID.锡纸包厢, typeof(TinfoilTable), typeof(ShowDishAction), typeof(TableAnimaAction), OrderType.Tinfoil, 6)]
    [InlineData(EquipmentID.海产包厢, typeof(SeaFoodTable), typeof(SeaFoodNoShowDishAction), typeof(SeaFoodAnimaAction), OrderType.SeaFood_SixTable, 6)]
    [InlineData(EquipmentID.海产两人桌, typeof(SeaFoodTable_TwoAndFour), typeof(SeaFoodNoShowDishAction), typeof(SeaFoodAnimaAction), OrderType.SeaFood_TwoTable, 2)]
    [InlineData(EquipmentID.海产四人桌, typeof(SeaFoodTable_TwoAndFour), typeof(SeaFoodNoShowDishAction), typeof(SeaFoodAnimaAction), OrderType.SeaFood_FourTable, 4)]
    [InlineData(EquipmentID.海产十人桌, typeof(SeaFoodTable_Ten), typeof(SeaFoodNoShowDishAction), typeof(SeaFoodAnimaAction), OrderType.SeaFood_TenTable, 10)]
    public void Every_table_of_the_restaurant_is_its_kinds_variant_with_its_strategies_seats_and_counter(
        EquipmentID id, Type variant, Type showDish, Type anima, OrderType counter, int seats)
    {
        using var restaurant = new FurnishedRestaurant();
        var tables = GameEntry.Data.GetEquipments(id);
        // An empty result would let the loop below pass without looking at a single table.
        Assert.NotEmpty(tables);
        foreach (DiningTable table in tables)
        {
            // The exact class is required, so a table of a derived class fails too. IsType below
            // is just as strict about the two components.
            Assert.Equal(variant, table.GetType());
            Assert.IsType(showDish, table.GetComponent<IShowDish>());
            Assert.IsType(anima, table.GetComponent<ITableAnimaAction>());
            Assert.Equal(counter, table.OrderType);
            Assert.Equal(seats, table.Chairs!.Count);
            // What the table itself brings is complete; zones and the board come with the serving work.
            Assert.DoesNotContain(table.MissingParts(), TableOwnParts.Contains);
            // The skewer layout needs one place per seat, or a full group could not be served.
            if (table is KebabsTable kebabs) Assert.Equal(seats, kebabs.KebabsLayout!._base.Length);
        }
    }
}
