namespace StreetGrill.Engine.Animation;

/// <summary>
/// Code attached to an animator state. Each animator gets its own instances (made from the
/// factory given to <see cref="AnimatorState.AddBehaviour{T}"/>), so fields hold per-character state.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The first frame the state plays (after the switch to it).</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Every frame the state is the current one of its layer, after its time advanced.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>When the layer switches away from the state (or the animator is reset).</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>
    /// A rebind of the same controller (a pooled character shown again) asks first: a behaviour that puts its own
    /// state back to what its factory made and returns true is kept; otherwise (the default) the factory makes a new one.
    /// </summary>
    public virtual bool ResetForRebind() => false;
}
