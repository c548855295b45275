/*
 * Maps names to builder delegates and runs them against one world. Both Instantiate overloads go
 * through Build, which runs the builder, parents the root and then applies any world pose; an
 * unregistered name logs an error and yields null.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Engine.Scene;

/// <summary>Object templates: builders registered by name and instantiated by name.</summary>
public sealed class Templates
{
    private readonly World _world;
    private readonly Dictionary<string, Func<World, GameObject>> _builders = new(StringComparer.Ordinal);

    internal Templates(World world) => _world = world;

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Registers (or replaces) the builder of a template. The builder creates and returns the root.</summary>
    public void Register(string name, Func<World, GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _builders[name] = builder;
    }

    public bool Has(string name) => _builders.ContainsKey(name);

    public GameObject? Instantiate(string name, Transform? parent = null) => Build(name, parent, null, null);

    public GameObject? Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Build(name, parent, position, rotation);

    private GameObject? Build(string name, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Template <color=red>{name}</color> is not registered.");
            return null;
        }
        // Awake waits until this scope closes, so components wake with parent and pose already
        // set; inside an outer scope they wait for that one.
        using (_world.DeferAwake())
        {
            var go = builder(_world);
            // Keeps the local pose: a root built at (0,1,0) under an unrotated, unscaled parent at
            // (5,0,0) lands at (5,1,0).
            if (parent != null) go.Transform.SetParent(parent, false);
            // Must follow parenting, as the setter converts world to parent space.
            if (position.HasValue) go.Transform.Position = position.Value;
            if (rotation.HasValue) go.Transform.Rotation = rotation.Value;
            return go;
        }
    }
}
