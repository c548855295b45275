/*
 * Builds the shapes and named anchors of the toilet stall, stage, fishing rod and beach lounger.
 * Each station method draws around the centre of a w by d footprint, with y = 0 as the floor, and
 * adds the points where people stand, sit or leave money. Pieces that change later, such as the
 * door and the clean and used looks, become separate objects marked with DynamicLook and are made
 * just for a pen that isn't a ghost. FishingRod and SeaChair share UsedLook, which builds its
 * leftovers and leaves them hidden.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

// Toilet stalls, the stage, fishing rods and sea chairs.
public static partial class StationLooks
{
    /// <summary>
    /// A roofless stall: three walls, a hinged door "_door" (turns about its hinge at the front left),
    /// a toilet whose seat is "_sitPoint" (facing out), and "_triggerPoint" outside where the guest waits.
    /// </summary>
    private static void ToiletStall(LookPen pen, float w, float d, Color wall)
    {
        // Wall height and thickness. Walls are shifted inwards by half of t, so their outer faces
        // end exactly on the footprint.
        const float h = 1.9f, t = 0.07f;
        pen.Box(LookColors.Porcelain, new Vector3(w, 0.02f, d), new Vector3(0f, 0.01f, 0f));
        pen.Box(wall, new Vector3(w, h, t), new Vector3(0f, h * 0.5f, -d * 0.5f + t * 0.5f), shadow: true);
        pen.Box(wall, new Vector3(t, h, d), new Vector3(-w * 0.5f + t * 0.5f, h * 0.5f, 0f));
        pen.Box(wall, new Vector3(t, h, d), new Vector3(w * 0.5f - t * 0.5f, h * 0.5f, 0f));
        pen.Box(Palette.White, new Vector3(w, 0.06f, 0.1f), new Vector3(0f, h + 0.03f, d * 0.5f - 0.05f));
        // The toilet at the back wall.
        pen.Box(LookColors.Porcelain, new Vector3(0.36f, 0.4f, 0.16f), new Vector3(0f, 0.55f, -d * 0.5f + 0.15f));
        pen.Cyl(LookColors.Porcelain, new Vector3(0.34f, 0.38f, 0.44f), new Vector3(0f, 0.19f, -d * 0.5f + 0.4f));
        pen.Cyl(Palette.Steel, new Vector3(0.36f, 0.04f, 0.46f), new Vector3(0f, 0.4f, -d * 0.5f + 0.4f));
        pen.Cyl(Palette.White, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(w * 0.5f - 0.15f, 0.8f, -d * 0.2f));
        pen.Anchor("_sitPoint", new Vector3(0f, 0.42f, -d * 0.5f + 0.4f));
        pen.Anchor("_triggerPoint", new Vector3(0f, 0f, d * 0.5f + 0.6f));
        // The opening between the two side walls: w = 1.2 gives 1.06.
        float doorW = w - 2f * t;
        if (pen.Ghost)
        {
            // The ghost has no hinge, so the panel is centred in the opening, where the real door
            // stands when closed.
            pen.Box(Palette.White, new Vector3(doorW, h - 0.3f, 0.05f), new Vector3(0f, (h - 0.3f) * 0.5f + 0.15f, d * 0.5f - 0.03f));
        }
        else
        {
            // The part's origin is the hinge, on the inner face of the left wall, so turning the
            // part swings the door.
            var door = pen.Part("_door", new Vector3(-w * 0.5f + t, 0f, d * 0.5f - 0.03f), Vector3.Zero);
            door.Target.AddComponent<DynamicLook>();
            // Shifted by half its width so that its left edge lies on the hinge; centred on the
            // origin, the door would spin about its middle. It spans 0.15 to 1.75 in height,
            // leaving a gap at the floor.
            door.Box(Palette.White, new Vector3(doorW, h - 0.3f, 0.05f), new Vector3(doorW * 0.5f, (h - 0.3f) * 0.5f + 0.15f, 0f));
            door.Box(wall, new Vector3(doorW * 0.6f, 0.06f, 0.06f), new Vector3(doorW * 0.5f, h * 0.6f, 0.03f));
            door.Cyl(Palette.Steel, new Vector3(0.05f, 0.05f, 0.05f), new Vector3(doorW - 0.1f, 0.95f, 0.04f));
        }
        Money(pen, new Vector3(w * 0.5f + 0.45f, 0f, d * 0.5f + 0.3f));
    }

    /// <summary>
    /// A raised stage with a backdrop, speakers, spotlights and a microphone; the singer stands at
    /// "_singer", the audience queues from "_takeawayQueue" in front, and pay lands at "_moneySpawner"
    /// and "_goldSpawner".
    /// </summary>
    private static void Stage(LookPen pen, float w, float d)
    {
        // Deck height. Things standing on the stage add h to their y, while the step and the
        // audience's anchors are measured from the ground.
        const float h = 0.35f;
        pen.Box(Palette.Purple, new Vector3(w, h, d), new Vector3(0f, h * 0.5f, 0f), shadow: true);
        pen.Box(Palette.Yellow, new Vector3(w + 0.04f, 0.06f, d + 0.04f), new Vector3(0f, h, 0f));
        pen.Box(Palette.DarkWood, new Vector3(w * 0.4f, 0.12f, 0.3f), new Vector3(0f, 0.06f, d * 0.5f + 0.15f));
        pen.Box(LookColors.Sauce, new Vector3(w, 1.8f, 0.08f), new Vector3(0f, h + 0.9f, -d * 0.5f + 0.04f));
        pen.Box(Palette.Yellow, new Vector3(w, 0.1f, 0.1f), new Vector3(0f, h + 1.85f, -d * 0.5f + 0.05f));
        for (int s = -1; s <= 1; s += 2)
        {
            // The foot of one speaker, on the deck near a back corner; s = -1 and 1 mirror the
            // speaker, pole and spotlight to both sides.
            var at = new Vector3(s * (w * 0.5f - 0.3f), h, -d * 0.5f + 0.4f);
            pen.Box(LookColors.Speaker, new Vector3(0.45f, 0.8f, 0.4f), at + new Vector3(0f, 0.4f, 0f));
            pen.Cyl(Palette.Charcoal, new Vector3(0.26f, 0.02f, 0.26f), at + new Vector3(0f, 0.3f, 0.2f));
            pen.Cyl(Palette.Charcoal, new Vector3(0.14f, 0.02f, 0.14f), at + new Vector3(0f, 0.62f, 0.2f));
            pen.Box(Palette.Black, new Vector3(0.05f, 1.6f, 0.05f), new Vector3(s * (w * 0.5f - 0.05f), h + 0.8f, -d * 0.5f + 0.15f));
            pen.Glow(PrimitiveShape.Sphere, Palette.LanternGlow, new Vector3(0.22f, 0.22f, 0.22f), new Vector3(s * (w * 0.5f - 0.05f), h + 1.65f, -d * 0.5f + 0.3f));
        }
        for (int i = 0; i < 5; i++)
            pen.Glow(PrimitiveShape.Sphere, i % 2 == 0 ? Palette.Lantern : Palette.Yellow, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(-w * 0.4f + i * w * 0.2f, h + 1.75f, -d * 0.5f + 0.12f));
        // The microphone stand.
        pen.Cyl(Palette.Black, new Vector3(0.3f, 0.03f, 0.3f), new Vector3(0f, h + 0.015f, d * 0.15f));
        pen.Cyl(Palette.Steel, new Vector3(0.03f, 1.3f, 0.03f), new Vector3(0f, h + 0.65f, d * 0.15f));
        pen.Ball(Palette.Charcoal, new Vector3(0.09f, 0.12f, 0.09f), new Vector3(0f, h + 1.33f, d * 0.15f));
        // On the deck at the centre, behind the microphone at 0.15d, so a singer facing +Z has it
        // in front.
        pen.Anchor("_singer", new Vector3(0f, h, 0f));
        pen.Anchor("_standOrgin", new Vector3(0f, 0f, d * 0.5f + 0.8f));
        // On the ground beyond the step, which ends 0.3 in front of the deck. The yaw of 180
        // degrees turns the queue towards the stage.
        pen.Anchor("_takeawayQueue", new Vector3(0f, 0f, d * 0.5f + 1.2f), 180f);
        Money(pen, new Vector3(w * 0.5f + 0.6f, 0f, d * 0.5f));
        pen.Anchor("_goldSpawner", new Vector3(-w * 0.5f - 0.6f, 0f, d * 0.5f));
        Front(pen, d);
    }

    /// <summary>A rod on a stand leaning out to sea (+Z), with a bucket and a stool; the guest fishes at the rod's own place.</summary>
    private static void FishingRod(LookPen pen, float w, float d)
    {
        pen.Box(Palette.DarkWood, new Vector3(0.14f, 0.5f, 0.14f), new Vector3(0f, 0.25f, d * 0.3f), shadow: true);
        // The part's origin is the top of the stand, so the tilt pivots there, and the rod is
        // drawn from that point along its own Y axis.
        var rod = pen.Part("rod", new Vector3(0f, 0.5f, d * 0.3f), new Vector3(55f, 0f, 0f));
        rod.Cyl(Palette.DarkWood, new Vector3(0.04f, 1.8f, 0.04f), new Vector3(0f, 0.9f, 0f));
        rod.Cyl(Palette.Black, new Vector3(0.09f, 0.08f, 0.09f), new Vector3(0.05f, 0.2f, 0f));
        // The 1.47 is the forward reach of the rod, 1.8 times the sine of 55 degrees. A change to
        // the rod's length or tilt needs a new value both here and for the float below.
        pen.Box(Palette.White, new Vector3(0.01f, 1.0f, 0.01f), new Vector3(0f, 0.55f, d * 0.3f + 1.47f));
        pen.Ball(Palette.Lantern, new Vector3(0.08f, 0.08f, 0.08f), new Vector3(0f, 0.05f, d * 0.3f + 1.47f));
        pen.Cyl(Palette.SeaBlue, new Vector3(0.3f, 0.3f, 0.3f), new Vector3(w * 0.4f, 0.15f, -d * 0.2f));
        pen.Cyl(LookColors.Water, new Vector3(0.26f, 0.02f, 0.26f), new Vector3(w * 0.4f, 0.29f, -d * 0.2f));
        pen.Cyl(Palette.Wood, new Vector3(0.34f, 0.3f, 0.34f), new Vector3(-w * 0.35f, 0.15f, -d * 0.25f));
        // Placed at the bucket's position and rim height, so the leftovers lie on top of it.
        if (!pen.Ghost) UsedLook(pen.Target, new Vector3(w * 0.4f, 0.3f, -d * 0.2f));
        Money(pen, new Vector3(-w * 0.5f - 0.4f, 0f, 0f));
    }

    /// <summary>A beach lounger under a striped umbrella; "CleanLook" (the towel) and "UsedLook" swap when a guest has rested.</summary>
    private static void SeaChair(LookPen pen, float w, float d)
    {
        // The lounger is at most 0.8 wide; a wider footprint moves the umbrella and money outwards
        // but doesn't stretch the seat.
        float lw = MathF.Min(w, 0.8f);
        pen.Legs(Palette.White, lw, d * 0.8f, 0.3f, 0.05f);
        pen.Box(Palette.White, new Vector3(lw, 0.06f, d * 0.55f), new Vector3(0f, 0.33f, d * 0.12f), shadow: true);
        // The origin is near the seat's rear edge, and the box is shifted back by half its length,
        // so the backrest tilts about the end that meets the seat.
        var back = pen.Part("back", new Vector3(0f, 0.33f, -d * 0.16f), new Vector3(-35f, 0f, 0f));
        back.Box(Palette.White, new Vector3(lw, 0.06f, d * 0.32f), new Vector3(0f, 0f, -d * 0.16f));
        pen.Cyl(Palette.White, new Vector3(0.05f, 2.1f, 0.05f), new Vector3(w * 0.5f + 0.1f, 1.05f, -d * 0.2f));
        pen.Cone(LookColors.Canvas, new Vector3(1.7f, 0.45f, 1.7f), new Vector3(w * 0.5f + 0.1f, 2.1f, -d * 0.2f));
        // The smaller cone has almost the same slope as the large one (0.24 over 0.9 against 0.45
        // over 1.7) and sits 0.12 higher, so it covers the top as a second colour.
        pen.Cone(Palette.Lantern, new Vector3(0.9f, 0.24f, 0.9f), new Vector3(w * 0.5f + 0.1f, 2.22f, -d * 0.2f));
        if (!pen.Ghost)
        {
            // Keeps the lounger's own origin, so the towel's position is given in lounger space.
            // It stays active while UsedLook starts hidden, so a new chair looks clean.
            var clean = new GameObject(pen.Target.World, "CleanLook", pen.Target.Transform);
            clean.AddComponent<DynamicLook>();
            new LookPen(clean, false).Box(LookColors.Towel, new Vector3(lw * 0.8f, 0.02f, d * 0.45f), new Vector3(0f, 0.37f, d * 0.12f));
            UsedLook(pen.Target, new Vector3(0f, 0.37f, d * 0.15f));
        }
        Money(pen, new Vector3(-w * 0.5f - 0.4f, 0f, d * 0.3f));
        // The upper face of the towel, which is centred at 0.37 and 0.02 thick.
        pen.Anchor("GuestPoint", new Vector3(0f, 0.38f, 0f));
    }

    // What a guest leaves behind: a can and a crumpled towel, hidden until used.
    private static void UsedLook(GameObject parent, Vector3 at)
    {
        var used = new GameObject(parent.World, "UsedLook", parent.Transform);
        // The position is local to the parent and should be a surface height, because both shapes
        // have their undersides at y = 0 of this object.
        used.Transform.LocalPosition = at;
        used.AddComponent<DynamicLook>();
        var pen = new LookPen(used, false);
        pen.Cyl(Palette.Lantern, new Vector3(0.08f, 0.14f, 0.08f), new Vector3(0.1f, 0.07f, 0f));
        pen.Ball(LookColors.Towel, new Vector3(0.3f, 0.08f, 0.22f), new Vector3(-0.1f, 0.04f, 0f));
        // Both shapes belong to this one object, so switching it on or off shows or hides them
        // together.
        used.SetActive(false);
    }
}
