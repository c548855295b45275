/*
 * Checks the navigation code's path search on small scenes built from floors and boxes through
 * NavScene. Each test makes its own scene, asks for a path or sends an agent, then judges the
 * returned status, corners, end point or search cost against distances worked out by hand from the
 * box sizes. The expected figures count on obstacles and floor edges being widened by 0.3 m for
 * the agent, so changing that radius shifts them. The last test needs no hand-made figures: it
 * runs two search modes on one grid and compares their costs.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using Xunit;

namespace StreetGrill.Engine.Tests.Navigation;

public class PathTests
{
    // A 20 x 20 m room with a 10 m wall across its middle.
    private static NavScene RoomWithWall()
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        s.Box(new Vector3(0, 1, 0), new Vector3(10, 2, 0.4f), "wall");
        return s;
    }

    /// <summary>
    /// Samples 51 points on each leg, both corners included, because a leg can cut a box between
    /// two corners that are themselves clear. A list with fewer than two corners checks nothing, so
    /// callers assert the status first. Callers pass 0.25 rather than 0.3, which leaves 5 cm for
    /// the grid's rounding.
    /// </summary>
    private static void AssertClearOfBoxes(NavScene s, IReadOnlyList<Vector3> corners, float clearance)
    {
        for (int i = 1; i < corners.Count; i++)
            for (int k = 0; k <= 50; k++)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], k / 50f);
                Assert.True(s.ClearanceFromBoxes(p) >= clearance, $"leg {i} passes {s.ClearanceFromBoxes(p):F2} m from a box at {p}");
            }
    }

    [Fact]
    public void A_path_goes_round_a_wall_keeping_the_agent_radius_clear_of_it()
    {
        var s = RoomWithWall();
        var from = new Vector3(0, 0, -5);
        var to = new Vector3(0, 0, 5);

        var path = s.Path(from, to, out var status, out var end);

        Assert.Equal(PathStatus.Complete, status);
        Assert.Equal(from, path[0]);
        Assert.True(NavScene.Flat(to, path[^1]) < 1e-3f);
        Assert.True(NavScene.Flat(to, end) < 1e-3f);
        AssertClearOfBoxes(s, path, 0.25f);
        // Round one end of the wall: about 2 x sqrt(5.3^2 + 5^2).
        float best = 2f * MathF.Sqrt(5.3f * 5.3f + 25f);
        // Half the wall is 5 m, plus 0.3 m for the agent, and the goal lies 5 m beyond the wall's
        // middle line: 2 x 7.29 = 14.57 m. The upper limit of 4 percent more fails a path that
        // follows grid steps instead of being pulled tight.
        Assert.InRange(NavScene.Length(path), best - 0.3f, best * 1.04f);
    }

    [Theory]
    [InlineData(-8f, -7f, 7.5f, 2.3f)]
    [InlineData(-3f, -8f, -2.2f, 8.6f)]
    [InlineData(6f, 6f, -8.4f, 5.1f)]
    public void In_the_open_a_path_is_one_straight_leg_at_any_angle(float x0, float z0, float x1, float z1)
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);

        var path = s.Path(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1), out var status, out _);

        Assert.Equal(PathStatus.Complete, status);
        // Two corners are just the start and the goal. The angles are not multiples of 45 degrees,
        // so a path left on the grid's own directions would show extra corners.
        Assert.Equal(2, path.Count);
    }

    /// <summary>
    /// The straight line of all three cases runs through table3, for example at z = -0.25 where the
    /// second crosses x = 0. The path therefore has at least one corner between its ends, and the
    /// loop over middle corners has something to test.
    /// </summary>
    [Theory]
    [InlineData(-6f, -6f, 6f, 6f)]
    [InlineData(-7f, 1f, 7f, -1.5f)]
    [InlineData(0.5f, -8f, -1f, 8f)]
    public void Round_tables_every_corner_of_a_path_is_needed_and_none_zig_zags(float x0, float z0, float x1, float z1)
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        s.Box(new Vector3(-2, 0.5f, -2), new Vector3(2, 1, 2), "table1");
        s.Box(new Vector3(2, 0.5f, 2), new Vector3(2, 1, 2), "table2");
        s.Box(new Vector3(0, 0.5f, 0), new Vector3(1.2f, 1, 1.2f), "table3");
        s.Box(new Vector3(3, 0.5f, -3), new Vector3(3, 1, 1), "counter");

        var path = s.Path(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1), out var status, out _);

        Assert.Equal(PathStatus.Complete, status);
        AssertClearOfBoxes(s, path, 0.25f);
        // String pulled: skipping any corner would cut through something.
        for (int i = 1; i < path.Count - 1; i++)
            Assert.False(s.Nav.IsLineWalkable(path[i - 1], path[i + 1]), $"corner {i} at {path[i]} is not needed");
        // Never turns back on itself.
        for (int i = 2; i < path.Count; i++)
        {
            var a = path[i - 1] - path[i - 2];
            var b = path[i] - path[i - 1];
            // A positive dot product on the floor plane means the turn is under 90 degrees, which
            // holds for any sensible route among these boxes.
            Assert.True(a.X * b.X + a.Z * b.Z > 0f, $"the path doubles back at corner {i - 1}");
        }
    }

    /// <summary>
    /// The test's switch handles OnAnotherIsland in its default arm, so a new value would be set up
    /// as an island until it gets a case of its own.
    /// </summary>
    public enum Unreachable { InsideABox, InsideAWalledRoom, OffTheFloor, OnAnotherIsland }

    [Theory]
    [InlineData(Unreachable.InsideABox)]
    [InlineData(Unreachable.InsideAWalledRoom)]
    [InlineData(Unreachable.OffTheFloor)]
    [InlineData(Unreachable.OnAnotherIsland)]
    public void An_unreachable_goal_gives_a_partial_path_to_the_nearest_reachable_point(Unreachable where)
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        Vector3 goal;
        float expectedGap;
        switch (where)
        {
            case Unreachable.InsideABox:
                s.Box(new Vector3(5, 0.5f, 0), new Vector3(4, 1, 4));
                goal = new Vector3(5, 0, 0.5f);
                // The box spans z from -2 to 2, so from z = 0.5 the closest side is 1.5 m away.
                // The agent's 0.3 m comes on top because its centre cannot stand against the face.
                expectedGap = 1.5f + 0.3f;
                break;
            case Unreachable.InsideAWalledRoom:
                // The walls are 4.4 m long with centres 4 m apart, so they overlap at the corners
                // and leave no gap to slip through.
                s.Box(new Vector3(5, 1, -2), new Vector3(4.4f, 2, 0.2f));
                s.Box(new Vector3(5, 1, 2), new Vector3(4.4f, 2, 0.2f));
                s.Box(new Vector3(3, 1, 0), new Vector3(0.2f, 2, 4.4f));
                s.Box(new Vector3(7, 1, 0), new Vector3(0.2f, 2, 4.4f));
                goal = new Vector3(6, 0, 0);
                // The nearest reachable point is outside the room, beyond the east wall: its outer
                // face is at x = 7.1, 1.1 m from the goal. The free floor inside is closer but
                // cannot be reached, so a search for the nearest walkable cell alone would give
                // the wrong end.
                expectedGap = 1.1f + 0.3f;
                break;
            case Unreachable.OffTheFloor:
                goal = new Vector3(40, 0, 3);
                // The floor ends at x = 10 and the walkable part 0.3 m before that. The goal's z
                // of 3 lies within the floor's width, so the gap runs along x only.
                expectedGap = 30f + 0.3f;
                break;
            default:
                // The island covers x from 27 to 33, so the goal itself is walkable but no floor
                // joins it to the start. The gap is measured to the edge of the first floor, 10 to
                // 30, not to the island.
                s.Floor(new Vector3(30, 0, 0), 6f, 6f, "island");
                goal = new Vector3(30, 0, 0);
                expectedGap = 20f + 0.3f;
                break;
        }

        var path = s.Path(new Vector3(-6, 0, 0), goal, out var status, out var end);

        Assert.Equal(PathStatus.Partial, status);
        // The reported end has to be the very last corner, since an agent takes its arrival point
        // from it.
        Assert.Equal(end, path[^1]);
        Assert.InRange(NavScene.Flat(end, goal), expectedGap - 0.25f, expectedGap + 0.25f);
        Assert.True(s.Nav.Grid.IsWalkable(end));
    }

    [Fact]
    public void An_agent_sent_somewhere_unreachable_stops_at_the_nearest_point_and_counts_as_arrived()
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        s.Box(new Vector3(5, 0.5f, 0), new Vector3(4, 1, 4));
        var agent = s.Agent(new Vector3(-6, 0, 0));

        // Nearer the west face than the others.
        Assert.True(agent.SetDestination(new Vector3(4, 0, 0.5f)));
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        s.World.RunSeconds(6f);

        Assert.True(agent.Arrived);
        Assert.True(NavScene.Flat(agent.Transform.Position, agent.PathEnd) < 0.1f);
        // The west face is at x = 3, so a centre held 0.3 m off stops near 2.7.
        Assert.InRange(agent.Transform.Position.X, 2.5f, 2.8f);
    }

    [Fact]
    public void A_start_just_off_the_walkable_cells_is_moved_onto_them_first()
    {
        var s = RoomWithWall();
        // Touching the wall, inside the clearance band.
        var from = new Vector3(1, 0, -0.3f);

        var path = s.Path(from, new Vector3(1, 0, -6), out var status, out _);

        Assert.Equal(PathStatus.Complete, status);
        // The path still begins at the asked position, so the agent does not jump; the first
        // walkable point comes second.
        Assert.Equal(from, path[0]);
        Assert.True(s.Nav.Grid.IsWalkable(path[1]));
    }

    [Fact]
    public void A_world_without_floors_has_no_path()
    {
        var s = new NavScene();

        var path = s.Path(Vector3.Zero, new Vector3(3, 0, 3), out var status, out _);

        Assert.Equal(PathStatus.Invalid, status);
        Assert.Empty(path);
        Assert.False(s.Agent(Vector3.Zero).SetDestination(new Vector3(3, 0, 3)));
    }

    /// <summary>
    /// Costs are compared, not corners, because two correct searches may pick different routes of
    /// equal length. Both modes run on the same finder and grid, so only the search differs.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_jumping_search_finds_paths_as_short_as_the_cell_by_cell_one(int seed)
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 30f, 30f);
        var rng = new Random(seed);
        // A cluttered floor of tables and thin partitions at odd places and sizes.
        for (int i = 0; i < 60; i++)
        {
            var c = new Vector3(rng.NextSingle() * 28f - 14f, 0.5f, rng.NextSingle() * 28f - 14f);
            // Every fourth item is a partition 0.15 m thick and 1 to 6 m long, the others tables
            // of 0.4 to 2.4 m a side.
            var size = i % 4 == 0 ? new Vector3(0.15f, 1, 1f + rng.NextSingle() * 5f) : new Vector3(0.4f + rng.NextSingle() * 2f, 1, 0.4f + rng.NextSingle() * 2f);
            s.Box(c, size);
        }
        // FindPath is called directly below, so the step must first bring the boxes into the grid.
        s.World.Step(1f / 60f);
        var finder = s.Nav.Finder;
        var corners = new List<Vector3>();
        int compared = 0;
        for (int round = 0; round < 2; round++)
        {
            for (int k = 0; k < 40; k++)
            {
                var a = new Vector3(rng.NextSingle() * 28f - 14f, 0, rng.NextSingle() * 28f - 14f);
                var b = new Vector3(rng.NextSingle() * 28f - 14f, 0, rng.NextSingle() * 28f - 14f);
                // Blocked ends are skipped, as moving them onto the floor is not what is compared
                // here.
                if (!s.Nav.Grid.IsWalkable(a) || !s.Nav.Grid.IsWalkable(b)) continue;
                finder.PlainSearch = true;
                var plainStatus = s.Nav.FindPath(a, b, corners, out _);
                if (s.Nav.LastRawPathCells == 0) continue; // in sight: no search ran
                // The cost must be read now, because the next FindPath on the same finder replaces
                // it.
                float plain = finder.LastCost;
                finder.PlainSearch = false;
                var jumpStatus = s.Nav.FindPath(a, b, corners, out _);
                Assert.Equal(plainStatus, jumpStatus);
                Assert.Equal(plain, finder.LastCost, 2);
                compared++;
            }
            // Then again after part of the floor was rebuilt around moved furniture.
            foreach (var go in s.World.FindObjectsOfType<NavObstacle>(false).Take(15))
                go.Transform.Position += new Vector3(rng.NextSingle() * 4f - 2f, 0, rng.NextSingle() * 4f - 2f);
            // Applies the moves to the grid, so the second round tests what was rebuilt and not
            // only the first build.
            s.World.Step(1f / 60f);
        }
        // Up to 80 pairs are drawn, but blocked or mutually visible ones drop out. This keeps the
        // test from passing with hardly any searches compared.
        Assert.True(compared > 20, $"only {compared} searches compared");
    }
}
