/*
 * Plays the hand-over sound through the game's audio service, and stays silent when that service
 * is missing or destroyed.
 */
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Interaction.Actors;

internal static class ActorSounds
{
    /// <summary>The soft "taken" sound of a hand-over.</summary>
    public const string HandOver = "yx_nq";

    public static void PlayHandOver()
    {
        var audio = GameEntry.Audio;
        if (audio != null && !audio.IsDestroyed) audio.PlaySound(HandOver);
    }
}
