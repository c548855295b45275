using System.Numerics;
using Color = Raylib_cs.Color;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// A grill or cutting table: takes food from an actor, works on it and hands it on. Its zone drives the cycle:
/// <see cref="IsPlayerCanDo"/> (player only), <see cref="GetFoodFormMan"/>, <see cref="PutFoodOnRack"/>, then once
/// <see cref="IsPutFood"/> is up <see cref="InteractiveManAnimateStart"/> and, when the work time is over,
/// <see cref="InteractiveManAnimateEnd"/>; the zone clears <see cref="IsPutFood"/> afterwards.
/// </summary>
public abstract class RackBase : EquipmentBase, IBBQRack, IBBQRackGetFood, IBBQRackCookAnimate, IUpdatable
{
    /// <summary>How many skewers or foil dishes a grill takes at once.</summary>
    public const int RackCapacity = 10;

    public const string SmokeName = "_grillSmoke";

    /// <summary>The work time the smoke and browning follow when the zone has not said otherwise.</summary>
    public const float DefaultWorkSeconds = 3f;

    public BBQRackState _bbqRackState;

    /// <summary>True from the moment the food is in place until the zone ends the work.</summary>
    public bool IsPutFood;

    /// <summary>The station's zone; it introduces itself through <see cref="AttachZone"/>.</summary>
    protected Component? _interactiveRack;

    private GameObject? _smoke;
    private bool _isWorking;
    private float _workElapsed;

    /// <summary>How long the zone's work lasts; the zone sets it before the start so that the look keeps pace.</summary>
    public float WorkSeconds { get; set; } = DefaultWorkSeconds;

    /// <summary>Between the start and the end step.</summary>
    public bool IsWorking => _isWorking;

    /// <summary>0 at the start of the work, 1 once its time is up.</summary>
    public float WorkProgress => !_isWorking ? 0f : WorkSeconds <= 0f ? 1f : MathF.Min(1f, _workElapsed / WorkSeconds);

    public BBQRackState BBQState => _bbqRackState;

    public GameObject? Smoke => _smoke;

    public override void Init()
    {
        base.Init();
        if (_interactiveRack != null) CurrentInteractive = _interactiveRack;
        GameObject.GetComponent<RackFoodHandInventory>()?.SetMaxCount(RackCapacity);
        _smoke ??= BuildSmoke();
    }

    /// <summary>The zone that works this station.</summary>
    public void AttachZone(Component zone)
    {
        _interactiveRack = zone ?? throw new ArgumentNullException(nameof(zone));
        CurrentInteractive = zone;
    }

    bool IBBQRackGetFood.IsPlayerCanDo(InteractivePlayer player) => IsPlayerCanDo(player);

    List<FoodMonoBase> IBBQRackGetFood.GetFoodFormMan(InteractiveManBase man) => GetFoodFormMan(man);

    void IBBQRackGetFood.PutFoodOnRack(List<FoodMonoBase> foods) => PutFoodOnRack(foods);

    void IBBQRackCookAnimate.InteractiveManAnimateStart(InteractiveManBase man) => InteractiveManAnimateStart(man);

    void IBBQRackCookAnimate.InteractiveManAnimateEnd(InteractiveManBase man) => InteractiveManAnimateEnd(man);

    public abstract bool IsPlayerCanDo(InteractivePlayer player);

