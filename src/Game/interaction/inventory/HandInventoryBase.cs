using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Pool;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>
/// An ordered list of carried pooled objects of one kind with a capacity. It refers to what it carries and never
/// makes or destroys anything: equipment and zones take objects from their pools and hand them over, whoever
/// consumes them gives them back.
/// </summary>
public abstract class HandInventoryBase<T> : Component, IHandInventory, IPoolHolder where T : PoolObj
{
    public HandInventoryType _handInventoryType;

    /// <summary>Carrying order.</summary>
    protected readonly List<T> _items = new();

    /// <summary>Set on the character; the owning actor overwrites it from its data.</summary>
    public int _maxCount = 1;

    public HandInventoryType Type => _handInventoryType;

    public int MaxCount => _maxCount;

    public int Count => _items.Count;

    /// <summary>What is carried, in carrying order.</summary>
    public IReadOnlyList<T> Items => _items;

    public bool IsNotEmpty => _items.Count > 0;

    public virtual bool IsCanAdd => _items.Count < _maxCount;

    public abstract void LayoutGroup();

    int IPoolHolder.HeldCount => _items.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _items[index];
}
