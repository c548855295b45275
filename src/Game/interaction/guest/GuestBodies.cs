/*
 * Assembles a guest from primitive meshes as one object tree. The sex overload resolves a
 * GuestLook and hands over to the other, which builds the rig first because clothes, props and
 * hand points are all parented to its joints. Everything under Figure takes the look's scale; the
 * root stays at scale 1 and carries the agent, the hand inventory and InteractiveGuest, so sizes
 * set at root level are multiplied by the scale by hand. Props are created hidden and written into
 * fields of InteractiveGuest or BBQAnimaHelper. The class keeps only constants and read-only
 * colours, so calls do not affect one another.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Inventory;
using Color = Raylib_cs.Color;

namespace StreetGrill.Game.Interaction.Guest;

/// <summary>
/// Guest bodies on the humanoid rig: short and friendly with a big head, in the figure and colourway of their
/// <see cref="GuestLook"/>, with the props the equipment shows in their hands (own drink, served drink point,
/// phone, cup, rod, chopsticks, takeaway bag, kebab-wrap pieces), sunglasses and, for women, a shoulder bag, a seat
/// point, the order bubble, two hands for skewers, a path-finding agent and <see cref="InteractiveGuest"/>.
/// </summary>
public static class GuestBodies
{
    public const string FigureName = "Figure";
    public const string ModelName = "Model_guest";
    public const string TopUIName = "TopUI";

    /// <summary>Skewers a guest can hold at once, one or more in each hand.</summary>
    public const int HandCapacity = 4;

    /// <summary>
    /// These colours are the same for every guest; shirt, trousers, skin and hair come from the
    /// look, and darker tones of those are derived with Shade.
    /// </summary>
    private static readonly Color Charcoal = new(45, 44, 50, 255);
    private static readonly Color White = new(250, 250, 246, 255);
    private static readonly Color Kraft = new(200, 160, 110, 255);
    private static readonly Color Wrap = new(245, 225, 175, 255);
    private static readonly Color Meat = new(170, 85, 55, 255);
    private static readonly Color Scallion = new(110, 190, 80, 255);
    private static readonly Color Chilli = new(215, 50, 35, 255);
    private static readonly Color Bamboo = new(215, 185, 120, 255);
    private static readonly Color Rod = new(120, 80, 45, 255);

    /// <summary>Builds the guest; call inside a template builder so the parts are found at creation.</summary>
    public static GameObject Build(World world, string name, Sex sex) => Build(world, name, GuestLook.Of(name, sex));

    /// <summary>
    /// Takes a finished look, so a caller can choose figure and colours without going through
    /// GuestLook.Of. A null world throws before any object exists, which leaves no half-built guest
    /// behind.
    /// </summary>
    public static GameObject Build(World world, string name, GuestLook look)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = new GameObject(world, name);
        root.AddComponent<DynamicLook>();
        // The pool hands objects out at scale 1, so a child's size lives one level down.
        var figure = new GameObject(world, FigureName, root.Transform);
        figure.Transform.LocalScale = new Vector3(look.Scale);
        var limbs = HumanoidRig.Build(figure);
        DressBody(limbs, look);

        // The hands are found by the rig's own name constants, so this has to follow
        // HumanoidRig.Build. The search starts at the figure because the joints lie deeper than
        // its direct children.
        var handL = figure.Transform.FindDeep(HumanoidRig.HandL)!;
        var handR = figure.Transform.FindDeep(HumanoidRig.HandR)!;
        var head = limbs.Head!;

        var model = new GameObject(world, ModelName, root.Transform);
        var animator = model.AddComponent<Animator>();
        // All guests share this one controller instance, so a change to its states or transitions
        // reaches every body, not just this one.
        animator.Controller = GuestAnimator.Controller;
        // The reset writes the fresh state while the guest is parked; switching on again must not wipe it.
        animator.KeepStateOnDisable = true;
        // The limbs hang under Figure, not under the animator's object, so the pose component on
        // the root is given its animator explicitly.
        root.AddComponent<HumanoidPose>().Animator = animator;
        // The helper receives the wrap clip's step events, so it sits on the same object as the
        // animator that plays the clip.
        var wrap = model.AddComponent<BBQAnimaHelper>();
        // The helper copies some of these fields into its left and right groups in Awake. A prop
        // assigned after that would be missing from ShowLeftFood and ShowRightFood, although the
        // step actions, which read the fields when they run, would still find it.
        WrapProps(wrap, handL, handR);

        var agent = root.AddComponent<NavAgent>();
        // The agent is on the unscaled root, so the radius is scaled here: a look of scale 0.8
        // gets 0.25 × 0.8 = 0.2.
        agent.Radius = 0.25f * look.Scale;

        var hands = root.AddComponent<CookFoodHandInventory>();
        hands._handInventoryType = HandInventoryType.CookedKebabs;
        hands._maxCount = HandCapacity;
        hands.leftHandPoint = handL;
        hands._rightHandPoint = handR;

        var sitPoint = new GameObject(world, "SitPoint", figure.Transform).Transform;
        // Set in the figure's own units, a little below the hips, so the point moves with the
        // body's scale and needs no factor here.
        sitPoint.LocalPosition = new Vector3(0f, HumanoidRig.HipHeight - 0.05f, 0f);

        var guest = root.AddComponent<InteractiveGuest>();
        guest._topUIController = Bubble(root.Transform, look);
        guest._sitPoint = sitPoint;
        // This is a bare anchor made with Point, so unlike the props it stays active.
        guest._handWinePoint = Point(handR, "HandWinePoint", new Vector3(0f, -0.03f, 0.05f));
        var drink = Prop(handR, "Drink", new Vector3(0f, -0.05f, 0.05f));
        Shape(drink, PrimitiveShape.Cylinder, White, new Vector3(0.1f, 0.16f, 0.1f), new Vector3(0f, 0.08f, 0f));
        // The liquid is 0.105 wide against the glass's 0.1, so it shows as a coloured band around
        // the opaque cylinder; at equal or smaller width it would vanish inside. The field keeps
        // the renderer, not the transform, which gives direct access to the colour.
        guest._drinkLiquid = Shape(drink, PrimitiveShape.Cylinder, InteractiveGuest.DrinkColorOf(Vector2.Zero), new Vector3(0.105f, 0.07f, 0.105f), new Vector3(0f, 0.1f, 0f));
        // The straw spans heights 0.15 to 0.25, starting just under the glass's rim at 0.16 so
        // that no gap shows.
        Shape(drink, PrimitiveShape.Box, Chilli, new Vector3(0.015f, 0.1f, 0.015f), new Vector3(0.02f, 0.2f, 0f));
        guest._drink = drink;
        var phone = Prop(handR, "Phone", new Vector3(0f, -0.04f, 0.03f));
        Shape(phone, PrimitiveShape.Box, Charcoal, new Vector3(0.07f, 0.12f, 0.02f), Vector3.Zero);
        guest._phone = phone;
        var cup = Prop(handR, "Cup", new Vector3(0f, -0.05f, 0.05f));
        Shape(cup, PrimitiveShape.Cylinder, White, new Vector3(0.09f, 0.12f, 0.09f), new Vector3(0f, 0.06f, 0f));
        // The drink's surface spans 0.1125 to 0.1375 and so rises over the cup's rim at 0.12; it
        // would be hidden if it ended below the rim.
        Shape(cup, PrimitiveShape.Cylinder, new Color(120, 75, 45, 255), new Vector3(0.095f, 0.025f, 0.095f), new Vector3(0f, 0.125f, 0f));
        guest._cup = cup;
        var rod = Prop(handR, "Rod", Vector3.Zero);
        // With length 1.3 centred at 0.6, the rod runs from 0.05 behind the grip to 1.25 in front
        // of it.
        Shape(rod, PrimitiveShape.Box, Rod, new Vector3(0.025f, 0.025f, 1.3f), new Vector3(0f, 0.05f, 0.6f));
        Shape(rod, PrimitiveShape.Cylinder, Charcoal, new Vector3(0.06f, 0.04f, 0.06f), new Vector3(0.04f, 0f, 0.05f));
        guest._rod = rod.GameObject;
        var chopsticks = Prop(handR, "Chopsticks", new Vector3(0f, -0.03f, 0.04f));
        // Two sticks 0.012 thick, centred 0.012 to either side, leave a gap of 0.012 between them,
        // so they read as a pair.
        Shape(chopsticks, PrimitiveShape.Box, Bamboo, new Vector3(0.012f, 0.012f, 0.24f), new Vector3(-0.012f, 0f, 0.1f));
        Shape(chopsticks, PrimitiveShape.Box, Bamboo, new Vector3(0.012f, 0.012f, 0.24f), new Vector3(0.012f, 0f, 0.1f));
        guest._chopsticks = chopsticks.GameObject;
        var bag = Prop(handL, "PackInHand", new Vector3(0f, -0.12f, 0f));
        Shape(bag, PrimitiveShape.Box, Kraft, new Vector3(0.22f, 0.2f, 0.12f), Vector3.Zero);
        Shape(bag, PrimitiveShape.Box, Kraft, new Vector3(0.14f, 0.06f, 0.02f), new Vector3(0f, 0.12f, 0f));
        guest._packInHand = bag;
        // Children get no sunglasses, so _glass stays null for them and its users must allow for
        // that. For the others the glasses start hidden like any prop; their depth of 0.58 head
        // sizes lies just inside the head's radius of 0.6.
        if (look.Figure is not (GuestFigure.Boy or GuestFigure.Girl))
        {
            var glasses = Prop(head, "Sunglasses", new Vector3(0f, 0.03f, HumanoidRig.HeadSize * 0.58f));
            Shape(glasses, PrimitiveShape.Box, Charcoal, new Vector3(0.3f, 0.07f, 0.03f), Vector3.Zero);
            guest._glass = glasses.GameObject;
        }
        // Only the grown woman has the bag, not the girl, so _bag is null for every other figure.
        // It is made without Prop and is therefore visible from the start. Its sideways offset
        // grows with Build to stay beside the torso, whose half width is 0.2 × Build.
        if (look.Figure == GuestFigure.Woman)
        {
            var shoulderBag = new GameObject(world, "Bag", limbs.Body!);
            shoulderBag.Transform.LocalPosition = new Vector3(-0.25f * look.Build, 0.08f, 0f);
            Shape(shoulderBag.Transform, PrimitiveShape.Box, Shade(look.Shirt, 0.6f), new Vector3(0.08f, 0.16f, 0.18f), Vector3.Zero);
            guest._bag = shoulderBag;
        }
        return root;
    }

    /// <summary>
    /// Adds only meshes to the joints and leaves the joints themselves alone, so proportions can
    /// change here without touching the poses. Build widens the torso and skirt; head and limbs
    /// keep their size, and overall height comes from the figure's scale.
    /// </summary>
    private static void DressBody(HumanoidLimbs limbs, GuestLook look)
    {
        float w = look.Build;
        // Girls count as women here, which gives both the skirt and the thinner, bare legs further
        // down.
        bool woman = look.Figure is GuestFigure.Woman or GuestFigure.Girl;
        var body = Shape(limbs.Body!, PrimitiveShape.Capsule, look.Shirt, new Vector3(0.4f * w, 0.46f, 0.32f * w), new Vector3(0f, 0.2f, 0f));
        // The torso is the one shape given a shadow here, so a guest casts a single round one
        // rather than one per primitive.
        body.CastShadow = true;
        body.ShadowRadius = 0.38f;
        // The skirt takes the trousers colour, since the legs below it are drawn in skin colour.
        if (woman)
            Shape(limbs.Body!, PrimitiveShape.Cone, look.Trousers, new Vector3(0.46f * w, 0.26f, 0.4f * w), new Vector3(0f, 0.02f, 0f));
        if (look.Figure == GuestFigure.Neutral)
            Shape(limbs.Body!, PrimitiveShape.Capsule, Shade(look.Shirt, 0.8f), new Vector3(0.3f, 0.16f, 0.18f), new Vector3(0f, 0.36f, -0.15f));

        var head = limbs.Head!;
        // The face looks along +Z, so eyes and nose have positive depth. The hair added below is
        // slightly larger than the head but shifted up and back: its front reaches 0.61 head sizes
        // minus 0.03, behind the head's 0.6, and the face stays free.
        Shape(head, PrimitiveShape.Sphere, look.Skin, new Vector3(HumanoidRig.HeadSize * 1.2f), Vector3.Zero);
        Shape(head, PrimitiveShape.Sphere, Charcoal, new Vector3(0.055f), new Vector3(-0.075f, 0.02f, 0.205f));
        Shape(head, PrimitiveShape.Sphere, Charcoal, new Vector3(0.055f), new Vector3(0.075f, 0.02f, 0.205f));
        Shape(head, PrimitiveShape.Sphere, Shade(look.Skin, 0.85f), new Vector3(0.07f, 0.05f, 0.05f), new Vector3(0f, -0.06f, 0.21f));
        // Hair: a cap of colour over the back and top of the head, long hair falling behind, or a cap in the shirt colour.
        Shape(head, PrimitiveShape.Sphere, look.Hair, new Vector3(HumanoidRig.HeadSize * 1.26f, HumanoidRig.HeadSize * 1.0f, HumanoidRig.HeadSize * 1.22f), new Vector3(0f, 0.07f, -0.03f));
        if (look.LongHair)
            Shape(head, PrimitiveShape.Capsule, look.Hair, new Vector3(0.38f, 0.34f, 0.16f), new Vector3(0f, -0.1f, -0.14f));
        if (look.Figure == GuestFigure.Girl)
        {
            Shape(head, PrimitiveShape.Sphere, look.Hair, new Vector3(0.12f), new Vector3(-0.22f, 0.08f, -0.04f));
            Shape(head, PrimitiveShape.Sphere, look.Hair, new Vector3(0.12f), new Vector3(0.22f, 0.08f, -0.04f));
        }
        // The cap is laid over the hair rather than replacing it, so a guest can have both a cap
        // and long hair. The peak reaches forward from 0.14 to 0.32, past the face.
        if (look.Cap)
        {
            var capColor = Shade(look.Shirt, 0.75f);
            Shape(head, PrimitiveShape.Sphere, capColor, new Vector3(0.45f, 0.24f, 0.45f), new Vector3(0f, 0.15f, 0f));
            Shape(head, PrimitiveShape.Box, capColor, new Vector3(0.28f, 0.035f, 0.18f), new Vector3(0f, 0.12f, 0.23f));
        }

        // Each arm mesh is shifted down by half its length so that its top end lies on the
        // shoulder joint; centred on the joint, it would spin about its middle when the arm
        // swings.
        foreach (var arm in new[] { limbs.ArmL!, limbs.ArmR! })
        {
            Shape(arm, PrimitiveShape.Capsule, look.Shirt, new Vector3(0.11f, HumanoidRig.ArmLength, 0.11f), new Vector3(0f, -HumanoidRig.ArmLength * 0.5f, 0f));
            Shape(arm, PrimitiveShape.Sphere, look.Skin, new Vector3(0.09f), new Vector3(0f, -HumanoidRig.ArmLength, 0f));
        }
        var legColor = woman ? look.Skin : look.Trousers;
        foreach (var leg in new[] { limbs.LegL!, limbs.LegR! })
        {
            Shape(leg, PrimitiveShape.Capsule, legColor, new Vector3(woman ? 0.1f : 0.13f, HumanoidRig.LegLength, woman ? 0.1f : 0.13f), new Vector3(0f, -HumanoidRig.LegLength * 0.5f, 0f));
            // The shoe is 0.06 high and centred 0.03 above the leg's end, so its sole lies exactly
            // at −LegLength and neither sinks into the ground nor floats.
            Shape(leg, PrimitiveShape.Box, Charcoal, new Vector3(0.12f, 0.06f, 0.18f), new Vector3(0f, -HumanoidRig.LegLength + 0.03f, 0.03f));
        }
    }

    // The wrap is rolled in the right hand; the left brings the meat, the bare skewer, the scallion and the chilli.
    private static void WrapProps(BBQAnimaHelper wrap, Transform handL, Transform handR)
    {
        var openWrap = Prop(handR, "OpenWrap", new Vector3(0f, -0.03f, 0.08f));
        Shape(openWrap, PrimitiveShape.Cylinder, Wrap, new Vector3(0.2f, 0.012f, 0.2f), Vector3.Zero);
        wrap._openJuangbing = openWrap.GameObject;
        var rolled = Prop(handR, "RolledWrap", new Vector3(0f, -0.03f, 0.06f));
        Shape(rolled, PrimitiveShape.Capsule, Wrap, new Vector3(0.07f, 0.2f, 0.07f), Vector3.Zero);
        wrap._closeJuangbing = rolled.GameObject;
        // The filling lies slightly higher than the flat wrap: the disc's top is at −0.024 and the
        // meat's at −0.0025, so the meat is visible on it.
        var meatInWrap = Prop(handR, "MeatInWrap", new Vector3(0f, -0.015f, 0.08f));
        Shape(meatInWrap, PrimitiveShape.Box, Meat, new Vector3(0.12f, 0.025f, 0.04f), Vector3.Zero);
        wrap._meatInBing = meatInWrap.GameObject;
        var scallionInWrap = Prop(handR, "ScallionInWrap", new Vector3(0.02f, -0.01f, 0.1f));
        Shape(scallionInWrap, PrimitiveShape.Box, Scallion, new Vector3(0.1f, 0.02f, 0.02f), Vector3.Zero);
        wrap._congInBing = scallionInWrap.GameObject;

        var meatInHand = Prop(handL, "MeatInHand", new Vector3(0f, -0.03f, 0.06f));
        Shape(meatInHand, PrimitiveShape.Box, Meat, new Vector3(0.045f, 0.045f, 0.16f), new Vector3(0f, 0f, 0.08f));
        wrap._meatInHand = meatInHand.GameObject;
        // The skewer shares the meat's grip point but is longer, −0.03 to 0.23 against 0 to 0.16,
        // so both ends stick out while the meat is on it. It remains alone for one step after the
        // meat has moved into the wrap.
        var skewer = Prop(handL, "BareSkewer", new Vector3(0f, -0.03f, 0.06f));
        Shape(skewer, PrimitiveShape.Box, Bamboo, new Vector3(0.01f, 0.01f, 0.26f), new Vector3(0f, 0f, 0.1f));
        wrap._zhuqian = skewer.GameObject;
        var scallion = Prop(handL, "ScallionInHand", new Vector3(0f, -0.03f, 0.06f));
        Shape(scallion, PrimitiveShape.Box, Scallion, new Vector3(0.03f, 0.03f, 0.14f), new Vector3(0f, 0f, 0.05f));
        wrap._congInHand = scallion.GameObject;
        var chilli = Prop(handL, "ChilliPowder", new Vector3(0f, -0.02f, 0.04f));
        Shape(chilli, PrimitiveShape.Cylinder, Chilli, new Vector3(0.06f, 0.1f, 0.06f), Vector3.Zero);
        wrap._lajiaofen = chilli.GameObject;
        // None of the ten steps touches this wrap or the meat after it; ShowLeftFood switches the
        // two together.
        var leftWrap = Prop(handL, "LeftHandWrap", new Vector3(0f, -0.03f, 0.06f));
        Shape(leftWrap, PrimitiveShape.Capsule, Wrap, new Vector3(0.07f, 0.2f, 0.07f), Vector3.Zero);
        wrap._lefHandBing = leftWrap.GameObject;
        var leftMeat = Prop(handL, "LeftHandMeat", new Vector3(0f, 0.02f, 0.07f));
        Shape(leftMeat, PrimitiveShape.Box, Meat, new Vector3(0.05f, 0.04f, 0.05f), Vector3.Zero);
        wrap._leftHandMeat = leftMeat.GameObject;
    }

    /// <summary>
    /// Hangs the bubble on the unscaled root so that it has the same size over every guest,
    /// whatever the look's scale.
    /// </summary>
    private static GuestFoodUIController Bubble(Transform root, GuestLook look)
    {
        var world = root.GameObject.World;
        var top = new GameObject(world, TopUIName, root);
        // Only the body's height is scaled; the clearance of 0.4 is not. A rig 1.5 high at scale
        // 0.8 puts the bubble at 1.2 + 0.4 = 1.6.
        float height = (HumanoidRig.HipHeight + HumanoidRig.TorsoHeight + HumanoidRig.HeadSize) * look.Scale;
        top.Transform.LocalPosition = new Vector3(0f, height + 0.4f, 0f);
        Shape(top.Transform, PrimitiveShape.Sphere, White, new Vector3(0.5f, 0.42f, 0.12f), new Vector3(0f, 0f, -0.04f));
        Shape(top.Transform, PrimitiveShape.Cone, White, new Vector3(0.12f, 0.14f, 0.06f), new Vector3(0f, -0.22f, -0.04f));
        var icon = new GameObject(world, "Icon", top.Transform).Transform;
        // The white backing ends at depth 0.02 (−0.04 plus half of 0.12), so the icon at 0.05 and
        // the pips at 0.04 stand in front of it.
        icon.LocalPosition = new Vector3(0f, -0.02f, 0.05f);
        icon.LocalScale = new Vector3(0.6f);
        var pips = new GameObject(world, "Count", top.Transform).Transform;
        pips.LocalPosition = new Vector3(0f, -0.17f, 0.04f);
        for (int i = 0; i < 4; i++)
        {
            var pip = new GameObject(world, "Pip" + i, pips);
            // Steps of 0.06 from −0.09 give −0.09, −0.03, 0.03 and 0.09, a row centred under the
            // icon. The pips start hidden, so a new bubble shows no count.
            pip.Transform.LocalPosition = new Vector3(-0.09f + 0.06f * i, 0f, 0f);
            Shape(pip.Transform, PrimitiveShape.Sphere, new Color(250, 150, 40, 255), new Vector3(0.04f), Vector3.Zero);
            pip.SetActive(false);
        }
        var bubble = top.AddComponent<GuestFoodUIController>();
        bubble._icon = icon;
        bubble._countPips = pips;
        return bubble;
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(parent.GameObject.World, name, parent).Transform;
        t.LocalPosition = at;
        return t;
    }

    /// <summary>
    /// A Point that starts switched off, which also hides the shapes later added beneath it;
    /// whoever holds the field switches the whole prop at once.
    /// </summary>
    private static Transform Prop(Transform parent, string name, Vector3 at)
    {
        var t = Point(parent, name, at);
        t.GameObject.SetActive(false);
        return t;
    }

    /// <summary>
    /// Multiplies the three channels, drops fractions and keeps alpha: 201 × 0.75 = 150.75 becomes
    /// 150. Keep f between 0 and 1, because the byte cast does not clamp a result over 255.
    /// </summary>
    private static Color Shade(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    /// <summary>
    /// Size and offset go to the renderer, not the transform, so the new object stays at its
    /// parent's origin with scale 1. Objects are named after their shape, so siblings may share a
    /// name; use the returned renderer to reach a particular one.
    /// </summary>
    private static MeshRenderer Shape(Transform parent, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset)
    {
        var go = new GameObject(parent.GameObject.World, shape.ToString(), parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size;
        r.Offset = offset;
        return r;
    }
}
