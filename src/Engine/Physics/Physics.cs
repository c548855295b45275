using System.Numerics;

namespace StreetGrill.Engine.Physics;

/// <summary>
/// Queries against the current world's colliders. Triggers are skipped unless asked for; disabled
/// colliders and inactive objects never count. Rays that start inside a shape do not hit it.
/// </summary>
public static class Physics
{
    public const int DefaultLayers = -1;

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, bool includeTriggers = false) =>
        PhysicsSystem.Current.Cast(ray, 0f, out hit, maxDistance, layerMask, includeTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, bool includeTriggers = false) =>
        PhysicsSystem.Current.Cast(new Ray(origin, direction), 0f, out hit, maxDistance, layerMask, includeTriggers);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, bool includeTriggers = false) =>
        PhysicsSystem.Current.Cast(ray, 0f, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>Appends every hit, nearest first; returns how many were added.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, bool includeTriggers = false) =>
        PhysicsSystem.Current.CastAll(ray, 0f, results, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// Sweeps a sphere along the ray; the forgiving pick for a tap on small things. <see cref="RaycastHit.Distance"/>
    /// is how far the sphere's centre travelled, <see cref="RaycastHit.Point"/> the touched surface point.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, bool includeTriggers = false) =>
        PhysicsSystem.Current.Cast(ray, MathF.Max(0f, radius), out hit, maxDistance, layerMask, includeTriggers);

    public static int SphereCastAll(Ray ray, float radius, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, bool includeTriggers = false) =>
        PhysicsSystem.Current.CastAll(ray, MathF.Max(0f, radius), results, maxDistance, layerMask, includeTriggers);

    /// <summary>Colliders touching the sphere, appended to <paramref name="results"/> (triggers included by default).</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = DefaultLayers, bool includeTriggers = true) =>
        PhysicsSystem.Current.OverlapSphere(center, radius, results, layerMask, includeTriggers);

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultLayers, bool includeTriggers = false)
    {
        var list = Scratch;
        list.Clear();
        bool any = PhysicsSystem.Current.OverlapSphere(center, radius, list, layerMask, includeTriggers) > 0;
        list.Clear();
        return any;
    }

    /// <summary>Brings collider shapes up to date with transforms moved since the last physics tick.</summary>
    public static void SyncTransforms() => PhysicsSystem.Current.SyncTransforms();

    [ThreadStatic] private static List<Collider>? _scratch;

    private static List<Collider> Scratch => _scratch ??= new List<Collider>();
}
