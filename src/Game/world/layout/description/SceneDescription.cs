namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>The restaurant's floor plan as read from "Scene/Layout.json" (written by tools/scene/gen_scene.py).</summary>
public sealed class SceneDescription
{
    public int Version;
    public List<AreaDesc> Areas = new();
    public List<RoomDesc> Rooms = new();
    public List<DoorDesc> Doors = new();

    /// <summary>Invisible walls where walkable ground ends on nothing (the kerb, the shore).</summary>
    public List<WallDesc> Barriers = new();

    /// <summary>Decoration outside the rooms: street, sea, the island.</summary>
    public List<DecorDesc> Decor = new();

    public PointsDesc Points = new();

    public FeaturesDesc Features = new();

    /// <summary>One hire pad per worker of the staff table.</summary>
    public List<HirePadDesc> HirePads = new();
}
