/*
 * Drives one guest group through a whole restaurant visit and fails at the first stage that does
 * not happen in time. The stages share the table, the orders and the expected payment, so they
 * must be called in order: Open, AwaitSeatedGroup, TakeOrder, CookAndServe, CollectAndClean, then
 * the two closing assertions. Each stage walks the cook to a zone and then steps the game until
 * the state it waits for appears. Walking and waiting both run the same per-frame callback, which
 * checks the orders and then draws if a drawing action was given.
 */
using System.Numerics;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Money;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// One guest group's visit at a two-seat table, played by the cook through the joystick alone: take the order, grill
/// each dish, serve it, wait for the meal, collect the pile and clean the table. The order watch looks at every frame.
/// </summary>
internal sealed class GuestVisit
{
    /// <summary>
    /// Open unlocks these in the order listed, and the stations inside each before moving on to the
    /// next.
    /// </summary>
    public static readonly RoomID[] Rooms = { RoomID.外带厨房1, RoomID.二人用餐区, RoomID.堂食厨房1 };

    private readonly RestaurantGame _g;
    private readonly Pilot _pilot;
    private readonly Action? _draw;
    private readonly Action<string> _say;

    /// <summary>Called at the visit's moments worth a picture: "seated", "eating", "pile", "coins".</summary>
    public Action<string>? Moment { get; set; }

    /// <summary>Other groups keep coming while this one is served (a busy room rather than a test bench).</summary>
    public bool KeepSpawning { get; set; }

    public GuestVisit(RestaurantGame g, Action<string> say, Action? draw = null)
    {
        _g = g;
        _say = say;
        _draw = draw;
        _pilot = new Pilot(g);
    }

    public OrderWatch Watch { get; } = new();

    public DiningTable? Table { get; private set; }

    /// <summary>The orders the group placed, as they stood when the order was taken.</summary>
    public List<GuestOrder> Orders { get; } = new();

    /// <summary>What the table paid into its pile, by its sale prices.</summary>
    public int Expected { get; private set; }

    private InteractivePlayer Cook => _g.Player.GetComponent<InteractivePlayer>()!;

    /// <summary>
    /// Handed to both the game's step and the pilot's walk, so frames spent walking are checked
    /// just like frames spent waiting.
    /// </summary>
    private void Frame()
    {
        Watch.Check(_g.World);
        _draw?.Invoke();
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _g.Step(1, Frame);
    }

    /// <summary>
    /// Counts 60 steps to the second, so a limit of 20 allows up to 1200 steps. The condition is
    /// tested before each step, so one that already holds costs no frame, and once more in the
    /// assertion, so one met by the last step still passes. It is evaluated many times and must
    /// therefore have no side effects.
    /// </summary>
    private void WaitFor(Func<bool> done, float seconds, string what)
    {
        for (int i = 0; i < seconds * 60f && !done(); i++) Step();
        Assert.True(done(), what + " (after " + seconds + " s; the cook at " + _g.Player.Transform.Position + ")");
    }

    /// <summary>
    /// The joystick moves nobody while input is off, so this first waits for it to return, for
    /// example after a camera flight.
    /// </summary>
    private void Walk(Vector3 to, string what, float near = 0.25f)
    {
        WaitFor(() => GameEntry.Input.IsEnableInput, 20f, "the input never came back before walking to " + what);
        bool got = _pilot.WalkTo(to, near, 60f, Frame);
        if (!got)
        {
            // Only a failed walk gets here: it lists the solid colliders around the cook so the
            // log shows what stood in the way before the assertion ends the test.
            var hits = new List<StreetGrill.Engine.Physics.Collider>();
            var at = _g.Player.Transform.Position;
            StreetGrill.Engine.Physics.Physics.OverlapSphere(at + new Vector3(0f, 0.5f, 0.3f), 0.45f, hits, includeTriggers: false);
            _say("blocked by: " + string.Join(", ", hits.Select(h => h.GameObject.Name + "/" + h.Transform.Parent?.GameObject.Name + "@" + h.Transform.Position)));
        }
        Assert.True(got, "the cook never reached " + what + " at " + to + "; it stands at " + _g.Player.Transform.Position + "; path " + _pilot.LastPath);
    }

    /// <summary>
    /// Needs a zone that has a trigger; FindGive and FindRack filter for that before their results
    /// reach this.
    /// </summary>
    private static Vector3 Spot(InteractiveItemBase zone) => zone.ZoneTrigger!.Transform.Position;

