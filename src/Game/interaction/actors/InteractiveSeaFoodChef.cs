/*
 * Carries seafood on the raw-hand layer, lets callers look at the first piece held, and runs the
 * tinfoil cooking with the pots. Taking, handing over one piece and sending all share one
 * inventory and go through ICanGetSeaFoodExtend. Awake looks that inventory up if it is unset;
 * without it a take returns false and the sends do nothing.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The seafood cook: carries cut seafood to the pots and cooks it there.</summary>
public class InteractiveSeaFoodChef : InteractiveManBase, ICanGetSeaFood, ICanCookTinfoilFood, IReadFood, IGetCookTinfoilProcessTime
{
    /// <summary>
    /// Starts as an empty array rather than null, so CookTinfoilFood has an array to pass on before
    /// pots are assigned.
    /// </summary>
    public GameObject[] _pots = Array.Empty<GameObject>();
    public LineFoodHandInventory? _seaFoodHandInventory;

    protected override void Awake()
    {
        base.Awake();
        _seaFoodHandInventory ??= GameObject.GetComponent<LineFoodHandInventory>();
    }

    public override bool IsHandNotEmpty => _seaFoodHandInventory?.IsNotEmpty ?? false;

    public override int GetMax => _seaFoodHandInventory?.MaxCount ?? 0;

    public override void SetHandInventoryMaxCount(int maxCount) { }

    public FoodHandInventoryBase? SeaFoodHandInventory => _seaFoodHandInventory;

    public bool HandUpToGetSeadFood(FoodMonoBase food, Action? OnAnimateCompelete) =>
        _seaFoodHandInventory != null && ICanGetSeaFoodExtend.HandUpToGetSeadFoodExtend(this, _animator, _handRawLayerID, _seaFoodHandInventory, food, OnAnimateCompelete);

    public void SendCookedSeadFoodAndHandDownCheck(FoodMonoBase food)
    {
        if (_seaFoodHandInventory != null) ICanGetSeaFoodExtend.SendCookedSeadFoodAndHandDownCheck(this, _animator, _handRawLayerID, _seaFoodHandInventory, food, null);
    }

    public void HandDownSendAllSeaFood()
    {
        if (_seaFoodHandInventory != null) ICanGetSeaFoodExtend.HandDownSendAllSeaFood(this, _animator, _handRawLayerID, _seaFoodHandInventory, null);
    }

    public void CookTinfoilFood(bool isStart) => ICanCookTinfoilFoodExtend.CookCookTinfoilFoodExtend(this, _animator, _pots, isStart);

    /// <summary>
    /// The emptiness test guards the index, as Foods[0] has nothing to return for an empty hand.
    /// The piece is only read and stays in the inventory.
    /// </summary>
    public FoodMonoBase? GetFirstFood() => _seaFoodHandInventory != null && _seaFoodHandInventory.IsNotEmpty ? _seaFoodHandInventory.Foods[0] : null;

    public float GetProcessTime(float baseTime)
    {
        // The same seconds set the clip speed and go back to the caller, so animation and job time
        // agree.
        float seconds = StaffWorkTime();
        ProcessTimeHelper.ChangeAnimateSpeed(_animator, seconds, InteractiveManHelpTool.cookTinfoilAnName, InteractiveManHelpTool.CookTinfoilSpeed);
        return seconds;
    }
}
