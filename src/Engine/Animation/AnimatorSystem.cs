using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Animation;

/// <summary>Something the animation system advances once a frame.</summary>
internal interface IAnimated
{
    int SystemSlot { get; set; }

    void Tick(float scaledSeconds, float unscaledSeconds);
}

/// <summary>
/// Advances every enabled <see cref="Animator"/> and legacy <see cref="Animation"/> of a world after
/// the tweens of each frame (so a layer weight tweened this frame is used this frame), before the
/// late updates that pose characters from them.
/// </summary>
public sealed class AnimatorSystem : IWorldSystem
{
    private readonly List<IAnimated?> _items = new();
    private bool _holes;

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    /// <summary>After the tweens (-100).</summary>
    public int Order => 0;

    public int Count { get; private set; }

    public static AnimatorSystem Of(World world)
    {
        var system = world.GetSystem<AnimatorSystem>();
        if (system == null)
        {
            system = new AnimatorSystem();
            world.AddSystem(system);
        }
        return system;
    }

    public void Tick(World world)
    {
        float scaled = world.Time.DeltaTime;
        float unscaled = world.Time.UnscaledDeltaTime;
        int count = _items.Count;
        for (int i = 0; i < count; i++) _items[i]?.Tick(scaled, unscaled);
        if (_holes) Compact();
    }

    internal void Register(IAnimated item)
    {
        if (item.SystemSlot >= 0) return;
        item.SystemSlot = _items.Count;
        _items.Add(item);
        Count++;
    }

    internal void Unregister(IAnimated item)
    {
        int slot = item.SystemSlot;
        if (slot < 0 || slot >= _items.Count || !ReferenceEquals(_items[slot], item)) return;
        _items[slot] = null;
        item.SystemSlot = -1;
        _holes = true;
        Count--;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var item = _items[r];
            if (item == null) continue;
            item.SystemSlot = w;
            _items[w++] = item;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = false;
    }
}
