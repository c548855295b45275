using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.UI.Drawing;

/// <summary>
/// Paints anti-aliased shapes into RGBA pixels from signed distances (negative inside), layer over
/// layer with straight-alpha blending. Used at load time to make the UI's sprites, so no picture
/// files are needed; coordinates are pixels with y down.
/// </summary>
public sealed class ShapePainter
{
    public ShapePainter(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Fills where <paramref name="sdf"/> is below 0, with a one-pixel soft edge.</summary>
    public void Fill(Func<Vector2, float> sdf, Color color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float d = sdf(new Vector2(x + 0.5f, y + 0.5f));
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover > 0f) Blend(x, y, color, cover);
            }
        }
    }

    /// <summary>Fills the shape and draws its outline <paramref name="width"/> pixels wide inside the edge.</summary>
    public void FillOutlined(Func<Vector2, float> sdf, Color fill, Color outline, float width)
    {
        Fill(sdf, outline);
        Fill(p => sdf(p) + width, fill);
    }

    private void Blend(int x, int y, Color c, float cover)
    {
        int i = (y * Width + x) * 4;
        float sa = c.A / 255f * cover;
        float da = Pixels[i + 3] / 255f;
        float oa = sa + da * (1f - sa);
        if (oa <= 0f) return;
        for (int k = 0; k < 3; k++)
        {
            float sc = (k == 0 ? c.R : k == 1 ? c.G : c.B) / 255f;
            float dc = Pixels[i + k] / 255f;
            Pixels[i + k] = (byte)Math.Clamp((sc * sa + dc * da * (1f - sa)) / oa * 255f + 0.5f, 0f, 255f);
        }
        Pixels[i + 3] = (byte)Math.Clamp(oa * 255f + 0.5f, 0f, 255f);
    }

    // Distance functions; all take the sample point first.
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Ellipse(Vector2 p, Vector2 c, Vector2 r)
    {
        // A cheap approximation that is exact on the axes and good enough for icons.
        var q = (p - c) / r;
        float k = q.Length();
        return (k - 1f) * MathF.Min(r.X, r.Y);
    }

    public static float Box(Vector2 p, Vector2 c, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    /// <summary>Distance to a closed polygon (negative inside), by the even-odd rule.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }

    /// <summary>The points of an n-pointed star around <paramref name="c"/>, first point up.</summary>
    public static Vector2[] Star(Vector2 c, float outer, float inner, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / points;
            float r = (i & 1) == 0 ? outer : inner;
            v[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return v;
    }

    public static Color Shade(Color c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0f, 255f), (byte)Math.Clamp(c.G * k, 0f, 255f), (byte)Math.Clamp(c.B * k, 0f, 255f), c.A);

    public static Color Mix(Color a, Color b, float t) =>
        new((byte)float.Lerp(a.R, b.R, t), (byte)float.Lerp(a.G, b.G, t), (byte)float.Lerp(a.B, b.B, t), (byte)float.Lerp(a.A, b.A, t));
}
