using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction.Food;

namespace StreetGrill.Game.Restaurant.Cooking;

/// <summary>
/// A stack of portions that counts more than it shows: at most <see cref="ShowMax"/> objects stand on the table,
/// the rest exist only as the count and are made again from the food record when taken. Reservations
/// (<see cref="VirtualFoodCount"/>) never exceed the count.
/// </summary>
public sealed class PushGetFoodBase
{
    private readonly Transform _layoutPoint;
    private readonly Vector3 _interval;
    private readonly int _showMAX;
    private int _currentFoodCount;
    private readonly List<FoodMonoBase> _foodMonos = new();

    public PushGetFoodBase(Transform layoutPoint, Vector3 interval, int showMax)
    {
        _layoutPoint = layoutPoint ?? throw new ArgumentNullException(nameof(layoutPoint));
        _interval = interval;
        _showMAX = Math.Max(0, showMax);
    }

    public int VirtualFoodCount { get; set; }

    public int CurrentFoodCount
    {
        get => _currentFoodCount;
        set => _currentFoodCount = value;
    }

    public int ShowMax => _showMAX;

    /// <summary>The shown portions, bottom first.</summary>
    public IReadOnlyList<FoodMonoBase> Shown => _foodMonos;

    public void LoadData(int count)
    {
        _currentFoodCount = Math.Max(0, count);
        VirtualFoodCount = _currentFoodCount;
    }

    /// <summary>Shows a restored portion; the counts stay. A full stack ignores it (the caller keeps it).</summary>
    public bool InitShowFood(FoodMonoBase food)
    {
        if (_foodMonos.Count >= _showMAX) return false;
        Place(food);
        return true;
    }

    public Pose GetLayoutPose()
    {
        int slot = Math.Min(_foodMonos.Count, Math.Max(0, _showMAX - 1));
        return new Pose(_layoutPoint.Position + _interval * slot, _layoutPoint.Rotation);
    }

    /// <summary>One more portion; beyond the shown maximum the object goes back to its pool and is only counted.</summary>
    public void PushFood(FoodMonoBase food)
    {
        ArgumentNullException.ThrowIfNull(food);
        VirtualFoodCount++;
        _currentFoodCount++;
        if (_currentFoodCount > _showMAX || _foodMonos.Count >= _showMAX)
        {
            GameEntry.Pool.Recycle(food.PoolName, food);
            return;
        }
        Place(food);
    }

    /// <summary>
    /// Takes one portion. Past the shown maximum a fresh object of <paramref name="supplier"/>'s record is made and
    /// the shown stack stays; otherwise the top shown portion comes off. An empty stack refuses (null, nothing
    /// changed). A take that was not reserved (<paramref name="isReserved"/> false) lowers the free count as well,
    /// so that no worker is sent to a portion that is gone.
    /// </summary>
    public FoodMonoBase? GetFood(Func<FoodData?> supplier, bool isReserved = true)
    {
        ArgumentNullException.ThrowIfNull(supplier);
        if (_currentFoodCount <= 0)
        {
            Log.Warning("A take from an empty food stack at " + _layoutPoint.GameObject.Name + " is refused.");
            return null;
        }
        FoodMonoBase? food;
        if (_currentFoodCount > _foodMonos.Count)
        {
            var data = supplier();
            food = data == null ? null : SpawnCookedFood(data, null);
            if (food == null) return null;
            food.Transform.SetPose(GetLayoutPose());
        }
        else
        {
            food = _foodMonos[^1];
            _foodMonos.RemoveAt(_foodMonos.Count - 1);
        }
        _currentFoodCount--;
        if (!isReserved) VirtualFoodCount = Math.Max(0, VirtualFoodCount - 1);
        if (VirtualFoodCount > _currentFoodCount) VirtualFoodCount = _currentFoodCount;
        return food;
    }

    public void VirtualGet() => VirtualFoodCount = Math.Max(VirtualFoodCount - 1, 0);

    public bool HasFood(FoodID foodID)
    {
        string name = IdName<FoodID>.Of(foodID);
        for (int i = 0; i < _foodMonos.Count; i++)
            if (_foodMonos[i].FoodData?.ID == name) return true;
        return false;
    }

    /// <summary>A pooled object of the record's <c>PrefabName</c>; logged and null when that pool is unknown.</summary>
    public static FoodMonoBase? SpawnCookedFood(FoodData data, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(data);
        var food = string.IsNullOrEmpty(data.PrefabName) ? null : GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName, parent);
        if (food == null)
        {
            Log.Error("<color=red>" + data.PrefabName + "</color> of food " + data.ID + " makes no food object; nothing is made.");
            return null;
        }
        food.InitFood(data);
        return food;
    }

    private void Place(FoodMonoBase food)
    {
        var pose = GetLayoutPose();
        food.Transform.SetParent(_layoutPoint, false);
        food.Transform.SetPose(pose);
        _foodMonos.Add(food);
    }

    internal int HeldCount => _foodMonos.Count;

    internal PoolObj HeldAt(int index) => _foodMonos[index];
}
