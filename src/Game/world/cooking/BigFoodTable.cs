/*
 * Cuts one cooked roast at a time and keeps the results on serving dishes until they are taken.
 * Init must run first: it sets the put point and fills _dishPoints and _dishFoods, where the same
 * index means the same dish. PutFoodOnRack stores the roast in SpecialFoodInCutTable, and at the
 * animation's end SendPigToEmptyDish moves it into a dish slot. TakeDishFood empties a slot again.
 * The pool holder members present the block and the dishes as one sequence.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// The carving table: a cooked roast jumps onto the block, is cut and goes onto the first free serving dish
/// ("Dish0", "Dish1", ... of the look). With every dish taken, the roast on the first one makes room.
/// </summary>
public class BigFoodTable : RackBase, IPoolHolder
{
    public const string DishPrefix = "Dish";

    public Transform? _putPoint;
    public GameObject? _knife;

    /// <summary>The serving dishes in child order; their pick-up zones read and take them by index.</summary>
    public readonly List<Transform> _dishPoints = new();

    /// <summary>The roast being cut.</summary>
    public SpecialFood? SpecialFoodInCutTable;

    /// <summary>
    /// A null entry marks a free dish. Init pads this list to the length of _dishPoints.
    /// </summary>
    private readonly List<SpecialFood?> _dishFoods = new();

    public int DishCount => _dishPoints.Count;

    public override void Init()
    {
        _putPoint ??= Anchor("_putPoint") ?? Transform;
        _knife ??= Anchor("_knife")?.GameObject;
        if (_dishPoints.Count == 0)
        {
            // Stops at the first missing number: with Dish0, Dish1 and Dish3 in the look, only two
            // dishes are listed.
            for (int i = 0; ; i++)
            {
                var dish = Anchor(DishPrefix + i);
                if (dish == null) break;
                _dishPoints.Add(dish);
            }
            // A look without dishes uses the put point as its only dish, so there is at least one
            // slot and slot 0 can be read below.
            if (_dishPoints.Count == 0) _dishPoints.Add(_putPoint);
        }
        while (_dishFoods.Count < _dishPoints.Count) _dishFoods.Add(null);
        base.Init();
    }

    protected override bool ShowsSmoke => false;

    /// <summary>
    /// The index must lie from 0 to DishCount - 1; the list throws otherwise.
    /// </summary>
    public SpecialFood? DishFood(int index) => _dishFoods[index];

    /// <summary>Hands the cut roast of a dish to whoever picks it up; the dish is free again.</summary>
    public SpecialFood? TakeDishFood(int index)
    {
        var food = _dishFoods[index];
        _dishFoods[index] = null;
        return food;
    }

    public override bool IsPlayerCanDo(InteractivePlayer player) =>
        player.SpecialFoodHandInventory is { IsNotEmpty: true } && player.GetSpecialFood() is { State: SpacialFoodState.Cooked };

    public override List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man)
    {
        var actor = man.GetInterface<ICanGetSpecialFood>();
        if (actor == null) return new List<FoodMonoBase>();
        return TakeFirst(actor.SpecialFoodHandInventory, 1, actor.HandDownSendSpecialFood);
    }

    public override void PutFoodOnRack(List<FoodMonoBase> foods)
    {
        // Anything but a SpecialFood is ignored, and IsPutFood stays as it was.
        if (foods.Count == 0 || foods[0] is not SpecialFood roast) return;
        SpecialFoodInCutTable = roast;
        var point = _putPoint!;
        // IsPutFood waits for the jump to end, while SpecialFoodInCutTable is already set, so the
        // roast counts as held during its flight.
        roast.Transform.JumpToPoint(point.Position).OnComplete(() =>
        {
            roast.SetParentsWithReset(point);
            IsPutFood = true;
        });
    }

    public override void InteractiveManAnimateStart(InteractiveManBase man)
    {
        base.InteractiveManAnimateStart(man);
        _knife?.SetActive(false);
        man.GetInterface<ICanCookBigFood>()?.CutBigFood(true);
    }

    public override void InteractiveManAnimateEnd(InteractiveManBase man)
    {
        base.InteractiveManAnimateEnd(man);
        _knife?.SetActive(true);
        if (SpecialFoodInCutTable != null) SpecialFoodInCutTable.IsCut = true;
        man.GetInterface<ICanCookBigFood>()?.CutBigFood(false);
        SendPigToEmptyDish();
        man.IsInteractiveClear = true;
    }

    public void SendPigToEmptyDish()
    {
        var roast = SpecialFoodInCutTable;
        // Cleared before the roast enters a dish slot, so that HeldCount does not count it twice.
        SpecialFoodInCutTable = null;
        if (roast == null) return;
        int at = _dishFoods.IndexOf(null);
        // IndexOf gives -1 when no slot is null. With A and B on two dishes and C just cut, slot 0
        // is chosen, A goes back to the pool and C takes its place.
        if (at < 0)
        {
            at = 0;
            var old = _dishFoods[0]!;
            // Emptied before the recycle, so this table no longer reports the old roast as held
            // when the pool receives it.
            _dishFoods[0] = null;
            GameEntry.Pool.Recycle(old.PoolName, old);
        }
        _dishFoods[at] = roast;
        var dish = _dishPoints[at];
        roast.ShowDish(true);
        // Parented before the jump, because the jump's target is the zero point of the dish's
        // local space.
        roast.Transform.SetParent(dish, true);
        roast.Transform.JumpToLocalPoint(System.Numerics.Vector3.Zero);
        roast.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    int IPoolHolder.HeldCount => (SpecialFoodInCutTable != null ? 1 : 0) + DishesHeld();

    /// <summary>
    /// The roast on the block comes first, then the filled dishes in order, with empty ones
    /// skipped. With a roast on the block and dishes holding null and B, index 1 becomes 0 after
    /// the block, passes over the null and returns B.
    /// </summary>
    PoolObj IPoolHolder.HeldAt(int index)
    {
        if (SpecialFoodInCutTable != null)
        {
            if (index == 0) return SpecialFoodInCutTable;
            index--;
        }
        for (int i = 0; i < _dishFoods.Count; i++)
        {
            if (_dishFoods[i] == null) continue;
            if (index-- == 0) return _dishFoods[i]!;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    private int DishesHeld()
    {
        int n = 0;
        for (int i = 0; i < _dishFoods.Count; i++)
            if (_dishFoods[i] != null) n++;
        return n;
    }
}
