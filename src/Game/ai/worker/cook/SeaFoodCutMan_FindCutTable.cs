/*
 * Walks the cutting tables found through the worker center in list order and stops at the first
 * one it manages to reserve.
 */
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Reserves the first free seafood cutting table and aims at its zone.</summary>
public sealed class SeaFoodCutMan_FindCutTable : Worker_Base
{
    private IFindSeaFoodCutTable? _findSeaFoodCutTable;

    public override void Init()
    {
        base.Init();
        _findSeaFoodCutTable = _workerCenter?.GetInterface<IFindSeaFoodCutTable>();
    }

    protected override State OnUpdate()
    {
        if (_findSeaFoodCutTable == null) return State.Failure;
        var tables = _findSeaFoodCutTable.SeaFoodCutTables;
        // Reserve is tried only on a free table; if it returns false the loop moves on to the
        // next.
        for (int i = 0; i < tables.Count; i++)
            if (IsFree(tables[i]) && Reserve(tables[i])) return State.Success;
        return State.Failure;
    }
}
