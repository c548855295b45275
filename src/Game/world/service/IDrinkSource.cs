using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Service;

/// <summary>A stock of one drink behind the bar (the beer rack's or the cocktail rack's source).</summary>
public interface IDrinkSource
{
    FoodID DrinkID { get; }

    int CurrentCount { get; }

    /// <summary>Gives the source its drink record.</summary>
    void InitFoodData(FoodID foodID);

    /// <summary>Loads the saved stock.</summary>
    void InitData();
}
