using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>Entering the state picks one of <see cref="randomCount"/> variations into an integer parameter.</summary>
public sealed class RandomIndex : StateMachineBehaviour
{
    public int randomCount = 1;

    /// <summary>The integer parameter that receives the pick.</summary>
    public string _intID = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(_intID, animator.World.Random.Range(0, randomCount));
}