    /// <summary>The restaurant a few minutes in: the stall, the two-seat dining room and its kitchen bought.</summary>
    public void Open()
    {
        // Only the drawing action is passed here, so the order watch starts with the first Step
        // further down.
        _g.RunToPlay(_draw);
        GameEntry.Guide.ClearAllGuideForTest();
        foreach (var id in Rooms)
        {
            // The layout and the room's own data each hold an unlocked state, so both are set; the
            // check below keeps an already open room from being unlocked twice.
            _g.Layout.SetUnlocked(id, true);
            var room = GameEntry.Data.GetRoom(id)!;
            if (!room.IsUnlock) room.DoUnlock();
            Step(2);
            var shell = _g.Layout.GetRoom(id)!;
            // Stations are matched to the room by position, not by parent, and the search includes
            // inactive ones so that those still hidden are unlocked too.
            foreach (var station in _g.World.FindObjectsOfType<EquipmentBase>(includeInactive: true))
                if (shell.Contains(station.Transform.Position) && !station.IsUnlock) station.DoUnlock();
        }
        // The purchases' camera flights end and give the cook back.
        WaitFor(() => GameEntry.Input.IsEnableInput, 30f, "the input stayed off after the purchases");
        Step(30);
    }

    /// <summary>Waits for a group to sit at a two-seat table, then lets no other group come.</summary>
    public void AwaitSeatedGroup()
    {
        // No step runs between this wait and the lookup below, so the second search finds the same
        // table and cannot be null.
        WaitFor(() => FindSeated() != null, 90f, "no group sat down at a two-seat table");
        Table = FindSeated()!;
        if (!KeepSpawning) GameEntry.Guest.isCanGenerateGuestAndOrder = false;
        Step(40);
        Moment?.Invoke("seated");
        _say($"seated at {Table.GameObject.Name} after {_g.World.Time.TimeSinceStart:0.0} s");
    }

    /// <summary>
    /// Returns the first match in the data's table order, or null while nobody at an active
    /// two-seat table is waiting to order.
    /// </summary>
    private DiningTable? FindSeated()
    {
        foreach (var t in GameEntry.Data.GetDiningTables())
            if (t.EquipmentID == EquipmentID.二人桌 && t.DiningTableState == DiningTableState.WaitOrder && t.IsActiveAndEnabled) return t;
        return null;
    }

    public void TakeOrder()
    {
        var table = Table!;
        var zone = table.GameObject.GetComponent<InteractiveTableOrder>()!;
        Walk(Spot(zone), "the table's order zone");
        WaitFor(() => table.DiningTableState == DiningTableState.WaitFood, 20f, "the order was never taken");
        // The group hands its members' orders to the table a tick or two later.
        WaitFor(() => table.Orders.Count > 0, 5f, "the group never gave the table its orders");
        // The list is copied so it outlasts changes to the table's own list, but the order data is
        // still live: its FoodCount is read again later and has to fall to zero as dishes are
        // served.
        Orders.AddRange(table.Orders);
        Assert.NotEmpty(Orders);
        _say("ordered: " + string.Join(", ", Orders.Select(o => o.foodID + " x" + o.orderData!.FoodCount)));
    }

    /// <summary>For each dish still owed: raw food from its source, the grill, and to the table.</summary>
    public void CookAndServe()
    {
        var table = Table!;
        var kitchen = GameEntry.Data.GetRoom(DiningTable.ServingKitchen)!;
        // Orders for the same dish are merged into one trip: two orders of 2 make 4 owed, fetched,
        // grilled and carried together.
        foreach (var dish in Orders.Select(o => o.foodID).Distinct().ToList())
        {
            int owed = Orders.Where(o => o.foodID == dish).Sum(o => o.orderData!.FoodCount);
            if (owed == 0) continue;
            var give = FindGive(kitchen, dish);
            Walk(Spot(give), "the source of " + dish);
            // Also stops when the source runs empty, so the cook may leave with less than is owed;
            // the zero check after the loop catches a shortfall.
            WaitFor(() => Cook.RawFoodHandInventory!.Count >= owed || (give.Source != null && give.Source.CurrentCount == 0), 20f, "no raw " + dish + " came from its source");
            var rack = FindRack(kitchen);
            Walk(Spot(rack), "a grill");
            // Raw hands must be empty and cooked hands filled, since empty raw hands alone would
            // also be true while the food is still on the grill.
            WaitFor(() => Cook.RawFoodHandInventory!.Count == 0 && Cook.CookedFoodHandInventory!.Count > 0 && GameEntry.Input.IsEnableInput, 40f, "the grill never gave " + dish + " back");
            var serve = table.GameObject.GetComponent<InteractiveStaff2TableOrder>()!;
            Walk(Spot(serve), "the table's serving zone");
            WaitFor(() => Cook.CookedFoodHandInventory!.Count == 0 || Orders.Where(o => o.foodID == dish).All(o => o.orderData!.FoodCount == 0), 10f, dish + " was never served");
            _say($"served {dish} at {_g.World.Time.TimeSinceStart:0.0} s");
        }
        Assert.All(Orders, o => Assert.Equal(0, o.orderData!.FoodCount));
        Step(90);
        Moment?.Invoke("eating");
        // Adds one sale price per order regardless of its count, so orders priced 10 and 15 give
        // 25. It accumulates, so a second call would count them again.
        foreach (var o in Orders) Expected += GameEntry.Data.GetFoodData(o.foodID)!.FinalSell;
    }

