using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Money;

namespace StreetGrill.Game.Restaurant.Takeaway;

/// <summary>
/// A table the printer stacks packed boxes on. It holds its boxes (the pool check sees them here) until the rider or
/// a delivery worker takes them all; a table with more than <see cref="OrderMachine.TableRoomBoxes"/> boxes is full.
/// </summary>
public class PackFoodTable : Component, IPoolHolder
{
    public const string FirstBoxName = "_packBoxPoins";

#pragma warning disable IDE1006
    public Transform? _packBoxPoins;

    /// <summary>From one box place to the next, in world units.</summary>
    public Vector3 _interval = new(-0.34f, 0f, 0f);

    public List<PackingBox> packBoxs = new();
    public int _currentMoney;
    public MoneySpawner? _moneySpawner;
    public int _currentCount;
    public int _completeCount;
#pragma warning restore IDE1006

    public PackFoodTableState State { get; set; }

    public IReadOnlyList<PackingBox> PackBoxs => packBoxs;

    public int CurrentMoney => _currentMoney;

    /// <summary>Runs when the table is emptied, so the printer can print again at once.</summary>
    public event Action<PackFoodTable>? Cleared;

    protected override void Awake()
    {
        base.Awake();
        _packBoxPoins ??= Transform.FindDeep(FirstBoxName) ?? Transform;
    }

    /// <summary>The table takes a print: its money is the print's value alone.</summary>
    public void SetPackFoodTable(List<GuestOrder> orders, MoneySpawner? spawner)
    {
        ArgumentNullException.ThrowIfNull(orders);
        _moneySpawner = spawner;
        _currentMoney = 0;
        var data = GameEntry.Data;
        for (int i = 0; i < orders.Count; i++)
        {
            var food = orders[i].orderData is { } o ? data.GetFoodData(o.FoodID) : null;
            if (food != null) _currentMoney += food.FinalSell;
        }
        State = PackFoodTableState.Using;
    }

    public void AddBox(PackingBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        var first = _packBoxPoins ?? Transform;
        box.Transform.SetParent(Transform, true);
        box.Transform.Rotation = first.Rotation;
        if (!packBoxs.Contains(box)) packBoxs.Add(box);
    }

    /// <summary>The next free box place; each call hands out one more.</summary>
    public Vector3 GetPackBoxPos()
    {
        var first = _packBoxPoins ?? Transform;
        var pos = first.Position + _interval * _currentCount;
        _currentCount++;
        return pos;
    }

    /// <summary>Lets go of every box (the caller takes them) and frees the table.</summary>
    public void GetAllBox()
    {
        packBoxs.Clear();
        _currentCount = 0;
        State = PackFoodTableState.Empty;
        Cleared?.Invoke(this);
    }

    public void AddMoney() => _moneySpawner?.SpawnMoney(_currentMoney, Transform.Position, false);

    /// <summary>Where a delivery worker stands to pick the boxes up.</summary>
    public Vector3 StaffPoint() => Transform.Position + new Vector3(0f, 0f, -1f);

    int IPoolHolder.HeldCount => packBoxs.Count;

    PoolObj IPoolHolder.HeldAt(int index) => packBoxs[index];
}
