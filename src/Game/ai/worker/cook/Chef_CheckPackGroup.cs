using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// At the takeaway printer: succeeds while it has packing boxes (or the station is no printer). Out of boxes, the
/// order in hand is given up into both queues, since its food has to be made again.
/// </summary>
public sealed class Chef_CheckPackGroup : Worker_Base
{
    protected override State OnUpdate()
    {
        var c = _workerCenter;
        if (c == null) return State.Failure;
        var station = c.TargetEquipment;
        if (station == null || station.IsDestroyed || station.EquipmentID != EquipmentID.打印机 || TakeawayPrinter.HasBoxes(station))
            return State.Success;
        var order = c.TargetCheckGuestOrder;
        if (order != null)
        {
            ForgetOrder(order);
            if (!order.IsGuestOrderComplete) GameEntry.Order.RegisterGuestOrder(order);
        }
        c.TargetCheckGuestOrder = null;
        return State.Failure;
    }
}
