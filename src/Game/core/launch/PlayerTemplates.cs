/*
 * Builds the cook and the rider from code, out of primitive meshes, anchor objects, hand
 * inventories and components. Register stores one builder per name, and the scene loader calls it
 * just before it instantiates both names. Each builder first calls Body for the parts the two
 * share (collider, limbs, chest anchor and animator) and then adds its own equipment. Component
 * order matters there: the movement controller goes on before the actor that drives it. Both
 * characters use one animator controller, built once when the class initialises, so a change to it
 * reaches both.
 */
using System.Numerics;
using Color = Raylib_cs.Color;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// The character templates the scene loader places: "player" (the cook) and "playerdelivery" (the rider). Both
/// are short, big-headed figures on a capsule body that walk with a character controller on layer 6. The cook has
/// a hand for every food family, its tools and the put-down button; the rider its motorbike and box stack.
/// </summary>
public static class PlayerTemplates
{
    /// <summary>
    /// The two names serve both as template keys and as the names of the root objects that Body
    /// creates.
    /// </summary>
    public const string Player = "player";
    public const string Rider = "playerdelivery";
    /// <summary>
    /// Taken from PlayerLocator so that the layer given to the bodies and the layer used there
    /// cannot drift apart.
    /// </summary>
    public const int PlayerLayer = PlayerLocator.PlayerLayer;
    public const string ChestPoint = "ChestPoint";

    /// <summary>The tag of the cook's body, the object that carries its collider: world triggers tell the player by it.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Seconds of one walking loop (two steps) at the base speed.</summary>
    public const float WalkLoopSeconds = 0.36f;

    /// <summary>The rider's base speed on the motorbike; off it, half of that.</summary>
    public const float RiderSpeed = 6f;

    /// <summary>Capacities the record does not set: supply boxes, roasts, drinks, seafood.</summary>
    public const int SupplyCapacity = 1;
    public const int RoastCapacity = 1;
    public const int DrinkCapacity = 4;
    public const int SeaFoodCapacity = 2;

    /// <summary>
    /// The fourth number is alpha; in this palette only Dust is translucent.
    /// </summary>
    private static readonly Color Apron = new(250, 250, 245, 255);
    private static readonly Color Skin = new(255, 214, 178, 255);
    private static readonly Color Hat = new(220, 50, 40, 255);
    private static readonly Color Trousers = new(70, 66, 80, 255);
    private static readonly Color Charcoal = new(50, 48, 56, 255);
    private static readonly Color RiderJacket = new(255, 190, 40, 255);
    private static readonly Color Steel = new(190, 194, 200, 255);
    private static readonly Color Wood = new(160, 100, 50, 255);
    private static readonly Color Cash = new(120, 200, 90, 255);
    private static readonly Color Gold = new(255, 210, 60, 255);
    private static readonly Color Dust = new(200, 190, 170, 160);

    /// <summary>
    /// Built during static initialisation, so BuildController must not read a static field declared
    /// below this one.
    /// </summary>
    private static readonly AnimatorController CharacterController_ = BuildController();

    /// <summary>Registers both templates unless the scene already brought its own.</summary>
    public static void Register(World world)
    {
        // The check runs per name, so a scene can replace one character and still get the other
        // from here. A second call finds both names taken and changes nothing.
        if (!world.Templates.Has(Player)) world.Templates.Register(Player, static w => BuildPlayer(w));
        if (!world.Templates.Has(Rider)) world.Templates.Register(Rider, static w => BuildRider(w));
    }

    /// <summary>The animator of both characters: the workers' vocabulary plus singing and riding.</summary>
    public static AnimatorController Controller => CharacterController_;

