using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>The grilling stand's anchors: the customers' paths, the mini-game's camera poses, the grilling spot.</summary>
public sealed class BBQPoint : Component
{
    public Transform[] Normal = Array.Empty<Transform>();
    public Transform[] JiCheNan = Array.Empty<Transform>();
    public Transform? CameraPos;
    public Transform? CameraPos2;
    public Transform? CameraPos3;
    public Transform? BBQPos;
}
