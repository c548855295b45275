using System.Text;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Interaction.Inventory;

/// <summary>
/// A hand of food, with the queries zones and workers make. A food matches a <see cref="FoodID"/> when its record's
/// ID is that value's name.
/// </summary>
public abstract class FoodHandInventoryBase : HandInventoryBase<FoodMonoBase>
{
    /// <summary>The live list, in carrying order.</summary>
    public List<FoodMonoBase> Foods => _items;

    public bool Contains(FoodID id) => IndexOf(id) >= 0;

    /// <summary>The first matching food in carrying order.</summary>
    public bool TryFindFood(FoodID id, out FoodMonoBase? food)
    {
        int at = IndexOf(id);
        food = at >= 0 ? _items[at] : null;
        return at >= 0;
    }

    /// <summary>A new list of every matching food in carrying order; the inventory is not changed.</summary>
    public List<FoodMonoBase> TryFindFoods(FoodID id)
    {
        var found = new List<FoodMonoBase>();
        string name = IdName<FoodID>.Of(id);
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].FoodData?.ID == name) found.Add(_items[i]);
        return found;
    }

    /// <summary>Always true: no match is an empty list.</summary>
    public bool TryFindFoods(FoodID id, out List<FoodMonoBase> foods)
    {
        foods = TryFindFoods(id);
        return true;
    }

    /// <summary>A listing for the log.</summary>
    public string ShowFoods()
    {
        var text = new StringBuilder();
        text.Append("角色").Append(GameObject.Name).Append("的背包中有:").Append('\n');
        for (int i = 0; i < _items.Count; i++) text.Append(_items[i].FoodData?.ID).Append('\n');
        text.Append('*', 20);
        return text.ToString();
    }

    private int IndexOf(FoodID id)
    {
        string name = IdName<FoodID>.Of(id);
        for (int i = 0; i < _items.Count; i++)
            if (_items[i].FoodData?.ID == name) return i;
        return -1;
    }
}
