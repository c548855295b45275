using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Launch;

/// <summary>Sounds and music by name for the start-up code and the camera, played in the given world.</summary>
public static class GameSounds
{
    public static AudioHandle Play(World world, string name, bool loop = false) => AudioSystem.Of(world).PlaySound(name, loop);

    public static AudioHandle Music(World world, string name) => AudioSystem.Of(world).PlayMusic(name, loop: true);
}
