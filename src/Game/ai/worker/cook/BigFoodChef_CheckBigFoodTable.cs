using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Reserves the big-dish carving table when it is free and aims at its zone.</summary>
public sealed class BigFoodChef_CheckBigFoodTable : Worker_Base
{
    private IFindBigFoodTable? _findBigFoodTable;

    public override void Init()
    {
        base.Init();
        _findBigFoodTable = _workerCenter?.GetInterface<IFindBigFoodTable>();
    }

    protected override State OnUpdate()
    {
        var table = _findBigFoodTable?.BigFoodTable;
        return IsFree(table) && Reserve(table!) ? State.Success : State.Failure;
    }
}
