namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>A straight, axis-aligned wall piece (or serving counter) between two ground points.</summary>
public sealed class WallDesc
{
    public string Id = "";
    public string Guid = "";

    /// <summary>"Wall", "Counter", "Rail" (outdoor railing) or "Barrier" (invisible).</summary>
    public string Kind = "Wall";

    /// <summary>x, z of each end, on the wall's centre line.</summary>
    public float[] From = new float[2];
    public float[] To = new float[2];
    public float Height = 1.2f;
    public float Thickness = 0.2f;
}
