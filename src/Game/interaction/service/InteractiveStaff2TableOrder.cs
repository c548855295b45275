using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.Interaction.Service;

/// <summary>
/// Serves carried food to a table whose guests wait for it (a component on the table object); this base serves
/// grilled skewers onto a kebab table's layout. The player serves every dish it carries for the table in one
/// entry; a worker serves only the guests it claimed orders for. A player carrying nothing the table wants is told
/// so a second after entering (not if it leaves within that second).
///
/// A worker with nothing to serve here is turned away at once; one that serves is let go when the last of its
/// dishes has landed. The zone holds every food it placed that no layout holds, until the guests leave.
/// </summary>
public class InteractiveStaff2TableOrder : InteractiveItemBase, ITableServeZone, IPoolHolder
{
    public const string WrongDishTip = "上错菜了";
    public const float WrongDishDelay = 1f;

    protected DiningTable? _diningTable;

    /// <summary>Every food served to the table since the last release.</summary>
    protected readonly List<FoodMonoBase> _foods = new();

    // The served foods no other holder keeps (those not laid out on a kebab layout).
    private readonly List<FoodMonoBase> _held = new();

    private InteractiveManBase? _waitingPlayer;
    private float _tipLeft = -1f;

    // Dishes flying to the table, with the worker each one is for; a worker is let go when its last one lands.
    private readonly List<Tween> _jumps = new();
    private readonly List<InteractiveManBase> _jumpActors = new();
    private Tween _lastJump;

    // The dish map, copied before serving: serving sends events whose handlers may change the table.
    private readonly List<GameObject> _dishScratch = new();
    private readonly List<GuestOrder> _orderScratch = new();

    public DiningTable? Table => _diningTable;

    public IReadOnlyList<FoodMonoBase> Foods => _foods;

    /// <summary>A wrong-dish tip is waiting for its second to pass.</summary>
    public bool IsTipPending => _tipLeft >= 0f;

    public override Vector3 ZonePos => _diningTable?._interactivePoint?.Position ?? base.ZonePos;

    public override Vector3 ZoneDirection => _diningTable?._interactivePoint?.Forward ?? base.ZoneDirection;

