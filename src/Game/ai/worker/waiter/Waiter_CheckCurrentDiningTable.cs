using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Restaurant.Tables;

namespace StreetGrill.Game.AI.Worker.Waiter;

/// <summary>Whether the reserved table is still in <see cref="target"/>; a table that moved on is let go.</summary>
public sealed class Waiter_CheckCurrentDiningTable : WaiterNode
{
    public DiningTableState target;

    protected internal override void ReadFields(NodeFields fields) => target = fields.RequiredEnum<DiningTableState>("target");

    protected override State OnUpdate()
    {
        if (_workerCenter?.TargetEquipment is DiningTable table && table.DiningTableState == target) return State.Success;
        Release();
        return State.Failure;
    }
}
