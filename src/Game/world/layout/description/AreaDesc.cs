namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>Ground that belongs to no room and is always there (the street, the road, the island).</summary>
public sealed class AreaDesc
{
    public string Id = "";
    public string Guid = "";
    public string Kind = "";

    /// <summary>x0, z0, x1, z1 in metres.</summary>
    public float[] Rect = new float[4];

    /// <summary>Gets a nav floor: guests, staff and the player may walk it.</summary>
    public bool Walkable;
}
