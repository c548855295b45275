using System.Numerics;
using StreetGrill.Game.Restaurant.Layout.Description;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// The rectangles of drawn ground the camera may show. Each area and room of the plan is grown outwards, side by side,
/// as far as the strip it gains is still covered by drawn ground (areas, rooms, and the ground, grass, sand, sea and
/// road planes), so every rectangle is drawn throughout and no void lies inside one.
/// </summary>
public sealed class MapBounds
{
    /// <summary>Decoration kinds that are flat ground (a plane of their size), as the decor builder draws them.</summary>
    public static readonly IReadOnlySet<string> GroundKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "Sea", "Sand", "Ground", "Grass", "IslandRoad",
    };

    private const float Step = 1f;
    private const float MaxGrowth = 60f;

    private readonly List<(Vector2 Min, Vector2 Max)> _drawn = new();
    private readonly List<(Vector2 Min, Vector2 Max)> _views = new();

    /// <summary>Every rectangle a view may fill, one per area or room it was grown from (duplicates dropped).</summary>
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Views => _views;

    public MapBounds(SceneDescription plan)
    {
        var seeds = new List<(Vector2, Vector2)>();
        foreach (var a in plan.Areas) AddRect(a.Rect, seeds);
        foreach (var r in plan.Rooms) AddRect(r.Rect, seeds);
        _drawn.AddRange(seeds);
        foreach (var d in plan.Decor)
        {
            if (!GroundKinds.Contains(d.Kind) || d.Size is not { Length: >= 3 } s || d.Pos.Length < 3) continue;
            // A quarter turn swaps the plane's width and depth.
            bool turned = MathF.Abs(MathF.Abs(d.Yaw % 180f) - 90f) < 1f;
            var half = turned ? new Vector2(s[2], s[0]) * 0.5f : new Vector2(s[0], s[2]) * 0.5f;
            var c = new Vector2(d.Pos[0], d.Pos[2]);
            _drawn.Add((c - half, c + half));
        }
        foreach (var (min, max) in seeds)
        {
            var grown = Grow(min, max);
            bool known = false;
            foreach (var v in _views) known |= Vector2.DistanceSquared(v.Min, grown.Min) < 1e-4f && Vector2.DistanceSquared(v.Max, grown.Max) < 1e-4f;
            if (!known) _views.Add(grown);
        }
    }

    /// <summary>Whether the ground point (x, z) is drawn: on an area, a room or a ground plane.</summary>
    public bool IsDrawn(Vector2 p) => IsDrawn(p, 1e-3f);

    private bool IsDrawn(Vector2 p, float eps)
    {
        for (int k = 0; k < _drawn.Count; k++)
        {
            var (a, b) = _drawn[k];
            if (p.X >= a.X - eps && p.X <= b.X + eps && p.Y >= a.Y - eps && p.Y <= b.Y + eps) return true;
        }
        return false;
    }

    /// <summary>
    /// The shift (x, z) that brings a view whose ground footprint spans <paramref name="min"/>..<paramref name="max"/>
    /// inside a drawn rectangle, the smallest over the rectangles that hold <paramref name="focus"/> (the cook); zero
    /// when the plan has none there. A view wider than every rectangle is centred on the best.
    /// </summary>
    public Vector2 Shift(Vector2 focus, Vector2 min, Vector2 max)
    {
        var best = Vector2.Zero;
        float bestLength = float.PositiveInfinity;
        for (int i = 0; i < _views.Count; i++)
        {
            var v = _views[i];
            if (focus.X < v.Min.X || focus.X > v.Max.X || focus.Y < v.Min.Y || focus.Y > v.Max.Y) continue;
            var s = ShiftInto(min, max, v.Min, v.Max);
            float l = s.LengthSquared();
            if (l < bestLength) { bestLength = l; best = s; }
        }
        return best;
    }

    /// <summary>The shift that moves the span min..max inside bmin..bmax, centring it on an axis where it is wider.</summary>
    public static Vector2 ShiftInto(Vector2 min, Vector2 max, Vector2 bmin, Vector2 bmax) =>
        new(Axis(min.X, max.X, bmin.X, bmax.X), Axis(min.Y, max.Y, bmin.Y, bmax.Y));

    private static float Axis(float lo, float hi, float blo, float bhi)
    {
        if (hi - lo >= bhi - blo) return (blo + bhi) * 0.5f - (lo + hi) * 0.5f;
        if (lo < blo) return blo - lo;
        if (hi > bhi) return bhi - hi;
        return 0f;
    }

    private static void AddRect(float[] r, List<(Vector2, Vector2)> into)
    {
        if (r.Length < 4) return;
        into.Add((new Vector2(MathF.Min(r[0], r[2]), MathF.Min(r[1], r[3])), new Vector2(MathF.Max(r[0], r[2]), MathF.Max(r[1], r[3]))));
    }

    // Sides in turn, a step at a time, so that no side takes ground another could have had first.
    private (Vector2 Min, Vector2 Max) Grow(Vector2 min, Vector2 max)
    {
        var open = new[] { true, true, true, true };
        for (float grown = 0f; grown < MaxGrowth && (open[0] || open[1] || open[2] || open[3]); grown += Step)
        {
            if (open[0]) open[0] = TryStrip(new Vector2(min.X - Step, min.Y), new Vector2(min.X, max.Y), ref min.X, -Step);
            if (open[1]) open[1] = TryStrip(new Vector2(max.X, min.Y), new Vector2(max.X + Step, max.Y), ref max.X, Step);
            if (open[2]) open[2] = TryStrip(new Vector2(min.X, min.Y - Step), new Vector2(max.X, min.Y), ref min.Y, -Step);
            if (open[3]) open[3] = TryStrip(new Vector2(min.X, max.Y), new Vector2(max.X, max.Y + Step), ref max.Y, Step);
        }
        return (min, max);
    }

    private bool TryStrip(Vector2 from, Vector2 to, ref float side, float step)
    {
        if (!Covered(from, to)) return false;
        side += step;
        return true;
    }

    // Sampled every metre along the strip's outer edge: pieces of the plan meet on whole and half metres.
    private bool Covered(Vector2 from, Vector2 to)
    {
        const float eps = 1e-3f;
        bool alongX = to.X - from.X > to.Y - from.Y;
        float lo = alongX ? from.X : from.Y, hi = alongX ? to.X : to.Y;
        int n = Math.Max(1, (int)MathF.Ceiling((hi - lo) / Step));
        for (int i = 0; i <= n; i++)
        {
            float t = lo + (hi - lo) * i / n;
            for (int edge = 0; edge < 2; edge++)
            {
                var p = alongX ? new Vector2(t, edge == 0 ? from.Y : to.Y) : new Vector2(edge == 0 ? from.X : to.X, t);
                if (!IsDrawn(p, eps)) return false;
            }
        }
        return true;
    }
}
