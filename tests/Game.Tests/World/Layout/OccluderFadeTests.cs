using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Restaurant.Layout;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Layout;

/// <summary>What stands between the camera and the cook fades, and only that.</summary>
public sealed class OccluderFadeTests : IDisposable
{
    // The camera as the rig holds it: 50 degrees down, 20 m from the cook, behind it (south).
    private static readonly Vector3 Cook = new(0f, 0f, 0f);
    private static readonly Vector3 Eye = new(0f, 15.3f, -12.9f);

    private readonly World _world = new();
    private readonly GameObject _player;

    public OccluderFadeTests()
    {
        _world.MakeCurrent();
        var cam = new GameObject(_world, "Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = Eye;
        cam.Transform.Rotation = MathUtil.LookRotation(Cook - Eye, Vector3.UnitY);
        cam.AddComponent<Camera>();
        _player = new GameObject(_world, "cook") { Layer = PlayerLocator.PlayerLayer };
        _player.Transform.Position = Cook;
        PlayerLocator.Register(_player.Transform);
    }

    public void Dispose() => PlayerLocator.Unregister(_player.Transform);

    private OccluderFade Crown(Vector3 at, Vector3 size)
    {
        var go = new GameObject(_world, "tree");
        go.Transform.Position = at;
        var fade = go.AddComponent<OccluderFade>();
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = PrimitiveShape.Sphere;
        r.Size = size;
        r.Offset = new Vector3(0f, 2.4f, 0f);
        fade.Add(r);
        return fade;
    }

    // Tree tops (1.8 m crowns from 1.5 m to 3.3 m up) around a cook who stands at the origin, the camera south of it.
    [Theory]
    [InlineData(0f, -1.2f, true)]   // just in front, on the camera's side: the crown is in the sight line
    [InlineData(0.6f, -2f, true)]   // in front and a little aside: still across it
    [InlineData(0f, -5f, false)]    // far in front: the line passes over it
    [InlineData(0f, 1.5f, false)]   // behind the cook
    [InlineData(2.5f, -1.2f, false)] // beside the line
    public void A_tree_top_fades_only_while_it_stands_between_the_camera_and_the_cook(float x, float z, bool hides)
    {
        var fade = Crown(new Vector3(x, 0f, z), new Vector3(1.8f, 1.8f, 1.8f));
        Assert.Equal(hides, fade.Hides(Cook));
        _world.RunSeconds(0.5f);
        Assert.Equal(hides ? OccluderFade.FadedAlpha : 1f, fade.Alpha, 3);
    }

    [Fact]
    public void Once_hidden_the_cook_shows_through_within_a_moment_and_the_crown_comes_back_after()
    {
        var fade = Crown(new Vector3(3f, 0f, -1.2f), new Vector3(1.8f, 1.8f, 1.8f));
        var part = fade.GameObject.GetComponent<MeshRenderer>()!;
        _world.RunSeconds(0.3f);
        Assert.Equal(255, part.Color.A);

        // The cook steps behind the tree: faded within a third of a second.
        _player.Transform.Position = new Vector3(3f, 0f, 0f);
        _world.RunSeconds(0.3f);
        Assert.Equal((byte)MathF.Round(255 * OccluderFade.FadedAlpha), part.Color.A);

        _player.Transform.Position = new Vector3(-2f, 0f, 0f);
        _world.RunSeconds(0.3f);
        Assert.Equal(255, part.Color.A);
        Assert.False(fade.IsHiding);
    }

    [Fact]
    public void A_roof_hides_the_cook_from_the_camera_as_a_whole_not_only_by_its_front_edge()
    {
        // An awning 2.7 m up over the back half of a stall, the cook under its back half, well behind the front edge.
        var go = new GameObject(_world, "awning");
        go.Transform.Position = new Vector3(0f, 0f, 1.6f);
        var fade = go.AddComponent<RoofFade>();
        fade.AreaMin = new Vector2(-4f, 5f);
        fade.AreaMax = new Vector2(4f, 6f);
        var roof = go.AddComponent<MeshRenderer>();
        roof.Size = new Vector3(8f, 0.08f, 1.9f);
        roof.Offset = new Vector3(0f, 2.7f, 0f);
        fade.Add(roof);
        Assert.True(fade.Hides(new Vector3(0f, 0f, 2.4f)), "under the roof's back half");
        Assert.False(fade.Hides(new Vector3(0f, 0f, -3f)), "in front of the roof");
        Assert.False(fade.Hides(new Vector3(6f, 0f, 2.4f)), "beside the roof");
    }

    [Theory]
    [InlineData(-5f, 0.5f, 0.5f, 5f, 0.5f, 0.5f, true)]   // straight through
    [InlineData(-5f, 2f, 0.5f, 5f, 2f, 0.5f, false)]      // above
    [InlineData(-5f, 0.5f, 0.5f, -2f, 0.5f, 0.5f, false)] // stops short
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, true)] // a point inside
    [InlineData(-1f, -1f, 0.5f, 2f, 2f, 0.5f, true)]      // diagonal through
    [InlineData(-1f, 0.5f, -1f, 2f, 2.5f, -1f, false)]    // in front of it, never in it
    public void The_sight_line_test_meets_a_box_exactly_where_the_segment_crosses_it(float ax, float ay, float az, float bx, float by, float bz, bool hit)
    {
        var box = StreetGrill.Engine.Physics.Bounds.FromMinMax(Vector3.Zero, Vector3.One);
        Assert.Equal(hit, OccluderFade.SegmentHits(new Vector3(ax, ay, az), new Vector3(bx, by, bz), in box));
    }
}
