using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>Builds a dish's two looks, the children "Raw" and "Cooked".</summary>
public static class FoodLooks
{
    public static void Build(GameObject parent, FoodID food)
    {
        var raw = new GameObject(parent.World, "Raw", parent.Transform);
        Shapes.Box(raw, Palette.Cream, new Vector3(0.2f, 0.05f, 0.2f), new Vector3(0f, 0.025f, 0f));
        var cooked = new GameObject(parent.World, "Cooked", parent.Transform);
        Shapes.Box(cooked, Palette.DarkWood, new Vector3(0.2f, 0.05f, 0.2f), new Vector3(0f, 0.025f, 0f));
    }
}
