using System.Collections;
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>A toilet stall; its stock is the toilet paper, one sheet a visit, and a guest is sent only while some is left.</summary>
public class ToiletEquipment : CanSupplyEquipment, IGuestCanDo
{
    public const float DoorSeconds = 1f;
    public const float WalkSeconds = 3f;
    public const float SitSeconds = 2f;
    public const int PrinterStallIndex = 2;

    public Transform? _door;
    public Transform? _sitPoint;
    public Transform? _triggerPoint;

    /// <summary>Another stall whose stock this one empties when it is bought.</summary>
    public ToiletEquipment? _toiletNeedSet;

    private Action<int>? _onValueChange;

    public override SupplyType SupplyType => SupplyType.ToiletPaper;

    /// <summary>Where a guest waits and leaves: the trigger point.</summary>
    public Vector3 WaitPoint => _triggerPoint?.Position ?? Transform.Position;

    // The guest side of the piece is reached through IGuestCanDo only, so a test double of it may declare its own.
    Vector3 IGuestCanDo.DoPos => WaitPoint;

    Vector3 IGuestCanDo.DoDirection => _triggerPoint?.Forward ?? Transform.Forward;

    public override void Init()
    {
        base.Init();
        if (Stock == null) return;
        _onValueChange ??= OnValueChange;
        Stock.OnValueChange -= _onValueChange;
        Stock.OnValueChange += _onValueChange;
        OnValueChange(Stock.CurrentCount);
    }

    /// <summary>The refill zone shows exactly while the paper is out.</summary>
    public void OnValueChange(int count) => InteractiveGetSupply?.SetActive(count == 0);

    bool IGuestCanDo.IsGuestCanDO() => CurrentCount != 0;

    public override void DoUnlock()
    {
        base.DoUnlock();
        // Buying this stall empties the one named beside it, and the third stall the printer's boxes.
        if (_toiletNeedSet?.Stock is { } other) other.CurrentCount = 0;
        if (Index != PrinterStallIndex) return;
        var printers = GameEntry.Data.GetEquipments(EquipmentID.打印机);
        for (int i = 0; i < printers.Count; i++)
            if (printers[i].IsUnlock && printers[i] is ICanSupply boxes) boxes.CurrentCount = 0;
    }

    void IGuestCanDo.GuestDo(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        StartRoutine(Visit(guest));
    }

    /// <summary>Where the guest stands in front of the seat, on the floor.</summary>
    public Vector3 StandPoint()
    {
        if (_sitPoint == null) return Transform.Position;
        var p = _sitPoint.Position + 0.2f * _sitPoint.Forward;
        return new Vector3(p.X, 0f, p.Z);
    }

    private IEnumerator Visit(InteractiveGuest guest)
    {
        var stand = StandPoint();
        yield return Door(true);
        guest.GuestDoWalk(true);
        guest.Transform.DoMove(stand, WalkSeconds).SetEase(Ease.Linear);
        yield return new WaitForSeconds(WalkSeconds);
        guest.GuestDoWalk(false);
        yield return Door(false);
        if (_sitPoint != null)
        {
            guest.Transform.Position = _sitPoint.Position - guest.SitOffset;
            guest.Transform.Rotation = _sitPoint.Rotation;
        }
        guest.GuestDoToilet(true);
        yield return new WaitForSeconds(SitSeconds);
        var opening = Door(true);
        guest.Transform.Position = stand;
        guest.GuestDoToilet(false);
        yield return opening;
        guest.GuestDoWalk(true);
        guest.Transform.DoMove(WaitPoint, WalkSeconds).SetEase(Ease.Linear);
        yield return new WaitForSeconds(WalkSeconds);
        guest.GuestDoWalk(false);
        Pay();
        Door(false);
        guest.IsGuestDoClear = true;
    }

    /// <summary>A sheet used and the visit paid into the stall's pile.</summary>
    public void Pay()
    {
        if (CurrentCount > 0) CurrentCount--;
        var config = GameEntry.Config.GetConfig<GameConfig>() ?? new GameConfig();
        MoneySpawner?.SpawnMoney(LeisurePrices.Toilet(EquipmentID, GameEntry.Data.GetFoodAverage(), config), Transform.Position, false);
    }

    private WaitForSeconds Door(bool open)
    {
        _door?.DoLocalRotate(open ? new Vector3(0f, 0f, 90f) : Vector3.Zero, DoorSeconds);
        return new WaitForSeconds(DoorSeconds);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Stock != null && _onValueChange != null) Stock.OnValueChange -= _onValueChange;
    }
}
