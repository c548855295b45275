using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Restaurant.Cooking;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Promises the cook one cut seafood portion of the first usable cutting table that has one not yet promised, and
/// aims at its pick-up zone (the table is not reserved: several cooks may fetch there).
/// </summary>
public sealed class SeaFoodChef_FindCutDishFood : Worker_Base
{
    private IFindSeaFoodCutTable? _findSeaFoodCutTable;

    public override void Init()
    {
        base.Init();
        _findSeaFoodCutTable = _workerCenter?.GetInterface<IFindSeaFoodCutTable>();
    }

    protected override State OnUpdate()
    {
        if (_workerCenter == null || _findSeaFoodCutTable == null) return State.Failure;
        var tables = _findSeaFoodCutTable.SeaFoodCutTables;
        for (int i = 0; i < tables.Count; i++)
        {
            if (tables[i] is not SeaFoodCutTable t || !IsUsable(t) || t.VirtualFoodCount <= 0) continue;
            if (ZoneOf(t._interactiveGetSeaFood) is not { } zone) continue;
            t.VirtualGet();
            _workerCenter.TargetEquipment = t;
            AimAt(zone);
            return State.Success;
        }
        return State.Failure;
    }
}
