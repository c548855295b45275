/*
 * Draws six small pictures as stacks of filled shapes, computed from the painter's width and
 * height rather than loaded from images. Register hands the painters to SpriteShapes under fixed
 * names, so it has to run before a recipe asks for one of them. Each painter takes its size from
 * the ShapePainter and its tint from the SpriteRecipe, then lays fills from back to front, so the
 * order of the calls decides what stays visible. The painters share no changing state; small
 * helpers give them the centre, the shorter side and a second tone.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.UI;
using StreetGrill.Engine.UI.Drawing;
using static StreetGrill.Engine.UI.Drawing.ShapePainter;

namespace StreetGrill.Game.Core.UI;

/// <summary>
/// The sprite shapes of the stall's own things, added to the UI kit's painters at start-up: money (coin, gold
/// bar) and food (skewer, plate, drink, foil tray). content/ui/sprites.json names them as shape kinds.
/// </summary>
public static class GameSpriteShapes
{
    private static readonly Color White = new(255, 255, 255, 255);

    /// <summary>The kinds this class paints.</summary>
    public static readonly IReadOnlyList<string> Kinds = new[] { "coin", "goldbar", "skewer", "plate", "drink", "foil" };

    /// <summary>Adds the kinds to the kit; safe to call at every boot.</summary>
    public static void Register()
    {
        // The names are written out here and again in Kinds; a new shape has to go into both or
        // the two disagree.
        SpriteShapes.Register("coin", Coin);
        SpriteShapes.Register("goldbar", GoldBar);
        SpriteShapes.Register("skewer", Skewer);
        SpriteShapes.Register("plate", Plate);
        SpriteShapes.Register("drink", Drink);
        SpriteShapes.Register("foil", Foil);
    }

    private static Vector2 Mid(ShapePainter p) => new(p.Width * 0.5f, p.Height * 0.5f);

    /// <summary>
    /// Sizes based on the shorter side keep round parts round when the sprite is not square.
    /// </summary>
    private static float Min(ShapePainter p) => MathF.Min(p.Width, p.Height);

    /// <summary>
    /// The factor only matters when the recipe has no second colour; a given Color2 is used
    /// unshaded.
    /// </summary>
    private static Color Second(SpriteRecipe s, float k = 0.7f) => s.Color2 ?? Shade(s.Color, k);

    // A round coin with a square hole, as old copper-and-gold cash.
    private static Vector4 Coin(ShapePainter p, SpriteRecipe s)
    {
        var c = Mid(p);
        float r = Min(p) * 0.5f - 2f;
        // The recipe's main colour is not read here: only Color2 can change the gold.
        var gold = s.Color2 ?? new Color(255, 196, 40, 255);
        // On a 64 by 64 sprite r is 30, so this lowered disc ends at 32 + 2 + 30 = 64, right at
        // the edge. The 2 is a fixed amount and does not grow with the sprite.
        p.Fill(q => Circle(q, c + new Vector2(0f, 2f), r), Shade(gold, 0.55f));
        p.Fill(q => Circle(q, c, r - 2f), Shade(gold, 0.8f));
        p.Fill(q => Circle(q, c - new Vector2(0f, 2f), r * 0.86f), gold);
        // The absolute distance turns the circle into a ring: with r = 30 it runs at radius 18.6
        // and reaches 1.2 to either side.
        p.Fill(q => MathF.Abs(Circle(q, c, r * 0.62f)) - r * 0.04f, Shade(gold, 0.78f));
        p.Fill(q => Box(q, c, new Vector2(r * 0.2f), 2f), Shade(gold, 0.5f));
        p.Fill(q => Ellipse(q, c + new Vector2(-r * 0.42f, -r * 0.45f), new Vector2(r * 0.16f, r * 0.1f)), new Color(255, 255, 255, 150));
        return default;
    }

    private static Vector4 GoldBar(ShapePainter p, SpriteRecipe s)
    {
        var gold = s.Color2 ?? new Color(255, 190, 30, 255);
        float w = p.Width, h = p.Height;
        var front = new[] { new Vector2(w * 0.06f, h * 0.78f), new Vector2(w * 0.94f, h * 0.78f), new Vector2(w * 0.78f, h * 0.4f), new Vector2(w * 0.22f, h * 0.4f) };
        // The first two corners repeat the upper edge of the front face; move them together or a
        // gap opens between the faces.
        var top = new[] { new Vector2(w * 0.22f, h * 0.4f), new Vector2(w * 0.78f, h * 0.4f), new Vector2(w * 0.68f, h * 0.24f), new Vector2(w * 0.32f, h * 0.24f) };
        // Subtracting 2 grows the outline, and the front painted next covers all but a dark rim.
        p.Fill(q => Polygon(q, front) - 2f, Shade(gold, 0.5f));
        p.Fill(q => Polygon(q, front), gold);
        p.Fill(q => Polygon(q, top), Mix(gold, White, 0.45f));
        p.Fill(q => Segment(q, new Vector2(w * 0.3f, h * 0.62f), new Vector2(w * 0.45f, h * 0.5f), h * 0.025f), new Color(255, 255, 255, 160));
        return default;
    }

    private static Vector4 Skewer(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var a = new Vector2(p.Width * 0.16f, p.Height * 0.86f);
        var b = new Vector2(p.Width * 0.86f, p.Height * 0.14f);
        p.Fill(q => Segment(q, a, b, u * 0.025f), new Color(190, 150, 100, 255));
        var food = s.Color;
        for (int i = 0; i < 3; i++)
        {
            // The pieces sit at 0.38, 0.58 and 0.78 of the way from a to b, which leaves the lower
            // end of the stick bare. On a 100 by 100 sprite the middle one lands near (56.6,
            // 44.2).
            var c = Vector2.Lerp(a, b, 0.38f + i * 0.2f);
            var tone = i == 1 ? Second(s, 0.8f) : food;
            p.FillOutlined(q => Box(q, c, new Vector2(u * 0.13f), u * 0.06f), tone, Shade(tone, 0.55f), u * 0.025f);
        }
        return default;
    }

    private static Vector4 Plate(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p) + new Vector2(0f, u * 0.08f);
        p.FillOutlined(q => Ellipse(q, c, new Vector2(u * 0.46f, u * 0.3f)), new Color(248, 244, 236, 255), new Color(170, 160, 150, 255), u * 0.025f);
        // This takes back the 0.08 by which c was lowered, so the food is centred on the sprite
        // while the plate shows further below it.
        p.FillOutlined(q => Ellipse(q, c - new Vector2(0f, u * 0.08f), new Vector2(u * 0.3f, u * 0.2f)), s.Color, Shade(s.Color, 0.55f), u * 0.03f);
        p.Fill(q => Ellipse(q, c - new Vector2(u * 0.1f, u * 0.16f), new Vector2(u * 0.08f, u * 0.04f)), Mix(s.Color, White, 0.5f));
        return default;
    }

    private static Vector4 Drink(ShapePainter p, SpriteRecipe s)
    {
        float w = p.Width, h = p.Height;
        var glass = new[] { new Vector2(w * 0.24f, h * 0.14f), new Vector2(w * 0.76f, h * 0.14f), new Vector2(w * 0.68f, h * 0.9f), new Vector2(w * 0.32f, h * 0.9f) };
        var liquid = new[] { new Vector2(w * 0.27f, h * 0.32f), new Vector2(w * 0.73f, h * 0.32f), new Vector2(w * 0.66f, h * 0.86f), new Vector2(w * 0.34f, h * 0.86f) };
        p.FillOutlined(q => Polygon(q, glass), new Color(230, 240, 245, 200), new Color(120, 130, 140, 255), Min(p) * 0.03f);
        p.Fill(q => Polygon(q, liquid), s.Color);
        // The half width 0.23 matches the liquid's top edge, from 0.27 to 0.73, and the ellipse
        // spans heights 0.25 to 0.35, hiding that straight edge at 0.32.
        p.Fill(q => Ellipse(q, new Vector2(w * 0.5f, h * 0.3f), new Vector2(w * 0.23f, h * 0.05f)), Second(s, 1.25f));
        return default;
    }

    private static Vector4 Foil(ShapePainter p, SpriteRecipe s)
    {
        float w = p.Width, h = p.Height, u = Min(p);
        var tray = new[] { new Vector2(w * 0.06f, h * 0.42f), new Vector2(w * 0.94f, h * 0.42f), new Vector2(w * 0.82f, h * 0.8f), new Vector2(w * 0.18f, h * 0.8f) };
        p.Fill(q => Ellipse(q, new Vector2(w * 0.5f, h * 0.42f), new Vector2(w * 0.34f, h * 0.16f)), s.Color);
        p.Fill(q => Ellipse(q, new Vector2(w * 0.4f, h * 0.36f), new Vector2(w * 0.1f, h * 0.06f)), Second(s, 0.75f));
        // Painted last so that the tray covers the food below its rim at 0.42; only the upper part
        // of the heap shows.
        p.FillOutlined(q => Polygon(q, tray), new Color(205, 210, 218, 255), new Color(120, 126, 138, 255), u * 0.03f);
        return default;
    }
}
