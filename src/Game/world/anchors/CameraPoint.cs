using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>
/// The camera's framing in each play mode: a group whose first child is the camera pose and whose second child
/// is the player position the pose was framed for.
/// </summary>
public sealed class CameraPoint : Component
{
    public Transform? _mianSceneGroup;
    public Transform? _bigWorldSceneGroup;
    private Transform? _mainSceneCam;
    private Transform? _bigWorldSceneCam;

    public Transform? MainSceneCam => _mainSceneCam ??= FirstChild(_mianSceneGroup);

    public Transform? BigWorldSceneCam => _bigWorldSceneCam ??= FirstChild(_bigWorldSceneGroup);

    /// <summary>Camera position minus the player's reference position, in the restaurant.</summary>
    public Vector3 GetPlayerOffsetInMain() => Offset(_mianSceneGroup, MainSceneCam);

    public Vector3 GetPlayerOffsetInBigWorld() => Offset(_bigWorldSceneGroup, BigWorldSceneCam);

    private static Transform? FirstChild(Transform? group) => group != null && group.ChildCount > 0 ? group.GetChild(0) : null;

    private static Vector3 Offset(Transform? group, Transform? cam)
    {
        if (group == null || cam == null || group.ChildCount < 2) return Vector3.Zero;
        return cam.Position - group.GetChild(1).Position;
    }
}
