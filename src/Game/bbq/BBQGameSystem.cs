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

    /// <summary>The saved count of customers served; it picks the next customer record.</summary>
    public const string BBQIndexKey = "BBQIndex";

    /// <summary>The guest id of the customer the stand calls next, or null without customers.</summary>
    public string? CurrentGuestId
    {
        get
        {
            if (BBQDatas.Count == 0) return null;
            int index = Math.Max(0, GameEntry.UserData.GetInt(BBQIndexKey, 0));
            return BBQDatas[index % BBQDatas.Count].GuestID;
        }
    }
}
