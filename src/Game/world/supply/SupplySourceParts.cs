using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// Builds the parts a supply source looks for when the scene has none: the empty marker and the two zone objects
/// (the zones' own components come with the zones), and the identifier its saved keys end with.
/// </summary>
public static class SupplySourceParts
{
    /// <summary>How high over the source the empty marker floats, in metres.</summary>
    public const float MarkerHeight = 0.55f;

    /// <summary>A new child source of type <typeparamref name="T"/> at <paramref name="localAt"/>, with its parts.</summary>
    public static T AddSource<T>(Transform parent, string name, Vector3 localAt, string guid) where T : CanSupplyBase, new()
    {
        var go = new GameObject(parent.GameObject.World, name, parent);
        go.Transform.LocalPosition = localAt;
        go.AddComponent<PersistentId>().Guid = guid;
        AddParts(go.Transform);
        return go.AddComponent<T>();
    }

    /// <summary>A red exclamation mark floating over the source, hidden until the stock runs out.</summary>
    private static void EmptyMarker(Transform at)
    {
        var marker = new GameObject(at.GameObject.World, CanSupplyBase.EmptyUIName, at);
        marker.Transform.LocalPosition = new Vector3(0f, MarkerHeight, 0f);
        // Shown and hidden in play: never baked into the room's static batch.
        marker.AddComponent<DynamicLook>();
        var pen = new LookPen(marker, ghost: false);
        pen.Box(Palette.Lantern, new Vector3(0.07f, 0.22f, 0.07f), new Vector3(0f, 0.16f, 0f));
        pen.Ball(Palette.Lantern, new Vector3(0.09f, 0.09f, 0.09f), new Vector3(0f, -0.02f, 0f));
        marker.SetActive(false);
    }

    /// <summary>The marker (hidden) and the zone objects under <paramref name="at"/>, each only when missing.</summary>
    public static void AddParts(Transform at)
    {
        if (at.FindDeep(CanSupplyBase.EmptyUIName) == null) EmptyMarker(at);
        if (at.FindDeep(CanSupplyBase.GetSupplyZoneName) == null)
            new GameObject(at.GameObject.World, CanSupplyBase.GetSupplyZoneName, at).SetActive(false);
        if (at.FindDeep(GetRawFoodBase.GiveZoneName) == null)
            new GameObject(at.GameObject.World, GetRawFoodBase.GiveZoneName, at).SetActive(false);
    }
}
