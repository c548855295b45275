/*
 * Moves seafood through one line inventory on the raw-hand layer and drives the cutting animation
 * with the knife. Carrying goes through ICanGetSeaFoodExtend and cutting through
 * ICanCutSeaFoodExtend, which is given the knife but not the inventory.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The kitchen prep worker: fetches seafood from the tank and cuts it into its dish.</summary>
public class InteractiveSeaFoodCutMan : InteractiveManBase, ICanCutSeaFood, ICanGetSeaFood, IGetCookProcessTime
{
    public GameObject? _knife;
    public LineFoodHandInventory? _seaFoodHandInventory;

    protected override void Awake()
    {
        base.Awake();
        _seaFoodHandInventory ??= GameObject.GetComponent<LineFoodHandInventory>();
    }

    public override bool IsHandNotEmpty => _seaFoodHandInventory?.IsNotEmpty ?? false;

    public override int GetMax => _seaFoodHandInventory?.MaxCount ?? 0;

    /// <summary>
    /// The work ability from a staff refresh is dropped here, so GetMax keeps reporting the
    /// inventory's own limit.
    /// </summary>
    public override void SetHandInventoryMaxCount(int maxCount) { }

    public void CutSeaFood(bool isStart) => ICanCutSeaFoodExtend.CutSeaFoodExtend(this, _animator, _knife, isStart);

    public FoodHandInventoryBase? SeaFoodHandInventory => _seaFoodHandInventory;

    public bool HandUpToGetSeadFood(FoodMonoBase food, Action? OnAnimateCompelete) =>
        _seaFoodHandInventory != null && ICanGetSeaFoodExtend.HandUpToGetSeadFoodExtend(this, _animator, _handRawLayerID, _seaFoodHandInventory, food, OnAnimateCompelete);

    public void SendCookedSeadFoodAndHandDownCheck(FoodMonoBase food)
    {
        // The sound is passed as the callback of handing over one piece; HandDownSendAllSeaFood
        // passes null instead.
        if (_seaFoodHandInventory != null)
            ICanGetSeaFoodExtend.SendCookedSeadFoodAndHandDownCheck(this, _animator, _handRawLayerID, _seaFoodHandInventory, food, ActorSounds.PlayHandOver);
    }

    public void HandDownSendAllSeaFood()
    {
        if (_seaFoodHandInventory != null) ICanGetSeaFoodExtend.HandDownSendAllSeaFood(this, _animator, _handRawLayerID, _seaFoodHandInventory, null);
    }

    /// <summary>
    /// Depends on the worker, not on baseTime, and leaves the clip speed alone.
    /// </summary>
    public float GetCookProcessTime(float baseTime) => StaffWorkTime();
}
