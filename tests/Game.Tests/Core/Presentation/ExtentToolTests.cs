/*
 * Checks the presentation helpers of ExtentTool: countdown text, minimum search, nearest-to-player
 * choice, jump and scale tweens, and re-parenting. A test that needs objects builds its own World,
 * calls a helper on a Transform, advances time in steps of Dt, then reads the pose back. Tween
 * tests look at the state twice, right after the call and again after enough frames, because the
 * helpers already set the starting pose or scale before the first step. PlayerLocator is the one
 * piece of state that outlives a test, so a registration made here has to be undone. AssertNear
 * also serves LayoutTests.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class ExtentToolTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Fractions are cut off, not rounded: 59.9 gives 00:59 and 3599.99 stays at 59:59. There is no
    /// hour field, so 6000 seconds are 100 minutes and the minute part grows to three digits.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(61f, "01:01")]
    [InlineData(6000f, "100:00")]
    [InlineData(0f, "00:00")]
    [InlineData(3599.99f, "59:59")]
    public void The_countdown_text_shows_whole_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, ExtentTool.ShowTimeCount(seconds));

    [Fact]
    public void FindMin_takes_every_better_element_in_order_and_keeps_the_first_on_a_tie()
    {
        var list = new[] { 5, 3, 3, 7, 1, 1 };
        var picks = new List<int>();
        // The predicate gets the element and the best so far, and notes each element it accepts.
        // From 5, the first 3 wins, the second 3 ties and loses, 7 loses, the first 1 wins and the
        // last 1 ties, so the picks are 3 and 1.
        var min = ExtentTool.FindMin(list, (e, c) => { if (e < c) picks.Add(e); return e < c; });

        Assert.Equal(1, min);
        Assert.Equal(new[] { 3, 1 }, picks);
        // xUnit's Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail here.
        Assert.Throws<ArgumentException>(() => ExtentTool.FindMin(Array.Empty<int>(), (a, b) => a < b));
    }

    [Fact]
    public void The_element_nearest_the_player_wins_and_the_earlier_one_on_a_tie()
    {
        var world = new World();
        // Nobody is registered in this test, so the player is found by its layer.
        var player = new GameObject(world, "player", null) { Layer = PlayerLocator.PlayerLayer };
        player.Transform.Position = new Vector3(0, 0, 0);
        var far = Marker(world, new Vector3(5, 0, 0));
        var left = Marker(world, new Vector3(-2, 0, 0));
        var right = Marker(world, new Vector3(2, 0, 0));

        // Left and right are both 2 away from the player and far is 5 away, so only the order in
        // the array decides between the first two. Swapping them in the next call swaps the
        // winner.
        Assert.Same(left, ExtentTool.FindCloseToPlayer(new[] { far, left, right }));
        Assert.Same(right, ExtentTool.FindCloseToPlayer(new[] { far, right, left }));

        // From x = 4 the distances are 6 for left, 2 for right and 1 for far, so the last element
        // has to win on distance alone.
        player.Transform.Position = new Vector3(4, 0, 0);
        Assert.Same(far, ExtentTool.FindCloseToPlayer(new[] { left, right, far }));
    }

    [Fact]
    public void A_registered_player_is_used_before_the_layer_search()
    {
        var world = new World();
        // The decoy carries the player layer and stands at x = -10, 1 away from a and 19 away from
        // b. The real player stands at x = 10 without that layer, so the answer turns from a to b
        // only if the registration outranks the layer.
        var decoy = new GameObject(world, "decoy", null) { Layer = PlayerLocator.PlayerLayer };
        decoy.Transform.Position = new Vector3(-10, 0, 0);
        var player = new GameObject(world, "player", null);
        player.Transform.Position = new Vector3(10, 0, 0);
        var a = Marker(world, new Vector3(-9, 0, 0));
        var b = Marker(world, new Vector3(9, 0, 0));

        Assert.Same(a, ExtentTool.FindCloseToPlayer(new[] { a, b }));
        PlayerLocator.Register(player.Transform);
        // The registry is static, so the entry must be removed even when the assertion throws;
        // otherwise it would outlive this test.
        try { Assert.Same(b, ExtentTool.FindCloseToPlayer(new[] { a, b })); }
        finally { PlayerLocator.Unregister(player.Transform); }
    }

    [Fact]
    public void A_jump_lands_on_its_target_after_the_jump_time_and_completes_once()
    {
        var world = new World();
        var food = new GameObject(world, "food", null);
        int completed = 0;
        float peak = 0f;

        food.Transform.JumpToPoint(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), false).OnComplete(() => completed++);
        Assert.Equal(new Vector3(-1, 0, 0), food.Transform.Position);
        // Fourteen frames are 0.233 seconds and must not finish the jump; two more make 0.267
        // seconds and must. A change of the jump time beyond that window breaks the test.
        for (int i = 0; i < 14; i++)
        {
            world.Step(Dt);
            peak = MathF.Max(peak, food.Transform.Position.Y);
        }
        Assert.Equal(0, completed);
        world.Run(2, Dt);

        Assert.Equal(1, completed);
        AssertNear(new Vector3(1, 0, 0), food.Transform.Position);
        // Start and target are both at height 0, so the highest Y seen on a frame is the arc's own
        // height. It is sampled per frame and may miss the true top, hence a range.
        Assert.InRange(peak, 0.6f, 0.81f);
        // Half a second more shows that a finished jump does not fire its callback again.
        world.Run(30, Dt);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Jumping_to_a_new_parent_starts_at_the_old_world_pose_and_ends_on_the_local_target_with_its_world_rotation()
    {
        var world = new World();
        var hand = new GameObject(world, "hand", null);
        hand.Transform.Position = new Vector3(3, 1, 0);
        var food = new GameObject(world, "food", null);
        food.Transform.Position = new Vector3(0, 0, 5);
        // The order matters: the start pose is read before re-parenting, which resets the pose,
        // and the target only after the new parent, local position and rotation are set.
        var start = food.Transform.GetJumpStartPose();
        food.Transform.SetParentsWithReset(hand.Transform);
        food.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        food.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var target = food.Transform.GetJumpTargetPos();
        bool done = false;

        food.Transform.GOJumpToParents(start, target).OnComplete(() => done = true);
        // The food is already a child of the hand, yet the jump has put it back at its old world
        // position before any frame has run.
        AssertNear(new Vector3(0, 0, 5), food.Transform.Position);
        world.Run(16, Dt);

        Assert.True(done);
        AssertNear(new Vector3(0, 0.2f, 0), food.Transform.LocalPosition);
        // The hand at (3, 1, 0) plus the local offset (0, 0.2, 0) gives (3, 1.2, 0).
        AssertNear(new Vector3(3, 1.2f, 0), food.Transform.Position);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. Above 0.9999 the two differ by less than about 1.7 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(target.Rotation, food.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void Growing_shows_the_object_from_nothing_and_shrinking_hides_it_at_the_end()
    {
        var world = new World();
        var sign = new GameObject(world, "sign", null);
        // Starting inactive makes the later ActiveSelf check prove that the growing tween switches
        // the object on.
        sign.SetActive(false);

        sign.Transform.ScaleToOneTween(2f);
        Assert.True(sign.ActiveSelf);
        Assert.Equal(Vector3.Zero, sign.Transform.LocalScale);
        world.Run(20, Dt);
        AssertNear(new Vector3(2f), sign.Transform.LocalScale);

        sign.Transform.ScaleToZeroTween(true);
        // Shrinking begins at scale one, not at the 2 that the growing tween reached.
        Assert.Equal(Vector3.One, sign.Transform.LocalScale);
        // Hiding has to wait for the end of the tween: the object is still active after 10 frames
        // and inactive after 20.
        world.Run(10, Dt);
        Assert.True(sign.ActiveSelf);
        world.Run(10, Dt);
        Assert.False(sign.ActiveSelf);
        AssertNear(Vector3.Zero, sign.Transform.LocalScale);
    }

    [Fact]
    public void Re_parenting_with_reset_drops_the_old_pose_and_copying_takes_the_world_pose_and_local_scale()
    {
        var world = new World();
        var parent = new GameObject(world, "parent", null);
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var item = new GameObject(world, "item", null);
        item.Transform.Position = new Vector3(9, 9, 9);
        item.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);

        item.Transform.SetParentsWithReset(parent.Transform);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, item.Transform.LocalRotation);

        var copy = new GameObject(world, "copy", null);
        // A scale other than one is needed here, since a fresh copy would match a scale of one
        // without anything being copied.
        parent.Transform.LocalScale = new Vector3(2f);
        copy.Transform.SetWithSameTransform(parent.Transform);
        AssertNear(parent.Transform.Position, copy.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(parent.Transform.Rotation, copy.Transform.Rotation)) > 0.9999f);
        Assert.Equal(new Vector3(2f), copy.Transform.LocalScale);
    }

    private static Transform Marker(World world, Vector3 at)
    {
        var go = new GameObject(world, "marker", null);
        go.Transform.Position = at;
        return go.Transform;
    }

    /// <summary>
    /// The distance must stay strictly below the tolerance, by default a thousandth of a unit,
    /// because poses reached through tweens and parent transforms carry float error.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