    protected override void Awake()
    {
        _diningTable = GameObject.GetComponent<DiningTable>();
        base.Awake();
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            if (!IsServing) return;
            _waitingPlayer = interactiveMan;
            TryServePlayer();
            return;
        }
        if (!IsServing)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        BeginStaffJob(interactiveMan);
        bool tracked = HasStaffJob(interactiveMan);
        _lastJump = default;
        int served = ServeStaff(interactiveMan);
        if (!tracked) return;
        if (served == 0)
        {
            // Nothing it carries is for its guests here: its node hears so now, not never.
            EndStaffJob(interactiveMan, ZoneJobOutcome.Refused);
            return;
        }
        _jumps.Add(_lastJump);
        _jumpActors.Add(interactiveMan);
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        if (!ZoneActors.IsPlayer(interactiveMan)) return;
        if (interactiveMan == _waitingPlayer) _waitingPlayer = null;
        _tipLeft = -1f;
    }

    /// <summary>Gives every food placed on the table back to its pool and forgets them all.</summary>
    public void ReleaseFood()
    {
        var pool = GameEntry.Pool;
        for (int i = 0; i < _foods.Count; i++)
        {
            var food = _foods[i];
            if (food.IsDestroyed || food.IsInPool) continue;
            pool?.Recycle(food.PoolName, food.GameObject);
        }
        _foods.Clear();
        _held.Clear();
    }

    /// <summary>
    /// Serves one portion of <paramref name="order"/> from the actor's skewers onto the guest's place of the
    /// kebab layout; true when something was served.
    /// </summary>
    public virtual bool GetFoodAndChangeOrder(InteractiveManBase actor, GameObject dish, GuestOrder order)
    {
        var carrier = actor as ICanGetCookedFood;
        var hand = carrier?.CookedFoodHandInventory;
        if (carrier == null || hand == null || !hand.TryFindFood(order.foodID, out var food) || food == null)
        {
            WrongDishCheck(actor, hand);
            return false;
        }
        order.orderData!.FoodCount--;
        carrier.GetCookedFoodAndHandDownCheck(food);
        food.SetFoodCenter(true);
        _foods.Add(food);
        RefreshBoard();
        GameEntry.Order.CompleteOrder(order);
        var start = food.Transform.GetJumpStartPose();
        var guest = order.objGuest != null ? order.objGuest.GetComponent<InteractiveGuest>() : null;
        var layout = (_diningTable as KebabsTable)?.KebabsLayout;
        if (guest == null || layout == null || !guest.SetKebabsLayout(layout, food))
        {
            if (layout == null) Log.Error("<color=red>" + GameObject.Name + "</color> serves skewers but has no kebab layout; they go on the dish.");
            food.Transform.SetParentsWithReset(dish.Transform);
            _held.Add(food);
        }
        Jump(food, start);
        return true;
    }

    /// <summary>The wrong-dish rule: the player, still holding something, is told a second from now.</summary>
    protected void WrongDishCheck(InteractiveManBase actor, FoodHandInventoryBase? hand)
    {
        if (!ZoneActors.IsPlayer(actor) || hand == null || !hand.IsNotEmpty) return;
        _tipLeft = WrongDishDelay;
    }

    /// <summary>A food this zone keeps itself (laid under a dish, in no layout) until the guests leave.</summary>
    protected void Hold(FoodMonoBase food)
    {
        _foods.Add(food);
        _held.Add(food);
    }

    /// <summary>Lays the food under <paramref name="parent"/> with its pose reset and hops it there from where it was.</summary>
    protected void JumpUnder(FoodMonoBase food, Transform parent)
    {
        var start = food.Transform.GetJumpStartPose();
        food.Transform.SetParentsWithReset(parent);
        Jump(food, start);
    }

    protected void RefreshBoard() => (_diningTable?.ObjUIOrder as UIOrder)?.Refresh();

    /// <summary>The table's dish object <paramref name="dish"/> stands for; its first child when it has one.</summary>
    protected static Transform FirstChildOf(GameObject dish) => dish.Transform.ChildCount > 0 ? dish.Transform.GetChild(0) : dish.Transform;

    protected override void OnZoneUpdate(float dt)
    {
        if (_waitingPlayer != null) TryServePlayer();
        if (_tipLeft >= 0f)
        {
            _tipLeft -= dt;
            if (_tipLeft <= TimeEpsilon)
            {
                _tipLeft = -1f;
                UITips.Instance.ShowTips(WrongDishTip);
            }
        }
        for (int i = _jumps.Count - 1; i >= 0; i--)
        {
            if (i >= _jumps.Count || _jumps[i].IsActive) continue;
            var actor = _jumpActors[i];
            _jumps.RemoveAt(i);
            _jumpActors.RemoveAt(i);
            if (!actor.IsDestroyed && HasStaffJob(actor)) EndStaffJob(actor, ZoneJobOutcome.Done);
        }
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        _waitingPlayer = null;
        _tipLeft = -1f;
        _jumps.Clear();
        _jumpActors.Clear();
    }

    /// <summary>The zone is on and its table waits for food.</summary>
    private bool IsServing => IsActiveAndEnabled && _diningTable is { DiningTableState: DiningTableState.WaitFood };

    private void TryServePlayer()
    {
        var player = _waitingPlayer!;
        if (player.IsDestroyed || !IsServing)
        {
            _waitingPlayer = null;
            return;
        }
        if (player is InteractivePlayer { IsWorking: true }) return;
        _waitingPlayer = null;
        if (player is InteractivePlayer p) p.IsWorking = true;
        CopyDishMap();
        for (int i = 0; i < _dishScratch.Count; i++)
        {
            var order = _orderScratch[i];
            if (order.orderData is { FoodCount: > 0 }) GetFoodAndChangeOrder(player, _dishScratch[i], order);
        }
        ClearScratch();
    }

    private int ServeStaff(InteractiveManBase worker)
    {
        var center = worker.GameObject.GetComponent<WorkerCenter>();
        if (center == null) return 0;
        var claimed = center.CanCompleteGuestOrders;
        int served = 0;
        CopyDishMap();
        for (int i = 0; i < _dishScratch.Count; i++)
        {
            var entry = _orderScratch[i];
            for (int k = 0; k < claimed.Count; k++)
            {
                var mine = claimed[k];
                if (mine == null || mine.objGuest != entry.objGuest || entry.orderData is not { FoodCount: > 0 }) continue;
                if (GetFoodAndChangeOrder(worker, _dishScratch[i], entry)) served++;
            }
        }
        ClearScratch();
        return served;
    }

    private void CopyDishMap()
    {
        ClearScratch();
        var map = _diningTable?.m_dicDishData;
        if (map == null) return;
        foreach (var (dish, order) in map)
        {
            if (dish == null || order == null) continue;
            _dishScratch.Add(dish);
            _orderScratch.Add(order);
        }
    }

    private void ClearScratch()
    {
        _dishScratch.Clear();
        _orderScratch.Clear();
    }

    private void Jump(FoodMonoBase food, Pose start)
    {
        var target = food.Transform.GetJumpTargetPos();
        _lastJump = food.Transform.GOJumpToParents(start, target);
    }

    int IPoolHolder.HeldCount => _held.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _held[index];
}
