/*
 * Sums scaled frame time between state entry and exit, setting an animator trigger whenever the
 * sum passes the wait.
 */
using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>While the state runs, blinks every <see cref="waitTime"/> seconds through the "EyeTrigger" trigger.</summary>
public sealed class EyeAnimateStart : StateMachineBehaviour
{
    public const string EyeTrigger = "EyeTrigger";

    public float waitTime = 3f;

    private float _timer;
    private bool _entered;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // Exit leaves the old sum in place, so it is cleared here.
        _timer = 0f;
        _entered = true;
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!_entered) return;
        _timer += animator.World.Time.DeltaTime;
        // Strictly longer: with 0.5 s frames and a wait of 3, it fires at 3.5, and the excess is
        // dropped.
        if (_timer <= waitTime) return;
        animator.SetTrigger(EyeTrigger);
        _timer = 0f;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => _entered = false;
}
