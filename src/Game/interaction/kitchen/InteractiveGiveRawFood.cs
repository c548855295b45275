using StreetGrill.Engine.Physics;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// A raw-food source's give zone: one raw food a second for the player while the hands take it, one for a worker.
/// Opened under the player's feet it waits until the player has left it once. Sources of one station stand closer
/// than the player's body is wide, so the player always touches the neighbours' zones as well: of those that could
/// serve, only the one whose trigger is nearest the player's feet hands out, and a zone passed over that way takes
/// the player up again once it becomes the nearest, without the player having to leave it first.
/// </summary>
public class InteractiveGiveRawFood : InteractiveContinueDo
{
    public const string StockGuide = "Guide03";

    protected GetRawFoodBase? _getRawFood;
    protected bool _isCanDO = true;

    // Several cooks may stand in one give zone: each hand-over ends its own cook's job.
    private ActorCallbacks? _handedUp;

    // The give zones of the station's sources, this one among them (shared by all of them); none for a lone source.
    private List<InteractiveGiveRawFood>? _row;

    // The player, let in here while a neighbour stood nearer: taken up again once this zone is the nearest.
    private InteractiveManBase? _passedOver;

    public GetRawFoodBase? Source => _getRawFood;

    public bool IsCanDo => _isCanDO;

