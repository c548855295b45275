using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Grilling: one skewer is grilled in one hand, more in both; the grilled skewers end up in the cooked hand.</summary>
public static class ICanCookExtend
{
    public static void StartCookExtend(InteractiveManBase actor, Animator? animator, List<FoodMonoBase> foods)
    {
        ArgumentNullException.ThrowIfNull(foods);
        if (foods.Count == 1) animator?.SetBool(InteractiveManHelpTool.singleCookAnimatorID, true);
        else animator?.SetBool(InteractiveManHelpTool.cookAnimatorID, true);
    }

    /// <summary>
    /// Moves the grilled foods into the cooked hand (by its rules: an empty hand, at most its capacity) and raises
    /// it. Nothing cooked, or a raw food first, is logged and leaves the hand as it was.
    /// </summary>
    public static void EndCookExtend(InteractiveManBase actor, Animator? animator, int layer, CookFoodHandInventory inventory, List<FoodMonoBase> foods)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(foods);
        inventory.AddAllFoods(foods);
        animator?.SetTrigger(InteractiveManHelpTool.stopCookAnimatorID);
        animator?.SetBool(InteractiveManHelpTool.cookAnimatorID, false);
        animator?.SetBool(InteractiveManHelpTool.singleCookAnimatorID, false);
        if (!inventory.IsNotEmpty)
        {
            Log.Error("Cooked is Null");
            return;
        }
        if (!inventory.Foods[0].IsCooked)
        {
            Log.Error("熟食仓库中混进生食请检查");
            return;
        }
        InteractiveManHelpTool.HandCookedFoodAnimate(animator, layer, false, inventory.Count > 1, inventory.LayoutGroup);
        inventory.LayoutGroup();
    }
}
