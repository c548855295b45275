/*
 * Assembles complete worker GameObjects in code, from skeleton and coloured primitives to
 * animator, inventories and behaviour component. KindOfTemplate turns a staff template name into
 * an ActorKind, and Build takes that kind through one fixed sequence: rig and meshes first, then
 * carry points, animator and agent, and last a switch that adds what the trade needs. The later
 * steps look up or hang things on what the earlier ones made, so their order matters. Small
 * helpers make the inventories, tools and headwear, and their meshes go through Part. The bodies
 * share one static animator controller, while their GameObjects and components are made anew on
 * each call.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Inventory;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>
/// Worker bodies: a low-poly figure with the animator every actor expects (the four hand layers and the work
/// parameters), the hand inventories of its trade on its hands and chest, its tools, a path-finding agent and the
/// adapter of its trade. The staff templates build on this; capacities not taken from the record are set here.
/// </summary>
public static class ActorBodies
{
    /// <summary>
    /// Names the child of the root that holds the Animator; the visible limbs hang under the rig
    /// instead.
    /// </summary>
    public const string ModelName = "Model_walk";
    public const string ChestPoint = "ChestPoint";

    /// <summary>Capacities the record does not set.</summary>
    public const int RoastCapacity = 1;
    /// <summary>
    /// Used for the bartender's hand; the trades whose capacity has no constant here pass a literal
    /// 2 or 3 in Build.
    /// </summary>
    public const int DrinkCapacity = 4;
    public const int SupplyCapacity = 1;
    public const int SeaFoodCapacity = 2;

    private static readonly Color Skin = new(255, 214, 178, 255);
    private static readonly Color Trousers = new(70, 66, 80, 255);
    private static readonly Color Steel = new(190, 194, 200, 255);

    /// <summary>
    /// Built once when the class is initialised and assigned to every body, so a change to this
    /// controller's layers or parameters reaches all workers, not one.
    /// </summary>
    private static readonly AnimatorController WorkerController = BuildController();

    /// <summary>The trade a staff template stands for, from its name ("staff_cook_01" and the like); null when unknown.</summary>
    public static ActorKind? KindOfTemplate(string? prefabName)
    {
        if (string.IsNullOrEmpty(prefabName)) return null;
        // Lowercasing first makes the match ignore case, so "Staff_Cook_01" also gives Chef. No
        // prefix tested below is the beginning of another, so the order of the tests does not
        // affect the result; a new prefix that extends an existing one would have to be tested
        // before it.
        string p = prefabName.ToLowerInvariant();
        if (p.StartsWith("staff_bigfoodwaiter", StringComparison.Ordinal)) return ActorKind.BigFoodWaiter;
        if (p.StartsWith("staff_tinfoilwaiter", StringComparison.Ordinal)) return ActorKind.TinfoilWaiter;
        if (p.StartsWith("staff_seafoodwaiter", StringComparison.Ordinal)) return ActorKind.SeaFoodWaiter;
        // Dining-room waiters take orders, clean and restock; their food hand keeps its template capacity.
        if (p.StartsWith("staff_waiter", StringComparison.Ordinal) || p.StartsWith("staff_dinewaiter", StringComparison.Ordinal)) return ActorKind.BigFoodWaiter;
        if (p.StartsWith("staff_bigfoodchef", StringComparison.Ordinal)) return ActorKind.BigFoodChef;
        if (p.StartsWith("staff_tinfoilchef", StringComparison.Ordinal)) return ActorKind.TinfoilChef;
        if (p.StartsWith("staff_seafoodchef", StringComparison.Ordinal)) return ActorKind.SeaFoodChef;
        // "staff_prepcook_01" does not fall into the "staff_cook" test below, because only the
        // start of the name is compared. The prep cook therefore becomes the seafood cutter, not a
        // grill chef.
        if (p.StartsWith("staff_prepcook", StringComparison.Ordinal)) return ActorKind.SeaFoodCutMan;
        if (p.StartsWith("staff_bartender", StringComparison.Ordinal)) return ActorKind.Bartender;
        if (p.StartsWith("staff_porter", StringComparison.Ordinal)) return ActorKind.Porter;
        if (p.StartsWith("staff_cook", StringComparison.Ordinal) || p.StartsWith("staff_takeawaychef", StringComparison.Ordinal)
            || p.StartsWith("staff_dinechef", StringComparison.Ordinal)) return ActorKind.Chef;
        if (p.StartsWith("staff_delivery", StringComparison.Ordinal)) return ActorKind.Delivery;
        return null;
    }

    /// <summary>Builds the body; call inside a template builder (or a deferred-creation scope) so the parts are found at creation.</summary>
    public static GameObject Build(World world, string name, ActorKind kind)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = new GameObject(world, name);
        // Walks and animates: never part of a static batch.
        root.AddComponent<DynamicLook>();
        // The rig must exist before anything else is attached: the meshes, the chest point and the
        // hand lookups below all depend on its joints.
        var limbs = HumanoidRig.Build(root);
        var shirt = ShirtOf(kind);
        // The renderer returned by Part is used to turn on the shadow here; the other limbs keep
        // the renderer's own setting.
        Part(limbs.Body!, PrimitiveShape.Capsule, shirt, new Vector3(0.4f, 0.46f, 0.32f), new Vector3(0f, 0.2f, 0f)).CastShadow = true;
        Part(limbs.Head!, PrimitiveShape.Sphere, Skin, new Vector3(HumanoidRig.HeadSize * 1.2f), Vector3.Zero);
        // The offset of minus half the length puts the mesh centre halfway down the limb, so the
        // arm hangs from its joint and swings around the shoulder instead of its own middle. The
        // legs use the same rule.
        Part(limbs.ArmL!, PrimitiveShape.Capsule, shirt, new Vector3(0.11f, HumanoidRig.ArmLength, 0.11f), new Vector3(0f, -HumanoidRig.ArmLength * 0.5f, 0f));
        Part(limbs.ArmR!, PrimitiveShape.Capsule, shirt, new Vector3(0.11f, HumanoidRig.ArmLength, 0.11f), new Vector3(0f, -HumanoidRig.ArmLength * 0.5f, 0f));
        Part(limbs.LegL!, PrimitiveShape.Capsule, Trousers, new Vector3(0.13f, HumanoidRig.LegLength, 0.13f), new Vector3(0f, -HumanoidRig.LegLength * 0.5f, 0f));
        Part(limbs.LegR!, PrimitiveShape.Capsule, Trousers, new Vector3(0.13f, HumanoidRig.LegLength, 0.13f), new Vector3(0f, -HumanoidRig.LegLength * 0.5f, 0f));

        Headwear(limbs.Head!, kind, shirt);

        // Parented to the body joint, so carried goods follow the torso's motion. The body capsule
        // is 0.32 deep, reaching 0.16 from its axis, so a Z of 0.3 holds goods clear of the shirt.
        var chest = new GameObject(world, ChestPoint, limbs.Body!).Transform;
        chest.LocalPosition = new Vector3(0f, 0.22f, 0.3f);
        // Found by name below the root. The result may be null, which Tool answers by returning
        // null itself.
        var handL = root.Transform.FindDeep(HumanoidRig.HandL);
        var handR = root.Transform.FindDeep(HumanoidRig.HandR);

        var model = new GameObject(world, ModelName, root.Transform);
        var animator = model.AddComponent<Animator>();
        animator.Controller = WorkerController;
        // The Animator sits on a child while the pose component is on the root, so the reference
        // is handed over explicitly.
        root.AddComponent<HumanoidPose>().Animator = animator;
        var agent = root.AddComponent<NavAgent>();
        // Slightly wider than the torso, whose 0.4 width gives a half-width of 0.2, leaving about
        // 0.08 around it.
        agent.Radius = 0.28f;

        // In each case that has inventories they are added before the trade component, while tool
        // fields are filled only after AddComponent has returned. That is why Build has to run
        // inside a template builder or deferred scope: started at once, the trade component would
        // not yet have its tools.
        switch (kind)
        {
            case ActorKind.Chef:
                // The chef is the one trade with both a raw line at the chest and a cooked
                // inventory in the hands; both hold 3, so a full raw load fits in the hands once
                // cooked.
                LineFood(root, HandInventoryType.RawKebabs, chest, 3);
                CookedHands(root, handL, handR);
                var chef = root.AddComponent<InteractiveChef>();
                chef._condiment = Tool(handR, "Condiment", PrimitiveShape.Cylinder, new Color(200, 60, 40, 255), new Vector3(0.05f, 0.1f, 0.05f));
                break;
            case ActorKind.BigFoodChef:
                LineFood(root, HandInventoryType.BigFood, chest, RoastCapacity);
                var roaster = root.AddComponent<InteractiveBigFoodChef>();
                roaster._fork = Tool(handR, "Fork", PrimitiveShape.Box, Steel, new Vector3(0.03f, 0.03f, 0.7f));
                // The fork's own transform doubles as the fork point, so this case relies on the
                // rig having a right hand; Tool returns null without one.
                roaster._forkPoint = roaster._fork!.Transform;
                roaster._knife = Knife(handR, withChild: true);
                break;
            case ActorKind.Bartender:
                var drinks = root.AddComponent<WineFoodHandInventory>();
                // Drinks are held at the right hand instead of the chest, so this trade uses
                // neither LineFood nor Supply.
                drinks._handInventoryType = HandInventoryType.Wine;
                drinks._maxCount = DrinkCapacity;
                drinks._handPoint = handR;
                root.AddComponent<InteractiveBartender>();
                break;
            case ActorKind.Porter:
                Supply(root, chest);
                root.AddComponent<InteractivePorter>();
                break;
            case ActorKind.BigFoodWaiter:
            case ActorKind.TinfoilWaiter:
            case ActorKind.SeaFoodWaiter:
                // Waiters carry two separate inventories, both laid out at the chest: one for
                // supplies and one for the food family picked below.
                Supply(root, chest);
                var type = kind == ActorKind.BigFoodWaiter ? HandInventoryType.BigFood
                    : kind == ActorKind.TinfoilWaiter ? HandInventoryType.TinfoilFood : HandInventoryType.SeadFood;
                // A big-food waiter holds one roast and the other two kinds hold 2 dishes.
                // Dining-room waiters also arrive here as BigFoodWaiter, so they start with a
                // capacity of 1.
                LineFood(root, type, chest, kind == ActorKind.BigFoodWaiter ? RoastCapacity : 2);
                var waiter = root.AddComponent<InteractiveWaiter>();
                waiter._dishclothInHand = Tool(handR, "Dishcloth", PrimitiveShape.Box, new Color(120, 180, 220, 255), new Vector3(0.12f, 0.02f, 0.12f))!.Transform;
                waiter._orderObjects = new[] { Tool(handL, "OrderPad", PrimitiveShape.Box, new Color(250, 250, 240, 255), new Vector3(0.1f, 0.14f, 0.02f))! };
                break;
            case ActorKind.SeaFoodChef:
                LineFood(root, HandInventoryType.SeadFood, chest, SeaFoodCapacity);
                root.AddComponent<InteractiveSeaFoodChef>()._pots = Pots(chest);
                break;
            case ActorKind.SeaFoodCutMan:
                LineFood(root, HandInventoryType.SeadFood, chest, SeaFoodCapacity);
                root.AddComponent<InteractiveSeaFoodCutMan>()._knife = Knife(handR, withChild: true);
                break;
            case ActorKind.TinfoilChef:
                LineFood(root, HandInventoryType.TinfoilFood, chest, 2);
                root.AddComponent<InteractiveTinfoilChef>()._pots = Pots(chest);
                break;
            case ActorKind.Delivery:
                // The courier gets no hand inventory and no tools, only its behaviour.
                root.AddComponent<InteractiveDelivery>();
                break;
            default:
                // A new trade needs its own case here. ShirtOf and Headwear would quietly give it
                // the waiter's red shirt and cap, but this switch rejects it.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a worker trade.");
        }
        return root;
    }

    /// <summary>The worker animator: the work states on the base layer and the four hand layers above it.</summary>
    public static AnimatorController Controller => WorkerController;

    private static AnimatorController BuildController()
    {
        // OrderBool is added on top of the shared actor parameters, because the Order state below
        // is entered and left by that flag.
        var c = ActorAnimators.NewController("worker").AddBool("OrderBool");
        var idle = ActorAnimators.AddBaseLayer(c, 0.5f, PoseMotion.Walk, out var baseLayer);
        ActorAnimators.AddWork(baseLayer, idle, "Order", new AnimationClip("An_man_order", 1f, true), PoseMotion.Write, "OrderBool", null);
        // Comes after the base layer so that the hand layers sit above it.
        ActorAnimators.AddHandLayers(c);
        return c;
    }

    private static LineFoodHandInventory LineFood(GameObject root, HandInventoryType type, Transform chest, int capacity)
    {
        var line = root.AddComponent<LineFoodHandInventory>();
        line._handInventoryType = type;
        line._layoutPoint = chest;
        line._maxCount = capacity;
        // Skewers lie side by side, 0.06 apart along X, so three span 0.12 from first to last.
        // Other food is stacked upwards in steps of 0.12.
        line._interval = type == HandInventoryType.RawKebabs ? new Vector3(0.06f, 0f, 0f) : new Vector3(0f, 0.12f, 0f);
        return line;
    }

    private static void CookedHands(GameObject root, Transform? left, Transform? right)
    {
        var cooked = root.AddComponent<CookFoodHandInventory>();
        cooked._handInventoryType = HandInventoryType.CookedKebabs;
        cooked._maxCount = 3;
        cooked.leftHandPoint = left;
        cooked._rightHandPoint = right;
    }

    private static void Supply(GameObject root, Transform chest)
    {
        // Unlike LineFood, this sets no interval, so the component's own default spacing applies.
        var supply = root.AddComponent<LineSupplyHandInventory>();
        supply._handInventoryType = HandInventoryType.Supply;
        supply._layoutPoint = chest;
        supply._maxCount = SupplyCapacity;
    }

    /// <summary>A hidden prop in a hand or at the chest (shown by the zone that needs it); none without the point.</summary>
    internal static GameObject? Tool(Transform? hand, string name, PrimitiveShape shape, Color color, Vector3 size)
    {
        if (hand == null) return null;
        var tool = new GameObject(hand.GameObject.World, name, hand);
        Part(tool.Transform, shape, color, size, Vector3.Zero);
        // Hides the holder and, with it, the mesh that Part placed beneath it; whoever shows the
        // tool has to activate this object, not the mesh.
        tool.SetActive(false);
        return tool;
    }

    // The knife's first child is the carving fork the roast cut shows with it.
    internal static GameObject? Knife(Transform? hand, bool withChild)
    {
        var knife = Tool(hand, "Knife", PrimitiveShape.Box, Steel, new Vector3(0.03f, 0.02f, 0.25f));
        if (knife == null || !withChild) return knife;
        // As a child of the knife, the fork appears and disappears with it and needs no switch of
        // its own.
        var fork = new GameObject(knife.World, "CarvingFork", knife.Transform);
        fork.Transform.LocalPosition = new Vector3(-0.15f, 0f, 0f);
        Part(fork.Transform, PrimitiveShape.Box, Steel, new Vector3(0.02f, 0.02f, 0.2f), Vector3.Zero);
        return knife;
    }

    internal static GameObject[] Pots(Transform chest)
    {
        var pot = new GameObject(chest.GameObject.World, "Pot", chest);
        Part(pot.Transform, PrimitiveShape.Cylinder, new Color(60, 60, 66, 255), new Vector3(0.3f, 0.12f, 0.3f), Vector3.Zero);
        pot.SetActive(false);
        // One pot wrapped in an array, since the chefs' _pots field takes several.
        return new[] { pot };
    }

    // Aprons in the trade's colour: cooks white, waiters red, porters blue, bartenders purple.
    private static Color ShirtOf(ActorKind kind) => kind switch
    {
        ActorKind.Chef or ActorKind.BigFoodChef or ActorKind.TinfoilChef or ActorKind.SeaFoodChef or ActorKind.SeaFoodCutMan => new Color(245, 245, 240, 255),
        ActorKind.Bartender => new Color(120, 60, 160, 255),
        ActorKind.Porter => new Color(60, 110, 200, 255),
        ActorKind.Delivery => new Color(255, 190, 40, 255),
        _ => new Color(200, 70, 60, 255),
    };

    /// <summary>What each trade wears at its head ("Hat"), so a kind reads at a glance.</summary>
    private static void Headwear(Transform head, ActorKind kind, Color apron)
    {
        // The head sphere is 1.2 head sizes across, so its top lies at 0.6; at 0.55 a hat sinks in
        // slightly and leaves no gap. Low caps are centred on this height. The toque is 0.24 tall
        // and is raised by half of that, 0.12, so that its lower rim rests here.
        float top = HumanoidRig.HeadSize * 0.55f;
        switch (kind)
        {
            case ActorKind.Chef or ActorKind.BigFoodChef or ActorKind.TinfoilChef or ActorKind.SeaFoodChef:
                // The tall toque of the grill cooks.
                Hat(head, PrimitiveShape.Cylinder, apron, new Vector3(0.2f, 0.24f, 0.2f), top + 0.12f);
                break;
            case ActorKind.SeaFoodCutMan:
                // The prep cook's low cap in the seafood area's teal.
                Hat(head, PrimitiveShape.Cylinder, new Color(60, 170, 170, 255), new Vector3(0.24f, 0.06f, 0.24f), top);
                break;
            case ActorKind.Porter:
                Hat(head, PrimitiveShape.Box, apron, new Vector3(0.24f, 0.06f, 0.3f), top);
                break;
            // The negative height puts the piece below the head's centre, and the offset set on
            // the returned renderer pushes it 0.1 forward so the head does not hide it.
            case ActorKind.Bartender:
                // A bow tie under the chin.
                Hat(head, PrimitiveShape.Box, new Color(30, 30, 34, 255), new Vector3(0.14f, 0.05f, 0.04f), -top).Offset = new Vector3(0f, 0f, 0.1f);
                break;
            case ActorKind.Delivery:
                // Lowered to 0.6 of the usual height, about a third of a head size above the
                // centre, so the flattened sphere wraps the head like a helmet instead of
                // balancing on it.
                Hat(head, PrimitiveShape.Sphere, apron, new Vector3(0.28f, 0.2f, 0.28f), top * 0.6f);
                break;
            default:
                // Waiters: a small red cap.
                Hat(head, PrimitiveShape.Cylinder, apron, new Vector3(0.18f, 0.06f, 0.18f), top);
                break;
        }
    }

    private static MeshRenderer Hat(Transform head, PrimitiveShape shape, Color color, Vector3 size, float height)
    {
        var hat = new GameObject(head.GameObject.World, "Hat", head);
        // Height goes on the holder's transform and not into the mesh offset, which leaves the
        // offset free for a caller to adjust.
        hat.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return Part(hat.Transform, shape, color, size, Vector3.Zero);
    }

    private static MeshRenderer Part(Transform parent, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset)
    {
        // Each mesh gets its own child object named after its shape, so a search for "Hat" or
        // "Knife" finds the holder and not the renderer.
        var go = new GameObject(parent.GameObject.World, shape.ToString(), parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size;
        r.Offset = offset;
        return r;
    }
}
