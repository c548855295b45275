using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>The order desk where guests queue and order.</summary>
public class OrderDesk : EquipmentBase
{
}
