/*
 * Builds the physical shell of a room from its description: floor, walls, decor, the locked plot,
 * anchors and equipment slots. BuildRoom makes a room object with an "Unlock" branch for the
 * bought room and a "Lock" branch for the plot before that, and records both on the RoomShell with
 * the room's data. BuildFloor, BuildWall and BuildLockedPlot draw into those branches and add the
 * colliders and navigation parts for walls and plot. The shell is filled first, then given its
 * starting state, and handed to the layout last; a null result tells the caller that the layout
 * refused it.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout.Description;
using static StreetGrill.Game.Restaurant.Layout.Shapes;
using Transform = StreetGrill.Engine.Scene.Transform;

namespace StreetGrill.Game.Restaurant.Layout;

public static partial class SceneBuilder
{
    /// <summary>
    /// Height of the floor surface. It lies above the locked plot's ground at 0.015, and floor
    /// markings are stacked on it in small steps, because surfaces at equal height would flicker.
    /// </summary>
    private const float FloorY = 0.02f;

    private static RoomShell? BuildRoom(SceneLayout layout, GameObject rooms, RoomDesc r)
    {
        var (min, size) = Rect(r.Rect);
        // The rectangle is two-dimensional, so its Y is the scene's Z. With min (2, 4) and size
        // (6, 8) the centre is (5, 0, 8).
        var center = new Vector3(min.X + size.X * 0.5f, 0f, min.Y + size.Y * 0.5f);
        var go = Child(rooms, r.RoomID.ToString(), center);
        Tag(layout, go, r.Guid);
        var shell = go.AddComponent<RoomShell>();
        shell.RoomID = r.RoomID;
        shell.Kind = r.Kind;
        shell.Outdoor = r.Outdoor;
        shell.Guid = r.Guid;
        shell.Via = r.Via;
        shell.Min = min;
        shell.Size = size;
        shell.DefaultUnlock = r.IsUnlock;

        var unlock = Child(go, "Unlock", center);
        shell.UnlockObject = unlock;
        BuildFloor(unlock, r.Kind, size);
        var nav = unlock.AddComponent<NavFloor>();
        nav.Size = size;

        var walls = Child(unlock, "Walls", center);
        for (int i = 0; i < r.Walls.Count; i++) BuildWall(layout, walls, r.Walls[i], r.Kind);
        var decor = Child(unlock, "Decor", center);
        for (int i = 0; i < r.Decor.Count; i++) BuildDecor(layout, decor, r.Decor[i], r.Kind);

        var locked = Child(go, "Lock", center);
        shell.LockObject = locked;
        BuildLockedPlot(locked, size);

        // Each room has an "UnlockZone" and a "LevelLock", so these names would collide in the
        // anchor registry. They stay out of it and are reached through the shell.
        shell.UnlockZoneObject = Anchor(layout, go, r.UnlockZone, "UnlockZone", register: false).GameObject;
        var level = Anchor(layout, go, r.LevelLock, "LevelLock", register: false).GameObject;
        level.SetActive(false);
        shell.LevelLockObject = level;

        var stand = Child(go, "StandPoints", center);
        for (int i = 0; i < r.StandPoints.Count; i++) shell.AddStandPoint(Anchor(layout, stand, r.StandPoints[i], null, register: false));

        for (int i = 0; i < r.Slots.Count; i++)
        {
            var s = r.Slots[i];
            // A slot with fewer than two size numbers counts as 1 x 1.
            var sz = s.Size.Length >= 2 ? new Vector2(s.Size[0], s.Size[1]) : Vector2.One;
            shell.AddSlot(new EquipmentSlot(s.Equipment, s.Index, V3(s.Pos), s.Yaw, sz, s.Guid));
        }

        // Runs after the Unlock and Lock objects are built and assigned to the shell, so the
        // starting state is set on a complete room.
        shell.InitUnlocked(r.IsUnlock);
        // A second room of one id is logged by the layout and gets no room component of its own.
        return layout.AddRoom(shell) ? shell : null;
    }

    /// <summary>
    /// Lays the base floor, then a pattern chosen by room kind; a kind that matches no case keeps
    /// the plain floor. Assigning Offset replaces the whole vector, so the pattern lines repeat
    /// their height there.
    /// </summary>
    private static void BuildFloor(GameObject unlock, string kind, Vector2 size)
    {
        Plane(unlock, Palette.Floor(kind), size.X, size.Y, FloorY);
        var line = Palette.FloorLine(kind);
        switch (kind)
        {
            // Lines start one plank in from the edge and stop before the far one. A depth of 3
            // gives lines at z = -0.7, 0.1 and 0.9.
            case "Dining" or "Bar" or "Cellar" or "Stall" or "BBQStand" or "OrderArea" or "Pier" or "Stage":
                // Planks along X.
                for (float z = -size.Y * 0.5f + 0.8f; z < size.Y * 0.5f; z += 0.8f)
                    Plane(unlock, line, size.X, 0.04f, FloorY + 0.003f).Offset = new Vector3(0f, FloorY + 0.003f, z);
                break;
            case "Kitchen" or "Toilet" or "Freezer" or "Pantry" or "Serving" or "Drinks" or "SeafoodHall" or "SeafoodRooms":
                // A tile grid.
                for (float x = -size.X * 0.5f + 1f; x < size.X * 0.5f; x += 1f)
                    Plane(unlock, line, 0.04f, size.Y, FloorY + 0.003f).Offset = new Vector3(x, FloorY + 0.003f, 0f);
                for (float z = -size.Y * 0.5f + 1f; z < size.Y * 0.5f; z += 1f)
                    Plane(unlock, line, size.X, 0.04f, FloorY + 0.003f).Offset = new Vector3(0f, FloorY + 0.003f, z);
                break;
            // Two stacked planes make the border: the coloured one is inset 0.4 on each side, the
            // floor-coloured one above it 0.5, which leaves a visible strip 0.1 wide.
            case "PrivateRoom" or "PrivateRooms":
                // A carpet border.
                Plane(unlock, new Color(200, 150, 60, 255), size.X - 0.8f, size.Y - 0.8f, FloorY + 0.01f);
                Plane(unlock, Palette.Floor(kind), size.X - 1.0f, size.Y - 1.0f, FloorY + 0.02f);
                break;
        }
    }

    /// <summary>
    /// Here kind is the room's kind and picks colours, while w.Kind is the wall's own and picks its
    /// shape. The object stands on the ground at the wall's midpoint, so parts are raised by half
    /// their height.
    /// </summary>
    private static void BuildWall(SceneLayout layout, GameObject parent, WallDesc w, string kind)
    {
        var a = new Vector3(w.From[0], 0f, w.From[1]);
        var b = new Vector3(w.To[0], 0f, w.To[1]);
        // Walls are axis-aligned boxes along the longer difference, with ties going to X. From (0,
        // 0) to (4, 1) becomes a wall of length 4 along X, centred at z = 0.5.
        bool alongX = MathF.Abs(b.X - a.X) >= MathF.Abs(b.Z - a.Z);
        float len = alongX ? MathF.Abs(b.X - a.X) : MathF.Abs(b.Z - a.Z);
        var go = Child(parent, w.Kind, (a + b) * 0.5f);
        Tag(layout, go, w.Guid);
        var size = alongX ? new Vector3(len, w.Height, w.Thickness) : new Vector3(w.Thickness, w.Height, len);
        bool exterior = w.Height > 1.5f;
        if (w.Kind == "Barrier")
        {
            // Nothing to draw: it only keeps walkers on the ground that exists.
        }
        else if (w.Kind == "Rail")
        {
            var axis = alongX ? Vector3.UnitX : Vector3.UnitZ;
            // Posts stand at most 1.5 apart, one at each end: length 4 gives 4 posts with gaps of
            // 1.33. The minimum of two also keeps the division by posts - 1 below from dividing by
            // zero.
            int posts = Math.Max(2, (int)MathF.Ceiling(len / 1.5f) + 1);
            for (int i = 0; i < posts; i++)
                Cyl(go, Palette.DarkWood, new Vector3(0.12f, w.Height, 0.12f), axis * (-len * 0.5f + i * len / (posts - 1)) + new Vector3(0f, w.Height * 0.5f, 0f));
            var rail = alongX ? new Vector3(len, 0.08f, 0.1f) : new Vector3(0.1f, 0.08f, len);
            Box(go, new Color(150, 104, 70, 255), rail, new Vector3(0f, w.Height, 0f));
            Box(go, new Color(150, 104, 70, 255), rail, new Vector3(0f, w.Height * 0.5f, 0f));
        }
        else if (w.Kind == "Counter")
        {
            Box(go, Palette.DarkWood, size, new Vector3(0f, w.Height * 0.5f, 0f));
            var top = alongX ? new Vector3(len + 0.04f, 0.06f, w.Thickness + 0.1f) : new Vector3(w.Thickness + 0.1f, 0.06f, len + 0.04f);
            Box(go, Palette.Cream, top, new Vector3(0f, w.Height + 0.03f, 0f));
        }
        else
        {
            Box(go, Palette.Wall(kind, exterior), size, new Vector3(0f, w.Height * 0.5f, 0f));
            // A darker skirting and a cap make the low walls read as walls, not boxes.
            var cap = alongX ? new Vector3(len, 0.06f, w.Thickness + 0.04f) : new Vector3(w.Thickness + 0.04f, 0.06f, len);
            Box(go, exterior ? Palette.BrickDark : Palette.DarkWood, cap, new Vector3(0f, w.Height + 0.03f, 0f));
            // The skirting is 0.02 thicker than the wall, so it stands out 0.01 on each face
            // instead of sharing the wall's surface.
            var skirt = alongX ? new Vector3(len, 0.18f, w.Thickness + 0.02f) : new Vector3(w.Thickness + 0.02f, 0.18f, len);
            Box(go, exterior ? Palette.BrickDark : Palette.FloorLine(kind), skirt, new Vector3(0f, 0.09f, 0f));
        }
        // Added for each wall kind, including the undrawn Barrier, and sized to the plain wall
        // without caps or overhangs.
        var col = go.AddComponent<BoxCollider>();
        col.Size = size;
        col.Center = new Vector3(0f, w.Height * 0.5f, 0f);
        go.AddComponent<NavObstacle>();
    }

    private static void BuildLockedPlot(GameObject locked, Vector2 size)
    {
        Plane(locked, Palette.LockedFloor, size.X - 0.1f, size.Y - 0.1f, 0.015f);
        // A dotted outline just inside the edge (long dashes side by side read as road lanes).
        float hx = size.X * 0.5f - 0.3f, hz = size.Y * 0.5f - 0.3f;
        // Dashes run from the left corner in steps of 1.1. A plot 6 wide has hx = 2.7 and gets
        // five, the last at 1.7; the corner posts mark the ends.
        for (float x = -hx; x <= hx; x += 1.1f)
        {
            Box(locked, Palette.LockedDash, new Vector3(0.45f, 0.04f, 0.12f), new Vector3(x, 0.03f, -hz));
            Box(locked, Palette.LockedDash, new Vector3(0.45f, 0.04f, 0.12f), new Vector3(x, 0.03f, hz));
        }
        // Starts one step in, because the front row already put a dash at that corner.
        for (float z = -hz + 1.1f; z < hz; z += 1.1f)
        {
            Box(locked, Palette.LockedDash, new Vector3(0.12f, 0.04f, 0.45f), new Vector3(-hx, 0.03f, z));
            Box(locked, Palette.LockedDash, new Vector3(0.12f, 0.04f, 0.45f), new Vector3(hx, 0.03f, z));
        }
        foreach (var (x, z) in new[] { (-hx, -hz), (hx, -hz), (-hx, hz), (hx, hz) })
            Cyl(locked, Palette.LockedPost, new Vector3(0.14f, 0.7f, 0.14f), new Vector3(x, 0.35f, z));
        // A padlock in the middle says "not yours yet" from any distance.
        float k = Math.Clamp(MathF.Min(size.X, size.Y) * 0.12f, 0.5f, 1.2f);
        Box(locked, Palette.LockedDash, new Vector3(1.0f, 0.8f, 0.35f) * k, new Vector3(0f, 0.4f * k, 0f), shadow: true);
        Box(locked, Palette.LockedPost, new Vector3(0.16f, 0.28f, 0.37f) * k, new Vector3(0f, 0.42f * k, 0f));
        // The two uprights reach slightly into the body below and the crossbar above, so the
        // shackle shows no gaps at any scale.
        Box(locked, Palette.LockedPost, new Vector3(0.14f, 0.55f, 0.14f) * k, new Vector3(-0.32f * k, 1.05f * k, 0f));
        Box(locked, Palette.LockedPost, new Vector3(0.14f, 0.55f, 0.14f) * k, new Vector3(0.32f * k, 1.05f * k, 0f));
        Box(locked, Palette.LockedPost, new Vector3(0.78f, 0.14f, 0.14f) * k, new Vector3(0f, 1.33f * k, 0f));
        // Nobody walks onto a plot that is not bought.
        var block = locked.AddComponent<BoxCollider>();
        // The block is inset 0.1 on each side, so it does not reach over the plot's edge into a
        // neighbour, and its centre at half height puts its base on the ground.
        block.Size = new Vector3(size.X - 0.2f, 1.2f, size.Y - 0.2f);
        block.Center = new Vector3(0f, 0.6f, 0f);
        locked.AddComponent<NavObstacle>();
    }

    /// <summary>An anchor object at a pose; registered for <see cref="SceneLayout.FindAnchor"/> when asked.</summary>
    private static Transform Anchor(SceneLayout layout, GameObject parent, PointDesc p, string? name, bool register = true)
    {
        // A given name wins over the description's. Registration below uses the object's final
        // name, so both cases are found under the name the object carries.
        var go = new GameObject(parent.World, name ?? p.Name, parent.Transform);
        go.Transform.Position = V3(p.Pos);
        go.Transform.Rotation = Rot(p.Rot);
        Tag(layout, go, p.Guid);
        if (register) layout.AddAnchor(go.Name, go.Transform);
        return go.Transform;
    }
}
