/*
 * Gives a cook two separate carries: raw food on the raw-hand layer and cooked food on the
 * cooked-hand layer. Each take or send hands the matching inventory and layer to a capability
 * helper; when that inventory is absent, a take returns false and a send does nothing. Subclasses
 * can replace the virtual steps, but they rely on Awake having found the animator, the layer
 * indexes and the inventories.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The grill cook: raw skewers in a line, grilled ones in both hands. The player builds on it.</summary>
public class InteractiveChef : InteractiveManBase, ICanGetRawFood, ICanGetCookedFood, ICanCook, IGetCookKebabsProcessTime, IGetOrderProcessTime, ICondimentHolder
{
    public GameObject? _condiment;
    public LineFoodHandInventory? _rawFoodHandInventory;
    public CookFoodHandInventory? _cookFoodHandInventory;

    protected override void Awake()
    {
        base.Awake();
        _rawFoodHandInventory ??= GameObject.GetComponent<LineFoodHandInventory>();
        _cookFoodHandInventory ??= GameObject.GetComponent<CookFoodHandInventory>();
    }

    /// <summary>
    /// Either carry counts, so a cook with no raw food but one grilled skewer still has busy hands.
    /// </summary>
    public override bool IsHandNotEmpty =>
        (_rawFoodHandInventory?.IsNotEmpty ?? false) || (_cookFoodHandInventory?.IsNotEmpty ?? false);

    /// <summary>
    /// Reads the raw carry alone; SetHandInventoryMaxCount passes the same limit to both
    /// inventories.
    /// </summary>
    public override int GetMax => _rawFoodHandInventory?.MaxCount ?? 0;

    public override void SetHandInventoryMaxCount(int maxCount)
    {
        _rawFoodHandInventory?.SetMaxCount(maxCount);
        _cookFoodHandInventory?.SetMaxCount(maxCount);
    }

    public FoodHandInventoryBase? RawFoodHandInventory => _rawFoodHandInventory;

    /// <summary>
    /// The null test comes first, so without a raw inventory the answer is false and the callback
    /// is not passed on.
    /// </summary>
    public virtual bool HandUpToGetRawFood(FoodMonoBase food, Action? OnAnimateCompelete) =>
        _rawFoodHandInventory != null && IHandUpDownExtend.HandUpToAddFoodExtend(this, _animator, _handRawLayerID, _rawFoodHandInventory, food, OnAnimateCompelete);

    public void HandDownSendAllRawFood()
    {
        if (_rawFoodHandInventory != null) IHandUpDownExtend.HandDownSendAllFoodExtend(this, _animator, _handRawLayerID, _rawFoodHandInventory, null);
    }

    public FoodHandInventoryBase? CookedFoodHandInventory => _cookFoodHandInventory;

    public virtual bool HandUpToGetCookedFood(FoodMonoBase food, Action? OnAnimateCompelete) =>
        _cookFoodHandInventory != null && ICanGetCookedFoodExtend.HandUpToGetCookedFoodExtend(this, _animator, _handCookedLayerID, _cookFoodHandInventory, food, OnAnimateCompelete);

    /// <summary>
    /// Passes no callback, so the caller is not told when the hand has finished moving.
    /// </summary>
    public virtual void GetCookedFoodAndHandDownCheck(FoodMonoBase food)
    {
        if (_cookFoodHandInventory != null) ICanGetCookedFoodExtend.GetCookedFoodAndHandDownCheckExtend(this, _animator, _handCookedLayerID, _cookFoodHandInventory, food, null);
    }

    public void HandDownSendAllCookedFood()
    {
        if (_cookFoodHandInventory != null) ICanGetCookedFoodExtend.HandDownSendAllCookedFoodExtend(this, _animator, _handCookedLayerID, _cookFoodHandInventory);
    }

    public Transform? LeftHand => _cookFoodHandInventory?.LeftHandPoint;

    public Transform? RightHand => _cookFoodHandInventory?.RightHandPoint;

    public virtual void StartCook(List<FoodMonoBase> foods) => ICanCookExtend.StartCookExtend(this, _animator, foods);

    public virtual void EndCook(List<FoodMonoBase> foods)
    {
        if (_cookFoodHandInventory != null) ICanCookExtend.EndCookExtend(this, _animator, _handCookedLayerID, _cookFoodHandInventory, foods);
    }

    /// <summary>The worker's grilling time, whatever the rack's; the clip is sped to match.</summary>
    public virtual float GetProcessTime(float baseTime, bool isBoth)
    {
        // An actor without a record gets the default work time here. A record time of 6 seconds
        // with a multiplier of 1.5 gives 4.
        float seconds = StaffWorkTime();
        // isBoth picks the clip whose speed is fitted; both choices use the same speed parameter,
        // so the flag has to match the pose being played.
        ProcessTimeHelper.ChangeAnimateSpeed(_animator, seconds,
            isBoth ? InteractiveManHelpTool.cookKebabsBothAnName : InteractiveManHelpTool.cookKebabsSingleAnName,
            InteractiveManHelpTool.CookKebabsSpeed);
        return seconds;
    }

    /// <summary>Order taking: the zone's time over the work multiplier.</summary>
    public float GetProcessTime(float baseTime) => WorkDuration.Divide(baseTime, _workSpeedBuff);

    public void ShowCondiment(bool show) => _condiment?.SetActive(show);
}
