using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Worker;

/// <summary>Reserves the first free grill of the cook's grills (list order) and aims at its zone.</summary>
public class Chef_FindIdleRack : Worker_Base
{
    private IFindBBQRack? _findBbqRack;

    public override void Init()
    {
        base.Init();
        _findBbqRack = _workerCenter?.GetInterface<IFindBBQRack>();
    }

    protected override State OnUpdate()
    {
        if (_findBbqRack == null) return State.Failure;
        var racks = _findBbqRack.AllBBQRacks;
        for (int i = 0; i < racks.Count; i++)
            if (IsFree(racks[i]) && Reserve(racks[i])) return State.Success;
        return State.Failure;
    }
}
