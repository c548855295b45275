/*
 * Draws the tree's growth stages from simple shapes, one child object per stage, and leaves it to
 * the tree to show one. Build walks LookNames and passes each index to Draw as the stage, so the
 * order of the names decides size and detail. The array reaches tree.objTrees only once all its
 * entries are drawn and switched off.
 */
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Restaurant.GoldTree;

/// <summary>The tree's four looks, each a child of the tree: it grows taller and fuller, and the ripe one bears gold.</summary>
public static class MoneyTreeLooks
{
    public static readonly string[] LookNames = { "sapling", "young", "leafy", "ripe" };

    /// <summary>Makes the four looks under the tree and hands them to it, all hidden.</summary>
    public static void Build(MoneyTree tree)
    {
        var looks = new GameObject?[LookNames.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            var go = new GameObject(tree.World, LookNames[i], tree.Transform);
            go.AddComponent<DynamicLook>();
            var pen = new LookPen(go, ghost: false);
            Draw(pen, i);
            go.SetActive(false);
            looks[i] = go;
        }
        tree.objTrees = looks;
    }

    private static void Draw(LookPen pen, int stage)
    {
        pen.Cyl(Palette.DarkWood, new Vector3(0.9f, 0.08f, 0.9f), new Vector3(0f, 0.04f, 0f));
        // Height, trunk and crown grow in equal steps: stage 0 gives 0.5, 0.08 and 0.35, stage 3
        // gives 2.15, 0.23 and 1.55.
        float h = 0.5f + stage * 0.55f;
        float trunk = 0.08f + stage * 0.05f;
        pen.Cyl(Palette.DarkWood, new Vector3(trunk, h, trunk), new Vector3(0f, h * 0.5f, 0f), shadow: true);
        float crown = 0.35f + stage * 0.4f;
        pen.Ball(Palette.Leaf, new Vector3(crown, crown * 0.85f, crown), new Vector3(0f, h + crown * 0.25f, 0f));
        if (stage >= 2)
        {
            pen.Ball(LookColors.Soda, new Vector3(crown * 0.7f, crown * 0.6f, crown * 0.7f), new Vector3(crown * 0.35f, h - crown * 0.05f, 0f));
            pen.Ball(LookColors.Soda, new Vector3(crown * 0.7f, crown * 0.6f, crown * 0.7f), new Vector3(-crown * 0.35f, h, crown * 0.1f));
        }
        if (stage < 3) return;
        // Gold bars hanging in the crown.
        for (int i = 0; i < 6; i++)
        {
            // The six bars stand 60 degrees apart round the trunk, and i % 3 staggers their
            // heights: at stage 3 they hang at 1.685, 1.745 and 1.805, then the same again.
            float a = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Cos(a) * crown * 0.5f, h - crown * 0.3f + 0.06f * (i % 3), MathF.Sin(a) * crown * 0.5f);
            pen.Box(i % 2 == 0 ? LookColors.Gold : LookColors.GoldDark, new Vector3(0.26f, 0.13f, 0.14f), at);
        }
    }
}
