using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Effects;
using StreetGrill.Game.Restaurant.Layout.Description;
using static StreetGrill.Game.Restaurant.Layout.Shapes;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// Reads the restaurant's floor plan ("Scene/Layout.json") and builds it into a world: the sun, the street and
/// the island, every room's shell (floor, walls with door gaps, decoration, nav floor, locked look), door frames,
/// and the anchors under "Points". The result is the root object "Restaurant" with its <see cref="SceneLayout"/>.
/// </summary>
public static partial class SceneBuilder
{
    public const string LayoutFile = "Scene/Layout.json";

    /// <summary>Reads the plan. A missing or malformed file throws <see cref="DataFileException"/> naming it.</summary>
    public static SceneDescription Load(DataFolder content) => content.ReadObject<SceneDescription>(LayoutFile);

    /// <summary>Reads the plan from the content folder and builds it into <paramref name="world"/>.</summary>
    public static SceneLayout Build(World world, DataFolder content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var desc = Load(content);
        return Build(world, desc, ReadUnlockTargets(content, desc));
    }

    /// <summary>
    /// Builds the plan. Rooms start in the description's unlock state. Faults of the plan are logged and the object
    /// at fault skipped: a decoration of an unknown kind, a second room of one id, a second anchor of one name, an
    /// identifier used twice or missing.
    /// </summary>
    public static SceneLayout Build(World world, SceneDescription desc) => Build(world, desc, null);

    /// <summary>
    /// Builds the plan with the rooms' unlock sequences, so that the stations those sequences buy start locked
    /// (without them every station is bought with its room).
    /// </summary>
    public static SceneLayout Build(World world, SceneDescription desc, Dictionary<Core.Data.RoomID, List<string>>? unlockTargets)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(desc);
        var root = new GameObject(world, SceneLayout.RootName, null);
        var layout = root.AddComponent<SceneLayout>();
        layout.Description = desc;
        WorldTemplates.Register(world);

        var sun = new GameObject(world, "Sun", root.Transform).AddComponent<DirectionalLight>();
        sun.SetDirection(DirectionalLight.DefaultDirection);

