using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.AI.Staff;

/// <summary>A centre whose worker restocks supply sources from the warehouse shelves.</summary>
public interface IPorterCenter
{
    SupplyType SupplyType { get; set; }

    List<ICanSupply> AllCanSupply { get; }

    SupplyShelves? TargetShelves { get; set; }

    ICanSupply? TargetSupply { get; set; }

    InteractiveItemBase? CurrentInteractive { get; set; }
}
