using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>One room of the plan: its rectangle, shell, decoration, staff points, pay-zone spot and intended stations.</summary>
public sealed class RoomDesc
{
    public string Id = "";
    public string Guid = "";
    public RoomID RoomID = RoomID.None;

    /// <summary>Picks floor, walls and decoration (Kitchen, Dining, Warehouse, Stall...).</summary>
    public string Kind = "";

    /// <summary>x0, z0, x1, z1 in metres.</summary>
    public float[] Rect = new float[4];

    /// <summary>Open to the sky, no walls (sidewalk plots, the pier, the beach).</summary>
    public bool Outdoor;

    /// <summary>The scene's default; saved unlock state wins once the rooms' own code reads it.</summary>
    public bool IsUnlock;

    /// <summary>The room (or "Street") through whose door this one is entered first.</summary>
    public string Via = "";

    public List<WallDesc> Walls = new();
    public List<DecorDesc> Decor = new();
    public List<PointDesc> StandPoints = new();
    public PointDesc UnlockZone = new();
    public PointDesc LevelLock = new();
    public List<SlotDesc> Slots = new();
}
