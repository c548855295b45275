namespace StreetGrill.Game.Core.Data;

/// <summary>The food family: decides the hand inventory and the station a dish goes through.</summary>
public enum FoodBelong
{
    None = 0,
    Kebabs = 1,
    BigFood = 2,
    TinfoilFood = 3,
    Wine = 4,

    // Spelled so in the data.
    SeadFood = 5,
}
