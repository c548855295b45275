using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Tests.Invariants;
using Xunit;
using Where = StreetGrill.Game.Tests.Restaurant.Tables.OrderLedger.Where;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

public sealed class DiningTableCycleTests
{
    /// <summary>
    /// The claim step asks the book for this dish only, so it empties the queue only if the guests'
    /// orders are for it.
    /// </summary>
    private static readonly List<FoodID> DishOnly = new() { TableScene.Dish };

    /// <summary>Plays one step of a group's road at the table, moving the ledger the way the book must move.</summary>
    private static void Play(TableScene scene, DiningTable table, string step, ref List<InteractiveGuest> guests, OrderLedger ledger)
    {
        var book = GameEntry.Order;
        switch (step)
        {
            case "seat":
                // Seating makes a new list of guests, which the later steps need; that is why the
                // list is passed by ref.
                guests = scene.Seat(table, 2);
                break;
            case "order":
                table.GenerateOrderToGuests();
                break;
            case "use":
                var orders = TableScene.OrdersOf(guests);
                // The orders enter the ledger before DoUse hands them to the table, and count as
                // pending until a frame has run.
                ledger.Registered(orders);
                table.DoUse(orders);
                break;
            case "frame":
                scene.Step();
                // The book takes up pending orders during a frame, not in DoUse, so the ledger
                // moves them only after the step.
                ledger.Move(Where.Pending, Where.Queued);
                break;
            case "claim":
                while (book.TryGetOrderFromRequestTable(DishOnly, out var claimed)) ledger.Places[claimed!] = Where.Claimed;
                break;
            case "carry":
                while (book.TryGetOrderFromCookedTable(TableScene.Dish, out var carried)) ledger.Places[carried!] = Where.Carried;
                break;
            case "serve":
            case "serve1":
                // "serve1" stops after one order, so a group can leave with one dish eaten and the
                // other still carried; "serve" has no practical limit.
                int limit = step == "serve1" ? 1 : int.MaxValue;
                // Goes over a copy of the keys, because the loop writes to the same collection.
                foreach (var o in ledger.Places.Keys.ToList())
                {
                    if (limit == 0) break;
                    if (ledger.Places[o] != Where.Carried) continue;
                    // Plays a delivery by hand: nothing left to bring, then the book closes the
                    // order, then the guest is told.
                    o.orderData!.FoodCount = 0;
                    book.CompleteOrder(o);
                    o.objGuest!.GetComponent<InteractiveGuest>()!.GuestOrderComplete();
                    ledger.Places[o] = Where.Served;
                    limit--;
                }
                break;
            case "leave":
                table.DoLeave();
                // Served is left out on purpose: what was eaten stays served, while an order at
                // any earlier place is withdrawn when the group goes.
                foreach (var w in new[] { Where.Pending, Where.Queued, Where.Claimed, Where.Carried }) ledger.Move(w, Where.Withdrawn);
                break;
            case "clean0":
                table.DoCleanOver(0);
                break;
            default:
                // A misspelt step in a row fails loudly instead of passing as a step that did
                // nothing.
                throw new ArgumentException("no step " + step);
        }
    }

    /// <summary>Exactly the zones of the state are on, and the current zone is the one the state opens.</summary>
    private static void AssertZones(DiningTable table, DiningTableState state)
    {
        var order = table.GetComponent<OrderZoneStandIn>()!;
        var serve = table.GetComponent<ServeZoneStandIn>()!;
        var cleans = table.GameObject.GetComponents<CleanZoneStandIn>();
        Assert.Equal(state == DiningTableState.WaitOrder, order.Enabled);
        Assert.Equal(state == DiningTableState.WaitFood, serve.Enabled);
        // The cleaning zones switch together, however many there are, though only the first
        // becomes the current one.
        foreach (var c in cleans) Assert.Equal(state == DiningTableState.WaitClean, c.Enabled);
        object? current = state switch
        {
            DiningTableState.WaitOrder => order,
            DiningTableState.WaitFood => serve,
            DiningTableState.WaitClean => cleans[0],
            _ => null,
        };
        // Compares by identity; with no guest the current zone has to be null, so a zone left over
        // from the last group is caught.
        Assert.Same(current, table.CurrentInteractive);
    }

