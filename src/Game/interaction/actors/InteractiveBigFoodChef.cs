/*
 * Joins the roast inventory, the animator's raw-hand layer and the two tools into the steps of
 * cooking a roast. Taking and sending go through IHandUpDownExtend; cooking passes the fork, and
 * cutting the knife, to ICanCookBigFoodExtend. Awake must run first, since it finds the animator
 * and the layer index.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The roast cook: one roast in the arms, the fork and the knife as tools. Its capacity is the template's.</summary>
public class InteractiveBigFoodChef : InteractiveManBase, ICanGetSpecialFood, ICanCookBigFood, IGetCookProcessTime
{
    public GameObject? _fork;
    public Transform? _forkPoint;
    public GameObject? _knife;
    public LineFoodHandInventory? _pigfoodHandInventory;

    protected override void Awake()
    {
        base.Awake();
        // Searches the children too, inactive ones included, so an inventory on a switched-off
        // object is still found; one assigned beforehand is kept.
        _pigfoodHandInventory ??= GameObject.GetComponentInChildren<LineFoodHandInventory>(includeInactive: true);
    }

    public override bool IsHandNotEmpty => _pigfoodHandInventory?.IsNotEmpty ?? false;

    public override int GetMax => _pigfoodHandInventory?.MaxCount ?? 0;

    public override void SetHandInventoryMaxCount(int maxCount) { }

    public FoodHandInventoryBase? SpecialFoodHandInventory => _pigfoodHandInventory;

    public bool HandUpToGetSpecialFood(FoodMonoBase food, Action? OnAnimateCompelete) =>
        _pigfoodHandInventory != null && IHandUpDownExtend.HandUpToAddFoodExtend(this, _animator, _handRawLayerID, _pigfoodHandInventory, food, OnAnimateCompelete);

    public void HandDownSendSpecialFood()
    {
        if (_pigfoodHandInventory != null) IHandUpDownExtend.HandDownSendAllFoodExtend(this, _animator, _handRawLayerID, _pigfoodHandInventory, null);
    }

    public Transform? ForkPoint => _forkPoint;

    public void StartCookBigFood() => ICanCookBigFoodExtend.StartCookBigFoodExtend(this, _animator, _fork);

    public void EndCookBigFood() => ICanCookBigFoodExtend.EndCookBigFoodExtend(this, _animator, _fork);

    public void CutBigFood(bool isStart) => ICanCookBigFoodExtend.CutBigFoodExtend(this, _animator, _knife, isStart);

    /// <summary>
    /// The base time is ignored: the record's work time and the work multiplier decide the result.
    /// </summary>
    public float GetCookProcessTime(float baseTime) => StaffWorkTime();
}
