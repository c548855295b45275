using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Tests.Invariants;

/// <summary>
/// Every component of one type in the scene, active or not, found again only when the world's object set has
/// changed: a walk of the whole scene for each watch every frame cost far more than the frame itself. Callers that
/// want active ones only test <c>GameObject.ActiveInHierarchy</c>, which is what the scene walk would have tested.
/// </summary>
internal sealed class SceneCache<T> where T : class
{
    private readonly List<T> _found = new();
    private World? _world;
    private int _version;

    /// <summary>How many times the scene was walked.</summary>
    public int Walks { get; private set; }

    public List<T> Of(World world)
    {
        if (!ReferenceEquals(world, _world) || world.ObjectSetVersion != _version)
        {
            _world = world;
            _version = world.ObjectSetVersion;
            _found.Clear();
            var roots = world.Roots;
            for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(_found, includeInactive: true);
            Walks++;
        }
        return _found;
    }

    /// <summary>Active in the scene and not destroyed: what a walk without inactive objects would find.</summary>
    public static bool Live(T item) =>
        item is Component c && !c.IsDestroyed && c.GameObject.ActiveInHierarchy;
}
