using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Met once the dish is unlocked (its saved level is above 0); a dish with no record is never met.</summary>
public sealed class UnlockByFoodID : UnlockBase
{
    public FoodID FoodID = FoodID.None;

    public override bool CanUnlock() => GameEntry.Data?.GetFoodData(FoodID) is { } food && food.IsUnlock;
}
