using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Rooms;

/// <summary>
/// The food warehouse: opened by the "Guide03" restocking tutorial, so it loads locked until that tutorial is
/// cleared. <see cref="objOther"/> stands in its place while it is locked.
/// </summary>
public class WarehouseRoom : RoomBase
{
    public const string GuideId = "Guide03";

    public GameObject? objOther;

    protected override void DoBeforeData()
    {
        if (GameEntry.Guide.IsGuideClear(GuideId)) return;
        var ud = GameEntry.UserData;
        // Whatever was paid towards the room comes back once: the remaining price is reset to the full price with it.
        if (ud.GetBool(UnlockKey, IsUnlock) && ud.HasKey(PriceKey))
        {
            int full = Data?.Price ?? 0;
            int paid = full - ud.GetInt(PriceKey, full);
            if (paid > 0)
            {
                GameEntry.Data.AddMoney(paid, true);
                Price = full;
            }
        }
        ud.SetBool(UnlockKey, false);
    }

    public override void Refresh()
    {
        base.Refresh();
        objOther?.SetActive(!IsUnlock);
    }
}
