using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Anchors;

namespace StreetGrill.Game.Core.Camera;

// What the rig takes from the scene's camera and grilling-stand anchors.
public sealed partial class CameraMoveControl
{
    private CameraPoint? _cameraPoint;

    private void ReadAnchorOffsets()
    {
        _cameraPoint = GameEntry.Point?.CameraPoint;
        if (_cameraPoint == null) return;
        var main = _cameraPoint.GetPlayerOffsetInMain();
        var big = _cameraPoint.GetPlayerOffsetInBigWorld();
        if (main.LengthSquared() < ZeroSquared) return;
        _followPlayerOffsetMain = main;
        _followPlayerOffsetBigWorld = big.LengthSquared() < ZeroSquared ? main : big;
    }

    /// <summary>The player offset in the restaurant (from the scene's anchor when it has one).</summary>
    public Vector3 PlayerOffsetMain => _followPlayerOffsetMain;

    private Transform? BBQAnchor(int view)
    {
        var bbq = GameEntry.Point?.BBQPoint;
        if (bbq == null) return null;
        return view switch
        {
            1 => bbq.CameraPos,
            2 => bbq.CameraPos2,
            3 => bbq.CameraPos,
            4 => bbq.CameraPos3,
            _ => null,
        };
    }
}
