/*
 * Checks two layouts: CookLayout, which shares foods between a left and a right hand and spins
 * them, and LineLayoutGroup, which sets its children in a row. Grill and Line build each layout in
 * a fresh World with known intervals, and Foods supplies the components to hand over. Expected
 * places are written as multiples of the interval, so a test case lists only the step of each
 * item. Spin is measured by running frames and comparing local Euler angles, which Signed first
 * brings into a range around zero.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class LayoutTests
{
    private const float Dt = 1f / 60f;

    private sealed class Food : Component
    {
    }

    /// <summary>
    /// Food i of n gets the step (n - 1) / 2 - i. With four foods that is 1.5, 0.5, -0.5 and -1.5,
    /// so the fan is symmetric and the first food takes the positive end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 0.5f, -0.5f })]
    [InlineData(3, new[] { 1f, 0f, -1f })]
    [InlineData(4, new[] { 1.5f, 0.5f, -0.5f, -1.5f })]
    [InlineData(5, new[] { 2f, 1f, 0f, -1f, -2f })]
    public void A_hand_of_foods_fans_out_around_its_middle(int count, float[] steps)
    {
        var world = new World();
        var (layout, _, right) = Grill(world);
        // Twice the count gives each hand that many foods; the right hand is checked.
        var foods = Foods(world, count * 2);

        layout.AddAllFoodsAndLayout(foods);

        // The first half of the list goes to the left hand, so skipping count foods leaves those
        // of the right one.
        var hand = foods.Skip(count).ToList();
        for (int i = 0; i < count; i++)
        {
            Assert.Same(right, hand[i].Transform.Parent);
            ExtentToolTests.AssertNear(layout._interval * steps[i], hand[i].Transform.LocalPosition);
            // The same step scales the angle: -1 times 6 degrees is -6, which may be read back as
            // 354, hence Signed.
            ExtentToolTests.AssertNear(layout._rotation * steps[i], Signed(hand[i].Transform.LocalEulerAngles), 1e-2f);
        }
    }

    [Fact]
    public void Five_foods_put_two_on_the_left_hand_and_three_on_the_right()
    {
        var world = new World();
        var (layout, left, right) = Grill(world);
        var foods = Foods(world, 5);

        layout.AddAllFoodsAndLayout(foods);

        // The left hand takes the smaller half, 5 / 2 = 2, from the start of the list; foods 2 to
        // 4 go to the right.
        Assert.Equal(2, foods.Count(f => f.Transform.Parent == left));
        Assert.Equal(3, foods.Count(f => f.Transform.Parent == right));
        Assert.Same(left, foods[0].Transform.Parent);
        Assert.Same(right, foods[2].Transform.Parent);
    }

    [Fact]
    public void The_foods_spin_about_local_z_until_the_next_layout_or_until_the_grill_stops()
    {
        var world = new World();
        var (layout, _, _) = Grill(world);
        layout._rotation = new Vector3(10f, 20f, 0f);
        layout._speed = 90f;
        var foods = Foods(world, 2);
        layout.AddAllFoodsAndLayout(foods);
        var before = Signed(foods[1].Transform.LocalEulerAngles);

        // Thirty frames are half a second, which at 90 degrees a second makes 45 degrees. One
        // frame is 1.5 degrees, so the range below still accepts a spin that starts a frame late.
        world.Run(30, Dt);
        var after = Signed(foods[1].Transform.LocalEulerAngles);
        Assert.Equal(before.X, after.X, 2);
        Assert.Equal(before.Y, after.Y, 2);
        Assert.InRange(after.Z - before.Z, 43f, 46f);

        // Even an empty list counts as a new layout: it ends the spin, and the old foods keep the
        // rotation they had reached, compared without tolerance.
        layout.AddAllFoodsAndLayout(new List<Food>());
        var stopped = foods[1].Transform.LocalRotation;
        world.Run(10, Dt);
        Assert.Equal(stopped, foods[1].Transform.LocalRotation);
        Assert.False(layout.IsSpinning);

        // The spin is started again first, so that switching the object off is what ends it.
        layout.AddAllFoodsAndLayout(foods);
        Assert.True(layout.IsSpinning);
        layout.GameObject.SetActive(false);
        Assert.False(layout.IsSpinning);
    }

    /// <summary>
    /// With four children the centred row uses i - 1.5 and the left one uses i. For the centred row
    /// the first child lands at (2, 1, -3) - 1.5 * (0.4, 0, 0.1) = (1.4, 1, -3.15).
    /// </summary>
    [Theory]
    [InlineData(LineLayoutType.MiddleCenter, new[] { -1.5f, -0.5f, 0.5f, 1.5f })]
    [InlineData(LineLayoutType.Left, new[] { 0f, 1f, 2f, 3f })]
    public void A_line_places_its_children_from_the_group_in_world_space(LineLayoutType type, float[] steps)
    {
        var world = new World();
        var group = Line(world, type);
        var kids = Enumerable.Range(0, 4).Select(i => new GameObject(world, "kid" + i, null).Transform).ToList();

        // The row is placed anew as children come in: the first child ends at the place for a row
        // of four, though it was added when the row was empty.
        foreach (var k in kids) group.AddChild(k);

        for (int i = 0; i < 4; i++)
        {
            Assert.Same(group.Transform, kids[i].Parent);
            ExtentToolTests.AssertNear(group.Transform.Position + group._interval * steps[i], kids[i].Position);
        }
    }

    [Fact]
    public void A_right_line_moves_nothing_and_an_unknown_type_is_an_error()
    {
        var world = new World();
        var group = Line(world, LineLayoutType.Right);
        var kid = new GameObject(world, "kid", null).Transform;
        group.AddChild(kid);
        // The kid was made at the world origin while the group stands at (2, 1, -3). A local
        // position of zero means it moved to the group's own origin instead of keeping its world
        // place.
        Assert.Equal(Vector3.Zero, kid.LocalPosition);

        group._type = (LineLayoutType)7;
        Assert.Throws<ArgumentOutOfRangeException>(() => group.UpdateChildPos());
    }

    [Fact]
    public void Removing_a_child_closes_the_row_and_emptying_moves_nothing()
    {
        var world = new World();
        var group = Line(world, LineLayoutType.MiddleCenter);
        var kids = Enumerable.Range(0, 3).Select(i => new GameObject(world, "kid" + i, null).Transform).ToList();
        foreach (var k in kids) group.AddChild(k);

        group.RemoveChild(kids[1]);
        // Removal takes the child out of the row but leaves it parented to the group. The other
        // two close up to steps -0.5 and 0.5 in their old order.
        Assert.Same(group.Transform, kids[1].Parent);
        ExtentToolTests.AssertNear(group.Transform.Position - group._interval * 0.5f, kids[0].Position);
        ExtentToolTests.AssertNear(group.Transform.Position + group._interval * 0.5f, kids[2].Position);

        var where = kids[0].Position;
        // Emptying only forgets the children; the remaining ones stay where the last layout put
        // them.
        group.RemoveAllChild();
        Assert.True(group.IsEmpty);
        Assert.Equal(where, kids[0].Position);
    }

    private static (CookLayout layout, Transform left, Transform right) Grill(World world)
    {
        var go = new GameObject(world, "grill", null);
        var left = new GameObject(world, "left", go.Transform).Transform;
        var right = new GameObject(world, "right", go.Transform).Transform;
        left.LocalPosition = new Vector3(-1, 0, 0);
        right.LocalPosition = new Vector3(1, 0, 0);
        var layout = go.AddComponent<CookLayout>();
        layout._letfHandPoint = left;
        layout._rightHandPoint = right;
        layout._interval = new Vector3(0.1f, 0f, 0.02f);
        layout._rotation = new Vector3(0f, 0f, 6f);
        return (layout, left, right);
    }

    /// <summary>
    /// The group stands away from the origin, so a mix-up of local and world positions would show.
    /// </summary>
    private static LineLayoutGroup Line(World world, LineLayoutType type)
    {
        var go = new GameObject(world, "line", null);
        go.Transform.Position = new Vector3(2, 1, -3);
        var group = go.AddComponent<LineLayoutGroup>();
        group._type = type;
        group._interval = new Vector3(0.4f, 0f, 0.1f);
        return group;
    }

    /// <summary>
    /// ToList is needed: without it each pass over the sequence would create new objects, and the
    /// foods checked would not be those laid out.
    /// </summary>
    private static List<Food> Foods(World world, int n) =>
        Enumerable.Range(0, n).Select(i => new GameObject(world, "food" + i, null).AddComponent<Food>()).ToList();

    private static Vector3 Signed(Vector3 euler) => new(Sign(euler.X), Sign(euler.Y), Sign(euler.Z));

    /// <summary>
    /// Maps 354 to -6; 180 and everything below it pass through unchanged.
    /// </summary>
    private static float Sign(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
