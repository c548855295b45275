using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Launch;

/// <summary>Starts the game after loading and grants experience (<c>GameEntry.GM</c>). Its behaviour comes later.</summary>
public sealed class GameManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
