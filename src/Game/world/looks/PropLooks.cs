using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>
/// Looks of the small things carried, stacked and flown about: money, crates, takeaway boxes, cups and
/// the hire flash. Each is built on the given object (pooled objects), standing on y = 0, and marked
/// dynamic so it never joins a static batch.
/// </summary>
public static class PropLooks
{
    /// <summary>A gold coin lying flat, about the size the money piles stack.</summary>
    public static void Coin(GameObject parent)
    {
        var pen = Pen(parent);
        pen.Cyl(LookColors.Gold, new Vector3(0.22f, 0.05f, 0.22f), new Vector3(0f, 0.025f, 0f));
        pen.Cyl(LookColors.GoldDark, new Vector3(0.12f, 0.052f, 0.12f), new Vector3(0f, 0.026f, 0f));
    }

    /// <summary>A gold ingot: a wider bottom, a narrower top.</summary>
    public static void GoldBar(GameObject parent)
    {
        var pen = Pen(parent);
        pen.Box(LookColors.GoldDark, new Vector3(0.3f, 0.06f, 0.15f), new Vector3(0f, 0.03f, 0f));
        pen.Box(LookColors.Gold, new Vector3(0.24f, 0.06f, 0.1f), new Vector3(0f, 0.09f, 0f));
    }

    /// <summary>
    /// A rewarded-ad pickup on the floor: a green pad with a play mark, and on it a stack of coins or a pile of gold
    /// bars, big enough to be seen from the camera's height.
    /// </summary>
    public static void AdPickup(GameObject parent, bool gold)
    {
        var pen = Pen(parent);
        pen.Cyl(LookColors.Soda, new Vector3(0.9f, 0.04f, 0.9f), new Vector3(0f, 0.02f, 0f));
        pen.Cyl(Palette.White, new Vector3(0.7f, 0.045f, 0.7f), new Vector3(0f, 0.025f, 0f));
        pen.Cyl(LookColors.Soda, new Vector3(0.62f, 0.05f, 0.62f), new Vector3(0f, 0.03f, 0f));
        if (gold)
        {
            for (int i = 0; i < 3; i++)
                pen.Box(LookColors.GoldDark, new Vector3(0.3f, 0.1f, 0.15f), new Vector3(-0.16f + i * 0.16f, 0.1f, 0f));
            pen.Box(LookColors.Gold, new Vector3(0.26f, 0.1f, 0.13f), new Vector3(-0.08f, 0.2f, 0f));
            pen.Box(LookColors.Gold, new Vector3(0.26f, 0.1f, 0.13f), new Vector3(0.08f, 0.2f, 0f));
            return;
        }
        for (int i = 0; i < 6; i++)
            pen.Cyl(i % 2 == 0 ? LookColors.Gold : LookColors.GoldDark, new Vector3(0.34f, 0.06f, 0.34f), new Vector3(0f, 0.08f + i * 0.06f, 0f));
    }

