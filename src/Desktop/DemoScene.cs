/*
 * Assembles a demo scene from primitive shapes, with no model files. Build creates the light, the
 * set, the player and the camera in one pass, and Grill and Table place the larger props. Every
 * visible piece goes through Shape, which hangs it on a parent object, so moving the parent moves
 * the whole prop. Once built, DemoWalker moves the player, DemoFollow moves the camera after it,
 * and the overlay draws on top.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Desktop;

/// <summary>
/// A small market corner that shows the window, light, shadows and camera work: a wooden floor,
/// a brick wall, a grill with glowing coals, a table with stools, crates, a lantern, a green pay
/// zone and a walkable capsule character.
/// </summary>
internal static class DemoScene
{
    private static readonly Color Wood = new(196, 156, 116, 255);
    private static readonly Color DarkWood = new(130, 88, 58, 255);
    private static readonly Color Cream = new(240, 222, 190, 255);
    private static readonly Color Brick = new(176, 86, 62, 255);
    private static readonly Color Charcoal = new(62, 62, 70, 255);
    private static readonly Color Ember = new(255, 128, 40, 255);
    /// <summary>
    /// Also paints the table stools, so a change here shows in both places.
    /// </summary>
    private static readonly Color Lantern = new(232, 64, 52, 255);
    private static readonly Color Skin = new(255, 214, 178, 255);

    public static void Build(World world)
    {
        var light = new GameObject(world, "Sun", null).AddComponent<DirectionalLight>();
        light.SetDirection(DirectionalLight.DefaultDirection);

        var floor = new GameObject(world, "Floor", null);
        Shape(floor, PrimitiveShape.Plane, Wood, new Vector3(12f, 1f, 16f), Vector3.Zero);
        // Five dark strips at X = -4.8, -2.4, 0, 2.4 and 4.8. Each is 0.01 high and centred at
        // 0.005, so it rests on the floor and its top shows above the plane.
        for (int i = -2; i <= 2; i++)
            Shape(floor, PrimitiveShape.Box, DarkWood, new Vector3(0.06f, 0.01f, 16f), new Vector3(i * 2.4f, 0.005f, 0f));

        var wall = new GameObject(world, "Wall", null);
        // Boxes are placed by their centre, so a wall 3 high sits at Y = 1.5 to stand on the
        // floor. The two walls follow the floor's edges at Z = 8 and X = -6; the sides nearer the
        // camera stay open.
        Shape(wall, PrimitiveShape.Box, Brick, new Vector3(12f, 3f, 0.5f), new Vector3(0f, 1.5f, 8f));
        Shape(wall, PrimitiveShape.Box, Brick, new Vector3(0.5f, 3f, 16f), new Vector3(-6f, 1.5f, 0f));

        Grill(world, new Vector3(-3f, 0f, 4.5f));
        Table(world, new Vector3(2.5f, 0f, 2.5f));
        Table(world, new Vector3(2.5f, 0f, -1.5f));

        var crates = new GameObject(world, "Crates", null);
        crates.Transform.Position = new Vector3(-3f, 0f, 0.2f);
        Shape(crates, PrimitiveShape.Box, new Color(214, 170, 96, 255), new Vector3(0.9f, 0.9f, 0.9f), new Vector3(0f, 0.45f, 0f), shadow: true);
        // The lower crate ends at 0.9, and half of this one is 0.4, hence the height of 1.3.
        Shape(crates, PrimitiveShape.Box, new Color(204, 158, 88, 255), new Vector3(0.8f, 0.8f, 0.8f), new Vector3(0.05f, 1.3f, 0.05f));
        Shape(crates, PrimitiveShape.Sphere, new Color(240, 200, 60, 255), new Vector3(0.35f), new Vector3(0.2f, 1.85f, 0f));
        Shape(crates, PrimitiveShape.Sphere, new Color(120, 190, 80, 255), new Vector3(0.35f), new Vector3(-0.15f, 1.85f, 0.1f));

        var lantern = new GameObject(world, "Lantern", null);
        lantern.Transform.Position = new Vector3(-1.2f, 2.6f, 5.4f);
        // Unlit keeps the lantern at its full colour whatever the sun does, so it seems to glow.
        Shape(lantern, PrimitiveShape.Sphere, Lantern, new Vector3(0.55f, 0.7f, 0.55f), Vector3.Zero).Unlit = true;
        Shape(lantern, PrimitiveShape.Cylinder, Charcoal, new Vector3(0.3f, 0.1f, 0.3f), new Vector3(0f, 0.4f, 0f));

        var cone = new GameObject(world, "Sign", null);
        cone.Transform.Position = new Vector3(4.5f, 0f, 6f);
        Shape(cone, PrimitiveShape.Cone, new Color(250, 160, 40, 255), new Vector3(0.6f, 0.9f, 0.6f), new Vector3(0f, 0.45f, 0f), shadow: true);

        var zone = new GameObject(world, "PayZone", null);
        // Raised to 0.02, above the floor strips that end at 0.01, so the surfaces do not flicker
        // against each other. The alpha of 110 lets the wood show through.
        zone.Transform.Position = new Vector3(-2.5f, 0.02f, -3.5f);
        Shape(zone, PrimitiveShape.Plane, new Color(90, 200, 110, 110), new Vector3(2.4f, 1f, 2.4f), Vector3.Zero).Unlit = true;
        Shape(zone, PrimitiveShape.Cylinder, new Color(255, 220, 80, 200), new Vector3(0.5f, 0.06f, 0.5f), new Vector3(0f, 0.3f, 0f));

        var player = new GameObject(world, "Player", null) { Layer = 6 };
        // The body is 0.9 high and centred at 0.45, which puts the player's origin at the feet;
        // DemoWalker changes only X and Z, so the feet stay on the floor. Of all the pieces only
        // the body casts a shadow, so the figure has a single one.
        Shape(player, PrimitiveShape.Capsule, new Color(250, 250, 245, 255), new Vector3(0.6f, 0.9f, 0.5f), new Vector3(0f, 0.45f, 0f), shadow: true).ShadowRadius = 0.45f;
        Shape(player, PrimitiveShape.Sphere, Skin, new Vector3(0.56f), new Vector3(0f, 1.15f, 0f));
        Shape(player, PrimitiveShape.Cylinder, new Color(220, 50, 40, 255), new Vector3(0.62f, 0.06f, 0.62f), new Vector3(0f, 1.4f, 0f));
        Shape(player, PrimitiveShape.Cylinder, new Color(220, 50, 40, 255), new Vector3(0.4f, 0.25f, 0.4f), new Vector3(0f, 1.52f, 0f));
        // The eyes sit about 0.29 from the centre of the head, whose radius is 0.28, so they just
        // break the surface. They mark +Z as the front.
        Shape(player, PrimitiveShape.Sphere, Charcoal, new Vector3(0.08f), new Vector3(-0.12f, 1.18f, 0.26f));
        Shape(player, PrimitiveShape.Sphere, Charcoal, new Vector3(0.08f), new Vector3(0.12f, 1.18f, 0.26f));
        player.AddComponent<DemoWalker>();

        var cam = new GameObject(world, "Main Camera", null) { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.ClearColor = new Color(44, 36, 54, 255);
        // DemoFollow does nothing while it has no target, so the player has to exist before this
        // point.
        cam.AddComponent<DemoFollow>().Target = player.Transform;

        RenderRegistry.Of(world).AddOverlay(new DemoOverlay());
    }

    /// <summary>
    /// Stacks the grill around a point on the floor: the legs end at 0.6, where the body begins,
    /// and the body ends at 1.1. The coals reach from 1.08 to 1.14, sunk a little into the body so
    /// that no gap shows.
    /// </summary>
    private static void Grill(World world, Vector3 at)
    {
        var grill = new GameObject(world, "Grill", null);
        grill.Transform.Position = at;
        Shape(grill, PrimitiveShape.Box, Charcoal, new Vector3(1.8f, 0.5f, 0.8f), new Vector3(0f, 0.85f, 0f), shadow: true);
        Shape(grill, PrimitiveShape.Box, Ember, new Vector3(1.6f, 0.06f, 0.6f), new Vector3(0f, 1.11f, 0f)).Unlit = true;
        // Both loops take only -1 and 1, giving one leg at each corner.
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                Shape(grill, PrimitiveShape.Cylinder, Charcoal, new Vector3(0.08f, 0.6f, 0.08f), new Vector3(x * 0.8f, 0.3f, z * 0.32f));
        for (int i = 0; i < 4; i++)
        {
            // Four skewers, 0.4 apart and centred on the grill: X = -0.6, -0.2, 0.2 and 0.6.
            var skewer = Shape(grill, PrimitiveShape.Capsule, new Color(170, 92, 64, 255), new Vector3(0.12f, 0.7f, 0.12f), new Vector3(-0.6f + i * 0.4f, 1.2f, 0f));
            skewer.GameObject.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// Heights build on each other: the leg ends at 0.7, the top spans 0.7 to 0.8 and the plate
    /// rests on it, so changing one means moving those above. The stools at 1.05 either side have a
    /// radius of 0.25 and clear the top, of radius 0.7, by 0.1.
    /// </summary>
    private static void Table(World world, Vector3 at)
    {
        var table = new GameObject(world, "Table", null);
        table.Transform.Position = at;
        Shape(table, PrimitiveShape.Cylinder, Cream, new Vector3(1.4f, 0.1f, 1.4f), new Vector3(0f, 0.75f, 0f), shadow: true);
        Shape(table, PrimitiveShape.Cylinder, DarkWood, new Vector3(0.15f, 0.7f, 0.15f), new Vector3(0f, 0.35f, 0f));
        Shape(table, PrimitiveShape.Cylinder, new Color(250, 250, 250, 255), new Vector3(0.4f, 0.04f, 0.4f), new Vector3(0.2f, 0.82f, 0.1f));
        Shape(table, PrimitiveShape.Sphere, new Color(200, 110, 70, 255), new Vector3(0.22f, 0.12f, 0.22f), new Vector3(0.2f, 0.88f, 0.1f));
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -1.05f : 1.05f;
            Shape(table, PrimitiveShape.Cylinder, Lantern, new Vector3(0.5f, 0.45f, 0.5f), new Vector3(x, 0.225f, 0f), shadow: true);
        }
    }

    /// <summary>
    /// Makes a child object for one shape, positioned relative to its parent, and returns the
    /// renderer so that callers can set extras such as Unlit or ShadowRadius. Shadows are off
    /// unless asked for, which leaves small parts without one.
    /// </summary>
    private static MeshRenderer Shape(GameObject parent, PrimitiveShape shape, Color color, Vector3 size, Vector3 localPos, bool shadow = false)
    {
        var go = new GameObject(parent.World, shape.ToString(), parent.Transform);
        go.Transform.LocalPosition = localPos;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size;
        r.CastShadow = shadow;
        return r;
    }
}
