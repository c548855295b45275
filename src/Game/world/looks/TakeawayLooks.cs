using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>
/// The takeaway corner's own shapes beside the printer's station look: pack tables, the countdown board, the
/// printed slip and the walk-in counter with its paper bags. Same station space as <see cref="StationLooks"/>:
/// centred footprint, front +Z, floor y = 0.
/// </summary>
public static class TakeawayLooks
{
    public const string FirstBox = "_packBoxPoins";
    public const string CountdownBar = "_cdBar";
    public const string PackPoint = "_packPoint";
    public const string PackingPoint = "_packingPoint";
    public const string PackingSpawnPoint = "_packingSpawnPoint";
    public const string Show = "_show";

    public const float TableHeight = 0.8f;

    /// <summary>Kraft paper of the bags.</summary>
    public static readonly Color Kraft = new(196, 150, 98, 255);

    /// <summary>
    /// A low packing table with a red rim; boxes line up from "_packBoxPoins" near its right end towards the left,
    /// <paramref name="spacing"/> apart.
    /// </summary>
    public static void PackTable(GameObject parent, float width, float depth, float spacing)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var pen = new LookPen(parent, false);
        pen.Box(Palette.Cream, new Vector3(width, 0.06f, depth), new Vector3(0f, TableHeight - 0.03f, 0f), shadow: true);
        pen.Box(Palette.Lantern, new Vector3(width + 0.02f, 0.05f, depth + 0.02f), new Vector3(0f, TableHeight - 0.08f, 0f));
        pen.Legs(Palette.DarkWood, width, depth, TableHeight - 0.06f);
        // A sign of a box on the front so the table reads as the takeaway shelf.
        pen.Box(Palette.White, new Vector3(0.22f, 0.14f, 0.01f), new Vector3(0f, TableHeight - 0.25f, depth * 0.5f + 0.01f));
        pen.Box(Palette.Lantern, new Vector3(0.22f, 0.03f, 0.012f), new Vector3(0f, TableHeight - 0.22f, depth * 0.5f + 0.012f));
        float first = Math.Min(width * 0.5f - 0.2f, spacing * 2f);
        pen.Anchor(FirstBox, new Vector3(first, TableHeight, 0f));
    }

    /// <summary>
    /// The board over the printer that counts down to the next print: a dark face with a green bar
    /// "_cdBar" whose x scale is the share of the wait still to go (its own shapes, shown and hidden).
    /// </summary>
    public static GameObject CountdownBoard(GameObject parent, string name, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.LocalPosition = at;
        go.AddComponent<DynamicLook>();
        var pen = new LookPen(go, false);
        pen.Box(Palette.Black, new Vector3(0.62f, 0.2f, 0.04f), Vector3.Zero);
        pen.Box(Palette.Steel, new Vector3(0.04f, 0.3f, 0.04f), new Vector3(0f, -0.24f, -0.01f));
        var bar = pen.Part(CountdownBar, new Vector3(-0.26f, 0f, 0.025f), Vector3.Zero);
        // The bar grows from its left end, so its shapes sit to the right of its origin.
        bar.Glow(PrimitiveShape.Box, Palette.Leaf, new Vector3(0.52f, 0.08f, 0.01f), new Vector3(0.26f, 0f, 0f));
        pen.Glow(PrimitiveShape.Sphere, Palette.LanternGlow, new Vector3(0.05f, 0.05f, 0.05f), new Vector3(0.28f, 0.06f, 0.03f));
        return go;
    }

    /// <summary>The slip that hangs out of the printer while a print is open (its own shapes, shown and hidden).</summary>
    public static GameObject PrintedSlip(GameObject parent, string name, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(parent.World, name, parent.Transform);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = new Vector3(-30f, 0f, 0f);
        go.AddComponent<DynamicLook>();
        var pen = new LookPen(go, false);
        pen.Box(LookColors.Paper, new Vector3(0.2f, 0.3f, 0.008f), new Vector3(0f, 0.15f, 0f));
        for (int i = 0; i < 4; i++)
            pen.Box(Palette.Charcoal, new Vector3(i == 3 ? 0.08f : 0.14f, 0.012f, 0.004f), new Vector3(i == 3 ? 0.03f : 0f, 0.25f - i * 0.05f, 0.006f));
        return go;
    }

    /// <summary>A paper takeaway bag with rope handles, standing on y = 0.</summary>
    public static void Bag(GameObject parent, Vector3 at, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var pen = new LookPen(parent, false);
        pen.Box(Kraft, new Vector3(0.22f, 0.26f, 0.13f) * scale, at + new Vector3(0f, 0.13f, 0f) * scale);
        pen.Box(Palette.DarkWood, new Vector3(0.23f, 0.03f, 0.14f) * scale, at + new Vector3(0f, 0.24f, 0f) * scale);
        pen.Box(Palette.Lantern, new Vector3(0.1f, 0.08f, 0.005f) * scale, at + new Vector3(0f, 0.13f, 0.066f) * scale);
        pen.Box(Palette.DarkWood, new Vector3(0.015f, 0.09f, 0.015f) * scale, at + new Vector3(-0.05f, 0.3f, 0f) * scale);
        pen.Box(Palette.DarkWood, new Vector3(0.015f, 0.09f, 0.015f) * scale, at + new Vector3(0.05f, 0.3f, 0f) * scale);
        pen.Box(Palette.DarkWood, new Vector3(0.115f, 0.015f, 0.015f) * scale, at + new Vector3(0f, 0.345f, 0f) * scale);
    }

    /// <summary>
    /// The walk-in takeaway counter: a counter with a row of paper bags, a box stack "_show" at the back, food
    /// packed at "_packingPoint" (boxes appear at "_packingSpawnPoint") and handed out at "_packPoint" in front;
    /// "_moneySpawner" beside it, "StandPoint" behind, where the server stands.
    /// </summary>
    public static void WalkInCounter(GameObject parent, float width, float depth)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var pen = new LookPen(parent, false);
        pen.Box(Palette.Wood, new Vector3(width, 0.86f, depth), new Vector3(0f, 0.43f, 0f), shadow: true);
        pen.Box(Palette.Cream, new Vector3(width + 0.04f, 0.06f, depth + 0.04f), new Vector3(0f, 0.89f, 0f));
        pen.Box(Kraft, new Vector3(width + 0.01f, 0.12f, 0.02f), new Vector3(0f, 0.62f, depth * 0.5f + 0.01f));
        for (int i = 0; i < 3; i++) Bag(parent, new Vector3(-width * 0.3f + i * 0.26f, 0.92f, -depth * 0.2f), 0.9f);
        var show = pen.Part(Show, new Vector3(width * 0.3f, 0.92f, -depth * 0.25f), Vector3.Zero);
        show.Target.AddComponent<DynamicLook>();
        for (int k = 0; k < 3; k++) show.Box(Palette.White, new Vector3(0.3f, 0.1f, 0.24f), new Vector3(0f, 0.05f + k * 0.11f, 0f));
        pen.Anchor(PackingPoint, new Vector3(width * 0.1f, 0.92f, depth * 0.15f));
        pen.Anchor(PackingSpawnPoint, new Vector3(width * 0.1f, 0.92f, depth * 0.15f));
        pen.Anchor(PackPoint, new Vector3(0f, 0.92f, depth * 0.5f));
        pen.Anchor(StationLooks.MoneySpawner, new Vector3(width * 0.5f + 0.6f, 0f, 0.2f));
        pen.Anchor(StationLooks.StandPoint, new Vector3(0f, 0f, -depth * 0.5f - 0.55f), 0f);
        pen.Anchor("_emptyUI", new Vector3(width * 0.3f, 1.6f, -depth * 0.25f));
    }
}
