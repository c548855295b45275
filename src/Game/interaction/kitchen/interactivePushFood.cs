using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.Interaction.Kitchen;

/// <summary>
/// A cooked-food counter's put zone: every carried cooked portion of the counter's food jumps onto it; an empty
/// counter takes the first carried food that no other counter holds. Portions in the air are held here until
/// they land.
/// </summary>
// Named as the zone objects the counters look for.
#pragma warning disable IDE1006
public class interactivePushFood : InteractiveItemBase, IPoolHolder
#pragma warning restore IDE1006
{
    protected FoodTable? _foodTable;

    private readonly List<FoodMonoBase> _flying = new();
    private readonly List<FoodMonoBase> _batch = new();

    public FoodTable? Table => _foodTable;

    public int FlyingCount => _flying.Count;

    public override System.Numerics.Vector3 ZoneDirection => Transform.Right;

    protected override void Awake()
    {
        base.Awake();
        _foodTable = GameObject.GetComponentInParent<FoodTable>();
    }

    /// <summary>The actor's hand this counter takes from, when its first portion is ready.</summary>
    public virtual bool IsCanInteractive(InteractiveManBase actor, out FoodHandInventoryBase? inventory)
    {
        inventory = actor.GetInterface<ICanGetTinfoilFood>()?.TinfoilFoodHandInventory;
        return inventory != null && inventory.Foods.Count > 0 && inventory.Foods[0].IsCooked;
    }

    /// <summary>Takes the portion out of the actor's hand.</summary>
    public virtual void InteractiveManAnimate(InteractiveManBase actor, FoodMonoBase food) =>
        actor.GetInterface<ICanGetTinfoilFood>()?.SendCookedFoodAndHandDownCheck(food);

    public override void DoInteractiveEnter(InteractiveManBase interactiveMan)
    {
        var table = _foodTable ??= GameObject.GetComponentInParent<FoodTable>();
        if (table == null || !IsCanInteractive(interactiveMan, out var hand) || hand == null)
        {
            RefuseStaff(interactiveMan);
            return;
        }
        var id = table.FoodID;
        if (id == Core.Data.FoodID.None)
        {
            for (int i = 0; i < hand.Foods.Count; i++)
            {
                var cid = IdOf(hand.Foods[i]);
                if (cid == Core.Data.FoodID.None || !FoodTable.IsFoodIDCanChange(cid)) continue;
                table.SetFoodIDInTable(cid);
                id = cid;
                break;
            }
        }
        _batch.Clear();
        if (id != Core.Data.FoodID.None)
            for (int i = 0; i < hand.Foods.Count; i++)
                if (hand.Foods[i].IsCooked && IdOf(hand.Foods[i]) == id) _batch.Add(hand.Foods[i]);
        if (_batch.Count == 0)
        {
            // Everything carried belongs on another counter.
            RefuseStaff(interactiveMan);
            return;
        }
        BeginStaffJob(interactiveMan);
        for (int i = 0; i < _batch.Count; i++) Push(interactiveMan, _batch[i]);
        _batch.Clear();
    }

    protected override void StopZoneWork()
    {
        base.StopZoneWork();
        // Portions in the air land at once: none is left held by nobody.
        while (_flying.Count > 0) Land(_flying[^1], null);
    }

    int IPoolHolder.HeldCount => _flying.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _flying[index];

    private void Push(InteractiveManBase actor, FoodMonoBase food)
    {
        InteractiveManAnimate(actor, food);
        _flying.Add(food);
        food.Transform.SetParent(null, true);
        var target = _foodTable!.GetLayoutPose().Position;
        food.Transform.JumpToPoint(target).OnComplete(() => Land(food, actor));
    }

    private void Land(FoodMonoBase food, InteractiveManBase? actor)
    {
        int at = _flying.IndexOf(food);
        if (at < 0) return;
        _flying.RemoveAt(at);
        _foodTable?.PushFood(food);
        if (actor == null || actor.IsDestroyed) return;
        if (ZoneActors.IsPlayer(actor)) actor.IsInteractiveClear = true;
        else if (HasStaffJob(actor) && !IsFlyingFor()) EndStaffJob(actor, ZoneJobOutcome.Done);
    }

    private bool IsFlyingFor() => _flying.Count > 0;

    private static Core.Data.FoodID IdOf(FoodMonoBase food) => HandInventoryHelper.ToFoodID(food.FoodData?.ID);
}
