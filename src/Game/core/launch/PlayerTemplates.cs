using System.Numerics;
using Color = Raylib_cs.Color;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// The character templates the scene loader places: "player" (the cook) and "playerdelivery" (the rider). Both
/// are short, big-headed figures on a capsule body that walk with a character controller on layer 6.
/// </summary>
public static class PlayerTemplates
{
    public const string Player = "player";
    public const string Rider = "playerdelivery";
    public const int PlayerLayer = PlayerLocator.PlayerLayer;

    /// <summary>Seconds of one walking loop (two steps) at the base speed.</summary>
    public const float WalkLoopSeconds = 0.36f;

    private static readonly Color Apron = new(250, 250, 245, 255);
    private static readonly Color Skin = new(255, 214, 178, 255);
    private static readonly Color Hat = new(220, 50, 40, 255);
    private static readonly Color Trousers = new(70, 66, 80, 255);
    private static readonly Color Charcoal = new(50, 48, 56, 255);
    private static readonly Color RiderJacket = new(255, 190, 40, 255);

    /// <summary>Registers both templates unless the scene already brought its own.</summary>
    public static void Register(World world)
    {
        if (!world.Templates.Has(Player)) world.Templates.Register(Player, static w => Build(w, Player, Apron, bike: false));
        if (!world.Templates.Has(Rider)) world.Templates.Register(Rider, static w => Build(w, Rider, RiderJacket, bike: true));
    }

    private static GameObject Build(World world, string name, Color shirt, bool bike)
    {
        var root = new GameObject(world, name, null) { Layer = PlayerLayer };
        var cc = root.AddComponent<CharacterController>();
        cc.Radius = 0.28f;
        cc.Height = 1.15f;
        cc.Center = new Vector3(0f, 0.575f, 0f);
        var limbs = HumanoidRig.Build(root);

        Part(limbs.Body!, PrimitiveShape.Capsule, shirt, new Vector3(0.42f, 0.46f, 0.34f), new Vector3(0f, 0.2f, 0f), shadow: true).ShadowRadius = 0.4f;
        Part(limbs.Head!, PrimitiveShape.Sphere, Skin, new Vector3(HumanoidRig.HeadSize * 1.25f), Vector3.Zero);
        Part(limbs.Head!, PrimitiveShape.Sphere, Charcoal, new Vector3(0.06f), new Vector3(-0.08f, 0.02f, 0.21f));
        Part(limbs.Head!, PrimitiveShape.Sphere, Charcoal, new Vector3(0.06f), new Vector3(0.08f, 0.02f, 0.21f));
        // The player's red cap with its brim forward tells the cook apart from staff.
        Part(limbs.Head!, PrimitiveShape.Sphere, Hat, new Vector3(0.46f, 0.26f, 0.46f), new Vector3(0f, 0.17f, 0f));
        Part(limbs.Head!, PrimitiveShape.Box, Hat, new Vector3(0.3f, 0.04f, 0.2f), new Vector3(0f, 0.14f, 0.24f));
        foreach (var arm in new[] { limbs.ArmL!, limbs.ArmR! })
            Part(arm, PrimitiveShape.Capsule, shirt, new Vector3(0.12f, HumanoidRig.ArmLength, 0.12f), new Vector3(0f, -HumanoidRig.ArmLength * 0.5f, 0f));
        foreach (var leg in new[] { limbs.LegL!, limbs.LegR! })
            Part(leg, PrimitiveShape.Capsule, Trousers, new Vector3(0.14f, HumanoidRig.LegLength, 0.14f), new Vector3(0f, -HumanoidRig.LegLength * 0.5f, 0f));
        if (bike)
        {
            var moto = new GameObject(world, "Moto", root.Transform);
            Part(moto.Transform, PrimitiveShape.Box, Hat, new Vector3(0.36f, 0.3f, 1.1f), new Vector3(0f, 0.35f, 0f), shadow: true);
            Part(moto.Transform, PrimitiveShape.Cylinder, Charcoal, new Vector3(0.36f, 0.1f, 0.36f), new Vector3(0f, 0.18f, 0.45f));
            Part(moto.Transform, PrimitiveShape.Cylinder, Charcoal, new Vector3(0.36f, 0.1f, 0.36f), new Vector3(0f, 0.18f, -0.45f));
        }

        var model = new GameObject(world, "Model_walk", root.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = Controller();
        root.AddComponent<HumanoidPose>().Animator = animator;
        root.AddComponent<PlayerController>();
        if (!bike) root.AddComponent<PlayerSpeedFromData>();
        return root;
    }

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("player").AddFloat("WalkFloat");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("An_idle", 2f, true), PoseMotion.Idle);
        // The cook covers 3 units a second on short legs: a brisk jog whose stride (about 1 unit a loop) keeps the
        // feet from sliding over the floor at that speed.
        var walk = layer.AddState("Walk", new AnimationClip("An_walk", WalkLoopSeconds, true), PoseMotion.Run);
        idle.AddTransition(walk, 0.12f).When("WalkFloat", AnimatorConditionMode.Greater, 0.1f);
        walk.AddTransition(idle, 0.12f).When("WalkFloat", AnimatorConditionMode.Less, 0.1f);
        return c;
    }

    private static MeshRenderer Part(Transform parent, PrimitiveShape shape, Color color, Vector3 size, Vector3 localPos, bool shadow = false)
    {
        var go = new GameObject(parent.GameObject.World, shape.ToString(), parent);
        go.Transform.LocalPosition = localPos;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size;
        r.CastShadow = shadow;
        return r;
    }
}
