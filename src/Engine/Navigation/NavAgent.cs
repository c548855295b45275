using System.Numerics;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable grid to a destination, steering around other agents.
/// Moved by <see cref="NavigationSystem"/> after the frame's updates; the transform stays the truth, so
/// code may place the object while the agent is disabled and the agent walks on from there.
/// The path is planned at once when the destination is set (never pending), re-planned when the grid
/// changes or the object is moved away from it, and kept while the agent is disabled or stopped.
/// </summary>
public sealed class NavAgent : Component
{
    internal const float ArriveEpsilon = 0.05f;
    internal readonly List<Vector3> Corners = new(16);
    internal int CornerIndex;
    internal int SystemIndex = -1;
    internal int PathVersion;
    internal bool NeedsRepath;
    internal bool Settled;
    internal Vector3 LastWritten;
    internal bool HasLastWritten;
    private Vector3 _destination;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the speed changes, units per second squared; also sets how early it brakes.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second when <see cref="UpdateRotation"/> is on.</summary>
    public float AngularSpeed { get; set; } = 540f;

    /// <summary>Arrives this far from the end of the path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Body radius for keeping apart from other agents (the grid keeps its own clearance from walls).</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds still (keeping its path) while set.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The last destination asked for; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>Where the current path ends: the destination, or the nearest reachable point to it.</summary>
    public Vector3 PathEnd { get; private set; }

    public bool HasPath { get; private set; }

    /// <summary>Paths are planned at once, so this is always false.</summary>
    public bool PathPending => false;

    public PathStatus PathStatus { get; private set; } = PathStatus.Invalid;

    /// <summary>Actual velocity over the last tick (units per second).</summary>
    public Vector3 Velocity { get; internal set; }

    public float CurrentSpeed => Velocity.Length();

    /// <summary>The path's corners from the current position onward (read-only view).</summary>
    public IReadOnlyList<Vector3> PathCorners => Corners;

    /// <summary>Distance left along the path; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || Corners.Count == 0) return 0f;
            int i = Math.Min(CornerIndex, Corners.Count - 1);
            float sum = Flat(Transform.Position, Corners[i]);
            for (int k = i + 1; k < Corners.Count; k++) sum += Flat(Corners[k - 1], Corners[k]);
            return sum;
        }
    }

    /// <summary>
    /// True when there is nothing left to walk: no path, or within <see cref="StoppingDistance"/> of its
    /// end, or settled as close as the crowd allows. A partial path arrives at its nearest reachable point.
    /// </summary>
    public bool Arrived => !HasPath || Settled || RemainingDistance <= MathF.Max(StoppingDistance, ArriveEpsilon);

    /// <summary>Plans a path to <paramref name="target"/>; false (and no path) when the agent stands on no walkable ground.</summary>
    public bool SetDestination(Vector3 target)
    {
        // Asked again for the same place (code that sets it every frame): keep walking, or keep standing
        // where the crowd let it settle, instead of planning afresh and pushing in again.
        if (HasPath && !NeedsRepath && target == _destination && PathVersion == NavigationSystem.Of(World).GridVersion) return true;
        _destination = target;
        return Plan();
    }

    /// <summary>Clears the path; the agent stops where it is.</summary>
    public void ResetPath()
    {
        HasPath = false;
        Corners.Clear();
        CornerIndex = 0;
        Settled = false;
        NeedsRepath = false;
        PathStatus = PathStatus.Invalid;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent on the nearest walkable point to <paramref name="position"/>, at rest; a path is re-planned from there.</summary>
    public bool Warp(Vector3 position)
    {
        var nav = NavigationSystem.Of(World);
        bool ok = nav.SamplePosition(position, out var snapped);
        Transform.Position = ok ? snapped : position;
        Velocity = Vector3.Zero;
        LastWritten = Transform.Position;
        HasLastWritten = true;
        if (HasPath) Plan();
        return ok;
    }

    /// <summary>Turns the object towards a flat direction by at most <paramref name="maxDegrees"/>.</summary>
    public void TurnTowards(Vector3 direction, float maxDegrees)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-12f) return;
        var target = MathUtil.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = RotateTowards(Transform.Rotation, target, maxDegrees);
    }

    /// <summary>The object's rotation, for code that turns the agent itself.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        float angle = 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    internal bool Plan()
    {
        var nav = NavigationSystem.Of(World);
        Settled = false;
        NeedsRepath = false;
        CornerIndex = 0;
        var status = nav.FindPath(Transform.Position, _destination, Corners, out var end);
        PathVersion = nav.GridVersion;
        PathStatus = status;
        PathEnd = end;
        HasPath = status != PathStatus.Invalid;
        if (!HasPath) Corners.Clear();
        // The first corner is where the agent stands.
        else if (Corners.Count > 1) CornerIndex = 1;
        return HasPath;
    }

    internal static float Flat(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    protected internal override void OnEnable()
    {
        var nav = NavigationSystem.Of(World);
        nav.AddAgent(this);
        HasLastWritten = false;
        // A path planned from somewhere else (before it was disabled and moved) is planned again.
        if (HasPath && (Corners.Count == 0 || Flat(Transform.Position, Corners[0]) > 0.01f)) NeedsRepath = true;
    }

    protected internal override void OnDisable()
    {
        NavigationSystem.Of(World).RemoveAgent(this);
        Velocity = Vector3.Zero;
    }
}
