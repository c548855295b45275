using StreetGrill.Game.AI.Worker;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Tests.AI.Worker;
using Xunit;

namespace StreetGrill.Game.Tests.Soak;

public class PrinterHandOverZoneTests
{
    /// <summary>
    /// A cook carrying a takeaway order walks to the printer's food hand-over zone. The printer also holds a money
    /// pile with a zone of its own; sent there, the cook waited for a handshake that never comes, again and again.
    /// </summary>
    [Fact]
    public void A_cook_takes_a_takeaway_order_to_the_printers_hand_over_zone_and_never_to_its_money_pile()
    {
        using var scene = new StaffScene();
        var printer = TakeawayPrinter.First();
        Assert.NotNull(printer);
        scene.Buy(printer!);
        printer!.CurrentInteractive = null;

        var zone = TakeawayPrinter.TakeFoodZone(printer);

        Assert.IsType<InteractiveOrderMachineGetFood>(zone);
    }
}
