/*
 * Cooks a single cut piece, held in _seaFood from PutFoodOnRack until the end step. The start
 * hides the pot and switches the actor's cooking animation on; the end reverses both, marks the
 * piece cooked and offers it to the same actor. If the hand refuses, the piece returns to its
 * pool.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The seafood grill: one cut piece cooks in the pot (the cook plays the pot animation) and is handed back.</summary>
public class SeaFoodBBQRack : RackBase, IPoolHolder
{
    public GameObject? _pot;
    public Transform? _putPoint;
    public SeaFood? _seaFood;

    /// <summary>
    /// Reused to pass one piece to ReturnUnlanded, and emptied afterwards so it keeps no hold on a
    /// pooled object.
    /// </summary>
    private readonly List<FoodMonoBase> _one = new(1);

    public SeaFood? SeaFood => _seaFood;

    public override void Init()
    {
        _pot ??= Anchor("_pot")?.GameObject;
        _putPoint ??= Anchor("_putPoint") ?? Transform;
        base.Init();
    }

    /// <summary>
    /// Tests the first piece because that is the one GetFoodFormMan takes.
    /// </summary>
    public override bool IsPlayerCanDo(InteractivePlayer player) =>
        player.SeaFoodHandInventory is { IsNotEmpty: true } hand && hand.Foods[0] is SeaFood { State: SeaFoodState.CutInDish };

    /// <summary>The first piece only; further pieces stay in the hand.</summary>
    public override List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man)
    {
        var actor = man.GetInterface<ICanGetSeaFood>();
        if (actor == null) return new List<FoodMonoBase>();
        return TakeFirst(actor.SeaFoodHandInventory, 1, actor.HandDownSendAllSeaFood);
    }

    public override void PutFoodOnRack(List<FoodMonoBase> foods)
    {
        // With nothing usable IsPutFood is not raised, so the zone gets no signal to start the
        // work.
        if (foods.Count == 0 || foods[0] is not SeaFood piece) return;
        _seaFood = piece;
        piece.SetParentsWithReset(_putPoint);
        IsPutFood = true;
    }

    public override void InteractiveManAnimateStart(InteractiveManBase man)
    {
        base.InteractiveManAnimateStart(man);
        _pot?.SetActive(false);
        man.GetInterface<ICanCookTinfoilFood>()?.CookTinfoilFood(true);
    }

    public override void InteractiveManAnimateEnd(InteractiveManBase man)
    {
        base.InteractiveManAnimateEnd(man);
        var piece = _seaFood;
        // Let go before the hand-over, so HeldCount stops reporting a piece that the hand or the
        // pool is about to own.
        _seaFood = null;
        _pot?.SetActive(true);
        man.GetInterface<ICanCookTinfoilFood>()?.CookTinfoilFood(false);
        if (piece == null)
        {
            man.IsInteractiveClear = true;
            return;
        }
        piece.State = SeaFoodState.Cooked;
        var actor = man.GetInterface<ICanGetSeaFood>();
        // On success raising the flag is left to the callback; on refusal it is raised directly
        // below.
        if (actor == null || !actor.HandUpToGetSeadFood(piece, () => man.IsInteractiveClear = true))
        {
            _one.Clear();
            _one.Add(piece);
            ReturnUnlanded(_one, null);
            _one.Clear();
            man.IsInteractiveClear = true;
        }
    }

    int IPoolHolder.HeldCount => _seaFood != null ? 1 : 0;

    PoolObj IPoolHolder.HeldAt(int index) => _seaFood!;
}
