using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>
/// An order desk's order-taking zone as the staff see it (one per slot, under the desk): the guest waiting at its
/// slot and whether an order is being taken there.
/// </summary>
public interface IDeskOrderZone
{
    /// <summary>The guest waiting at this slot; null when the slot is empty.</summary>
    InteractiveGuest? Guest { get; }

    /// <summary><see cref="EquipmentState.Using"/> while an order is being taken.</summary>
    EquipmentState State { get; }
}