    /// <summary>
    /// Steps and states pair up by position, so both lists need the same length. The last two
    /// values are the money on the table and the rise in the group count: two dishes served pay 20,
    /// one pays 10, none pays 0. The count goes up by one for a group that got anything, not once
    /// per order.
    /// </summary>
    [Theory]
    [InlineData("seat order use frame claim carry serve leave clean0",
                "WaitOrder WaitFood WaitFood WaitFood WaitFood WaitFood WaitFood WaitClean WaitGuest", 20, 1)]
    [InlineData("seat order use frame claim carry serve1 leave clean0",
                "WaitOrder WaitFood WaitFood WaitFood WaitFood WaitFood WaitFood WaitClean WaitGuest", 10, 1)]
    [InlineData("seat order use frame claim leave clean0",
                "WaitOrder WaitFood WaitFood WaitFood WaitFood WaitClean WaitGuest", 0, 0)]
    [InlineData("seat order use frame leave clean0", "WaitOrder WaitFood WaitFood WaitFood WaitClean WaitGuest", 0, 0)]
    [InlineData("seat order use leave clean0", "WaitOrder WaitFood WaitFood WaitClean WaitGuest", 0, 0)]
    [InlineData("seat order leave clean0", "WaitOrder WaitFood WaitClean WaitGuest", 0, 0)]
    [InlineData("seat leave clean0", "WaitOrder WaitClean WaitGuest", 0, 0)]
    public void A_group_moves_the_table_through_its_states_and_pays_for_what_it_was_served(
        string steps, string states, int paid, int counted)
    {
        using var scene = new TableScene();
        var table = scene.Table<DiningTable>();
        var anima = table.GetComponent<AnimaStandIn>()!;
        Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
        AssertZones(table, DiningTableState.WaitGuest);
        // Setting the table up resets its look once, and this call stays first in the list checked
        // at the end.
        Assert.Equal(new[] { "reset" }, anima.Calls);

        var book = GameEntry.Order;
        // Taken before the group arrives, so that only the rise is tested and not the total.
        int countBefore = book.GetOrderTypeCount(OrderType.TwoPeopleTable);
        var ledger = new OrderLedger();
        var guests = new List<InteractiveGuest>();
        var stepList = steps.Split(' ');
        var stateList = states.Split(' ').Select(Enum.Parse<DiningTableState>).ToArray();
        for (int i = 0; i < stepList.Length; i++)
        {
            Play(scene, table, stepList[i], ref guests, ledger);
            // Uses a plain condition with a message, so a failure names the step after which the
            // state went wrong.
            Assert.True(stateList[i] == table.DiningTableState, $"after {stepList[i]}: {table.DiningTableState}");
            AssertZones(table, stateList[i]);
            ledger.AssertBook(book);
            // Reserved from the seating until the cleaning is over.
            Assert.Equal(stepList[i] != "clean0", table.IsGuestIn);
        }
        // One more frame after the cleaning: a withdrawn order mustn't slip back into the queue.
        // This matters most for "seat order use leave", where the orders were still pending when
        // the group left.
        scene.Step();
        ledger.AssertBook(book);

        Assert.Equal(paid, TableScene.Paid(table));
        Assert.Equal(countBefore + counted, book.GetOrderTypeCount(OrderType.TwoPeopleTable));
        // The look goes through the same four calls in each row, so even a group that leaves
        // before ordering makes the table dirty.
        Assert.Equal(new[] { "reset", "dirty", "clean0", "reset" }, anima.Calls);
        // The serving zone is released once per group, also in the row "seat leave clean0", where
        // the table never waited for food.
        Assert.Equal(1, table.GetComponent<ServeZoneStandIn>()!.Releases);
        Assert.Equal(new[] { IconType.Clean }, table.GetComponent<CleanZoneStandIn>()!.Icons);
        Assert.Empty(table.Orders);
        Assert.True(table.IsFreeForGuests);
        PoolCheck.AssertSound(scene.World, GameEntry.Pool);
    }

