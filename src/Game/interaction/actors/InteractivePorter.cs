using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Game.Interaction.Actors;

/// <summary>The porter: supply boxes in both arms, walking slower while it carries one.</summary>
public class InteractivePorter : InteractiveManBase, ICanCarry
{
    public LineSupplyHandInventory? _lineSupplyHandInventory;

    protected override void Awake()
    {
        base.Awake();
        _lineSupplyHandInventory ??= GameObject.GetComponent<LineSupplyHandInventory>();
    }

    public override bool IsHandNotEmpty => _lineSupplyHandInventory?.IsNotEmpty ?? false;

    public override int GetMax => _lineSupplyHandInventory?.MaxCount ?? 0;

    public override void SetHandInventoryMaxCount(int maxCount) { }

    public virtual bool IsCanCarry => true;

    public LineSupplyHandInventory? SupplyHandInventory => _lineSupplyHandInventory;

    /// <summary>Slows the walk before the arms go up; full arms refuse the box and the walk is left as it was.</summary>
    public bool HandUpToCarry(SupplyMono box, Action? OnAnimateComplete)
    {
        if (_lineSupplyHandInventory == null || !_lineSupplyHandInventory.IsCanAdd) return false;
        isInSupply = true;
        RefreshStaffData();
        return ICanCarryExtend.HandUpToCarryExtend(this, _animator, _handCarryLayerID, _lineSupplyHandInventory, box, OnAnimateComplete);
    }

    /// <summary>The walking speed comes back before the hand-over animation starts.</summary>
    public void GetSupplyBoxAndHandDownCheck(SupplyMono box, Action? OnAnimateComplete)
    {
        isInSupply = false;
        RefreshStaffData();
        if (_lineSupplyHandInventory != null) ICanCarryExtend.GetSupplyBoxAndHandDownCheckExtend(this, _animator, _handCarryLayerID, _lineSupplyHandInventory, box, OnAnimateComplete);
    }
}
