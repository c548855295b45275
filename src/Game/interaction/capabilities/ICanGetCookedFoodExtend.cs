using StreetGrill.Engine.Animation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Cooked skewers: one is held in one hand, two or more in both.</summary>
public static class ICanGetCookedFoodExtend
{
    public static bool HandUpToGetCookedFoodExtend(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory, FoodMonoBase food, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(food);
        if (!inventory.AddFood(food, false)) return false;
        InteractiveManHelpTool.HandCookedFoodAnimateThenJump(animator, layer, false, inventory.Count > 1, food, inventory, onComplete);
        return true;
    }

    /// <summary>
    /// With one left the pose goes to one hand, with none the hand goes down, each calling back when done; with two
    /// or more left nothing moves and there is no call back.
    /// </summary>
    public static void GetCookedFoodAndHandDownCheckExtend(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory, FoodMonoBase food, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        inventory.Remove(food);
        if (inventory.Count == 1) InteractiveManHelpTool.HandCookedFoodAnimate(animator, layer, false, false, onComplete);
        else if (inventory.Count == 0) InteractiveManHelpTool.HandCookedFoodAnimate(animator, layer, true, false, onComplete);
    }

    public static void HandDownSendAllCookedFoodExtend(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        InteractiveManHelpTool.HandCookedFoodAnimate(animator, layer, true, false, null);
        inventory.RemoveAll();
    }
}
