/*
 * Ties the drinks hand to the animator's wine layer: raising it takes one drink and lowering it
 * sends all of them, both through IHandUpDownExtend. Without a hand inventory the actor reports
 * empty hands and a capacity of 0, refuses drinks and ignores the send.
 */
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The bartender: drinks in one hand; its capacity is that hand's.</summary>
public class InteractiveBartender : InteractiveManBase, ICanGetWine
{
    public WineFoodHandInventory? _wineFoodHandInventory;

    protected override void Awake()
    {
        base.Awake();
        _wineFoodHandInventory ??= GameObject.GetComponent<WineFoodHandInventory>();
    }

    public override bool IsHandNotEmpty => _wineFoodHandInventory?.IsNotEmpty ?? false;

    public override int GetMax => _wineFoodHandInventory?.MaxCount ?? 0;

    /// <summary>
    /// RefreshStaffData calls this with the record's work ability; ignoring it leaves the hand's
    /// own limit in force.
    /// </summary>
    public override void SetHandInventoryMaxCount(int maxCount) { }

    public FoodHandInventoryBase? WineFoodHandInventory => _wineFoodHandInventory;

    public bool HandUpGetWine(FoodMonoBase food, Action? OnAnimateComplete) =>
        _wineFoodHandInventory != null && IHandUpDownExtend.HandUpToAddFoodExtend(this, _animator, _handWineLayerID, _wineFoodHandInventory, food, OnAnimateComplete);

    public void HandDownSendWine()
    {
        if (_wineFoodHandInventory != null) IHandUpDownExtend.HandDownSendAllFoodExtend(this, _animator, _handWineLayerID, _wineFoodHandInventory, null);
    }
}
