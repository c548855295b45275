/*
 * Checks how transforms combine along a parent chain and how changes to that chain affect poses,
 * lookup and activity. The tests build small hierarchies, change one transform and read the
 * derived values straight back, with no world step between. Poses are compared through Near,
 * because rotations go through floating-point maths.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Scene;

public class TransformTests
{
    private readonly World _world = new();

    /// <summary>
    /// Compares by distance, with room for rounding. A NaN in either vector fails too, since no
    /// comparison with NaN is true.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_translation_rotation_and_scale()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // A quarter turn to the right sends local +Z to world +X; scale doubles the offset.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        // Moves the parent after the child's pose has been read: the offset stays (2, 0, 0), so a
        // stale cached pose would still give x = 12.
        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(3, 0, 0);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(1, 2, 3);

        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 2, 3), b.Transform.Position);

        // Keeps the local pose instead, so the object may move in the world; with no parent, local
        // and world position must then agree.
        b.Transform.SetParent(null, worldPositionStays: false);
        Near(b.Transform.LocalPosition, b.Transform.Position);
        Assert.Contains(b, _world.Roots);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // Accepting this would close a loop in which neither object has a root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var go = new GameObject("g");
        go.Transform.Position = new Vector3(1, 0, 1);
        go.Transform.LookAt(new Vector3(1, 0, -4));
        Near(-Vector3.UnitZ, go.Transform.Forward);
        go.Transform.LookAt(new Vector3(4, 4, 1));
        // The direction is (4, 4, 1) - (1, 0, 1) = (3, 4, 0), of length 5, so forward becomes
        // (0.6, 0.8, 0).
        Near(Vector3.Normalize(new Vector3(3, 4, 0)), go.Transform.Forward);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 200, 0)]
    [InlineData(10, 45, 20)]
    public void Euler_angles_read_back_what_was_set(float x, float y, float z)
    {
        var go = new GameObject("g");
        go.Transform.EulerAngles = new Vector3(x, y, z);
        // Different angle triples can describe one rotation, so this pins the form returned: 200
        // must not come back as -160.
        var back = go.Transform.EulerAngles;
        Near(new Vector3(x, y, z), back);
    }

    [Fact]
    public void Find_walks_child_paths_and_an_inactive_parent_hides_children()
    {
        var root = new GameObject("root");
        var body = new GameObject("Body", root.Transform);
        var hand = new GameObject("Hand", body.Transform);
        Assert.Same(hand, root.FindChild("Body/Hand"));
        Assert.Null(root.FindChild("Body/Foot"));
        // FindChild takes a path from the object itself, while FindDeep gets a bare name and must
        // reach a grandchild.
        Assert.Same(hand.Transform, root.Transform.FindDeep("Hand"));

        root.SetActive(false);
        Assert.False(hand.ActiveInHierarchy);
        // The child's own flag is untouched; only the combined state changes.
        Assert.True(hand.ActiveSelf);
    }
}
