using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Pool;

/// <summary>Named object pools (<c>GameEntry.Pool</c>). The pools come later.</summary>
public sealed class PoolManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
