using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.AI.Guest;

/// <summary>
/// A node of the group tree: it reads and changes the group's centre. Bound in a context without one (a tree check)
/// it finds no group and fails.
/// </summary>
public abstract class GuestGroup_Base : ActionNode
{
    protected GuestGroupCenterContext? _guestGpContext;
    protected GuestGroupCenter? _guestGpCenter;

    public override void Init()
    {
        base.Init();
        _guestGpContext = context as GuestGroupCenterContext;
        _guestGpCenter = _guestGpContext?.guestGroupCenter as GuestGroupCenter;
    }

    protected override void OnStart() { }

    protected override void OnStop() { }

    protected override State OnUpdate() => _guestGpCenter == null ? State.Failure : OnGroupUpdate(_guestGpCenter);

    protected abstract State OnGroupUpdate(GuestGroupCenter group);
}
