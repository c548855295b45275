namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>The sauce jar of the whole-roast kitchen.</summary>
public class PutBigFoodJar : CanSupplyEquipment
{
}
