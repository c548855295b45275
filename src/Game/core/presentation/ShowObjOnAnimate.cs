/*
 * Shows a condiment on state entry and hides it on exit, through a holder found on the animator's
 * object or its parents.
 */
using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>Shows the cook's condiment while the state runs.</summary>
public sealed class ShowObjOnAnimate : StateMachineBehaviour
{
    private ICondimentHolder? _chef;
    private bool _looked;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // The flag, not a null test, ends the search, so a missing holder is looked up only once.
        if (!_looked)
        {
            _chef = animator.GameObject.GetComponentInParent<ICondimentHolder>();
            _looked = true;
        }
        _chef?.ShowCondiment(true);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _chef?.ShowCondiment(false);
}
