using System.Numerics;

namespace StreetGrill.Engine.Physics;

/// <summary>
/// Walks an upright capsule over the ground: slides along solid colliders (not triggers, not moved by a
/// body) and goes round rounded ones (posts, trunks, corners) even when met head-on, stops in a wedge
/// instead of jittering in it, steps onto solids no higher than <see cref="StepOffset"/> above its feet and stands on the
/// highest walkable surface under it (or the world's ground height). Sweeps are continuous, so no speed
/// passes through a wall. The controller is itself a collider (the capsule) for triggers and rays.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 4;
    private const float MinMove = 1e-5f;

    /// <summary>Least share of a blocked move kept as sliding round a round solid.</summary>
    private const float MinRoundSlide = 0.4f;
    private readonly List<Collider> _solids = new();
    private float _radius = 0.3f;
    private float _height = 1.8f;
    private float _verticalSpeed;

    public CharacterController() => Center = new Vector3(0f, 0.9f, 0f);

    public float Radius
    {
        get => _radius;
        set { _radius = value; Changed(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; Changed(); }
    }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Gap kept between the capsule and walls so that the next move starts clear of them.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    public bool IsGrounded { get; private set; } = true;

    /// <summary>Actual velocity of the last move (units per second).</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    internal override WorldShape BuildShape(in Matrix4x4 m) => BuildCapsule(in m, Center, _radius, _height, 1);

    /// <summary>
    /// Moves at <paramref name="velocityPerSecond"/> over the ground for this frame's delta time; the
    /// vertical part is ignored and gravity applies. Returns <see cref="IsGrounded"/>.
    /// </summary>
    public bool SimpleMove(Vector3 velocityPerSecond)
    {
        if (!IsActiveAndEnabled) return IsGrounded;
        float dt = World.Time.DeltaTime;
        if (IsGrounded) _verticalSpeed = 0f;
        _verticalSpeed += PhysicsSystem.Of(World).Gravity * dt;
        Move(new Vector3(velocityPerSecond.X * dt, _verticalSpeed * dt, velocityPerSecond.Z * dt));
        if (IsGrounded) _verticalSpeed = 0f;
        return IsGrounded;
    }

    /// <summary>Moves by <paramref name="delta"/> (world units), sliding along walls and landing on floors.</summary>
    public CollisionFlags Move(Vector3 delta)
    {
        if (!IsActiveAndEnabled) return CollisionFlags.None;
        var physics = PhysicsSystem.Of(World);
        physics.SyncOncePerFrame(World);
        var start = Transform.Position;
        var scale = Transform.LossyScale;
        float radius = _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        float height = _height * MathF.Abs(scale.Y);
        float feetOffset = Center.Y * scale.Y - height * 0.5f;
        float feet = start.Y + feetOffset;
        bool wasGrounded = IsGrounded;
        var flags = CollisionFlags.None;

        var p = new Vector2(start.X, start.Z);
        var d = new Vector2(delta.X, delta.Z);
        float reach = d.Length() + radius + StepOffset + 0.5f;
        var area = Bounds.FromMinMax(new Vector3(p.X - reach, feet - 2f * StepOffset - 1f, p.Y - reach),
            new Vector3(p.X + reach, feet + height + MathF.Max(0f, delta.Y), p.Y + reach));
        _solids.Clear();
        physics.GatherSolids(in area, _solids, this);

        float wallFrom = feet + StepOffset;
        float top = feet + height;
        Depenetrate(ref p, radius, wallFrom, top, ref flags);
        var firstN = Vector2.Zero;
        for (int iter = 0; iter < MaxSlides && d.LengthSquared() > MinMove * MinMove; iter++)
        {
            float bestT = float.PositiveInfinity;
            var bestN = Vector2.Zero;
            bool round = false;
            for (int i = 0; i < _solids.Count; i++)
            {
                var f = Footprint.Of(in _solids[i].Shape);
                if (f.MaxY <= wallFrom || f.MinY >= top) continue;
                if (f.Sweep(p, d, radius, out float t, out var n, out bool r) && t < bestT) { bestT = t; bestN = n; round = r; }
            }
            if (bestT > 1f) { p += d; break; }
            flags |= CollisionFlags.Sides;
            float len = d.Length();
            // Stop a skin short of the contact, then slide the rest along the wall.
            float travel = MathF.Max(0f, bestT * len - SkinWidth);
            p += d / len * travel;
            var rest = d * (1f - travel / len);
            d = Slide(p, rest, bestN, round, radius, wallFrom, top);
            if (iter == 0) firstN = bestN;
            // Sliding along the second surface back into the first: a wedge, and no way on.
            else if (Vector2.Dot(d, firstN) < -MinMove && Vector2.Dot(bestN, firstN) < 0.999f) break;
        }

        float floor = FloorUnder(p, radius, feet + StepOffset, physics.GroundHeight);
        float newFeet = feet + delta.Y;
        // Keep to the ground over small drops while walking, as stairs down feel.
        if (wasGrounded && delta.Y <= 0f && newFeet - floor <= StepOffset && newFeet >= floor - StepOffset) newFeet = floor;
        if (newFeet <= floor + 1e-4f)
        {
            newFeet = floor;
            flags |= CollisionFlags.Below;
        }
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;

        var end = new Vector3(p.X, newFeet - feetOffset, p.Y);
        Transform.Position = end;
        float dt = World.Time.DeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>
    /// The part of <paramref name="rest"/> along the surface of normal <paramref name="n"/>. A rounded part (a post, a
    /// trunk, a corner) met nearly head-on still turns the walk aside with a fair part of its speed, so the character steps
    /// round it instead of pressing into it; met dead on, it goes round by the freer side.
    /// </summary>
    private Vector2 Slide(Vector2 p, Vector2 rest, Vector2 n, bool round, float radius, float wallFrom, float top)
    {
        var tangent = rest - n * Vector2.Dot(rest, n);
        if (!round || Vector2.Dot(rest, n) >= 0f) return tangent;
        float min = rest.Length() * MinRoundSlide;
        float tl = tangent.Length();
        if (tl >= min) return tangent;
        if (tl > MinMove * 1e-2f) return tangent / tl * min;
        var side = new Vector2(-n.Y, n.X) * min;
        return FreeShare(p, side, radius, wallFrom, top) >= FreeShare(p, -side, radius, wallFrom, top) ? side : -side;
    }

    // How much of a move is clear of walls (1 when all of it).
    private float FreeShare(Vector2 p, Vector2 d, float radius, float wallFrom, float top)
    {
        float best = 1f;
        for (int i = 0; i < _solids.Count; i++)
        {
            var f = Footprint.Of(in _solids[i].Shape);
            if (f.MaxY <= wallFrom || f.MinY >= top) continue;
            if (f.Sweep(p, d, radius, out float t, out _, out _) && t < best) best = t;
        }
        return best;
    }

    private void Depenetrate(ref Vector2 p, float radius, float wallFrom, float top, ref CollisionFlags flags)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            bool moved = false;
            for (int i = 0; i < _solids.Count; i++)
            {
                var f = Footprint.Of(in _solids[i].Shape);
                if (f.MaxY <= wallFrom || f.MinY >= top) continue;
                float dist = f.Distance(p, radius, out var n);
                if (dist >= 0f) continue;
                p += n * (SkinWidth - dist);
                flags |= CollisionFlags.Sides;
                moved = true;
            }
            if (!moved) return;
        }
    }

    /// <summary>Top of the highest solid under the capsule's middle that is no higher than <paramref name="maxTop"/>.</summary>
    private float FloorUnder(Vector2 p, float radius, float maxTop, float ground)
    {
        float floor = ground;
        for (int i = 0; i < _solids.Count; i++)
        {
            var f = Footprint.Of(in _solids[i].Shape);
            if (f.MaxY > maxTop + 1e-4f || f.MaxY <= floor) continue;
            // Standing needs the middle of the capsule over the surface, give or take half the radius.
            if (f.Distance(p, radius * 0.5f, out _) > 0f) continue;
            floor = f.MaxY;
        }
        return floor;
    }
}
