namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>A named pose: an anchor object other code finds by name or through an anchor component.</summary>
public sealed class PointDesc
{
    public string Name = "";
    public string Guid = "";
    public float[] Pos = new float[3];

    /// <summary>Euler degrees: pitch (down is positive), yaw, roll.</summary>
    public float[] Rot = new float[3];
}
