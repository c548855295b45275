/*
 * Holds the cooked portions of one dish and saves their data after each change. _foods keeps the
 * data that is saved and _foodMonos the objects in the scene. Init rebuilds both from the save,
 * while PushFood and GetFoodMono change them and then call ChangeData, which sets the full flag,
 * switches the two zones and writes the save.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// One serving dish of a cooked-food table: empty (its put-down zone on) or full (its pick-up zone on). What lies on
/// it is saved under "FoodTable" followed by its <see cref="GUID"/>.
/// </summary>
public sealed class CookedFoodDish : Component, IPoolHolder
{
    public const string KeyPrefix = "FoodTable";

    public int GUID;
    public Transform? m_objDish;
    public bool m_isFull;
    public GameObject? _interactivePushFood;
    public GameObject? _interactiveGetFood;

    private readonly List<FoodData> _foods = new();
    private readonly List<FoodMonoBase> _foodMonos = new();
    private FoodTable? _foodTableParent;

    public IReadOnlyList<FoodMonoBase> Foods => _foodMonos;

    public FoodTable? Table => _foodTableParent;

    /// <summary>
    /// The invariant culture keeps the key the same under any system language; GUID 7 gives
    /// FoodTable7.
    /// </summary>
    public string Key => KeyPrefix + GUID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Init(FoodTable? table)
    {
        _foodTableParent = table;
        m_objDish ??= Transform;
        _interactivePushFood ??= Transform.FindDeep(FoodTable.PushZoneName)?.GameObject;
        _interactiveGetFood ??= Transform.FindDeep(FoodTable.GetZoneName)?.GameObject;
        var ud = GameEntry.UserData;
        if (ud.HasKey(Key))
        {
            var saved = ud.GetObject(Key, new Serialization<FoodData>());
            for (int i = 0; i < saved.Data.Count; i++)
            {
                var data = saved.Data[i];
                // An entry that is null or cannot be spawned enters neither list, so the save
                // written at the end of Init no longer has it.
                if (data == null) continue;
                var food = PushGetFoodBase.SpawnCookedFood(data, m_objDish);
                if (food == null) continue;
                food.SetFoodCenter(true);
                food.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
                food.IsCooked = true;
                _foods.Add(data);
                _foodMonos.Add(food);
            }
        }
        // Also runs when nothing was saved, so that the zones match an empty dish from the start.
        ChangeData();
    }

    public void ChangeData()
    {
        m_isFull = _foods.Count > 0;
        _interactivePushFood?.SetActive(!m_isFull);
        _interactiveGetFood?.SetActive(m_isFull);
        // Saves a copy of the list, so later changes to _foods do not alter the object given to
        // the save.
        GameEntry.UserData.SetObject(Key, new Serialization<FoodData>(new List<FoodData>(_foods)));
    }

    /// <summary>
    /// Only records and saves the portion; placing it on the dish is left to the caller.
    /// </summary>
    public void PushFood(FoodMonoBase food)
    {
        ArgumentNullException.ThrowIfNull(food);
        if (food.FoodData != null) _foods.Add(food.FoodData);
        _foodMonos.Add(food);
        ChangeData();
    }

    /// <summary>The first portion, taken off the dish; null when it is empty.</summary>
    public FoodMonoBase? GetFoodMono()
    {
        FoodMonoBase? food = null;
        if (_foodMonos.Count > 0)
        {
            food = _foodMonos[0];
            _foodMonos.RemoveAt(0);
            // Removed from the front as well, so that the save loses the portion that was handed
            // out.
            if (_foods.Count > 0) _foods.RemoveAt(0);
        }
        ChangeData();
        return food;
    }

    int IPoolHolder.HeldCount => _foodMonos.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _foodMonos[index];
}
