/*
 * Checks when and how changes to floors and obstacles reach the navigation grid. Tests start from
 * a built 20 m room, change something, step the world so the change is noticed, and then ask
 * whether the path from From to To is still one straight leg. Updates may be applied
 * automatically, held back by an interval, forced or discarded, and each way has its test. The
 * later tests follow an agent whose route changes under it, and obstacles that move through their
 * parent or collider.
 */
using System.Numerics;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Navigation;

public class UpdateTests
{
    private const float Dt = 1f / 60f;
    private static readonly Vector3 From = new(0, 0, -6);
    private static readonly Vector3 To = new(0, 0, 6);

    /// <summary>
    /// Steps once so that the grid exists before the test changes anything; otherwise the change
    /// would be part of the first build and not an update.
    /// </summary>
    private static NavScene Room()
    {
        var s = new NavScene();
        s.Floor(Vector3.Zero, 20f, 20f);
        s.World.Step(Dt);
        return s;
    }

    /// <summary>
    /// The line runs along x = 0, so a 6 m table centred on it forces extra corners. Asking for a
    /// path must not apply pending updates by itself, or the tests with updates off would see the
    /// table too early.
    /// </summary>
    private static bool Straight(NavScene s) => s.Path(From, To, out _, out _).Count == 2;

    [Fact]
    public void With_automatic_updates_off_a_new_table_waits_until_pending_updates_are_forced()
    {
        var s = Room();
        // A negative interval switches automatic updates off, while zero means no waiting between
        // them.
        s.Nav.UpdateInterval = -1f;
        Assert.False(s.Nav.AutomaticUpdatesEnabled);

        s.Box(new Vector3(0, 0.5f, 0), new Vector3(6, 1, 1), "table");
        s.World.RunSeconds(1f, Dt);

        Assert.True(s.Nav.HasPendingUpdates);
        Assert.True(Straight(s));

        s.Nav.ForcePendingUpdates();

        Assert.False(s.Nav.HasPendingUpdates);
        Assert.False(Straight(s));
    }

