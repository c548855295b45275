using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

// Dining tables and their chairs.
public static partial class StationLooks
{
    /// <summary>Seat height of every chair, for the guests' sit offset.</summary>
    public const float SeatHeight = 0.45f;

    /// <summary>
    /// A table top on four legs (or a round one on a pedestal) with its chairs. Each chair is an anchor
    /// "Chair0".."ChairN-1" facing the table with "Sit" and "Stand" under it; dishes go on "objDishs/DishN"
    /// and "objDishCenter"; the order board hangs at "UIOrder"; the waiter stands at "_interactivePoint".
    /// </summary>
    private static void DiningTable(LookPen pen, float w, float d, int seats, Color top, Color seat, bool round = false)
    {
        // The footprint holds the chairs too; the top keeps room for them.
        float tw, td;
        var chairs = new List<(Vector3 At, float Yaw)>();
        if (round)
        {
            float diameter = MathF.Min(w, d) - 1.1f;
            tw = td = diameter;
            pen.Cyl(top, new Vector3(diameter, 0.08f, diameter), new Vector3(0f, 0.76f, 0f), shadow: true);
            pen.Cyl(Palette.Black, new Vector3(0.14f, 0.72f, 0.14f), new Vector3(0f, 0.36f, 0f));
            pen.Cyl(Palette.Black, new Vector3(0.6f, 0.04f, 0.6f), new Vector3(0f, 0.02f, 0f));
            pen.Cyl(Palette.Lantern, new Vector3(diameter * 0.45f, 0.03f, diameter * 0.45f), new Vector3(0f, 0.81f, 0f));
            float r = diameter * 0.5f + 0.32f;
            for (int i = 0; i < seats; i++)
            {
                float a = MathF.Tau * i / seats;
                var at = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
                chairs.Add((at, a * 180f / MathF.PI + 180f));
            }
        }
        else
        {
            int perSide = seats <= 2 ? 1 : seats / 2;
            tw = seats <= 2 ? MathF.Min(w - 0.6f, 0.9f) : MathF.Min(w - 0.6f, 0.55f * perSide + 0.25f);
            td = seats <= 2 ? MathF.Min(d - 1.1f, 0.8f) : MathF.Min(d - 1.1f, seats >= 10 ? 1.3f : 1.0f);
            pen.Box(top, new Vector3(tw, 0.07f, td), new Vector3(0f, 0.765f, 0f), shadow: true);
            pen.Box(Palette.DarkWood, new Vector3(tw - 0.06f, 0.06f, td - 0.06f), new Vector3(0f, 0.7f, 0f));
            pen.Legs(Palette.DarkWood, tw, td, 0.73f, 0.07f);
            for (int i = 0; i < perSide; i++)
            {
                float x = perSide == 1 ? 0f : -tw * 0.5f + tw * (i + 0.5f) / perSide;
                chairs.Add((new Vector3(x, 0f, td * 0.5f + 0.32f), 180f));
                chairs.Add((new Vector3(x, 0f, -td * 0.5f - 0.32f), 0f));
            }
        }

        var dishes = pen.Anchor("objDishs", new Vector3(0f, 0.8f, 0f));
        for (int i = 0; i < chairs.Count; i++)
        {
            var (at, yaw) = chairs[i];
            Chair(pen, at, yaw, seat);
            var chair = pen.Anchor("Chair" + i, at, yaw);
            if (chair == null || dishes == null) continue;
            LookPen.AnchorOn(chair, "Sit", new Vector3(0f, SeatHeight, 0f));
            LookPen.AnchorOn(chair, "Stand", new Vector3(0.45f, 0f, 0f));
            // The dish sits on the table in front of its chair.
            var toTable = Vector3.Normalize(new Vector3(-at.X, 0f, -at.Z) + new Vector3(1e-4f, 0f, 0f));
            var dish = at + toTable * 0.55f;
            LookPen.AnchorOn(dishes, "Dish" + i, new Vector3(dish.X, 0f, dish.Z));
        }
        pen.Anchor("objDishCenter", new Vector3(0f, 0.82f, 0f));
        pen.Anchor("UIOrder", new Vector3(0f, 2.3f, 0f));
        pen.Anchor("_interactivePoint", new Vector3(tw * 0.5f + 0.45f, 0f, 0f), -90f);
        Money(pen, new Vector3(-w * 0.5f + 0.1f, 0f, d * 0.5f - 0.1f));
        if (!pen.Ghost) DirtyGroup(pen.Target, tw, td);
    }

    // Seat, four legs and a back on the side away from the table (the chair faces local +Z).
    private static void Chair(LookPen pen, Vector3 at, float yaw, Color seat)
    {
        var rot = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f);
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), rot);
        bool side = MathF.Abs(MathF.Sin(yaw * MathF.PI / 180f)) > 0.7f;
        bool square = MathF.Abs(MathF.Sin(yaw * MathF.PI / 90f)) < 0.1f;
        if (square)
        {
            var seatSize = side ? new Vector3(0.42f, 0.06f, 0.42f) : new Vector3(0.42f, 0.06f, 0.42f);
            pen.Box(seat, seatSize, P(0f, SeatHeight, 0f));
            for (int i = 0; i < 4; i++)
            {
                float sx = (i & 1) == 0 ? -0.17f : 0.17f, sz = (i & 2) == 0 ? -0.17f : 0.17f;
                pen.Box(Palette.DarkWood, new Vector3(0.05f, SeatHeight, 0.05f), P(sx, SeatHeight * 0.5f, sz));
            }
            var back = side ? new Vector3(0.06f, 0.4f, 0.42f) : new Vector3(0.42f, 0.4f, 0.06f);
            pen.Box(seat, back, P(0f, SeatHeight + 0.22f, -0.19f));
            return;
        }
        // Round tables seat on stools: no corners to line up.
        pen.Cyl(seat, new Vector3(0.4f, 0.07f, 0.4f), P(0f, SeatHeight, 0f));
        pen.Cyl(Palette.DarkWood, new Vector3(0.08f, SeatHeight, 0.08f), P(0f, SeatHeight * 0.5f, 0f));
        pen.Cyl(Palette.DarkWood, new Vector3(0.3f, 0.03f, 0.3f), P(0f, 0.015f, 0f));
    }

    /// <summary>The mess left after a meal: hidden until the guests leave, shown by the table's code.</summary>
    private static void DirtyGroup(GameObject table, float tw, float td)
    {
        var mess = new GameObject(table.World, "_dirtyGroup", table.Transform);
        mess.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        mess.AddComponent<DynamicLook>();
        var pen = new LookPen(mess, ghost: false);
        pen.Cyl(LookColors.Plate, new Vector3(0.26f, 0.02f, 0.26f), new Vector3(-tw * 0.2f, 0.01f, 0f));
        pen.Box(LookColors.Stick, new Vector3(0.26f, 0.015f, 0.02f), new Vector3(-tw * 0.2f, 0.03f, 0.02f));
        pen.Box(LookColors.Stick, new Vector3(0.24f, 0.015f, 0.02f), new Vector3(tw * 0.2f, 0.01f, -td * 0.1f));
        pen.Ball(Palette.Pot, new Vector3(0.08f, 0.04f, 0.06f), new Vector3(tw * 0.1f, 0.02f, td * 0.15f));
        pen.Cyl(Palette.White, new Vector3(0.1f, 0.06f, 0.1f), new Vector3(0f, 0.03f, -td * 0.25f));
        mess.SetActive(false);
    }
}
