using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// Pays off the hiring price of one staff kind. The last coin hires the worker: the roster entry and the owning
/// hire control's done-flag are saved with it, so a quit never leaves a paid hire without a worker.
/// </summary>
public class InteractiveRecruitingStaff : InteractiveUnLockByMoney
{
    public const string PricePrefix = "CurrentPrice";

    public StaffID _staffID = StaffID.None;

    private StaffData? _staffData;

    public StaffData? StaffData => _staffData;

    public string GUID => GetComponent<PersistentId>()?.Guid ?? "";

    private StoreKey _priceKey;

    public int CurrentPrice
    {
        get => GameEntry.UserData.GetInt(_priceKey.Of(PricePrefix, GUID), _staffData?.CurLevelPrice ?? 0);
        set => GameEntry.UserData.SetInt(_priceKey.Of(PricePrefix, GUID), value);
    }

    public override int GetCurPrice() => _staffData == null ? 0 : CurrentPrice;

    public override void InitUnlockComponent()
    {
        base.InitUnlockComponent();
        var data = GameEntry.Data.GetStaffData(_staffID);
        if (data == null)
        {
            Log.Error("<color=red>" + _staffID + "</color>: the hire zone " + GameObject.Name + " has no staff record");
            return;
        }
        SetCost(data.CurLevelPrice);
        SetStaffData(data);
    }

    public void SetStaffData(StaffData data)
    {
        _staffData = data ?? throw new ArgumentNullException(nameof(data));
        _unlockUIController?.SetNameAndIcon(data.Name ?? "", data.IconName ?? "");
        _unlockUIController?.SetFullPrice(data.CurLevelPrice);
        _unlockUIController?.SetNumber(CurrentPrice, IsGoldZone, true);
    }

    public override bool OnMoneyIsEnough(InteractiveManBase player)
    {
        if (_staffData == null) return false;
        var control = GameObject.GetComponentInParent<UnlockStaffUIControl>();
        if (control != null && control.IsHired) return false;
        if (GameEntry.Staff is { IsDestroyed: false } hired && hired.GetStaffData(_staffData.ID) != null)
        {
            // Hired some other way meanwhile: the pad closes rather than take money for a second copy.
            control?.Complete();
            control?.Check();
            return false;
        }
        var commit = PayStep(CurrentPrice, out int left);
        if (commit == null) return CurrentPrice <= 0;
        commit.SetInt(PricePrefix + GUID, left);
        var staff = GameEntry.Staff;
        bool hire = left <= 0 && staff != null && !staff.IsDestroyed;
        if (hire)
        {
            var roster = new List<StaffData>(staff!.Roster) { _staffData };
            commit.SetString(UnlockTargets.RosterKey, JsonData.Write(new Serialization<StaffData>(roster)));
            // A hired worker is at level 1 at least, as a hire from the room's sequence makes it.
            if (_staffData.Level < 1) commit.SetInt(_staffData.ID + "Level", 1);
            if (control != null) commit.SetInt(UnlockStaffUIControl.HiredKeyPrefix + control.GUID, 1);
        }
        Save(commit);
        _unlockUIController?.SetNumber(left, IsGoldZone, false);
        if (hire)
        {
            // The saved roster already holds the worker; this adds it to the live roster and announces it.
            staff!.AddStaffData(_staffData);
            staff.Arrive(_staffData);
            control?.Complete();
            control?.Check();
        }
        return left <= 0;
    }

    public override void OnMoneyTargetIsClear(InteractiveManBase player)
    {
        DoInteractiveExit(player);
        PayingLook(player, false);
    }
}
