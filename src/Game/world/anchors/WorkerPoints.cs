using System.Numerics;
using StreetGrill.Engine.Scene;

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

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
