/*
 * Checks how RandomNonOverlapping scatters circles and packs them together, first through its
 * static methods on plain circle lists and then through its component methods on the local
 * positions of child objects. GenerateCircles makes the scatter from a seeded GameRandom, so a run
 * can be repeated, and its list is what GenerateRandomPoints packs towards a point. Move and
 * Generate work on the transforms in circleTFs. The tests on several circles end in AssertApart,
 * which turns "no overlap" into a least distance between centres.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Slots;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Slots;

public sealed class RandomNonOverlappingTests
{
    /// <summary>
    /// Compares each pair once, so a list of none or one passes. The distance is centre to centre,
    /// which makes 0.6 the touching distance for two circles of radius 0.3. The 1e-4 leaves room
    /// for float rounding when packed circles touch.
    /// </summary>
    private static void AssertApart(IReadOnlyList<Circle> circles, float least)
    {
        for (int i = 0; i < circles.Count; i++)
            for (int j = i + 1; j < circles.Count; j++)
                Assert.True(Vector2.Distance(circles[i].center, circles[j].center) >= least - 1e-4f,
                    $"circles {i} and {j} at {circles[i].center} and {circles[j].center}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_stage_scatter_places_twelve_circles_in_the_disc_none_closer_than_their_diameter(int seed)
    {
        var circles = RandomNonOverlapping.GenerateCircles(12, new GameRandom(seed));

        Assert.Equal(12, circles.Count);
        AssertApart(circles, 0.6f);
        // The limit of 10 holds for the centre, so a circle's rim may reach 10.3.
        Assert.All(circles, c => Assert.True(c.center.Length() <= 10f && c.radius == 0.3f));
    }

    [Fact]
    public void A_count_that_cannot_fit_in_the_disc_ends_with_what_was_placed_and_says_so()
    {
        using var log = LogCapture.Start();

        var circles = RandomNonOverlapping.GenerateCircles(5000, new GameRandom(1));

        // Discs of radius 0.3 centred within 10 lie inside a radius of 10.3, and 10.3² / 0.3² is
        // about 1179, so 5000 can't fit and the method has to give up.
        Assert.InRange(circles.Count, 12, 4999);
        AssertApart(circles, 0.6f);
        Assert.Contains($"<color=red>{circles.Count}</color> of 5000", Assert.Single(log.TextsOf(LogLevel.Warning)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -2f)]
    public void Packing_draws_the_circles_together_towards_the_point_without_overlap(float cx, float cy)
    {
        var center = new Vector2(cx, cy);
        var circles = RandomNonOverlapping.GenerateCircles(12, new GameRandom(4));
        // Measured before packing, because the packing changes the same list it is given and the
        // old distances are gone afterwards.
        float before = circles.Max(c => Vector2.Distance(c.center, center));
        using var log = LogCapture.Start();

        var packed = RandomNonOverlapping.GenerateRandomPoints(center, circles);

        Assert.Empty(log.TextsOf(LogLevel.Warning));
        Assert.Same(circles, packed);
        Assert.Equal(12, packed.Count);
        AssertApart(packed, 0.6f);
        // Twelve discs of radius 0.3 fit well inside a radius of 2 once packed.
        Assert.True(packed.Max(c => Vector2.Distance(c.center, center)) < Math.Min(2f, before));
    }

    [Fact]
    public void A_lone_circle_settles_on_the_point_and_the_packing_stops()
    {
        using var log = LogCapture.Start();

        var packed = RandomNonOverlapping.GenerateRandomPoints(Vector2.Zero, new List<Circle> { new(new Vector2(0.35f, 0f), 0.5f) });

        // Exact equality: the circle has to land on the point itself, not step back and forth
        // around it.
        Assert.Equal(Vector2.Zero, packed[0].center);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Moving_packs_each_point_straight_towards_the_origin_keeping_its_own_transform()
    {
        var world = SlotFixture.NewWorld();
        var scatter = new GameObject(world, "stand origin").AddComponent<RandomNonOverlapping>();
        // The starts are more than 1 apart from each other, so no overlap has to be undone first.
        var starts = new[] { new Vector3(4, 0, 0), new Vector3(0, -3, 0), new Vector3(-2, 2, 0), new Vector3(0.5f, 0.2f, 0) };
        foreach (var s in starts)
        {
            var t = new GameObject(world, "stand", scatter.Transform).Transform;
            t.LocalPosition = s;
            scatter.circleTFs.Add(t);
        }

        scatter.Move();

        var after = scatter.circleTFs.Select(t => t.LocalPosition).ToList();
        AssertApart(after.Select(p => new Circle(new Vector2(p.X, p.Y), 0.5f)).ToList(), 1f);
        for (int i = 0; i < starts.Length; i++)
        {
            var from = new Vector2(starts[i].X, starts[i].Y);
            var to = new Vector2(after[i].X, after[i].Y);
            Assert.True(to.Length() < from.Length(), $"point {i} did not move in");
            // The cross product is zero while both points lie on one line through the origin. From
            // (4, 0) to (1, 0.1) it would be 0.4 and fail.
            Assert.True(MathF.Abs(from.X * to.Y - from.Y * to.X) < 1e-3f, $"point {i} left its line to the origin");
            Assert.Equal(0f, after[i].Z);
        }
    }

    [Fact]
    public void Generating_places_every_point_of_the_list_in_the_plane()
    {
        var world = SlotFixture.NewWorld();
        var scatter = new GameObject(world, "stand origin").AddComponent<RandomNonOverlapping>();
        for (int i = 0; i < 12; i++) scatter.circleTFs.Add(new GameObject(world, "stand", scatter.Transform).Transform);

        scatter.Generate();

        var placed = scatter.circleTFs.Select(t => t.LocalPosition).ToList();
        Assert.All(placed, p => Assert.Equal(0f, p.Z));
        AssertApart(placed.Select(p => new Circle(new Vector2(p.X, p.Y), 0.3f)).ToList(), 0.6f);
    }
}
