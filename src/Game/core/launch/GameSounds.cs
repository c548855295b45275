using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>Sounds and music by name for the start-up code and the camera: through the sound service once it is up.</summary>
public static class GameSounds
{
    public static AudioHandle Play(World world, string name, bool loop = false)
    {
        var audio = GameEntry.Audio;
        return audio != null && !audio.IsDestroyed ? audio.PlaySound(name, loop) : AudioSystem.Of(world).PlaySound(name, loop);
    }

    public static AudioHandle Music(World world, string name)
    {
        var audio = GameEntry.Audio;
        return audio != null && !audio.IsDestroyed ? audio.PlayMusic(name, loop: true) : AudioSystem.Of(world).PlayMusic(name, loop: true);
    }
}