        BuildAreas(layout, root, desc);
        var rooms = new GameObject(world, "Rooms", root.Transform);
        for (int i = 0; i < desc.Rooms.Count; i++)
        {
            var shell = BuildRoom(layout, rooms, desc.Rooms[i]);
            if (shell != null) BuildRoomContent(layout, shell, desc.Rooms[i], unlockTargets);
        }
        BuildPlayerTriggers(layout, root);
        BuildDoors(layout, root, desc);
        var barriers = new GameObject(world, "Barriers", root.Transform);
        for (int i = 0; i < desc.Barriers.Count; i++) BuildWall(layout, barriers, desc.Barriers[i], "Street");
        var decor = new GameObject(world, "Decor", root.Transform);
        for (int i = 0; i < desc.Decor.Count; i++) BuildDecor(layout, decor, desc.Decor[i], "Street");
        BuildPoints(layout, root, desc.Points);
        BuildFeatures(layout, root, desc.Features);
        BuildHirePads(layout, root, desc.HirePads);
        layout.RefreshDoors();
        Looks.LookBatching.Apply(layout);
        return layout;
    }

    private static void BuildAreas(SceneLayout layout, GameObject root, SceneDescription desc)
    {
        var areas = new GameObject(root.World, "Areas", root.Transform);
        for (int i = 0; i < desc.Areas.Count; i++)
        {
            var a = desc.Areas[i];
            var (min, size) = Rect(a.Rect);
            var go = Child(areas, a.Id, new Vector3(min.X + size.X * 0.5f, 0f, min.Y + size.Y * 0.5f));
            Tag(layout, go, a.Guid);
            float y = a.Kind == "Road" ? -0.02f : 0f;
            Plane(go, Palette.Floor(a.Kind), size.X, size.Y, y);
            if (a.Kind == "Sidewalk")
            {
                // Paving joints every two metres and a kerb along the road.
                for (float x = -size.X * 0.5f + 2f; x < size.X * 0.5f; x += 2f)
                    Plane(go, Palette.FloorLine(a.Kind), 0.05f, size.Y, 0.004f).Offset = new Vector3(x, 0.004f, 0f);
                Box(go, new Color(150, 146, 140, 255), new Vector3(size.X, 0.12f, 0.3f), new Vector3(0f, 0.06f, -size.Y * 0.5f + 0.15f));
            }
            if (a.Walkable)
            {
                var nav = go.AddComponent<NavFloor>();
                nav.Size = size;
            }
        }
    }

    private static void BuildDoors(SceneLayout layout, GameObject root, SceneDescription desc)
    {
        var doors = new GameObject(root.World, "Doors", root.Transform);
        for (int i = 0; i < desc.Doors.Count; i++)
        {
            var d = desc.Doors[i];
            var go = Child(doors, d.Id, V3(d.Pos), d.Axis == "Z" ? 90f : 0f);
            Tag(layout, go, d.Guid);
            var link = go.AddComponent<DoorLink>();
            link.RoomA = d.Rooms.Length > 0 ? d.Rooms[0] : "";
            link.RoomB = d.Rooms.Length > 1 ? d.Rooms[1] : "";
            link.Guid = d.Guid;
            var frame = new GameObject(root.World, "Frame", go.Transform);
            link.Frame = frame;
            // Local X runs along the wall: a post on each side, a lintel and a mat across the opening.
            float half = d.Width * 0.5f;
            bool street = link.RoomA == SceneLayout.Street || link.RoomB == SceneLayout.Street;
            float h = street ? 2.6f : 1.5f;
            Box(frame, Palette.DarkWood, new Vector3(0.18f, h, 0.46f), new Vector3(-half - 0.09f, h * 0.5f, 0f));
            Box(frame, Palette.DarkWood, new Vector3(0.18f, h, 0.46f), new Vector3(half + 0.09f, h * 0.5f, 0f));
            if (street)
            {
                Box(frame, Palette.DarkWood, new Vector3(d.Width + 0.36f, 0.22f, 0.46f), new Vector3(0f, h, 0f));
                Add(frame, PrimitiveShape.Sphere, Palette.Lantern, new Vector3(0.4f, 0.5f, 0.4f), new Vector3(-half, h - 0.45f, -0.35f), unlit: true);
                Add(frame, PrimitiveShape.Sphere, Palette.Lantern, new Vector3(0.4f, 0.5f, 0.4f), new Vector3(half, h - 0.45f, -0.35f), unlit: true);
            }
            Plane(frame, new Color(150, 60, 50, 255), d.Width, 0.9f, 0.025f);
            layout.AddDoor(link);
        }
    }

    private static void BuildDecor(SceneLayout layout, GameObject parent, DecorDesc d, string roomKind)
    {
        if (!DecorFactory.Kinds.Contains(d.Kind))
        {
            Log.Warning("Decoration <color=red>" + d.Kind + "</color> of " + d.Id + " is not a known kind; skipped.");
            return;
        }
        var go = Child(parent, d.Kind, V3(d.Pos), d.Yaw);
        Tag(layout, go, d.Guid);
        var size = d.Size is { Length: >= 3 } s ? new Vector3(s[0], s[1], s[2]) : Vector3.One;
        var footprint = DecorFactory.Build(go, d.Kind, roomKind, size);
        if (d.Solid) DecorFactory.AddSolid(go, d.Kind, footprint);
    }

    internal static void Tag(SceneLayout layout, GameObject go, string guid)
    {
        go.AddComponent<PersistentId>().Guid = guid;
        layout.AddGuid(guid, go);
    }

    internal static Vector3 V3(float[] p) =>
        p.Length >= 3 ? new Vector3(p[0], p[1], p[2]) : p.Length == 2 ? new Vector3(p[0], 0f, p[1]) : Vector3.Zero;

    internal static Quaternion Rot(float[] r) =>
        r.Length >= 3 ? MathUtil.FromEulerDegrees(new Vector3(r[0], r[1], r[2])) : Quaternion.Identity;

    /// <summary>(x0, z0, x1, z1) to minimum corner and size.</summary>
    internal static (Vector2 Min, Vector2 Size) Rect(float[] r)
    {
        if (r.Length < 4) return (Vector2.Zero, Vector2.Zero);
        float x0 = MathF.Min(r[0], r[2]), z0 = MathF.Min(r[1], r[3]);
        return (new Vector2(x0, z0), new Vector2(MathF.Abs(r[2] - r[0]), MathF.Abs(r[3] - r[1])));
    }
}
