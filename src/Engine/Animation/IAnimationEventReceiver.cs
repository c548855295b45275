namespace StreetGrill.Engine.Animation;

/// <summary>
/// A component on the animated object that receives its clips' events by function name, the way a
/// relay forwards "AnimateCompleteEvent" or a step of the wrap-eating animation to game code.
/// </summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
