using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Animation;

/// <summary>
/// The limb hierarchy of a low-poly character, about 1.1 units tall with a big head: "Body" (pivot at
/// the hips, torso above it) carrying "Head" and the two arms (pivots at the shoulders, hanging down,
/// each with a "Hand" point at its end), and the two legs (pivots at the hips, hanging down).
/// Meshes are hung on these transforms by whoever builds the character; <see cref="HumanoidPose"/>
/// turns them.
/// </summary>
public static class HumanoidRig
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";
    public const string LegL = "LegL";
    public const string LegR = "LegR";
    public const string HandL = "HandL";
    public const string HandR = "HandR";

    public const float HipHeight = 0.35f;
    public const float TorsoHeight = 0.4f;
    public const float HeadSize = 0.36f;
    public const float ArmLength = 0.32f;
    public const float LegLength = 0.35f;
    public const float ShoulderHalfWidth = 0.2f;
    public const float HipHalfWidth = 0.09f;

    /// <summary>Adds the limb transforms under <paramref name="root"/> (the character's feet) and returns them.</summary>
    public static HumanoidLimbs Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var world = root.World;
        var body = Child(world, Body, root.Transform, new Vector3(0, HipHeight, 0));
        var head = Child(world, Head, body, new Vector3(0, TorsoHeight + HeadSize * 0.5f, 0));
        var armL = Child(world, ArmL, body, new Vector3(-ShoulderHalfWidth, TorsoHeight * 0.9f, 0));
        var armR = Child(world, ArmR, body, new Vector3(ShoulderHalfWidth, TorsoHeight * 0.9f, 0));
        Child(world, HandL, armL, new Vector3(0, -ArmLength, 0));
        Child(world, HandR, armR, new Vector3(0, -ArmLength, 0));
        var legL = Child(world, LegL, root.Transform, new Vector3(-HipHalfWidth, HipHeight, 0));
        var legR = Child(world, LegR, root.Transform, new Vector3(HipHalfWidth, HipHeight, 0));
        return new HumanoidLimbs(body, head, armL, armR, legL, legR);
    }

    /// <summary>Finds the limbs by name anywhere below <paramref name="root"/>; missing ones are null.</summary>
    public static HumanoidLimbs Find(Transform root) => new(
        root.FindDeep(Body), root.FindDeep(Head), root.FindDeep(ArmL), root.FindDeep(ArmR), root.FindDeep(LegL), root.FindDeep(LegR));

    private static Transform Child(World world, string name, Transform parent, Vector3 localPosition)
    {
        var t = new GameObject(world, name, parent).Transform;
        t.LocalPosition = localPosition;
        return t;
    }
}

public readonly record struct HumanoidLimbs(Transform? Body, Transform? Head, Transform? ArmL, Transform? ArmR, Transform? LegL, Transform? LegR);
