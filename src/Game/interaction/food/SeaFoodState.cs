/*
 * Lists the looks that SeaFood.ChangeState switches between, in cooking order.
 */
namespace StreetGrill.Game.Interaction.Food;

public enum SeaFoodState
{
    Raw = 0,
    CutInDish = 1,
    Cooked = 2,
}
