using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>
/// What the dining tables lay out and leave behind: plates, side dishes with their piece of the shared roast,
/// the roast platter, and the messes a table shows after a meal. Every piece comes and goes, so each carries
/// <see cref="DynamicLook"/>. Built on the table look's dish anchors ("objDishs/DishN", "objDishCenter"), whose
/// y = 0 is the table top.
/// </summary>
public static class TableDishLooks
{
    /// <summary>The first child of a plate or platter: where served food lands.</summary>
    public const string FoodSpot = "FoodSpot";

    /// <summary>The first child of a side dish: its piece of the roast, hidden until the roast is served.</summary>
    public const string Piece = "Piece";

    public const string RoomClean = "_animNomal";
    public const string RoomDirty = "_animDirty";
    public const string RoomDirtyDishes = "_dirtyDishGroup";
    public const string SeaFoodLeftovers = "_leftovers";

    /// <summary>How many alternative messes a private-room or seafood table draws from.</summary>
    public const int MessKinds = 3;

    private static readonly Color Rim = new(222, 214, 196, 255);
    private static readonly Color Roast = new(176, 98, 52, 255);
    private static readonly Color Crust = new(138, 70, 36, 255);
    private static readonly Color Lettuce = new(120, 190, 80, 255);
    private static readonly Color Stain = new(150, 96, 60, 255);
    private static readonly Color Bone = new(244, 236, 214, 255);
    private static readonly Color Shell = new(240, 170, 150, 255);
    private static readonly Color Mussel = new(60, 56, 74, 255);

    /// <summary>A plain plate with its food spot on top.</summary>
    public static void Plate(GameObject dish)
    {
        Dynamic(dish);
        LookPen.AnchorOn(dish, FoodSpot, new Vector3(0f, 0.03f, 0f));
        var pen = new LookPen(dish, ghost: false);
        pen.Cyl(Rim, new Vector3(0.26f, 0.015f, 0.26f), new Vector3(0f, 0.008f, 0f));
        pen.Cyl(LookColors.Plate, new Vector3(0.2f, 0.018f, 0.2f), new Vector3(0f, 0.012f, 0f));
    }

    /// <summary>A side dish whose first child is its slice of the roast, hidden.</summary>
    public static void SideDish(GameObject dish)
    {
        Dynamic(dish);
        var piece = LookPen.AnchorOn(dish, Piece, new Vector3(0f, 0.03f, 0f));
        var slice = new LookPen(piece, ghost: false);
        slice.Box(Roast, new Vector3(0.12f, 0.035f, 0.07f), new Vector3(0f, 0.015f, 0f));
        slice.Box(Crust, new Vector3(0.12f, 0.012f, 0.07f), new Vector3(0f, 0.037f, 0f));
        slice.Ball(Lettuce, new Vector3(0.05f, 0.03f, 0.05f), new Vector3(0.06f, 0.01f, 0.03f));
        piece.SetActive(false);
        var pen = new LookPen(dish, ghost: false);
        pen.Cyl(Rim, new Vector3(0.24f, 0.015f, 0.24f), new Vector3(0f, 0.008f, 0f));
        pen.Cyl(LookColors.Porcelain, new Vector3(0.18f, 0.018f, 0.18f), new Vector3(0f, 0.012f, 0f));
    }

