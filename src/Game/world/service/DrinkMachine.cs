using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>A drink machine (soft drinks or beer); it holds its own stock.</summary>
public class DrinkMachine : EquipmentBase, ICanSupply
{
    public SupplyType _supplyType = SupplyType.Drink;

    public SupplyType SupplyType => _supplyType;
}
