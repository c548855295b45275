/*
 * Checks what the guests see on a table: dishes popping in, food landing on them, and the mess
 * that appears on leaving and goes with cleaning. Build makes one of six table kinds with its real
 * presentation components, Order seats guests and registers their orders, ServeAll completes them,
 * and DoLeave followed by CleanAll closes the round. The link between these steps is
 * m_dicDishData, which maps a dish object to the order it carries and is filled once orders are
 * registered. Popping in takes time, so a test steps the scene before it expects a dish at full
 * size.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class DishPresentationTests
{
    /// <summary>
    /// Picks the table class in Build, so that theories can name a kind in their inline data, where
    /// a generic type argument cannot go.
    /// </summary>
    public enum Kind { Plain, Kebabs, Room, SeaFood, SeaFoodTen, Tinfoil }

    private static DiningTable Build(TableScene scene, Kind kind, int cleanZones = 3) => kind switch
    {
        Kind.Plain => Real<DiningTable>(scene, cleanZones),
        Kind.Kebabs => Real<KebabsTable>(scene, cleanZones),
        Kind.Room => Real<RoomTable>(scene, cleanZones),
        Kind.SeaFood => Real<SeaFoodTable>(scene, cleanZones),
        Kind.SeaFoodTen => Real<SeaFoodTable_Ten>(scene, cleanZones),
        _ => Real<TinfoilTable>(scene, cleanZones),
    };

    /// <summary>
    /// The usual serve zone is left out and a HoldingServeZone is added in its place, which
    /// ServeAll later fetches to put food on a dish. It goes in through the before callback so that
    /// it is already there when the table is set up.
    /// </summary>
    private static T Real<T>(TableScene scene, int cleanZones) where T : DiningTable, new() =>
        VariantScene.Table<T>(scene, cleanZones, TableScene.Part.ServeZone, real: true,
            before: t => t.GameObject.AddComponent<HoldingServeZone>());

    /// <summary>Seated, ordered (one order per guest, or one shared per platter as each kind draws) and registered.</summary>
    private static List<GuestOrder> Order(TableScene scene, DiningTable table, int guestCount)
    {
        var guests = scene.Seat(table, guestCount);
        // Guests of one platter get the same OrderData instance, so setting its FoodCount to zero
        // once finishes the dish for all of them.
        var shared = new[] { new OrderData(TableScene.Dish, 1), new OrderData(TableScene.Dish, 1) };
        var orders = new List<GuestOrder>();
        for (int i = 0; i < guests.Count; i++)
        {
            // The ten-seat table splits its guests over two platters by integer division: with 9
            // guests, 9 / 2 = 4, so guests 0 to 3 share the first and 4 to 8 the second. The
            // private room and the other seafood table share one platter, and the remaining kinds
            // give each guest an order of their own.
            var data = table switch
            {
                SeaFoodTable_Ten => shared[i < guests.Count / 2 ? 0 : 1],
                RoomTable or SeaFoodTable => shared[0],
                _ => new OrderData(TableScene.Dish, 1),
            };
            guests[i].SetOrder(data);
            orders.Add(new GuestOrder(guests[i].GameObject, data));
        }
        table.DoUse(orders);
        scene.Step();
        return orders;
    }

    private static void ServeAll(TableScene scene, DiningTable table)
    {
        var zone = table.GetComponent<HoldingServeZone>()!;
        // The loop runs over dishes and not over guests, so a shared platter is served once
        // however many guests eat from it.
        foreach (var (dish, order) in table.m_dicDishData)
        {
            zone.Serve(scene.Guests.Food(TableScene.Dish), dish);
            order.orderData!.FoodCount = 0;
            GameEntry.Order.CompleteOrder(order);
        }
    }

    private static void CleanAll(DiningTable table)
    {
        // Cleaning jobs are numbered from 1. The loop stops as soon as the table leaves WaitClean,
        // and the upper bound ends it even if the table never does, which leaves the caller's
        // state check to fail instead of the test hanging.
        for (int i = 1; i <= table.InteractiveCleans.Length && table.DiningTableState == DiningTableState.WaitClean; i++)
            table.DoCleanOver(i);
    }

    /// <summary>
    /// Full size is compared exactly, so a dish still growing or shrinking is neither Shown nor
    /// Gone.
    /// </summary>
    private static bool Shown(GameObject dish) => dish.ActiveInHierarchy && dish.Transform.LocalScale == Vector3.One;

    /// <summary>
    /// A dish is taken away by scaling it to zero, so its active flag is not looked at here.
    /// </summary>
    private static bool Gone(GameObject dish) => dish.Transform.LocalScale == Vector3.Zero;

    /// <summary>
    /// Two rounds on one table show that the first leaves nothing behind that would disturb the
    /// second. The guest counts include 9 at the ten-seat table, where the two platters are shared
    /// unevenly.
    /// </summary>
    [Theory]
    [InlineData(Kind.Plain, 2)]
    [InlineData(Kind.Kebabs, 4)]
    [InlineData(Kind.Room, 5)]
    [InlineData(Kind.SeaFood, 6)]
    [InlineData(Kind.SeaFoodTen, 9)]
    [InlineData(Kind.Tinfoil, 3)]
    public void Every_food_served_onto_the_dishes_is_back_in_its_pool_once_the_table_is_clean(Kind kind, int guestCount)
    {
        using var scene = new TableScene();
        var table = Build(scene, kind);
        for (int round = 0; round < 2; round++)
        {
            Order(scene, table, guestCount);
            // Without any mapped dish ServeAll would do nothing and the pool checks below would
            // pass without testing anything.
            Assert.NotEmpty(table.m_dicDishData);
            ServeAll(scene, table);
            PoolCheck.AssertSound(scene.World, GameEntry.Pool);
            table.DoLeave();
            CleanAll(table);
            Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
            // Inactive objects are searched too, so a food that was merely hidden on its dish and
            // not returned still fails the test.
            Assert.Empty(table.GameObject.GetComponentsInChildren<FoodMonoBase>(includeInactive: true));
            PoolCheck.AssertSound(scene.World, GameEntry.Pool);
            // The group goes back before the next round seats a new one, which keeps guests from
            // piling up in the scene.
            foreach (var g in table.Guests) scene.Guests.Recycle(g);
        }
    }

    [Fact]
    public void A_plain_table_pops_in_one_dish_per_order_and_the_centre_piece_and_takes_them_all_away_when_ready()
    {
        using var scene = new TableScene();
        var table = Build(scene, Kind.Kebabs);
        var show = table.GetComponent<ShowDishAction>()!;
        Assert.Equal(4, show.objDishs.Length);
        Assert.All(show.objDishs, d => Assert.True(Gone(d)));

        var orders = Order(scene, table, 2);
        // Long enough for the pop-in to finish, since Shown accepts nothing but full size.
        scene.Guests.Step(0.4f);
        Assert.True(Shown(show.objDishs[0]) && Shown(show.objDishs[1]));
        // Four plates but two orders: the plates are used from the front and the rest stay away.
        Assert.True(Gone(show.objDishs[2]) && Gone(show.objDishs[3]));
        Assert.True(Shown(show.objDishCenter!));
        // The same order object is expected, not an equal one, because completing the order found
        // through the dish must complete that guest's order.
        Assert.Same(orders[0], table.m_dicDishData[show.objDishs[0]]);
        Assert.Same(orders[1], table.m_dicDishData[show.objDishs[1]]);
        Assert.Equal(2, table.m_dicDishData.Count);
        // The plate's first child is where served food lands.
        Assert.Equal(TableDishLooks.FoodSpot, show.objDishs[0].Transform.GetChild(0).GameObject.Name);

        table.DoLeave();
        CleanAll(table);
        Assert.All(show.objDishs, d => Assert.True(Gone(d)));
        Assert.True(Gone(show.objDishCenter!));
    }

    /// <summary>
    /// The dishes start out collected, so CollectionDish has nothing to do here. A plate enlarged
    /// by hand serves as the marker: had the call done its work again, the plate would have been
    /// scaled away.
    /// </summary>
    [Fact]
    public void Collecting_the_dishes_twice_in_a_row_does_the_work_once()
    {
        using var scene = new TableScene();
        var table = Build(scene, Kind.Plain);
        var show = table.GetComponent<ShowDishAction>()!;
        Assert.False(show.IsStateOn);
        // Whatever shows a dish after the collection is not undone by a second, idle collection.
        show.objDishs[0].Transform.LocalScale = Vector3.One;
        show.CollectionDish();
        Assert.True(Shown(show.objDishs[0]));
    }

    [Fact]
    public void The_private_room_maps_the_platter_to_the_shared_order_and_shows_a_piece_on_every_side_dish_once_served()
    {
        using var scene = new TableScene();
        var table = (RoomTable)Build(scene, Kind.Room);
        var show = table.GetComponent<ShowDishWithBigFoodAction>()!;
        var orders = Order(scene, table, 4);
        scene.Guests.Step(0.4f);

        // Four guests share one order, so the dictionary holds a single entry, keyed by the centre
        // dish and carrying the first guest's order.
        var entry = Assert.Single(table.m_dicDishData);
        Assert.Same(show.objDishCenter, entry.Key);
        Assert.Same(orders[0], entry.Value);
        Assert.Equal(4, show.objDishs.Count(Shown));
        // The first child of a side dish is the piece of the big food. It stays hidden while the
        // platter has not been served.
        Assert.All(show.objDishs, d => Assert.False(d.Transform.GetChild(0).GameObject.ActiveSelf));

        // Called directly in place of serving, so the test covers the display alone.
        table.ShowBigFoodPiece(true);
        Assert.All(show.objDishs, d => Assert.True(d.Transform.GetChild(0).GameObject.ActiveSelf));
        table.DoLeave();
        // The private room clears its dishes as the guests leave, pieces and all.
        Assert.All(show.objDishs, d => Assert.True(Gone(d) && !d.Transform.GetChild(0).GameObject.ActiveSelf));
        Assert.True(Gone(show.objDishCenter!));
    }

    [Fact]
    public void A_seafood_table_lays_nothing_out_and_gives_each_order_a_spot_of_its_own()
    {
        using var scene = new TableScene();
        var table = Build(scene, Kind.SeaFoodTen);
        var show = table.GetComponent<SeaFoodNoShowDishAction>()!;
        var orders = Order(scene, table, 10);
        Assert.Equal(2, table.m_dicDishData.Count);
        Assert.Same(orders[0], table.m_dicDishData[show._jumpPoint[0]]);
        // Ten guests split as 10 / 2 = 5, so index 5 is the first guest of the second platter and
        // that guest's order stands for the half.
        Assert.Same(orders[5], table.m_dicDishData[show._jumpPoint[1]]);
        // The spots are bare: the seafood arrives in its own pot.
        Assert.All(show._jumpPoint, p => Assert.Equal(0, p.Transform.ChildCount));
    }

    [Fact]
    public void A_plain_tables_mess_shows_when_the_guests_leave_and_goes_when_it_is_cleaned()
    {
        using var scene = new TableScene();
        // With one cleaning zone, the single DoCleanOver(1) below finishes the job.
        var table = Build(scene, Kind.Plain, cleanZones: 1);
        var anima = table.GetComponent<TableAnimaAction>()!;
        Assert.False(anima._dirtyGroup!.ActiveSelf);
        Order(scene, table, 2);
        table.DoLeave();
        Assert.True(anima._dirtyGroup.ActiveSelf);
        table.DoCleanOver(1);
        Assert.False(anima._dirtyGroup.ActiveSelf);
    }

    /// <summary>
    /// Build's default of three zones gives three jobs. The first removes the dirty dishes, the
    /// second swaps the dirty cloth for the normal one, and the third changes the state alone, so
    /// the table looks tidy one job before it can take guests.
    /// </summary>
    [Fact]
    public void A_private_room_is_cleaned_in_three_jobs_dishes_cloth_and_dustbin()
    {
        using var scene = new TableScene();
        var table = Build(scene, Kind.Room);
        var anima = table.GetComponent<RoomTableAnimaAction>()!;
        Assert.True(anima._animNomal!.ActiveSelf);
        Assert.False(anima._animDirty!.ActiveSelf);
        Assert.False(anima._dirtyDishGroup!.ActiveSelf);

        Order(scene, table, 6);
        table.DoLeave();
        Assert.True(anima._animDirty.ActiveSelf);
        Assert.False(anima._animNomal.ActiveSelf);
        Assert.True(anima._dirtyDishGroup.ActiveSelf);
        // The dish group holds several looks as children, and one of them is switched on at a
        // time.
        Assert.Single(anima._dirtyDishGroup.Transform.Children, c => c.GameObject.ActiveSelf);

        table.DoCleanOver(1);
        Assert.False(anima._dirtyDishGroup.ActiveSelf);
        Assert.True(anima._animDirty.ActiveSelf);
        table.DoCleanOver(2);
        Assert.False(anima._animDirty.ActiveSelf);
        Assert.True(anima._animNomal.ActiveSelf);
        Assert.Equal(DiningTableState.WaitClean, table.DiningTableState);
        table.DoCleanOver(3);
        Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
    }

    [Fact]
    public void A_seafood_table_shows_exactly_one_of_its_leftover_looks()
    {
        using var scene = new TableScene();
        var table = Build(scene, Kind.SeaFood, cleanZones: 1);
        var anima = table.GetComponent<SeaFoodAnimaAction>()!;
        // Several rounds, because the look is chosen anew when a group leaves. In each one the
        // visible child has to be the one _currentIndex points to.
        for (int round = 0; round < 4; round++)
        {
            Order(scene, table, 3);
            table.DoLeave();
            Assert.True(anima._object!.ActiveSelf);
            var shown = Assert.Single(anima._object.Transform.Children, c => c.GameObject.ActiveSelf);
            Assert.Equal(anima._currentIndex, shown.GetSiblingIndex());
            table.DoCleanOver(1);
            Assert.False(anima._object.ActiveSelf);
        }
    }

    /// <summary>
    /// The look is normally picked among the children of the mess group. With no children there is
    /// nothing to pick, and the group itself must still appear and the cleaning still finish.
    /// </summary>
    [Theory]
    [InlineData(Kind.Room)]
    [InlineData(Kind.SeaFood)]
    public void A_mess_without_alternative_looks_is_shown_as_it_is(Kind kind)
    {
        using var scene = new TableScene();
        var table = Build(scene, kind, cleanZones: 1);
        var group = kind == Kind.Room ? table.GetComponent<RoomTableAnimaAction>()!._dirtyDishGroup! : table.GetComponent<SeaFoodAnimaAction>()!._object!;
        while (group.Transform.ChildCount > 0) group.Transform.GetChild(0).SetParent(null, false);
        Order(scene, table, 2);
        table.DoLeave();
        Assert.True(group.ActiveSelf);
        table.DoCleanOver(1);
        Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
    }
}
