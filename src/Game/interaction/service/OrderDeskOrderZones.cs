using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// Binds the order desk's guests to its order zones: zone i belongs to slot i. A guest registered at the desk
/// (<see cref="OrderDesk.SetGuestToInteractive"/>) and standing on a slot, with no order yet, gets that slot's zone
/// shown with its icon; a slot whose guest has left or ordered lets its zone go. It looks every frame, so the desk
/// and the guests need not know the zones.
/// </summary>
public sealed class OrderDeskOrderZones : SceneBehaviour_Ex, IUpdatable
{
    public InteractiveGenerateOrder[] _interactiveGenerateOrders = Array.Empty<InteractiveGenerateOrder>();

    private OrderDesk? _desk;

    public IReadOnlyList<InteractiveGenerateOrder> InteractiveGenerateOrders => _interactiveGenerateOrders;

    protected override void Awake()
    {
        base.Awake();
        _desk = GameObject.GetComponent<OrderDesk>();
    }

    /// <summary>The order zone of the slot that holds <paramref name="obj"/>, or null.</summary>
    public InteractiveGenerateOrder? GetTargetInteractive(GameObject obj)
    {
        if (_desk == null || obj == null) return null;
        var slots = _desk.TargetPosList;
        for (int i = 0; i < slots.Count && i < _interactiveGenerateOrders.Length; i++)
            if (slots[i].GoInHere == obj) return _interactiveGenerateOrders[i];
        return null;
    }

    public void Update()
    {
        var desk = _desk;
        if (desk == null) return;
        var slots = desk.TargetPosList;
        for (int i = 0; i < _interactiveGenerateOrders.Length; i++)
        {
            var zone = _interactiveGenerateOrders[i];
            if (zone == null || zone.IsDestroyed) continue;
            var wanted = i < slots.Count ? WaitingGuest(desk, slots[i].GoInHere) : null;
            if (zone.Guest == wanted) continue;
            zone.Guest = wanted;
            if (wanted != null)
            {
                zone.GameObject.SetActive(true);
                zone.SetIconAndOpen(IconType.Call);
            }
            else if (!zone.IsCounting) zone.GameObject.SetActive(false);
        }
    }

    private static InteractiveGuest? WaitingGuest(OrderDesk desk, GameObject? occupant)
    {
        if (occupant == null) return null;
        var guest = occupant.GetComponent<InteractiveGuest>();
        if (guest == null || guest.IsHasOrder || !desk.Guests.Contains(guest)) return null;
        return guest;
    }
}