    private static GameObject BuildPlayer(World world)
    {
        var (root, chest) = Body(world, Player, Apron);
        // The tag goes on the root because Body puts the CharacterController there. The rider gets
        // no such tag here.
        root.Tag = PlayerTag;
        // The head must exist because parts are attached to it at once, hence the forced lookup.
        // It relies on Body having built the rig under this name.
        var head = root.Transform.FindDeep(HumanoidRig.Head)!;
        // The player's red cap with its brim forward tells the cook apart from staff.
        Part(head, PrimitiveShape.Sphere, Hat, new Vector3(0.46f, 0.26f, 0.46f), new Vector3(0f, 0.17f, 0f));
        // The brim sits at positive Z, the same side as the eyes in Body: local +Z is the figure's
        // front.
        Part(head, PrimitiveShape.Box, Hat, new Vector3(0.3f, 0.04f, 0.2f), new Vector3(0f, 0.14f, 0.24f));
        var handL = root.Transform.FindDeep(HumanoidRig.HandL);
        var handR = root.Transform.FindDeep(HumanoidRig.HandR);

        // Hands in the order the actor lists them: supply, cooked, drinks, then the line hands.
        var supply = root.AddComponent<LineSupplyHandInventory>();
        supply._handInventoryType = HandInventoryType.Supply;
        supply._layoutPoint = chest;
        supply._maxCount = SupplyCapacity;
        var cooked = root.AddComponent<CookFoodHandInventory>();
        cooked._handInventoryType = HandInventoryType.CookedKebabs;
        cooked._maxCount = 3;
        cooked.leftHandPoint = handL;
        cooked._rightHandPoint = handR;
        var drinks = root.AddComponent<WineFoodHandInventory>();
        drinks._handInventoryType = HandInventoryType.Wine;
        drinks._maxCount = DrinkCapacity;
        drinks._handPoint = handR;
        // Raw kebabs get a sideways interval of 0.06 along X; the other three line hands get an
        // upward one of 0.12 along Y.
        Line(root, HandInventoryType.RawKebabs, chest, 3, new Vector3(0.06f, 0f, 0f));
        Line(root, HandInventoryType.BigFood, chest, RoastCapacity, new Vector3(0f, 0.12f, 0f));
        Line(root, HandInventoryType.TinfoilFood, chest, 3, new Vector3(0f, 0.12f, 0f));
        Line(root, HandInventoryType.SeadFood, chest, SeaFoodCapacity, new Vector3(0f, 0.12f, 0f));

        // The two discs share one centre and differ in size. The smaller starts visible and the
        // larger hidden, and the actor receives both below.
        var shadowOut = Decal(root.Transform, "ShadowOut", new Vector3(0.6f, 0.01f, 0.6f), true);
        var shadowIn = Decal(root.Transform, "ShadowIn", new Vector3(0.9f, 0.01f, 0.9f), false);

        // The controller comes first so that the actor's creation finds it and sets its speed.
        root.AddComponent<PlayerController>();
        // The fields below are filled only after AddComponent returns, so code that runs while the
        // actor is being created cannot use them yet.
        var player = root.AddComponent<InteractivePlayer>();
        player._condiment = ActorBodies.Tool(handR, "Condiment", PrimitiveShape.Cylinder, new Color(200, 60, 40, 255), new Vector3(0.05f, 0.1f, 0.05f));
        player._fork = ActorBodies.Tool(handR, "Fork", PrimitiveShape.Box, Steel, new Vector3(0.03f, 0.03f, 0.7f));
        // The fork's own transform doubles as its point; it stays null if no fork was made.
        player._forkPoint = player._fork?.Transform;
        player._knife = ActorBodies.Knife(handR, withChild: true);
        player._pots = ActorBodies.Pots(chest);
        player._guitar = ActorBodies.Tool(chest, "Guitar", PrimitiveShape.Box, Wood, new Vector3(0.5f, 0.18f, 0.06f));
        player._moneySFX = Effect(root.Transform, "MoneySFX", Cash);
        player._goldSFX = Effect(root.Transform, "GoldSFX", Gold);
        player._soundSFX = Effect(root.Transform, "SoundSFX", new Color(120, 160, 255, 200));
        player._dishclothInHand = ActorBodies.Tool(handR, "Dishcloth", PrimitiveShape.Box, new Color(120, 180, 220, 255), new Vector3(0.12f, 0.02f, 0.12f))?.Transform;
        player._shadowOut = shadowOut;
        player._shadowIn = shadowIn;
        root.AddComponent<PutDownTool>();
        return root;
    }

