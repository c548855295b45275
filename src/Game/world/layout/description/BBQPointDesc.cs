namespace StreetGrill.Game.Restaurant.Layout.Description;

public sealed class BBQPointDesc
{
    /// <summary>Walking customers: street end, on the way, in front of the stand.</summary>
    public List<PointDesc> Normal = new();

    /// <summary>The biker: start, parking, on the way, at the stand, ride-off end.</summary>
    public List<PointDesc> JiCheNan = new();

    public PointDesc CameraPos = new();
    public PointDesc CameraPos2 = new();
    public PointDesc CameraPos3 = new();
    public PointDesc BBQPos = new();
}
