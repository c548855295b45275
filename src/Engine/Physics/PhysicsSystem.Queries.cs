using System.Numerics;

namespace StreetGrill.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<Collider> _queryScratch = new();

    private static bool Passes(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && (layerMask & (1 << c.GameObject.Layer)) != 0;

    private static Vector3 Inverse(Vector3 d) => new(
        1f / (MathF.Abs(d.X) < 1e-20f ? 1e-20f : d.X),
        1f / (MathF.Abs(d.Y) < 1e-20f ? 1e-20f : d.Y),
        1f / (MathF.Abs(d.Z) < 1e-20f ? 1e-20f : d.Z));

    // Bounds first (cheap, with the sweep radius added), then the exact shape.
    private static bool Hits(Collider c, in Ray ray, Vector3 inv, float radius, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var b = c.Shape.Bounds;
        if (radius > 0f) b.Expand(radius);
        if (!Geometry.RayHitsBounds(in b, ray.Origin, inv, maxDistance)) return false;
        if (!Geometry.Raycast(in c.Shape, ray.Origin, ray.Direction, radius, maxDistance, out float t, out var n)) return false;
        hit = new RaycastHit { Collider = c, Distance = t, Normal = n, Point = ray.GetPoint(t) - n * radius };
        return true;
    }

    // Colliders in the grid cells the box touches (all of them when the box spans too many cells), replacing the list's contents.
    private void GatherCandidates(in Bounds b, List<Collider> into)
    {
        into.Clear();
        if (!_grid.TryQuery(in b, into)) into.AddRange(_colliders);
    }

    /// <summary>The nearest collider hit by the ray (or by a sphere of <paramref name="radius"/> swept along it).</summary>
    public bool Cast(Ray ray, float radius, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers)
    {
        SyncTransforms();
        hit = default;
        float best = maxDistance;
        bool found = false;
        var inv = Inverse(ray.Direction);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Passes(c, layerMask, includeTriggers) || !Hits(c, in ray, inv, radius, best, out var h)) continue;
            best = h.Distance;
            found = true;
            hit = h;
        }
        return found;
    }

    /// <summary>Every collider the ray hits, nearest first, appended to <paramref name="results"/>; returns how many.</summary>
    public int CastAll(Ray ray, float radius, List<RaycastHit> results, float maxDistance, int layerMask, bool includeTriggers)
    {
        SyncTransforms();
        int start = results.Count;
        var inv = Inverse(ray.Direction);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Passes(c, layerMask, includeTriggers) && Hits(c, in ray, inv, radius, maxDistance, out var h)) results.Add(h);
        }
        // Insertion sort: hit lists are short and this keeps the call allocation-free.
        for (int i = start + 1; i < results.Count; i++)
        {
            var h = results[i];
            int j = i - 1;
            while (j >= start && results[j].Distance > h.Distance) { results[j + 1] = results[j]; j--; }
            results[j + 1] = h;
        }
        return results.Count - start;
    }

    /// <summary>Colliders touching the sphere, appended to <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool includeTriggers)
    {
        SyncTransforms();
        var b = new Bounds(center, new Vector3(radius * 2f));
        GatherCandidates(in b, _queryScratch);
        int n = 0;
        for (int i = 0; i < _queryScratch.Count; i++)
        {
            var c = _queryScratch[i];
            if (!Passes(c, layerMask, includeTriggers)) continue;
            if (!c.Shape.Bounds.Intersects(in b) || !Geometry.OverlapSphere(in c.Shape, center, radius)) continue;
            results.Add(c);
            n++;
        }
        _queryScratch.Clear();
        return n;
    }

    /// <summary>Solid colliders (not triggers, not moved by a body) whose cells touch the box, for character controllers.</summary>
    internal void GatherSolids(in Bounds b, List<Collider> results, Collider self)
    {
        GatherCandidates(in b, _queryScratch);
        for (int i = 0; i < _queryScratch.Count; i++)
        {
            var c = _queryScratch[i];
            if (c == self || c.IsTrigger || c.Body != null) continue;
            if (!c.Shape.Bounds.Intersects(in b)) continue;
            results.Add(c);
        }
        _queryScratch.Clear();
    }
}
