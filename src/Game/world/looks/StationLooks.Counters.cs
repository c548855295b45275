/*
 * Builds furnishings from primitives in the pen's local space, where y = 0 is the floor, the w by
 * d footprint is centred on the origin and customers come to the +z side. Each builder places
 * shapes and then named anchors for station code, leaning on the shared Counter, Money and Front
 * helpers, and Shelf fills its boards through Stock. The same calls draw the locked ghost, because
 * the pen greys colours and skips anchors; only Printer has to test Ghost itself. Heights are
 * literal numbers that depend on each other, so raising a top means raising whatever stands on it.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

// Shelves, drink machines, the order desk, the bar and the printer.
public static partial class StationLooks
{
    /// <summary>
    /// A new member needs its own case in Stock; without one the count falls back to 3 and the
    /// switch draws nothing.
    /// </summary>
    private enum Goods { Crates, BeerCrates, SodaCans, Boxes, Rolls, Pigs, Ducks, Lambs, Bottles }

    /// <summary>A tall open wooden shelf with three boards of goods; the empty sign floats at "_emptyUI".</summary>
    private static void Shelf(LookPen pen, float w, float d, Goods goods)
    {
        const float height = 1.9f;
        float depth = MathF.Min(d, 0.7f);
        // Depth is capped at 0.7, and this centre keeps the shelf's back on the footprint's rear
        // edge: d = 1 gives z = -0.15, so the shelf spans -0.5 to 0.2 and the rest of the
        // footprint stays open in front.
        float z = -d * 0.5f + depth * 0.5f;
        for (int s = -1; s <= 1; s += 2)
            pen.Box(Palette.DarkWood, new Vector3(0.07f, height, depth), new Vector3(s * (w * 0.5f - 0.035f), height * 0.5f, z), shadow: s < 0);
        pen.Box(Palette.Wood, new Vector3(w, height - 0.1f, 0.03f), new Vector3(0f, height * 0.5f, z - depth * 0.5f + 0.015f));
        // Boards lie at y = 0.1, 0.7, 1.3 and 1.9. The last coincides with the top at height, so
        // only the lower three get goods. With boards 0.05 thick the clear space is 0.55, which
        // limits how tall a case in Stock may build; the beer bottles, at 0.46, reach highest.
        for (int b = 0; b < 4; b++)
        {
            float y = 0.1f + b * 0.6f;
            pen.Box(Palette.Wood, new Vector3(w - 0.1f, 0.05f, depth), new Vector3(0f, y, z));
            if (b < 3) Stock(pen, goods, w - 0.2f, depth, new Vector3(0f, y + 0.025f, z));
        }
        pen.Box(Palette.DarkWood, new Vector3(w, 0.06f, depth), new Vector3(0f, height, z));
        pen.Anchor("_emptyUI", new Vector3(0f, height + 0.45f, z));
        Front(pen, d);
    }

    // One board's worth of goods standing on y = base.Y, spread along x.
    private static void Stock(LookPen pen, Goods goods, float w, float depth, Vector3 b)
    {
        // Small goods come six to a board, whole animals two and the rest three. Cans, rolls and
        // bottles have a fixed width, so they need a wide enough step: rolls 0.18 across start to
        // overlap when w drops below 1.08.
        int n = goods switch { Goods.SodaCans or Goods.Bottles or Goods.Rolls => 6, Goods.Pigs or Goods.Lambs => 2, _ => 3 };
        float step = w / n;
        for (int i = 0; i < n; i++)
        {
            // Centres each item in its own slot, which leaves half a step free at both ends: w =
            // 1.2 with three items gives a step of 0.4 and x = -0.4, 0, 0.4.
            var at = new Vector3(-w * 0.5f + step * (i + 0.5f), b.Y, b.Z);
            switch (goods)
            {
                case Goods.Crates:
                    pen.Box(Palette.Crate, new Vector3(step * 0.85f, 0.34f, depth * 0.8f), at + new Vector3(0f, 0.17f, 0f));
                    // The ball's bottom, at 0.28, lies below the crate's top at 0.34, so the
                    // produce looks heaped inside rather than balanced on the rim.
                    pen.Ball(i % 2 == 0 ? Palette.Leaf : LookColors.Meat, new Vector3(step * 0.6f, 0.16f, depth * 0.5f), at + new Vector3(0f, 0.36f, 0f));
                    break;
                case Goods.BeerCrates:
                    pen.Box(Palette.Lantern, new Vector3(step * 0.85f, 0.26f, depth * 0.8f), at + new Vector3(0f, 0.13f, 0f));
                    // Bottles start at 0.26, exactly the crate's top, and their spread follows
                    // step so they stay over the crate.
                    for (int k = -1; k <= 1; k++) pen.Cyl(LookColors.Beer, new Vector3(0.07f, 0.2f, 0.07f), at + new Vector3(k * step * 0.25f, 0.36f, 0f));
                    break;
                case Goods.SodaCans:
                    pen.Cyl(i % 3 == 0 ? LookColors.Soda : i % 3 == 1 ? Palette.Lantern : Palette.SeaBlue, new Vector3(0.12f, 0.22f, 0.12f), at + new Vector3(0f, 0.11f, 0f));
                    break;
                case Goods.Boxes:
                    // Boxes 0.1 thick are stacked every 0.11, and the 0.01 gap keeps them readable
                    // as separate boxes.
                    for (int k = 0; k < 3; k++) pen.Box(Palette.White, new Vector3(step * 0.8f, 0.1f, depth * 0.7f), at + new Vector3(0f, 0.05f + k * 0.11f, 0f));
                    pen.Box(Palette.Lantern, new Vector3(step * 0.82f, 0.02f, 0.02f), at + new Vector3(0f, 0.2f, depth * 0.35f));
                    break;
                case Goods.Rolls:
                    pen.Cyl(Palette.White, new Vector3(0.18f, 0.2f, 0.18f), at + new Vector3(0f, 0.1f, 0f));
                    pen.Cyl(Palette.White, new Vector3(0.18f, 0.2f, 0.18f), at + new Vector3(0f, 0.31f, 0f));
                    break;
                case Goods.Pigs:
                    pen.Box(Palette.Crate, new Vector3(step * 0.9f, 0.08f, depth * 0.8f), at + new Vector3(0f, 0.04f, 0f));
                    pen.Capsule(LookColors.Meat, new Vector3(0.3f, 0.3f, step * 0.7f), at + new Vector3(0f, 0.22f, 0f));
                    break;
                case Goods.Lambs:
                    pen.Box(Palette.Crate, new Vector3(step * 0.9f, 0.08f, depth * 0.8f), at + new Vector3(0f, 0.04f, 0f));
                    pen.Ball(Palette.Cream, new Vector3(step * 0.7f, 0.3f, depth * 0.6f), at + new Vector3(0f, 0.22f, 0f));
                    break;
                case Goods.Ducks:
                    pen.Ball(Palette.Pot, new Vector3(step * 0.5f, 0.26f, depth * 0.5f), at + new Vector3(0f, 0.14f, 0f));
                    // A quarter step is the body's half width, so the head sits above the body's
                    // edge.
                    pen.Ball(Palette.Pot, new Vector3(0.1f, 0.1f, 0.1f), at + new Vector3(step * 0.25f, 0.3f, 0f));
                    break;
                case Goods.Bottles:
                    var c = i % 3 == 0 ? LookColors.Cocktail : i % 3 == 1 ? Palette.LeafDark : Palette.Purple;
                    pen.Cyl(c, new Vector3(0.1f, 0.28f, 0.1f), at + new Vector3(0f, 0.14f, 0f));
                    // The neck starts at 0.28, where the body ends; changing the body's height
                    // means moving this centre too.
                    pen.Cyl(c, new Vector3(0.04f, 0.12f, 0.04f), at + new Vector3(0f, 0.34f, 0f));
                    break;
            }
        }
    }

    /// <summary>A tall machine with a glowing panel, taps and a drip tray; a poured drink appears at "_spawnDrinkPoint".</summary>
    private static void DrinkMachine(LookPen pen, float w, float d, Color drink, Color body)
    {
        // The machine stops growing at 1.2 wide, but the Money position below still uses the full
        // w and so stays outside the footprint.
        float mw = MathF.Min(w, 1.2f);
        // Depth 0.8d shifted back by 0.1d puts the rear at -0.5d and the front face at 0.3d. The
        // panel, tray, taps and cups are all offset from that face, so they must move with it.
        pen.Box(body, new Vector3(mw, 1.7f, d * 0.8f), new Vector3(0f, 0.85f, -d * 0.1f), shadow: true);
        pen.Box(Palette.White, new Vector3(mw - 0.16f, 0.6f, 0.03f), new Vector3(0f, 1.25f, d * 0.3f + 0.015f));
        // Starts 0.03 in front of the body, right where the white panel ends, so the two never
        // share a surface.
        pen.Glow(PrimitiveShape.Box, drink, new Vector3(mw - 0.3f, 0.46f, 0.02f), new Vector3(0f, 1.25f, d * 0.3f + 0.04f));
        pen.Box(Palette.Charcoal, new Vector3(mw - 0.2f, 0.05f, 0.25f), new Vector3(0f, 0.55f, d * 0.3f + 0.1f));
        for (int k = -1; k <= 1; k++)
        {
            pen.Box(Palette.Steel, new Vector3(0.06f, 0.16f, 0.08f), new Vector3(k * 0.22f, 0.86f, d * 0.3f + 0.05f));
            // The cup spans 0.58 to 0.76, between the tray's top at 0.575 and the tap's lower end
            // at 0.78.
            pen.Cyl(drink, new Vector3(0.12f, 0.18f, 0.12f), new Vector3(k * 0.22f, 0.67f, d * 0.3f + 0.1f));
        }
        pen.Box(Palette.Yellow, new Vector3(mw, 0.16f, d * 0.8f + 0.02f), new Vector3(0f, 1.78f, -d * 0.1f));
        pen.Anchor("_spawnDrinkPoint", new Vector3(0f, 0.6f, d * 0.3f + 0.12f));
        Money(pen, new Vector3(w * 0.5f + 0.5f, 0f, d * 0.5f + 0.4f));
        Front(pen, d);
    }

    /// <summary>Beer kegs lying in a rack with a tap on top; the filled glass stands at "_spawnDrinkPoint".</summary>
    private static void KegRack(LookPen pen, float w, float d)
    {
        pen.Box(Palette.DarkWood, new Vector3(w, 0.12f, d), new Vector3(0f, 0.06f, 0f), shadow: true);
        for (int i = 0; i < 3; i++)
        {
            // The quarter turn about x lays the cylinder's y axis along z, so the y sizes below
            // are lengths from front to back. Spacing scales with w but the 0.5 diameter does not:
            // below a width of about 1.56 neighbouring kegs run into each other.
            var keg = pen.Part("keg" + i, new Vector3((i - 1) * w * 0.32f, 0.42f, -0.05f), new Vector3(90f, 0f, 0f));
            keg.Cyl(Palette.Steel, new Vector3(0.5f, d * 0.75f, 0.5f), Vector3.Zero);
            keg.Cyl(Palette.Lantern, new Vector3(0.52f, 0.06f, 0.52f), Vector3.Zero);
        }
        // Its underside at 0.68 meets the top of the keg bands (0.42 + 0.26). Its upper face at
        // 0.76 carries the glass, and the drink anchor sits 0.01 above it.
        pen.Box(Palette.DarkWood, new Vector3(w, 0.08f, d * 0.7f), new Vector3(0f, 0.72f, 0f));
        pen.Box(Palette.Steel, new Vector3(0.08f, 0.35f, 0.08f), new Vector3(0f, 0.94f, d * 0.2f));
        pen.Box(Palette.Steel, new Vector3(0.06f, 0.06f, 0.18f), new Vector3(0f, 1.1f, d * 0.28f));
        pen.Cyl(LookColors.Beer, new Vector3(0.12f, 0.18f, 0.12f), new Vector3(0.3f, 0.85f, d * 0.2f));
        pen.Anchor("_spawnDrinkPoint", new Vector3(0f, 0.77f, d * 0.3f));
        Money(pen, new Vector3(w * 0.5f + 0.5f, 0f, d * 0.5f + 0.4f));
        Front(pen, d);
    }

    /// <summary>A back-bar cabinet with rows of bright bottles and a shaker; the mixed drink stands at "_spawnDrinkPoint".</summary>
    private static void CocktailRack(LookPen pen, float w, float d)
    {
        // The back panel, shaker and drink anchor below are placed for this 0.95 top.
        Counter(pen, w, d, Palette.Purple, Palette.DarkWood, 0.95f);
        pen.Box(Palette.DarkWood, new Vector3(w, 0.9f, 0.2f), new Vector3(0f, 1.4f, -d * 0.5f + 0.1f));
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 6; i++)
            {
                // Adding row shifts the colour cycle by one, so no bottle has the same colour as
                // the one above it.
                var c = (i + row) % 3 == 0 ? LookColors.Cocktail : (i + row) % 3 == 1 ? Palette.Yellow : Palette.Teal;
                // Six bottles run from -0.42w to +0.42w, and a radius of 0.05 at this z just
                // touches the panel's front.
                pen.Cyl(c, new Vector3(0.1f, 0.26f, 0.1f), new Vector3(-w * 0.42f + i * w * 0.168f, 1.15f + row * 0.4f, -d * 0.5f + 0.25f));
            }
        pen.Cyl(Palette.Steel, new Vector3(0.12f, 0.24f, 0.12f), new Vector3(w * 0.3f, 1.07f, 0.1f));
        pen.Cone(LookColors.Cocktail, new Vector3(0.16f, 0.14f, 0.16f), new Vector3(-w * 0.1f, 1.05f, 0.15f));
        pen.Anchor("_spawnDrinkPoint", new Vector3(-w * 0.1f, 0.96f, d * 0.25f));
        Money(pen, new Vector3(w * 0.5f + 0.5f, 0f, d * 0.5f + 0.4f));
        Front(pen, d);
    }

    /// <summary>
    /// The order desk: a red counter with a till and a menu board. Its three guests stand side by side along its
    /// front ("_first", then one "_second" further along), and the cook stands at its end beside the first of them
    /// ("_cookPoint"): a stall's desk backs onto the stall's edge, so behind it is no place to stand.
    /// </summary>
    private static void OrderDesk(LookPen pen, float w, float d)
    {
        Counter(pen, w, d, Palette.Lantern, Palette.Wood, 1.0f);
        pen.Box(Palette.Yellow, new Vector3(w + 0.01f, 0.08f, 0.02f), new Vector3(0f, 0.8f, d * 0.5f + 0.01f));
        pen.Box(Palette.Charcoal, new Vector3(0.4f, 0.2f, 0.34f), new Vector3(w * 0.2f, 1.1f, 0f));
        pen.Glow(PrimitiveShape.Box, LookColors.Screen, new Vector3(0.3f, 0.18f, 0.03f), new Vector3(w * 0.2f, 1.3f, 0.05f));
        pen.Box(Palette.Charcoal, new Vector3(0.05f, 1.1f, 0.05f), new Vector3(-w * 0.4f, 1.55f, -d * 0.4f));
        pen.Box(Palette.Black, new Vector3(w * 0.6f, 0.5f, 0.05f), new Vector3(-w * 0.12f, 2.1f, -d * 0.4f));
        // Menu lines at 2.25, 2.12 and 1.99 lie directly on the board's front, which is 0.025
        // ahead of its centre.
        for (int i = 0; i < 3; i++)
            pen.Box(Palette.Cream, new Vector3(w * 0.45f, 0.05f, 0.02f), new Vector3(-w * 0.12f, 2.25f - i * 0.13f, -d * 0.4f + 0.035f));
        // The half turn points +z back at the desk, so guests face it. The gap of 0.33w to
        // "_second" is also the spacing of the queue.
        pen.Anchor("_first", new Vector3(-w * 0.33f, 0f, d * 0.5f + 0.45f), 180f);
        pen.Anchor("_second", new Vector3(0f, 0f, d * 0.5f + 0.45f), 180f);
        // Stands past the desk's left end, and the quarter turn points it along +x towards the
        // first guest.
        pen.Anchor("_cookPoint", new Vector3(-(w * 0.5f + 0.45f), 0f, d * 0.5f + 0.4f), 90f);
        pen.Anchor("StaffPoint", new Vector3(0f, 0f, -d * 0.5f - 0.5f));
        Money(pen, new Vector3(w * 0.5f + 0.6f, 0f, 0.2f));
    }

    /// <summary>A long dark bar with stools in front; guests wait at the three "TargetPos" children.</summary>
    private static void BarCounter(LookPen pen, float w, float d)
    {
        Counter(pen, w, d, Palette.DarkWood, Palette.Wood, 1.05f);
        pen.Box(Palette.Yellow, new Vector3(w + 0.01f, 0.05f, 0.02f), new Vector3(0f, 0.95f, d * 0.5f + 0.03f));
        pen.Box(Palette.Steel, new Vector3(w, 0.04f, 0.04f), new Vector3(0f, 0.2f, d * 0.5f + 0.12f));
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * w * 0.32f;
            var at = new Vector3(x, 0f, d * 0.5f + 0.45f);
            pen.Cyl(Palette.Steel, new Vector3(0.06f, 0.7f, 0.06f), at + new Vector3(0f, 0.35f, 0f));
            pen.Cyl(LookColors.Seat, new Vector3(0.36f, 0.08f, 0.36f), at + new Vector3(0f, 0.74f, 0f));
            pen.Cone(LookColors.Cocktail, new Vector3(0.12f, 0.1f, 0.12f), new Vector3(x, 1.1f, d * 0.2f));
            // All three children share one name, so a lookup that stops at the first match finds a
            // single place; they are created from -x to +x.
            pen.Anchor("TargetPos", at + new Vector3(0f, 0f, 0.3f), 180f);
        }
        pen.Anchor("StaffPoint", new Vector3(0f, 0f, -d * 0.5f - 0.5f));
        Money(pen, new Vector3(w * 0.5f + 0.6f, 0f, 0.2f));
    }

    /// <summary>
    /// The takeaway printer on a packing table: the printer hums on the left, boxes are packed at
    /// "_packingPoint" and spawn at "_packingSpawnPoint", the stack "_show" stands at the back, and
    /// packed boxes line up from "_packBoxPoins".
    /// </summary>
    private static void Printer(LookPen pen, float w, float d)
    {
        Counter(pen, w, d, Palette.White, Palette.Wood);
        pen.Box(Palette.SeaBlue, new Vector3(w + 0.01f, 0.1f, 0.02f), new Vector3(0f, 0.7f, d * 0.5f + 0.01f));
        float px = -w * 0.3f;
        pen.Box(Palette.Charcoal, new Vector3(0.5f, 0.3f, 0.45f), new Vector3(px, 1.05f, -0.05f));
        pen.Box(Palette.Black, new Vector3(0.36f, 0.04f, 0.1f), new Vector3(px, 1.21f, 0.1f));
        pen.Box(LookColors.Paper, new Vector3(0.28f, 0.01f, 0.34f), new Vector3(px, 1.22f, 0.3f));
        pen.Glow(PrimitiveShape.Sphere, Palette.Leaf, new Vector3(0.05f, 0.05f, 0.05f), new Vector3(px + 0.18f, 1.12f, 0.18f));
        pen.Anchor("_printAnima", new Vector3(px, 0.9f, 0f));
        // Part creates its child for a ghost pen too, unlike Anchor, so without this test a locked
        // printer would also own a "_show" child.
        if (!pen.Ghost)
        {
            // The box stack is shown and hidden as stock runs out.
            var show = pen.Part("_show", new Vector3(w * 0.15f, 0.9f, -d * 0.3f), Vector3.Zero);
            // Marks only this child as dynamic, which keeps the stack out of the static batch
            // while the rest of the table can still be baked.
            show.Target.AddComponent<DynamicLook>();
            for (int k = 0; k < 3; k++) show.Box(Palette.White, new Vector3(0.3f, 0.1f, 0.24f), new Vector3(0f, 0.05f + k * 0.11f, 0f));
        }
        else
        {
            // One block from 0.9 to 1.2 stands in for the three boxes and goes straight into the
            // ghost's own object.
            pen.Box(Palette.White, new Vector3(0.3f, 0.3f, 0.24f), new Vector3(w * 0.15f, 1.05f, -d * 0.3f));
        }
        // Shares its position with "_packingSpawnPoint", so move both together if a box should
        // still appear where it is packed.
        pen.Anchor("_packingPoint", new Vector3(w * 0.15f, 0.92f, d * 0.15f));
        pen.Anchor("_packingSpawnPoint", new Vector3(w * 0.15f, 0.92f, d * 0.15f));
        pen.Anchor("_packBoxPoins", new Vector3(w * 0.35f, 0.9f, -d * 0.25f));
        Money(pen, new Vector3(w * 0.5f + 0.6f, 0f, 0.2f));
        Front(pen, d);
    }
}
