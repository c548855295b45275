/*
 * Times navigation in two ways: a hundred agents walking under World.Step, then direct calls to
 * the navigation system on a 60 m and a 100 m floor. Furnish lays out each floor and fills the
 * list of table sides that serve as start points and destinations. It is given no world, so it
 * runs after the world it furnishes has been created. Timing and printing go through
 * PhysicsBench's Measure and Report, and fixed seeds keep the random choices repeatable.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Bench;

/// <summary>Agents walking a furnished floor, and single path queries across a big one.</summary>
public static class NavBench
{
    // Sends its agent to another random table side whenever it arrives, as guests and staff do all day.
    private sealed class Wanderer : Component, IUpdatable
    {
        /// <summary>
        /// Both fields are filled in right after AddComponent and must be set before the first
        /// step, because Update reads them without a check.
        /// </summary>
        public NavAgent Agent = null!;
        public List<Vector3> Spots = null!;

        public void Update()
        {
            // Drawing the spot the agent already stands on does no harm: once it counts as
            // arrived, the next Update draws again.
            if (Agent.Arrived) Agent.SetDestination(Spots[World.Random.Range(0, Spots.Count)]);
        }
    }

    public static void Run()
    {
        Walking();
        Queries();
    }

    private static void Walking()
    {
        const int agents = 100, frames = 3_000;
        var world = new World(3);
        var spots = new List<Vector3>();
        Furnish(60f, spots);
        var rng = new Random(3);
        for (int i = 0; i < agents; i++)
        {
            var go = new GameObject("agent" + i);
            var a = go.AddComponent<NavAgent>();
            // Agents start up to 0.5 m off a table side on each axis. A side lies 1.4 m from the
            // table's centre and the table reaches 0.8 m, so at least 0.1 m stays free.
            go.Transform.Position = spots[rng.Next(spots.Count)] + new Vector3(rng.NextSingle() - 0.5f, 0f, rng.NextSingle() - 0.5f);
            var w = go.AddComponent<Wanderer>();
            w.Agent = a;
            w.Spots = spots;
        }
        var nav = NavigationSystem.Of(world);
        var r = PhysicsBench.Measure(() => world.Step(1f / 60f), frames);
        int walking = 0;
        // The count of agents still under way shows that the timed frames had real walking in
        // them.
        foreach (var a in nav.Agents) if (!a.Arrived) walking++;
        PhysicsBench.Report($"{agents} agents walking a 60 x 60 m floor (World.Step)", r, "frame");
        Console.WriteLine($"  grid {nav.Grid.Width} x {nav.Grid.Depth} cells, {walking} walking at the end");
    }

    private static void Queries()
    {
        Queries(60f);
        Queries(100f);
    }

    private static void Queries(float size)
    {
        var world = new World(5);
        var spots = new List<Vector3>();
        Furnish(size, spots);
        // For 60 m this is 28. Starts fall between -28 and -27 on both axes, clear of the first
        // table, whose edge is at -26.8.
        float far = size * 0.5f - 2f;
        var nav = NavigationSystem.Of(world);
        var corners = new List<Vector3>();
        nav.FindPath(new Vector3(-far, 0, -far), new Vector3(far, 0, far), corners, out _);
        var rng = new Random(5);
        int expanded = 0, queries = 0;
        var corner = PhysicsBench.Measure(() =>
        {
            // Corner to corner, each time from a slightly different spot.
            var from = new Vector3(-far + rng.NextSingle(), 0f, -far + rng.NextSingle());
            var to = new Vector3(far - rng.NextSingle(), 0f, far - rng.NextSingle());
            nav.FindPath(from, to, corners, out _);
            // The warm-up calls add to both counters as well, so the average divides by queries
            // and not by the 2,000 timed calls.
            expanded += nav.LastSearchExpanded;
            queries++;
        }, 2_000);
        PhysicsBench.Report($"path across a {size} x {size} m floor, corner to corner", corner, "query");
        Console.WriteLine($"  grid {nav.Grid.Width} x {nav.Grid.Depth} cells, {expanded / queries} cells expanded, {corners.Count} corners");
        var any = PhysicsBench.Measure(() =>
        {
            nav.FindPath(spots[rng.Next(spots.Count)], spots[rng.Next(spots.Count)], corners, out _);
        }, 2_000);
        PhysicsBench.Report("path between random table sides on it", any, "query");
        var blocked = PhysicsBench.Measure(() =>
        {
            // Into a wall box: the nearest reachable point instead.
            nav.FindPath(new Vector3(-far, 0f, -far), new Vector3(0f, 0f, 20f), corners, out _);
        }, 2_000);
        PhysicsBench.Report("path to an unreachable point (nearest instead)", blocked, "query");
        var rebuild = PhysicsBench.Measure(nav.RebuildAll, 20, 3);
        PhysicsBench.Report($"whole grid rebuilt ({nav.Grid.CellCount:N0} cells)", rebuild, "rebuild");
        // One table moved and the pending update forced, as after an unlock.
        var table = world.Find("table");
        // With automatic updates off, the regridding waits for ForcePendingUpdates and its cost
        // lands inside the timed call. This pass stays last because it leaves the setting off and
        // the table displaced.
        nav.AutomaticUpdatesEnabled = false;
        var area = PhysicsBench.Measure(() =>
        {
            // The table moves the same way each time: 205 calls, warm-up included, carry it about
            // 20.5 m along x.
            table!.Transform.Position += new Vector3(0.1f, 0f, 0f);
            nav.ForcePendingUpdates();
        }, 200, 5);
        PhysicsBench.Report("one table moved, pending update forced", area, "update");
    }

    // A restaurant floor: rows of tables with a walkway between, a long counter and a few walls.
    private static void Furnish(float size, List<Vector3> spots)
    {
        var floor = new GameObject("floor").AddComponent<NavFloor>();
        floor.Size = new Vector2(size, size);
        float half = size * 0.5f;
        for (float x = -half + 4f; x < half - 3f; x += 4.5f)
            for (float z = -half + 4f; z < half - 3f; z += 4.5f)
            {
                // At 60 m this drops only the row at z = 19, which would put a table into the
                // store box. Eleven rows of twelve tables remain, giving 264 spots.
                if (MathF.Abs(z - 20f) < 3f) continue; // the walls' row
                Solid(new Vector3(x, 0.4f, z), new Vector3(1.6f, 0.8f, 1.6f), "table");
                spots.Add(new Vector3(x - 1.4f, 0f, z));
                spots.Add(new Vector3(x + 1.4f, 0f, z));
            }
        Solid(new Vector3(0f, 0.5f, 0.2f - half * 0.5f), new Vector3(half, 1f, 0.6f), "counter");
        // A wall with two doors, and a closed box round (0, 20).
        Solid(new Vector3(-half * 0.5f - 1.5f, 1.5f, 20f - 2.5f), new Vector3(half - 3f, 3f, 0.2f), "wall");
        // With half = 30 the two pieces cover x from -30 to -3 and from 3 to 30, leaving a 6 m gap
        // in the middle.
        Solid(new Vector3(half * 0.5f + 1.5f, 1.5f, 20f - 2.5f), new Vector3(half - 3f, 3f, 0.2f), "wall");
        // The blocked query in Queries aims at this box's centre, so the two positions must move
        // together.
        Solid(new Vector3(0f, 1f, 20f), new Vector3(3f, 2f, 3f), "store");
    }

    /// <summary>
    /// The position is the centre, so y has to be half the height for the box to stand on the
    /// floor. The name matters too: Queries looks up "table" by it.
    /// </summary>
    private static void Solid(Vector3 center, Vector3 size, string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<NavObstacle>();
    }
}
