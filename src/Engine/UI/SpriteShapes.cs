/*
 * Turns a sprite recipe into pixels by looking up a painter for its shape kind and running it on a
 * fresh canvas. Paint is the way in: it clamps the size, picks the painter or the placeholder,
 * settles the nine-slice border and wraps the pixels in a texture and a sprite. The painters keep
 * no state; they describe shapes as distance functions, negative inside, and lay them down back to
 * front, so the order of the fills decides what is seen. Painters is the shared table that
 * Register extends, and BuiltIn records the kinds it must refuse.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.UI.Drawing;
using static StreetGrill.Engine.UI.Drawing.ShapePainter;

namespace StreetGrill.Engine.UI;

/// <summary>
/// The painters behind generated sprites, by shape kind: frames (rounded, button, panel, bubble),
/// marks (star, close, check, plus, arrow, lock, clock, video, gift, finger, heart, gem) and generic
/// icons (tile, head, circle, ring). An application adds the shapes of its own things with
/// <see cref="Register"/>. Each paints into its recipe's size and returns the nine-slice border it wants.
/// </summary>
public static class SpriteShapes
{
    private static readonly Color Outline = new(60, 40, 36, 255);
    private static readonly Color White = new(255, 255, 255, 255);

    /// <summary>The largest width or height, in pixels, that a recipe may ask for.</summary>
    public const int MaxSize = 1024;

    /// <summary>
    /// Keys compare without regard to case, so "Star" and "star" find the same painter, and two
    /// entries here that differ just in case would make the constructor throw. The concurrent
    /// dictionary lets Register run on one thread while Paint reads on another. In the ring entry,
    /// the absolute distance to a circle minus 7% of the size leaves a band of that half-width
    /// around the circle's edge.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Func<ShapePainter, SpriteRecipe, Vector4>> Painters = new(new Dictionary<string, Func<ShapePainter, SpriteRecipe, Vector4>>
    {
        ["rounded"] = Rounded,
        ["button"] = Button,
        ["panel"] = Panel,
        ["bubble"] = Bubble,
        ["circle"] = (p, s) => { p.Fill(q => Circle(q, Mid(p), Min(p) * 0.5f - 1f), s.Color); return default; },
        ["ring"] = (p, s) => { p.Fill(q => MathF.Abs(Circle(q, Mid(p), Min(p) * 0.42f)) - Min(p) * 0.07f, s.Color); return default; },
        ["star"] = StarShape,
        ["heart"] = Heart,
        ["gem"] = Gem,
        ["close"] = Close,
        ["check"] = Check,
        ["plus"] = Plus,
        ["arrow"] = Arrow,
        ["lock"] = Lock,
        ["clock"] = Clock,
        ["video"] = Video,
        ["gift"] = Gift,
        ["finger"] = Finger,
        ["tile"] = Tile,
        ["head"] = Head,
        ["placeholder"] = Placeholder,
    }, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Must stay below Painters: static fields are initialised in textual order, and this copies
    /// the table's keys before Register can add to them. Kinds registered later are therefore
    /// absent here and stay replaceable.
    /// </summary>
    private static readonly HashSet<string> BuiltIn = new(Painters.Keys, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A concurrent dictionary's Keys is a snapshot in no defined order, holding built-in and
    /// registered kinds alike; later registrations don't show up in a sequence already taken.
    /// </summary>
    public static IEnumerable<string> Kinds => Painters.Keys;

    /// <summary>
    /// Ignores case, like the table itself; a null shape throws.
    /// </summary>
    public static bool IsKnown(string shape) => Painters.ContainsKey(shape);

    /// <summary>
    /// Adds a shape kind of the application's own (its food, its money): the painter draws into the recipe's size and
    /// returns the nine-slice border it wants. Registering the same kind again replaces it; the kit's kinds cannot be replaced.
    /// </summary>
    public static void Register(string kind, Func<ShapePainter, SpriteRecipe, Vector4> paint)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(kind);
        ArgumentNullException.ThrowIfNull(paint);
        // The test ignores case too, so "BUTTON" is refused just as "button" is.
        if (BuiltIn.Contains(kind)) throw new InvalidOperationException($"The shape kind '{kind}' belongs to the UI kit and cannot be replaced.");
        Painters[kind] = paint;
    }

    /// <summary>Paints a recipe; an unknown shape kind paints the placeholder.</summary>
    public static Sprite Paint(string name, SpriteRecipe recipe)
    {
        // A zero or negative size becomes 1 and 5000 becomes 1024. Painters must take their size
        // from the ShapePainter, since the recipe still holds the unclamped numbers.
        int w = Math.Clamp(recipe.Width, 1, MaxSize), h = Math.Clamp(recipe.Height, 1, MaxSize);
        var painter = new ShapePainter(w, h);
        var paint = Painters.GetValueOrDefault(recipe.Shape) ?? Placeholder;
        var border = paint(painter, recipe);
        // A zero border in the recipe means "use the painter's own"; any other value replaces all
        // four sides at once.
        if (recipe.Border != Vector4.Zero) border = recipe.Border;
        var tex = new UITexture(name, w, h, painter.Pixels);
        return new Sprite(name, tex, border);
    }

    /// <summary>
    /// The canvas centre, and also its half-size, which is why Rounded passes it twice to Box: once
    /// as centre, once as half extents.
    /// </summary>
    private static Vector2 Mid(ShapePainter p) => new(p.Width * 0.5f, p.Height * 0.5f);

    /// <summary>
    /// The shorter side. Icons scale by it, so they keep their proportions on a canvas that isn't
    /// square.
    /// </summary>
    private static float Min(ShapePainter p) => MathF.Min(p.Width, p.Height);

    /// <summary>
    /// The recipe's second colour wins; without one, the main colour is shaded by k, where a
    /// smaller k gives a darker result.
    /// </summary>
    private static Color Second(SpriteRecipe s, float k = 0.7f) => s.Color2 ?? Shade(s.Color, k);

    /// <summary>
    /// The radius comes from SpriteRegistry and doesn't shrink with the canvas. The border equals
    /// it on all sides, so the curved corners stay out of the stretched middle.
    /// </summary>
    private static Vector4 Rounded(ShapePainter p, SpriteRecipe s)
    {
        float r = SpriteRegistry.RoundedRadius;
        p.Fill(q => Box(q, Mid(p), Mid(p), r), s.Color);
        return new Vector4(r);
    }

    // A raised rounded button: darker outline, a deeper lower lip, a soft highlight on top.
    private static Vector4 Button(ShapePainter p, SpriteRecipe s)
    {
        float r = MathF.Min(28f, Min(p) * 0.3f);
        var mid = Mid(p);
        var half = mid - new Vector2(1f);
        // Three boxes, each smaller and set higher than the last, build the raised look. At 100
        // pixels high they span 1 to 99, 4 to 90 and 4 to 84, which leaves a thin rim on top, a
        // lip from 84 to 90 and a thick dark edge below.
        p.Fill(q => Box(q, mid, half, r), Shade(s.Color, 0.55f));
        p.Fill(q => Box(q, mid - new Vector2(0f, 3f), half - new Vector2(4f, 6f), r - 3f), Shade(s.Color, 0.82f));
        p.Fill(q => Box(q, mid - new Vector2(0f, 6f), half - new Vector2(5f, 9f), r - 4f), s.Color);
        // The highlight's radius equals its half height, giving round ends, and its half width
        // stops r short of the sides to keep clear of the corners. It is translucent, so it has to
        // come after the face.
        p.Fill(q => Box(q, new Vector2(mid.X, p.Height * 0.2f), new Vector2(half.X - r, p.Height * 0.04f), p.Height * 0.04f), new Color(255, 255, 255, 50));
        // The border must hold the corner and the rim. With a shorter side of 100, r is 28 and the
        // result is 34, 37, 34, 34.
        float b = r + 6f;
        return new Vector4(b, b + 3f, b, b);
    }

    /// <summary>
    /// The border is the corner radius plus 6, for the 1 pixel inset and the 5 pixel outline. With
    /// a shorter side of 100, r is 30 and the border 36.
    /// </summary>
    private static Vector4 Panel(ShapePainter p, SpriteRecipe s)
    {
        float r = MathF.Min(36f, Min(p) * 0.3f);
        var mid = Mid(p);
        p.FillOutlined(q => Box(q, mid, mid - new Vector2(1f), r), s.Color, Second(s, 0.6f), 5f);
        return new Vector4(r + 6f);
    }

    /// <summary>
    /// The tail takes the lowest 18% of the height and the body the rest. Taking the smaller of the
    /// two distances joins them, so one outline runs round both. At 100 by 100 the body ends at 80
    /// and the tail starts at 78; that overlap closes the seam. The zero border means the bubble
    /// isn't sliced.
    /// </summary>
    private static Vector4 Bubble(ShapePainter p, SpriteRecipe s)
    {
        float tail = p.Height * 0.18f;
        var body = new Vector2(p.Width * 0.5f, (p.Height - tail) * 0.5f);
        float r = MathF.Min(body.X, body.Y) * 0.45f;
        Span<Vector2> tri = stackalloc Vector2[] { new(p.Width * 0.42f, p.Height - tail - 4f), new(p.Width * 0.58f, p.Height - tail - 4f), new(p.Width * 0.5f, p.Height - 2f) };
        // A lambda can't capture a Span, so the points are copied to an array.
        var t = tri.ToArray();
        Func<Vector2, float> shape = q => MathF.Min(Box(q, body, body - new Vector2(2f), r), Polygon(q, t));
        p.FillOutlined(shape, s.Color, Second(s, 0.55f), 4f);
        return default;
    }

    private static Vector4 StarShape(ShapePainter p, SpriteRecipe s)
    {
        var c = Mid(p) + new Vector2(0f, Min(p) * 0.04f);
        float r = Min(p) * 0.5f - 3f;
        var star = Star(c, r, r * 0.48f);
        // Subtracting from a distance grows a shape and adding shrinks it: the dark star is 6% of
        // r larger and the coloured one 2% smaller, which leaves an even rim between them.
        p.Fill(q => Polygon(q, star) - r * 0.06f, Second(s, 0.55f));
        p.Fill(q => Polygon(q, star) + r * 0.02f, s.Color);
        var inner = Star(c - new Vector2(0f, r * 0.05f), r * 0.5f, r * 0.24f);
        p.Fill(q => Polygon(q, inner), Mix(s.Color, White, 0.35f));
        return default;
    }

    /// <summary>
    /// Two circles and a downward triangle, joined before outlining so that no inner edges are
    /// drawn. The circles sit 0.22 of the size off centre with radius 0.25, so they overlap in the
    /// middle.
    /// </summary>
    private static Vector4 Heart(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        var tri = new[] { new Vector2(c.X - u * 0.44f, c.Y - u * 0.05f), new Vector2(c.X + u * 0.44f, c.Y - u * 0.05f), new Vector2(c.X, c.Y + u * 0.42f) };
        Func<Vector2, float> f = q => MathF.Min(MathF.Min(Circle(q, c + new Vector2(-u * 0.22f, -u * 0.14f), u * 0.25f), Circle(q, c + new Vector2(u * 0.22f, -u * 0.14f), u * 0.25f)), Polygon(q, tri));
        p.FillOutlined(f, s.Color, Shade(s.Color, 0.55f), u * 0.05f);
        return default;
    }

    /// <summary>
    /// Points are fractions of width and height separately, so the gem stretches with its canvas.
    /// The second, smaller kite lies inside the first as a lit facet.
    /// </summary>
    private static Vector4 Gem(ShapePainter p, SpriteRecipe s)
    {
        float w = p.Width, h = p.Height;
        var v = new[] { new Vector2(w * 0.5f, h * 0.08f), new Vector2(w * 0.92f, h * 0.4f), new Vector2(w * 0.5f, h * 0.94f), new Vector2(w * 0.08f, h * 0.4f) };
        p.FillOutlined(q => Polygon(q, v), s.Color, Shade(s.Color, 0.5f), Min(p) * 0.05f);
        var hi = new[] { new Vector2(w * 0.5f, h * 0.16f), new Vector2(w * 0.78f, h * 0.4f), new Vector2(w * 0.5f, h * 0.46f), new Vector2(w * 0.24f, h * 0.4f) };
        p.Fill(q => Polygon(q, hi), Mix(s.Color, White, 0.45f));
        return default;
    }

    /// <summary>
    /// Takes its disc colour from Color2, or red without one; the main colour isn't read.
    /// </summary>
    private static Vector4 Close(ShapePainter p, SpriteRecipe s)
    {
        var c = Mid(p);
        float r = Min(p) * 0.5f - 2f;
        var red = s.Color2 ?? new Color(226, 64, 52, 255);
        p.Fill(q => Circle(q, c, r), Shade(red, 0.55f));
        // Raised by 2 and smaller by 4, this disc leaves 2 pixels of dark rim above and 6 below.
        // The cross is raised by the same 2 pixels to stay centred on it.
        p.Fill(q => Circle(q, c - new Vector2(0f, 2f), r - 4f), red);
        float k = r * 0.38f, t = r * 0.11f;
        p.Fill(q => MathF.Min(Segment(q, c + new Vector2(-k, -k - 2f), c + new Vector2(k, k - 2f), t), Segment(q, c + new Vector2(k, -k - 2f), c + new Vector2(-k, k - 2f), t)), White);
        return default;
    }

    /// <summary>
    /// Both strokes share the elbow point; move it in both or the tick comes apart.
    /// </summary>
    private static Vector4 Check(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        Func<Vector2, float> f = q => MathF.Min(Segment(q, c + new Vector2(-u * 0.3f, 0f), c + new Vector2(-u * 0.08f, u * 0.22f), u * 0.08f),
            Segment(q, c + new Vector2(-u * 0.08f, u * 0.22f), c + new Vector2(u * 0.32f, -u * 0.24f), u * 0.08f));
        p.FillOutlined(f, s.Color, Shade(s.Color, 0.5f), u * 0.03f);
        return default;
    }

    /// <summary>
    /// The same bar twice with its half extents swapped, joined so that the outline skips the
    /// crossing.
    /// </summary>
    private static Vector4 Plus(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        Func<Vector2, float> f = q => MathF.Min(Box(q, c, new Vector2(u * 0.38f, u * 0.11f), u * 0.05f), Box(q, c, new Vector2(u * 0.11f, u * 0.38f), u * 0.05f));
        p.FillOutlined(f, s.Color, Shade(s.Color, 0.5f), u * 0.04f);
        return default;
    }

    // Points right; rotate the element for other directions.
    private static Vector4 Arrow(ShapePainter p, SpriteRecipe s)
    {
        float w = p.Width, h = p.Height;
        // The points run round the outline in order; the pairs at 0.52 of the width are where
        // shaft meets head. Reordering them would make the edges cross.
        var v = new[] { new Vector2(w * 0.06f, h * 0.36f), new Vector2(w * 0.52f, h * 0.36f), new Vector2(w * 0.52f, h * 0.12f), new Vector2(w * 0.94f, h * 0.5f),
            new Vector2(w * 0.52f, h * 0.88f), new Vector2(w * 0.52f, h * 0.64f), new Vector2(w * 0.06f, h * 0.64f) };
        p.FillOutlined(q => Polygon(q, v), s.Color, Shade(s.Color, 0.5f), Min(p) * 0.04f);
        return default;
    }

    /// <summary>
    /// The shackle is a whole ring, so the body must be painted after it to hide the lower part,
    /// and the keyhole after the body.
    /// </summary>
    private static Vector4 Lock(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        p.Fill(q => MathF.Abs(Circle(q, c + new Vector2(0f, -u * 0.1f), u * 0.2f)) - u * 0.05f, Shade(s.Color, 0.6f));
        p.FillOutlined(q => Box(q, c + new Vector2(0f, u * 0.16f), new Vector2(u * 0.32f, u * 0.24f), u * 0.06f), s.Color, Shade(s.Color, 0.5f), u * 0.04f);
        p.Fill(q => Circle(q, c + new Vector2(0f, u * 0.14f), u * 0.06f), Shade(s.Color, 0.4f));
        return default;
    }

    /// <summary>
    /// The main colour goes to the rim and the face is white. The longer hand points up and the
    /// shorter one right, showing three o'clock.
    /// </summary>
    private static Vector4 Clock(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        p.FillOutlined(q => Circle(q, c, u * 0.46f), White, s.Color, u * 0.08f);
        p.Fill(q => MathF.Min(Segment(q, c, c + new Vector2(0f, -u * 0.26f), u * 0.04f), Segment(q, c, c + new Vector2(u * 0.18f, 0f), u * 0.04f)), Shade(s.Color, 0.6f));
        return default;
    }

    /// <summary>
    /// The plate and the play triangle follow width and height separately; just the corner radius
    /// and the outline use the shorter side.
    /// </summary>
    private static Vector4 Video(ShapePainter p, SpriteRecipe s)
    {
        float w = p.Width, h = p.Height;
        var mid = Mid(p);
        p.FillOutlined(q => Box(q, mid, new Vector2(w * 0.44f, h * 0.32f), Min(p) * 0.12f), s.Color, Shade(s.Color, 0.55f), Min(p) * 0.05f);
        var tri = new[] { new Vector2(w * 0.4f, h * 0.32f), new Vector2(w * 0.66f, h * 0.5f), new Vector2(w * 0.4f, h * 0.68f) };
        p.Fill(q => Polygon(q, tri), White);
        return default;
    }

    /// <summary>
    /// Painted from box to lid to ribbon to bow. The lid overlaps the top of the box, and the
    /// ribbon runs from just above the lid to the box's bottom edge, so it must follow both.
    /// </summary>
    private static Vector4 Gift(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        var ribbon = Second(s, 0.6f);
        p.FillOutlined(q => Box(q, c + new Vector2(0f, u * 0.12f), new Vector2(u * 0.38f, u * 0.3f), u * 0.05f), s.Color, Shade(s.Color, 0.55f), u * 0.04f);
        p.FillOutlined(q => Box(q, c + new Vector2(0f, -u * 0.2f), new Vector2(u * 0.44f, u * 0.1f), u * 0.04f), Mix(s.Color, White, 0.2f), Shade(s.Color, 0.55f), u * 0.04f);
        p.Fill(q => Box(q, c + new Vector2(0f, u * 0.04f), new Vector2(u * 0.07f, u * 0.38f), 0f), ribbon);
        p.Fill(q => MathF.Min(Circle(q, c + new Vector2(-u * 0.12f, -u * 0.36f), u * 0.09f), Circle(q, c + new Vector2(u * 0.12f, -u * 0.36f), u * 0.09f)), ribbon);
        return default;
    }

    // A pointing hand: palm, a long index finger up, knuckles.
    private static Vector4 Finger(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        // Finger, palm and side stroke overlap and are joined into one distance, so the outline
        // goes round the whole hand.
        Func<Vector2, float> f = q => MathF.Min(MathF.Min(
            Segment(q, c + new Vector2(-u * 0.08f, -u * 0.36f), c + new Vector2(-u * 0.08f, u * 0.05f), u * 0.09f),
            Box(q, c + new Vector2(u * 0.05f, u * 0.2f), new Vector2(u * 0.22f, u * 0.2f), u * 0.1f)),
            Segment(q, c + new Vector2(-u * 0.28f, u * 0.04f), c + new Vector2(-u * 0.16f, u * 0.16f), u * 0.07f));
        p.FillOutlined(f, s.Color, Shade(s.Color, 0.55f), u * 0.03f);
        return default;
    }

    // A generic icon: a rounded tile in the colour with a lighter disc, for rooms, machines, tasks and talents.
    private static Vector4 Tile(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        p.FillOutlined(q => Box(q, c, c - new Vector2(2f), u * 0.2f), s.Color, Shade(s.Color, 0.55f), u * 0.04f);
        // The factor 1.35 lightens the main colour when there is no second one.
        p.Fill(q => Circle(q, c, u * 0.26f), Second(s, 1.35f));
        p.Fill(q => Circle(q, c, u * 0.13f), s.Color);
        return default;
    }

    // A friendly face: skin disc, hair cap in the second colour, two eyes and a smile.
    private static Vector4 Head(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p) + new Vector2(0f, u * 0.04f);
        var hair = s.Color2 ?? new Color(70, 46, 36, 255);
        // Hair goes behind the face first, then again as a cap over the forehead; eyes and smile
        // come last.
        p.Fill(q => Circle(q, c - new Vector2(0f, u * 0.04f), u * 0.45f), hair);
        p.FillOutlined(q => Circle(q, c + new Vector2(0f, u * 0.04f), u * 0.38f), s.Color, Shade(s.Color, 0.7f), u * 0.02f);
        // The larger of two distances keeps just their overlap: here, the part of the disc above a
        // level line. At 100 by 100 that line is at y 38.
        p.Fill(q => MathF.Max(Circle(q, c - new Vector2(0f, u * 0.02f), u * 0.42f), q.Y - (c.Y - u * 0.16f)), hair);
        p.Fill(q => MathF.Min(Circle(q, c + new Vector2(-u * 0.14f, u * 0.04f), u * 0.045f), Circle(q, c + new Vector2(u * 0.14f, u * 0.04f), u * 0.045f)), new Color(40, 30, 30, 255));
        // The same cut keeps the bottom of a ring as the smile: at 100 by 100 the ring is centred
        // at y 64 and drawn from 68 down.
        p.Fill(q => MathF.Max(MathF.Abs(Circle(q, c + new Vector2(0f, u * 0.1f), u * 0.13f)) - u * 0.02f, (c.Y + u * 0.14f) - q.Y), new Color(150, 60, 50, 255));
        return default;
    }

    /// <summary>
    /// Serves both its own kind and unknown ones. It uses fixed greys and ignores the recipe's
    /// colours, so a missing shape looks the same whatever the recipe says.
    /// </summary>
    private static Vector4 Placeholder(ShapePainter p, SpriteRecipe s)
    {
        float u = Min(p);
        var c = Mid(p);
        var grey = new Color(170, 170, 176, 255);
        p.FillOutlined(q => Box(q, c, c - new Vector2(1f), u * 0.12f), new Color(225, 225, 230, 255), grey, u * 0.05f);
        float k = u * 0.22f;
        p.Fill(q => MathF.Min(Segment(q, c - new Vector2(k), c + new Vector2(k), u * 0.04f), Segment(q, c + new Vector2(k, -k), c + new Vector2(-k, k), u * 0.04f)), grey);
        return default;
    }
}
