namespace StreetGrill.Game.Interaction.Guest;

/// <summary>Where a guest is, for the random idle layers of its animator.</summary>
public enum GuestLayerState
{
    Default = 0,
    Patrol = 1,
    MoveToTarget = 2,
    ArrivedOrderDesk = 3,
    ArrivedTable = 4,
}
