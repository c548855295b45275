using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.Tests.AI.Worker.Waiter;

/// <summary>
/// A table's order-taking zone that takes the seated group's order in a set number of frames: the dishes in
/// <see cref="Dishes"/>, one order each, handed to the table as its guests would order them.
/// </summary>
internal sealed class ScriptedOrderZone : InteractiveItemBase, ITableOrderZone
{
    public int Frames = 3;

    /// <summary>Lets a worker in and never answers, as the game's zone does with a second actor while the table is in use.</summary>
    public bool Deaf;
    public int Entered;
    public readonly List<FoodID> Dishes = new();
    public readonly List<GuestOrder> Taken = new();

    private InteractiveManBase? _actor;
    private int _left;

    public void SetIconAndOpen(IconType type) { }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        Entered++;
        if (Deaf) return;
        var table = GameObject.GetComponent<DiningTable>();
        if (table == null || table.DiningTableState != DiningTableState.WaitOrder || _actor != null)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        BeginStaffJob(interactiveMan);
        _actor = interactiveMan;
        _left = Frames;
    }

    protected override void OnZoneUpdate(float dt)
    {
        if (_actor == null || --_left > 0) return;
        var actor = _actor;
        _actor = null;
        var orders = new List<GuestOrder>();
        foreach (var dish in Dishes) orders.Add(new GuestOrder(new Engine.Scene.GameObject(World, "guest"), new OrderData(dish, 1)));
        Taken.AddRange(orders);
        GameObject.GetComponent<DiningTable>()!.DoUse(orders);
        EndStaffJob(actor, ZoneJobOutcome.Done);
    }
}

/// <summary>
/// A table's serving zone: a waiter's claimed orders of this table whose food it carries are served at once (a
/// portion each, the food back to its pool, the order completed). Like the game's zone, a waiter with nothing to
/// serve here is never told so.
/// </summary>
internal sealed class ScriptedServeZone : InteractiveItemBase, ITableServeZone
{
    public int Served;
    public int Entered;

    /// <summary>Takes nothing and never answers.</summary>
    public bool Deaf;

    public void ReleaseFood() { }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        Entered++;
        if (Deaf) return;
        var table = GameObject.GetComponent<DiningTable>();
        var center = interactiveMan.GetComponent<WorkerCenter>();
        var hand = (interactiveMan as InteractiveWaiter)?._bigfoodHandInventory;
        if (table == null || center == null || hand == null) return;
        bool any = false;
        foreach (var order in center.CanCompleteGuestOrders)
        {
            if (order.orderData is not { FoodCount: > 0 } data || !Contains(table.Orders, order)) continue;
            if (!hand.TryFindFood(order.foodID, out var food) || food == null) continue;
            hand.Remove(food);
            GameEntry.Pool.Recycle(food.PoolName, food);
            data.FoodCount--;
            GameEntry.Order.CompleteOrder(order);
            Served++;
            any = true;
        }
        if (!any) return;
        BeginStaffJob(interactiveMan);
        EndStaffJob(interactiveMan, ZoneJobOutcome.Done);
    }

    private static bool Contains(IReadOnlyList<GuestOrder> orders, GuestOrder order)
    {
        foreach (var o in orders)
            if (ReferenceEquals(o, order)) return true;
        return false;
    }
}
