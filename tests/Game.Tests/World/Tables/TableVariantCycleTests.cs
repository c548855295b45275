/*
 * Runs every table variant through whole visits and checks what surrounds the ordering: cleaning,
 * the order board, reports of missing parts or stations, and the choice of seafood to serve. A
 * typical test opens a scene, registers the dish sources, builds the table, lets Visit take a
 * group from sitting down to leaving, and then sends cleaning reports until the table is free.
 * Sources come before the table because a missing station is reported while the table loads. The
 * load tests start the log capture before building for the same reason. The last test needs no
 * table and only searches a hand filled by Hand.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class TableVariantCycleTests
{
    public enum Kind { Plain, Room, SeaFood, SeaFoodTen, Tinfoil }

    private static DiningTable Build(TableScene scene, Kind kind, int cleanZones = 1, TableScene.Part leaveOut = TableScene.Part.None) => kind switch
    {
        Kind.Plain => VariantScene.Table<DiningTable>(scene, cleanZones, leaveOut),
        // The private room carries its own dish strategy; it is named when it has another.
        Kind.Room => VariantScene.Table<RoomTable>(scene, cleanZones, leaveOut | TableScene.Part.ShowDish,
            before: t => t.GameObject.AddComponent<ShowDishWithBigFoodAction>()),
        Kind.SeaFood => VariantScene.Table<SeaFoodTable>(scene, cleanZones, leaveOut),
        Kind.SeaFoodTen => VariantScene.Table<SeaFoodTable_Ten>(scene, cleanZones, leaveOut),
        _ => VariantScene.Table<TinfoilTable>(scene, cleanZones, leaveOut),
    };

    /// <summary>Each variant's own dish source, offering the scene's dish.</summary>
    private static void Sources(TableScene scene)
    {
        // All three sources are set up whatever the kind, so a test can run over the variants
        // without knowing which one draws from where.
        VariantScene.Jar(scene, TableScene.Dish);
        VariantScene.FishPool(scene, TableScene.Dish);
        VariantScene.TinfoilOffer(scene, true, TableScene.Dish);
    }

    /// <summary>
    /// One whole visit in which nothing is served: the orders are drawn, handed back and abandoned.
    /// It ends with the table waiting to be cleaned.
    /// </summary>
    private static void Visit(TableScene scene, DiningTable table, int guests)
    {
        var seated = scene.Seat(table, guests);
        table.GenerateOrderToGuests();
        table.DoUse(TableScene.OrdersOf(seated));
        table.DoLeave();
    }

    /// <summary>
    /// The plain table is free after one report however many zones it has, while the variants count
    /// a report per zone. With no zone at all the tinfoil table still needs one, so it cannot
    /// become free without being cleaned.
    /// </summary>
    [Theory]
    [InlineData(Kind.Plain, 3, 1)]
    [InlineData(Kind.Room, 3, 3)]
    [InlineData(Kind.SeaFood, 2, 2)]
    [InlineData(Kind.SeaFoodTen, 3, 3)]
    [InlineData(Kind.Tinfoil, 3, 3)]
    [InlineData(Kind.Tinfoil, 0, 1)]
    public void A_table_is_free_again_only_after_as_many_cleaning_reports_as_it_counts(Kind kind, int cleanZones, int reportsNeeded)
    {
        using var scene = new TableScene();
        Sources(scene);
        var table = Build(scene, kind, cleanZones);
        // The second round shows that the count starts afresh: reports left over from the first
        // visit would free the table too early or too late.
        for (int round = 0; round < 2; round++)
        {
            Visit(scene, table, 4);
            // Sends all reports but the last. With three needed, reports 1 and 2 must leave the
            // table dirty and taken; with one needed the loop does not run.
            for (int i = 1; i < reportsNeeded; i++)
            {
                table.DoCleanOver(i);
                Assert.Equal(DiningTableState.WaitClean, table.DiningTableState);
                Assert.True(table.IsGuestIn);
            }
            table.DoCleanOver(reportsNeeded);
            Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
            Assert.False(table.IsGuestIn);
            Assert.True(table.IsFreeForGuests);
        }
    }

    [Theory]
    [InlineData(Kind.Plain)]
    [InlineData(Kind.Room)]
    [InlineData(Kind.SeaFood)]
    [InlineData(Kind.SeaFoodTen)]
    [InlineData(Kind.Tinfoil)]
    public void The_order_board_goes_back_to_its_plain_layout_when_the_table_is_clean(Kind kind)
    {
        using var scene = new TableScene();
        Sources(scene);
        var table = Build(scene, kind);
        var board = (BoardStandIn)table.ObjUIOrder!;
        // Clears made while loading and in the first frame become the baseline, so the test can
        // ask for exactly one more after cleaning and none during the visit.
        scene.Step();
        int atLoad = board.BigFoodCleared;
        Visit(scene, table, 2);
        Assert.Equal(atLoad, board.BigFoodCleared);
        table.DoCleanOver(1);
        Assert.Equal(atLoad + 1, board.BigFoodCleared);
    }

    [Theory]
    [InlineData(Kind.Room, 1, "order board")]
    [InlineData(Kind.Room, 2, "money spawner")]
    [InlineData(Kind.Room, 16, "chairs")]
    [InlineData(Kind.Room, 8, "ITableAnimaAction")]
    [InlineData(Kind.SeaFood, 4, "IShowDish")]
    [InlineData(Kind.SeaFoodTen, 2, "money spawner")]
    [InlineData(Kind.Tinfoil, 1, "order board")]
    [InlineData(Kind.Tinfoil, 16, "chairs")]
    public void A_variant_missing_a_part_is_named_at_load_and_still_runs_its_cycle(Kind kind, int leaveOut, string named)
    {
        using var scene = new TableScene();
        Sources(scene);
        using var log = LogCapture.Start();
        // The number is a Part value: 1 board, 2 spawner, 4 dish strategy, 8 animation, 16 chairs.
        var table = Build(scene, kind, 1, (TableScene.Part)leaveOut);
        Assert.Contains("<color=red>" + table.GameObject.Name + "</color> has no " + named + ".", log.TextsOf(LogLevel.Error));
        // The whole list is compared, so a second part reported by mistake fails the test too.
        Assert.Equal(new[] { named }, table.MissingParts());

        // The visit must get through without the part, and a single report then frees the table
        // because it was built with one zone.
        Visit(scene, table, 2);
        table.DoCleanOver(1);
        Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
    }

    [Fact]
    public void A_private_room_with_another_dish_strategy_is_named_at_load()
    {
        using var scene = new TableScene();
        Sources(scene);
        using var log = LogCapture.Start();
        // Built without the strategy that Build attaches for this kind. The room asks for that
        // very class, so the report names the class, where the seafood table above names the
        // IShowDish interface.
        var table = VariantScene.Table<RoomTable>(scene);
        Assert.Equal(new[] { nameof(ShowDishWithBigFoodAction) }, table.MissingParts());
        Assert.Contains("<color=red>" + table.GameObject.Name + "</color> has no ShowDishWithBigFoodAction.", log.TextsOf(LogLevel.Error));
    }

    [Theory]
    [InlineData(Kind.SeaFood, "fish pool")]
    [InlineData(Kind.SeaFoodTen, "fish pool")]
    [InlineData(Kind.Tinfoil, "tinfoil choose-dish table")]
    public void A_variant_without_the_station_it_draws_from_is_named_at_load_and_seats_nobody_with_an_order(Kind kind, string named)
    {
        // Sources is left out here, so the room has no station for the variant to draw from.
        using var scene = new TableScene();
        using var log = LogCapture.Start();
        var table = Build(scene, kind);
        Assert.Contains("<color=red>" + table.GameObject.Name + "</color> has no " + named + ".", log.TextsOf(LogLevel.Error));
        var guests = scene.Seat(table, 2);
        table.GenerateOrderToGuests();
        // The guests still sit down and drawing does not throw; they just stay without an order.
        Assert.All(guests, g => Assert.Null(g.OrderData));
    }

    [Theory]
    [InlineData(Kind.Room)]
    [InlineData(Kind.SeaFood)]
    [InlineData(Kind.Tinfoil)]
    public void A_dish_without_a_food_record_in_a_variants_source_is_named_at_load(Kind kind)
    {
        using var scene = new TableScene();
        // An enum value without a name prints as its number, which is why the message is searched
        // for 9999.
        const FoodID unknown = (FoodID)9999;
        VariantScene.Jar(scene, unknown);
        VariantScene.FishPool(scene, unknown);
        VariantScene.TinfoilOffer(scene, true, unknown);
        using var log = LogCapture.Start();
        var table = Build(scene, kind);
        // Both the dish and the table must appear in the same message; the rest of its wording is
        // left open.
        Assert.Contains(log.TextsOf(LogLevel.Error), t => t.Contains("<color=red>9999</color>") && t.Contains(table.GameObject.Name));
    }

    /// <summary>Seafood pieces of the given dishes and states, carried in this order.</summary>
    private static LineFoodHandInventory Hand(TableScene scene, params (FoodID Food, SeaFoodState State)[] pieces)
    {
        var hand = new GameObject(scene.World, "hand").AddComponent<LineFoodHandInventory>();
        hand._layoutPoint = hand.Transform;
        hand.SetMaxCount(4);
        foreach (var (food, state) in pieces)
        {
            // The cast limits the helper to seafood dishes; any other food would throw here.
            var piece = (SeaFood)scene.Guests.Food(food);
            // A cooked piece passes through CutInDish and then Cooked, a cut one stops after the
            // first step, and a raw one keeps the state it came with.
            if (state != SeaFoodState.Raw) piece.State = SeaFoodState.CutInDish;
            if (state == SeaFoodState.Cooked) piece.State = SeaFoodState.Cooked;
            hand.AddFood(piece, true);
        }
        return hand;
    }

    /// <summary>
    /// Each row gives the hand from index 0 on, the wanted dish and the index expected, with -1 for
    /// no match. In the second row index 0 is the right dish but only cut, index 1 is cooked but a
    /// crab, so index 2 is the answer.
    /// </summary>
    public static TheoryData<(FoodID, SeaFoodState)[], FoodID, int> Hands => new()
    {
        // Raw in front, the cooked one behind it is still served.
        { new[] { (VariantScene.Oyster, SeaFoodState.Raw), (VariantScene.Oyster, SeaFoodState.Cooked) }, VariantScene.Oyster, 1 },
        { new[] { (VariantScene.Oyster, SeaFoodState.CutInDish), (VariantScene.Crab, SeaFoodState.Cooked), (VariantScene.Oyster, SeaFoodState.Cooked) }, VariantScene.Oyster, 2 },
        { new[] { (VariantScene.Oyster, SeaFoodState.Cooked), (VariantScene.Oyster, SeaFoodState.Cooked) }, VariantScene.Oyster, 0 },
        // A cooked piece of another dish does not stand in for it.
        { new[] { (VariantScene.Crab, SeaFoodState.Cooked), (VariantScene.Oyster, SeaFoodState.Raw) }, VariantScene.Oyster, -1 },
        { new[] { (VariantScene.Oyster, SeaFoodState.CutInDish) }, VariantScene.Oyster, -1 },
        { Array.Empty<(FoodID, SeaFoodState)>(), VariantScene.Oyster, -1 },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_seafood_served_is_the_first_cooked_piece_of_the_dish_wherever_it_lies_in_the_hand(
        (FoodID, SeaFoodState)[] pieces, FoodID wanted, int expectedIndex)
    {
        using var scene = new TableScene();
        var hand = Hand(scene, pieces);
        var found = SeaFoodTable.FindCookedSeaFood(hand, wanted);
        // Compared by reference, because two cooked pieces of the same dish differ only in being
        // separate objects.
        if (expectedIndex < 0) Assert.Null(found);
        else Assert.Same(hand.Foods[expectedIndex], found);
    }
}
