using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// Where the helpers find the player character: the one the player actor registered, or else the first active
/// object on the player's layer (so tools and tests work before an actor exists).
/// </summary>
public static class PlayerLocator
{
    public const int PlayerLayer = 6;

    // Every enabled player actor, latest last: the rider's switch-off must not hide the cook it was registered after,
    // or each look-up would fall back to walking the whole scene.
    [ThreadStatic] private static List<Transform>? _registered;

    public static void Register(Transform player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var list = _registered ??= new List<Transform>(4);
        // Only one world's actors are kept, as before: a finished world's cook is not held on to.
        for (int i = list.Count - 1; i >= 0; i--)
            if (ReferenceEquals(list[i], player) || !ReferenceEquals(list[i].GameObject.World, player.GameObject.World)) list.RemoveAt(i);
        list.Add(player);
    }

    public static void Unregister(Transform player) => _registered?.Remove(player);

    /// <summary>The player's transform in <paramref name="world"/>, or null when there is none.</summary>
    public static Transform? Find(World world)
    {
        var list = _registered;
        if (list != null)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var reg = list[i];
                if (reg.GameObject.IsDestroyed) { list.RemoveAt(i); continue; }
                if (ReferenceEquals(reg.GameObject.World, world) && reg.GameObject.ActiveInHierarchy) return reg;
            }
        }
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
