using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// Builds the parts a supply source looks for when the scene has none: the empty marker and the two zone objects
/// (the zones' own components come with the zones), and the identifier its saved keys end with.
/// </summary>
public static class SupplySourceParts
{
    /// <summary>A new child source of type <typeparamref name="T"/> at <paramref name="localAt"/>, with its parts.</summary>
    public static T AddSource<T>(Transform parent, string name, Vector3 localAt, string guid) where T : CanSupplyBase, new()
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.Transform.LocalPosition = localAt;
        go.AddComponent<PersistentId>().Guid = guid;
        AddParts(go.Transform);
        return go.AddComponent<T>();
    }

    /// <summary>The marker (hidden) and the zone objects under <paramref name="at"/>, each only when missing.</summary>
    public static void AddParts(Transform at)
    {
        if (at.FindDeep(CanSupplyBase.EmptyUIName) == null)
            new GameObject(at.GameObject.World, CanSupplyBase.EmptyUIName, at).SetActive(false);
        if (at.FindDeep(CanSupplyBase.GetSupplyZoneName) == null)
            new GameObject(at.GameObject.World, CanSupplyBase.GetSupplyZoneName, at).SetActive(false);
        if (at.FindDeep(GetRawFoodBase.GiveZoneName) == null)
            new GameObject(at.GameObject.World, GetRawFoodBase.GiveZoneName, at).SetActive(false);
    }
}
