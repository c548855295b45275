using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>The takeaway corner's delivery scooter: two wheels, a red body, a seat and a box on the back; nose along +Z.</summary>
public static class MotorbikeLooks
{
    public const float Length = 1.6f;
    public const float Width = 0.55f;

    private static readonly Color Body = new(214, 58, 48, 255);

    public static void Build(GameObject bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        bike.AddComponent<DynamicLook>();
        var pen = new LookPen(bike, ghost: false);
        // Wheels lie on their side: a flat cylinder turned about Z.
        var front = pen.Part("frontWheel", new Vector3(0f, 0.26f, 0.55f), new Vector3(0f, 0f, 90f));
        front.Cyl(Palette.Black, new Vector3(0.52f, 0.14f, 0.52f), Vector3.Zero, shadow: true);
        var back = pen.Part("backWheel", new Vector3(0f, 0.26f, -0.55f), new Vector3(0f, 0f, 90f));
        back.Cyl(Palette.Black, new Vector3(0.52f, 0.14f, 0.52f), Vector3.Zero, shadow: true);
        pen.Box(Body, new Vector3(0.36f, 0.22f, 1.1f), new Vector3(0f, 0.42f, 0f), shadow: true);
        pen.Box(Body, new Vector3(0.42f, 0.7f, 0.2f), new Vector3(0f, 0.66f, 0.5f));
        pen.Box(Palette.Charcoal, new Vector3(0.34f, 0.1f, 0.5f), new Vector3(0f, 0.6f, -0.2f));
        pen.Cyl(Palette.Steel, new Vector3(0.05f, 0.62f, 0.05f), new Vector3(0f, 1.05f, 0.55f));
        pen.Box(Palette.Steel, new Vector3(0.62f, 0.05f, 0.05f), new Vector3(0f, 1.05f, 0.55f));
        pen.Ball(LookColors.Gold, new Vector3(0.16f, 0.12f, 0.06f), new Vector3(0f, 0.86f, 0.61f));
        // The delivery box on the carrier.
        pen.Box(LookColors.Paper, new Vector3(0.5f, 0.42f, 0.46f), new Vector3(0f, 0.9f, -0.5f), shadow: true);
        pen.Box(Body, new Vector3(0.52f, 0.08f, 0.48f), new Vector3(0f, 1.1f, -0.5f));
    }
}
