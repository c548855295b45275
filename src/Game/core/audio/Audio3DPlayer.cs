using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Audio;

/// <summary>Plays its sound once on its own object, near the player only, when it starts.</summary>
public sealed class Audio3DPlayer : Component
{
    public string _soundName = "";

    protected override void Start()
    {
        var audio = GameEntry.Audio;
        if (audio == null || audio.IsDestroyed || string.IsNullOrEmpty(_soundName)) return;
        audio.Play3DSound(GameObject, _soundName, 1);
    }
}
