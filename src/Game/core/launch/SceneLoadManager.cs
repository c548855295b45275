using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>Places the player and switches between the restaurant and the delivery mode (<c>GameEntry.SceneLoader</c>). Its behaviour comes later.</summary>
public sealed class SceneLoadManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
