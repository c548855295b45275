namespace StreetGrill.Game.Events;

/// <summary>The groups of event bubbles: of each group only the oldest bubble shows.</summary>
public enum TipsType
{
    AdsEvent = 0,
    RoomEvent = 1,
    PlayerEvent = 2,
    BBQEvent = 3,
    TakeawayEvent = 4,
    TreeEvent = 5,
    WineEvent = 6,
}
