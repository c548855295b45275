/*
 * Switches the pots and the pot-cooking pose with one flag, so they change together; a null array,
 * pot or animator is skipped and the rest still switches.
 */
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Capabilities;

public static class ICanCookTinfoilFoodExtend
{
    /// <summary>The pots show while cooking.</summary>
    public static void CookCookTinfoilFoodExtend(InteractiveManBase actor, Animator? animator, GameObject[]? pots, bool isStart)
    {
        if (pots != null)
            for (int i = 0; i < pots.Length; i++) pots[i]?.SetActive(isStart);
        animator?.SetBool(InteractiveManHelpTool.cookTinfoilAnimatorID, isStart);
    }
}
