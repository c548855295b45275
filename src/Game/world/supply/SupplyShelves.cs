using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>A warehouse shelf that hands out supply boxes of one kind.</summary>
public class SupplyShelves : EquipmentBase
{
    public SupplyType _supplyType;

    public SupplyType supplyType => _supplyType;
}
