/*
 * Builds a complete scene in the constructor; nothing moves until the caller steps World or runs
 * it in a host. For a walker, control passes down a chain: RouteWalker gives the NavAgent a corner
 * to reach and reports the agent's speed to the Animator, whose state HumanoidPose turns into limb
 * angles. The public fields let tests watch the walkers, the hopping box and the smoke. Positions
 * are chosen to fit together, so crates, route and floor should be changed with each other in
 * mind.
 */
using System.Numerics;
using Color = Raylib_cs.Color;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Particles;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;

namespace StreetGrill.Engine.Tests.Demo;

/// <summary>
/// A small yard: characters walking between points round crates, a box hopping on a jump tween and a
/// grill smoking. Built from engine parts only, for the windowed demo and its headless twin.
/// </summary>
internal sealed class MotionDemo
{
    public readonly World World = new(7);
    public readonly List<NavAgent> Walkers = new();
    public Transform Hopper = null!;
    public ParticleSystem Smoke = null!;

    /// <summary>
    /// Neighbouring entries are the ends of one side of the square, so the order matters. The
    /// entries also serve as starting places for the walkers.
    /// </summary>
    private static readonly Vector3[] Route =
    {
        new(-4f, 0f, -4f), new(4f, 0f, -4f), new(4f, 0f, 4f), new(-4f, 0f, 4f),
    };