    public abstract List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man);

    public abstract void PutFoodOnRack(List<FoodMonoBase> foods);

    public virtual void InteractiveManAnimateStart(InteractiveManBase man)
    {
        _isWorking = true;
        _workElapsed = 0f;
        _smoke?.SetActive(ShowsSmoke);
        OnWorkProgress(0f);
    }

    public virtual void InteractiveManAnimateEnd(InteractiveManBase man)
    {
        _isWorking = false;
        _smoke?.SetActive(false);
    }

    public virtual void Update()
    {
        if (!_isWorking) return;
        _workElapsed += World.Time.DeltaTime;
        OnWorkProgress(WorkProgress);
        if (_smoke != null && _smoke.ActiveSelf) DriftSmoke();
    }

    /// <summary>Grills smoke while they work; cutting tables do not.</summary>
    protected virtual bool ShowsSmoke => true;

    /// <summary>The look of the food over the work time (<paramref name="progress"/> from 0 to 1).</summary>
    protected virtual void OnWorkProgress(float progress) { }

    /// <summary>Shows the first foods cooked as the work goes on, one after another, the last one just before the end.</summary>
    protected static void BrownOver(List<FoodMonoBase> foods, float progress)
    {
        int n = foods.Count;
        for (int i = 0; i < n; i++)
        {
            bool cooked = progress >= (i + 1f) / (n + 1f);
            var food = foods[i];
            if (food.IsCooked || food.IsShowingCooked == cooked) continue;
            food.OnIsCookedChange(cooked);
        }
    }

    /// <summary>A named anchor of the working look, searched under the station.</summary>
    protected Transform? Anchor(string name) => Transform.FindDeep(name);

    /// <summary>Takes the first <paramref name="count"/> foods of the actor's hand; the rest stays carried.</summary>
    protected static List<FoodMonoBase> TakeFirst(FoodHandInventoryBase? hand, int count, Action? handDownAll)
    {
        var taken = new List<FoodMonoBase>();
        if (hand == null) return taken;
        int n = Math.Min(count, hand.Count);
        for (int i = 0; i < n; i++) taken.Add(hand.Foods[i]);
        if (n == hand.Count)
        {
            handDownAll?.Invoke();
            // An actor whose hand-down does not forget what it carried must not keep the food twice.
            if (hand.Count > 0 && hand is FoodHandInventoryModify left) RemoveEach(left, taken);
        }
        else if (hand is FoodHandInventoryModify modify)
        {
            RemoveEach(modify, taken);
        }
        return taken;
    }

    /// <summary>
    /// What a hand refused goes back to its pool, so that nothing the station let go of is left in the scene
    /// unheld.
    /// </summary>
    protected static void ReturnUnlanded(List<FoodMonoBase> foods, FoodHandInventoryBase? landedIn)
    {
        for (int i = 0; i < foods.Count; i++)
        {
            var food = foods[i];
            if (food.IsDestroyed || food.IsInPool) continue;
            if (landedIn != null && landedIn.Foods.Contains(food)) continue;
            Log.Warning("<color=red>" + food.GameObject.Name + "</color> found no free hand and goes back to its pool.");
            GameEntry.Pool.Recycle(food.PoolName, food);
        }
    }

    private static void RemoveEach(FoodHandInventoryModify hand, List<FoodMonoBase> foods)
    {
        for (int i = 0; i < foods.Count; i++) hand.Remove(foods[i]);
    }

    private GameObject BuildSmoke()
    {
        var existing = Transform.FindDeep(SmokeName);
        if (existing != null) return existing.GameObject;
        var smoke = new GameObject(World, SmokeName, Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        smoke.AddComponent<DynamicLook>();
        for (int i = 0; i < 4; i++)
        {
            var puff = new GameObject(World, "puff", smoke.Transform);
            puff.Transform.LocalPosition = new Vector3(0.12f * (i - 1.5f), 0.15f * i, 0.05f * (i % 2));
            var r = puff.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Sphere;
            r.Color = new Color(222, 222, 226, 170);
            r.Size = new Vector3(0.16f + 0.04f * i);
        }
        smoke.SetActive(false);
        return smoke;
    }

    // The puffs rise and start again at the grate, so the smoke keeps moving while the food cooks.
    private void DriftSmoke()
    {
        var t = _smoke!.Transform;
        float dt = World.Time.DeltaTime;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var puff = t.GetChild(i);
            var p = puff.LocalPosition;
            p.Y += 0.3f * dt;
            if (p.Y > 0.6f) p.Y -= 0.6f;
            puff.LocalPosition = p;
        }
    }
}
