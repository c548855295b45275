/*
 * Turns raw seafood into cut pieces that wait on a stack. GetFoodFormMan stores the piece in
 * SeaFood, PutFoodOnRack lets it jump to the board, and IsPutFood goes up on landing so that the
 * work can start. The end step moves the piece to _landing and lets it jump to the stack, where
 * PushFood counts it. Takers then use GetFood, after VirtualGet if they reserve. A piece passes
 * from SeaFood to _landing to the stack, and HeldAt lists all three.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Tweens;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// Cuts one raw seafood at a time and stacks the cut pieces for pick-up: five stand on the table, further ones are
/// kept as their food names. The stack is not saved.
/// </summary>
public class SeaFoodCutTable : RackBase, IPushGetFood, IPoolHolder
{
    public const int ShowMax = 5;
    public const string PickUpZoneName = "InteractiveGetSeadFood";

    public GameObject? _knife;
    public Transform? _putPoint;
    public Transform? _foodPoint;
    public Vector3 _interval = new(0f, 0.06f, 0f);

    /// <summary>The pick-up zone; the scene or the zone itself sets it.</summary>
    public GameObject? _interactiveGetSeaFood;

    /// <summary>The seafood being cut, until it lands on the stack.</summary>
    public SeaFood? SeaFood;

    private PushGetFoodBase? _pushGetFoodBase;
    /// <summary>
    /// Names of pieces beyond the five shown, last in first out. With seven pushed it holds two;
    /// takes use up those two names before the shown pieces come off from the top.
    /// </summary>
    private readonly Stack<string> _foodNoShow = new();
    private readonly List<SeaFood> _landing = new();
    private Func<FoodData?>? _hiddenSupplier;

    public PushGetFoodBase? Stack => _pushGetFoodBase;

    public override void Init()
    {
        _knife ??= Anchor("_knife")?.GameObject;
        _putPoint ??= Anchor("_putPoint") ?? Transform;
        _foodPoint ??= Anchor("_foodPoint") ?? Transform;
        _pushGetFoodBase = new PushGetFoodBase(_foodPoint, _interval, ShowMax);
        _interactiveGetSeaFood ??= Anchor(PickUpZoneName)?.GameObject;
        base.Init();
    }

    protected override bool ShowsSmoke => false;

    public override void Update()
    {
        base.Update();
        if (_interactiveGetSeaFood == null || _pushGetFoodBase == null) return;
        // Shown only while there is a cut piece to take and the player's seafood hand has room for
        // it.
        bool show = _pushGetFoodBase.CurrentFoodCount > 0 && InteractivePlayer.Instance is { } player && player.IsHandInventoryCanAdd(HandInventoryType.SeadFood);
        if (_interactiveGetSeaFood.ActiveSelf != show) _interactiveGetSeaFood.SetActive(show);
    }

    public override bool IsPlayerCanDo(InteractivePlayer player) =>
        player.SeaFoodHandInventory is { IsNotEmpty: true } hand && hand.Foods[0] is SeaFood { State: SeaFoodState.Raw };

    /// <summary>The first piece only; further pieces stay in the hand.</summary>
    public override List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man)
    {
        var actor = man.GetInterface<ICanGetSeaFood>();
        if (actor == null) return new List<FoodMonoBase>();
        var taken = TakeFirst(actor.SeaFoodHandInventory, 1, actor.HandDownSendAllSeaFood);
        SeaFood = taken.Count > 0 ? taken[0] as SeaFood : null;
        return taken;
    }

    public override void PutFoodOnRack(List<FoodMonoBase> foods)
    {
        // Works on the SeaFood field, not on the argument, so GetFoodFormMan must have run first.
        var piece = SeaFood;
        if (piece == null) return;
        var point = _putPoint!;
        // IsPutFood waits for the landing, so the cutting does not start while the piece is in the
        // air.
        piece.Transform.JumpToPoint(point.Position).OnComplete(() =>
        {
            piece.SetParentsWithReset(point);
            IsPutFood = true;
        });
    }

    public override void InteractiveManAnimateStart(InteractiveManBase man)
    {
        base.InteractiveManAnimateStart(man);
        _knife?.SetActive(false);
        man.GetInterface<ICanCutSeaFood>()?.CutSeaFood(true);
    }

    public override void InteractiveManAnimateEnd(InteractiveManBase man)
    {
        base.InteractiveManAnimateEnd(man);
        _knife?.SetActive(true);
        man.GetInterface<ICanCutSeaFood>()?.CutSeaFood(false);
        var piece = SeaFood;
        SeaFood = null;
        // The actor is released at once, since the cut piece goes to the stack and not back into
        // the hand.
        man.IsInteractiveClear = true;
        if (piece == null || _pushGetFoodBase == null) return;
        piece.State = SeaFoodState.CutInDish;
        // The next piece may be taken in while this one is still in the air; it is held until it lands.
        _landing.Add(piece);
        // The target is the free slot at the time of the jump. The stack works out the slot again
        // on landing, so pieces added or taken meanwhile leave no gap.
        piece.Transform.JumpToPoint(_pushGetFoodBase.GetLayoutPose().Position).OnComplete(() =>
        {
            // Leaving the list and joining the stack happen together, so HeldAt does not list the
            // piece twice.
            if (!_landing.Remove(piece)) return;
            PushFood(piece);
        });
    }

    public int VirtualFoodCount => _pushGetFoodBase?.VirtualFoodCount ?? 0;

    public int CurrentFoodCount => _pushGetFoodBase?.CurrentFoodCount ?? 0;

    /// <summary>How many cut pieces are kept only as names.</summary>
    public int HiddenCount => _foodNoShow.Count;

    public void VirtualGet() => _pushGetFoodBase?.VirtualGet();

    public void PushFood(FoodMonoBase food)
    {
        if (_pushGetFoodBase == null) return;
        // The name must be noted before the push, which raises the count and recycles a sixth
        // piece. At a count of 5 the new piece will not be shown, so its name is kept.
        if (_pushGetFoodBase.CurrentFoodCount >= ShowMax && food.FoodData?.ID is { } id) _foodNoShow.Push(id);
        _pushGetFoodBase.PushFood(food);
        GameEntry.RoomEvent?.UpdateSeaFood();
    }

    public FoodMonoBase? GetFood() => GetFood(isReserved: true);

    /// <summary>A take; <paramref name="isReserved"/> false for a taker that did not reserve first (the player).</summary>
    public FoodMonoBase? GetFood(bool isReserved)
    {
        if (_pushGetFoodBase == null) return null;
        _hiddenSupplier ??= PopHidden;
        var food = _pushGetFoodBase.GetFood(_hiddenSupplier, isReserved);
        // A piece made again from its name comes fresh from the pool, so its state has to be set
        // here.
        if (food is SeaFood piece) piece.State = SeaFoodState.CutInDish;
        if (food != null) GameEntry.RoomEvent?.UpdateSeaFood();
        return food;
    }

    /// <summary>
    /// Looks at the pieces standing on the table, not at the names in _foodNoShow.
    /// </summary>
    public bool HasFood(FoodID foodID) => _pushGetFoodBase != null && _pushGetFoodBase.HasFood(foodID);

    public Pose GetLayoutPose() => _pushGetFoodBase?.GetLayoutPose() ?? new Pose(Transform.Position, Transform.Rotation);

    /// <summary>
    /// The stack calls this only when it counts more than it shows. Popping uses the name up, so
    /// each name yields one piece.
    /// </summary>
    private FoodData? PopHidden() => _foodNoShow.Count > 0 ? GameEntry.Data.GetFoodData(_foodNoShow.Pop()) : null;

    int IPoolHolder.HeldCount => (SeaFood != null ? 1 : 0) + _landing.Count + (_pushGetFoodBase?.HeldCount ?? 0);

    /// <summary>
    /// The order is the piece being cut, then those in the air, then the stack. With one being cut,
    /// one in the air and three shown, index 4 becomes 3 and then 2, the third on the stack.
    /// </summary>
    PoolObj IPoolHolder.HeldAt(int index)
    {
        if (SeaFood != null)
        {
            if (index == 0) return SeaFood;
            index--;
        }
        if (index < _landing.Count) return _landing[index];
        return _pushGetFoodBase!.HeldAt(index - _landing.Count);
    }
}
