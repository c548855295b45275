using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// A live-seafood source in the fish tank: unlimited, never empty, never asking for supply; a taken fish is raw and
/// appears at the spawn point.
/// </summary>
public class GetRawFish : GetRawFoodBase
{
    public Transform? _foodSpawnPoint;

    public override bool IsNeedSupply => false;

    public override void InitFoodData(FoodID foodID)
    {
        base.InitFoodData(foodID);
        if (FoodData == null) return;
        FoodData.MaxCount = -1;
        FoodData.CurCount = -1;
    }

    /// <summary>
    /// No marker, no restock zone, no bubble: only the give zone, open while the dish is unlocked, so it also comes
    /// back after the refill's leave check.
    /// </summary>
    public override void OnValueSet()
    {
        _emptyUI?.SetActive(false);
        _interactiveGetSupply?.SetActive(false);
        _interactiveGiveRawFood?.SetActive(FoodData != null && FoodData.IsUnlock);
    }

    public override FoodMonoBase? GenerateRawFood()
    {
        var food = base.GenerateRawFood();
        if (food == null) return null;
        if (food is SeaFood sea) sea.State = SeaFoodState.Raw;
        if (_foodSpawnPoint != null) food.Transform.Position = _foodSpawnPoint.Position;
        return food;
    }
}