    public MotionDemo()
    {
        World.MakeCurrent();
        var cam = new GameObject(World, "Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 12f, -11f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 0.5f));
        new GameObject(World, "Sun").AddComponent<DirectionalLight>().SetDirection(new Vector3(0.4f, -1f, 0.5f));

        // The slab is 0.2 thick and centred at -0.1, which puts its top at height 0, where the
        // route lies.
        var floor = Shape(null, PrimitiveShape.Box, new Color(214, 170, 120, 255), new Vector3(12f, 0.2f, 12f), new Vector3(0f, -0.1f, 0f));
        floor.GameObject.AddComponent<NavFloor>().Size = new Vector2(12f, 12f);

        // Half a unit up rests a unit cube on the floor. The first two crates block the middle of
        // two sides of the route, and the third lies on the diagonal walker 1 takes first. The
        // headless test repeats these centres, so move them in both places.
        foreach (var c in new[] { new Vector3(0f, 0.5f, -4f), new Vector3(4f, 0.5f, 0f), new Vector3(-1.5f, 0.5f, 1.5f) })
        {
            var crate = Shape(null, PrimitiveShape.Box, new Color(160, 110, 60, 255), Vector3.One, c, shadow: true);
            crate.GameObject.AddComponent<BoxCollider>().Size = Vector3.One;
            crate.GameObject.AddComponent<NavObstacle>();
        }

        var colours = new[] { new Color(230, 80, 60, 255), new Color(70, 140, 220, 255), new Color(90, 180, 90, 255) };
        // The index picks the starting corner too, so more colours than the four route corners
        // would run past the array.
        for (int i = 0; i < colours.Length; i++) Walkers.Add(Walker(i, colours[i]));

        Hopper = Shape(null, PrimitiveShape.Box, new Color(250, 200, 60, 255), new Vector3(0.6f), new Vector3(-3f, 0.3f, 0f), shadow: true).Transform;
        // Both ends lie at 0.3, half the box's height, so it lands on the floor. Endless yoyo
        // loops carry it back and forth.
        Hopper.DoLocalJump(new Vector3(-1.5f, 0.3f, -2f), 1.5f, 1, 0.8f).SetLoops(-1, LoopType.Yoyo);

        var grill = Shape(null, PrimitiveShape.Box, new Color(50, 48, 56, 255), new Vector3(1.6f, 0.8f, 0.7f), new Vector3(2f, 0.4f, 2.5f), shadow: true);
        var smoke = new GameObject(World, "Smoke", grill.Transform);
        // The grill is 0.8 high and centred on its object, so 0.5 puts the smoke just 0.1 above
        // its top.
        smoke.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        // Minus 90 degrees about X turns local +Z into world +Y, so what leaves along Z rises.
        smoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        Smoke = smoke.AddComponent<ParticleSystem>();
        // At 30 a second with lifetimes around 1.5 s, some 45 particles are alive once the flow
        // has settled.
        Smoke.RateOverTime = 30f;
        Smoke.StartLifetimeMin = 1.2f;
        Smoke.StartLifetimeMax = 1.8f;
        Smoke.StartSpeedMin = 0.8f;
        Smoke.StartSpeedMax = 1.4f;
        Smoke.StartSizeMin = 0.2f;
        Smoke.StartSizeMax = 0.35f;
        Smoke.SizeOverLifeEnd = 2.5f;
        Smoke.ColorOverLifeStart = new Vector4(0.85f, 0.85f, 0.85f, 0.9f);
        // Ending at zero alpha lets a particle fade out instead of vanishing suddenly.
        Smoke.ColorOverLifeEnd = new Vector4(0.6f, 0.6f, 0.6f, 0f);
    }

    /// <summary>
    /// The root moves with the agent, while the animator sits on a child. The animator is therefore
    /// handed to the pose and the route walker explicitly.
    /// </summary>
    private NavAgent Walker(int index, Color shirt)
    {
        var root = new GameObject(World, "Walker" + index);
        root.Transform.Position = Route[index];
        var limbs = HumanoidRig.Build(root);
        Shape(limbs.Body!, PrimitiveShape.Capsule, shirt, new Vector3(0.42f, 0.46f, 0.34f), new Vector3(0f, 0.2f, 0f), shadow: true);
        Shape(limbs.Head!, PrimitiveShape.Sphere, new Color(255, 214, 178, 255), new Vector3(HumanoidRig.HeadSize * 1.25f), Vector3.Zero);
        // Arms and legs are drawn half their length below the joint, so turning the joint swings
        // them from the shoulder or hip and not about their middle.
        foreach (var arm in new[] { limbs.ArmL!, limbs.ArmR! })
            Shape(arm, PrimitiveShape.Capsule, shirt, new Vector3(0.12f, HumanoidRig.ArmLength, 0.12f), new Vector3(0f, -HumanoidRig.ArmLength * 0.5f, 0f));
        foreach (var leg in new[] { limbs.LegL!, limbs.LegR! })
            Shape(leg, PrimitiveShape.Capsule, new Color(70, 66, 80, 255), new Vector3(0.14f, HumanoidRig.LegLength, 0.14f), new Vector3(0f, -HumanoidRig.LegLength * 0.5f, 0f));

        var model = new GameObject(World, "Model", root.Transform);
        var animator = model.AddComponent<Animator>();
        var c = new AnimatorController("walker").AddFloat("Speed");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", new AnimationClip("idle", 2f, true), PoseMotion.Idle);
        var walk = layer.AddState("Walk", new AnimationClip("walk", 0.7f, true), PoseMotion.Walk);
        idle.AddTransition(walk, 0.12f).When("Speed", AnimatorConditionMode.Greater, 0.1f);
        walk.AddTransition(idle, 0.12f).When("Speed", AnimatorConditionMode.Less, 0.1f);
        animator.Controller = c;
        root.AddComponent<HumanoidPose>().Animator = animator;

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 2.2f;
        root.AddComponent<RouteWalker>().Init(agent, animator, index);
        return agent;
    }

    /// <summary>
    /// The size goes to the renderer and not into the transform's scale, so children such as the
    /// smoke keep their offsets in plain units. Without a parent, localPos is a world position.
    /// </summary>
    private MeshRenderer Shape(Transform? parent, PrimitiveShape shape, Color color, Vector3 size, Vector3 localPos, bool shadow = false)
    {
        var go = new GameObject(World, shape.ToString(), parent);
        go.Transform.LocalPosition = localPos;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Size = size;
        r.CastShadow = shadow;
        return r;
    }

    /// <summary>Walks the square route corner after corner and tells the animator how fast it goes.</summary>
    internal sealed class RouteWalker : Component, IUpdatable
    {
        /// <summary>
        /// Both references are empty until Init, which must run before the first Update.
        /// </summary>
        private NavAgent _agent = null!;
        private Animator _animator = null!;
        /// <summary>
        /// Index of the corner after the current target; it moves on as soon as a destination is
        /// given out.
        /// </summary>
        private int _next;

        /// <summary>
        /// Counts corners reached. Setting the first destination does not count.
        /// </summary>
        public int Legs { get; private set; }

        public void Init(NavAgent agent, Animator animator, int start)
        {
            _agent = agent;
            _animator = animator;
            // The first leg goes to the opposite corner: walker 0 heads for corner 2, then 3, 0
            // and 1.
            _next = (start + 2) % Route.Length;
        }

        /// <summary>
        /// Null until the first Update, which is how the first destination gets set.
        /// </summary>
        private Vector3? _target;

        public void Update()
        {
            var here = Transform.Position;
            // Height is ignored, and coming within 0.5 is enough, so a walker turns to the next
            // corner without having to stand exactly on this one.
            bool reached = _target is { } t && Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(t.X, t.Z)) < 0.5f;
            if (_target == null || reached)
            {
                if (reached) Legs++;
                _target = Route[_next];
                _agent.SetDestination(Route[_next]);
                _next = (_next + 1) % Route.Length;
            }
            // Sent on every update, so a stopped agent falls back to Idle once its speed drops
            // below the 0.1 threshold.
            _animator.SetFloat("Speed", _agent.CurrentSpeed);
        }
    }
}
