namespace StreetGrill.Game.Interaction.Food;

/// <summary>What a supply box holds; a box, a warehouse shelf and a supply source are matched by it.</summary>
public enum SupplyType
{
    Food = 0,
    Drink = 1,
    PackingBox = 2,
    ToiletPaper = 3,
    Beer = 4,
    Pig = 5,
    Sheep = 6,
    Duck = 7,
    Cocktail = 8,
    TinfoilFood = 9,
    SeaFood = 10,
}
