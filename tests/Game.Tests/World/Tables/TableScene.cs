/*
 * Builds a booted game world for the table tests and keeps a model of where each order should be.
 * The constructor makes a room with one choose-dish table offering a single dish; Table then adds
 * dining tables under that room, Seat puts pooled guests on them, and OrdersOf wraps what the
 * guests hold in the list that DoUse takes. The tables of one scene share its world and a running
 * counter, and disposing the scene disposes the guest fixture that owns the world. OrderLedger
 * stands apart: a test reports each transition to it, and AssertBook compares that model with the
 * order manager's queues.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Interaction.Guest;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Tables;

/// <summary>
/// A booted game with a room, its choose-dish table and dining tables built on their real looks (chairs, order
/// board and money anchors), carrying stand-in zones and strategies; the guests are real ones from their pools.
/// </summary>
internal sealed class TableScene : IDisposable
{
    public const FoodID Dish = FoodID.烤香肠;
    public const int DishSell = 10;

    /// <summary>
    /// Raised once per table, between its name and its ids: the first table is "Table0" at x = 0
    /// with id "table-1" and pile "pile-1", the second is "Table1" at x = 4 with "table-2".
    /// </summary>
    private int _tables;

    public TableScene()
    {
        // Has to come first, because World is read through this fixture and everything below is
        // created in that world.
        Guests = new GuestFixture();
        // Coins, columns and labels the scene would register; each only where nothing registered it first.
        StreetGrill.Game.Restaurant.Effects.WorldTemplates.Register(World);
        var room = new GameObject(World, "Kitchen");
        Room = room.AddComponent<RoomBase>();
        Offer = new GameObject(World, "ChooseDish", room.Transform).AddComponent<DishOfferStandIn>();
        Offer.EquipmentID = EquipmentID.选菜台;
        Offer.Offered.Add(Dish);
        Room.Equipments = new EquipmentBase[] { Offer };
        // The record in the game data is changed in place, so a test that needs another price or
        // level writes to the same record after the scene is built.
        var food = GameEntry.Data.GetFoodData(Dish)!;
        food.Level = 1;
        food.Sell = DishSell;
    }

    public GuestFixture Guests { get; }

    public World World => Guests.Interaction.World;

    public RoomBase Room { get; }

    public DishOfferStandIn Offer { get; }

    /// <summary>Parts a table can be built without, to see how it copes.</summary>
    [Flags]
    public enum Part
    {
        /// <summary>
        /// The values are single bits so that parts can be combined. Some theories pass them as
        /// plain numbers, such as 16 for the chairs, so renumbering a part would change what those
        /// cases leave out.
        /// </summary>
        None = 0,
        Board = 1,
        Spawner = 2,
        ShowDish = 4,
        Anima = 8,
        Chairs = 16,
        ServeZone = 32,
    }

    /// <summary>
    /// Builds a table in the order it depends on: child objects and looks first, then the parts,
    /// then the table component, and Init last. The parts must be attached before Init for the
    /// table to start complete; anything named in leaveOut is simply not added.
    /// </summary>
    public T Table<T>(int cleanZones = 1, Part leaveOut = Part.None, EquipmentID id = EquipmentID.二人桌, Action<T>? before = null)
        where T : DiningTable, new()
    {
        var go = new GameObject(World, "Table" + _tables, Room.Transform);
        go.Transform.Position = new Vector3(4f * _tables++, 0f, 0f);
        go.AddComponent<PersistentId>().Guid = "table-" + _tables;
        var unlock = new GameObject(World, "Unlock", go.Transform);
        new GameObject(World, "Lock", go.Transform);
        new GameObject(World, "UnlockZone", go.Transform);
        // The board and money anchors looked up by name below come from these looks, so this has
        // to run before the FindDeep calls.
        StationLooks.BuildWorking(unlock, id, StationLooks.FootprintOf(id));
        if ((leaveOut & Part.Spawner) == 0)
        {
            var anchor = go.Transform.FindDeep("_moneySpawner")!;
            anchor.GameObject.AddComponent<PersistentId>().Guid = "pile-" + _tables;
            anchor.GameObject.AddComponent<MoneySpawner>();
        }
        if ((leaveOut & Part.Board) == 0) go.Transform.FindDeep("UIOrder")!.GameObject.AddComponent<BoardStandIn>();
        if ((leaveOut & Part.Chairs) == 0) go.AddComponent<ChairSet>();
        if ((leaveOut & Part.ShowDish) == 0) go.AddComponent<ShowDishStandIn>();
        if ((leaveOut & Part.Anima) == 0) go.AddComponent<AnimaStandIn>();
        go.AddComponent<OrderZoneStandIn>();
        if ((leaveOut & Part.ServeZone) == 0) go.AddComponent<ServeZoneStandIn>();
        for (int i = 0; i < cleanZones; i++) go.AddComponent<CleanZoneStandIn>();
        var table = go.AddComponent<T>();
        table.EquipmentID = id;
        table.OrderType = OrderType.TwoPeopleTable;
        table.IsUnlock = true;
        table.InitLockAndUnlockObj();
        // Last chance to change the table before Init runs, for example to attach a dish strategy
        // that has to be there when the table loads.
        before?.Invoke(table);
        table.Init();
        return table;
    }

    /// <summary>A group of real guests seated at the table, as the group does it.</summary>
    public List<InteractiveGuest> Seat(DiningTable table, int count)
    {
        var poses = table.MarkAndGetDiningTablePose();
        var guests = new List<InteractiveGuest>();
        for (int i = 0; i < count; i++)
        {
            var guest = Guests.Guest();
            // With more guests than poses, the extra guests keep the position they came with but
            // still belong to the group.
            if (i < poses.Count) guest.Transform.Position = poses[i].sitPos;
            guests.Add(guest);
        }
        // DoAllSit takes no list, so the group has to be on the table before the call.
        table.Guests = guests;
        table.DoAllSit();
        return guests;
    }

    /// <summary>The orders the guests hold, as the group hands them to the table.</summary>
    public static List<GuestOrder> OrdersOf(List<InteractiveGuest> guests)
    {
        var orders = new List<GuestOrder>();
        // Guests without an order are skipped, so the result can be shorter than the guest list
        // and the indexes need not match. Each call makes new GuestOrder objects around the same
        // data; a test that compares by identity has to keep the list it passed on.
        for (int i = 0; i < guests.Count; i++)
            if (guests[i].OrderData is { } data) orders.Add(new GuestOrder(guests[i].GameObject, data));
        return orders;
    }

    public static MoneySpawner Pile(DiningTable table) => table.MoneySpawner!;

    public static double Paid(DiningTable table)
    {
        // A table built without its spawner counts as having been paid nothing.
        if (table.MoneySpawner is not { } pile) return 0d;
        double sum = 0d;
        for (int i = 0; i < pile.Columns.Count; i++) sum += pile.Columns[i].Money;
        return sum;
    }

    public void Step(int frames = 1) => Guests.Interaction.Game.Step(frames);

    public void Dispose()
    {
        Guests.Dispose();
    }
}

/// <summary>Where each registered order is, checked against the order book after every step.</summary>
internal sealed class OrderLedger
{
    public enum Where { Pending, Queued, Claimed, Carried, Served, Withdrawn }

    /// <summary>
    /// Keys are compared by reference, so two orders with the same content stay two entries.
    /// </summary>
    public readonly Dictionary<GuestOrder, Where> Places = new(ReferenceEqualityComparer.Instance);

    public void Registered(List<GuestOrder> orders)
    {
        foreach (var o in orders) Places[o] = Where.Pending;
    }

    /// <summary>
    /// Moves at most limit orders that are in the from place, and leaves the others alone. With
    /// three pending orders and a limit of 2, two move and one stays pending; a limit of 0 moves
    /// none.
    /// </summary>
    public void Move(Where from, Where to, int limit = int.MaxValue)
    {
        // Works on a copy of the keys, since the loop writes to the dictionary.
        foreach (var o in Places.Keys.ToList())
        {
            if (limit == 0) break;
            if (Places[o] != from) continue;
            Places[o] = to;
            limit--;
        }
    }

    public void AssertBook(OrderManager book)
    {
        foreach (var (order, where) in Places)
        {
            int request = Count(book.RequestTable, order), cooked = Count(book.CookedFoodTable, order);
            (int r, int c) expected = where switch
            {
                // A queued order is in both queues; claiming it takes it out of the request queue
                // only. The other places expect it in neither. Since the counts must match
                // exactly, an order entered twice fails as well as a missing one.
                Where.Queued => (1, 1),
                Where.Claimed => (0, 1),
                _ => (0, 0),
            };
            Assert.True((request, cooked) == expected,
                $"{order.objGuest?.Name} {where}: request queue {request}, cooked queue {cooked}");
        }
        // Pending orders are in neither queue, so they are checked through their total.
        int pending = 0;
        foreach (var w in Places.Values) if (w == Where.Pending) pending++;
        Assert.Equal(pending, book.PendingCount);
    }

    private static int Count(List<OrderTable> tables, GuestOrder order)
    {
        int n = 0;
        foreach (var t in tables)
            foreach (var o in t.Orders)
                if (ReferenceEquals(o, order)) n++;
        return n;
    }
}
