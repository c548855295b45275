using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// A cooked-food counter's take zone: a portion a second for the player while the hands take it, one for a worker
/// who reserved it before walking over. A portion a hand turns away goes back onto the counter.
/// </summary>
// Named as the zone objects the counters look for.
#pragma warning disable IDE1006
public class interactiveGetFood : InteractiveContinueDo
#pragma warning restore IDE1006
{
    protected IPushGetFood? _foodTable;

    // Several workers may take from one counter at once: each hand-over ends its own worker's job.
    private ActorCallbacks? _handedUp;

    public IPushGetFood? Table => _foodTable;

    public override System.Numerics.Vector3 ZoneDirection => Transform.Right;

    protected override void Awake()
    {
        base.Awake();
        _foodTable = GameObject.GetComponentInParent<IPushGetFood>();
        _handedUp = new ActorCallbacks(OnHandedUp);
    }

    protected virtual HandInventoryType HandType => HandInventoryType.TinfoilFood;

    protected virtual FoodHandInventoryBase? HandOf(InteractiveManBase actor) =>
        actor.GetInterface<ICanGetTinfoilFood>()?.TinfoilFoodHandInventory;

    protected virtual bool IsCarriedReady(FoodMonoBase first) => first.IsCooked;

    protected virtual bool HandUp(InteractiveManBase actor, FoodMonoBase food, Action onDone) =>
        actor.GetInterface<ICanGetTinfoilFood>() is { } a && a.HandUpToGetTinfoilFood(food, onDone);

    public override bool IsCanPlayerDo(InteractiveManBase player)
    {
        if (_foodTable == null || player is not InteractivePlayer p || !p.IsHandInventoryCanAdd(HandType)) return false;
        var hand = HandOf(player);
        if (hand != null && hand.Foods.Count > 0 && !IsCarriedReady(hand.Foods[0])) return false;
        return _foodTable.CurrentFoodCount > 0;
    }

    public override bool DoOnWorkerIn(InteractiveManBase interactiveMan)
    {
        var table = _foodTable ??= GameObject.GetComponentInParent<IPushGetFood>();
        if (table == null || table.CurrentFoodCount <= 0) return false;
        var hand = HandOf(interactiveMan);
        if (hand == null || !hand.IsCanAdd) return false;
        bool isPlayer = ZoneActors.IsPlayer(interactiveMan);
        // The player reserves nothing beforehand; a worker's portion was promised before it walked over.
        FoodMonoBase? food = isPlayer && table is FoodTable counter ? counter.GetFood(false)
            : isPlayer ? TakeUnreserved(table) : table.GetFood();
        if (food == null) return false;
        if (HandUp(interactiveMan, food, _handedUp!.For(interactiveMan))) return true;
        table.PushFood(food);
        return false;
    }

    private static FoodMonoBase? TakeUnreserved(IPushGetFood table)
    {
        table.VirtualGet();
        return table.GetFood();
    }

    private void OnHandedUp(InteractiveManBase actor)
    {
        if (actor.IsDestroyed) return;
        if (ZoneActors.IsPlayer(actor)) actor.IsInteractiveClear = true;
        else EndStaffJob(actor, ZoneJobOutcome.Done);
    }
}
