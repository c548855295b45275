using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>Makes one loop of a work clip last exactly the work time.</summary>
public static class ProcessTimeHelper
{
    // A job of no time still plays its clip, as fast as this.
    private const float ShortestLoop = 0.05f;

    public static void ChangeAnimateSpeed(Animator? animator, float baseTime, string clipName, string speedParameter)
    {
        if (animator == null) return;
        float? length = animator.GetClipLength(clipName);
        if (length == null)
        {
            Log.Error("The animator of <color=red>" + animator.GameObject.Name + "</color> has no clip " + clipName + ".");
            return;
        }
        float seconds = baseTime > ShortestLoop ? baseTime : ShortestLoop;
        animator.SetFloat(speedParameter, length.Value / seconds);
    }
}
