using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Config;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Cleaning;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Leisure;

/// <summary>A sea-view chair: a guest lies for 3 s, pays, and leaves it rumpled until someone tidies it.</summary>
public class SeaChair : EquipmentBase, IGuestCanDo
{
    public const float UseSeconds = 3f;
    public const RoomEventType Tip = RoomEventType.GoReset;

    public GameObject? objRodModel;
    public GameObject? objDirtyRodModel;
    public InteractiveClean? interactiveClean;

    private Action? _onClean;
    private Action<InteractiveGuest>? _afterUse;

    // The guest side of the piece is reached through IGuestCanDo only, so a test double of it may declare its own.
    Vector3 IGuestCanDo.DoPos => Transform.Position;

    Vector3 IGuestCanDo.DoDirection => Transform.Forward;

    /// <summary>Used and not yet tidied.</summary>
    public bool IsDirty => objDirtyRodModel?.ActiveSelf ?? false;

    public override void Init()
    {
        base.Init();
        objRodModel?.SetActive(true);
        objDirtyRodModel?.SetActive(false);
        interactiveClean ??= GameObject.GetComponentInChildren<InteractiveClean>(includeInactive: true);
        _onClean ??= DoClearOver;
        if (interactiveClean != null) interactiveClean.OnComplete = _onClean;
        UsedLeisureSpot.CloseClean(interactiveClean);
    }

    /// <summary>Takes a cleaning zone made after start-up: it runs <see cref="DoClearOver"/> and waits, switched off, for a use.</summary>
    public void AttachCleanZone(InteractiveClean clean)
    {
        ArgumentNullException.ThrowIfNull(clean);
        interactiveClean = clean;
        _onClean ??= DoClearOver;
        clean.OnComplete = _onClean;
        UsedLeisureSpot.CloseClean(clean);
    }

    bool IGuestCanDo.IsGuestCanDO() => true;

    void IGuestCanDo.GuestDo(InteractiveGuest guest)
    {
        ArgumentNullException.ThrowIfNull(guest);
        guest.GuestDoLie(true);
        _afterUse ??= AfterUse;
        var config = GameEntry.Config.GetConfig<GameConfig>() ?? new GameConfig();
        int price = LeisurePrices.Rest(GameEntry.Data.GetFoodAverage(), config);
        StartRoutine(UsedLeisureSpot.Visit(this, guest, UseSeconds, Tip, _afterUse, price, MoneySpawner, interactiveClean, IconType.GoReset));
    }

    private void AfterUse(InteractiveGuest guest)
    {
        objRodModel?.SetActive(false);
        objDirtyRodModel?.SetActive(true);
        guest.GuestDoLie(false);
    }

    /// <summary>Tidied: the bubble goes, the clean look is back and the next guest may come.</summary>
    public void DoClearOver()
    {
        UsedLeisureSpot.Cleaned(this, Tip);
        objRodModel?.SetActive(true);
        objDirtyRodModel?.SetActive(false);
        UsedLeisureSpot.CloseClean(interactiveClean);
        IsGuestIn = false;
    }
}
