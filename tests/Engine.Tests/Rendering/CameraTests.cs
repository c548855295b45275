/*
 * Checks that the camera maps world points to pixels and pixels back to rays or points, and that
 * the drawing matrices agree with that mapping. The projection tests build their camera through
 * MakeCamera, which fixes a 540 by 960 screen with row 0 at the top and its centre at (270, 480).
 * Expected values come from trigonometry, from a round trip through the opposite call, or from a
 * projection worked out of the matrices. The last test covers the static Camera.Main instead.
 */
using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static Camera MakeCamera(World world, Vector3 position, Vector3 lookAt, float fov = 50f)
    {
        // The position is set before LookAt, since the direction to the target depends on where
        // the camera stands. The screen size belongs to the world's registry, not to the camera.
        var go = new GameObject(world, "cam", null);
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        RenderRegistry.Of(world).ScreenSize = new Vector2(540, 960);
        return cam;
    }

    /// <summary>
    /// The bounds check direction, not exact pixels. With a 50 degree view, half the height at
    /// depth 10 is 4.66 units, so 2 units to the right lands near x 476, well past 271.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 270f, 480f)]
    [InlineData(2f, 0f, 10f, 271f, 480f)]
    [InlineData(0f, 2f, 10f, 270f, 479f)]
    public void A_camera_looking_along_forward_puts_right_on_the_right_and_up_at_the_top(float x, float y, float z, float minX, float maxY)
    {
        var cam = MakeCamera(new World(1), Vector3.Zero, new Vector3(0, 0, 1));

        var p = cam.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.True(p.X >= minX - 0.01f, $"x {p.X}");
        Assert.True(p.Y <= maxY + 0.01f, $"y {p.Y}");
        Assert.Equal(10f, p.Z, 3);
    }

    [Fact]
    public void The_top_edge_of_the_field_of_view_lands_on_the_top_row()
    {
        var cam = MakeCamera(new World(1), Vector3.Zero, new Vector3(0, 0, 1), fov: 60f);
        // The field of view is vertical, so half of 60 degrees gives the top edge: tan 30 times 10
        // is about 5.77 units up.
        float h = MathF.Tan(30f * MathUtil.Deg2Rad) * 10f;

        var p = cam.WorldToScreenPoint(new Vector3(0, h, 10));

        Assert.Equal(0f, p.Y, 2);
    }

    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(100f, 800f)]
    public void A_pointer_ray_projects_back_onto_the_same_pixel(float px, float py)
    {
        var cam = MakeCamera(new World(1), new Vector3(3, 9, -8), new Vector3(1, 0, 2));

        var ray = cam.ScreenPointToRay(new Vector2(px, py));
        // The distance 7 is arbitrary: each point along the ray must fall on the pixel it came
        // from, corners included.
        var back = cam.WorldToScreenPoint(ray.GetPoint(7f));

        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void The_centre_ray_starts_on_the_near_plane_and_runs_along_forward()
    {
        var cam = MakeCamera(new World(1), new Vector3(0, 10, -8), Vector3.Zero);

        var ray = cam.ScreenPointToRay(new Vector2(270, 480));

        var forward = cam.Transform.Forward;
        Assert.True(Vector3.Distance(forward, ray.Direction) < 1e-4f);
        Assert.True(Vector3.Distance(cam.Transform.Position + forward * cam.NearClip, ray.Origin) < 1e-4f);
    }

    [Fact]
    public void A_click_on_the_middle_of_the_screen_hits_the_ground_where_the_camera_looks()
    {
        var target = new Vector3(2, 0, 3);
        var cam = MakeCamera(new World(1), new Vector3(2, 12, -7), target);

        var ray = cam.ScreenPointToRay(new Vector2(270, 480));
        // Solves Origin.Y + t * Direction.Y = 0 for the ground plane. The camera looks down from y
        // 12, so Direction.Y is negative and t comes out positive.
        float t = -ray.Origin.Y / ray.Direction.Y;

        Assert.True(Vector3.Distance(target, ray.GetPoint(t)) < 1e-3f);
    }

    [Fact]
    public void The_drawing_matrices_put_points_where_the_picking_math_does()
    {
        var cam = MakeCamera(new World(1), new Vector3(-2, 8, -6), new Vector3(0, 0, 1));
        // System.Numerics multiplies row vectors from the left, so the view matrix has to come
        // first.
        var vp = cam.ViewMatrix * cam.ProjectionMatrix;

        foreach (var w in new[] { new Vector3(0, 0, 1), new Vector3(3, 1, 4), new Vector3(-4, 0, 8) })
        {
            var clip = Vector4.Transform(new Vector4(w, 1f), vp);
            // Dividing by W gives -1 to 1, which is stretched over the screen; Y is flipped
            // because rows count downwards. A result of (0, 0) becomes (270, 480).
            float sx = (clip.X / clip.W + 1f) * 0.5f * 540f;
            float sy = (1f - clip.Y / clip.W) * 0.5f * 960f;
            var expected = cam.WorldToScreenPoint(w);
            Assert.Equal(expected.X, sx, 2);
            Assert.Equal(expected.Y, sy, 2);
        }
    }

    [Theory]
    [InlineData(0.1f, -1f)]
    [InlineData(500f, 1f)]
    public void The_near_and_far_planes_map_to_the_ends_of_the_depth_range(float distance, float ndcZ)
    {
        // MakeCamera sets no clip distances, so the rows rely on the camera's defaults.
        var cam = MakeCamera(new World(1), Vector3.Zero, new Vector3(0, 0, 1));
        var vp = cam.ViewMatrix * cam.ProjectionMatrix;

        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1f), vp);

        Assert.Equal(ndcZ, clip.Z / clip.W, 3);
    }

    [Fact]
    public void Screen_to_world_and_back_round_trips()
    {
        var cam = MakeCamera(new World(1), new Vector3(0, 9, -9), Vector3.Zero);
        // Z is the depth along the camera's forward axis, the same value WorldToScreenPoint
        // returns, so it must survive the trip too.
        var screen = new Vector3(120, 700, 11);

        var world = cam.ScreenToWorldPoint(screen);
        var back = cam.WorldToScreenPoint(world);

        Assert.True(Vector3.Distance(screen, back) < 1e-2f, $"{back}");
    }

    [Fact]
    public void Main_prefers_the_tagged_camera_and_forgets_disabled_ones()
    {
        var world = new World(1);
        var plain = new GameObject(world, "a", null).AddComponent<Camera>();
        // The initializer sets the tag before AddComponent runs, so the camera is enabled on an
        // object that is already tagged.
        var tagged = new GameObject(world, "b", null) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(plain, Camera.Main);

        plain.GameObject.SetActive(false);
        Assert.Null(Camera.Main);

        tagged.Enabled = true;
        Assert.Same(tagged, Camera.Main);
    }
}
