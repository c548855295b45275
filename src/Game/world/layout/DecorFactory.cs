/*
 * Turns the name of a decoration into primitives and, as a separate step, into something that
 * blocks. Build draws the indoor kinds itself and passes other names to BuildOutdoor; its result
 * is only a size, and the caller hands it to AddSolid if the object is to be solid. AddSolid then
 * uses the kind to choose between a capsule from RoundKinds and a box of that size, so both calls
 * need the same name. Post makes the capsules for AddSolid and also for the outdoor supports,
 * which block without AddSolid. Lantern, Board, Screen and Sign hold shapes with a footprint of
 * their own.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using static StreetGrill.Game.Restaurant.Layout.Shapes;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// Builds one decoration of a kind from primitives on an object that already stands at its place and yaw
/// (local +Z is the way it faces). Returns the footprint (width, height, depth) a solid one blocks, or null for an
/// unknown kind.
/// </summary>
internal static partial class DecorFactory
{
    public static Vector3? Build(GameObject go, string kind, string roomKind, Vector3 size)
    {
        switch (kind)
        {
            case "Lantern": return Lantern(go, Palette.Lantern);
            case "BlueLantern": return Lantern(go, new Color(80, 170, 220, 255));
            case "HangingLamp":
                // Rod, shade and bulb go into one Occluder, so the lamp fades as a whole and no
                // part is left hanging in view.
                Occluder(go,
                    Cyl(go, Palette.Charcoal, new Vector3(0.03f, 0.8f, 0.03f), new Vector3(0f, 2.8f, 0f)),
                    Add(go, Engine.Rendering.PrimitiveShape.Cone, Palette.Charcoal, new Vector3(0.6f, 0.35f, 0.6f), new Vector3(0f, 2.3f, 0f)),
                    Add(go, Engine.Rendering.PrimitiveShape.Sphere, Palette.LanternGlow, new Vector3(0.22f), new Vector3(0f, 2.12f, 0f), unlit: true));
                return new Vector3(0.6f, 0.4f, 0.6f);
            // When solid, the plant blocks by the 0.4 radius in RoundKinds, between the pot's
            // 0.275 and the leaf ball's 0.45, and not by the box returned here.
            case "Plant":
                Cyl(go, Palette.Pot, new Vector3(0.55f, 0.5f, 0.55f), new Vector3(0f, 0.25f, 0f), shadow: true);
                Ball(go, Palette.Leaf, new Vector3(0.9f, 0.8f, 0.9f), new Vector3(0f, 0.9f, 0f));
                Ball(go, Palette.LeafDark, new Vector3(0.55f), new Vector3(0.15f, 1.3f, 0.1f));
                return new Vector3(0.7f, 1.5f, 0.7f);
            case "Poster": return Board(go, new Color(250, 210, 90, 255), Palette.Lantern);
            case "MenuBoard": return Board(go, Palette.Black, Palette.White);
            // This kind is drawn as a standing folding screen, so it takes 1.9 of floor width and
            // is not a flat picture.
            case "Painting": return Screen(go);
            case "Crates":
                Box(go, Palette.Crate, new Vector3(0.9f, 0.9f, 0.9f), new Vector3(0f, 0.45f, 0f), shadow: true);
                // The centre is the lower crate's top plus half this crate's height: 0.9 + 0.4 =
                // 1.3. The stack ends at 1.7, the height returned below.
                Box(go, new Color(204, 158, 88, 255), new Vector3(0.8f, 0.8f, 0.8f), new Vector3(0.05f, 1.3f, 0.05f));
                Box(go, new Color(196, 150, 80, 255), new Vector3(0.7f, 0.6f, 0.7f), new Vector3(0.75f, 0.3f, 0.1f), shadow: true);
                return new Vector3(1.6f, 1.7f, 1.0f);
            // Boxes 0.35 high are set 0.36 apart, which leaves a gap of 0.01 so their faces don't
            // coincide. The top one ends at 1.075, just under the footprint's 1.1.
            case "BoxStack":
                for (int i = 0; i < 3; i++)
                    Box(go, i % 2 == 0 ? new Color(230, 220, 200, 255) : new Color(210, 196, 170, 255), new Vector3(0.7f, 0.35f, 0.5f), new Vector3(0f, 0.18f + i * 0.36f, 0f), shadow: i == 0);
                return new Vector3(0.8f, 1.1f, 0.6f);
            case "Pallet":
                // The deck's top is at 0.155, and the two boxes start at 0.15, sunk slightly so
                // they appear to rest on it.
                Box(go, DarkWoodLight, new Vector3(1.6f, 0.15f, 1.0f), new Vector3(0f, 0.08f, 0f));
                Box(go, new Color(120, 170, 210, 255), new Vector3(0.6f, 0.5f, 0.6f), new Vector3(-0.4f, 0.4f, 0f), shadow: true);
                Box(go, new Color(220, 120, 90, 255), new Vector3(0.6f, 0.5f, 0.6f), new Vector3(0.35f, 0.4f, 0f), shadow: true);
                return new Vector3(1.6f, 0.7f, 1.0f);
            case "IceBlocks":
                // An alpha of 200 leaves both blocks partly see-through.
                Box(go, new Color(220, 240, 250, 200), new Vector3(0.8f, 0.6f, 0.8f), new Vector3(0f, 0.3f, 0f));
                Box(go, new Color(200, 230, 245, 200), new Vector3(0.6f, 0.5f, 0.6f), new Vector3(0.1f, 0.85f, 0f));
                return new Vector3(0.9f, 1.1f, 0.9f);
            case "VegBasket":
                Cyl(go, new Color(190, 150, 90, 255), new Vector3(0.8f, 0.4f, 0.8f), new Vector3(0f, 0.2f, 0f), shadow: true);
                Ball(go, new Color(120, 190, 80, 255), new Vector3(0.3f), new Vector3(-0.15f, 0.45f, 0f));
                Ball(go, new Color(240, 200, 60, 255), new Vector3(0.3f), new Vector3(0.15f, 0.45f, 0.1f));
                Ball(go, new Color(220, 70, 50, 255), new Vector3(0.28f), new Vector3(0f, 0.5f, -0.15f));
                return new Vector3(0.9f, 0.7f, 0.9f);
            case "Hood":
                Box(go, Palette.Steel, new Vector3(2.6f, 0.5f, 1.1f), new Vector3(0f, 2.35f, 0.1f));
                Box(go, Palette.Steel, new Vector3(0.5f, 0.9f, 0.5f), new Vector3(0f, 3.0f, 0.35f));
                // Nothing to block: the lowest part hangs at 2.1, above the walkers.
                return null;
            case "PotShelf":
                Box(go, Palette.Steel, new Vector3(1.8f, 0.06f, 0.5f), new Vector3(0f, 0.9f, 0f));
                Box(go, Palette.Steel, new Vector3(1.8f, 0.06f, 0.5f), new Vector3(0f, 0.3f, 0f));
                // The step of 2 skips 0, so there are two uprights, at -0.88 and 0.88, and none in
                // the middle.
                for (int i = -1; i <= 1; i += 2)
                    Box(go, Palette.Steel, new Vector3(0.05f, 0.95f, 0.5f), new Vector3(i * 0.88f, 0.47f, 0f));
                // The upper shelf's top is at 0.93, so a pot 0.3 high needs its centre at 1.08 to
                // stand on it. A pot of another height must move with it.
                Cyl(go, Palette.Charcoal, new Vector3(0.4f, 0.3f, 0.4f), new Vector3(-0.5f, 1.08f, 0f));
                Cyl(go, new Color(200, 120, 60, 255), new Vector3(0.35f, 0.25f, 0.35f), new Vector3(0.4f, 1.05f, 0f));
                return new Vector3(1.8f, 1.2f, 0.5f);
            case "Neon":
                Box(go, Palette.Black, new Vector3(1.6f, 0.7f, 0.08f), new Vector3(0f, 1.9f, 0f));
                // Unlit keeps the strips at full colour whatever the room's light. They reach 0.03
                // beyond the black board on the -Z side, so the board does not cover them.
                Box(go, new Color(255, 80, 170, 255), new Vector3(1.3f, 0.12f, 0.1f), new Vector3(0f, 2.05f, -0.02f)).Unlit = true;
                Box(go, new Color(80, 230, 255, 255), new Vector3(1.0f, 0.1f, 0.1f), new Vector3(0f, 1.8f, -0.02f)).Unlit = true;
                Box(go, Palette.Black, new Vector3(0.08f, 1.6f, 0.08f), new Vector3(0f, 0.8f, 0f));
                // The width covers the post rather than the 1.6 board, whose lower edge is at
                // 1.55.
                return new Vector3(0.4f, 2.2f, 0.4f);
            case "BottleShelf":
                Box(go, Palette.DarkWood, new Vector3(2.2f, 1.6f, 0.45f), new Vector3(0f, 0.8f, 0f), shadow: true);
                for (int i = 0; i < 6; i++)
                {
                    var c = (i % 3) switch { 0 => new Color(80, 160, 90, 255), 1 => new Color(170, 80, 60, 255), _ => new Color(230, 200, 120, 255) };
                    // Bottles stand 0.32 apart from -0.8 to 0.8, with their feet on the shelf's
                    // top at 1.6; the three colours repeat once.
                    Cyl(go, c, new Vector3(0.14f, 0.4f, 0.14f), new Vector3(-0.8f + i * 0.32f, 1.8f, -0.05f));
                }
                return new Vector3(2.2f, 2.0f, 0.5f);
            // Both names draw the same single barrel. RoundKinds holds an entry for each, with
            // half the hoops' width of 0.84 as radius; the two entries have to change together.
            case "Barrels":
            case "Barrel":
                Cyl(go, DarkWoodLight, new Vector3(0.8f, 1.0f, 0.8f), new Vector3(0f, 0.5f, 0f), shadow: true);
                Cyl(go, Palette.Charcoal, new Vector3(0.84f, 0.06f, 0.84f), new Vector3(0f, 0.25f, 0f));
                Cyl(go, Palette.Charcoal, new Vector3(0.84f, 0.06f, 0.84f), new Vector3(0f, 0.75f, 0f));
                return new Vector3(0.9f, 1.0f, 0.9f);
            case "Curtain":
                Box(go, new Color(170, 30, 50, 255), new Vector3(4.0f, 2.6f, 0.12f), new Vector3(0f, 1.3f, 0.1f));
                Box(go, Palette.Yellow, new Vector3(4.1f, 0.18f, 0.16f), new Vector3(0f, 2.65f, 0.1f));
                return null;
            case "Speaker":
                Box(go, Palette.Black, new Vector3(0.6f, 1.1f, 0.5f), new Vector3(0f, 0.55f, 0f), shadow: true);
                Cyl(go, Palette.Charcoal, new Vector3(0.4f, 0.05f, 0.4f), new Vector3(0f, 0.7f, 0.26f));
                return new Vector3(0.7f, 1.1f, 0.6f);
            case "Spotlight":
                // A faint, unlit cone stands for the beam. It has no footprint, so walkers pass
                // through the light.
                Add(go, Engine.Rendering.PrimitiveShape.Cone, new Color(255, 240, 180, 60), new Vector3(1.6f, 2.6f, 1.6f), new Vector3(0f, 1.3f, 0f), unlit: true);
                return null;
            case "Partition":
                // Drawn straight from the given size, without defaults or minimum, and returned as
                // the footprint unchanged. The trim is 0.04 longer than the wall, so its ends stay
                // visible instead of merging with it.
                Box(go, new Color(120, 50, 40, 255), new Vector3(size.X, size.Y, size.Z), new Vector3(0f, size.Y * 0.5f, 0f));
                Box(go, Palette.Yellow, new Vector3(size.X + 0.04f, 0.08f, size.Z), new Vector3(0f, size.Y, 0f));
                return new Vector3(size.X, size.Y, size.Z);
            case "Sink":
                // The counter ends at 0.845, where the two basins, 0.05 high and centred at 0.87,
                // begin.
                Box(go, Palette.White, new Vector3(1.6f, 0.85f, 0.55f), new Vector3(0f, 0.42f, 0f), shadow: true);
                Cyl(go, new Color(190, 210, 220, 255), new Vector3(0.45f, 0.05f, 0.35f), new Vector3(-0.4f, 0.87f, 0f));
                Cyl(go, new Color(190, 210, 220, 255), new Vector3(0.45f, 0.05f, 0.35f), new Vector3(0.4f, 0.87f, 0f));
                return new Vector3(1.6f, 0.9f, 0.6f);
            case "Mirror":
                Box(go, new Color(190, 225, 240, 255), new Vector3(1.4f, 0.6f, 0.05f), new Vector3(0f, 1.5f, 0.2f));
                Box(go, Palette.Steel, new Vector3(0.06f, 1.2f, 0.06f), new Vector3(0f, 0.6f, 0.2f));
                return null;
            case "WcSign": return Sign(go, new Color(60, 140, 220, 255), Palette.White);
            case "Buoy":
                Cyl(go, new Color(240, 90, 60, 255), new Vector3(0.8f, 0.18f, 0.8f), new Vector3(0f, 1.6f, 0.1f));
                // Slightly wider and thicker than the orange disc, 0.82 against 0.8 and 0.2
                // against 0.18, so the white band shows on its surface.
                Box(go, Palette.White, new Vector3(0.82f, 0.2f, 0.2f), new Vector3(0f, 1.6f, 0.1f));
                Box(go, Palette.DarkWood, new Vector3(0.08f, 1.6f, 0.08f), new Vector3(0f, 0.8f, 0.2f));
                return null;
            case "FishNet":
                // Five upright strands run from -0.8 to 0.8 and three level ones sit at 1.0, 1.4
                // and 1.8, within the uprights' span of 0.9 to 1.9.
                for (int i = 0; i < 5; i++)
                    Box(go, new Color(200, 190, 150, 255), new Vector3(0.03f, 1.0f, 0.03f), new Vector3(-0.8f + i * 0.4f, 1.4f, 0.1f));
                for (int i = 0; i < 3; i++)
                    Box(go, new Color(200, 190, 150, 255), new Vector3(1.7f, 0.03f, 0.03f), new Vector3(0f, 1.0f + i * 0.4f, 0.1f));
                Ball(go, Palette.Yellow, new Vector3(0.2f), new Vector3(0.5f, 1.2f, 0.05f));
                return null;
            // An unknown name also ends here and comes back from BuildOutdoor as null, with
            // nothing drawn and no error.
            default: return BuildOutdoor(go, kind, roomKind, size);
        }
    }

    /// <summary>Kinds drawn round at the walker's height: the radius and height of the trunk, post or pot that blocks.</summary>
    private static readonly Dictionary<string, (float Radius, float Height)> RoundKinds = new(StringComparer.Ordinal)
    {
        ["StreetLamp"] = (0.07f, 3.6f),
        ["Tree"] = (0.15f, 1.8f),
        ["Palm"] = (0.17f, 2f),
        ["Bollard"] = (0.15f, 0.8f),
        ["Barrel"] = (0.42f, 1f),
        ["Barrels"] = (0.42f, 1f),
        ["VegBasket"] = (0.4f, 0.7f),
        ["Plant"] = (0.4f, 1.5f),
    };

    /// <summary>
    /// Makes a built decoration solid: a round kind gets an upright capsule the size of what is drawn (so the cook
    /// goes round a post and no post stands through the cook), any other the box of its <paramref name="footprint"/>;
    /// either way agents' paths keep clear of it.
    /// </summary>
    public static Collider AddSolid(GameObject go, string kind, Vector3? footprint)
    {
        var nav = go.AddComponent<NavObstacle>();
        // The lookup is ordinal, so "tree" in lower case would miss and get a box. For a listed
        // kind the footprint is not used at all.
        if (RoundKinds.TryGetValue(kind, out var round))
        {
            // carve is off because the obstacle added above already covers this post; with it on,
            // a second one would be made on a child object.
            var post = Post(go, round.Radius, round.Height, Vector3.Zero, carve: false);
            // The obstacle is the square round the capsule: a Tree with radius 0.15 and height 1.8
            // gets 0.3 by 1.8 by 0.3, centred at 0.9.
            nav.Size = new Vector3(round.Radius * 2f, round.Height, round.Radius * 2f);
            nav.Center = new Vector3(0f, round.Height * 0.5f, 0f);
            return post;
        }
        // A kind that returned null can still be made solid; it then blocks with this default box.
        var f = footprint ?? new Vector3(0.8f, 1f, 0.8f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = f;
        // Half the height lifts the box onto the floor, since the object's origin is at its foot:
        // crates 1.7 high are centred at 0.85.
        box.Center = new Vector3(0f, f.Y * 0.5f, 0f);
        return box;
    }

    /// <summary>The radius of a kind's round solid, or null when it blocks with a box.</summary>
    public static float? RoundRadius(string kind) => RoundKinds.TryGetValue(kind, out var r) ? r.Radius : null;

    /// <summary>
    /// An upright solid post of <paramref name="radius"/> standing on the object at <paramref name="foot"/> (local).
    /// With <paramref name="carve"/> it also gets its own obstacle, so planned paths keep clear of it instead of
    /// leading walkers onto it (an awning's corner post beside a station).
    /// </summary>
    private static CapsuleCollider Post(GameObject go, float radius, float height, Vector3 foot, bool carve = true)
    {
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        // A capsule can't be shorter than its two round ends, so a radius of 0.4 with a height of
        // 0.1 becomes 0.8 high. The centre below uses the corrected height, which keeps the foot
        // in place.
        c.Height = MathF.Max(height, radius * 2f);
        c.Center = foot + new Vector3(0f, c.Height * 0.5f, 0f);
        if (carve)
        {
            // A child per post lets one object carry several obstacles at different places, as the
            // awning does with its four posts.
            var keep = new GameObject(go.World, "PostObstacle", go.Transform);
            keep.Transform.LocalPosition = foot;
            var nav = keep.AddComponent<NavObstacle>();
            nav.Size = new Vector3(radius * 2f, c.Height, radius * 2f);
            nav.Center = new Vector3(0f, c.Height * 0.5f, 0f);
        }
        return c;
    }

    private static readonly Color DarkWoodLight = new(150, 104, 70, 255);

    /// <summary>
    /// Shared by the red and the blue lantern, which differ only in colour. The sphere reaches from
    /// 2.1 to 2.8, and the yellow caps at 2.08 and 2.84 close its ends.
    /// </summary>
    private static Vector3 Lantern(GameObject go, Color color)
    {
        // Hung above head height, where the angled camera looks through it at the cook.
        Occluder(go,
            Cyl(go, Palette.Charcoal, new Vector3(0.03f, 0.6f, 0.03f), new Vector3(0f, 3.0f, 0f)),
            Add(go, Engine.Rendering.PrimitiveShape.Sphere, color, new Vector3(0.55f, 0.7f, 0.55f), new Vector3(0f, 2.45f, 0f), unlit: true),
            Cyl(go, Palette.Yellow, new Vector3(0.3f, 0.08f, 0.3f), new Vector3(0f, 2.84f, 0f)),
            Cyl(go, Palette.Yellow, new Vector3(0.3f, 0.08f, 0.3f), new Vector3(0f, 2.08f, 0f)));
        return new Vector3(0.6f, 0.8f, 0.6f);
    }

    /// <summary>
    /// The layers step towards -Z: the wood ends at -0.04, the face at -0.07 and the trim at -0.09.
    /// Each stands out from the one behind, so none flickers or disappears.
    /// </summary>
    private static Vector3 Board(GameObject go, Color face, Color trim)
    {
        Box(go, Palette.DarkWood, new Vector3(0.9f, 1.3f, 0.08f), new Vector3(0f, 0.85f, 0f), shadow: true);
        Box(go, face, new Vector3(0.75f, 0.9f, 0.04f), new Vector3(0f, 1.0f, -0.05f));
        Box(go, trim, new Vector3(0.6f, 0.1f, 0.04f), new Vector3(0f, 1.3f, -0.07f));
        Box(go, trim, new Vector3(0.5f, 0.06f, 0.04f), new Vector3(0f, 1.05f, -0.07f));
        return new Vector3(0.9f, 1.4f, 0.3f);
    }

    private static Vector3 Screen(GameObject go)
    {
        // A folding screen: three red panels with gold frames.
        for (int i = -1; i <= 1; i++)
        {
            // The middle panel stands at 0 and the outer two 0.12 behind it, which gives the
            // folded look. With frames the screen is 1.88 wide, just inside the footprint's 1.9.
            Box(go, new Color(180, 40, 40, 255), new Vector3(0.6f, 1.5f, 0.05f), new Vector3(i * 0.62f, 0.85f, i == 0 ? 0f : 0.12f), shadow: i == 0);
            Box(go, Palette.Yellow, new Vector3(0.64f, 0.06f, 0.07f), new Vector3(i * 0.62f, 1.6f, i == 0 ? 0f : 0.12f));
        }
        Ball(go, Palette.Yellow, new Vector3(0.3f), new Vector3(0f, 1.05f, -0.05f));
        return new Vector3(1.9f, 1.7f, 0.3f);
    }

    private static Vector3 Sign(GameObject go, Color face, Color mark)
    {
        Box(go, Palette.Steel, new Vector3(0.06f, 1.6f, 0.06f), new Vector3(0f, 0.8f, 0f));
        Box(go, face, new Vector3(0.7f, 0.5f, 0.06f), new Vector3(0f, 1.7f, 0f));
        Ball(go, mark, new Vector3(0.14f), new Vector3(-0.15f, 1.78f, -0.04f));
        Ball(go, mark, new Vector3(0.14f), new Vector3(0.15f, 1.78f, -0.04f));
        // Sized for the pole; the 0.7 wide face starts at a height of 1.45 and is left out of the
        // width.
        return new Vector3(0.3f, 2.0f, 0.3f);
    }
}
