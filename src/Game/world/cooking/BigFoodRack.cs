/*
 * Cooks one roast at a time, held in SpecialFood from the moment it is put down until the cooking
 * animation ends. PutFoodOnRack places it at _pigPoint, and InteractiveManAnimateStart moves it to
 * the cook's fork point and hides the rack's own fork. InteractiveManAnimateEnd empties the field,
 * marks the roast cooked and offers it to the same man. The pool holder members read the same
 * field, so they report nothing once that handover begins.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The whole-roast grill: one raw roast goes on the spit, turns on the cook's fork and comes back cooked.</summary>
public class BigFoodRack : RackBase, IPoolHolder
{
    public GameObject? _fork;
    public Transform? _pigPoint;

    /// <summary>The roast on the rack.</summary>
    public FoodMonoBase? SpecialFood;

    /// <summary>
    /// Reused to pass a single roast to ReturnUnlanded, which takes a list. It is cleared after use
    /// so that it keeps no reference to the roast.
    /// </summary>
    private readonly List<FoodMonoBase> _one = new(1);

    public override void Init()
    {
        _fork ??= Anchor("_fork")?.GameObject;
        _pigPoint ??= Anchor("_pigPoint") ?? Transform;
        base.Init();
    }

    public override bool IsPlayerCanDo(InteractivePlayer player) =>
        player.SpecialFoodHandInventory is { IsNotEmpty: true } && player.GetSpecialFood() is { State: SpacialFoodState.Raw };

    public override List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man)
    {
        var actor = man.GetInterface<ICanGetSpecialFood>();
        if (actor == null) return new List<FoodMonoBase>();
        return TakeFirst(actor.SpecialFoodHandInventory, 1, actor.HandDownSendSpecialFood);
    }

    public override void PutFoodOnRack(List<FoodMonoBase> foods)
    {
        if (foods.Count == 0) return;
        SpecialFood = foods[0];
        SpecialFood.SetParentsWithReset(_pigPoint);
        IsPutFood = true;
    }

    public override void InteractiveManAnimateStart(InteractiveManBase man)
    {
        base.InteractiveManAnimateStart(man);
        var cook = man.GetInterface<ICanCookBigFood>();
        // Without a fork point the roast stays at _pigPoint and the cooking goes on.
        if (SpecialFood != null && cook?.ForkPoint != null) SpecialFood.SetParentsWithReset(cook.ForkPoint);
        _fork?.SetActive(false);
        cook?.StartCookBigFood();
    }

    public override void InteractiveManAnimateEnd(InteractiveManBase man)
    {
        base.InteractiveManAnimateEnd(man);
        var roast = SpecialFood;
        SpecialFood = null;
        _fork?.SetActive(true);
        man.GetInterface<ICanCookBigFood>()?.EndCookBigFood();
        if (roast == null)
        {
            man.IsInteractiveClear = true;
            return;
        }
        roast.IsCooked = true;
        roast.SetParentsWithReset(_pigPoint);
        var actor = man.GetInterface<ICanGetSpecialFood>();
        // On success the man is released by the callback passed here. If he cannot take the roast
        // or refuses it, the callback is not relied on and the branch below releases him itself.
        if (actor == null || !actor.HandUpToGetSpecialFood(roast, () => man.IsInteractiveClear = true))
        {
            _one.Clear();
            _one.Add(roast);
            ReturnUnlanded(_one, null);
            _one.Clear();
            man.IsInteractiveClear = true;
        }
    }

    protected override void OnWorkProgress(float progress)
    {
        // The comparison with 0.5 is made before the !=, so the look is switched only when it
        // differs from the wanted one. At 0.49 with the raw look, false != false does nothing; at
        // 0.5, true != false shows the cooked look.
        if (SpecialFood != null && !SpecialFood.IsCooked && progress >= 0.5f != SpecialFood.IsShowingCooked) SpecialFood.OnIsCookedChange(progress >= 0.5f);
    }

    int IPoolHolder.HeldCount => SpecialFood != null ? 1 : 0;

    PoolObj IPoolHolder.HeldAt(int index) => SpecialFood!;
}
