using System.Numerics;
using StreetGrill.Engine.Scene;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;

namespace StreetGrill.Game.Core.Camera;

/// <summary>Builds the camera rig: the moving "CameraRig" object with an empty first child and the main camera, looking down.</summary>
public static class CameraRig
{
    public const string RigName = "CameraRig";
    public const string FollowMarkName = "FollowMark";

    /// <summary>Degrees the camera looks down from the horizon.</summary>
    public const float Pitch = 50f;

    /// <summary>The rig's place relative to the player when the scene's anchor gives none: above and behind at the pitch.</summary>
    public static readonly Vector3 DefaultPlayerOffset = new(0f, 9.5f, -8f);

    /// <summary>Creates the rig in <paramref name="world"/>; the game must be booted (the rig listens to the event bus).</summary>
    public static CameraMoveControl Create(World world)
    {
        var rig = new GameObject(world, RigName);
        // The first child is what the grilling mini-game hides while it frames the stand; the camera must stay on.
        new GameObject(world, FollowMarkName, rig.Transform);
        var camGo = new GameObject(world, "Main Camera", rig.Transform) { Tag = EngineCamera.MainCameraTag };
        camGo.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(Pitch, 0f, 0f));
        var cam = camGo.AddComponent<EngineCamera>();
        cam.FieldOfView = 45f;
        cam.ClearColor = new Raylib_cs.Color(44, 36, 54, 255);
        cam.FarClip = 300f;
        var control = rig.AddComponent<CameraMoveControl>();
        // The camera looks at the player from the rig's offset, and frames a focus target the same way.
        var offset = control.PlayerOffsetMain;
        if (offset.LengthSquared() > 1e-6f) camGo.Transform.LocalRotation = MathUtil.LookRotation(-offset, Vector3.UnitY);
        control.Offset = new Vector3(offset.X, 0f, offset.Z);
        return control;
    }
}
