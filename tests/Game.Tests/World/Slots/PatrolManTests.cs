/*
 * Checks PatrolMan by stepping a bare world at 60 steps a second. Walker builds the man, his
 * waypoints and two bodies before the component is built through SlotFixture. The tests then
 * follow his position, his facing, the walk parameter of his animator and the index of the
 * waypoint he heads for.
 */
using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Slots;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Slots;

public sealed class PatrolManTests
{
    private const float Dt = 1f / 60f;

    private static AnimatorController Controller()
    {
        var c = new AnimatorController("man").AddFloat("WalkFloat");
        c.AddLayer("Base", 1f).AddState("Idle");
        return c;
    }

    private static PatrolMan Walker(World world, float speed, params Vector3[] points)
    {
        var man = new GameObject(world, "man").Transform;
        // The inactive body comes first on purpose of the child order: the test reads it as child
        // 0 and the active one as child 1, and only the active one may receive the walk value.
        var hidden = new GameObject(world, "old body", man);
        hidden.AddComponent<Animator>().Controller = Controller();
        hidden.SetActive(false);
        new GameObject(world, "body", man).AddComponent<Animator>().Controller = Controller();
        var ways = points.Select(p =>
        {
            var t = new GameObject(world, "way").Transform;
            t.Position = p;
            return t;
        }).ToArray();
        return SlotFixture.Build<PatrolMan>(world, "patrol", p =>
        {
            p._man = man;
            p._wayPoints = ways;
            p._speed = speed;
        });
    }

    private static void Step(World world, float seconds)
    {
        // Rounding keeps a quotient just below a whole number, such as 89.99 for 1.5 seconds, from
        // losing a step.
        for (int i = 0; i < (int)MathF.Round(seconds / Dt); i++) world.Step(Dt);
    }

    [Fact]
    public void A_walker_with_one_waypoint_stays_on_it()
    {
        var world = SlotFixture.NewWorld();
        var p = Walker(world, 2f, new Vector3(1, 0, 1));

        Step(world, 5f);

        Assert.Equal(new Vector3(1, 0, 1), p._man!.Position);
        Assert.Equal(0, p.CurrentTarget);
    }

    /// <summary>
    /// The tolerance of 0.1 covers three steps at speed 2, each about 0.033 long.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.1f, $"expected about {expected}, at {actual}");

    [Fact]
    public void A_walker_waits_a_random_pause_then_walks_its_round_at_its_speed_facing_ahead_and_starts_over()
    {
        var world = SlotFixture.NewWorld();
        var p = Walker(world, 2f, new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 0, 4));
        var man = p._man!;
        var body = man.GetChild(1).GameObject.GetComponent<Animator>()!;
        var oldBody = man.GetChild(0).GameObject.GetComponent<Animator>()!;

        int waited = 0;
        // The limit of 400 steps, about 6.7 seconds, ends the loop for a walker that never starts,
        // and the range check then fails.
        while (man.Position == Vector3.Zero && waited < 400) { world.Step(Dt); waited++; }
        Assert.InRange(waited * Dt, 0.1f, 3f + 2 * Dt);
        Assert.Equal(1f, body.GetFloat("WalkFloat"));
        Assert.Equal(0f, oldBody.GetFloat("WalkFloat"));

        Step(world, 1.5f);
        // At speed 2 he covers 3 units in 1.5 seconds. After 3 seconds he has done 6: 4 along x to
        // the corner, then 2 along z.
        Near(new Vector3(3, 0, 0), man.Position);
        Step(world, 1.5f);
        Near(new Vector3(4, 0, 2), man.Position);
        Assert.True(Vector3.Dot(man.Forward, Vector3.UnitZ) > 0.99f, $"faces {man.Forward}");

        Step(world, 1.2f);
        // Two units remained and 1.2 seconds cover 2.4, so he has passed the last waypoint and the
        // index wraps to 0.
        Assert.Equal(0, p.CurrentTarget);
        // The way back is about 5.66 units, or 2.83 seconds, so he reaches waypoint 0 in this time
        // and heads for 1.
        Step(world, 3f);
        Assert.Equal(1, p.CurrentTarget);
    }
}
