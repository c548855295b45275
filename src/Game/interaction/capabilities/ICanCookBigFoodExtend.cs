/*
 * Pairs each roasting or cutting pose with its prop: one call sets both the animator bool and the
 * fork or knife, so they change together. A null animator or prop is skipped and the other still
 * switches.
 */
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Capabilities;

/// <summary>The roasting fork and the roast-cutting knife.</summary>
public static class ICanCookBigFoodExtend
{
    public static void StartCookBigFoodExtend(InteractiveManBase actor, Animator? animator, GameObject? fork)
    {
        fork?.SetActive(true);
        animator?.SetBool(InteractiveManHelpTool.cookBigFoodAnimatorID, true);
    }

    public static void EndCookBigFoodExtend(InteractiveManBase actor, Animator? animator, GameObject? fork)
    {
        fork?.SetActive(false);
        animator?.SetBool(InteractiveManHelpTool.cookBigFoodAnimatorID, false);
    }

    /// <summary>The knife and its first child (the carving fork) show while cutting.</summary>
    public static void CutBigFoodExtend(InteractiveManBase actor, Animator? animator, GameObject? knife, bool isStart)
    {
        knife?.SetActive(isStart);
        // ICanCutSeaFoodExtend hides a knife's first child, so a knife used for both cuts needs it
        // shown again here. The count check keeps a childless knife away from GetChild(0).
        if (knife != null && knife.Transform.ChildCount > 0) knife.Transform.GetChild(0).GameObject.SetActive(isStart);
        animator?.SetBool(InteractiveManHelpTool.cutPigAnimatorID, isStart);
    }
}
