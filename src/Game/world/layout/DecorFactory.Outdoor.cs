/*
 * Draws the outdoor decorations, which BuildOutdoor receives when the switch in Build finds no
 * match of its own. Each case adds primitives to the object in local coordinates and returns the
 * size to block, or null when there is none to report. Null therefore does not mark a kind as
 * unknown; Kinds does that job, so a new case needs its name there as well. Parts that could hide
 * the cook go to an Occluder or RoofFade, and thin supports under wide tops get colliders of their
 * own through Post.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using static StreetGrill.Game.Restaurant.Layout.Shapes;

namespace StreetGrill.Game.Restaurant.Layout;

internal static partial class DecorFactory
{
    private static Vector3? BuildOutdoor(GameObject go, string kind, string roomKind, Vector3 size)
    {
        switch (kind)
        {
            case "Awning":
            {
                // A striped roof along the back of the plot, on posts, so the camera still sees the counter below.
                float w = size.X, d = size.Z;
                // The roof is 1.9 deep and centred here, so it ends 0.05 beyond the back edge:
                // with a depth of 5, back is 1.6 and the roof runs from 0.65 to 2.55.
                float back = d * 0.5f - 0.9f;
                var stripe = Palette.Awning(roomKind);
                // Stripes are at least 0.8 wide because the count is rounded down, unless the
                // minimum of two applies: a width of 6 gives 7 stripes of about 0.86.
                int n = Math.Max(2, (int)(w / 0.8f));
                // The whole roof and its posts fade while they stand between the camera and the cook, and also while
                // the cook is under the roof or in the strip behind it, which the camera sees only through it.
                var fade = go.AddComponent<RoofFade>();
                // The area is in local X and Z. It starts 0.25 in front of the roof's front edge
                // and stops at the plot's back edge, so a depth of 5 gives 0.4 to 2.5.
                fade.AreaMin = new Vector2(-w * 0.5f, back - 1.2f);
                fade.AreaMax = new Vector2(w * 0.5f, d * 0.5f);
                for (int i = 0; i < n; i++)
                    fade.Add(Box(go, i % 2 == 0 ? stripe : Palette.White, new Vector3(w / n, 0.08f, 1.9f), new Vector3(-w * 0.5f + (i + 0.5f) * w / n, 2.7f, back)));
                fade.Add(Box(go, stripe, new Vector3(w, 0.3f, 0.06f), new Vector3(0f, 2.55f, back - 0.95f)));
                foreach (float x in new[] { -w * 0.5f + 0.2f, w * 0.5f - 0.2f })
                {
                    fade.Add(Cyl(go, Palette.DarkWood, new Vector3(0.14f, 2.7f, 0.14f), new Vector3(x, 1.35f, back - 0.85f)));
                    fade.Add(Cyl(go, Palette.DarkWood, new Vector3(0.14f, 2.7f, 0.14f), new Vector3(x, 1.35f, d * 0.5f - 0.15f)));
                    // The collider radius is half the drawn width of 0.14. Each post has its own
                    // collider and path obstacle, which leaves the ground between them open.
                    Post(go, 0.07f, 2.7f, new Vector3(x, 0f, back - 0.85f));
                    Post(go, 0.07f, 2.7f, new Vector3(x, 0f, d * 0.5f - 0.15f));
                }
                // A footprint would stand for one box over the plot, closing the space under the
                // roof; the posts already block what needs blocking.
                return null;
            }
            case "LanternString":
            {
                // Hung from the awning's front edge, behind the cook as the camera sees it.
                float w = size.X, z = size.Z * 0.5f - 1.85f;
                var fade = Occluder(go, Box(go, Palette.Charcoal, new Vector3(w, 0.02f, 0.02f), new Vector3(0f, 2.5f, z)));
                // At least three lanterns, otherwise one per full 1.2 of width: 7 gives 5, spaced
                // 1.4 apart and starting at -2.8, half a step in from the end.
                int n = Math.Max(3, (int)(w / 1.2f));
                for (int i = 0; i < n; i++)
                    fade.Add(Add(go, PrimitiveShape.Sphere, i % 2 == 0 ? Palette.Lantern : Palette.LanternGlow, new Vector3(0.3f, 0.36f, 0.3f), new Vector3(-w * 0.5f + (i + 0.5f) * w / n, 2.3f, z), unlit: true));
                foreach (float x in new[] { -w * 0.5f, w * 0.5f })
                {
                    Cyl(go, Palette.Charcoal, new Vector3(0.08f, 2.5f, 0.08f), new Vector3(x, 1.25f, z));
                    Post(go, 0.04f, 2.5f, new Vector3(x, 0f, z));
                }
                return null;
            }
            case "Stool":
                Cyl(go, Palette.Lantern, new Vector3(0.4f, 0.45f, 0.4f), new Vector3(0f, 0.22f, 0f), shadow: true);
                Cyl(go, Palette.Lantern, new Vector3(0.4f, 0.45f, 0.4f), new Vector3(0.6f, 0.22f, 0.2f), shadow: true);
                return new Vector3(1.0f, 0.5f, 0.6f);
            case "SignBoard":
            {
                // The pole stands 0.4 in from the +X and -Z edges; a plot of 6 by 5 puts it at
                // (2.6, -2.1). The board is centred 0.6 further in, so it stays within the plot's
                // width.
                float x = size.X * 0.5f - 0.4f, z = -size.Z * 0.5f + 0.4f;
                Cyl(go, Palette.Charcoal, new Vector3(0.1f, 2.2f, 0.1f), new Vector3(x, 1.1f, z));
                Post(go, 0.05f, 2.2f, new Vector3(x, 0f, z));
                // Only the board and its cone fade. The pole stays drawn, matching the collider
                // that keeps blocking there.
                Occluder(go,
                    Box(go, Palette.Yellow, new Vector3(1.4f, 0.9f, 0.1f), new Vector3(x - 0.6f, 2.4f, z)),
                    Add(go, PrimitiveShape.Cone, new Color(230, 80, 40, 255), new Vector3(0.4f, 0.5f, 0.1f), new Vector3(x - 0.6f, 2.4f, z - 0.06f), unlit: true));
                return null;
            }
            case "ParkingLines":
            {
                float w = size.X, d = size.Z;
                // The bound is inclusive: four lines enclose three bays. A width of 6 puts them at
                // about -2.2, -0.73, 0.73 and 2.2.
                for (int i = 0; i <= 3; i++)
                    Plane(go, Palette.Yellow, 0.1f, d * 0.6f, 0.03f).Offset = new Vector3(-w * 0.5f + 0.8f + i * (w - 1.6f) / 3f, 0.03f, -d * 0.15f);
                // The lines run from -0.45 to 0.15 of the depth, so this cross line closes the
                // bays at their +Z end.
                Plane(go, Palette.Yellow, w - 1.4f, 0.1f, 0.03f).Offset = new Vector3(0f, 0.03f, d * 0.15f);
                return null;
            }
            case "Bollard":
                Cyl(go, Palette.DarkWood, new Vector3(0.3f, 0.8f, 0.3f), new Vector3(0f, 0.4f, 0f), shadow: true);
                return new Vector3(0.3f, 0.8f, 0.3f);
            case "Rope":
                Box(go, new Color(220, 200, 150, 255), new Vector3(0.05f, 0.05f, 2.6f), new Vector3(0f, 0.7f, 0f));
                return null;
            case "Palm":
            {
                // The crown and the trunk above head height may hide the cook; the foot of the trunk is only a post.
                var fade = Occluder(go);
                for (int i = 0; i < 4; i++)
                {
                    // Each segment is 1.0 tall but rises only 0.95, so neighbours overlap by 0.05
                    // and the leaning trunk shows no gaps. Widths shrink from 0.32 to 0.20.
                    var part = Cyl(go, new Color(150, 110, 70, 255), new Vector3(0.32f - i * 0.04f, 1.0f, 0.32f - i * 0.04f), new Vector3(i * 0.12f, 0.5f + i * 0.95f, 0f), shadow: i == 0);
                    // Segment 2 starts at height 1.9, so the two lower segments stay visible when
                    // the top fades.
                    if (i >= 2) fade.Add(part);
                }
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.PI * 2f / 5f;
                    // Five flat leaves, 72 degrees apart, circle x = 0.45, just past the top
                    // segment at 0.36, so the crown follows the trunk's lean.
                    fade.Add(Ball(go, Palette.Leaf, new Vector3(1.4f, 0.25f, 0.6f), new Vector3(0.45f + MathF.Cos(a) * 0.7f, 3.9f, MathF.Sin(a) * 0.7f)));
                }
                // AddSolid ignores this size for a palm, since RoundKinds lists it; the capsule
                // there has a radius of 0.17. StreetLamp, Tree and Bollard are treated the same
                // way.
                return new Vector3(0.6f, 4f, 0.6f);
            }
            case "Umbrella":
                Cyl(go, Palette.White, new Vector3(0.06f, 2.2f, 0.06f), new Vector3(0f, 1.1f, 0f));
                Occluder(go, Add(go, PrimitiveShape.Cone, new Color(240, 110, 90, 255), new Vector3(2.4f, 0.6f, 2.4f), new Vector3(0f, 2.35f, 0f)));
                // The pole gets no Post and no footprint is returned, so walkers can pass through
                // it.
                return null;
            case "StreetLamp":
                Cyl(go, Palette.Charcoal, new Vector3(0.14f, 3.6f, 0.14f), new Vector3(0f, 1.8f, 0f), shadow: true);
                Box(go, Palette.Charcoal, new Vector3(0.08f, 0.08f, 0.8f), new Vector3(0f, 3.55f, -0.35f));
                Add(go, PrimitiveShape.Sphere, new Color(255, 230, 160, 255), new Vector3(0.36f), new Vector3(0f, 3.4f, -0.7f), unlit: true);
                return new Vector3(0.3f, 3.6f, 0.3f);
            case "Tree":
                Cyl(go, new Color(120, 84, 56, 255), new Vector3(0.3f, 1.8f, 0.3f), new Vector3(0f, 0.9f, 0f), shadow: true);
                // Only the two leaf balls fade, while the trunk stays to show what the cook walks
                // round.
                Occluder(go,
                    Ball(go, Palette.Leaf, new Vector3(1.8f, 1.6f, 1.8f), new Vector3(0f, 2.4f, 0f)),
                    Ball(go, Palette.LeafDark, new Vector3(1.1f), new Vector3(0.4f, 3.0f, 0.2f)));
                return new Vector3(0.5f, 2f, 0.5f);
            case "LaneDash":
                Plane(go, Palette.White, 0.15f, 2.0f, 0.005f);
                return null;
            case "ParkedCar":
            {
                var body = new Color(70, 130, 200, 255);
                Box(go, body, new Vector3(1.8f, 0.7f, 4.0f), new Vector3(0f, 0.6f, 0f), shadow: true);
                Box(go, new Color(190, 220, 240, 255), new Vector3(1.6f, 0.6f, 2.0f), new Vector3(0f, 1.2f, -0.2f));
                foreach (var (x, z) in new[] { (-0.85f, 1.3f), (0.85f, 1.3f), (-0.85f, -1.3f), (0.85f, -1.3f) })
                    Cyl(go, Palette.Black, new Vector3(0.6f, 0.25f, 0.6f), new Vector3(x, 0.3f, z));
                // A little wider and longer than the 1.8 by 4.0 body, and as high as the cabin,
                // whose top is at 1.2 + 0.3 = 1.5.
                return new Vector3(1.9f, 1.5f, 4.1f);
            }
            case "Sea":
                // The last argument is the local height. Sea lies lowest at -0.08, then Ground at
                // -0.07, then Sand and Grass at -0.04, so where they overlap the upper one covers
                // the lower without flicker.
                Plane(go, new Color(70, 150, 200, 255), size.X, size.Z, -0.08f);
                return null;
            case "Sand":
                Plane(go, Palette.Floor("Beach"), size.X, size.Z, -0.04f);
                return null;
            case "Ground":
                Plane(go, new Color(156, 142, 118, 255), size.X, size.Z, -0.07f);
                return null;
            case "Grass":
                Plane(go, new Color(118, 168, 92, 255), size.X, size.Z, -0.04f);
                return null;
            case "IslandRoad":
                Plane(go, Palette.Floor("Road"), size.X, size.Z, 0.01f);
                return null;
            case "BuildingSign":
            {
                // The shop's name board over the main entrance: red with gold lettering blobs.
                // Sits on the entrance's lintel.
                var fade = Occluder(go,
                    Box(go, new Color(200, 40, 36, 255), new Vector3(4.2f, 0.8f, 0.14f), new Vector3(0f, 3.1f, -0.1f)),
                    Box(go, Palette.Yellow, new Vector3(4.3f, 0.08f, 0.18f), new Vector3(0f, 3.52f, -0.1f)));
                for (int i = 0; i < 4; i++)
                {
                    // The marks sit at -1.35, -0.45, 0.45 and 1.35. Their backs are 0.005 in front
                    // of the board's face at -0.17, so the surfaces don't coincide.
                    var mark = Box(go, Palette.Yellow, new Vector3(0.55f, 0.5f, 0.05f), new Vector3(-1.35f + i * 0.9f, 3.1f, -0.2f));
                    mark.Unlit = true;
                    fade.Add(mark);
                }
                return null;
            }
            case "House":
            {
                // The world position picks the colours, so a house looks the same on each build,
                // but it must be placed before it is drawn. At x = 10, z = 4 this gives 82: 82 % 4
                // = 2 picks the third wall colour, 82 % 3 = 1 the blue roof.
                int h = (int)MathF.Abs(go.Transform.Position.X * 7f + go.Transform.Position.Z * 3f);
                var walls = (h % 4) switch
                {
                    0 => new Color(240, 226, 200, 255),
                    1 => new Color(210, 230, 240, 255),
                    2 => new Color(245, 210, 200, 255),
                    _ => new Color(226, 240, 210, 255),
                };
                var roof = (h % 3) switch { 0 => Palette.Brick, 1 => new Color(70, 110, 150, 255), _ => new Color(90, 140, 90, 255) };
                float w = size.X, ht = size.Y, d = size.Z;
                // The walls and the two roof steps follow the size, but the door and windows do
                // not: the windows reach 1.55 to each side, so a width under 3.1 would leave them
                // sticking out past the wall.
                Occluder(go,
                    Box(go, walls, new Vector3(w, ht, d), new Vector3(0f, ht * 0.5f, 0f), shadow: true),
                    Box(go, roof, new Vector3(w + 0.4f, 0.5f, d + 0.4f), new Vector3(0f, ht + 0.25f, 0f)),
                    Box(go, roof, new Vector3(w * 0.7f, 0.5f, d * 0.7f), new Vector3(0f, ht + 0.75f, 0f)),
                    Box(go, Palette.DarkWood, new Vector3(0.9f, 1.6f, 0.06f), new Vector3(0f, 0.8f, -d * 0.5f - 0.02f)),
                    Box(go, new Color(180, 220, 240, 255), new Vector3(0.7f, 0.6f, 0.06f), new Vector3(-1.2f, 1.7f, -d * 0.5f - 0.02f)),
                    Box(go, new Color(180, 220, 240, 255), new Vector3(0.7f, 0.6f, 0.06f), new Vector3(1.2f, 1.7f, -d * 0.5f - 0.02f)));
                // Only the walls count for blocking; the roof overhangs them by 0.2 on each side
                // and rises 1.0 above them.
                return new Vector3(w, ht, d);
            }
            default:
                return null;
        }
    }

    /// <summary>Every kind <see cref="Build"/> knows; a description naming another kind is a content fault.</summary>
    public static readonly IReadOnlySet<string> Kinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "Lantern", "BlueLantern", "HangingLamp", "Plant", "Poster", "MenuBoard", "Painting", "Crates", "BoxStack", "Pallet",
        "IceBlocks", "VegBasket", "Hood", "PotShelf", "Neon", "BottleShelf", "Barrels", "Barrel", "Curtain", "Speaker",
        "Spotlight", "Partition", "Sink", "Mirror", "WcSign", "Buoy", "FishNet", "Awning", "LanternString", "Stool",
        "SignBoard", "ParkingLines", "Bollard", "Rope", "Palm", "Umbrella", "StreetLamp", "Tree", "LaneDash", "ParkedCar",
        "Sea", "Sand", "Ground", "Grass", "IslandRoad", "BuildingSign", "House",
    };
}
