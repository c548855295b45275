/*
 * Plays 1500 random operations per seed on the order book and mirrors them in a list of Tracked
 * records. Each pass of the loop picks one operation, applies it to the book, moves the matching
 * record and then calls Check, which compares both queues with the records. Take handles claims
 * made on a single side. The model does not predict which order a claim returns, only that it was
 * queued, and the seed lets a failing run be repeated.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Order;

/// <summary>
/// A random day at the order book, checked against a model after every step: on each side (cooking and serving)
/// an order is in exactly one place: waiting to be filed, in its queue, held by a worker, or served.
/// </summary>
public class OrderConservationTests
{
    private enum Where { Pending, Queued, Held, Served }

    /// <summary>
    /// The two sides move separately once an order is filed, but Pending and Served are shared:
    /// when one side enters either state, so does the other. The code below relies on this where it
    /// tests a single side.
    /// </summary>
    private sealed class Tracked
    {
        public required GuestOrder Order;
        public Where Cook;
        public Where Serve;
    }

    private static readonly FoodID[] Dishes = { FoodID.烤香肠, FoodID.烤玉米, FoodID.羊肉串, FoodID.花甲粉 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_order_stays_in_exactly_one_place_on_each_side(int seed)
    {
        using var game = new TestGame();
        var book = GameEntry.Order;
        foreach (var dish in Dishes) GameEntry.Data.GetFoodData(dish)!.Level = 1;
        var random = new Random(seed);
        var orders = new List<Tracked>();
        int guests = 0;

        for (int step = 0; step < 1500; step++)
        {
            // Registration has two of the ten numbers and completion one, so about 300 orders are
            // registered against at most about 150 served, and the book tends to fill up.
            int op = random.Next(10);
            var live = orders.Where(o => o.Cook != Where.Served).ToList();
            switch (op)
            {
                case 0 or 1:
                {
                    var food = Dishes[random.Next(Dishes.Length)];
                    // The running number gives each order a guest of its own, which matters
                    // because the book finds orders by guest.
                    var order = new GuestOrder(new GameObject(game.World, "guest" + guests++), new OrderData(food, 1));
                    book.RegisterGuestOrder(order);
                    orders.Add(new Tracked { Order = order, Cook = Where.Pending, Serve = Where.Pending });
                    break;
                }
                case 2:
                    game.Step();
                    foreach (var o in orders)
                    {
                        if (o.Cook == Where.Pending) o.Cook = Where.Queued;
                        if (o.Serve == Where.Pending) o.Serve = Where.Queued;
                    }
                    break;
                case 3:
                {
                    var wanted = Dishes.OrderBy(_ => random.Next()).Take(2).ToList();
                    if (book.TryGetOrderFromRequestTable(wanted, out var got)) Take(orders, got!, cook: true);
                    break;
                }
                case 4:
                    if (book.TryGetRequestTableGuestOrder(random.Next(2) == 0 ? FoodBelong.Kebabs : FoodBelong.TinfoilFood, out var byFamily))
                        Take(orders, byFamily!, cook: true);
                    break;
                case 5:
                    if (book.TryGetOrderFromCookedTable(Dishes[random.Next(Dishes.Length)], out var served)) Take(orders, served!, cook: false);
                    break;
                case 6:
                {
                    // the player matches a dish and sets it down again: both sides go back to the end of the frame
                    if (!book.TryGetOrder(Dishes[random.Next(Dishes.Length)], out var matched)) break;
                    var t = orders.Single(o => o.Order == matched);
                    Assert.Equal(Where.Queued, t.Serve);
                    book.RegisterGuestOrder(matched!);
                    t.Serve = Where.Pending;
                    // a cook holding it loses it: it is filed for cooking again
                    if (t.Cook is Where.Queued or Where.Held) t.Cook = Where.Pending;
                    break;
                }
                case 7:
                {
                    var held = live.Where(o => o.Cook == Where.Held).ToList();
                    if (held.Count == 0) break;
                    var t = held[random.Next(held.Count)];
                    // Putting back goes straight into the queue, so the record becomes Queued at
                    // once and does not wait for the next step.
                    book.AddRequestOrder(t.Order);
                    t.Cook = Where.Queued;
                    break;
                }
                case 8:
                {
                    var held = live.Where(o => o.Serve == Where.Held).ToList();
                    if (held.Count == 0) break;
                    var t = held[random.Next(held.Count)];
                    book.AddCookedOrder(t.Order);
                    t.Serve = Where.Queued;
                    break;
                }
                case 9:
                {
                    if (live.Count == 0) break;
                    var t = live[random.Next(live.Count)];
                    // The chosen order may be pending, queued or held on either side, so
                    // completion is tried from each state except Served.
                    book.CompleteOrder(t.Order);
                    t.Cook = Where.Served;
                    t.Serve = Where.Served;
                    break;
                }
            }
            Check(book, orders, step);
        }
    }

    private static void Take(List<Tracked> orders, GuestOrder got, bool cook)
    {
        // Single fails the test if the book hands out an order that matches no record or two. The
        // check before each move then catches a claim on an order that is already held or served.
        var t = orders.Single(o => o.Order == got);
        if (cook)
        {
            Assert.Equal(Where.Queued, t.Cook);
            t.Cook = Where.Held;
        }
        else
        {
            Assert.Equal(Where.Queued, t.Serve);
            t.Serve = Where.Held;
        }
    }

    private static void Check(OrderManager book, List<Tracked> orders, int step)
    {
        // Pairing each order with its queue's dish lets the check below catch an order filed under
        // the wrong one.
        var request = book.RequestTable.SelectMany(t => t.Orders.Select(o => (t.ID, o))).ToList();
        var cooked = book.CookedFoodTable.SelectMany(t => t.Orders.Select(o => (t.ID, o))).ToList();
        Assert.All(request.Concat(cooked), e => Assert.Equal(e.ID, e.o.foodID));
        foreach (var t in orders)
        {
            // Counting, rather than just looking for a match, also catches an order queued twice.
            int inRequest = request.Count(e => e.o == t.Order);
            int inCooked = cooked.Count(e => e.o == t.Order);
            Assert.True(inRequest == (t.Cook == Where.Queued ? 1 : 0), $"step {step}: cook side {t.Cook}, {inRequest} in the request queue");
            Assert.True(inCooked == (t.Serve == Where.Queued ? 1 : 0), $"step {step}: serve side {t.Serve}, {inCooked} in the cooked queue");
        }
        // The totals catch queue entries that no record accounts for, which the loop over the
        // records cannot see.
        Assert.Equal(orders.Count(o => o.Cook == Where.Queued), request.Count);
        Assert.Equal(orders.Count(o => o.Serve == Where.Queued), cooked.Count);
        Assert.Equal(orders.Count(o => o.Serve == Where.Pending), book.PendingCount);
        // Emptied queues stay in the table, so the flag has to depend on the orders and not on the
        // number of queues.
        Assert.Equal(request.Count(e => e.o != null) > 0, book.IsCanGetGuestOrderFormRequest);
    }
}
