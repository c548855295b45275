using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Supply boxes: lifted in both arms on the carry layer.</summary>
public static class ICanCarryExtend
{
    /// <summary>
    /// Takes the box into the arms at once (so it always belongs to exactly one holder), raises the arms, shrinks
    /// the box to its carry size and hops it in; the callback runs when it lands. Full arms refuse the box (false)
    /// and nothing starts: the box stays with the caller.
    /// </summary>
    public static bool HandUpToCarryExtend(InteractiveManBase actor, Animator? animator, int layer, LineSupplyHandInventory inventory, SupplyMono box, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(box);
        if (!inventory.AddSupply(box, false)) return false;
        InteractiveManHelpTool.HandDownAnimate(animator, layer, false, () =>
        {
            // Handed on while the arms were rising: not this inventory's to place any more.
            if (box.IsDestroyed || !inventory.Supplys.Contains(box))
            {
                onComplete?.Invoke();
                return;
            }
            float? scale = CarryScale(box.Type);
            if (scale.HasValue) box.Transform.DoScale(scale.Value, ExtentTool.jumpTime).SetEase(Ease.OutBack);
            HandInventoryHelper.JumpToHandInventory(box.Transform, inventory, () =>
            {
                inventory.LayoutGroup();
                onComplete?.Invoke();
            });
        });
        return true;
    }

    /// <summary>Calls back only for the box that empties the arms, once they are down.</summary>
    public static void GetSupplyBoxAndHandDownCheckExtend(InteractiveManBase actor, Animator? animator, int layer, LineSupplyHandInventory inventory, SupplyMono box, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        inventory.Remove(box);
        if (!inventory.IsNotEmpty) InteractiveManHelpTool.HandDownAnimate(animator, layer, true, onComplete);
    }

    /// <summary>The size a box of that kind is carried at; null keeps its size.</summary>
    public static float? CarryScale(SupplyType type) => type switch
    {
        SupplyType.Food => 0.8f,
        SupplyType.Beer => 0.65f,
        SupplyType.Pig => 0.65f,
        SupplyType.Sheep => 0.65f,
        SupplyType.Cocktail => 0.7f,
        SupplyType.TinfoilFood => 0.8f,
        _ => null,
    };
}