    /// <summary>
    /// Looks in the serving kitchen first and falls back to the whole scene when no open source
    /// there has the dish.
    /// </summary>
    private InteractiveGiveRawFood FindGive(RoomBase kitchen, FoodID dish)
    {
        foreach (var z in kitchen.GameObject.GetComponentsInChildren<InteractiveGiveRawFood>())
            if (z.Source != null && z.Source.FoodID == dish && z.ZoneTrigger != null && z.IsZoneOpen) return z;
        foreach (var z in _g.World.FindObjectsOfType<InteractiveGiveRawFood>())
            if (z.Source != null && z.Source.FoodID == dish && z.ZoneTrigger != null && z.IsZoneOpen) return z;
        throw new Xunit.Sdk.XunitException("no open source of " + dish);
    }

    /// <summary>
    /// Picks the rack closest in a straight line to where the cook stands now, so it is called
    /// after the walk to the source.
    /// </summary>
    private InteractiveRack FindRack(RoomBase kitchen)
    {
        var near = _g.Player.Transform.Position;
        InteractiveRack? best = null;
        foreach (var z in kitchen.GameObject.GetComponentsInChildren<InteractiveRack>())
            if (z.ZoneTrigger != null && (best == null || Vector3.Distance(Spot(z), near) < Vector3.Distance(Spot(best), near))) best = z;
        return best ?? throw new Xunit.Sdk.XunitException("no grill in " + kitchen.GameObject.Name);
    }

    /// <summary>The group eats, pays into the pile and leaves; the cook collects the pile and cleans the table.</summary>
    public double CollectAndClean()
    {
        var table = Table!;
        WaitFor(() => table.DiningTableState == DiningTableState.WaitClean, 120f, "the group never left");
        var spawner = table.MoneySpawner!;
        // The table may turn dirty before all the money has landed, so the pile is given time to
        // reach the expected sum.
        WaitFor(() => spawner.Columns.Sum(c => c.Money) >= Expected, 5f, "the pile does not hold what the group paid");
        Step(40);
        Moment?.Invoke("pile");
        // Read before the walk, because reaching the pile is what starts the collecting and would
        // already raise the balance.
        double before = GameEntry.Data.Money;
        var column = spawner.Columns.First(c => c.Money > 0);
        Walk(((InteractiveItemBase)column).Transform.Position, "the money pile", 0.2f);
        WaitFor(() => spawner.Columns.All(c => c.Money == 0), 10f, "the pile was never collected");
        Step(6);
        Moment?.Invoke("coins");
        double collected = GameEntry.Data.Money - before;
        _say($"collected {collected}");
        // A table can have several dirty spots. The table becoming ready ends the wait as well, in
        // case the spot's own flag is not what shows it.
        foreach (var spot in table.GameObject.GetComponents<InteractiveCleanTable>())
        {
            if (spot.IsCleanOver) continue;
            Walk(Spot(spot), "a dirty spot of the table");
            WaitFor(() => spot.IsCleanOver || table.DiningTableState == DiningTableState.WaitGuest, 20f, "the table was never cleaned");
        }
        WaitFor(() => table.DiningTableState == DiningTableState.WaitGuest, 10f, "the clean table was not ready again");
        return collected;
    }

    public void AssertSettled()
    {
        Step(60);
        Watch.AssertSound();
        var book = GameEntry.Order;
        // Counts only this group's orders, since with KeepSpawning other groups may rightly have
        // theirs in the book.
        Assert.Equal(0, book.RequestTable.Sum(t => t.Orders.Count(o => Orders.Contains(o))));
        Assert.Equal(0, book.CookedFoodTable.Sum(t => t.Orders.Count(o => Orders.Contains(o))));
        Assert.Equal(0, Cook.RawFoodHandInventory!.Count);
        Assert.Equal(0, Cook.CookedFoodHandInventory!.Count);
        PoolCheck.AssertSound(_g.World, GameEntry.Pool);
        // Fails on the first holder by name, which says more than the bare flag check below would.
        foreach (var h in GameEntry.Input.Holders) Assert.Fail("the input is still held by " + StreetGrill.Game.Core.Launch.InputManager.HolderName(h));
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    /// <summary>The group walks out and it and its members go back to their pools.</summary>
    public void AssertGroupGone()
    {
        // Recognises the group by its target being this exact table, so any group heading for it
        // counts as present.
        bool Here()
        {
            foreach (var g in _g.World.FindObjectsOfType<GuestGroupCenter>())
                if (g.Target == GuestTarget.DiningTable && ReferenceEquals(g.TargetEquipment, Table)) return true;
            return false;
        }
        WaitFor(() => !Here(), 60f, "the group never left the restaurant");
        PoolCheck.AssertSound(_g.World, GameEntry.Pool);
        Watch.AssertSound();
    }
}
