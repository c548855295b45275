namespace StreetGrill.Game.Interaction.Food;

// Spelled so where the guides and tables read it.
public enum SpacialFoodState
{
    Raw = 0,
    Cooked = 1,
    CutInDish = 2,
}
