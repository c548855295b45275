using System.Numerics;

namespace StreetGrill.Engine.Rendering;

/// <summary>
/// The four side planes of a camera's view volume, for skipping shapes that cannot be on screen.
/// Near and far are left out: the side planes alone already reject everything behind the eye,
/// and they do not depend on the projection's depth convention.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top;

    /// <summary>From a row-vector view-projection matrix (clip = point * matrix).</summary>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalise(c3 + c0);
        _right = Normalise(c3 - c0);
        _bottom = Normalise(c3 + c1);
        _top = Normalise(c3 - c1);
    }

    public static Frustum Of(Camera camera) => new(camera.ViewMatrix * camera.ProjectionMatrix);

    /// <summary>False only when the sphere lies wholly outside one side plane.</summary>
    public bool MayContain(Vector3 center, float radius)
    {
        var p = new Vector4(center, 1f);
        return Vector4.Dot(_left, p) >= -radius && Vector4.Dot(_right, p) >= -radius
            && Vector4.Dot(_bottom, p) >= -radius && Vector4.Dot(_top, p) >= -radius;
    }

    private static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-8f ? plane / length : plane;
    }
}
