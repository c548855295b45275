/*
 * Composes dishes from boxes, balls, cylinders, capsules and cones. Build looks the dish up in Of,
 * which gives a construction kind, a piece shape and two colours, then runs the builder of that
 * kind twice, once with the raw colours and once with browned ones. Skewer and FoilTray share
 * PieceShape for their three pieces, while Roast and Seafood shape themselves by the food's id.
 * Nothing is kept between calls, and Build does not remove earlier looks, so a second call on the
 * same parent adds a second pair.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>
/// Builds a dish's two looks under a food object: the children "Raw" (pale) and "Cooked" (browned),
/// both active; the food's code shows one of them. Skewers lie along local X with the pieces centred,
/// so stacks in the hands stand as neat columns; plated dishes sit on y = 0.
/// </summary>
public static class FoodLooks
{
    public const string Raw = "Raw";
    public const string Cooked = "Cooked";

    /// <summary>
    /// Shapes drawn by PieceShape, for skewers and foil trays only; in the rows of other kinds the
    /// value is not read.
    /// </summary>
    private enum Piece { Sausage, Cob, Cube, Pod, Ring, Roll, Ball, Leaf, Slice, Wing, Claw, Stick }

    /// <summary>
    /// Selects the builder method that Build runs.
    /// </summary>
    private enum Kind { Skewer, Roast, Foil, Drink, Seafood }

    /// <summary>
    /// A is the main colour and B the second one: the middle piece of a skewer or tray, the four
    /// small balls under a roast, the details of seafood.
    /// </summary>
    private readonly record struct Dish(Kind Kind, Piece Piece, Color A, Color B);

    /// <summary>
    /// Raw tints. The cooked ones are computed from them by Browned, so changing a colour here
    /// changes both looks of every dish that uses it.
    /// </summary>
    private static readonly Color Pink = new(236, 150, 150, 255);
    private static readonly Color Corn = new(250, 214, 70, 255);
    private static readonly Color Green = new(120, 190, 80, 255);
    private static readonly Color Pale = new(240, 232, 208, 255);
    private static readonly Color Crab = new(240, 110, 80, 255);
    private static readonly Color Salmon = new(250, 150, 110, 255);
    private static readonly Color Tomato = new(230, 70, 50, 255);
    private static readonly Color Pineapple = new(250, 220, 90, 255);
    private static readonly Color Purple = new(120, 70, 140, 255);
    private static readonly Color Brown = new(150, 100, 70, 255);
    private static readonly Color Grey = new(190, 186, 178, 255);
    private static readonly Color Blood = new(130, 40, 40, 255);

    /// <summary>
    /// A new skewer or foil dish needs only a row here. A new seafood dish without its own case in
    /// Seafood takes that method's default shape, and a new roast takes the common body at full
    /// size.
    /// </summary>
    private static Dish Of(FoodID food) => food switch
    {
        FoodID.烤香肠 => new(Kind.Skewer, Piece.Sausage, Pink, Pink),
        FoodID.烤玉米 => new(Kind.Skewer, Piece.Cob, Corn, Corn),
        FoodID.羊肉串 => new(Kind.Skewer, Piece.Cube, Pink, Pale),
        FoodID.烤豆角 => new(Kind.Skewer, Piece.Pod, Green, Green),
        FoodID.烤鱿鱼 => new(Kind.Skewer, Piece.Ring, Pale, Pale),
        FoodID.培根卷金针菇 => new(Kind.Skewer, Piece.Roll, Pink, Pale),
        FoodID.烤娃娃菜 => new(Kind.Skewer, Piece.Leaf, Green, Pale),
        FoodID.烤藕片 => new(Kind.Skewer, Piece.Slice, Pale, Pale),
        FoodID.烤猪蹄 => new(Kind.Skewer, Piece.Wing, Pink, Pale),
        FoodID.炸年糕 => new(Kind.Skewer, Piece.Cube, Pale, Pale),
        FoodID.烤翅中 => new(Kind.Skewer, Piece.Wing, Pale, Pink),
        FoodID.烤鸡爪 => new(Kind.Skewer, Piece.Claw, Pale, Pale),
        FoodID.烤面筋 => new(Kind.Skewer, Piece.Roll, Pale, Corn),
        FoodID.烤五花 => new(Kind.Skewer, Piece.Slice, Pink, Pale),
        FoodID.烤蟹肉棒 => new(Kind.Skewer, Piece.Sausage, Crab, Pale),
        FoodID.烤牛蛙 => new(Kind.Skewer, Piece.Wing, Pale, Green),
        FoodID.烤韭菜 => new(Kind.Skewer, Piece.Leaf, Green, Green),
        FoodID.烤土豆片 => new(Kind.Skewer, Piece.Slice, Corn, Pale),
        FoodID.三文鱼青瓜串 => new(Kind.Skewer, Piece.Cube, Salmon, Green),
        FoodID.丸子培根串 => new(Kind.Skewer, Piece.Ball, Pink, Pale),
        FoodID.菠萝肉串 => new(Kind.Skewer, Piece.Cube, Pineapple, Pink),
        FoodID.烤棉花糖 => new(Kind.Skewer, Piece.Cube, Palette.White, Pink),
        FoodID.虾仁番茄串 => new(Kind.Skewer, Piece.Ball, Salmon, Tomato),
        FoodID.鱼蛋 => new(Kind.Skewer, Piece.Ball, Pale, Pale),
        FoodID.鱼豆腐 => new(Kind.Skewer, Piece.Cube, Corn, Pale),
        FoodID.烤花菜 => new(Kind.Skewer, Piece.Ball, Palette.White, Green),
        FoodID.香菇串 => new(Kind.Skewer, Piece.Ball, Brown, Pale),
        FoodID.烤猪肉串 => new(Kind.Skewer, Piece.Cube, Pink, Pink),
        FoodID.烤乳猪 => new(Kind.Roast, Piece.Sausage, Pink, Pink),
        FoodID.烤鸭 => new(Kind.Roast, Piece.Wing, Pale, Corn),
        FoodID.烤全羊 => new(Kind.Roast, Piece.Cube, Pale, Palette.White),
        FoodID.花甲粉 => new(Kind.Foil, Piece.Ball, Pale, Corn),
        FoodID.烤茄子 => new(Kind.Foil, Piece.Sausage, Purple, Green),
        FoodID.锡纸蟹肉棒 => new(Kind.Foil, Piece.Sausage, Crab, Pale),
        FoodID.锡纸韭菜 => new(Kind.Foil, Piece.Leaf, Green, Green),
        FoodID.锡纸娃娃菜 => new(Kind.Foil, Piece.Leaf, Pale, Green),
        FoodID.锡纸虾 => new(Kind.Foil, Piece.Claw, Salmon, Tomato),
        FoodID.锡纸烤鱼 => new(Kind.Foil, Piece.Sausage, Grey, Green),
        FoodID.锡纸鸭血 => new(Kind.Foil, Piece.Cube, Blood, Green),
        FoodID.猪脑花 => new(Kind.Foil, Piece.Ball, Pink, Tomato),
        FoodID.鸡尾酒 => new(Kind.Drink, Piece.Stick, LookColors.Cocktail, Palette.Yellow),
        FoodID.啤酒 => new(Kind.Drink, Piece.Stick, LookColors.Beer, LookColors.Foam),
        FoodID.汽水 => new(Kind.Drink, Piece.Stick, LookColors.Soda, Palette.White),
        FoodID.烤生蚝 => new(Kind.Seafood, Piece.Slice, Grey, Pale),
        FoodID.烤海胆 => new(Kind.Seafood, Piece.Ball, Purple, Corn),
        FoodID.烤鱼 => new(Kind.Seafood, Piece.Sausage, Grey, Palette.White),
        FoodID.烤螃蟹 => new(Kind.Seafood, Piece.Claw, Crab, Crab),
        FoodID.烤龙虾 => new(Kind.Seafood, Piece.Wing, Crab, Tomato),
        _ => new(Kind.Skewer, Piece.Cube, Pale, Pale),
    };

    /// <summary>Builds "Raw" and "Cooked" under <paramref name="parent"/> for the dish; an unknown dish gets a plain skewer.</summary>
    public static void Build(GameObject parent, FoodID food)
    {
        var dish = Of(food);
        for (int state = 0; state < 2; state++)
        {
            bool cooked = state == 1;
            var go = new GameObject(parent.World, cooked ? Cooked : Raw, parent.Transform);
            // Held, stacked and carried: food never joins a static batch.
            go.AddComponent<DynamicLook>();
            // Drinks skip the browning, and Cup is given only a name, so a drink's two looks are
            // built alike.
            var a = cooked && dish.Kind != Kind.Drink ? Browned(dish.A) : dish.A;
            var b = cooked && dish.Kind != Kind.Drink ? Browned(dish.B) : dish.B;
            var pen = new LookPen(go, ghost: false);
            switch (dish.Kind)
            {
                case Kind.Skewer: Skewer(pen, dish.Piece, a, b, cooked); break;
                case Kind.Roast: Roast(pen, food, a, b, cooked); break;
                case Kind.Foil: FoilTray(pen, dish.Piece, a, b, cooked); break;
                // Any drink other than the two tested here is built as a soda.
                case Kind.Drink: PropLooks.Cup(pen, food == FoodID.啤酒 ? "beer" : food == FoodID.鸡尾酒 ? "cocktail" : "soda"); break;
                case Kind.Seafood: Seafood(pen, food, a, b, cooked); break;
            }
        }
    }

    /// <summary>The cooked tint: towards a toasty brown and a little darker.</summary>
    public static Color Browned(Color c)
    {
        // Each channel moves 42% of the way to (150, 86, 44) and is then scaled by 0.82. Pale
        // (240, 232, 208) becomes (165, 139, 114): for red, 240 - 37.8 = 202.2, times 0.82 =
        // 165.8, cut to 165. Results stay between 15 and 172, so the byte casts cannot overflow.
        // The input's alpha is dropped and the result is opaque.
        const float k = 0.42f;
        return new Color(
            (byte)((c.R + (150 - c.R) * k) * 0.82f),
            (byte)((c.G + (86 - c.G) * k) * 0.82f),
            (byte)((c.B + (44 - c.B) * k) * 0.82f),
            (byte)255);
    }

    private static void Skewer(LookPen pen, Piece piece, Color a, Color b, bool cooked)
    {
        // The stick runs from x = -0.16 to 0.20 while the pieces centre on -0.015, which leaves
        // the longer bare end at +X.
        pen.Box(LookColors.Stick, new Vector3(0.36f, 0.015f, 0.015f), new Vector3(0.02f, 0f, 0f));
        for (int i = 0; i < 3; i++)
        {
            // The colours run a, b, a, at x = -0.09, -0.015 and 0.06.
            var c = i == 1 ? b : a;
            var at = new Vector3(-0.09f + i * 0.075f, 0f, 0f);
            PieceShape(pen, piece, c, at);
        }
        // The strip is centred on the pieces and spans all three. Its underside at y = 0.029 just
        // clears a cube's top at 0.0275; taller pieces rise into it or through it.
        if (cooked) pen.Box(LookColors.Sauce, new Vector3(0.2f, 0.012f, 0.05f), new Vector3(-0.015f, 0.035f, 0f));
    }

    /// <summary>
    /// Draws one piece centred on the given point. The X size counts against the callers' spacing
    /// of 0.075 on skewers and 0.08 on trays: a slice, 0.09 wide, overlaps its neighbours, while a
    /// leaf, 0.02 wide, leaves gaps.
    /// </summary>
    private static void PieceShape(LookPen pen, Piece piece, Color c, Vector3 at)
    {
        switch (piece)
        {
            // The with expression replaces X only, giving 0.07 by 0.06 by 0.06.
            case Piece.Sausage: pen.Capsule(c, new Vector3(0.06f, 0.06f, 0.06f) with { X = 0.07f }, at); break;
            case Piece.Cob: pen.Cyl(c, new Vector3(0.08f, 0.07f, 0.08f), at); break;
            case Piece.Cube: pen.Box(c, new Vector3(0.055f, 0.055f, 0.055f), at); break;
            case Piece.Pod: pen.Capsule(c, new Vector3(0.03f, 0.07f, 0.09f), at); break;
            case Piece.Ring: pen.Cyl(c, new Vector3(0.075f, 0.025f, 0.075f), at); break;
            case Piece.Roll: pen.Cyl(c, new Vector3(0.05f, 0.07f, 0.05f), at); break;
            case Piece.Ball: pen.Ball(c, new Vector3(0.06f, 0.06f, 0.06f), at); break;
            case Piece.Leaf: pen.Box(c, new Vector3(0.02f, 0.08f, 0.1f), at); break;
            case Piece.Slice: pen.Cyl(c, new Vector3(0.09f, 0.02f, 0.09f), at); break;
            case Piece.Wing: pen.Ball(c, new Vector3(0.07f, 0.05f, 0.1f), at); break;
            case Piece.Claw: pen.Box(c, new Vector3(0.03f, 0.05f, 0.1f), at); break;
            // Stick has no case of its own and would land here, but only drinks carry it and they
            // never reach this method.
            default: pen.Box(c, new Vector3(0.05f, 0.05f, 0.05f), at); break;
        }
    }

    private static void Roast(LookPen pen, FoodID food, Color a, Color b, bool cooked)
    {
        // One scale shrinks the duck's body, head and legs together, in size and in position, so
        // the parts stay joined.
        float s = food == FoodID.烤鸭 ? 0.7f : 1f;
        // The thickness and height are left unscaled, so the plate rests on y = 0 at either size.
        pen.Cyl(LookColors.Plate, new Vector3(0.75f * s, 0.03f, 0.5f * s), new Vector3(0f, 0.015f, 0f));
        // A capsule stands along Y, so the part is turned 90 degrees about Z to lay its long side
        // along X.
        pen.Part("body", new Vector3(0f, 0.14f * s, 0f), new Vector3(0f, 0f, 90f))
            .Capsule(a, new Vector3(0.24f * s, 0.55f * s, 0.22f * s), Vector3.Zero);
        pen.Ball(a, new Vector3(0.17f * s, 0.16f * s, 0.16f * s), new Vector3(0.3f * s, 0.18f * s, 0f));
        // The index picks a corner: the first two go to x = -0.15 and the last two to 0.12, even
        // ones to z = -0.1 and odd ones to 0.1. So i = 2 sits at (0.12, 0.05, -0.1) before
        // scaling.
        for (int i = 0; i < 4; i++)
            pen.Ball(b, new Vector3(0.07f * s, 0.07f * s, 0.07f * s), new Vector3((i < 2 ? -0.15f : 0.12f) * s, 0.05f * s, (i % 2 == 0 ? -0.1f : 0.1f) * s));
        // No scale is needed, as this dish has s = 1. The head ends at x = 0.385, so a ball
        // centred at 0.39 stands about half out of its front.
        if (food == FoodID.烤乳猪) pen.Ball(Palette.Lantern, new Vector3(0.06f, 0.06f, 0.06f), new Vector3(0.39f, 0.18f, 0f));
        if (cooked) pen.Box(Palette.Leaf, new Vector3(0.1f, 0.02f, 0.3f * s), new Vector3(-0.3f * s, 0.04f, 0f));
    }

    private static void FoilTray(LookPen pen, Piece piece, Color a, Color b, bool cooked)
    {
        pen.Box(LookColors.Foil, new Vector3(0.3f, 0.06f, 0.22f), new Vector3(0f, 0.03f, 0f));
        // The rim is 0.02 wider and deeper than the tray, so it shows all round. It browns here
        // because the foil colour does not pass through Build's browning; the tray below keeps its
        // raw colour.
        pen.Box(cooked ? Browned(LookColors.Foil) : LookColors.Foil, new Vector3(0.32f, 0.015f, 0.24f), new Vector3(0f, 0.06f, 0f));
        // The pieces sit at x = -0.08, 0 and 0.08, centred on the tray, with b again in the
        // middle.
        for (int i = 0; i < 3; i++)
            PieceShape(pen, piece, i == 1 ? b : a, new Vector3(-0.08f + i * 0.08f, 0.08f, 0f));
        if (cooked)
            for (int i = 0; i < 3; i++) pen.Ball(Palette.Leaf, new Vector3(0.025f, 0.025f, 0.025f), new Vector3(-0.06f + i * 0.06f, 0.1f, 0.05f));
    }

    /// <summary>
    /// The cooked flag is discarded: the two looks have the same shapes and differ only in the
    /// browned colours passed in.
    /// </summary>
    private static void Seafood(LookPen pen, FoodID food, Color a, Color b, bool _)
    {
        pen.Cyl(LookColors.Plate, new Vector3(0.36f, 0.025f, 0.36f), new Vector3(0f, 0.0125f, 0f));
        switch (food)
        {
            case FoodID.烤生蚝:
                pen.Ball(a, new Vector3(0.24f, 0.06f, 0.18f), new Vector3(0f, 0.05f, 0f));
                // The second ball is smaller but placed higher, its top at 0.10 against 0.08, so
                // it shows above the first.
                pen.Ball(b, new Vector3(0.14f, 0.04f, 0.1f), new Vector3(0f, 0.08f, 0f));
                break;
            case FoodID.烤海胆:
                pen.Ball(a, new Vector3(0.2f, 0.14f, 0.2f), new Vector3(0f, 0.08f, 0f));
                for (int i = 0; i < 6; i++)
                {
                    // Six balls at steps of 60 degrees on a circle of radius 0.1, the body's own
                    // half width, so they stud its side. The first is at z = 0.1, the second at x
                    // = 0.087, z = 0.05.
                    float t = MathF.Tau * i / 6;
                    pen.Ball(a, new Vector3(0.05f, 0.05f, 0.05f), new Vector3(MathF.Sin(t) * 0.1f, 0.1f, MathF.Cos(t) * 0.1f));
                }
                pen.Cyl(b, new Vector3(0.09f, 0.03f, 0.09f), new Vector3(0f, 0.15f, 0f));
                break;
            case FoodID.烤鱼:
                // Body and tail are both turned about Z to lie along X, with the tail at the -X
                // end.
                pen.Part("body", new Vector3(0f, 0.06f, 0f), new Vector3(0f, 0f, 90f)).Capsule(a, new Vector3(0.1f, 0.3f, 0.07f), Vector3.Zero);
                pen.Part("tail", new Vector3(-0.18f, 0.06f, 0f), new Vector3(0f, 0f, 90f)).Cone(a, new Vector3(0.1f, 0.08f, 0.03f), Vector3.Zero);
                pen.Box(b, new Vector3(0.02f, 0.02f, 0.05f), new Vector3(0.1f, 0.1f, 0f));
                break;
            case FoodID.烤螃蟹:
                pen.Ball(a, new Vector3(0.2f, 0.08f, 0.16f), new Vector3(0f, 0.06f, 0f));
                // s takes the values -1 and 1, mirroring one large ball and three thin boxes
                // across z = 0.
                for (int s = -1; s <= 1; s += 2)
                {
                    pen.Ball(b, new Vector3(0.07f, 0.05f, 0.06f), new Vector3(0.13f, 0.06f, s * 0.09f));
                    for (int l = 0; l < 3; l++) pen.Box(b, new Vector3(0.02f, 0.015f, 0.07f), new Vector3(-0.05f + l * 0.04f, 0.04f, s * 0.1f));
                }
                break;
            default:
                // Serves the lobster, the one seafood row without a case above. The balls are 0.09
                // long at steps of 0.08, so they overlap into one jointed body; the first, at -X,
                // takes colour b.
                for (int i = 0; i < 3; i++) pen.Ball(i == 0 ? b : a, new Vector3(0.09f, 0.07f, 0.08f), new Vector3(-0.1f + i * 0.08f, 0.06f, 0f));
                // The mirrored pair sits at the +X end, opposite the cone at x = -0.17.
                for (int s = -1; s <= 1; s += 2) pen.Ball(b, new Vector3(0.08f, 0.05f, 0.05f), new Vector3(0.15f, 0.06f, s * 0.06f));
                pen.Cone(a, new Vector3(0.05f, 0.05f, 0.08f), new Vector3(-0.17f, 0.05f, 0f));
                break;
        }
    }
}
