/*
 * Fills a floor with trigger volumes, sends tagged actors circling through them and times
 * World.Step, then times three kinds of casts against the colliders where the last step left them.
 * One seeded generator feeds the layout and the casts in turn, so an extra draw early on changes
 * everything drawn after it. Measure and Report also serve NavBench.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Bench;

/// <summary>Trigger detection with many zones and moving actors, and ray picks against them.</summary>
public static class PhysicsBench
{
    private sealed class Zone : Component, ITriggerHandler
    {
        public int Enters, Exits;

        /// <summary>
        /// Actors carry the "Player" tag for this check; without it the enters reported by Run
        /// would stay at zero.
        /// </summary>
        public void OnTriggerEnter(Collider other) { if (other.GameObject.CompareTag("Player")) Enters++; }

        public void OnTriggerExit(Collider other) { if (other.GameObject.CompareTag("Player")) Exits++; }
    }

    // Walks a circle of its own, as guests and staff criss-crossing the floor do.
    private sealed class Walker : Component, IUpdatable
    {
        public Vector3 Centre;
        public float Radius, Phase, Speed;

        public void Update()
        {
            // Dividing by the radius turns metres per second into an angle, so Speed holds on any
            // circle. At 3 m/s, radius 6 and 1/60 s the phase grows by 0.0083 rad, an arc of 0.05
            // m. Radius must not be zero; Run gives at least 3.
            Phase += Speed * World.Time.DeltaTime / Radius;
            Transform.Position = Centre + new Vector3(MathF.Cos(Phase) * Radius, 0f, MathF.Sin(Phase) * Radius);
        }
    }

    public static void Run()
    {
        const int zones = 500, actors = 100, frames = 3_000;
        var world = new World(7);
        var rng = new Random(7);
        // 500 volumes over a 60 x 60 m floor: boxes, spheres and capsules, 1 to 3 m across.
        var zoneList = new List<Zone>();
        for (int i = 0; i < zones; i++)
        {
            var go = new GameObject("zone" + i);
            go.Transform.Position = new Vector3(rng.NextSingle() * 60f - 30f, 0.5f, rng.NextSingle() * 60f - 30f);
            // The remainder deals the shapes out evenly: 167 boxes, 167 spheres and 166 capsules.
            Collider c = (i % 3) switch
            {
                0 => AddBox(go, 1f + rng.NextSingle() * 2f),
                1 => AddSphere(go, 0.5f + rng.NextSingle()),
                _ => AddCapsule(go, 0.4f + rng.NextSingle() * 0.6f),
            };
            c.IsTrigger = true;
            // This must name the same layer as the actors' Layer below, or the volumes and actors
            // no longer match.
            c.IncludeLayers = LayerMask.GetMask(6);
            zoneList.Add(go.AddComponent<Zone>());
        }
        for (int i = 0; i < actors; i++)
        {
            var go = new GameObject("actor" + i) { Layer = 6, Tag = "Player" };
            go.AddComponent<CharacterController>();
            var w = go.AddComponent<Walker>();
            // Centres within 20 m and radii below 11 m keep the actors within 31 m of the middle
            // on each axis.
            w.Centre = new Vector3(rng.NextSingle() * 40f - 20f, 0f, rng.NextSingle() * 40f - 20f);
            w.Radius = 3f + rng.NextSingle() * 8f;
            w.Phase = rng.NextSingle() * MathF.Tau;
            w.Speed = 2f + rng.NextSingle() * 2f;
        }

        long enters = 0;
        var r = Measure(() => world.Step(1f / 60f), frames);
        foreach (var z in zoneList) enters += z.Enters;
        var physics = PhysicsSystem.Of(world);
        Report($"{zones} trigger volumes, {actors} moving actors (World.Step)", r, "frame");
        // The zones count during warm-up too, so the divisor adds Measure's default of 2,000
        // frames. Changing that default means changing this number: 10,000 enters over 5,000
        // frames print as 2.0.
        Console.WriteLine($"  {enters / (double)(frames + 2_000):F1} enters per frame, {physics.ContactCount} contacts at the end");

        // Picks from above, as a tap on the floor does, through the volumes and actors.
        int picks = 0;
        var pick = Measure(() =>
        {
            // From 20 m up, the slanted ray reaches the floor 4 m along x and 6 m along z further
            // on, after about 21 m, well within the 100 m limit.
            var p = new Vector3(rng.NextSingle() * 60f - 30f, 20f, rng.NextSingle() * 60f - 30f);
            if (physics.Cast(new Ray(p, new Vector3(0.2f, -1f, 0.3f)), 0f, out _, 100f, -1, true)) picks++;
        }, 20_000);
        Report($"ray pick among {zones + actors} colliders", pick, "query");
        var spherePick = Measure(() =>
        {
            var p = new Vector3(rng.NextSingle() * 60f - 30f, 20f, rng.NextSingle() * 60f - 30f);
            // The mask 1 << 6 keeps only layer 6, the one given to the actors.
            if (physics.Cast(new Ray(p, new Vector3(0.2f, -1f, 0.3f)), 0.5f, out _, 100f, 1 << 6, false)) picks++;
        }, 20_000);
        Report($"sphere pick (0.5 m) on the actors' layer", spherePick, "query");
        var across = Measure(() =>
        {
            // Starting 5 m outside the floor, the ray needs at most about 66 m to reach the far
            // edge at x = 30, so 80 m spans it all.
            var p = new Vector3(-35f, 1f, rng.NextSingle() * 60f - 30f);
            if (physics.Cast(new Ray(p, new Vector3(1f, 0f, rng.NextSingle() * 0.4f - 0.2f)), 0f, out _, 80f, -1, true)) picks++;
        }, 20_000);
        Report($"ray across the whole floor", across, "query");
    }

    private static Collider AddBox(GameObject go, float size)
    {
        var b = go.AddComponent<BoxCollider>();
        // Only the footprint varies. The height of 1 matches the zones' y of 0.5, so a box stands
        // on the floor.
        b.Size = new Vector3(size, 1f, size);
        return b;
    }

    private static Collider AddSphere(GameObject go, float radius)
    {
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    private static Collider AddCapsule(GameObject go, float radius)
    {
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        // The radius passed in stays below 1, so the height of 2 is more than twice the radius.
        c.Height = 2f;
        c.Direction = CapsuleDirection.X;
        return c;
    }

    // Warm: the JIT's optimised code, grid cells visited, contact tables and path lists at full size.
    internal static FrameResult Measure(Action step, int count, int warmUp = 2_000) => FrameMeasure.Run(step, count, warmUp);

    /// <summary>
    /// The unit is a parameter because a step may be a frame, a query or a rebuild; 0.0125 ms
    /// prints as 12.5 us.
    /// </summary>
    internal static void Report(string name, FrameResult r, string per) =>
        Console.WriteLine($"{name,-60} {r.MsPerFrame * 1000:F1} us/{per}  {r.BytesPerFrame:F1} B/{per}");
}
