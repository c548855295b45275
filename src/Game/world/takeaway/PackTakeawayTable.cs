/*
 * Keeps the walk-in queue as two lists, orders and guests, and passes new orders to the shared
 * order service. RequestTakeawayOrder fills both lists, OnGuestEnter records the one guest and
 * order now being served without touching them, and OnGuestOrderComplete prunes whoever is owed
 * nothing. Separately, Awake finds the zone and box group, and the enable and disable hooks tie
 * the zone's Enabled flag to the group's change event.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Money;

namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>
/// The walk-in takeaway counter: guests wait at it and are handed their food through its packing zone, which is
/// open only while the counter's own box stock is not empty.
/// </summary>
public class PackTakeawayTable : Component
{
#pragma warning disable IDE1006
    public MoneySpawner? _moneySpawnPoint;
    public PackingBoxGroup? _packingBoxGroup;
    public InteractiveGuest? _guest;
    public GuestOrder? _guestOrder;
    public InteractiveItemBase? _interactivePack;
    public List<FoodMonoBase> _currentFoods = new();
    public PackingBox? _PackingBox;
#pragma warning restore IDE1006

    /// <summary>
    /// Kept in a field so OnEnable and OnDisable hand the event the same delegate; Awake must fill
    /// it first, since adding null subscribes nothing.
    /// </summary>
    private Action<int>? _onBoxValueChange;

    public MoneySpawner? MoneySpawnPoint => _moneySpawnPoint;

    public InteractiveGuest? Guest => _guest;

    public GuestOrder? GuestOrder => _guestOrder;

    public PackingBoxGroup? PackingBoxGroup => _packingBoxGroup;

    /// <summary>The packing zone: the counter's zone in use.</summary>
    public InteractiveItemBase? CurrentInteractive => _interactivePack;

    public List<GuestOrder> GuestOrders { get; set; } = new();

    public List<InteractiveGuest> Guests { get; set; } = new();

    public bool IsWorkerMark { get; set; }

    public PackTakeawayState PackTakeawayState { get; set; }

    protected override void Awake()
    {
        base.Awake();
        _interactivePack ??= GetComponent<InteractiveItemBase>();
        _packingBoxGroup ??= GameObject.GetComponentInChildren<PackingBoxGroup>(includeInactive: true);
        _onBoxValueChange = OnBoxValueChange;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_packingBoxGroup != null) _packingBoxGroup.OnValueChange += _onBoxValueChange;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_packingBoxGroup != null) _packingBoxGroup.OnValueChange -= _onBoxValueChange;
    }

    /// <summary>A guest joins the counter's queue and its order goes to the cooks.</summary>
    public void RequestTakeawayOrder(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        var order = new GuestOrder(guest.GameObject, guest.OrderData);
        GuestOrders.Add(order);
        Guests.Add(guest);
        GameEntry.Order.AddRequestOrder(order);
    }

    public void OnGuestEnter(GuestOrder order, InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(order);
        ArgumentNullException.ThrowIfNull(guest);
        _guest = guest;
        _guestOrder = order;
        IsWorkerMark = false;
        PackTakeawayState = PackTakeawayState.GuestWant;
        GameEntry.Order.AddRequestOrder(order);
    }

    /// <summary>Every served guest (nothing more owed) leaves the queue with its first order.</summary>
    public void OnGuestOrderComplete()
    {
        // Walks backwards so RemoveAt shifts only entries already checked: with three guests and
        // the middle one served, removing index 1 leaves index 0 still to visit.
        for (int i = Guests.Count - 1; i >= 0; i--)
        {
            var guest = Guests[i];
            // A guest whose OrderData is null fails the pattern as well and stays queued.
            if (guest.OrderData is not { FoodCount: 0 }) continue;
            Guests.RemoveAt(i);
            for (int k = 0; k < GuestOrders.Count; k++)
            {
                // Orders are matched by guest object, not index; the break leaves any further
                // order of that guest in the list.
                if (GuestOrders[k].objGuest != guest.GameObject) continue;
                GuestOrders.RemoveAt(k);
                break;
            }
        }
    }

    private void OnBoxValueChange(int count)
    {
        // Tests for non-zero, not above zero, so a negative count, which PackingBoxGroup.HasBox
        // also accepts, keeps the zone open.
        if (_interactivePack != null) _interactivePack.Enabled = count != 0;
    }
}
