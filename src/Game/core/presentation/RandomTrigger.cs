using StreetGrill.Engine.Animation;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>
/// After a random time between <see cref="MIN"/> and <see cref="MAX"/> seconds in the state, sets
/// <see cref="triggerName"/> on every frame that follows while the state runs.
/// </summary>
public sealed class RandomTrigger : StateMachineBehaviour
{
    public string triggerName = "";
    public float MIN = 2f;
    public float MAX = 5f;

    private float _timer;
    private float _target;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _timer = 0f;
        _target = animator.World.Random.Range(MIN, MAX);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        _timer += animator.World.Time.DeltaTime;
        if (_timer > _target) animator.SetTrigger(triggerName);
    }
}
