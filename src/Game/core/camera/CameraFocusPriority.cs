namespace StreetGrill.Game.Core.Camera;

/// <summary>What a focus request shows. Selects the wait time, sound and arrival effect; never reorders the queue.</summary>
public enum CameraFocusPriority
{
    Equipment = 0,
    Room = 1,
    Task = 2,
    Island = 3,
    Food = 4,
    EventTips = 5,
    Zone = 6,
    Staff = 7,
    IslandZone = 8,
    ScaleRoom = 9,
}
