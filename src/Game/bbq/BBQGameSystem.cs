using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Bbq;

/// <summary>The BBQ stand mini-game (<c>GameEntry.BBQ</c>): the customers of the "BBQ" table. The game itself comes later.</summary>
public sealed class BBQGameSystem : SceneBehaviour_Ex, ISingleton
{
    /// <summary>The customers, in file order: the data manager's table (read once at start-up).</summary>
    public List<BBQData> BBQDatas = new();

    public void OnSingletonInit()
    {
        BBQDatas = GameEntry.Data.BBQDatas;
    }
}