    private static GameObject BuildRider(World world)
    {
        var (root, chest) = Body(world, Rider, RiderJacket);
        // The frame and wheels hang under this one object, so moving or hiding it takes the whole
        // motorbike along and leaves the rider's figure alone.
        var moto = new GameObject(world, "Moto", root.Transform);
        Part(moto.Transform, PrimitiveShape.Box, Hat, new Vector3(0.36f, 0.3f, 1.1f), new Vector3(0f, 0.35f, 0f), shadow: true);
        Part(moto.Transform, PrimitiveShape.Cylinder, Charcoal, new Vector3(0.36f, 0.1f, 0.36f), new Vector3(0f, 0.18f, 0.45f));
        Part(moto.Transform, PrimitiveShape.Cylinder, Charcoal, new Vector3(0.36f, 0.1f, 0.36f), new Vector3(0f, 0.18f, -0.45f));
        var boxStart = new GameObject(world, "BoxStartPoint", root.Transform).Transform;
        boxStart.LocalPosition = new Vector3(0f, 1f, 0.3f);
        var dust = Effect(root.Transform, "FootVFX", Dust);
        // Replaces the over-the-head height set by Effect: dust belongs near the floor, slightly
        // behind the rider.
        dust.Transform.LocalPosition = new Vector3(0f, 0.05f, -0.2f);

        var boxes = root.AddComponent<LineBoxHandInventory>();
        boxes._layoutPoint = chest;
        // Uses the delivery's own constant so that the hand holds exactly one trip's boxes.
        boxes._maxCount = PlayerDelivery.TripBoxes;
        root.AddComponent<TakeawayTaskController>();
        // The rider's base speed is the constant above, set before its actor is added; the cook's
        // comes from its actor.
        root.AddComponent<PlayerController>().SetMoveSpeedBase(RiderSpeed);
        var rider = root.AddComponent<PlayerDelivery>();
        rider._moto = moto.Transform;
        rider._boxStartPoint = boxStart;
        rider._footVFX = dust;
        return root;
    }

