using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.AI.Worker.Delivery;

/// <summary>
/// The delivery car's look, built around its driver: a chunky yellow van with an open cargo bed at the back (where
/// the boxes land), a cabin, four dark wheels and a red roof lamp, all primitives.
/// </summary>
public static class DeliveryCar
{
    public const string BackPointName = "_carBackPoint";
    public const string CarName = "Car";

    public static readonly Color Paint = new(250, 196, 48, 255);
    public static readonly Color Glass = new(150, 200, 230, 255);
    public static readonly Color Tyre = new(40, 40, 46, 255);
    public static readonly Color Lamp = new(225, 60, 45, 255);

    /// <summary>Builds the car under <paramref name="root"/>; returns its animator and the boxes' landing point.</summary>
    public static (Animator animator, Transform backPoint) Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var world = root.World;
        var car = new GameObject(world, CarName, root.Transform);
        Part(car, PrimitiveShape.Box, Paint, new Vector3(1.3f, 0.5f, 2.4f), new Vector3(0f, 0.45f, 0f)).CastShadow = true;
        Part(car, PrimitiveShape.Box, Paint, new Vector3(1.2f, 0.55f, 0.9f), new Vector3(0f, 0.95f, 0.6f));
        Part(car, PrimitiveShape.Box, Glass, new Vector3(1.1f, 0.35f, 0.05f), new Vector3(0f, 1.0f, 1.06f));
        Part(car, PrimitiveShape.Sphere, Lamp, new Vector3(0.18f), new Vector3(0f, 1.3f, 0.6f));
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.62f : 0.62f;
            float z = i < 2 ? 0.8f : -0.8f;
            var wheel = Part(car, PrimitiveShape.Cylinder, Tyre, new Vector3(0.45f, 0.2f, 0.45f), Vector3.Zero);
            wheel.Transform.LocalPosition = new Vector3(x, 0.22f, z);
            wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        var back = new GameObject(world, BackPointName, car.Transform).Transform;
        back.LocalPosition = new Vector3(0f, 0.8f, -0.8f);
        var animator = car.AddComponent<Animator>();
        return (animator, back);
    }

    private static MeshRenderer Part(GameObject parent, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset)
    {
        var go = new GameObject(parent.World, shape.ToString(), parent.Transform);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size;
        r.Offset = offset;
        return r;
    }
}
