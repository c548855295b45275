/*
 * Checks the search for a child by name at any depth, and the frame-based wait of YieldHelper. The
 * search tests build small hierarchies where the same name occurs at several depths. The wait
 * tests drive the enumerator by hand, one MoveNext before each world step, in place of a coroutine
 * runner.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class SceneHelperTests
{
    private sealed class Marker : Component
    {
    }

    [Fact]
    public void The_deep_search_prefers_a_direct_child_then_goes_depth_first()
    {
        var world = new World();
        var root = new GameObject(world, "root", null).Transform;
        var a = new GameObject(world, "a", root).Transform;
        var deepInA = new GameObject(world, "target", a).Transform;
        var b = new GameObject(world, "b", root).Transform;
        var inB = new GameObject(world, "target", b).Transform;

        // Both targets sit at the same depth; a comes before b among the children, so the one
        // under a is met first.
        Assert.Same(deepInA, root.FindInAllChilds("target"));
        var direct = new GameObject(world, "target", root).Transform;
        // The direct child was added last and still wins, so the root's own children are looked at
        // before any of them is searched deeper.
        Assert.Same(direct, root.FindInAllChilds("target"));
        Assert.Null(root.FindInAllChilds("none"));
        Assert.NotSame(inB, root.FindInAllChilds("target"));
    }

    [Fact]
    public void The_typed_deep_search_gives_the_component_or_logs_the_missing_name()
    {
        var world = new World();
        var root = new GameObject(world, "root", null).Transform;
        var mark = new GameObject(world, "mark", new GameObject(world, "a", root).Transform).AddComponent<Marker>();
        // Capturing has to begin before the lookups, since the failed one reports its missing name
        // only through the log.
        using var log = LogCapture.Start();

        Assert.Same(mark, root.FindInAllChilds<Marker>("mark"));
        Assert.Null(root.FindInAllChilds<Marker>("gone"));
        // The name follows the message without a space.
        Assert.Contains("NotFindgone", log.TextsOf(LogLevel.Info));
    }

    /// <summary>
    /// With frames of 0.1 seconds a wait of 0.25 is still open at 0.1 and 0.2 and over at 0.3, so
    /// it takes three. Zero and negative delays end at the first MoveNext.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0)]
    [InlineData(-1f, false, 0)]
    [InlineData(0.25f, false, 3)]
    [InlineData(0.25f, true, 3)]
    public void A_wait_counts_frame_times_and_a_zero_wait_ends_without_a_frame(float delay, bool ignoreTimeScale, int frames)
    {
        var world = new World();
        // Paused game time: only a wait that ignores the time scale can end.
        world.Time.TimeScale = ignoreTimeScale ? 0f : 1f;
        var wait = YieldHelper.WaitForSecond(delay, ignoreTimeScale);

        int waited = 0;
        // The limit of 100 turns a wait that never ends into a wrong count instead of a hanging
        // test.
        while (wait.MoveNext() && waited < 100)
        {
            world.Step(0.1f);
            waited++;
        }
        Assert.Equal(frames, waited);
    }

    [Fact]
    public void A_scaled_wait_does_not_end_while_the_game_is_paused()
    {
        var world = new World();
        world.Time.TimeScale = 0f;
        var wait = YieldHelper.WaitForSecond(0.25f);
        // Twenty frames are 2 real seconds, eight times the delay, and none of it counts at scale
        // zero.
        for (int i = 0; i < 20; i++)
        {
            Assert.True(wait.MoveNext());
            world.Step(0.1f);
        }
    }
}