    [Fact]
    public void Discarded_updates_are_never_applied_but_a_later_change_is()
    {
        var s = Room();
        s.Nav.AutomaticUpdatesEnabled = false;
        var table = s.Box(new Vector3(0, 0.5f, 0), new Vector3(6, 1, 1), "table");
        // Lets the new table be noticed as a pending change, so that there is something to
        // discard.
        s.World.Step(Dt);

        s.Nav.DiscardPendingUpdates();
        // Forcing after the discard shows that nothing was left in the queue. Turning automatic
        // updates on again must not bring the table back either.
        s.Nav.ForcePendingUpdates();
        s.Nav.AutomaticUpdatesEnabled = true;
        s.World.RunSeconds(0.5f, Dt);

        Assert.False(s.Nav.HasPendingUpdates);
        Assert.True(Straight(s));

        // Moving it is a new change, which carries the whole table at its new place.
        table.Transform.Position = new Vector3(0, 0.5f, 2);
        s.World.Step(Dt);

        Assert.False(Straight(s));
        Assert.False(s.Nav.Grid.IsWalkable(new Vector3(0, 0, 2)));
        // The table now covers z from 1.5 to 2.5. Its first place was never carved, so it has to
        // be open still.
        Assert.True(s.Nav.Grid.IsWalkable(new Vector3(0, 0, 0)));
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 24)]
    public void Automatic_updates_are_batched_no_more_often_than_their_interval(float interval, int framesUntilSecond)
    {
        var s = Room();
        s.Nav.UpdateInterval = interval;
        // A second without changes is longer than both intervals, so the time since the room's
        // first build cannot delay the first table.
        s.World.RunSeconds(1f, Dt);

        // The first change after a quiet spell applies at once...
        s.Box(new Vector3(0, 0.5f, 0), new Vector3(6, 1, 1), "table");
        s.World.Step(Dt);
        Assert.False(Straight(s));

        // ...one soon after waits for the interval since that one (0.5 s = 30 frames, 6 already gone).
        s.World.Run(5, Dt);
        s.Box(new Vector3(0, 0.5f, 4), new Vector3(6, 1, 1), "bench");
        var probe = new Vector3(0, 0, 4);
        int frames = 0;
        // The probe is the bench's centre, so the count ends on the frame that carves it. With
        // interval 0 that is the first step, with 0.5 s it is 30 - 6 = 24. The limit of 120 frames
        // ends the loop if the update never comes.
        while (s.Nav.Grid.IsWalkable(probe) && frames < 120) { s.World.Step(Dt); frames++; }

        Assert.InRange(frames, framesUntilSecond - 1, framesUntilSecond + 1);
    }

    [Fact]
    public void A_room_unlocked_while_updates_are_off_becomes_reachable_when_they_are_forced()
    {
        var s = Room();
        s.Nav.UpdateInterval = -1f;
        // The kitchen spans x from 10 to 20 and meets the room's edge at x = 10, so once active
        // the two floors join into one area.
        var kitchen = s.Floor(new Vector3(15, 0, 0), 10f, 6f, "kitchen");
        kitchen.GameObject.SetActive(false);
        s.World.Step(Dt);
        // Settles the grid while the kitchen is inactive, so that the later force adds the kitchen
        // and nothing else.
        s.Nav.ForcePendingUpdates();
        var agent = s.Agent(new Vector3(0, 0, 0));
        var stove = new Vector3(17, 0, 1);

        kitchen.GameObject.SetActive(true);
        s.World.Step(Dt);
        agent.SetDestination(stove);
        Assert.Equal(PathStatus.Partial, agent.PathStatus);

        s.Nav.ForcePendingUpdates();
        // The agent gets no second SetDestination: in this step it has to notice the changed grid
        // and replan from its partial path by itself.
        s.World.Step(Dt);

        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        s.World.RunSeconds(8f, Dt);
        Assert.True(agent.Arrived);
        Assert.True(NavScene.Flat(agent.Transform.Position, stove) < 0.1f);
    }

    [Fact]
    public void A_walking_agent_replans_round_a_table_put_in_its_way()
    {
        var s = Room();
        var agent = s.Agent(From);
        agent.SetDestination(To);
        s.World.RunSeconds(1f, Dt);

        s.Box(new Vector3(0, 0.5f, 0), new Vector3(6, 1, 1), "table");
        // Clearance is checked on each frame, since an agent could cut through the table and still
        // arrive. The limit is 0.2 m, below the 0.3 m kept by planned paths, to allow for corners
        // cut while walking. The loop gives up after 10 s, so arrival is asserted again
        // afterwards.
        for (int i = 0; i < 600 && !agent.Arrived; i++)
        {
            s.World.Step(Dt);
            Assert.True(s.ClearanceFromBoxes(agent.Transform.Position) > 0.2f, $"walked into the table at {agent.Transform.Position}");
        }

        Assert.True(agent.Arrived);
        Assert.True(NavScene.Flat(agent.Transform.Position, To) < 0.1f);
    }

    [Fact]
    public void Removing_an_obstacle_opens_its_cells_again()
    {
        var s = Room();
        var table = s.Box(new Vector3(0, 0.5f, 0), new Vector3(6, 1, 1), "table");
        s.World.Step(Dt);
        Assert.False(Straight(s));

        table.SetActive(false);
        s.World.Step(Dt);

        Assert.True(Straight(s));
    }

    // Changes that reach an obstacle only through its parent or its box collider, each after the grid is built.
    [Theory]
    [InlineData("parent moved", false)]
    [InlineData("parent moved back", true)]
    [InlineData("box centre moved", false)]
    [InlineData("box added", false)]
    [InlineData("box destroyed", true)]
    public void An_obstacle_is_carved_where_its_parent_and_box_put_it(string change, bool straight)
    {
        // The holder stands off the path; a box centred 8 back from it stands in the way.
        var s = Room();
        var holder = new GameObject(s.World, "holder", null);
        holder.Transform.Position = new Vector3(8, 0, 0);
        // At the start the table covers x from 5 to 11, clear of the line at x = 0. Moving the
        // holder to the origin, or the box centre by -8, puts it at x from -3 to 3, across the
        // line.
        var table = new GameObject(s.World, "table", holder.Transform);
        table.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var inWay = new Vector3(-8, 0, 0);
        BoxCollider? box = null;
        if (change != "box added")
        {
            box = table.AddComponent<BoxCollider>();
            box.Size = new Vector3(6, 1, 1);
            if (change == "box destroyed") box.Center = inWay;
        }
        table.AddComponent<NavObstacle>();
        s.World.Step(Dt);
        // Confirms the state before the change, so a case cannot pass just because nothing
        // happened. In the "box added" case the obstacle has no box yet and must leave the line
        // open.
        Assert.Equal(change != "box destroyed", Straight(s));

        switch (change)
        {
            case "parent moved": holder.Transform.Position = Vector3.Zero; break;
            // The step in between carves the table at the origin first. Without it the two moves
            // would cancel out and the case would not show that the old cells are opened again.
            case "parent moved back": holder.Transform.Position = Vector3.Zero; s.World.Step(Dt); holder.Transform.Position = new Vector3(8, 0, 0); break;
            case "box centre moved": box!.Center = inWay; break;
            case "box added": var added = table.AddComponent<BoxCollider>(); added.Size = new Vector3(6, 1, 1); added.Center = inWay; break;
            case "box destroyed": GameObject.Destroy(box); break;
        }
        s.World.Run(2, Dt); // a destroyed component leaves at the end of the first

        Assert.Equal(straight, Straight(s));
    }
}
