using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker;

/// <summary>The order zones of the desks of one cook, looked up once per desk (inactive ones included: a desk shows a slot's zone only while its guest waits).</summary>
public sealed class DeskOrderZones
{
    private readonly Dictionary<EquipmentBase, List<IDeskOrderZone>> _byDesk = new(ReferenceEqualityComparer.Instance);

    public List<IDeskOrderZone> Of(EquipmentBase desk)
    {
        if (_byDesk.TryGetValue(desk, out var zones)) return zones;
        zones = new List<IDeskOrderZone>();
        desk.GameObject.GetComponentsInChildren(zones, includeInactive: true);
        _byDesk[desk] = zones;
        return zones;
    }

    /// <summary>A zone with a waiting guest who has not ordered yet, where nobody is taking an order.</summary>
    public static bool NeedsOrder(IDeskOrderZone zone) =>
        zone is InteractiveItemBase { IsDestroyed: false } && zone.Guest is { IsDestroyed: false, IsHasOrder: false } && zone.State == EquipmentState.Idle;
}
