namespace StreetGrill.Game.Interaction.Zones;

/// <summary>The icon of a zone's progress bubble.</summary>
public enum IconType
{
    Call = 0,
    Cook = 1,
    Clean = 2,
    Drink = 3,
    GoFish = 4,
    GoReset = 5,
}
