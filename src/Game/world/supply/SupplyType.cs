namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>What a supply box, a warehouse shelf and a stock-holding source are matched by.</summary>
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
