using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>The scene's anchor objects under "Points" (<c>GameEntry.Point</c>), found once at initialisation.</summary>
public sealed class PointManager : SceneBehaviour_Ex, ISingleton
{
    private Transform? _basePoints;

    public Transform? BasePoints => _basePoints;

    public void OnSingletonInit()
    {
        _basePoints = World.Find("Points")?.Transform;
    }

    public (Vector3 Position, Quaternion Rotation) GetPlayerPoseInMainWorld()
    {
        var t = _basePoints?.Find("PlayerPoint");
        return t == null ? (Vector3.Zero, Quaternion.Identity) : (t.Position, t.Rotation);
    }

    public (Vector3 Position, Quaternion Rotation) GetPlayerPoseInBigWorld() => GetPlayerPoseInMainWorld();
}
