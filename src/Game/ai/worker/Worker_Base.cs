using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// The base of every staff action node: the worker's centre and context, cached when the tree is bound, and the
/// steps every staff node shares (aiming at a zone, reserving and releasing a station, giving an order up).
/// A node finishes in the tick it runs unless it says otherwise; its start and stop steps do nothing.
/// </summary>
public abstract class Worker_Base : ActionNode
{
    protected WorkerCenter? _workerCenter;

    protected WorkerContext? _workerContext;

    public override void Init()
    {
        _workerContext = context as WorkerContext;
        _workerCenter = _workerContext?.workerCenter as WorkerCenter;
    }

    /// <summary>The worker's body, or null outside a worker's tree.</summary>
    protected InteractiveManBase? Actor => _workerContext?.InteractiveManBase;

    protected override void OnStart() { }

    protected override void OnStop() { }

    /// <summary>
    /// The zone of a zone object (the object a station or source names), or null. A zone the station shows and
    /// hides for the player sits on the named object's parent, so that hiding only closes the trigger.
    /// </summary>
    public static InteractiveItemBase? ZoneOf(Engine.Scene.GameObject? zoneObject)
    {
        if (zoneObject == null || zoneObject.IsDestroyed) return null;
        return zoneObject.GetComponent<InteractiveItemBase>() ?? zoneObject.Transform.Parent?.GameObject.GetComponent<InteractiveItemBase>();
    }

    /// <summary>A station's current zone, or null.</summary>
    protected static InteractiveItemBase? ZoneOf(EquipmentBase? station) => station?.CurrentInteractive as InteractiveItemBase;

    /// <summary>The zone becomes the worker's next one; the move node walks there and turns to the zone.</summary>
    protected void AimAt(InteractiveItemBase zone)
    {
        if (_workerCenter != null) _workerCenter.CurrentInteractive = zone;
        blackboard.moveToPosition = zone.ZonePos;
        blackboard.direction = zone.ZoneDirection;
    }

    /// <summary>Whether the station may be given to a worker: unlocked, shown, no worker in it, idle.</summary>
    public static bool IsFree(EquipmentBase? station) =>
        IsUsable(station) && !station!.IsWorkerIn && station.State == EquipmentState.Idle;

    /// <summary>Unlocked, active and enabled.</summary>
    public static bool IsUsable(EquipmentBase? station) =>
        station != null && !station.IsDestroyed && station.IsUnlock && station.IsActiveAndEnabled;

    /// <summary>Reserves the station for this worker and aims at its current zone; false (nothing changed) without a zone.</summary>
    protected bool Reserve(EquipmentBase station)
    {
        if (_workerCenter == null || ZoneOf(station) is not { } zone) return false;
        _workerCenter.TargetEquipment = station;
        station.WorkerIn(_workerCenter);
        AimAt(zone);
        return true;
    }

    /// <summary>Lets the reserved station go, if any.</summary>
    protected void Release()
    {
        if (_workerCenter == null) return;
        var station = _workerCenter.TargetEquipment;
        if (station != null && !station.IsDestroyed && ReferenceEquals(station.CurrentWorker, _workerCenter)) station.WorkerOut(_workerCenter);
        _workerCenter.TargetEquipment = null;
    }

    /// <summary>Gives a cook's claim back: the order returns to the end of its request queue and leaves the worker.</summary>
    protected void GiveBackToRequest(GuestOrder order)
    {
        ForgetOrder(order);
        GameEntry.Order.AddRequestOrder(order);
    }

    /// <summary>Gives a server's claim back: the order returns to the end of its cooked queue and leaves the worker.</summary>
    protected void GiveBackToCooked(GuestOrder order)
    {
        ForgetOrder(order);
        GameEntry.Order.AddCookedOrder(order);
    }

    /// <summary>
    /// Gives back what the worker still holds before a new claim replaces its lists, so no order is lost: accepted
    /// orders return to their request queue; can-complete orders it took out of the cooked queue return there.
    /// A can-complete order still waiting in the cooked queue was cooked by this worker: it needs nothing back.
    /// </summary>
    protected void GiveBackAll()
    {
        var c = _workerCenter;
        if (c == null) return;
        var book = GameEntry.Order;
        var accepted = c.AcceptGuestOrders;
        for (int i = 0; i < accepted.Count; i++)
        {
            var o = accepted[i];
            if (!o.IsGuestOrderComplete && !IsQueued(book.RequestTable, o)) book.AddRequestOrder(o);
        }
        accepted.Clear();
        var ready = c.CanCompleteGuestOrders;
        for (int i = 0; i < ready.Count; i++)
        {
            var o = ready[i];
            if (!o.IsGuestOrderComplete && !IsQueued(book.CookedFoodTable, o)) book.AddCookedOrder(o);
        }
        ready.Clear();
        c.TargetCheckGuestOrder = null;
    }

    /// <summary>
    /// A worker has just taken the order out of the cooked queue to serve it. Any other worker still listing it among
    /// its can-complete orders listed it as its own cooked order waiting in that queue; it lets it go, or it would
    /// later put the order back in the queue while the server holds it, and the order would be served twice.
    /// </summary>
    public static void TakenFromCooked(GuestOrder order, WorkerCenter? claimer)
    {
        var staff = GameEntry.Staff;
        if (order == null || staff == null || staff.IsDestroyed) return;
        var workers = staff.Workers;
        for (int i = 0; i < workers.Count; i++)
        {
            var w = workers[i];
            if (w == null || w.IsDestroyed || ReferenceEquals(w, claimer)) continue;
            w.CanCompleteGuestOrders.Remove(order);
        }
    }

    /// <summary>
    /// A cook has made the food of an order it claimed from the request queue. The order normally still waits in the
    /// cooked queue, and the cook lists it as its own to hand over; if it is gone from there, another worker took it
    /// out to serve it (with food of its own) or it was closed, and listing it too would put it in a second place.
    /// Servers (their claims come out of the cooked queue) and the bartender (whose orders are the bar's) always list.
    /// </summary>
    protected bool IsServedElsewhere(GuestOrder order)
    {
        if (_workerCenter is null or WaiterCenter or BartenderCenter) return false;
        if (order.IsGuestOrderComplete) return true;
        return GameEntry.Order is { IsDestroyed: false } book && !IsQueued(book.CookedFoodTable, order);
    }

    /// <summary>Whether the order stands in one of the queue's dish tables.</summary>
    public static bool IsQueued(List<OrderTable> queue, GuestOrder order)
    {
        for (int i = 0; i < queue.Count; i++)
        {
            var orders = queue[i].Orders;
            for (int j = 0; j < orders.Count; j++)
                if (ReferenceEquals(orders[j], order)) return true;
        }
        return false;
    }

    /// <summary>The dish a carried food is, or None.</summary>
    protected static FoodID IdOf(FoodMonoBase? food) => food == null ? FoodID.None : HandInventoryHelper.ToFoodID(food.FoodData?.ID);

    /// <summary>The order leaves both of the worker's lists and its hand.</summary>
    protected void ForgetOrder(GuestOrder order)
    {
        var c = _workerCenter;
        if (c == null) return;
        c.AcceptGuestOrders.Remove(order);
        c.CanCompleteGuestOrders.Remove(order);
        if (ReferenceEquals(c.TargetCheckGuestOrder, order)) c.TargetCheckGuestOrder = null;
    }
}
