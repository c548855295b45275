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

/// <summary>
/// A piece one guest uses alone for a while, pays for and leaves dirty, with a bubble over it, until its cleaning
/// zone is done: the fishing spot and the sea chair. They differ only in their times, prices, bubbles and looks.
/// </summary>
public abstract class UsedLeisurePiece : EquipmentBase, IGuestCanDo
{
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

    protected abstract float VisitSeconds { get; }

    protected abstract RoomEventType DirtyTip { get; }

    protected abstract IconType CleanIcon { get; }

    protected abstract int VisitPrice(int foodAverage, GameConfig config);

    /// <summary>The guest starts using the piece.</summary>
    protected abstract void BeginUse(InteractiveGuest guest);

    /// <summary>The guest is done; the dirty look is already shown.</summary>
    protected abstract void EndUse(InteractiveGuest guest);

    /// <summary>The piece's own start-up, before the dirty look is hidden and the cleaning zone switched off.</summary>
    protected virtual void InitPiece() { }

    public override void Init()
    {
        base.Init();
        InitPiece();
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
        BeginUse(guest);
        _afterUse ??= AfterUse;
        var config = GameEntry.Config.GetConfig<GameConfig>() ?? new GameConfig();
        int price = VisitPrice(GameEntry.Data.GetFoodAverage(), config);
        StartRoutine(UsedLeisureSpot.Visit(this, guest, VisitSeconds, DirtyTip, _afterUse, price, MoneySpawner, interactiveClean, CleanIcon));
    }

    private void AfterUse(InteractiveGuest guest)
    {
        objDirtyRodModel?.SetActive(true);
        EndUse(guest);
    }

    /// <summary>Tidied: the bubble goes, the clean look is back and the next guest may come.</summary>
    public void DoClearOver()
    {
        UsedLeisureSpot.Cleaned(this, DirtyTip);
        objRodModel?.SetActive(true);
        objDirtyRodModel?.SetActive(false);
        UsedLeisureSpot.CloseClean(interactiveClean);
        IsGuestIn = false;
    }
}
