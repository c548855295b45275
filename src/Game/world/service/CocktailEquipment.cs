using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>The cocktail rack behind the bar.</summary>
public class CocktailEquipment : EquipmentBase
{
}
