namespace StreetGrill.Game.Events;

/// <summary>The kinds of room event; also the kind of an event bubble. Values are fixed: they travel as event payloads and ids.</summary>
public enum RoomEventType
{
    PickMoney = 0,
    Vendor = 1,
    Neko = 2,
    BigWorldSceneTakeaway = 3,
    MoneyTree = 4,
    RichGirl = 5,
    NeedSupply = 6,
    Gourmet = 7,
    Pearl = 8,
    BBQGame = 9,
    MainSceneTakeaway = 10,
    Wine = 11,
    Seafood = 12,
    Varno = 13,
    GoFish = 14,
    GoReset = 15,
}
