/*
 * Turns a local size and centre into an oriented world box, marking the shape dirty on each size
 * change so that RefreshShape rebuilds it.
 */
using System.Numerics;

namespace StreetGrill.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Local size before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; Changed(); }
    }

    internal override WorldShape BuildShape(in Matrix4x4 m)
    {
        var r0 = Row(m, 0); var r1 = Row(m, 1); var r2 = Row(m, 2);
        // A row's length is that axis's world scale: size 2 at scale 3 gives half size 3.
        var half = new Vector3(MathF.Abs(_size.X) * r0.Length(), MathF.Abs(_size.Y) * r1.Length(), MathF.Abs(_size.Z) * r2.Length()) * 0.5f;
        return WorldShape.Box(Vector3.Transform(Center, m),
            SafeNormalize(r0, Vector3.UnitX), SafeNormalize(r1, Vector3.UnitY), SafeNormalize(r2, Vector3.UnitZ), half);
    }
}
