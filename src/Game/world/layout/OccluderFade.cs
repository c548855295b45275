using System.Numerics;
using Raylib_cs;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// Marks an object as one that may stand between the camera and the cook (a tree top, an awning, a house): a
/// few times a second its drawn parts' bounds are tested against the lines from the main camera to the cook, and
/// while any is crossed the parts fade to see-through, easing back once the cook is clear.
/// </summary>
public class OccluderFade : Component, ILateUpdatable
{
    public const float FadedAlpha = 0.3f;

    /// <summary>Seconds between two sight tests; the fade itself runs every frame.</summary>
    public const float CheckInterval = 0.1f;

    private const float FadeSpeed = 5f;

    // Heights on the cook the camera should see: knees, waist and head.
    private static readonly float[] SightHeights = { 0.3f, 0.7f, 1.1f };

    private static int _spread;

    private readonly List<MeshRenderer> _parts = new();
    private readonly List<byte> _opaque = new();
    private float _alpha = 1f;
    private float _target = 1f;
    private float _untilCheck;
    private Bounds _bounds;
    private Matrix4x4 _boundsFrom;
    private bool _boundsDirty = true;

    // Occluders built together test on different frames, not all on one.
    public OccluderFade() => _untilCheck = (Interlocked.Increment(ref _spread) % 6) * (CheckInterval / 6f);

    public float Alpha => _alpha;

    /// <summary>Whether the last test found the cook hidden (or covered) by this object.</summary>
    public bool IsHiding => _target < 1f;

    public void Add(MeshRenderer part)
    {
        _parts.Add(part);
        _opaque.Add(part.Color.A);
        _boundsDirty = true;
    }

    /// <summary>World box around every part, as drawn now.</summary>
    public Bounds PartsBounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            if (_boundsDirty || !m.Equals(_boundsFrom))
            {
                _boundsFrom = m;
                _boundsDirty = false;
                _bounds = BoundsOf(_parts);
            }
            return _bounds;
        }
    }

    public void LateUpdate()
    {
        _untilCheck -= World.Time.UnscaledDeltaTime;
        if (_untilCheck <= 0f)
        {
            _untilCheck += CheckInterval;
            if (_untilCheck <= 0f) _untilCheck = CheckInterval;
            var player = PlayerLocator.Find(World);
            _target = player != null && Hides(player.Position) ? FadedAlpha : 1f;
        }
        if (_alpha == _target) return;
        float step = FadeSpeed * World.Time.UnscaledDeltaTime;
        _alpha = _alpha < _target ? MathF.Min(_target, _alpha + step) : MathF.Max(_target, _alpha - step);
        for (int i = 0; i < _parts.Count; i++)
        {
            var c = _parts[i].Color;
            _parts[i].Color = new Color(c.R, c.G, c.B, (byte)MathF.Round(_opaque[i] * _alpha));
        }
    }

    /// <summary>Whether this object hides a cook standing at <paramref name="feet"/> from the main camera.</summary>
    public bool Hides(Vector3 feet)
    {
        if (Covers(feet)) return true;
        var cam = Camera.Main;
        if (cam == null || _parts.Count == 0) return false;
        var eye = cam.Transform.Position;
        var box = PartsBounds;
        for (int i = 0; i < SightHeights.Length; i++)
            if (SegmentHits(eye, feet + new Vector3(0f, SightHeights[i], 0f), in box)) return true;
        return false;
    }

    /// <summary>A further rule: the object counts as hiding a cook standing at <paramref name="feet"/> whatever the camera sees.</summary>
    protected virtual bool Covers(Vector3 feet) => false;

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through <paramref name="box"/>.</summary>
    public static bool SegmentHits(Vector3 a, Vector3 b, in Bounds box)
    {
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Axis(a, axis), dd = Axis(d, axis), min = Axis(box.Min, axis), max = Axis(box.Max, axis);
            if (MathF.Abs(dd) < 1e-9f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            float ta = (min - o) / dd, tb = (max - o) / dd;
            if (ta > tb) (ta, tb) = (tb, ta);
            t0 = MathF.Max(t0, ta);
            t1 = MathF.Min(t1, tb);
            if (t0 > t1) return false;
        }
        return true;
    }

    private static float Axis(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    // The unit shapes span -0.5..0.5 on each axis before a renderer's size, offset and transform.
    private static Bounds BoundsOf(List<MeshRenderer> parts)
    {
        var b = default(Bounds);
        bool first = true;
        for (int i = 0; i < parts.Count; i++)
        {
            var m = parts[i].WorldMatrix;
            for (int c = 0; c < 8; c++)
            {
                var p = Vector3.Transform(new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f), m);
                if (first) { b = Bounds.FromMinMax(p, p); first = false; }
                else b.Encapsulate(p);
            }
        }
        return b;
    }
}
