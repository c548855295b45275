using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Events;

/// <summary>The delivery trip's drop points (<c>GameEntry.Island</c>). The drop points and the trip come later.</summary>
public sealed class IslandManager : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
