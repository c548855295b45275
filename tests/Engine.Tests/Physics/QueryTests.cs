/*
 * Checks the static physics queries (ray, ray-all, sphere cast, sphere overlap) and a box
 * collider's bounds against hand-placed shapes whose answers can be worked out on paper. A test
 * first constructs a World, then places colliders, then queries. Neither the colliders nor the
 * queries are handed that World, so it has to exist before both. Apart from one test that steps
 * first and then moves its box, no tick runs, so results must come from the transforms as they
 * stand at the moment of the call.
 */
using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using Xunit;
using Phys = StreetGrill.Engine.Physics.Physics;

namespace StreetGrill.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Size is the full edge length, so a box reaches half of it either side of pos. The layer is a
    /// plain number here, while query masks take the bit 1 &lt;&lt; layer.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 pos, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = pos;
        var b = go.AddComponent<BoxCollider>();
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    /// <summary>
    /// Starts at z = -10 and runs along +Z, so a hit's distance is the z of the struck face plus
    /// 10: a unit box at z = 0 has its front face at -0.5 and is hit at 9.5.
    /// </summary>
    private static readonly Ray Forward = new(new Vector3(0, 0.5f, -10), Vector3.UnitZ);

    [Fact]
    public void A_ray_reports_the_nearest_hit_with_point_normal_and_distance()
    {
        _ = new World();
        // The farther box is made first, so returning the first collider found would fail.
        Box("far", new Vector3(0, 0.5f, 5), Vector3.One);
        Box("near", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        Assert.True(Phys.Raycast(Forward, out var hit));
        Assert.Equal("near", hit.GameObject.Name);
        // The near box is 2 deep, so its front face is at z = -1, 9 from the origin. The limit of
        // 8.9 further down therefore ends 0.1 short of it.
        Assert.Equal(9f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0.5f, -1), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.False(Phys.Raycast(Forward, out _, maxDistance: 8.9f));
    }

    [Theory]
    [InlineData(1 << 15, "food")]
    [InlineData(1 << 0, "wall")]
    [InlineData(0, null)]
    public void A_ray_skips_layers_outside_its_mask(int mask, string? expected)
    {
        // The wall stands in front of the food. With only bit 15 set the ray must pass through the
        // wall, with bit 0 it stops there, and with mask 0 no layer qualifies.
        _ = new World();
        Box("wall", new Vector3(0, 0.5f, 0), Vector3.One);
        Box("food", new Vector3(0, 0.5f, 3), Vector3.One, layer: 15);
        bool any = Phys.Raycast(Forward, out var hit, float.PositiveInfinity, mask);
        Assert.Equal(expected != null, any);
        if (expected != null) Assert.Equal(expected, hit.GameObject.Name);
    }

    [Fact]
    public void Triggers_disabled_colliders_and_inactive_objects_are_not_hit_unless_asked()
    {
        // The three colliders to be ignored stand nearer than the wall, at z = 0, 1 and 2 against
        // 3, so wrongly counting any of them would change the name reported.
        _ = new World();
        Box("zone", new Vector3(0, 0.5f, 0), Vector3.One, trigger: true);
        var off = Box("off", new Vector3(0, 0.5f, 1), Vector3.One);
        off.Enabled = false;
        var hidden = Box("hidden", new Vector3(0, 0.5f, 2), Vector3.One);
        hidden.GameObject.SetActive(false);
        Box("wall", new Vector3(0, 0.5f, 3), Vector3.One);
        Assert.True(Phys.Raycast(Forward, out var hit));
        Assert.Equal("wall", hit.GameObject.Name);
        Assert.True(Phys.Raycast(Forward, out hit, includeTriggers: true));
        Assert.Equal("zone", hit.GameObject.Name);
    }

    [Fact]
    public void A_ray_sees_a_box_where_its_transform_now_puts_it()
    {
        var world = new World();
        var box = Box("box", new Vector3(0, 0.5f, 0), Vector3.One);
        // One tick runs with the box on the ray's line, and none after the moves below, so a query
        // using positions kept from that tick would still hit at x = 0.
        world.Step(1 / 60f);
        box.Transform.Position = new Vector3(5, 0.5f, 0);
        Assert.False(Phys.Raycast(Forward, out _));
        // Scaling x by 12 makes the box span -1 to 11 around x = 5, which brings it back across
        // the ray. Its depth is unchanged, hence 9.5 again.
        box.Transform.LocalScale = new Vector3(12, 1, 1);
        Assert.True(Phys.Raycast(Forward, out var hit));
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_hits_spheres_capsules_and_rotated_boxes_on_their_surfaces()
    {
        _ = new World();
        var s = new GameObject("sphere");
        s.Transform.Position = new Vector3(0, 0, 0);
        s.AddComponent<SphereCollider>().Radius = 1f;
        Assert.True(Phys.Raycast(new Ray(new Vector3(-5, 0, 0), Vector3.UnitX), out var hit));
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        s.Transform.Position = new Vector3(0, -100, 0);
        var c = new GameObject("capsule");
        var cap = c.AddComponent<CapsuleCollider>();
        // Height includes the round caps: 4 tall about the origin puts the top at y = 2, so the
        // ray from y = 10 hits at 8. The caps begin at y = 1.5, so the ray at y = 1.2 meets the
        // straight side at x = -0.5.
        cap.Radius = 0.5f; cap.Height = 4f;
        Assert.True(Phys.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out hit));
        Assert.Equal(8f, hit.Distance, 3);
        Assert.True(Phys.Raycast(new Ray(new Vector3(-5, 1.2f, 0), Vector3.UnitX), out hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        c.SetActive(false);
        var r = Box("rot", Vector3.Zero, new Vector3(2, 2, 2));
        r.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 45, 0));
        Assert.True(Phys.Raycast(new Ray(new Vector3(-5, 0, 0), Vector3.UnitX), out hit));
        // Turned by 45 degrees, the box points a vertical edge at the ray, √2 from its centre.
        // Both faces meeting there have a normal with X = -0.707, so the next check holds
        // whichever one is reported.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.Distance, 3);
        Assert.Equal(-1f / MathF.Sqrt(2f), hit.Normal.X, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_hit_it()
    {
        _ = new World();
        // The ray would leave through the face at x = 5, and that way out must not count as a hit.
        Box("room", Vector3.Zero, new Vector3(10, 10, 10));
        Assert.False(Phys.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), out _));
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first()
    {
        _ = new World();
        // Created out of order, so the expected a, b, c can only come from sorting by distance.
        Box("c", new Vector3(0, 0.5f, 6), Vector3.One);
        Box("a", new Vector3(0, 0.5f, 0), Vector3.One);
        Box("b", new Vector3(0, 0.5f, 3), Vector3.One);
        var hits = new List<RaycastHit>();
        Assert.Equal(3, Phys.RaycastAll(Forward, hits));
        Assert.Equal(new[] { "a", "b", "c" }, hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void A_sphere_cast_picks_a_small_thing_a_thin_ray_misses()
    {
        _ = new World();
        var go = new GameObject("skewer") { Layer = 15 };
        // The ball's centre is 0.3 from the ray's line and its radius 0.1, so a thin ray passes
        // 0.2 clear of it. A cast of radius 0.25 reaches 0.35 in all and touches.
        go.Transform.Position = new Vector3(0.3f, 0, 0);
        go.AddComponent<SphereCollider>().Radius = 0.1f;
        var ray = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);
        Assert.False(Phys.Raycast(ray, out _));
        Assert.True(Phys.SphereCast(ray, 0.25f, out var hit, 100f, 1 << 15));
        Assert.Equal("skewer", hit.GameObject.Name);
        Assert.False(Phys.SphereCast(ray, 0.25f, out _, 100f, 1 << 3));
    }

    [Fact]
    public void Overlap_sphere_finds_colliders_touching_it_by_mask()
    {
        _ = new World();
        // This box spans x from 0.7 to 1.7, so it touches the unit sphere although its centre lies
        // outside. The one at x = 3 starts at 2.5 and stays out of reach with or without a mask.
        Box("near", new Vector3(1.2f, 0, 0), Vector3.One, layer: 6);
        Box("other", new Vector3(0, 0, 1.2f), Vector3.One, layer: 2);
        Box("far", new Vector3(3f, 0, 0), Vector3.One, layer: 6);
        var found = new List<Collider>();
        Assert.Equal(1, Phys.OverlapSphere(Vector3.Zero, 1f, found, 1 << 6));
        Assert.Equal("near", found[0].GameObject.Name);
        found.Clear();
        Assert.Equal(2, Phys.OverlapSphere(Vector3.Zero, 1f, found));
    }

    [Fact]
    public void A_box_collider_bounds_follow_rotation_and_scale()
    {
        _ = new World();
        var b = Box("b", new Vector3(1, 0, 0), new Vector3(2, 2, 2));
        // The doubled width spans x from -1 to 3 while z stays within ±1. After the quarter turn
        // the long side lies along z, giving x from 0 to 2 and z within ±2.
        b.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.True(b.Bounds.Contains(new Vector3(2.9f, 0, 0)));
        Assert.False(b.Bounds.Contains(new Vector3(1, 0, 1.1f)));
        b.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 90, 0));
        Assert.True(b.Bounds.Contains(new Vector3(1, 0, 1.9f)));
        Assert.False(b.Bounds.Contains(new Vector3(2.9f, 0, 0)));
    }
}
