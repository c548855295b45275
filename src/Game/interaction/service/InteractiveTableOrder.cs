using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// Takes a seated group's order at a dining table (a component on the table object). One actor takes it at a
/// time, the table's equipment state showing <see cref="EquipmentState.Using"/> meanwhile; the progress stays for
/// whoever comes next. When the timer completes the table draws the guests' orders and moves on to waiting for food.
///
/// Only the actor taking the order ends it by leaving: someone else passing through the trigger does not stop the
/// player halfway. A worker sent here while the table is taken, or while it waits for nothing to be ordered, is
/// turned away with its work-done flag up.
/// </summary>
public class InteractiveTableOrder : InteractiveSliderProcess, ITableOrderZone
{
    public const string DoneSound = "yx_cd";

    private DiningTable? _diningTable;
    private bool _tableLooked;

    // The player caught on entry, waiting for its earlier work to end; and the actor now taking the order.
    private InteractiveManBase? _waitingPlayer;
    private InteractiveManBase? _orderActor;

    public DiningTable? DiningTable
    {
        get
        {
            if (_diningTable != null || _tableLooked) return _diningTable;
            _tableLooked = true;
            _diningTable = GameObject.GetComponent<DiningTable>();
            return _diningTable;
        }
    }

    /// <summary>Who is taking the order now (null when nobody is).</summary>
    public InteractiveManBase? OrderActor => _orderActor;

    public override Vector3 ZonePos => DiningTable?._interactivePoint?.Position ?? base.ZonePos;

    public override Vector3 ZoneDirection => DiningTable?._interactivePoint?.Forward ?? base.ZoneDirection;

    protected override void Awake()
    {
        // The ring under the zone's own trigger: a table carries several zones, each with its trigger.
        _topUIController ??= ZoneTrigger?.GameObject.GetComponentInChildren<TopUIController>(includeInactive: true);
        base.Awake();
    }

    public override float SetTargetTime(float baseTime, InteractiveManBase interactiveMan) =>
        interactiveMan is IGetOrderProcessTime t ? t.GetProcessTime(baseTime) : baseTime;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            if (!IsTakingOrders) return;
            _waitingPlayer = interactiveMan;
            TryStartPlayer();
            return;
        }
        var table = DiningTable;
        if (!IsTakingOrders || table == null || (table.State == EquipmentState.Using && _orderActor != interactiveMan))
        {
            RefuseStaff(interactiveMan);
            return;
        }
        BeginOrder(interactiveMan);
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (interactiveMan == _waitingPlayer) _waitingPlayer = null;
        if (interactiveMan != _orderActor) return;
        base.DoInteractiveExit(interactiveMan);
        EndOrder();
    }

    protected override void OnZoneUpdate(float dt)
    {
        base.OnZoneUpdate(dt);
        if (_waitingPlayer != null) TryStartPlayer();
    }

    protected override void OnTimeCountComplete(InteractiveManBase interactiveMan)
    {
        base.OnTimeCountComplete(interactiveMan);
        (interactiveMan as ICanShowOrderAnim)?.OrderAnima(false);
        _orderActor = null;
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            GameEntry.Audio?.PlaySound(DoneSound);
            GameEntry.Task?.CompleteOrderTask();
            GameEntry.GM?.AddExp(ExpType.Order, 1);
        }
        // The table switches this zone off as it moves on; the worker's job is over first, so it reads Done.
        interactiveMan.IsInteractiveClear = true;
        EndStaffJob(interactiveMan, ZoneJobOutcome.Done);
        var table = DiningTable;
        table?.GenerateOrderToGuests();
        if (table != null && table.State == EquipmentState.Using) table.State = EquipmentState.Idle;
    }

    protected override void StopZoneWork()
    {
        _waitingPlayer = null;
        EndOrder();
        base.StopZoneWork();
    }

    /// <summary>The zone is on and its table waits for the order.</summary>
    private bool IsTakingOrders => IsActiveAndEnabled && DiningTable is { DiningTableState: DiningTableState.WaitOrder };

    private void TryStartPlayer()
    {
        var player = _waitingPlayer!;
        if (player.IsDestroyed || !IsTakingOrders)
        {
            _waitingPlayer = null;
            return;
        }
        if (player is InteractivePlayer { IsWorking: true }) return;
        _waitingPlayer = null;
        if (player is InteractivePlayer p) p.IsWorking = true;
        // Taken by someone else: the player only stands by.
        if (DiningTable!.State == EquipmentState.Using) return;
        BeginOrder(player);
    }

    private void BeginOrder(InteractiveManBase actor)
    {
        var table = DiningTable!;
        _orderActor = actor;
        table.State = EquipmentState.Using;
        (actor as ICanShowOrderAnim)?.OrderAnima(true);
        StartSlider(actor);
    }

    /// <summary>The order-taking stops short: the writing stops and the table is free for the next actor.</summary>
    private void EndOrder()
    {
        var actor = _orderActor;
        if (actor == null) return;
        _orderActor = null;
        if (!actor.IsDestroyed) (actor as ICanShowOrderAnim)?.OrderAnima(false);
        var table = DiningTable;
        if (table != null && table.State == EquipmentState.Using) table.State = EquipmentState.Idle;
    }
}