    private static (GameObject Root, Transform Chest) Body(World world, string name, Color shirt)
    {
        var root = new GameObject(world, name, null) { Layer = PlayerLayer };
        var cc = root.AddComponent<CharacterController>();
        cc.Radius = 0.28f;
        cc.Height = 1.15f;
        // Half the height: 1.15 / 2 = 0.575 puts the capsule's lower end at the root's origin, so
        // a spawn position is a point on the floor. Change the centre together with the height.
        cc.Center = new Vector3(0f, 0.575f, 0f);
        var limbs = HumanoidRig.Build(root);

        // The torso alone casts the figure's shadow; Part returns the renderer so that its radius
        // can be set here.
        Part(limbs.Body!, PrimitiveShape.Capsule, shirt, new Vector3(0.42f, 0.46f, 0.34f), new Vector3(0f, 0.2f, 0f), shadow: true).ShadowRadius = 0.4f;
        // The head scales with HeadSize, but the eyes and the cook's cap use fixed offsets and
        // need adjusting if that size changes.
        Part(limbs.Head!, PrimitiveShape.Sphere, Skin, new Vector3(HumanoidRig.HeadSize * 1.25f), Vector3.Zero);
        Part(limbs.Head!, PrimitiveShape.Sphere, Charcoal, new Vector3(0.06f), new Vector3(-0.08f, 0.02f, 0.21f));
        Part(limbs.Head!, PrimitiveShape.Sphere, Charcoal, new Vector3(0.06f), new Vector3(0.08f, 0.02f, 0.21f));
        // Each limb mesh is shifted down by half its length, so its top end meets the joint and a
        // rotation swings it from the shoulder or hip.
        foreach (var arm in new[] { limbs.ArmL!, limbs.ArmR! })
            Part(arm, PrimitiveShape.Capsule, shirt, new Vector3(0.12f, HumanoidRig.ArmLength, 0.12f), new Vector3(0f, -HumanoidRig.ArmLength * 0.5f, 0f));
        foreach (var leg in new[] { limbs.LegL!, limbs.LegR! })
            Part(leg, PrimitiveShape.Capsule, Trousers, new Vector3(0.14f, HumanoidRig.LegLength, 0.14f), new Vector3(0f, -HumanoidRig.LegLength * 0.5f, 0f));
        // A child of the body, so carried goods follow its movement. At 0.32 forward it clears the
        // torso, whose half depth is 0.34 / 2 = 0.17.
        var chest = new GameObject(world, ChestPoint, limbs.Body!).Transform;
        chest.LocalPosition = new Vector3(0f, 0.22f, 0.32f);

        // Holds only the Animator, no mesh; HumanoidPose on the root is given this Animator to
        // work from.
        var model = new GameObject(world, "Model_walk", root.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = CharacterController_;
        root.AddComponent<HumanoidPose>().Animator = animator;
        return (root, chest);
    }

    private static AnimatorController BuildController()
    {
        // The singing parameter is declared first because the Sing state below is tied to it by
        // name.
        var c = ActorAnimators.NewController("player").AddBool(InteractivePlayer.SingParameter);
        // The cook covers 3 units a second on short legs: a brisk jog whose stride (about 1 unit a loop) keeps the
        // feet from sliding over the floor at that speed.
        var idle = ActorAnimators.AddBaseLayer(c, WalkLoopSeconds, PoseMotion.Run, out var layer);
        ActorAnimators.AddWork(layer, idle, "Sing", new AnimationClip("An_player_sing", 1f, true), PoseMotion.Sing, InteractivePlayer.SingParameter, null);
        ActorAnimators.AddHandLayers(c);
        // The ride layer has a pose motion but no clip. The cook carries it too, since the
        // controller is shared.
        c.AddLayer(PlayerDelivery.RideLayer).AddState("Ride", null, PoseMotion.Ride);
        return c;
    }

    /// <summary>
    /// Each call adds another component of the same class to the root, so code that wants a
    /// particular hand must tell them apart by their type field.
    /// </summary>
    private static void Line(GameObject root, HandInventoryType type, Transform chest, int capacity, Vector3 interval)
    {
        var line = root.AddComponent<LineFoodHandInventory>();
        line._handInventoryType = type;
        line._layoutPoint = chest;
        line._maxCount = capacity;
        line._interval = interval;
    }

    // A few floating puffs over the head: the drain and singing effects.
    private static GameObject Effect(Transform parent, string name, Color color)
    {
        var fx = new GameObject(parent.GameObject.World, name, parent);
        fx.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        for (int i = 0; i < 3; i++)
        {
            var r = fx.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Sphere;
            r.Color = color;
            r.Size = new Vector3(0.09f);
            // For i = 0, 1, 2 the offsets are (-0.15, 0), (0, 0.08) and (0.15, 0.16): a rising
            // diagonal centred sideways on the object.
            r.Offset = new Vector3(0.15f * (i - 1), 0.08f * i, 0f);
        }
        // Effects start switched off; whoever receives the object has to activate it.
        fx.SetActive(false);
        return fx;
    }

    private static GameObject Decal(Transform parent, string name, Vector3 size, bool shown)
    {
        var d = new GameObject(parent.GameObject.World, name, parent);
        // Raised by half the disc's 0.01 thickness, so it lies on the floor instead of sinking
        // into it.
        d.Transform.LocalPosition = new Vector3(0f, 0.005f, 0f);
        var r = d.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Cylinder;
        r.Color = new Color(0, 0, 0, 50);
        r.Size = size;
        d.SetActive(shown);
        return d;
    }

    private static MeshRenderer Part(Transform parent, PrimitiveShape shape, Color color, Vector3 size, Vector3 localPos, bool shadow = false)
    {
        // Parts are named after their shape, so siblings can share a name, as the head and both
        // eyes do; don't look one up by name.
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
