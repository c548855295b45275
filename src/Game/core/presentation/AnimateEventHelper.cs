using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>Forwards the "AnimateCompleteEvent" animation event at the end of a clip to whoever listens.</summary>
public sealed class AnimateEventHelper : Component, IAnimationEventReceiver
{
    public const string CompleteEventName = "AnimateCompleteEvent";

    /// <summary>Run in order at the end of the clip; handlers may add or remove themselves while it runs.</summary>
    public List<Action> OnAnimatorComplete = new();

    public void AnimateCompleteEvent()
    {
        if (OnAnimatorComplete.Count == 0) return;
        var snapshot = OnAnimatorComplete.ToArray();
        for (int i = 0; i < snapshot.Length; i++) snapshot[i]();
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == CompleteEventName) AnimateCompleteEvent();
    }
}
