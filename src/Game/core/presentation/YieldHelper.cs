using System.Collections;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>Waits for routines.</summary>
public static class YieldHelper
{
    /// <summary>Resumes at the end of the frame.</summary>
    public static readonly WaitForEndOfFrame WaitForEndOfFrame = Engine.Scene.WaitForEndOfFrame.Instance;

    /// <summary>Waits frame by frame until <paramref name="delay"/> seconds (real ones when ignoring the time scale) have passed; 0 or less ends at once.</summary>
    public static IEnumerator WaitForSecond(float delay, bool ignoreTimeScale = false)
    {
        float elapsed = 0f;
        while (elapsed < delay)
        {
            yield return null;
            var time = World.Current?.Time;
            if (time == null) yield break;
            elapsed += ignoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        }
    }
}
