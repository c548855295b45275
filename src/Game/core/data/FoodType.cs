/*
 * Sorts dishes by main ingredient; None is what an unset field holds.
 */
namespace StreetGrill.Game.Core.Data;

public enum FoodType
{
    None = 0,
    Meat = 1,
    Vegetable = 2,
    SeaFood = 3,
}
