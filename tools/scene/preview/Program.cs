using System.Globalization;
using System.Numerics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Layout;

// Renders the floor plan to a PNG for checking by eye (run under xvfb-run without a display):
//   dotnet run --project tools/scene/preview -- --out /tmp/plan.png [--all] [--unlock ROOM,ROOM] [--slots] [--at X,Z] [--dist M] [--pitch DEG] [--yaw DEG]
string outPath = "/tmp/scene-preview.png";
bool all = false, slots = false;
var open = new List<string>();
Vector2? at = null;
float dist = 13f, pitch = 50f, yaw = 0f;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The pre-increment takes the next argument as the value and skips it in the loop; an
        // option given last without its value throws IndexOutOfRangeException.
        case "--out": outPath = args[++i]; break;
        case "--all": all = true; break;
        case "--slots": slots = true; break;
        case "--unlock": open.AddRange(args[++i].Split(',')); break;
        case "--at":
            var p = args[++i].Split(',');
            // The vector's Y holds the world's Z, since the focus lies on the floor plane.
            // Invariant culture keeps the dot as decimal separator on every machine.
            at = new Vector2(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture));
            break;
        case "--dist": dist = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--pitch": pitch = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--yaw": yaw = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine("unknown argument " + args[i]); return 2;
    }
}

var root = Directory.GetCurrentDirectory();
// Found relative to the current directory, so the tool has to be started from the folder that
// holds content.
var content = new DataFolder(Path.Combine(root, "content"));
var world = new World(1);
world.MakeCurrent();
using var window = new WindowHost(new WindowHostOptions());
window.Open();
window.Attach(world);
var clock = System.Diagnostics.Stopwatch.StartNew();
var layout = SceneBuilder.Build(world, content);
Console.WriteLine($"built in {clock.ElapsedMilliseconds} ms: {world.FindObjectsOfType<MeshRenderer>(true).Count} shapes, {world.FindObjectsOfType<MeshRenderer>().Count} shown, {world.FindObjectsOfType<PersistentId>(true).Count} identified objects");
if (all) layout.SetAllUnlocked(true);
// Names must match RoomID members exactly, including case; an unknown one makes Enum.Parse throw.
foreach (var name in open) layout.SetUnlocked(Enum.Parse<StreetGrill.Game.Core.Data.RoomID>(name), true);
if (slots)
{
    // Ghosts of the intended stations, to check that each room leaves them space.
    foreach (var room in layout.Rooms)
        foreach (var s in room.EquipmentSlots)
        {
            var g = new GameObject(world, "Slot", null);
            g.Transform.Position = s.Position;
            var r = g.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Box;
            r.Color = new Raylib_cs.Color(60, 200, 120, 150);
            r.Size = new Vector3(s.Size.X, 0.9f, s.Size.Y);
            // Half the 0.9 height, so the box stands on the slot's position instead of being
            // centred on it.
            r.Offset = new Vector3(0f, 0.45f, 0f);
        }
}

// Without --at the view centres on this anchor, which the layout must then contain.
var focus = at is Vector2 a ? new Vector3(a.X, 0f, a.Y) : layout.FindAnchor("Spawn_外带厨房1")!.Position;
var body = new GameObject(world, "Player", null);
body.Transform.Position = focus;
var br = body.AddComponent<MeshRenderer>();
br.Shape = PrimitiveShape.Capsule;
br.Color = new Raylib_cs.Color(250, 250, 245, 255);
br.Size = new Vector3(0.6f, 1.6f, 0.6f);
br.Offset = new Vector3(0f, 0.8f, 0f);
br.CastShadow = true;
var camGo = new GameObject(world, "Main Camera", null) { Tag = Camera.MainCameraTag };
var camera = camGo.AddComponent<Camera>();
camera.FieldOfView = 45f;
camera.FarClip = 400f;
var rot = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, 0f));
camGo.Transform.Rotation = rot;
// Backs away from the focus against the viewing direction, which keeps the focus in the middle of
// the picture. With the defaults, pitch 50 and distance 13, the camera sits about 10 above the
// focus and 8.4 behind it.
camGo.Transform.Position = focus - Vector3.Transform(Vector3.UnitZ, rot) * dist;
var cp = layout.Points!.GetComponentInChildren<CameraPoint>()!;
// Printed for comparison only; the preview camera does not use this offset.
Console.WriteLine("main camera offset " + cp.GetPlayerOffsetInMain());
window.Run(world, 3, outPath);
Console.WriteLine("saved " + outPath);
return 0;
