using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>The raw and cooked icons of each dish (<c>GameEntry.Art</c>). Its behaviour comes later.</summary>
public sealed class ArtManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
