using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Bbq;

/// <summary>The BBQ stand mini-game (<c>GameEntry.BBQ</c>). Reading the "BBQ" table and the game itself come later.</summary>
public sealed class BBQGameSystem : SceneBehaviour_Ex, ISingleton
{
    public void OnSingletonInit() { }
}
