using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.Interaction.Capabilities;

public static class ICanCutSeaFoodExtend
{
    /// <summary>The knife shows while cutting; unlike the roast cut, its first child stays hidden.</summary>
    public static void CutSeaFoodExtend(InteractiveManBase actor, Animator? animator, GameObject? knife, bool isStart)
    {
        knife?.SetActive(isStart);
        if (knife != null && knife.Transform.ChildCount > 0) knife.Transform.GetChild(0).GameObject.SetActive(false);
        animator?.SetBool(InteractiveManHelpTool.cutSeaFoodAnimatorID, isStart);
    }
}
