/*
 * Carries supply boxes as a stack in list order, box i sitting i intervals from the anchor, so
 * removing one and laying out again closes the gap.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Supply;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>Supply boxes stacked in a porter's (or the player's) arms.</summary>
public sealed class LineSupplyHandInventory : HandInventoryBase<SupplyMono>
{
    public Transform? _layoutPoint;
    public Vector3 _interval = new(0f, 0.32f, 0f);

    public List<SupplyMono> Supplys => _items;

    /// <summary>
    /// Lowering this drops nothing: with three boxes carried and a limit of 2, AddSupply refuses
    /// until two have left.
    /// </summary>
    public void SetMaxCount(int maxCount) => _maxCount = maxCount;

    public bool TryFindSupply(SupplyType type, out SupplyMono? box)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i].Type != type) continue;
            box = _items[i];
            return true;
        }
        box = null;
        return false;
    }

    /// <summary>False, and nothing changes, when the arms are full: the box stays with the caller.</summary>
    public bool AddSupply(SupplyMono box, bool isNeedLayout)
    {
        ArgumentNullException.ThrowIfNull(box);
        if (_items.Count >= _maxCount) return false;
        _items.Add(box);
        // Without layout the box keeps its present pose, which JumpToHandInventory needs as the
        // start of its hop.
        if (isNeedLayout) LayoutGroup();
        return true;
    }

    public bool Remove(SupplyMono box)
    {
        // The removed box keeps its parent and pose, so the caller must move or recycle it.
        bool removed = _items.Remove(box);
        LayoutGroup();
        return removed;
    }

    public override void LayoutGroup() => ModelLayoutHelper.LineLayoutGroup(_items, _layoutPoint, _interval);
}
