using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>
/// The shared sequences of the hand layers: take a food (into the list at once, shrink it a little, raise the
/// hand, hop it into the hand) and hand one over (out of the list, back to full size, lower the hand when the
/// hand is empty).
/// </summary>
public static class IHandUpDownExtend
{
    public const float CarriedFoodScale = 0.8f;

    /// <summary>False, with nothing started, when the hand is full: the food stays with the caller.</summary>
    public static bool HandUpToAddFoodExtend(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory, FoodMonoBase food, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(food);
        if (!inventory.AddFood(food, false)) return false;
        food.Transform.DoScale(CarriedFoodScale, ExtentTool.jumpTime).SetEase(Ease.OutBack);
        InteractiveManHelpTool.HandDownAnimateThenJump(animator, layer, false, food, inventory, onComplete);
        return true;
    }

    /// <summary>Calls back only for the food that empties the hand, once the hand is down.</summary>
    public static void SendFoodAndHandDownCheckExtend(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory, FoodMonoBase food, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(food);
        inventory.Remove(food);
        food.Transform.DoScale(1f, ExtentTool.jumpTime).SetEase(Ease.InBack);
        if (!inventory.IsNotEmpty) InteractiveManHelpTool.HandDownAnimate(animator, layer, true, onComplete);
    }

    /// <summary>Lowers the hand and forgets every food at once; nothing is recycled.</summary>
    public static void HandDownSendAllFoodExtend(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        InteractiveManHelpTool.HandDownAnimate(animator, layer, true, onComplete);
        inventory.RemoveAll();
    }

    // A food handed on while the hand was still rising is no longer this hand's to place.
    internal static void JumpIfHeld(FoodMonoBase food, FoodHandInventoryModify inventory, Action? onComplete)
    {
        if (food.IsDestroyed || !inventory.Foods.Contains(food))
        {
            onComplete?.Invoke();
            return;
        }
        HandInventoryHelper.JumpToHandInventory(food.Transform, inventory, onComplete);
    }
}