    /// <summary>The big platter in the middle that carries the shared roast (it lands on the food spot).</summary>
    public static void Platter(GameObject center)
    {
        Dynamic(center);
        LookPen.AnchorOn(center, FoodSpot, new Vector3(0f, 0.04f, 0f));
        var pen = new LookPen(center, ghost: false);
        pen.Cyl(Rim, new Vector3(0.62f, 0.02f, 0.44f), new Vector3(0f, 0.01f, 0f));
        pen.Cyl(LookColors.Plate, new Vector3(0.54f, 0.024f, 0.36f), new Vector3(0f, 0.016f, 0f));
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f + 0.4f;
            pen.Ball(Lettuce, new Vector3(0.08f, 0.03f, 0.08f), new Vector3(MathF.Cos(a) * 0.22f, 0.03f, MathF.Sin(a) * 0.13f));
        }
    }

    /// <summary>
    /// The private room's table cloth, clean (shown) and stained (hidden), and its dirty dishes: <see cref="MessKinds"/>
    /// alternatives of used plates and bones at some of the seats in <paramref name="seats"/> (table-top points).
    /// </summary>
    public static void RoomMess(GameObject tableLook, float clothDiameter, IReadOnlyList<Vector3> seats)
    {
        var top = new Vector3(0f, 0.805f, 0f);
        var clean = Part(tableLook, RoomClean, top);
        new LookPen(clean, ghost: false).Cyl(Palette.Lantern, new Vector3(clothDiameter, 0.006f, clothDiameter), Vector3.Zero);
        var dirty = Part(tableLook, RoomDirty, top);
        var stains = new LookPen(dirty, ghost: false);
        stains.Cyl(Palette.Lantern, new Vector3(clothDiameter, 0.006f, clothDiameter), Vector3.Zero);
        for (int i = 0; i < seats.Count; i += 2)
            stains.Cyl(Stain, new Vector3(0.14f, 0.004f, 0.1f), new Vector3(seats[i].X * 0.8f, 0.005f, seats[i].Z * 0.8f));
        dirty.SetActive(false);

        var dishes = Part(tableLook, RoomDirtyDishes, top);
        for (int k = 0; k < MessKinds; k++)
        {
            var kind = new GameObject(tableLook.World, "Mess" + k, dishes.Transform);
            var pen = new LookPen(kind, ghost: false);
            for (int i = 0; i < seats.Count; i++)
            {
                if ((i + k) % 3 == 2) continue;
                var at = new Vector3(seats[i].X, 0.012f, seats[i].Z);
                pen.Cyl(LookColors.Plate, new Vector3(0.2f, 0.015f, 0.2f), at);
                pen.Box(Bone, new Vector3(0.1f, 0.02f, 0.025f), at + new Vector3(0.02f, 0.015f, 0.01f));
                if ((i + k) % 2 == 0) pen.Box(LookColors.Stick, new Vector3(0.2f, 0.012f, 0.015f), at + new Vector3(0f, 0.03f, -0.05f));
            }
            pen.Cyl(Rim, new Vector3(0.5f, 0.02f, 0.34f), new Vector3(0f, 0.01f, 0f));
            pen.Box(Bone, new Vector3(0.24f, 0.04f, 0.05f), new Vector3(0.03f * k, 0.04f, 0f));
        }
        dishes.SetActive(false);
    }

    /// <summary>The seafood table's leftovers: <see cref="MessKinds"/> alternatives of shells, claws and an empty pot.</summary>
    public static void SeaFoodMess(GameObject tableLook, IReadOnlyList<Vector3> seats)
    {
        var leftovers = Part(tableLook, SeaFoodLeftovers, new Vector3(0f, 0.8f, 0f));
        for (int k = 0; k < MessKinds; k++)
        {
            var kind = new GameObject(tableLook.World, "Leftovers" + k, leftovers.Transform);
            var pen = new LookPen(kind, ghost: false);
            pen.Cyl(Palette.Pot, new Vector3(0.34f, 0.1f, 0.34f), new Vector3(0.08f * (k - 1), 0.05f, 0f));
            pen.Cyl(Palette.Black, new Vector3(0.28f, 0.012f, 0.28f), new Vector3(0.08f * (k - 1), 0.1f, 0f));
            for (int i = 0; i < seats.Count; i++)
            {
                if ((i + k) % 3 == 1) continue;
                var at = new Vector3(seats[i].X * 0.9f, 0.015f, seats[i].Z * 0.9f);
                pen.Ball(k == 1 ? Mussel : Shell, new Vector3(0.13f, 0.04f, 0.09f), at);
                pen.Ball(Shell, new Vector3(0.1f, 0.035f, 0.07f), at + new Vector3(0.09f, 0f, 0.05f));
                pen.Box(Shell, new Vector3(0.08f, 0.02f, 0.025f), at + new Vector3(-0.07f, 0f, -0.04f));
            }
        }
        leftovers.SetActive(false);
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at)
    {
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.LocalPosition = at;
        Dynamic(go);
        return go;
    }

    private static void Dynamic(GameObject go)
    {
        if (go.GetComponent<DynamicLook>() == null) go.AddComponent<DynamicLook>();
    }
}
