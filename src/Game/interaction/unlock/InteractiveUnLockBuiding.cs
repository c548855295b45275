using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Unlock;

/// <summary>
/// Buys the room or station whose "UnlockZone" child it sits on, paying into the unlockable's saved price. The
/// step stays a thirtieth of the full price (saved once), also across restarts. The last coin and the unlock flag
/// are saved together, so a quit during the camera flight to the bought room still finds it bought.
/// </summary>
public class InteractiveUnLockBuiding : InteractiveUnLockByMoney
{
    public const string FullPricePrefix = "UnlockPrice";

    public UniformData? _uniform;

    /// <summary>A tutorial id: until it is cleared the zone shows without a camera flight.</summary>
    public string DependGuidID = "";

    public int CurrentMoney => _uniform?.Price ?? 0;

    public override void InitUnlockComponent()
    {
        base.InitUnlockComponent();
        _uniform = GameObject.Transform.Parent?.GameObject.GetComponentInParent<UniformData>();
        if (_uniform == null) return;
        if (_uniform is RoomBase room && room.Data != null)
        {
            IsGoldZone = room.Data.IsGoldZone == 1;
            _unlockUIController?.SetNameAndIcon(room.Data.Name ?? "", room.Data.IconName ?? "");
        }
        var ud = GameEntry.UserData;
        string fullKey = FullPricePrefix + _uniform.GUID;
        if (!ud.HasKey(fullKey)) ud.SetInt(fullKey, _uniform.Price);
        int full = ud.GetInt(fullKey, _uniform.Price);
        SetCost(full);
        if (_unlockUIController != null)
        {
            _unlockUIController.SetFullPrice(full);
            _unlockUIController.SetNumber(_uniform.Price, IsGoldZone, true);
            _unlockUIController.Scale = 1f;
        }
        base.InitUnlockComponent();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var sign = _unlockUIController ?? GetComponent<UnlockUIController>();
        var bus = GameEntry.Event;
        if (sign == null || !CameraMoveControl.IsReady || bus == null || bus.IsDestroyed) return;
        var guide = GameEntry.Guide;
        if (DependGuidID.Length > 0 && (guide == null || guide.IsDestroyed || !guide.IsGuideClear(DependGuidID))) return;
        sign.Scale = 0f;
        bus.Send(EventID.MoveCamera, new CameraFocusEvent(GameObject, () => sign.Scale = 1f, CameraFocusPriority.Room));
    }

    public override int GetCurPrice() => CurrentMoney;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (ZoneActors.IsPlayer(interactiveMan) && _uniform != null && _uniform.Price <= 0)
        {
            OnMoneyTargetIsClear(interactiveMan);
            return;
        }
        base.DoInteractiveEnter(interactiveMan);
    }

    public override bool OnMoneyIsEnough(InteractiveManBase player)
    {
        if (!canUnlock || _uniform == null) return false;
        var commit = PayStep(_uniform.Price, out int left);
        if (commit == null) return _uniform.Price <= 0;
        commit.SetInt(_uniform.PriceKey, left);
        if (left <= 0) commit.SetInt(_uniform.UnlockKey, 1);
        Save(commit);
        _uniform.Price = left;
        _unlockUIController?.SetNumber(left, IsGoldZone, false);
        return left <= 0;
    }

    public override void OnMoneyTargetIsClear(InteractiveManBase player)
    {
        DoInteractiveExit(player);
        PayingLook(player, false, IsGoldZone);
        var target = _uniform;
        if (target == null) return;
        // Saved bought with the last coin; a zone entered at price 0 after an interrupted flight saves it now.
        GameEntry.UserData.SetInt(target.UnlockKey, 1);
        var priority = target is RoomBase { RoomID: RoomID.饮料区 } ? CameraFocusPriority.ScaleRoom : CameraFocusPriority.Room;
        var bus = GameEntry.Event;
        if (bus != null && !bus.IsDestroyed) bus.Send(EventID.MoveCamera, new CameraFocusEvent(target.GameObject, target.DoUnlock, priority));
        else target.DoUnlock();
        GameObject.SetActive(false);
    }
}
