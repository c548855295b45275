using System.Reflection;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// The node types a tree file may name, by name. The game registers every node class of its assembly under its class
/// name, or the name its <see cref="TreeNodeNameAttribute"/> gives (<see cref="ForGame"/>); a name given twice is a
/// programming fault and throws.
/// </summary>
public sealed class NodeRegistry
{
    private readonly Dictionary<string, Func<Node>> _create = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    /// <summary>Every node class of the game (public, not abstract, with a parameterless constructor), by its tree-file name.</summary>
    public static NodeRegistry ForGame()
    {
        var registry = new NodeRegistry();
        registry.RegisterAssembly(typeof(Node).Assembly);
        return registry;
    }

    public IEnumerable<string> Names => _types.Keys;

    public bool Has(string name) => _types.ContainsKey(name);

    public Type? TypeOf(string name) => _types.TryGetValue(name, out var t) ? t : null;

    public void Register<T>() where T : Node, new() => Register(typeof(T).Name, typeof(T), static () => new T());

    public void Register<T>(string name) where T : Node, new() => Register(name, typeof(T), static () => new T());

    public void RegisterAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        foreach (var type in assembly.GetExportedTypes())
        {
            // The root is every tree's implicit entry, never a node a file places.
            if (type.IsAbstract || !typeof(Node).IsAssignableFrom(type) || type == typeof(RootNode)) continue;
            if (type.GetConstructor(Type.EmptyTypes) == null) continue;
            var t = type;
            string name = t.GetCustomAttribute<TreeNodeNameAttribute>()?.Name ?? t.Name;
            Register(name, t, () => (Node)Activator.CreateInstance(t)!);
        }
    }

    /// <summary>A new node of the named type, or null when no type has that name.</summary>
    public Node? Create(string name) => _create.TryGetValue(name, out var create) ? create() : null;

    private void Register(string name, Type type, Func<Node> create)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_types.TryGetValue(name, out var existing))
        {
            if (existing == type) return;
            throw new InvalidOperationException("Two node types are named '" + name + "': " + existing.FullName + " and " + type.FullName
                + ". Tree files name nodes by class name; rename one of them or register it under another name.");
        }
        _types[name] = type;
        _create[name] = create;
    }
}
