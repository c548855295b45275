/*
 * Draws particles one at a time through raylib. Begin sets the render state, Draw runs once per
 * particle, and End puts the state back, so calls must keep that order. Flat particles are built
 * from the right and up vectors the caller passes in.
 */
using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.Particles;

/// <summary>The raylib calls that draw particles inside the renderer's 3D pass.</summary>
internal static class ParticleDrawing
{
    // Blended and unlit: particles do not write depth, so they never hide each other in square holes.
    public static void Begin()
    {
        // Flushes geometry already batched, which would otherwise be drawn under the state set
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public static void Draw(ParticleShape shape, Vector3 pos, float size, float angleDegrees, Vector4 rgba, Vector3 right, Vector3 up)
    {
        var color = ToColor(rgba);
        switch (shape)
        {
            case ParticleShape.Cube:
                Raylib.DrawCube(pos, size, size, size, color);
                break;
            case ParticleShape.Sphere:
                Raylib.DrawSphereEx(pos, size * 0.5f, 4, 6, color);
                break;
            default:
                float a = angleDegrees * (MathF.PI / 180f);
                float h = size * 0.5f;
                // Half-edges of the square, turned by a: right * h and up * h at 0 degrees, up * h
                // and -right * h at 90.
                var u = (right * MathF.Cos(a) + up * MathF.Sin(a)) * h;
                var v = (up * MathF.Cos(a) - right * MathF.Sin(a)) * h;
                var p0 = pos - u - v;
                var p1 = pos + u - v;
                var p2 = pos + u + v;
                var p3 = pos - u + v;
                Raylib.DrawTriangle3D(p0, p1, p2, color);
                Raylib.DrawTriangle3D(p0, p2, p3, color);
                break;
        }
    }

    /// <summary>
    /// Clamping keeps the byte cast from overflowing, and adding 0.5 rounds to nearest: 0.5 becomes
    /// 128.
    /// </summary>
    private static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));
}
