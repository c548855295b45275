namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>The kind of a hand inventory, set per inventory on the character.</summary>
public enum HandInventoryType
{
    None = 0,
    RawKebabs = 1,
    CookedKebabs = 2,
    BigFood = 3,
    TinfoilFood = 4,
    Supply = 5,
    Wine = 6,

    // Spelled so in the data.
    SeadFood = 7,
}
