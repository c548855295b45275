using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>A toilet stall; its stock is the toilet paper.</summary>
public class ToiletEquipment : CanSupplyEquipment
{
    public override SupplyType SupplyType => SupplyType.ToiletPaper;
}
