/*
 * Forwards seafood pick-up and hand-over to the sequences in IHandUpDownExtend and adds no rule of
 * its own, so a change there alters seafood too.
 */
using StreetGrill.Engine.Animation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>Seafood goes through the hands as any food does.</summary>
public static class ICanGetSeaFoodExtend
{
    /// <summary>
    /// False means the hand was full: nothing started, and onComplete will not run.
    /// </summary>
    public static bool HandUpToGetSeadFoodExtend(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory, FoodMonoBase food, Action? onComplete) =>
        IHandUpDownExtend.HandUpToAddFoodExtend(actor, animator, layer, inventory, food, onComplete);

    /// <summary>
    /// Handing over one of two pieces leaves the hand up and onComplete uncalled; only the last
    /// piece lowers it and calls back.
    /// </summary>
    public static void SendCookedSeadFoodAndHandDownCheck(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory, FoodMonoBase food, Action? onComplete) =>
        IHandUpDownExtend.SendFoodAndHandDownCheckExtend(actor, animator, layer, inventory, food, onComplete);

    public static void HandDownSendAllSeaFood(InteractiveManBase actor, Animator? animator, int layer, FoodHandInventoryModify inventory, Action? onComplete) =>
        IHandUpDownExtend.HandDownSendAllFoodExtend(actor, animator, layer, inventory, onComplete);
}
