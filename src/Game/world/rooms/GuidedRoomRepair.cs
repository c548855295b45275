using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>
/// Undoes, at load, a guided room purchase whose tutorial was interrupted after the unlock: the tutorial leaves
/// its guide id + "GuideNextState" at 1 once its unlock finished, and clears the guide only at its end.
/// </summary>
internal static class GuidedRoomRepair
{
    public static string FlagKey(string guideId) => guideId + GameData.GuideNextState;

    /// <summary>
    /// While the guide is not cleared and its flag is 1: the room loads locked, its full price comes back as its
    /// remaining price and as money, and the flag is cleared so that this happens once. A room bought in play while
    /// the flag is 0 stays bought: locking it would keep the money and lose the room.
    /// </summary>
    public static void Repair(RoomBase room, string guideId)
    {
        if (GameEntry.Guide.IsGuideClear(guideId)) return;
        var ud = GameEntry.UserData;
        string flag = FlagKey(guideId);
        if (ud.GetInt(flag, 0) != 1) return;
        int price = room.Data?.Price ?? 0;
        ud.SetBool(room.UnlockKey, false);
        room.Price = price;
        // The money is written before the flag is cleared: a crash in between pays twice rather than never.
        GameEntry.Data.AddMoney(price, true);
        ud.SetInt(flag, 0);
    }
}
