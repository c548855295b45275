namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>An opening between two rooms, or a room and "Street".</summary>
public sealed class DoorDesc
{
    public string Id = "";
    public string Guid = "";

    /// <summary>Two room ids (RoomID names) or "Street".</summary>
    public string[] Rooms = new string[2];

    public float[] Pos = new float[3];
    public float Width = 1.6f;

    /// <summary>The axis the wall runs along: "X" for a door in an east-west wall, "Z" otherwise.</summary>
    public string Axis = "X";
}
