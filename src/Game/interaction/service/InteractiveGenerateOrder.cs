using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// Takes the order of the guest waiting at one slot of the order desk. With no guest bound, or while another actor
/// takes it, an entry is cleared at once without a timer. Done, the guest holds a one-portion order and shows it,
/// and the zone hides itself until the desk binds the next guest (<see cref="OrderDeskOrderZones"/>).
/// </summary>
public class InteractiveGenerateOrder : InteractiveSliderProcess, IDeskOrderZone
{
    public EquipmentState State { get; set; }

    /// <summary>The guest waiting at this zone's slot; null when the slot is empty.</summary>
    public InteractiveGuest? Guest { get; set; }

    protected OrderDesk? _orderDesk;

    private InteractiveManBase? _waitingPlayer;
    private InteractiveManBase? _orderActor;

    public OrderDesk? Desk => _orderDesk;

    protected override void Awake()
    {
        _orderDesk = GameObject.GetComponentInParent<OrderDesk>();
        _topUIController ??= ZoneTrigger?.GameObject.GetComponentInChildren<TopUIController>(includeInactive: true);
        base.Awake();
    }

    public override float SetTargetTime(float baseTime, InteractiveManBase interactiveMan) =>
        interactiveMan is IGetOrderProcessTime t ? t.GetProcessTime(baseTime) : baseTime;

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            _waitingPlayer = interactiveMan;
            TryStartPlayer();
            return;
        }
        Begin(interactiveMan);
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (interactiveMan == _waitingPlayer) _waitingPlayer = null;
        if (interactiveMan != _orderActor) return;
        base.DoInteractiveExit(interactiveMan);
        _orderActor = null;
        State = EquipmentState.Idle;
    }

    protected override void OnZoneUpdate(float dt)
    {
        base.OnZoneUpdate(dt);
        if (_waitingPlayer != null) TryStartPlayer();
    }

    protected override void OnTimeCountComplete(InteractiveManBase interactiveMan)
    {
        base.OnTimeCountComplete(interactiveMan);
        _orderActor = null;
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            GameEntry.Audio?.PlaySound(InteractiveTableOrder.DoneSound);
            GameEntry.Task?.CompleteOrderTask();
            GameEntry.GM?.AddExp(ExpType.Order, 1);
        }
        var guest = Guest;
        if (guest != null && !guest.IsDestroyed)
        {
            var order = _orderDesk?.GenerateOrders();
            if (order == null) Log.Error("<color=red>" + GameObject.Name + "</color>: the desk had no dish to order for " + guest.GameObject.Name + ".");
            guest.SetOrder(order);
            guest.ShowTakeawayUI();
        }
        interactiveMan.IsInteractiveClear = true;
        // The desk's order zones share the cook's spot: this one's work is over, so the next waiting guest's starts.
        if (interactiveMan is InteractivePlayer done) done.IsWorking = false;
        // Over before the zone hides itself, which would otherwise end the worker's job as abandoned.
        EndStaffJob(interactiveMan, ZoneJobOutcome.Done);
        State = EquipmentState.Idle;
        Guest = null;
        GameObject.SetActive(false);
    }

    protected override void StopZoneWork()
    {
        _waitingPlayer = null;
        _orderActor = null;
        State = EquipmentState.Idle;
        base.StopZoneWork();
    }

    private void TryStartPlayer()
    {
        var player = _waitingPlayer!;
        if (player.IsDestroyed)
        {
            _waitingPlayer = null;
            return;
        }
        if (player is InteractivePlayer { IsWorking: true }) return;
        _waitingPlayer = null;
        if (player is InteractivePlayer p) p.IsWorking = true;
        Begin(player);
    }

    private void Begin(InteractiveManBase actor)
    {
        if (Guest == null || Guest.IsDestroyed || (State == EquipmentState.Using && _orderActor != actor))
        {
            if (ZoneActors.IsPlayer(actor)) actor.IsInteractiveClear = true;
            else RefuseStaff(actor);
            return;
        }
        State = EquipmentState.Using;
        _orderActor = actor;
        StartSlider(actor);
    }
}
