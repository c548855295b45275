using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Worker;

/// <summary>
/// The takeaway printer as the cooks see it: the first printer of the scene, its food hand-over zone and its
/// packing-box stock (the first stock among its children).
/// </summary>
public static class TakeawayPrinter
{
    public static EquipmentBase? First()
    {
        var all = GameEntry.Data.GetEquipments(EquipmentID.打印机);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>
    /// The printer's food hand-over zone. Never just any zone below it: the printer's money pile has one too, which
    /// never raises a worker's handshake, and a cook sent there would stand at the pile for ever.
    /// </summary>
    public static InteractiveItemBase? TakeFoodZone(EquipmentBase printer) =>
        (printer as Restaurant.Takeaway.OrderMachine)?.InteractiveOrderMachineGetFood
        ?? printer.CurrentInteractive as InteractiveItemBase
        ?? printer.GameObject.GetComponentInChildren<Interaction.Handover.InteractiveOrderMachineGetFood>(includeInactive: true);

    /// <summary>Whether the printer has packing boxes left; a printer without a box stock has none to run out of.</summary>
    public static bool HasBoxes(EquipmentBase printer) =>
        printer.GameObject.GetComponentInChildren<CanSupplyBase>(includeInactive: true) is not { } stock || stock.IsNotEmpty;
}
