using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Audio;

/// <summary>Music and sound effects by name (<c>GameEntry.Audio</c>). The sound kit comes later.</summary>
public sealed class AudioManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
