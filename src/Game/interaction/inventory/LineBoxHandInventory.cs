using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>The delivery rider's stack of takeaway boxes.</summary>
public sealed class LineBoxHandInventory : HandInventoryBase<PackingBox>
{
    public Transform? _layoutPoint;
    public Vector3 _interval = new(0f, 0.16f, 0f);

    public List<PackingBox> Boxes => _items;

    /// <summary>Appends without a capacity test and without layout: the rider's trip sets the count.</summary>
    public void AddPackingBox(PackingBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        _items.Add(box);
    }

    public void RemoveAll() => _items.Clear();

    public override void LayoutGroup() => ModelLayoutHelper.LineLayoutGroup(_items, _layoutPoint, _interval);
}
