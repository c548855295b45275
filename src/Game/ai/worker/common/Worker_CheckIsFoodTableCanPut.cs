using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// On arrival at a serving table: it still holds the carried food or nothing. When another food took it meanwhile,
/// the first can-complete order of the carried food is let go (it was never taken out of the cooked queue, where
/// it still waits) and the table is forgotten.
/// </summary>
public sealed class Worker_CheckIsFoodTableCanPut : Worker_Base
{
    private FoodTable? _foodTable;
    private IReadFood? _readFood;
    private ICanGetCookedFood? _cooked;

    public override void Init()
    {
        base.Init();
        _readFood = Actor?.GetInterface<IReadFood>();
        _cooked = Actor?.GetInterface<ICanGetCookedFood>();
    }

    private FoodMonoBase? FirstFood() =>
        _readFood != null ? _readFood.GetFirstFood()
        : _cooked?.CookedFoodHandInventory is { IsNotEmpty: true } hand ? hand.Foods[0] : null;

    protected override void OnStart() => _foodTable = _workerCenter?.TargetEquipment as FoodTable;

    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null) return State.Failure;
        var food = IdOf(FirstFood());
        if (_foodTable != null && !_foodTable.IsDestroyed && (_foodTable.FoodID == food || _foodTable.FoodID == FoodID.None))
            return State.Success;
        var list = c.CanCompleteGuestOrders;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].foodID != food) continue;
            list.RemoveAt(i);
            break;
        }
        c.TargetEquipment = null;
        return State.Failure;
    }

    protected override void OnStop() => _foodTable = null;
}