    [Fact]
    public void The_order_zone_opens_with_the_call_icon_and_the_board_lists_the_registered_orders()
    {
        using var scene = new TableScene();
        var table = scene.Table<DiningTable>();
        var guests = scene.Seat(table, 2);
        // The icon is up from the seating, before any order has been made.
        Assert.Equal(new[] { IconType.Call }, table.GetComponent<OrderZoneStandIn>()!.Icons);
        table.GenerateOrderToGuests();
        var orders = TableScene.OrdersOf(guests);
        table.DoUse(orders);
        var board = table.Transform.FindDeep("UIOrder")!.GameObject.GetComponent<BoardStandIn>()!;
        // The board must show the same orders in the same sequence as the guests hold them.
        Assert.Equal(orders.Select(o => o.orderData), board.Shown);
        Assert.Equal(orders, table.m_dicDishData.Values);
    }

    [Fact]
    public void With_two_cleaning_zones_the_first_one_done_frees_the_table_and_closes_the_other()
    {
        using var scene = new TableScene();
        var table = scene.Table<DiningTable>(cleanZones: 2);
        scene.Seat(table, 2);
        // The group leaves straight from waiting to order, which is enough to open both cleaning
        // zones.
        table.DoLeave();
        var cleans = table.GameObject.GetComponents<CleanZoneStandIn>();
        Assert.All(cleans, c => Assert.True(c.Enabled));
        Assert.All(cleans, c => Assert.Equal(1, c.Resets));
        Assert.Equal(2, table.InteractiveCleans.Length);

        // The second zone finishes first; zone 0 was never cleaned, yet it must close as well, or
        // it would stay open at a free table.
        table.DoCleanOver(1);
        Assert.Equal(DiningTableState.WaitGuest, table.DiningTableState);
        Assert.All(cleans, c => Assert.False(c.Enabled));
        Assert.False(table.IsGuestIn);
        Assert.Contains("clean1", table.GetComponent<AnimaStandIn>()!.Calls);
    }

    [Fact]
    public void A_tutorial_keeps_a_free_table_out_of_the_guest_flow_without_touching_its_zones()
    {
        using var scene = new TableScene();
        var table = scene.Table<DiningTable>();
        Assert.True(table.IsFreeForGuests);
        table.ChangeTableUse(false);
        Assert.False(table.IsFreeForGuests);
        // The hold works by putting the table in WaitFood without opening the serving zone. State
        // and zones disagree here, so the zones are checked against WaitGuest.
        Assert.Equal(DiningTableState.WaitFood, table.DiningTableState);
        AssertZones(table, DiningTableState.WaitGuest);
        table.ChangeTableUse(true);
        Assert.True(table.IsFreeForGuests);

        // Asking for the poses already reserves the table, before any guest sits down.
        table.MarkAndGetDiningTablePose();
        Assert.False(table.IsFreeForGuests);
    }

    [Fact]
    public void Seats_come_from_the_chairs_of_the_look_in_chair_order()
    {
        using var scene = new TableScene();
        var table = scene.Table<DiningTable>(id: EquipmentID.四人桌);
        var poses = table.MarkAndGetDiningTablePose();
        Assert.Equal(4, poses.Count);
        for (int i = 0; i < poses.Count; i++)
        {
            // Pose i must come from "Chair" plus i, because guests are matched to seats by that
            // order; sitting and standing points are separate children of the chair.
            var chair = table.Transform.FindDeep("Chair" + i)!;
            Assert.Equal(chair.Find("Sit")!.Position, poses[i].sitPos, new Vec3Near());
            Assert.Equal(chair.Find("Stand")!.Position, poses[i].standPos, new Vec3Near());
            Assert.Equal(chair.Forward, poses[i].direction, new Vec3Near());
        }
    }

    [Fact]
    public void A_state_outside_the_four_is_refused_by_name()
    {
        using var scene = new TableScene();
        var table = scene.Table<DiningTable>();
        // The cast lets through a number that none of the four states has, so the table has to
        // refuse it at run time.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => table.ChangeDiningTableState((DiningTableState)4));
        Assert.Equal("state", e.ParamName);
    }

    /// <summary>
    /// Allows for rounding in world positions: two points less than 0.0001 apart count as the same.
    /// </summary>
    private sealed class Vec3Near : IEqualityComparer<System.Numerics.Vector3>
    {
        public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal need equal hashes, and nearness gives no better key, so they
        /// all share one.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector3 v) => 0;
    }
}
