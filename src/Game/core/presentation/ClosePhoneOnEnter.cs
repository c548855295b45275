using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>Entering the state (on a layer that shows) puts the guest's phone and cup away.</summary>
public sealed class ClosePhoneOnEnter : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.GetLayerWeight(layerIndex) <= 0f) return;
        var guest = animator.GameObject.GetComponentInParent<IPhoneCupHolder>();
        if (guest == null) return;
        guest.SetPhoneInHand(false);
        guest.SetCupInHand(false);
    }
}
