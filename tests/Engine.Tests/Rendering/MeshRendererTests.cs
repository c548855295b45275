/*
 * Checks how a renderer builds its world matrix and centre from size, offset and transform, and
 * that its transparency follows from the alpha of its colour.
 */
using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    [Fact]
    public void The_unit_shape_is_sized_then_offset_then_placed_by_the_transform()
    {
        var world = new World(1);
        var parent = new GameObject(world, "table", null);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var go = new GameObject(world, "top", parent.Transform);
        go.Transform.LocalScale = new Vector3(2, 2, 2);
        var r = go.AddComponent<MeshRenderer>();
        r.Size = new Vector3(1, 0.1f, 3);
        r.Offset = new Vector3(0, 0.75f, 0);

        // The corner (+x, +y, +z) of the unit box: sized to (0.5, 0.05, 1.5), lifted to y 0.8,
        // doubled by the scale, then turned 90 degrees (forward +Z becomes +X) and moved.
        var corner = Vector3.Transform(new Vector3(0.5f, 0.5f, 0.5f), r.WorldMatrix);

        // After scaling the corner is (1, 1.6, 3). The turn sends +X to -Z, giving (3, 1.6, -1),
        // and the parent's position adds 10 to x.
        Assert.Equal(10f + 3f, corner.X, 3);
        Assert.Equal(1.6f, corner.Y, 3);
        Assert.Equal(-1f, corner.Z, 3);
        // The offset 0.75 is doubled by the scale; it lies on the axis of the turn, so the
        // rotation leaves it in place.
        Assert.Equal(new Vector3(10f, 1.5f, 0f), r.WorldCenter);
    }

    /// <summary>
    /// 254 is the boundary case: one step below full alpha already counts as transparent.
    /// </summary>
    [Theory]
    [InlineData(255, false)]
    [InlineData(254, true)]
    [InlineData(0, true)]
    public void Only_full_alpha_is_opaque(int alpha, bool transparent)
    {
        var r = new GameObject(new World(1), "x", null).AddComponent<MeshRenderer>();
        r.Color = new Color(10, 20, 30, alpha);

        Assert.Equal(transparent, r.IsTransparent);
    }
}
