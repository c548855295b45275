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
}
