using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>Stand points of the staff kinds, found by type in the scene.</summary>
public sealed class WorkerPoints : Component
{
    private static WorkerPoints? _instance;

    public List<Transform> DeliveryPoints = new();
    public List<Transform> ChefStandPoints = new();
    public List<Transform> WaiterStandPoints = new();
    public List<Transform> PorterStandPoints = new();

    /// <summary>The stored instance, or the first one in the current scene (then stored). One left in another world is not reused.</summary>
    public static WorkerPoints? Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed && _instance.World == World.Current) return _instance;
            var all = World.Current?.FindObjectsOfType<WorkerPoints>(true);
            _instance = all != null && all.Count > 0 ? all[0] : null;
            return _instance;
        }
    }

    /// <summary>An entry drawn uniformly; none from an empty list.</summary>
    public Transform? GetTransform(List<Transform> points) =>
        points.Count == 0 ? null : points[World.Random.Range(0, points.Count)];

    /// <summary>Draws made per asked position before <see cref="GetPos(StaffType, int)"/> settles for fewer.</summary>
    public const int DrawsPerPosition = 100;

    /// <summary>A random stand point of a chef, waiter or porter; the zero vector for other kinds or none placed.</summary>
    public Vector3 GetPos(StaffType type) => PointsOf(type) is { } points && GetTransform(points) is { } t ? t.Position : Vector3.Zero;

    /// <summary>
    /// Up to <paramref name="count"/> distinct stand points of the kind, drawn at random. Points on one spot count
    /// once, so the draws are bounded: when they run out the positions found are returned and the shortfall logged.
    /// </summary>
    public List<Vector3> GetPos(StaffType type, int count)
    {
        var result = new List<Vector3>(Math.Max(0, count));
        if (PointsOf(type) is not { } points) return result;
        int draws = 0, maxDraws = points.Count == 0 ? 0 : Math.Max(0, count) * DrawsPerPosition;
        while (result.Count < count && draws++ < maxDraws)
        {
            var t = GetTransform(points);
            if (t != null && !result.Contains(t.Position)) result.Add(t.Position);
        }
        if (result.Count < count)
            Log.Warning($"Only {result.Count} of {count} stand points found for <color=red>{type}</color>.");
        return result;
    }

    private List<Transform>? PointsOf(StaffType type) => type switch
    {
        StaffType.厨师 => ChefStandPoints,
        StaffType.服务员 => WaiterStandPoints,
        StaffType.搬运工 => PorterStandPoints,
        _ => null,
    };

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
