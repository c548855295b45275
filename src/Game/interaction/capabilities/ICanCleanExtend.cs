using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Capabilities;

public static class ICanCleanExtend
{
    /// <summary>The wiping pose, with the cloth in hand exactly while cleaning.</summary>
    public static void SetCleanAnimaExtend(InteractiveManBase actor, Animator? animator, Transform? clothInHand, bool isClean)
    {
        animator?.SetBool(InteractiveManHelpTool.cleanAnimatorID, isClean);
        clothInHand?.GameObject.SetActive(isClean);
    }
}
