/*
 * Builds the shapes and named anchors of the cooking, serving and raw-food stations out of boxes,
 * cylinders and other primitives. A station method takes a pen and a footprint of width w and
 * depth d, draws from the floor (y = 0) upwards around the centre with +Z as the front, then
 * places its anchors on the surfaces it has just drawn. Grill, HeatLamp and Knife are shared
 * pieces that the larger stations call. The methods keep no state of their own: the result goes
 * into the pen's target. With a ghost pen, the pot and knife are drawn straight onto the pen, and
 * the fork is left out.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

// Grills, serving and cutting tables, raw-food sources.
public static partial class StationLooks
{
    /// <summary>A dark firebox on legs with glowing coals under a grate and a coloured trim band.</summary>
    private static void Grill(LookPen pen, float w, float d, Color trim)
    {
        // Heights build on each other: the legs end at 0.55, the firebox fills 0.55 to 0.91, the
        // coal bed tops out at 0.94 and the grate starts just under 0.96. Moving one layer means
        // moving those above it.
        pen.Legs(Palette.Black, w - 0.1f, d - 0.1f, 0.55f, 0.07f);
        pen.Box(Palette.Charcoal, new Vector3(w, 0.36f, d), new Vector3(0f, 0.73f, 0f), shadow: true);
        // The band is 0.02 larger than the firebox both ways, so it stands 0.01 proud of each face
        // and its surfaces don't coincide with the box.
        pen.Box(trim, new Vector3(w + 0.02f, 0.08f, d + 0.02f), new Vector3(0f, 0.62f, 0f));
        pen.Glow(PrimitiveShape.Box, LookColors.Coal, new Vector3(w - 0.16f, 0.04f, d - 0.16f), new Vector3(0f, 0.92f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // The five embers run from -0.4w to 0.4w in steps of 0.2w, while z alternates between
            // -0.12d and 0.1d so that they don't form a straight row.
            float x = -w * 0.4f + i * w * 0.2f;
            pen.Glow(PrimitiveShape.Sphere, LookColors.Ember, new Vector3(0.12f, 0.06f, 0.12f), new Vector3(x, 0.94f, (i % 2 == 0 ? -0.12f : 0.1f) * d));
        }
        // About one bar per 0.18 of width: w = 2 gives 11 bars, spread from x = -0.9 to 0.9 at a
        // spacing of 0.18. The minimum of 4 also keeps bars - 1 above zero in the division below.
        int bars = Math.Max(4, (int)(w / 0.18f));
        for (int i = 0; i < bars; i++)
        {
            float x = -w * 0.5f + 0.1f + i * (w - 0.2f) / (bars - 1);
            pen.Box(LookColors.Grate, new Vector3(0.025f, 0.025f, d - 0.06f), new Vector3(x, 0.97f, 0f));
        }
        // A side shelf with a sauce pot and a brush.
        pen.Box(Palette.Steel, new Vector3(0.3f, 0.04f, d * 0.7f), new Vector3(w * 0.5f + 0.15f, 0.86f, 0f));
        pen.Cyl(LookColors.Sauce, new Vector3(0.14f, 0.12f, 0.14f), new Vector3(w * 0.5f + 0.15f, 0.94f, 0f));
        // SpitGrill and PotGrill get Front through this call, so they don't call it again.
        Front(pen, d);
    }

    /// <summary>
    /// Lays three trays centred at -0.3w, 0 and 0.3w; each is 0.22w wide, which leaves gaps of
    /// 0.08w. The caller gives y as the centre height, so a tray's underside is at y - 0.025.
    /// </summary>
    private static void FoilTrays(LookPen pen, float w, float y)
    {
        for (int i = 0; i < 3; i++)
            pen.Box(LookColors.Foil, new Vector3(w * 0.22f, 0.05f, 0.36f), new Vector3(-w * 0.3f + i * w * 0.3f, y, 0f));
    }

    /// <summary>A grill with a spit across it on two posts; the roast lies at "_pigPoint", the fork is its own part.</summary>
    private static void SpitGrill(LookPen pen, float w, float d, Color trim)
    {
        Grill(pen, w, d, trim);
        for (int s = -1; s <= 1; s += 2)
        {
            // The loop runs for s = -1 and s = 1, mirroring the post and its bearing to both ends.
            // Posts span 0.95 to 1.45, so the spit's axis at 1.42 falls just below their tops.
            pen.Box(Palette.Black, new Vector3(0.06f, 0.5f, 0.06f), new Vector3(s * (w * 0.5f - 0.05f), 1.2f, 0f));
            pen.Cyl(Palette.Steel, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(s * (w * 0.5f - 0.05f), 1.42f, 0f));
        }
        // The cylinder's length runs along its own Y axis; turning the part 90 degrees about Z
        // lays it along X, from post to post.
        var spit = pen.Part("spit", new Vector3(0f, 1.42f, 0f), new Vector3(0f, 0f, 90f));
        spit.Cyl(Palette.Steel, new Vector3(0.04f, w, 0.04f), Vector3.Zero);
        // Anchored on the grill and not on the spit, so the roast's point doesn't take on the
        // spit's 90 degree turn.
        pen.Anchor("_pigPoint", new Vector3(0f, 1.42f, 0f));
        if (!pen.Ghost)
        {
            // Hidden while a cook carries the roast on it.
            var fork = pen.Part("_fork", new Vector3(w * 0.5f + 0.15f, 1.0f, 0f), Vector3.Zero);
            fork.Target.AddComponent<DynamicLook>();
            fork.Cyl(Palette.DarkWood, new Vector3(0.05f, 0.3f, 0.05f), new Vector3(0f, 0f, 0f));
            // The prongs start at 0.14 in the fork's own space, just inside the handle's top at
            // 0.15, so the two pieces join without a gap.
            for (int i = -1; i <= 1; i++) fork.Box(Palette.Steel, new Vector3(0.015f, 0.16f, 0.015f), new Vector3(i * 0.03f, 0.22f, 0f));
        }
    }

    /// <summary>A teal-trimmed grill carrying a pot; the seafood cooks at "_putPoint" in "_pot".</summary>
    private static void PotGrill(LookPen pen, float w, float d)
    {
        Grill(pen, w, d, Palette.Teal);
        // A real pot is its own object with its origin at height 1.0, so its shapes need no
        // offset. A ghost pot is drawn on the station's pen, so the same height is added through
        // the offset instead; the two must stay equal.
        var pot = pen.Ghost ? pen : pen.Part("_pot", new Vector3(0f, 1.0f, 0f), Vector3.Zero);
        var at = pen.Ghost ? new Vector3(0f, 1.0f, 0f) : Vector3.Zero;
        pot.Cyl(Palette.Black, new Vector3(0.6f, 0.26f, 0.6f), at + new Vector3(0f, 0.13f, 0f));
        pot.Cyl(Palette.Steel, new Vector3(0.64f, 0.04f, 0.64f), at + new Vector3(0f, 0.27f, 0f));
        pot.Cyl(LookColors.Water, new Vector3(0.54f, 0.02f, 0.54f), at + new Vector3(0f, 0.24f, 0f));
        // The height of the pot body's top: 1.0 for its base plus 0.26. It is set apart from the
        // pot, so a change of pot height has to be repeated here.
        pen.Anchor("_putPoint", new Vector3(0f, 1.26f, 0f));
    }

    /// <summary>A serving counter with a heat lamp bar over it; cooked portions stack from "_layoutPoint".</summary>
    private static void FoodTable(LookPen pen, float w, float d, Color body, Color trim)
    {
        Counter(pen, w, d, body, Palette.Steel);
        pen.Box(trim, new Vector3(w + 0.01f, 0.12f, 0.02f), new Vector3(0f, 0.7f, d * 0.5f + 0.01f));
        HeatLamp(pen, w, d);
        pen.Box(LookColors.Plate, new Vector3(w * 0.7f, 0.02f, d * 0.6f), new Vector3(0f, 0.91f, 0f));
        // The top face of the plate, which is centred at 0.91 and 0.02 thick.
        pen.Anchor("_layoutPoint", new Vector3(0f, 0.92f, 0f));
        Front(pen, d);
    }

    /// <summary>
    /// Stands two posts on the back edge from 0.9 to 1.5 and lays the bar across them. The glowing
    /// strip spans 1.46 to 1.48, so it touches the bar's underside instead of sinking into it.
    /// </summary>
    private static void HeatLamp(LookPen pen, float w, float d)
    {
        for (int s = -1; s <= 1; s += 2)
            pen.Box(Palette.Steel, new Vector3(0.04f, 0.6f, 0.04f), new Vector3(s * (w * 0.5f - 0.05f), 1.2f, -d * 0.5f + 0.05f));
        pen.Box(Palette.Charcoal, new Vector3(w, 0.08f, 0.22f), new Vector3(0f, 1.52f, -d * 0.5f + 0.12f));
        pen.Glow(PrimitiveShape.Box, Palette.LanternGlow, new Vector3(w - 0.1f, 0.02f, 0.14f), new Vector3(0f, 1.47f, -d * 0.5f + 0.14f));
    }

    /// <summary>Two serving counters side by side, each a "FoodTable" with its own "_layoutPoint".</summary>
    private static void FoodTableGroup(LookPen pen, float w, float d, Color body, Color trim)
    {
        Counter(pen, w, d, body, Palette.Steel);
        pen.Box(trim, new Vector3(w + 0.01f, 0.12f, 0.02f), new Vector3(0f, 0.7f, d * 0.5f + 0.01f));
        HeatLamp(pen, w, d);
        for (int i = 0; i < 2; i++)
        {
            // Gives -0.25w and 0.25w, the middles of the two halves. Plates 0.4w wide then leave
            // 0.1w free between them; for w = 2 they are centred at -0.5 and 0.5.
            float x = (i - 0.5f) * w * 0.5f;
            pen.Box(LookColors.Plate, new Vector3(w * 0.4f, 0.02f, d * 0.6f), new Vector3(x, 0.91f, 0f));
            // The ghost still gets both plates, but none of the anchors below.
            if (pen.Ghost) continue;
            var table = LookPen.AnchorOn(pen.Target, "FoodTable" + i, new Vector3(x, 0f, 0f));
            LookPen.AnchorOn(table, "_layoutPoint", new Vector3(0f, 0.92f, 0f));
            // Each half has its own standing place, 0.55 in front of the counter; the 180 degree
            // yaw turns it back towards the counter. Positions are relative to the half's anchor,
            // so x stays 0.
            LookPen.AnchorOn(table, StandPoint, new Vector3(0f, 0f, d * 0.5f + 0.55f), 180f);
        }
        Front(pen, d);
    }

    /// <summary>A butcher's block on a counter with a cleaver; the roast is cut at "_putPoint" and served onto the dishes "Dish0".."Dish2".</summary>
    private static void CarvingTable(LookPen pen, float w, float d, Color trim)
    {
        Counter(pen, w, d, Palette.Wood, Palette.DarkWood);
        pen.Box(trim, new Vector3(w + 0.01f, 0.1f, 0.02f), new Vector3(0f, 0.72f, d * 0.5f + 0.01f));
        pen.Box(Palette.Crate, new Vector3(w * 0.5f, 0.08f, d * 0.7f), new Vector3(-w * 0.15f, 0.94f, 0f));
        // The block is centred at 0.94 and 0.08 thick, so 0.98 is its top.
        pen.Anchor("_putPoint", new Vector3(-w * 0.15f, 0.98f, 0f));
        Knife(pen, new Vector3(w * 0.16f, 0.93f, -d * 0.25f));
        for (int i = 0; i < 3; i++)
        {
            // Plates stand at -0.3d, 0 and 0.3d. They keep a fixed width of 0.26, so they overlap
            // once d drops below about 0.87.
            var at = new Vector3(w * 0.3f, 0.92f, -d * 0.3f + i * d * 0.3f);
            pen.Cyl(LookColors.Plate, new Vector3(0.26f, 0.02f, 0.26f), at);
            pen.Anchor("Dish" + i, at + new Vector3(0f, 0.01f, 0f));
        }
        Front(pen, d);
    }

    /// <summary>
    /// Draws a cleaver around a given point, with the blade towards +X and the handle meeting it at
    /// x = -0.06. The offset is zero for a real knife, whose part already sits at the point, and is
    /// the point itself for a ghost, which has no part.
    /// </summary>
    private static void Knife(LookPen pen, Vector3 at)
    {
        var knife = pen.Ghost ? pen : pen.Part("_knife", at, Vector3.Zero);
        var o = pen.Ghost ? at : Vector3.Zero;
        if (!pen.Ghost) knife.Target.AddComponent<DynamicLook>();
        knife.Box(Palette.Steel, new Vector3(0.22f, 0.02f, 0.1f), o + new Vector3(0.05f, 0.01f, 0f));
        knife.Box(Palette.Black, new Vector3(0.12f, 0.03f, 0.03f), o + new Vector3(-0.12f, 0.015f, 0f));
    }

    /// <summary>A steel prep table with a blue board: seafood is cut at "_putPoint" and stacked from "_foodPoint".</summary>
    private static void SeafoodCutTable(LookPen pen, float w, float d)
    {
        Counter(pen, w, d, Palette.Teal, Palette.Steel);
        pen.Box(LookColors.Ice, new Vector3(w * 0.42f, 0.05f, d * 0.7f), new Vector3(-w * 0.2f, 0.93f, 0f));
        pen.Anchor("_putPoint", new Vector3(-w * 0.2f, 0.96f, 0f));
        Knife(pen, new Vector3(-w * 0.2f, 0.96f, -d * 0.28f));
        pen.Box(LookColors.Plate, new Vector3(w * 0.36f, 0.02f, d * 0.6f), new Vector3(w * 0.24f, 0.91f, 0f));
        pen.Anchor("_foodPoint", new Vector3(w * 0.24f, 0.92f, 0f));
        Front(pen, d);
    }

    /// <summary>A table of open bins holding raw food, one source per bin ("RawFood0".."RawFood3").</summary>
    private static void ChooseTable(LookPen pen, float w, float d, Color top, bool foil)
    {
        Counter(pen, w, d, foil ? Palette.Steel : Palette.DarkWood, top, 0.85f);
        // Both lists need four entries, because the loop below indexes them by bin.
        Color[] goods = foil
            ? new[] { LookColors.Foil, Palette.Leaf, LookColors.Fish, LookColors.Meat }
            : new[] { LookColors.Meat, Palette.Yellow, Palette.Leaf, Palette.Pot };
        for (int i = 0; i < 4; i++)
        {
            // Centres of four equal quarters: -0.375w, -0.125w, 0.125w and 0.375w.
            float x = -w * 0.375f + i * w * 0.25f;
            pen.Box(Palette.White, new Vector3(w * 0.22f, 0.1f, d * 0.7f), new Vector3(x, 0.88f, 0f));
            // The goods reach 0.95 while the bin's top is at 0.93, so they show above it, and the
            // skewers lie on them.
            pen.Box(goods[i], new Vector3(w * 0.18f, 0.06f, d * 0.6f), new Vector3(x, 0.92f, 0f));
            for (int k = 0; k < 3; k++)
                pen.Box(LookColors.Stick, new Vector3(0.02f, 0.02f, d * 0.5f), new Vector3(x - 0.08f + k * 0.08f, 0.96f, 0.05f));
            pen.Anchor("RawFood" + i, new Vector3(x, 0.96f, 0f));
        }
        pen.Box(Palette.Lantern, new Vector3(w * 0.6f, 0.3f, 0.04f), new Vector3(0f, 1.15f, -d * 0.5f));
        Front(pen, d);
    }

    /// <summary>A low chest freezer with a frosted lid and trays of raw food under it ("RawFood0".."RawFood3").</summary>
    private static void Freezer(LookPen pen, float w, float d, Color body, bool foil)
    {
        pen.Box(body, new Vector3(w, 0.8f, d), new Vector3(0f, 0.4f, 0f), shadow: true);
        pen.Box(LookColors.Ice, new Vector3(w - 0.12f, 0.04f, d - 0.12f), new Vector3(0f, 0.81f, 0f));
        pen.Box(Palette.SeaBlue, new Vector3(w + 0.02f, 0.08f, d + 0.02f), new Vector3(0f, 0.7f, 0f));
        pen.Box(Palette.Steel, new Vector3(0.3f, 0.06f, 0.04f), new Vector3(0f, 0.6f, d * 0.5f + 0.02f));
        for (int i = 0; i < 4; i++)
        {
            float x = -w * 0.36f + i * w * 0.24f;
            // The goods start at 0.83, level with the top of the lid, so they remain visible from
            // above.
            pen.Box(foil ? LookColors.Foil : (i % 2 == 0 ? LookColors.Meat : Palette.Leaf), new Vector3(w * 0.18f, 0.04f, d * 0.5f), new Vector3(x, 0.85f, 0f));
            pen.Anchor("RawFood" + i, new Vector3(x, 0.88f, 0f));
        }
        Front(pen, d);
    }

    /// <summary>A blue tank of water with fish, on a wooden base; a taken fish appears at "_foodSpawnPoint".</summary>
    private static void FishTank(LookPen pen, float w, float d)
    {
        pen.Box(Palette.DarkWood, new Vector3(w, 0.4f, d), new Vector3(0f, 0.2f, 0f), shadow: true);
        pen.Box(LookColors.Glass, new Vector3(w, 0.7f, d), new Vector3(0f, 0.75f, 0f));
        pen.Box(LookColors.Water, new Vector3(w - 0.1f, 0.62f, d - 0.1f), new Vector3(0f, 0.76f, 0f));
        pen.Box(Palette.Steel, new Vector3(w + 0.04f, 0.05f, d + 0.04f), new Vector3(0f, 1.12f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // The heights cycle through 0.6, 0.75 and 0.9, all within the water's 0.45 to 1.07,
            // and the fish alternate between front and back.
            var at = new Vector3(-w * 0.35f + i * w * 0.17f, 0.6f + (i % 3) * 0.15f, (i % 2 == 0 ? 0.2f : -0.2f) * d);
            // The capsule is longest along Y, so the quarter turn about Z makes the fish lie level
            // along X.
            pen.Part("fish" + i, at, new Vector3(0f, 0f, 90f)).Capsule(i % 2 == 0 ? LookColors.Fish : Palette.Yellow, new Vector3(0.12f, 0.28f, 0.1f), Vector3.Zero);
        }
        pen.Cone(Palette.Leaf, new Vector3(0.2f, 0.4f, 0.2f), new Vector3(w * 0.4f, 0.62f, -d * 0.3f));
        pen.Anchor("_foodSpawnPoint", new Vector3(0f, 1.2f, d * 0.5f + 0.1f));
        Front(pen, d);
    }

    /// <summary>Three big terracotta sauce jars on a low plinth.</summary>
    private static void SauceJars(LookPen pen, float w, float d)
    {
        pen.Box(Palette.DarkWood, new Vector3(w, 0.15f, d), new Vector3(0f, 0.075f, 0f));
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * w * 0.32f;
            // The shadow is set on the returned shape, and a ghost jar casts none. The jar's
            // underside is at 0.15, the top of the plinth.
            pen.Ball(LookColors.Terracotta, new Vector3(0.5f, 0.62f, 0.5f), new Vector3(x, 0.46f, 0f)).CastShadow = !pen.Ghost;
            pen.Cyl(LookColors.Terracotta, new Vector3(0.32f, 0.12f, 0.32f), new Vector3(x, 0.8f, 0f));
            pen.Cyl(LookColors.Sauce, new Vector3(0.28f, 0.02f, 0.28f), new Vector3(x, 0.86f, 0f));
            pen.Box(Palette.Lantern, new Vector3(0.2f, 0.2f, 0.02f), new Vector3(x, 0.5f, 0.25f));
        }
        pen.Anchor("_putPoint", new Vector3(0f, 0.9f, 0f));
        Front(pen, d);
    }
}
