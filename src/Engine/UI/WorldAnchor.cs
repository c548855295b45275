using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.UI;

/// <summary>Keeps an element over a point of the 3D world (filled in with the camera projection).</summary>
public sealed class WorldAnchor : UIBehaviour
{
    public Transform? Target { get; set; }

    internal bool Place(UIRect rect, Canvas canvas) => true;
}
