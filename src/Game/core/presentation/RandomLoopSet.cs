using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// Entering the state (on a layer that shows) picks one of the guest's idle loops into a float parameter and shows
/// the phone or the cup exactly for the loops that use them.
/// </summary>
public sealed class RandomLoopSet : StateMachineBehaviour
{
    public int animatorClipCount = 1;

    /// <summary>The float parameter that receives the pick.</summary>
    public string floatID = "";

    public List<int> _cupAnimaIndex = new();
    public List<int> _phoneAnimaIndex = new();

    private IPhoneCupHolder? _guest;
    private bool _looked;

    /// <summary>The loop chosen last.</summary>
    public int Index { get; private set; }

    /// <summary>Its settings stay; what it found and picked is forgotten, as in a new one.</summary>
    public override bool ResetForRebind()
    {
        _guest = null;
        _looked = false;
        Index = 0;
        return true;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (animator.GetLayerWeight(layerIndex) <= 0f) return;
        if (!_looked)
        {
            _guest = animator.GameObject.GetComponentInParent<IPhoneCupHolder>();
            _looked = true;
        }
        Index = animator.World.Random.Range(0, animatorClipCount);
        animator.SetFloat(floatID, Index);
        if (_guest == null) return;
        _guest.SetPhoneInHand(_phoneAnimaIndex.Contains(Index));
        _guest.SetCupInHand(_cupAnimaIndex.Contains(Index));
    }
}
