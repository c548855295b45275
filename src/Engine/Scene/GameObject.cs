using System.Numerics;

namespace StreetGrill.Engine.Scene;

/// <summary>A named scene object with a transform, components, a layer and a tag.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(World.Current ?? throw new InvalidOperationException("No current World: create one (new World()) before creating objects."), name, parent) { }

    public GameObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Id = world.NextObjectId();
        ActiveInHierarchy = true;
        world.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public World World { get; }

    /// <summary>Unique within the world, in creation order.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number 0-31 (the player's is 6).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued;

    // Tweens and the like that end with this life of the object; entries leave when their work is recycled.
    internal List<IOwnedWork>? OwnedWork;

    public bool SurvivesSceneLoad { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        World.RefreshActive(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        if (component.GameObject != null) throw new InvalidOperationException($"{typeof(T).Name} already belongs to '{component.GameObject.Name}'.");
        component.GameObject = this;
        _components.Add(component);
        ComponentsVersion++;
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++) kids[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void GetComponentsInParent<T>(List<T> results) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent) t.GameObject.GetComponents(results);
    }

    public GameObject? FindChild(string path) => Transform.Find(path)?.GameObject;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Keeps the object (a root) when the scene is unloaded.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        SurvivesSceneLoad = true;
    }

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delay > 0f) obj.World.Calls.Schedule(delay, static o => Destroy((GameObject)o!), obj, false, null);
        else obj.World.QueueDestroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.World.QueueDestroy(component);
    }

    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.World.DestroyNow(obj);
    }

    /// <summary>Builds a registered template by name; logs the name in red and returns null when unknown.</summary>
    public static GameObject? Instantiate(string templateName, Transform? parent = null) =>
        (World.Current ?? throw new InvalidOperationException("No current World.")).Templates.Instantiate(templateName, parent);

    public static GameObject? Instantiate(string templateName, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        (World.Current ?? throw new InvalidOperationException("No current World.")).Templates.Instantiate(templateName, position, rotation, parent);

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        ComponentsVersion++;
    }

    // Bumped whenever what GetComponent can return may change (added, destroyed, removed), for lookup caches.
    internal int ComponentsVersion;

    internal void AddWork(IOwnedWork work) => (OwnedWork ??= new List<IOwnedWork>()).Add(work);

    internal void RemoveWork(IOwnedWork work) => OwnedWork?.Remove(work);

    public override string ToString() => Name;
}