    /// <summary>Puts the zone in the row of its station's give zones (the wiring does this for every source).</summary>
    public void JoinRow(List<InteractiveGiveRawFood> row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.IndexOf(this) < 0) row.Add(this);
        _row = row;
    }

    protected override void Awake()
    {
        base.Awake();
        _getRawFood = GameObject.GetComponentInParent<GetRawFoodBase>();
        _handedUp = new ActorCallbacks(OnHandedUp);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var player = GameEntry.SceneLoader?.Player;
        _isCanDO = player == null || _zoneBoxCollider == null || !IsInside(_zoneBoxCollider, player.Transform.Position);
    }

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        _getRawFood ??= GameObject.GetComponentInParent<GetRawFoodBase>();
        if (_getRawFood == null || !_getRawFood.IsNotEmpty)
        {
            if (!ZoneActors.IsPlayer(interactiveMan)) RefuseStaff(interactiveMan);
            return;
        }
        base.DoInteractiveEnter(interactiveMan);
    }

    public override void DoInteractiveExit(InteractiveManBase interactiveMan)
    {
        base.DoInteractiveExit(interactiveMan);
        if (ZoneActors.IsPlayer(interactiveMan)) _isCanDO = true;
        if (interactiveMan == _passedOver) _passedOver = null;
    }

    public override bool IsCanPlayerDo(InteractiveManBase player)
    {
        if (!CanServe(player)) return false;
        if (IsNearestFor(player)) return true;
        _passedOver = player;
        return false;
    }

    protected override void OnZoneUpdate(float dt)
    {
        base.OnZoneUpdate(dt);
        var player = _passedOver;
        if (player == null || IsLooping) return;
        if (player.IsDestroyed || ZoneTrigger is not { } trigger || !trigger.IsInside(player))
        {
            _passedOver = null;
            return;
        }
        if (!IsNearestFor(player) || !CanServe(player)) return;
        _passedOver = null;
        // A fresh stand-still wait, as if the player had just walked in.
        CheckIsCanDoInteractive(player);
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        _passedOver = null;
    }

    /// <summary>
    /// No other zone of the row that could serve the player holds it nearer (flat, to the trigger); on a tie the
    /// first in the row wins, so exactly one serves.
    /// </summary>
    private bool IsNearestFor(InteractiveManBase player)
    {
        var row = _row;
        if (row == null) return true;
        var feet = player.Transform.Position;
        float mine = FlatDistanceSquared(ZonePos, feet);
        int self = row.IndexOf(this);
        for (int i = 0; i < row.Count; i++)
        {
            var other = row[i];
            if (i == self || other.IsDestroyed || !other.IsActiveAndEnabled) continue;
            if (other.ZoneTrigger is not { } trigger || !trigger.IsInside(player)) continue;
            float d = FlatDistanceSquared(other.ZonePos, feet);
            if (d > mine || (d == mine && i > self)) continue;
            if (other.CanServe(player)) return false;
        }
        return true;
    }

    private static float FlatDistanceSquared(System.Numerics.Vector3 a, System.Numerics.Vector3 b)
    {
        float x = a.X - b.X, z = a.Z - b.Z;
        return x * x + z * z;
    }

    private bool CanServe(InteractiveManBase player)
    {
        if (!_isCanDO || player is not InteractivePlayer p || _getRawFood?.FoodData == null || !_getRawFood.IsNotEmpty) return false;
        switch (_getRawFood.FoodData.FoodBelong)
        {
            case FoodBelong.Kebabs: return p.IsHandInventoryCanAdd(HandInventoryType.RawKebabs);
            case FoodBelong.BigFood: return p.IsHandInventoryCanAdd(HandInventoryType.BigFood);
            case FoodBelong.TinfoilFood:
                if (!p.IsHandInventoryCanAdd(HandInventoryType.TinfoilFood)) return false;
                var hand = p.TinfoilFoodHandInventory;
                if (hand == null) return true;
                for (int i = 0; i < hand.Foods.Count; i++)
                    if (hand.Foods[i].IsCooked) return false;
                return true;
            case FoodBelong.Wine: return p.IsHandInventoryCanAdd(HandInventoryType.Wine);
            case FoodBelong.SeadFood: return p.IsHandInventoryCanAdd(HandInventoryType.SeadFood);
            default: return false;
        }
    }

    /// <summary>
    /// One raw food into the actor's hand of its family. A dish of no family, an actor without that hand or a hand
    /// that turns it away takes nothing: no object is made or left behind and the stock stays.
    /// </summary>
    public override bool DoOnWorkerIn(InteractiveManBase interactiveMan)
    {
        var source = _getRawFood;
        var data = source?.FoodData;
        if (source == null || data == null || !source.IsNotEmpty) return false;
        var belong = data.FoodBelong;
        if (!CanReceive(interactiveMan, belong)) return false;
        int before = source.CurrentCount;
        var food = source.GenerateRawFood();
        if (food == null) return false;
        if (!HandUp(interactiveMan, belong, food))
        {
            GameEntry.Pool.Recycle(food.PoolName, food);
            if (before >= 0 && source.CurrentCount != before) source.CurrentCount = before;
            return false;
        }
        if (ZoneActors.IsPlayer(interactiveMan))
        {
            if (GameEntry.Guide != null && GameEntry.Guide.IsGuideClear(StockGuide) && data.CurCount > 0) data.CurCount--;
            GameEntry.Order?.AddFood(source.FoodID, 1);
        }
        return true;
    }

    private void OnHandedUp(InteractiveManBase actor)
    {
        if (actor.IsDestroyed) return;
        if (ZoneActors.IsPlayer(actor)) actor.IsInteractiveClear = true;
        else EndStaffJob(actor, ZoneJobOutcome.Done);
    }

    private static bool CanReceive(InteractiveManBase actor, FoodBelong belong) => belong switch
    {
        FoodBelong.Kebabs => actor.GetInterface<ICanGetRawFood>()?.RawFoodHandInventory is { IsCanAdd: true },
        FoodBelong.BigFood => actor.GetInterface<ICanGetSpecialFood>()?.SpecialFoodHandInventory is { IsCanAdd: true },
        FoodBelong.TinfoilFood => actor.GetInterface<ICanGetTinfoilFood>()?.TinfoilFoodHandInventory is { IsCanAdd: true },
        FoodBelong.Wine => actor.GetInterface<ICanGetWine>()?.WineFoodHandInventory is { IsCanAdd: true },
        FoodBelong.SeadFood => actor.GetInterface<ICanGetSeaFood>()?.SeaFoodHandInventory is { IsCanAdd: true },
        _ => false,
    };

    private bool HandUp(InteractiveManBase actor, FoodBelong belong, FoodMonoBase food) => belong switch
    {
        FoodBelong.Kebabs => actor.GetInterface<ICanGetRawFood>()!.HandUpToGetRawFood(food, _handedUp!.For(actor)),
        FoodBelong.BigFood => actor.GetInterface<ICanGetSpecialFood>()!.HandUpToGetSpecialFood(food, _handedUp!.For(actor)),
        FoodBelong.TinfoilFood => actor.GetInterface<ICanGetTinfoilFood>()!.HandUpToGetTinfoilFood(food, _handedUp!.For(actor)),
        FoodBelong.Wine => actor.GetInterface<ICanGetWine>()!.HandUpGetWine(food, _handedUp!.For(actor)),
        FoodBelong.SeadFood => actor.GetInterface<ICanGetSeaFood>()!.HandUpToGetSeadFood(food, _handedUp!.For(actor)),
        _ => false,
    };

    private static bool IsInside(BoxCollider box, System.Numerics.Vector3 point)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
