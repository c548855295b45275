/*
 * Gives a worker's body one food hand and the cooking of foil dishes. The inventory found in Awake
 * backs the carry methods, which hand it with the raw hand layer to the shared hand helpers.
 * Without an inventory the actor counts as empty-handed, has capacity 0 and refuses food.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The foil cook: carries foil dishes to the pots; its hand follows the record.</summary>
public class InteractiveTinfoilChef : InteractiveManBase, ICanGetTinfoilFood, ICanCookTinfoilFood, IGetCookTinfoilProcessTime, IReadFood
{
    public GameObject[] _pots = Array.Empty<GameObject>();
    public LineFoodHandInventory? _tinfoilFoodHandInventory;

    protected override void Awake()
    {
        base.Awake();
        // An inventory assigned before Awake is kept; otherwise the one on this object is used.
        _tinfoilFoodHandInventory ??= GameObject.GetComponent<LineFoodHandInventory>();
    }

    public override bool IsHandNotEmpty => _tinfoilFoodHandInventory?.IsNotEmpty ?? false;

    public override int GetMax => _tinfoilFoodHandInventory?.MaxCount ?? 0;

    public override void SetHandInventoryMaxCount(int maxCount) => _tinfoilFoodHandInventory?.SetMaxCount(maxCount);

    public FoodHandInventoryBase? TinfoilFoodHandInventory => _tinfoilFoodHandInventory;

    public bool HandUpToGetTinfoilFood(FoodMonoBase food, Action? OnAnimateCompelete) =>
        _tinfoilFoodHandInventory != null && IHandUpDownExtend.HandUpToAddFoodExtend(this, _animator, _handRawLayerID, _tinfoilFoodHandInventory, food, OnAnimateCompelete);

    public void SendCookedFoodAndHandDownCheck(FoodMonoBase food)
    {
        if (_tinfoilFoodHandInventory != null) IHandUpDownExtend.SendFoodAndHandDownCheckExtend(this, _animator, _handRawLayerID, _tinfoilFoodHandInventory, food, null);
    }

    public void HandDownSendAllTinfoilFood()
    {
        if (_tinfoilFoodHandInventory != null) IHandUpDownExtend.HandDownSendAllFoodExtend(this, _animator, _handRawLayerID, _tinfoilFoodHandInventory, null);
    }

    public void CookTinfoilFood(bool isStart) => ICanCookTinfoilFoodExtend.CookCookTinfoilFoodExtend(this, _animator, _pots, isStart);

    /// <summary>
    /// The zone's base time is ignored: the record's work time over the work multiplier decides, so
    /// 3 seconds at a multiplier of 1.5 gives 2.
    /// </summary>
    public float GetProcessTime(float baseTime)
    {
        float seconds = StaffWorkTime();
        // The clip gets the same seconds as the job through the speed parameter of the cooking
        // state, so the two stay matched.
        ProcessTimeHelper.ChangeAnimateSpeed(_animator, seconds, InteractiveManHelpTool.cookTinfoilAnName, InteractiveManHelpTool.CookTinfoilSpeed);
        return seconds;
    }

    /// <summary>
    /// The emptiness check comes first because index 0 does not exist in an empty hand.
    /// </summary>
    public FoodMonoBase? GetFirstFood() => _tinfoilFoodHandInventory != null && _tinfoilFoodHandInventory.IsNotEmpty ? _tinfoilFoodHandInventory.Foods[0] : null;
}
