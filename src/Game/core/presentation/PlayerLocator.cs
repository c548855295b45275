using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// Where the helpers find the player character: the one the player actor registered, or else the first active
/// object on the player's layer (so tools and tests work before an actor exists).
/// </summary>
public static class PlayerLocator
{
    public const int PlayerLayer = 6;

    [ThreadStatic] private static Transform? _registered;

    public static void Register(Transform player) => _registered = player ?? throw new ArgumentNullException(nameof(player));

    public static void Unregister(Transform player)
    {
        if (ReferenceEquals(_registered, player)) _registered = null;
    }

    /// <summary>The player's transform in <paramref name="world"/>, or null when there is none.</summary>
    public static Transform? Find(World world)
    {
        var reg = _registered;
        if (reg != null && !reg.GameObject.IsDestroyed && ReferenceEquals(reg.GameObject.World, world)) return reg;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var hit = FindOnLayer(roots[i].Transform);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Transform? FindOnLayer(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Layer == PlayerLayer) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var hit = FindOnLayer(t.GetChild(i));
            if (hit != null) return hit;
        }
        return null;
    }
}
