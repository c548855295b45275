namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>One decoration, built from primitives by its kind.</summary>
public sealed class DecorDesc
{
    public string Id = "";
    public string Guid = "";
    public string Kind = "";
    public float[] Pos = new float[3];

    /// <summary>Degrees about Y; 0 faces north (+Z).</summary>
    public float Yaw;

    /// <summary>Blocks walking (a box collider and a nav obstacle on its footprint).</summary>
    public bool Solid;

    /// <summary>Width, height, depth for kinds that stretch (awnings, partitions, water, roads); absent for fixed-size kinds.</summary>
    public float[]? Size;
}
