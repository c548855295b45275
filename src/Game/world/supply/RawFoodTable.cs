/*
 * Pairs the room's dishes with the default menu by position and finds a dish by its food. Init
 * must run before TryFindFoodInteractive, which searches the list that Init fills.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Restaurant.Supply;

/// <summary>The raw-food dish room: one dish per menu entry, in child order.</summary>
public class RawFoodTable : RoomBase
{
    protected List<GetRawFoodDish> _getRawFoodDishes = new();
    protected List<FoodID> _foodIds = new();

    public IReadOnlyList<GetRawFoodDish> Dishes => _getRawFoodDishes;

    public override void Init()
    {
        base.Init();
        _foodIds = GameEntry.Order.DefaultFoods;
        // Inactive dishes are included, since leaving one out would change the count and shift the
        // pairing.
        _getRawFoodDishes = GameObject.GetComponentsInChildren<GetRawFoodDish>(includeInactive: true);
        if (_getRawFoodDishes.Count != _foodIds.Count)
        {
            // With unequal counts no index pairing can be relied on, so no dish is initialised
            // here, though the list stays filled.
            Log.Warning("选菜台设置数量与互动区域不一致");
            return;
        }
        for (int i = 0; i < _getRawFoodDishes.Count; i++)
        {
            _getRawFoodDishes[i].InitFoodData(_foodIds[i]);
            _getRawFoodDishes[i].InitData();
        }
    }

    public bool TryFindFoodInteractive(FoodID foodID, out GetRawFoodDish? dish)
    {
        for (int i = 0; i < _getRawFoodDishes.Count; i++)
        {
            if (_getRawFoodDishes[i].FoodID != foodID) continue;
            dish = _getRawFoodDishes[i];
            return true;
        }
        dish = null;
        return false;
    }
}
