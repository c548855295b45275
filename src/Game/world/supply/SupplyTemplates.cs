using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Looks;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>
/// The food groups a raw-food dish shows: for every skewer dish "Pb_FdGp_" + its food object's name, three raw
/// skewers side by side. Registered by the launch after the tables are read; one already registered is kept.
/// </summary>
public static class SupplyTemplates
{
    public const int SkewersPerGroup = 3;

    public static void Register(World world) => Register(world, GameEntry.Data?.FoodDatas ?? new List<FoodData>());

    public static void Register(World world, IReadOnlyList<FoodData> foods)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(foods);
        for (int i = 0; i < foods.Count; i++)
        {
            var data = foods[i];
            string? name = GroupNameOf(data);
            if (name == null || world.Templates.Has(name)) continue;
            if (!Enum.TryParse<FoodID>(data.ID, out var id) || !Enum.IsDefined(id)) id = FoodID.None;
            world.Templates.Register(name, w => BuildGroup(w, name, id));
        }
    }

    /// <summary>The group template of a skewer dish, or null for other families.</summary>
    public static string? GroupNameOf(FoodData data) =>
        data.FoodBelong == FoodBelong.Kebabs && !string.IsNullOrEmpty(data.PrefabName)
            ? data.PrefabName.Replace(GetRawFoodDish.SingleFoodPrefix, GetRawFoodDish.FoodGroupPrefix, StringComparison.Ordinal)
            : null;

    private static GameObject BuildGroup(World world, string name, FoodID id)
    {
        var root = new GameObject(world, name);
        for (int k = 0; k < SkewersPerGroup; k++)
        {
            var skewer = new GameObject(world, "Skewer" + k, root.Transform);
            skewer.Transform.LocalPosition = new Vector3(0f, 0.02f + k * 0.005f, (k - 1) * 0.07f);
            FoodLooks.Build(skewer, id);
            // Only the raw look: the dish holds food waiting to be grilled.
            skewer.Transform.Find("Cooked")?.GameObject.SetActive(false);
        }
        return root;
    }
}
