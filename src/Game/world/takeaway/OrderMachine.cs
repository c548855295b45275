using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>The takeaway printer.</summary>
public class OrderMachine : EquipmentBase
{
}
