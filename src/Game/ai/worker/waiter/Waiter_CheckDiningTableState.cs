using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Reserves the first open table of the waiter's that is in <see cref="targetState"/> and that no worker holds.</summary>
public sealed class Waiter_CheckDiningTableState : WaiterNode
{
    public DiningTableState targetState;

    protected internal override void ReadFields(NodeFields fields) => targetState = fields.RequiredEnum<DiningTableState>("targetState");

    protected override State OnUpdate()
    {
        if (_waiterCenter == null) return State.Failure;
        var tables = _waiterCenter.AllDiningTables;
        for (int i = 0; i < tables.Count; i++)
        {
            var table = tables[i];
            if (!IsUsable(table) || table.IsWorkerIn || table.DiningTableState != targetState) continue;
            if (Reserve(table)) return State.Success;
        }
        return State.Failure;
    }
}
