using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Progression;

/// <summary>Levels and the talent roulette (<c>GameEntry.LvSystem</c>). Its behaviour comes later.</summary>
public sealed class LevelUpSystem : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }

    public void LevelMax() { }
}
