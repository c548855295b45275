/*
 * Times three loops of equal frame count: a cook walking through the shipped layout, the same
 * world with nothing moved from outside, and plain virtual calls. The walking delegate steps the
 * world first and then moves the cook and the camera, so each step works on the positions the
 * previous frame left. The standing run reuses that world after the walk, so the two share layout,
 * cook and camera. The cook's transform is registered with PlayerLocator before the first step and
 * unregistered once the figures are printed.
 */
using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Bench;

/// <summary>
/// The cook walking the sidewalk of the shipped plan: the controller against every post, trunk and wall near it, each
/// occluder's sight test and fade, and the camera's drawn-ground clamp, against a bare loop of as many virtual calls.
/// </summary>
public static class SidewalkBench
{
    /// <summary>
    /// The bare array is typed as this base, so its loop calls Update as a virtual method.
    /// </summary>
    private abstract class BareBase
    {
        public abstract void Update();
    }

    private sealed class Bare : BareBase
    {
        public int Ticks;

        public override void Update() => Ticks++;
    }

    public static void Run()
    {
        const int frames = 3_000;
        var content = new DataFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        var world = new World(5);
        world.MakeCurrent();
        var layout = SceneBuilder.Build(world, SceneBuilder.Load(content));
        var cook = new GameObject(world, "cook", null) { Layer = PlayerLocator.PlayerLayer };
        cook.Transform.Position = new Vector3(-43f, 0f, -10.6f);
        var cc = cook.AddComponent<CharacterController>();
        cc.Radius = 0.28f;
        cc.Height = 1.15f;
        cc.Center = new Vector3(0f, 0.575f, 0f);
        PlayerLocator.Register(cook.Transform);
        var camGo = new GameObject(world, "Main Camera", null) { Tag = Camera.MainCameraTag };
        camGo.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(50f, 0f, 0f));
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 45f;
        RenderRegistry.Of(world).ScreenSize = new Vector2(540, 960);
        var map = new MapBounds(layout.Description);
        int occluders = world.FindObjectsOfType<OccluderFade>().Count;
        var offset = new Vector3(0f, 15.3f, -12.9f);
        float dir = 1f;

        var walk = FrameMeasure.Run(() =>
        {
            world.Step(1f / 60f);
            var p = cook.Transform.Position;
            // Between the two limits dir keeps its value, so the cook shuttles along X; starting
            // at exactly -43 leaves it at 1.
            if (p.X > 37f) dir = -1f;
            else if (p.X < -43f) dir = 1f;
            cc.SimpleMove(new Vector3(3f * dir, 0f, 0f));
            // Set afresh from the cook each frame, so an earlier shift never accumulates. It has
            // to come before the footprint, which is taken from the unclamped camera.
            camGo.Transform.Position = cook.Transform.Position + offset;
            if (CameraRig.GroundFootprint(cam, 0f, out var min, out var max))
            {
                // The shift is in the ground plane, so its Y is applied to world Z.
                var s = map.Shift(new Vector2(p.X, p.Z), min, max);
                camGo.Transform.Position += new Vector3(s.X, 0f, s.Y);
            }
        }, frames);

        // The same world with the cook standing and the camera still: what the walk adds is the difference.
        var still = FrameMeasure.Run(() => world.Step(1f / 60f), frames);

        // The extra element keeps the loop from being empty, even for a layout without occluders.
        var bare = new BareBase[occluders + 1];
        for (int i = 0; i < bare.Length; i++) bare[i] = new Bare();
        var loop = FrameMeasure.Run(() => { for (int i = 0; i < bare.Length; i++) bare[i].Update(); }, frames);

        FrameMeasure.Report($"sidewalk walk: controller, {occluders} occluders, camera clamp", walk);
        FrameMeasure.Report("the same world stepped with the cook standing", still);
        FrameMeasure.Report($"bare loop, {bare.Length} virtual calls", loop);
        Console.WriteLine($"  ratio walk / bare loop: {walk.MsPerFrame / loop.MsPerFrame:F1}, standing / bare loop: {still.MsPerFrame / loop.MsPerFrame:F1}");
        PlayerLocator.Unregister(cook.Transform);
    }
}
