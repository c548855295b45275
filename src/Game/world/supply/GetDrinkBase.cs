using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>A drink source of the bar; its drink opens by itself once it is set up.</summary>
public class GetDrinkBase : GetRawFoodBase, IFixedUpdatable, Service.IDrinkSource
{
    public bool isReady2Unlock;

    public FoodID DrinkID => FoodID;

    public override void InitFoodData(FoodID foodID)
    {
        base.InitFoodData(foodID);
        isReady2Unlock = FoodData != null;
    }

    public void FixedUpdate()
    {
        if (!isReady2Unlock || FoodData == null) return;
        // Looked at once: the level is a store read with a built key, and a drink never locks again.
        isReady2Unlock = false;
        if (FoodData.Level != 0) return;
        FoodData.LevelUp();
        OnValueSet();
    }
}
