using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Interaction.Zones;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// Finds the first order zone of the cook's desks (desk after desk, zone after zone) where a guest waits to order and
/// nobody is taking one, and aims at it.
/// </summary>
public sealed class OrderDeskChef_FindNeedGenerateOrder : Worker_Base
{
    private IFindOrderDeskRoom? _findOrderDeskRoom;
    private DeskOrderZones? _zones;

    public override void Init()
    {
        base.Init();
        _findOrderDeskRoom = _workerCenter?.GetInterface<IFindOrderDeskRoom>();
        _zones = new DeskOrderZones();
    }

    protected override State OnUpdate()
    {
        if (_findOrderDeskRoom == null || _zones == null) return State.Failure;
        var desks = _findOrderDeskRoom.AllOrderDesk;
        for (int i = 0; i < desks.Count; i++)
        {
            var desk = desks[i];
            if (desk == null || desk.IsDestroyed) continue;
            var zones = _zones.Of(desk);
            for (int j = 0; j < zones.Count; j++)
            {
                if (!DeskOrderZones.NeedsOrder(zones[j])) continue;
                AimAt((InteractiveItemBase)zones[j]);
                return State.Success;
            }
        }
        return State.Failure;
    }
}
