using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>A station whose stock lives in a <see cref="CanSupplyBase"/> on the same object.</summary>
public class CanSupplyEquipment : EquipmentBase, ICanSupply
{
    public virtual SupplyType SupplyType => GetComponent<CanSupplyBase>()?.SupplyType ?? SupplyType.Food;
}
