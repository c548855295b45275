using StreetGrill.Engine.Logging;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>The changes to a hand of food. Every food inventory of the game is one of these.</summary>
public abstract class FoodHandInventoryModify : FoodHandInventoryBase
{
    public void SetMaxCount(int maxCount) => _maxCount = maxCount;

    /// <summary>
    /// Appends the food, laying out when asked. A full hand refuses it and says so: the food stays with the caller,
    /// which must keep it or give it back to its pool, so that it never sits in a hand past its capacity.
    /// </summary>
    public bool AddFood(FoodMonoBase food, bool isNeedLayout)
    {
        ArgumentNullException.ThrowIfNull(food);
        if (!IsCanAdd) return false;
        _items.Add(food);
        if (isNeedLayout) LayoutGroup();
        return true;
    }

    /// <summary>Only into an empty hand and only as many as it holds; otherwise nothing is added.</summary>
    public bool AddAllFoods(List<FoodMonoBase> foods)
    {
        ArgumentNullException.ThrowIfNull(foods);
        if (_items.Count != 0 || foods.Count > _maxCount)
        {
            Log.Error("放入的食物数量大于背包最大值");
            return false;
        }
        for (int i = 0; i < foods.Count; i++) _items.Add(foods[i]);
        LayoutGroup();
        return true;
    }

    /// <summary>Removes the food (nothing when it is not carried) and lays out.</summary>
    public bool Remove(FoodMonoBase food)
    {
        bool removed = _items.Remove(food);
        LayoutGroup();
        return removed;
    }

    /// <summary>Forgets every food at once: no layout and nothing recycled.</summary>
    public void RemoveAll() => _items.Clear();
}
