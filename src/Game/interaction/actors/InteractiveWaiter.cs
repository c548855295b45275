/*
 * Adds cleaning, order taking and food carrying to the porter's box handling. Roast and foil calls
 * go to one inventory field and seafood calls to a second, which Awake points at the same
 * inventory unless it was set beforehand. Pick-ups and hand-downs run through the shared helpers
 * on the raw hand layer, while boxes keep the porter's carry layer. Job times come from the
 * worker's record or a fixed order time, each divided by a buff multiplier.
 */
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>
/// The waiter: a porter that also cleans, takes orders and serves. Its one food inventory answers the roast, foil
/// and seafood capabilities alike; its type (set on the template) makes it a roast, foil or seafood waiter.
/// </summary>
public class InteractiveWaiter : InteractivePorter, ICanClean, ICanGetSpecialFood, ICanGetTinfoilFood, ICanGetSeaFood, ICanShowOrderAnim, IGetCleanProcessTime, IGetOrderProcessTime, ICheckFood
{
    /// <summary>The waiter's order time before its multiplier, whatever the zone's.</summary>
    public const float OrderSeconds = 4f;

    public Transform? _dishclothInHand;
    public GameObject[] _orderObjects = Array.Empty<GameObject>();
    private static readonly int _orderAnimatorID = Animator.StringToHash("OrderBool");
    public LineFoodHandInventory? _bigfoodHandInventory;
    public LineFoodHandInventory? _seaFoodHandInventory;

    protected override void Awake()
    {
        base.Awake();
        _bigfoodHandInventory ??= GameObject.GetComponent<LineFoodHandInventory>();
        // Must follow the line above, whose result it borrows: both fields then name one
        // inventory, so a dish taken through one capability is visible through the others.
        _seaFoodHandInventory ??= _bigfoodHandInventory;
    }

    /// <summary>
    /// A supply box counts as well as food, so the hand is empty only when the porter's arms and
    /// both food fields are.
    /// </summary>
    public override bool IsHandNotEmpty =>
        base.IsHandNotEmpty || (_bigfoodHandInventory?.IsNotEmpty ?? false) || (_seaFoodHandInventory?.IsNotEmpty ?? false);

    /// <summary>Only a foil or seafood waiter's food hand follows the record; a roast waiter keeps the template's.</summary>
    public override void SetHandInventoryMaxCount(int maxCount)
    {
        var food = _bigfoodHandInventory;
        // The porter's version ignores the count, so a new capacity from the record reaches only
        // these two hand types; other types keep the maximum they have.
        if (food != null && (food.Type == HandInventoryType.TinfoilFood || food.Type == HandInventoryType.SeadFood)) food.SetMaxCount(maxCount);
    }

    public void SetCleanAnima(bool isClean) => ICanCleanExtend.SetCleanAnimaExtend(this, _animator, _dishclothInHand, isClean);

    public FoodHandInventoryBase? SpecialFoodHandInventory => _bigfoodHandInventory;

    public bool HandUpToGetSpecialFood(FoodMonoBase food, Action? OnAnimateCompelete) => HandUp(_bigfoodHandInventory, food, OnAnimateCompelete);

    public void HandDownSendSpecialFood() => HandDownAll(_bigfoodHandInventory);

    public FoodHandInventoryBase? TinfoilFoodHandInventory => _bigfoodHandInventory;

    public bool HandUpToGetTinfoilFood(FoodMonoBase food, Action? OnAnimateCompelete) => HandUp(_bigfoodHandInventory, food, OnAnimateCompelete);

    public void SendCookedFoodAndHandDownCheck(FoodMonoBase food)
    {
        if (_bigfoodHandInventory != null) IHandUpDownExtend.SendFoodAndHandDownCheckExtend(this, _animator, _handRawLayerID, _bigfoodHandInventory, food, null);
    }

    public void HandDownSendAllTinfoilFood() => HandDownAll(_bigfoodHandInventory);

    public FoodHandInventoryBase? SeaFoodHandInventory => _seaFoodHandInventory;

    public bool HandUpToGetSeadFood(FoodMonoBase food, Action? OnAnimateCompelete) => HandUp(_seaFoodHandInventory, food, OnAnimateCompelete);

    public void SendCookedSeadFoodAndHandDownCheck(FoodMonoBase food)
    {
        // Unlike the roast and foil hand-over, which passes no callback, this one passes the
        // hand-over sound.
        if (_seaFoodHandInventory != null)
            ICanGetSeaFoodExtend.SendCookedSeadFoodAndHandDownCheck(this, _animator, _handRawLayerID, _seaFoodHandInventory, food, ActorSounds.PlayHandOver);
    }

    public void HandDownSendAllSeaFood() => HandDownAll(_seaFoodHandInventory);

    /// <summary>The order pad shows while the waiter takes an order.</summary>
    public void OrderAnima(bool isStart)
    {
        // Null entries are skipped, and with an empty array only the animator flag changes.
        for (int i = 0; i < _orderObjects.Length; i++) _orderObjects[i]?.SetActive(isStart);
        _animator?.SetBool(_orderAnimatorID, isStart);
    }

    /// <summary>
    /// Uses the cleaning multiplier, which buffs change separately from the work multiplier; the
    /// zone's base time is ignored.
    /// </summary>
    public float GetCleanProcessTime(float baseTime) => StaffCleanTime();

    /// <summary>
    /// The record's work speed plays no part here: a multiplier of 2 turns the 4 seconds into 2,
    /// and until buffs are first refreshed the multiplier is 1.
    /// </summary>
    public float GetProcessTime(float baseTime) => WorkDuration.Divide(OrderSeconds, _workSpeedBuff);

    public bool IsHasFood(FoodID foodID) => _bigfoodHandInventory != null && _bigfoodHandInventory.TryFindFood(foodID, out _);

    /// <summary>
    /// Returns false when there is no inventory, so the caller learns that the dish was not taken.
    /// </summary>
    private bool HandUp(LineFoodHandInventory? inventory, FoodMonoBase food, Action? onComplete) =>
        inventory != null && IHandUpDownExtend.HandUpToAddFoodExtend(this, _animator, _handRawLayerID, inventory, food, onComplete);

    private void HandDownAll(LineFoodHandInventory? inventory)
    {
        if (inventory != null) IHandUpDownExtend.HandDownSendAllFoodExtend(this, _animator, _handRawLayerID, inventory, null);
    }
}
