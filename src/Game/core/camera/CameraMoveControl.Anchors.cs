using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Camera;

// What the rig takes from the scene's camera and grilling-stand anchors.
public sealed partial class CameraMoveControl
{
    private void ReadAnchorOffsets()
    {
    }

    private Transform? BBQAnchor(int view) => null;
}
