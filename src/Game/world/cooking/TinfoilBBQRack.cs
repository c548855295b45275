/*
 * Takes closed foil dishes from a worker's or player's hand, browns them on the rack and hands
 * them back cooked. GetFoodFormMan empties the hand, PutFoodOnRack fills the rack's own inventory,
 * OnWorkProgress colours what lies there, and InteractiveManAnimateEnd marks each dish cooked and
 * sends it back. Init has to run first, because without _rackFoodHandInventory no dish is
 * accepted. The man's IsInteractiveClear is held back until the started hand-ups have reported in.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>The foil-dish grill: up to ten closed dishes go on the rack and come back opened and cooked, one by one.</summary>
public class TinfoilBBQRack : RackBase
{
    public const string RawPointName = "_rawPoint";

    public GameObject? _pot;
    public RackFoodHandInventory? _rackFoodHandInventory;

    private readonly List<FoodMonoBase> _handingUp = new();

    /// <summary>
    /// Before Init this gives a fresh empty list on each read, so anything added to it then is
    /// lost.
    /// </summary>
    public List<FoodMonoBase> Foods => _rackFoodHandInventory?.Foods ?? new List<FoodMonoBase>();

    public override void Init()
    {
        _pot ??= Anchor("_pot")?.GameObject;
        _rackFoodHandInventory ??= GameObject.GetComponent<RackFoodHandInventory>() ?? GameObject.AddComponent<RackFoodHandInventory>();
        // A layout point that is already set keeps its own spacing; one found by name or made here
        // gets 0.16 between dishes along X.
        if (_rackFoodHandInventory._layoutRawPoint == null)
        {
            var point = Anchor(RawPointName);
            if (point == null)
            {
                var made = new GameObject(World, RawPointName, Transform);
                made.Transform.LocalPosition = new System.Numerics.Vector3(0f, 1.02f, 0f);
                point = made.Transform;
            }
            _rackFoodHandInventory._layoutRawPoint = point;
            _rackFoodHandInventory._intervalLine = new System.Numerics.Vector3(0.16f, 0f, 0f);
        }
        _rackFoodHandInventory._handInventoryType = HandInventoryType.TinfoilFood;
        base.Init();
    }

    /// <summary>
    /// The first dish speaks for the whole hand; an empty or missing hand gives false.
    /// </summary>
    public override bool IsPlayerCanDo(InteractivePlayer player) =>
        player.TinfoilFoodHandInventory is { IsNotEmpty: true } hand && !hand.Foods[0].IsCooked;

    public override List<FoodMonoBase> GetFoodFormMan(InteractiveManBase man)
    {
        var actor = man.GetInterface<ICanGetTinfoilFood>();
        if (actor == null) return new List<FoodMonoBase>();
        return TakeFirst(actor.TinfoilFoodHandInventory, RackCapacity, actor.HandDownSendAllTinfoilFood);
    }

    public override void PutFoodOnRack(List<FoodMonoBase> foods)
    {
        // A refused add leaves IsPutFood unchanged.
        if (_rackFoodHandInventory == null || !_rackFoodHandInventory.AddAllFoods(foods)) return;
        _rackFoodHandInventory.RawFoodLayout();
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
        _pot?.SetActive(true);
        man.GetInterface<ICanCookTinfoilFood>()?.CookTinfoilFood(false);
        if (_rackFoodHandInventory == null)
        {
            man.IsInteractiveClear = true;
            return;
        }
        // The dishes are copied first because RemoveAll empties the rack before the hand-ups
        // begin.
        _handingUp.Clear();
        _handingUp.AddRange(_rackFoodHandInventory.Foods);
        _rackFoodHandInventory.RemoveAll();
        var actor = man.GetInterface<ICanGetTinfoilFood>();
        int pending = 0;
        // Stops an early release: if the first of three dishes lands during its own call, pending
        // drops from 1 to 0 with two dishes still to start.
        bool allStarted = false;
        void OneDone()
        {
            pending--;
            if (allStarted && pending == 0) man.IsInteractiveClear = true;
        }
        for (int i = 0; i < _handingUp.Count; i++)
        {
            var dish = _handingUp[i];
            dish.IsCooked = true;
            // Counted before the call, so a callback that fires at once cannot take pending below
            // zero.
            pending++;
            if (actor == null || !actor.HandUpToGetTinfoilFood(dish, OneDone)) pending--;
        }
        ReturnUnlanded(_handingUp, actor?.TinfoilFoodHandInventory);
        _handingUp.Clear();
        allStarted = true;
        // Covers an empty rack, refused dishes and instant landings; otherwise the last OneDone
        // releases the man.
        if (pending == 0) man.IsInteractiveClear = true;
    }

    protected override void OnWorkProgress(float progress)
    {
        if (_rackFoodHandInventory != null) BrownOver(_rackFoodHandInventory.Foods, progress);
    }
}
