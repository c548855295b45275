using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Rendering;

public sealed class FrustumTests
{
    // Portrait 540x960, 60 degrees vertical: at 10 m the view is about +-3.25 m wide and +-5.77 m tall.
    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]     // straight ahead
    [InlineData(3.0f, 0f, 10f, 0.1f, true)]   // just inside the right edge
    [InlineData(4.0f, 0f, 10f, 0.1f, false)]  // beyond the right edge
    [InlineData(4.0f, 0f, 10f, 1.0f, true)]   // beyond it, but wide enough to reach in
    [InlineData(0f, 5.5f, 10f, 0.1f, true)]   // near the top of the taller axis
    [InlineData(0f, 7f, 10f, 0.1f, false)]    // above the top
    [InlineData(0f, 0f, -5f, 1.0f, false)]    // behind the eye
    [InlineData(0f, 0f, -0.5f, 1.0f, true)]   // behind, but overlapping the eye
    public void Shapes_are_kept_only_when_their_sphere_can_reach_the_view(float x, float y, float z, float radius, bool expected)
    {
        var world = new World(1);
        var go = new GameObject(world, "cam", null);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        RenderRegistry.Of(world).ScreenSize = new Vector2(540, 960);

        Assert.Equal(expected, Frustum.Of(cam).MayContain(new Vector3(x, y, z), radius));
    }
}
