namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>A named trigger box (the guests' check boxes).</summary>
public sealed class BoxDesc
{
    public string Name = "";
    public string Guid = "";
    public float[] Pos = new float[3];
    public float[] Size = new float[3];
}
