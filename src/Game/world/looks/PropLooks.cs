using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Restaurant.Looks;

/// <summary>Looks of the small things carried and stacked: money, crates, boxes, cups.</summary>
public static class PropLooks
{
    public static void Coin(GameObject parent) =>
        Shapes.Box(parent, Palette.Yellow, new Vector3(0.2f, 0.05f, 0.2f), new Vector3(0f, 0.025f, 0f));

    public static void GoldBar(GameObject parent) =>
        Shapes.Box(parent, Palette.Yellow, new Vector3(0.3f, 0.1f, 0.15f), new Vector3(0f, 0.05f, 0f));

    public static void SupplyBox(GameObject parent, FoodID food) =>
        Shapes.Box(parent, Palette.Crate, new Vector3(0.4f, 0.3f, 0.4f), new Vector3(0f, 0.15f, 0f));

    public static void TakeawayBox(GameObject parent) =>
        Shapes.Box(parent, Palette.White, new Vector3(0.25f, 0.15f, 0.25f), new Vector3(0f, 0.075f, 0f));

    public static void HireEffect(GameObject parent) =>
        Shapes.Box(parent, Palette.Yellow, new Vector3(0.5f, 0.05f, 0.5f), new Vector3(0f, 0.025f, 0f));

    public static void Drink(GameObject parent, string skin) =>
        Shapes.Cyl(parent, Palette.Yellow, new Vector3(0.12f, 0.2f, 0.12f), new Vector3(0f, 0.1f, 0f));
}
