/*
 * Times the same furnished scene three ways and prints milliseconds and draw calls for each. Run
 * opens the window, has Furnish build the world, and hands it to Measure. Measure times the
 * unbatched frames, bakes the batches, times again, then attaches a Recorder for a single frame
 * and lets Bare replay what it caught. The order matters: baking changes the scene for everything
 * after it, and the replay needs the recorded batched frame. Environment variables switch
 * multisampling, the vertex breakdown and the screenshot.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;
using Camera = StreetGrill.Engine.Rendering.Camera;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Bench;

/// <summary>
/// Drawing the whole restaurant, every room unlocked and furnished, with 40 standing characters, in a real
/// 540x960 window with no frame cap (run under xvfb-run on a machine without a display). Three loops in one
/// run: the game's renderer with static batching, the same without it, and a bare raylib loop replaying the
/// batched frame's meshes, transforms and colours with nothing else. Optional argument: a PNG path for a
/// screenshot of the batched frame (environment variable DRAWBENCH_SHOT).
/// </summary>
public static class DrawBench
{
    private const int Width = 540, Height = 960, Characters = 40, Frames = 150, Warmup = 20;

    private static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The game window asks for 4x multisampling; DRAWBENCH_MSAA=0 measures without it.
        if (Environment.GetEnvironmentVariable("DRAWBENCH_MSAA") != "0") Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        // Raylib reads the multisampling flag when it creates the window, so the flag has to be
        // set before this call.
        Raylib.InitWindow(Width, Height, "draw bench");
        if (!Raylib.IsWindowReady()) { Console.WriteLine("no window (run under xvfb-run)"); return; }
        // Zero lifts the frame cap; with one, the timings would include the wait for the next
        // frame.
        Raylib.SetTargetFPS(0);
        try
        {
            var world = new World(7);
            world.MakeCurrent();
            var layout = Furnish(world);
            var renderer = new SceneRenderer();
            try
            {
                Measure(world, layout, renderer);
            }
            finally
            {
                // The renderer goes before the window closes, because closing takes away the
                // graphics context its GPU resources belong to.
                renderer.Dispose();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The plan with every room unlocked, a look at every equipment slot, characters and a camera over it all.</summary>
    public static SceneLayout Furnish(World world)
    {
        Log.ConsoleEnabled = false;
        SceneLayout layout;
        // The finally turns console output back on even when the build throws, so the error and
        // later results still show.
        try { layout = SceneBuilder.Build(world, new DataFolder(Content)); }
        finally { Log.ConsoleEnabled = true; }
        layout.SetAllUnlocked(true);
        // The bounds start inverted, so the first room replaces both corners and later rooms only
        // widen them.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var room in layout.Rooms)
        {
            min = Vector2.Min(min, room.Min);
            max = Vector2.Max(max, room.Min + room.Size);
            // Stations hang under the room's unlock object where it has one, otherwise under the
            // room itself.
            var parent = room.UnlockObject ?? room.GameObject;
            foreach (var slot in room.EquipmentSlots)
            {
                var station = new GameObject(world, slot.Equipment + "_" + slot.Index, parent.Transform);
                station.Transform.Position = slot.Position;
                station.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, slot.Yaw, 0f));
                var unlock = new GameObject(world, "Unlock", station.Transform);
                var locked = new GameObject(world, "Lock", station.Transform);
                StationLooks.BuildWorking(unlock, slot.Equipment, slot.Size);
                StationLooks.BuildLocked(locked, slot.Equipment, slot.Size);
                // Both looks are built for each slot, but only the working one stays active.
                locked.SetActive(false);
            }
        }
        PlayerTemplates.Register(world);
        // The fixed seed puts the characters in the same places and directions on each run, which
        // keeps runs comparable.
        var rng = new Random(3);
        var centre = (min + max) * 0.5f;
        for (int i = 0; i < Characters; i++)
        {
            // The plan is two-dimensional: its X is the world's X and its Y becomes the world's Z,
            // with the characters at height 0.
            var pos = new Vector3(min.X + (float)rng.NextDouble() * (max.X - min.X), 0f, min.Y + (float)rng.NextDouble() * (max.Y - min.Y));
            var go = world.Templates.Instantiate(PlayerTemplates.Player, pos, MathUtil.FromEulerDegrees(new Vector3(0f, rng.Next(360), 0f)));
            // They stand: nothing drives them.
            foreach (var c in go!.GetComponentsInChildren<Component>(includeInactive: true))
                if (c is not MeshRenderer) c.Enabled = false;
        }
        var camGo = new GameObject(world, "Main Camera", null) { Tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 45f;
        cam.FarClip = 400f;
        RenderRegistry.Of(world).ScreenSize = new Vector2(Width, Height);
        RenderRegistry.Of(world).FogEnd = 400f;
        RenderRegistry.Of(world).FogStart = 300f;
        camGo.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(50f, 0f, 0f));
        // Back far enough along the view that the whole plan's width fits the narrow portrait view.
        float span = MathF.Max(max.X - min.X, (max.Y - min.Y) * 0.6f);
        // Half the span over the tangent of the half angle scaled by the aspect ratio, plus 5
        // percent of margin. At 540x960 the angle is 22.5 x 0.5625 = 12.7 degrees with a tangent
        // of about 0.225, so a span of 20 m puts the camera about 46.8 m away.
        float distance = span * 0.5f / MathF.Tan(45f * 0.5f * MathF.PI / 180f * (Width / (float)Height)) * 1.05f;
        // Stepping back along Forward keeps the plan's centre in the middle of the view. The
        // rotation must be set first, since Forward follows from it.
        camGo.Transform.Position = new Vector3(centre.X, 0f, centre.Y) - camGo.Transform.Forward * distance;
        return layout;
    }

    private static void Measure(World world, SceneLayout layout, SceneRenderer renderer)
    {
        var registry = RenderRegistry.Of(world);
        int shapes = registry.Renderers.Count;

        // Without batching first, so the batched run's meshes are the last uploaded.
        var plain = Time(world, renderer, out int plainCalls);

        // The bake time covers both applying the batching and refreshing each batch. Refreshing
        // here keeps that work on this stopwatch instead of leaving it to the frames measured
        // next.
        var sw = Stopwatch.StartNew();
        LookBatching.Apply(layout);
        foreach (var b in registry.Batches) b.Refresh();
        sw.Stop();
        int baked = 0, vertices = 0;
        foreach (var b in registry.Batches) { baked += b.BakedCount; foreach (var c in b.Chunks) vertices += c.VertexCount; }
        var batched = Time(world, renderer, out int batchedCalls);
        if (Environment.GetEnvironmentVariable("DRAWBENCH_DETAIL") == "1") Detail(registry);

        var shot = Environment.GetEnvironmentVariable("DRAWBENCH_SHOT");
        var recorder = new Recorder();
        // The recorder is attached only after both game timings and taken off again after one
        // frame, so copying the draws costs neither of them anything.
        renderer.Recorder = recorder;
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        // Captured before EndDrawing, while the finished frame has not yet been swapped to the
        // screen.
        if (!string.IsNullOrEmpty(shot)) Console.WriteLine($"  screenshot: {Screenshot.Capture(shot)}");
        Raylib.EndDrawing();
        renderer.Recorder = null;
        var bare = Bare(world, renderer, recorder);

        Console.WriteLine($"  {shapes} shapes, {registry.Batches.Count} batch roots merging {baked} of them into {vertices} vertices (bake {sw.Elapsed.TotalMilliseconds:F1} ms)");
        Console.WriteLine($"{"game frame, unbatched",-44} {plain,7:F2} ms/frame  {plainCalls,6} draw calls");
        Console.WriteLine($"{"game frame, static batching",-44} {batched,7:F2} ms/frame  {batchedCalls,6} draw calls");
        Console.WriteLine($"{"bare raylib loop, same meshes and transforms",-44} {bare,7:F2} ms/frame  {recorder.Count,6} draw calls");
        Console.WriteLine($"  batched game / bare loop: {batched / bare:F2}x   unbatched / batched: {plain / batched:F2}x   goal: <= 1.25x and < 16.7 ms");
    }

    // Which shapes carry the merged vertices, by shape and level of detail.
    private static void Detail(RenderRegistry registry)
    {
        var verts = new Dictionary<string, (int Count, long Vertices)>();
        foreach (var r in registry.Renderers)
        {
            if (!r.IsBatched) continue;
            float e = SceneRenderer.WorldExtent(r);
            var key = $"{r.Shape} extent<{(e < 0.3f ? "0.3" : e < 0.9f ? "0.9" : e < 3f ? "3" : "big")}";
            // The level follows the same limits as the key: an extent of 1.5 lands in the "3"
            // group at level 0, 0.5 in "0.9" at level 1, and 0.2 in "0.3" at level 2. Change the
            // limits in both lines together.
            int level = e >= 0.9f ? 0 : e >= 0.3f ? 1 : 2;
            // A missing key leaves the pair at zero, so a group's first shape needs no special
            // case.
            verts.TryGetValue(key, out var v);
            verts[key] = (v.Count + 1, v.Vertices + ShapeVertices(r.Shape, level));
        }
        foreach (var kv in verts.OrderByDescending(k => k.Value.Vertices)) Console.WriteLine($"  {kv.Key,-28} {kv.Value.Count,6} shapes {kv.Value.Vertices,9} vertices");
    }

    /// <summary>
    /// Vertices of one shape at a level of detail, where a higher level is coarser: a sphere goes
    /// from 2160 to 576 to 240. Boxes and planes ignore the level. The last arm serves the coarsest
    /// cone and would also take in any shape not listed, as 48.
    /// </summary>
    private static int ShapeVertices(PrimitiveShape shape, int level) => (shape, level) switch
    {
        (PrimitiveShape.Box, _) => 36,
        (PrimitiveShape.Plane, _) => 6,
        (PrimitiveShape.Sphere, 0) => 2160, (PrimitiveShape.Sphere, 1) => 576, (PrimitiveShape.Sphere, _) => 240,
        (PrimitiveShape.Capsule, 0) => 4608, (PrimitiveShape.Capsule, 1) => 1296, (PrimitiveShape.Capsule, _) => 576,
        (PrimitiveShape.Cylinder, 0) => 288, (PrimitiveShape.Cylinder, 1) => 144, (PrimitiveShape.Cylinder, _) => 96,
        (PrimitiveShape.Cone, 0) => 144, (PrimitiveShape.Cone, 1) => 72, _ => 48,
    };

    /// <summary>
    /// Average milliseconds per frame over the timed frames, after untimed warm-up frames. The draw
    /// call count is whatever the renderer holds after the last frame.
    /// </summary>
    private static double Time(World world, SceneRenderer renderer, out int calls)
    {
        for (int i = 0; i < Warmup; i++) Frame(world, renderer);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) Frame(world, renderer);
        sw.Stop();
        calls = renderer.DrawCalls;
        return sw.Elapsed.TotalMilliseconds / Frames;
    }

    private static void Frame(World world, SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        Raylib.EndDrawing();
    }

    // The recorded frame replayed with raylib alone: the same shader and uniforms, one DrawMesh per recorded draw.
    private static double Bare(World world, SceneRenderer renderer, Recorder rec)
    {
        var camera = RenderRegistry.Of(world).MainCamera!;
        var material = Raylib.LoadMaterialDefault();
        material.Shader = renderer.Shader;
        int locUnlit = Raylib.GetShaderLocation(renderer.Shader, "unlit");
        // System.Numerics and raylib lay out matrices with rows and columns swapped, so each
        // matrix is transposed before raylib gets it.
        var proj = Matrix4x4.Transpose(camera.ProjectionMatrix);
        var view = Matrix4x4.Transpose(camera.ViewMatrix);
        var clear = camera.ClearColor;
        int n = rec.Count;
        var meshes = rec.Meshes; var matrices = rec.Matrices; var colors = rec.Colors; var unlit = rec.Unlit; var depth = rec.DepthWrite;
        // Done once, outside the timed loop, and in place: the recorder's own array changes, so a
        // second replay of the same recorder would turn the matrices back.
        for (int i = 0; i < n; i++) matrices[i] = Matrix4x4.Transpose(matrices[i]);
        void Loop()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            // Flushes anything raylib has queued before the matrices change under it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            // These steps set up the 3D view by hand with the game camera's matrices. The pushed
            // projection is popped by EndMode3D below, so the two must stay paired.
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(proj);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(view);
            Rlgl.EnableDepthTest();
            // Zero culls front faces in rlgl and one culls back faces; the back-face setting is
            // restored after the draws.
            Rlgl.SetCullFace(0);
            // Minus one matches neither 0 nor 1, so the first draw sets the uniform each frame.
            float current = -1f;
            bool writing = true;
            for (int i = 0; i < n; i++)
            {
                // State is sent only when it differs from the previous draw: depth flags of true,
                // true, false, false cost one switch, not four.
                if (depth[i] != writing) { writing = depth[i]; if (writing) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask(); }
                float u = unlit[i] ? 1f : 0f;
                if (u != current) { current = u; Raylib.SetShaderValue(renderer.Shader, locUnlit, u, ShaderUniformDataType.Float); }
                MaterialAlbedo.Set(material, colors[i]);
                Raylib.DrawMesh(meshes[i], material, matrices[i]);
            }
            // Depth writing must be on again before the next frame, because clearing the depth
            // buffer has no effect while the mask is off.
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        for (int i = 0; i < Warmup; i++) Loop();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) Loop();
        sw.Stop();
        return sw.Elapsed.TotalMilliseconds / Frames;
    }

    /// <summary>
    /// Keeps one frame's draws in parallel arrays, where one index describes one draw. Only the
    /// first Count entries are valid, and Count is not reset, so recording a second frame would
    /// append to the first.
    /// </summary>
    private sealed class Recorder : IDrawRecorder
    {
        public Mesh[] Meshes = new Mesh[1024];
        public Matrix4x4[] Matrices = new Matrix4x4[1024];
        public Color[] Colors = new Color[1024];
        public bool[] Unlit = new bool[1024];
        public bool[] DepthWrite = new bool[1024];
        public int Count;

        public void Record(Mesh mesh, Matrix4x4 world, Color color, bool unlit, bool depthWrite)
        {
            // Only the length of Meshes is tested, so all five arrays must grow together. The
            // 1025th draw doubles them from 1024 to 2048.
            if (Count == Meshes.Length)
            {
                int size = Count * 2;
                Array.Resize(ref Meshes, size); Array.Resize(ref Matrices, size); Array.Resize(ref Colors, size);
                Array.Resize(ref Unlit, size); Array.Resize(ref DepthWrite, size);
            }
            Meshes[Count] = mesh; Matrices[Count] = world; Colors[Count] = color; Unlit[Count] = unlit; DepthWrite[Count] = depthWrite;
            Count++;
        }
    }
}
