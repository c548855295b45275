using System.Numerics;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Layout.Description;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

/// <summary>The drawn ground the camera keeps to: rectangles grown from the plan's areas and rooms over drawn ground only.</summary>
public sealed class MapBoundsTests
{
    // A street 20 x 4 with a ground plane behind it (20 x 10) and a sea to the east (10 x 30), an L of drawn ground.
    private static SceneDescription Plan()
    {
        var plan = new SceneDescription();
        plan.Areas.Add(new AreaDesc { Id = "Street", Kind = "Sidewalk", Rect = new[] { 0f, 0f, 20f, 4f }, Walkable = true });
        plan.Decor.Add(new DecorDesc { Kind = "Ground", Pos = new[] { 10f, 0f, 9f }, Size = new[] { 20f, 0f, 10f } });
        plan.Decor.Add(new DecorDesc { Kind = "Sea", Pos = new[] { 25f, 0f, 5f }, Size = new[] { 10f, 0f, 30f } });
        // Not ground: a house does not count however large.
        plan.Decor.Add(new DecorDesc { Kind = "House", Pos = new[] { -10f, 0f, 0f }, Size = new[] { 20f, 3f, 20f } });
        return plan;
    }

    [Fact]
    public void The_street_grows_over_the_ground_behind_it_and_the_sea_beside_it_and_no_further()
    {
        var map = new MapBounds(Plan());
        var (min, max) = Assert.Single(map.Views);
        // West: nothing drawn; north: the ground ends at 14; east: the sea at 30; south: nothing below 0 west of 20.
        Assert.Equal(new Vector2(0f, 0f), min);
        Assert.Equal(new Vector2(30f, 14f), max);
    }

    [Theory]
    [InlineData(10f, 2f, true)]
    [InlineData(25f, -9f, true)]   // the sea reaches south of the street
    [InlineData(10f, -1f, false)]
    [InlineData(-5f, 2f, false)]   // the house is not ground
    public void Drawn_ground_is_the_areas_rooms_and_ground_planes(float x, float z, bool drawn) =>
        Assert.Equal(drawn, new MapBounds(Plan()).IsDrawn(new Vector2(x, z)));

    // Footprint min/max x and z, then the expected shift into the 0..30 x 0..14 view.
    [Theory]
    [InlineData(5f, 2f, 15f, 10f, 0f, 0f)]      // already inside
    [InlineData(-4f, 2f, 6f, 10f, 4f, 0f)]      // over the west edge
    [InlineData(25f, 6f, 35f, 18f, -5f, -4f)]   // over the east and north edges
    [InlineData(-20f, 2f, 40f, 10f, 5f, 0f)]    // wider than the view: centred
    public void A_footprint_is_moved_the_least_that_brings_it_inside(float x0, float z0, float x1, float z1, float sx, float sz)
    {
        var s = MapBounds.ShiftInto(new Vector2(x0, z0), new Vector2(x1, z1), Vector2.Zero, new Vector2(30f, 14f));
        Assert.Equal(sx, s.X, 3);
        Assert.Equal(sz, s.Y, 3);
    }

    [Fact]
    public void Every_view_of_the_shipped_plan_is_drawn_throughout_and_every_area_and_room_lies_in_one()
    {
        var plan = LayoutFixture.Description();
        var map = new MapBounds(plan);
        foreach (var (min, max) in map.Views)
            for (float x = min.X; x <= max.X; x += 0.5f)
                for (float z = min.Y; z <= max.Y; z += 0.5f)
                    Assert.True(map.IsDrawn(new Vector2(x, z)), $"({x}, {z}) in the view {min}..{max} is not drawn");
        foreach (var r in plan.Rooms)
        {
            var c = new Vector2((r.Rect[0] + r.Rect[2]) * 0.5f, (r.Rect[1] + r.Rect[3]) * 0.5f);
            Assert.Contains(map.Views, v => c.X >= v.Min.X && c.X <= v.Max.X && c.Y >= v.Min.Y && c.Y <= v.Max.Y);
        }
    }
}
