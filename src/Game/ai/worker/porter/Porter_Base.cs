using StreetGrill.Game.AI.Staff;

namespace StreetGrill.Game.AI.Worker;

/// <summary>A restocking node: the centre's restock state (<see cref="IPorterCenter"/>, porters and waiters), cached at bind.</summary>
public abstract class Porter_Base : Worker_Base
{
    protected IPorterCenter? _porterCenter;

    public override void Init()
    {
        base.Init();
        _porterCenter = _workerCenter?.GetInterface<IPorterCenter>();
    }
}
