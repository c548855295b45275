using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Cooking;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Chooses a serving table for the first carried food: the first usable table already holding that food, else the
/// first usable empty one; aims at its put zone. The table is not reserved: several workers may fill it. A grill
/// cook, which reads no single carried food, offers its first grilled skewer.
/// </summary>
public sealed class Worker_CheckCanPutFoodTable : Worker_Base
{
    private List<EquipmentBase>? _allFoodTables;
    private IReadFood? _readFood;
    private ICanGetCookedFood? _cooked;

    public override void Init()
    {
        base.Init();
        _allFoodTables = _workerCenter?.GetInterface<IFindFoodTable>()?.AllFoodTables;
        _readFood = Actor?.GetInterface<IReadFood>();
        _cooked = Actor?.GetInterface<ICanGetCookedFood>();
    }

    private FoodMonoBase? FirstFood() =>
        _readFood != null ? _readFood.GetFirstFood()
        : _cooked?.CookedFoodHandInventory is { IsNotEmpty: true } hand ? hand.Foods[0] : null;

    protected override State OnUpdate()
    {
        if (_allFoodTables == null || FirstFood() is not { } food) return State.Failure;
        var table = Find(IdOf(food)) ?? Find(FoodID.None);
        if (table == null || ZoneOf(table.InteractivePushFood) is not { } zone) return State.Failure;
        _workerCenter!.TargetEquipment = table;
        AimAt(zone);
        return State.Success;
    }

    private FoodTable? Find(FoodID id)
    {
        var all = _allFoodTables!;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is FoodTable t && IsUsable(t) && t.FoodID == id) return t;
        return null;
    }
}
