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

    /// <summary>
    /// The box (x, z) around where the four corners of <paramref name="cam"/>'s view meet the ground at
    /// <paramref name="groundY"/>; a corner looking over the horizon counts at the far clip. False with the camera
    /// at or under the ground.
    /// </summary>
    public static bool GroundFootprint(EngineCamera cam, float groundY, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        var size = cam.ScreenSize;
        if (size.X <= 0f || size.Y <= 0f) return false;
        for (int i = 0; i < 4; i++)
        {
            var ray = cam.ScreenPointToRay(new Vector2((i & 1) * size.X, (i >> 1) * size.Y));
            if (ray.Origin.Y <= groundY) return false;
            float t = ray.Direction.Y < -1e-6f ? (groundY - ray.Origin.Y) / ray.Direction.Y : float.PositiveInfinity;
            t = MathF.Min(t, cam.FarClip);
            var p = ray.Origin + ray.Direction * t;
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }
        return true;
    }
}
