namespace StreetGrill.Game.Core.Data;

/// <summary>A room's unlock sequence, built while loading; never read from JSON as a whole.</summary>
public partial class RoomUnlockData
{
    public RoomID RoomID;
    public List<UnlockData> Datas = new();
}
