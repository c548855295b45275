using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>Moving a carried object into a hand, and the food look-ups the hands share.</summary>
public static class HandInventoryHelper
{
    private static readonly Dictionary<string, FoodID> FoodIdsByName = BuildFoodNames();

    /// <summary>
    /// Shows the object and hops it from where it is now to the spot the inventory's layout gives it (the layout
    /// has re-parented it); when it lands the whole hand snaps into place and <paramref name="onComplete"/> runs.
    /// </summary>
    public static void JumpToHandInventory(Transform target, IHandInventory inventory, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(inventory);
        target.GameObject.SetActive(true);
        var start = target.GetJumpStartPose();
        inventory.LayoutGroup();
        var landing = target.GetJumpTargetPos();
        // The hop starts by putting it back where it was.
        target.GOJumpToParents(start, landing).OnComplete(() =>
        {
            inventory.LayoutGroup();
            onComplete?.Invoke();
        });
    }

    /// <summary>The <see cref="FoodID"/> of that name; a text that names none gives a warning and 0.</summary>
    public static FoodID ToFoodID(string? text)
    {
        if (text != null && FoodIdsByName.TryGetValue(text, out var id)) return id;
        Log.Warning(text + " 找不到转换");
        return 0;
    }

    public static FoodBelong GetFoodBelong(GuestOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        return GetFoodBelong(order.foodID);
    }

    /// <summary>The family of the dish's record; <see cref="FoodBelong.None"/> when there is no record.</summary>
    public static FoodBelong GetFoodBelong(FoodID id) => GameEntry.Data?.GetFoodData(id)?.FoodBelong ?? FoodBelong.None;

    // Names only: a number in the text is not a dish.
    private static Dictionary<string, FoodID> BuildFoodNames()
    {
        var names = new Dictionary<string, FoodID>(StringComparer.Ordinal);
        foreach (var id in Enum.GetValues<FoodID>()) names[Enum.GetName(id)!] = id;
        return names;
    }
}
