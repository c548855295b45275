using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>A door's frame between two rooms (or a room and the street); shown while either side is open.</summary>
public sealed class DoorLink : Component
{
    public string RoomA { get; internal set; } = "";

    public string RoomB { get; internal set; } = "";

    public string Guid { get; internal set; } = "";

    /// <summary>The frame's shapes, a child so that the door object itself stays active and findable.</summary>
    public GameObject? Frame { get; internal set; }

    public bool Connects(string room) => RoomA == room || RoomB == room;
}
