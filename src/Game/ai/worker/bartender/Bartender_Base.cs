using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.AI.Worker;

/// <summary>A bartender node: the bar counter (<see cref="IFindWineOrderDesk"/>) cached at bind, and the bar's zones.</summary>
public abstract class Bartender_Base : Worker_Base
{
    protected IFindWineOrderDesk? _findWineOrderDesk;

    private List<IDrinkServeZone> _serveZones = new();
    private WineOrderDesk? _zonesOf;

    public override void Init()
    {
        base.Init();
        _findWineOrderDesk = _workerCenter?.GetInterface<IFindWineOrderDesk>();
    }

    public override Tree.Node Clone()
    {
        var copy = (Bartender_Base)base.Clone();
        copy.ResetZones();
        return copy;
    }

    // Each copy looks its bar's zones up into a list of its own.
    private void ResetZones()
    {
        _serveZones = new List<IDrinkServeZone>();
        _zonesOf = null;
    }

    protected WineOrderDesk? Bar => _findWineOrderDesk?.WineOrderDesk as WineOrderDesk is { IsDestroyed: false } bar ? bar : null;

    /// <summary>The give zone of a drink source: its raw-food give zone, or the first zone on or under it.</summary>
    public static InteractiveItemBase? GiveZoneOf(IDrinkSource? source) => source switch
    {
        GetRawFoodBase g => ZoneOf(g.InteractiveGiveRawFood),
        Engine.Scene.Component c when !c.IsDestroyed => c.GameObject.GetComponentInChildren<InteractiveItemBase>(includeInactive: true),
        _ => null,
    };

    /// <summary>The drink source for the order's drink when it has stock.</summary>
    protected bool TryFindWine(WineOrderDesk bar, GuestOrder order, out IDrinkSource? source) =>
        bar.TryFindWine(order.foodID, out source) && source != null && source.CurrentCount > 0;

    /// <summary>The bar's drink-serving zone whose waiting guest is the order's guest, or null.</summary>
    protected InteractiveItemBase? ServeZoneOf(WineOrderDesk bar, GuestOrder order)
    {
        var guest = order.objGuest;
        if (guest == null) return null;
        bool fresh = !ReferenceEquals(_zonesOf, bar);
        if (fresh) Gather(bar);
        var zone = FindServeZone(guest);
        // A miss on an old look-up looks again once: the bar may have gained a zone since.
        if (zone == null && !fresh)
        {
            Gather(bar);
            zone = FindServeZone(guest);
        }
        return zone;
    }

    private void Gather(WineOrderDesk bar)
    {
        _serveZones.Clear();
        bar.GameObject.GetComponentsInChildren(_serveZones, includeInactive: true);
        _zonesOf = bar;
    }

    private InteractiveItemBase? FindServeZone(Engine.Scene.GameObject guest)
    {
        for (int i = 0; i < _serveZones.Count; i++)
            if (_serveZones[i] is InteractiveItemBase { IsDestroyed: false } zone && _serveZones[i].Guest is { IsDestroyed: false } g
                && ReferenceEquals(g.GameObject, guest))
                return zone;
        return null;
    }

    /// <summary>The order leaves the worker and goes back to the bar's queue.</summary>
    protected void GiveBackToBar(WineOrderDesk bar, GuestOrder order)
    {
        ForgetOrder(order);
        if (!order.IsGuestOrderComplete) bar.AddWineGuestOrder(order);
    }

    /// <summary>Every order the bartender still holds goes back to the bar's queue.</summary>
    protected void GiveBackAllToBar(WineOrderDesk bar)
    {
        var c = _workerCenter;
        if (c == null) return;
        for (int i = 0; i < c.AcceptGuestOrders.Count; i++)
            if (!c.AcceptGuestOrders[i].IsGuestOrderComplete) bar.AddWineGuestOrder(c.AcceptGuestOrders[i]);
        for (int i = 0; i < c.CanCompleteGuestOrders.Count; i++)
            if (!c.CanCompleteGuestOrders[i].IsGuestOrderComplete) bar.AddWineGuestOrder(c.CanCompleteGuestOrders[i]);
        c.AcceptGuestOrders.Clear();
        c.CanCompleteGuestOrders.Clear();
        c.TargetCheckGuestOrder = null;
    }
}
