using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Entry;

/// <summary>
/// The accessor of the scene-component services: the first call for a type creates a persistent root object named
/// after it in the current world, adds the service and runs <see cref="ISingleton.OnSingletonInit"/> before
/// returning; later calls return the same instance. A destroyed instance is replaced by a fresh one.
/// </summary>
public static class Singletons
{
    private static readonly Dictionary<Type, Component> Instances = new();

    /// <summary>Raised just before a new instance's <see cref="ISingleton.OnSingletonInit"/> (for start-up diagnostics and tests).</summary>
    internal static event Action<Component>? Initializing;

    public static T Get<T>() where T : Component, ISingleton, new()
    {
        if (Instances.TryGetValue(typeof(T), out var existing) && !existing.IsDestroyed) return (T)existing;
        var world = World.Current
                    ?? throw new InvalidOperationException("No current World: boot the game (GameBoot.Boot) before using " + typeof(T).Name + ".");
        var go = new GameObject(world, typeof(T).Name);
        go.DontDestroyOnLoad();
        var service = go.AddComponent<T>();
        // Stored before the hook so that a service touching itself during its initialisation finds itself.
        Instances[typeof(T)] = service;
        Initializing?.Invoke(service);
        service.OnSingletonInit();
        return service;
    }

    /// <summary>The live instance of a type, without creating one.</summary>
    public static T? Find<T>() where T : Component =>
        Instances.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    /// <summary>Every live instance, in no particular order.</summary>
    internal static List<Component> All()
    {
        var list = new List<Component>(Instances.Count);
        foreach (var c in Instances.Values) if (!c.IsDestroyed) list.Add(c);
        return list;
    }

    internal static void Clear() => Instances.Clear();
}
