using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>The ad pickups of one room; its children are the pickups.</summary>
public sealed class ADRewardGroup : Component
{
    public RoomID _roomID = RoomID.None;
    public GetADReward[] _getADRewards = Array.Empty<GetADReward>();

    public RoomID RoomID => _roomID;

    public IReadOnlyList<GetADReward> Pickups => _getADRewards;

    /// <summary>Takes every pickup among its children, hidden ones too.</summary>
    public void Init() => _getADRewards = GameObject.GetComponentsInChildren<GetADReward>(true).ToArray();

    public bool IsUnlock => GameEntry.Data?.GetRoom(_roomID)?.IsUnlock ?? false;

    /// <summary>Its pickups, in order, whose station is bought and that are not on display.</summary>
    public GetADReward[] GetUnlockADReward()
    {
        var list = new List<GetADReward>();
        for (int i = 0; i < _getADRewards.Length; i++)
            if (_getADRewards[i].IsUnlock && !_getADRewards[i].IsShow) list.Add(_getADRewards[i]);
        return list.ToArray();
    }
}
