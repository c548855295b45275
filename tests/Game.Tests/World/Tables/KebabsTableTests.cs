/*
 * Checks what sets the kebab table apart from the plain one: when its dishes are collected, and
 * how its skewer layout is filled and emptied. Kebabs builds the table with a KebabsLayout below
 * it, and the tests then run whole rounds of seating, ordering, DoUse, DoLeave and DoCleanOver.
 * Collections are counted by ShowDishStandIn, while the layout test puts real food on the table
 * and has the pool checked after each change.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class KebabsTableTests
{
    /// <summary>
    /// The layout is attached in the before callback, so the table finds it when it is set up. The
    /// layout serves as its own layout point.
    /// </summary>
    private static KebabsTable Kebabs(TableScene scene) => scene.Table<KebabsTable>(before: t =>
    {
        var layout = new GameObject(scene.World, "KebabsLayout", t.Transform).AddComponent<KebabsLayout>();
        layout._layoutPoint = layout.Transform;
        layout._useShow = new GameObject(scene.World, "useShow", layout.Transform);
    });

    /// <summary>
    /// The counts are running totals and start at 1 from building the table. The kebab table goes
    /// 1, 2, 3, collecting on leaving and again on cleaning; the plain one goes 1, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 2, 3)]
    public void A_kebab_table_collects_its_dishes_when_the_guests_leave_a_plain_one_when_it_is_ready_again(
        bool kebab, int collectedAfterLeave, int collectedAfterClean)
    {
        using var scene = new TableScene();
        DiningTable table = kebab ? Kebabs(scene) : scene.Table<DiningTable>();
        var dishes = table.GetComponent<ShowDishStandIn>()!;
        Assert.Equal(1, dishes.Collections);
        var guests = scene.Seat(table, 2);
        table.GenerateOrderToGuests();
        table.DoUse(TableScene.OrdersOf(guests));
        table.DoLeave();
        Assert.Equal(collectedAfterLeave, dishes.Collections);
        table.DoCleanOver(0);
        Assert.Equal(collectedAfterClean, dishes.Collections);
    }

    [Fact]
    public void The_skewer_layout_is_cleared_with_the_table_so_the_next_group_can_be_served()
    {
        using var scene = new TableScene();
        var table = Kebabs(scene);
        var layout = table.KebabsLayout!;
        Assert.Equal(2, layout._base.Length);
        Assert.False(layout._useShow!.ActiveSelf);

        for (int round = 0; round < 2; round++)
        {
            var guests = scene.Seat(table, 2);
            table.GenerateOrderToGuests();
            table.DoUse(TableScene.OrdersOf(guests));
            Assert.True(layout._useShow.ActiveSelf);
            // PutFood must succeed for both guests in both rounds. Places still taken from the
            // first round would leave none for the second group.
            foreach (var g in guests) Assert.True(layout.PutFood(g.GameObject, scene.Guests.Food(FoodID.羊肉串)), $"round {round}");
            PoolCheck.AssertSound(scene.World, GameEntry.Pool);

            table.DoLeave();
            // The skewers are already gone when the guests leave, before any cleaning, and the
            // pool check after it confirms that they were handed back properly.
            Assert.Equal(0, layout.PlacedCount);
            PoolCheck.AssertSound(scene.World, GameEntry.Pool);
            table.DoCleanOver(0);
            Assert.False(layout._useShow.ActiveSelf);
            foreach (var g in guests) scene.Guests.Recycle(g);
        }
        PoolCheck.AssertSound(scene.World, GameEntry.Pool);
    }
}