    /// <summary>An open crate with what it holds peeking out: the dish's raw colour, or bottles for drinks.</summary>
    public static void SupplyBox(GameObject parent, FoodID food)
    {
        var pen = Pen(parent);
        pen.Box(Palette.Crate, new Vector3(0.42f, 0.26f, 0.34f), new Vector3(0f, 0.13f, 0f));
        pen.Box(Palette.DarkWood, new Vector3(0.44f, 0.04f, 0.36f), new Vector3(0f, 0.24f, 0f));
        pen.Box(Palette.DarkWood, new Vector3(0.44f, 0.04f, 0.36f), new Vector3(0f, 0.06f, 0f));
        var (c, round) = Contents(food);
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(-0.12f + i * 0.12f, 0.29f, 0f);
            if (round) pen.Ball(c, new Vector3(0.11f, 0.09f, 0.11f), at);
            else pen.Cyl(c, new Vector3(0.08f, 0.16f, 0.08f), at + new Vector3(0f, 0.02f, 0f));
        }
        pen.Box(Palette.Lantern, new Vector3(0.16f, 0.1f, 0.01f), new Vector3(0f, 0.14f, 0.175f));
    }

    /// <summary>A white takeaway box with a red band and a folded lid.</summary>
    public static void TakeawayBox(GameObject parent)
    {
        var pen = Pen(parent);
        pen.Box(Palette.White, new Vector3(0.3f, 0.14f, 0.24f), new Vector3(0f, 0.07f, 0f));
        pen.Box(Palette.Lantern, new Vector3(0.31f, 0.03f, 0.25f), new Vector3(0f, 0.09f, 0f));
        pen.Box(Palette.Cream, new Vector3(0.3f, 0.02f, 0.24f), new Vector3(0f, 0.15f, 0f));
        pen.Box(Palette.Lantern, new Vector3(0.04f, 0.05f, 0.04f), new Vector3(0f, 0.18f, 0f));
    }

    /// <summary>The flash where new staff appear: a glowing ring on the floor and rising sparks.</summary>
    public static void HireEffect(GameObject parent)
    {
        var pen = Pen(parent);
        pen.Glow(PrimitiveShape.Cylinder, Palette.Yellow, new Vector3(1.2f, 0.02f, 1.2f), new Vector3(0f, 0.01f, 0f));
        pen.Glow(PrimitiveShape.Cylinder, LookColors.Foam, new Vector3(0.9f, 0.025f, 0.9f), new Vector3(0f, 0.012f, 0f));
        for (int i = 0; i < 8; i++)
        {
            float t = MathF.Tau * i / 8;
            pen.Glow(PrimitiveShape.Sphere, i % 2 == 0 ? Palette.Yellow : Palette.LanternGlow, new Vector3(0.08f, 0.08f, 0.08f),
                new Vector3(MathF.Sin(t) * 0.5f, 0.3f + (i % 3) * 0.35f, MathF.Cos(t) * 0.5f));
        }
    }

    /// <summary>A drink by its skin: "beer" (foamy mug), "cocktail" (cone glass with a straw) or anything else a soda cup.</summary>
    public static void Drink(GameObject parent, string skin) => Cup(Pen(parent), skin);

    internal static void Cup(LookPen pen, string skin)
    {
        var s = (skin ?? "").ToLowerInvariant();
        if (s.Contains("beer") || s.Contains("pijiu") || s == "1")
        {
            pen.Cyl(LookColors.Glass, new Vector3(0.13f, 0.18f, 0.13f), new Vector3(0f, 0.09f, 0f));
            pen.Cyl(LookColors.Beer, new Vector3(0.11f, 0.15f, 0.11f), new Vector3(0f, 0.085f, 0f));
            pen.Cyl(LookColors.Foam, new Vector3(0.135f, 0.04f, 0.135f), new Vector3(0f, 0.19f, 0f));
            pen.Box(LookColors.Glass, new Vector3(0.03f, 0.1f, 0.06f), new Vector3(0.08f, 0.1f, 0f));
            return;
        }
        if (s.Contains("cocktail") || s.Contains("jiweijiu") || s == "2")
        {
            pen.Cyl(LookColors.Glass, new Vector3(0.08f, 0.01f, 0.08f), new Vector3(0f, 0.005f, 0f));
            pen.Cyl(LookColors.Glass, new Vector3(0.015f, 0.1f, 0.015f), new Vector3(0f, 0.06f, 0f));
            pen.Part("bowl", new Vector3(0f, 0.15f, 0f), new Vector3(180f, 0f, 0f)).Cone(LookColors.Cocktail, new Vector3(0.15f, 0.1f, 0.15f), Vector3.Zero);
            pen.Ball(Palette.Yellow, new Vector3(0.04f, 0.04f, 0.04f), new Vector3(0.05f, 0.2f, 0f));
            return;
        }
        pen.Cyl(Palette.White, new Vector3(0.11f, 0.18f, 0.11f), new Vector3(0f, 0.09f, 0f));
        pen.Cyl(LookColors.Soda, new Vector3(0.115f, 0.06f, 0.115f), new Vector3(0f, 0.09f, 0f));
        pen.Cyl(Palette.White, new Vector3(0.12f, 0.02f, 0.12f), new Vector3(0f, 0.19f, 0f));
        pen.Box(Palette.Lantern, new Vector3(0.015f, 0.12f, 0.015f), new Vector3(0.02f, 0.25f, 0f));
    }

    private static LookPen Pen(GameObject parent)
    {
        if (parent.GetComponent<DynamicLook>() == null) parent.AddComponent<DynamicLook>();
        return new LookPen(parent, ghost: false);
    }

    private static (Color Color, bool Round) Contents(FoodID food)
    {
        int v = (int)food;
        if (food is FoodID.啤酒) return (LookColors.Beer, false);
        if (food is FoodID.鸡尾酒) return (LookColors.Cocktail, false);
        if (food is FoodID.汽水) return (LookColors.Soda, false);
        if (v >= (int)FoodID.烤乳猪 && v <= (int)FoodID.烤全羊) return (LookColors.Meat, true);
        if (v >= (int)FoodID.烤生蚝 && v <= (int)FoodID.烤龙虾) return (LookColors.Fish, true);
        return food switch
        {
            FoodID.烤玉米 or FoodID.烤土豆片 or FoodID.鱼豆腐 => (Palette.Yellow, true),
            FoodID.烤豆角 or FoodID.烤娃娃菜 or FoodID.烤韭菜 or FoodID.锡纸韭菜 or FoodID.锡纸娃娃菜 or FoodID.烤花菜 => (Palette.Leaf, true),
            FoodID.烤茄子 => (new Color(120, 70, 140, 255), true),
            _ => (LookColors.Meat, true),
        };
    }
}
