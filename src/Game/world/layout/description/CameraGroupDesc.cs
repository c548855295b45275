namespace StreetGrill.Game.Restaurant.Layout.Description;

/// <summary>A camera pose and the player position it was framed for; their difference is the follow offset.</summary>
public sealed class CameraGroupDesc
{
    public string Name = "";
    public PointDesc Camera = new();
    public PointDesc Reference = new();
}
