namespace StreetGrill.Game.AI.Guest;

/// <summary>The side trip a seated member takes during its visit.</summary>
public enum GuestTargetOnTable
{
    None = 0,
    Drink = 1,
    OutToilet = 2,
    Stage = 3,
    Wine = 4,
    Fishing = 5,
    Lie = 6,
    End = 7,
    InSideToilet = 8,
}
