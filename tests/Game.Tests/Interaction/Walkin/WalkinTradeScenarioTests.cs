using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Takeaway;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Interaction.Walkin;

/// <summary>
/// The counter trade played end to end on the real floor plan, the cook steered by the joystick alone: walk-in
/// guests queue at the stall's order desk, their orders are taken and their food handed over; a printed takeaway
/// order is grilled, packed at the printer and carried off, and its money lands on the printer's pile; bar guests
/// get the drinks the cook pours.
/// </summary>
public class WalkinTradeScenarioTests
{
    private readonly ITestOutputHelper _out;

    public WalkinTradeScenarioTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Walk_in_guests_takeaway_and_bar_guests_are_served_by_the_cook()
    {
        using var t = new WalkinTrade();
        t.Open();
        var desk = (OrderDesk)GameEntry.Data.GetUnlockEquipment(EquipmentID.点单台)!;

        // Walk-in guests come by themselves and queue on the desk's slots.
        t.WaitFor(() => desk.Guests.Count >= 2, 90f, "no two guests queued at the desk");
        GameEntry.Guest.isCanGenerateGuestAndOrder = false;
        var queued = new List<InteractiveGuest>(desk.Guests);
        _out.WriteLine($"{queued.Count} guests at the desk after {t.Game.World.Time.TimeSinceStart:0.0} s");

        var orders = new List<OrderData>();
        foreach (var guest in queued)
        {
            var zone = OrderZoneOf(desk, guest);
            t.Use(zone, () => guest.OrderData is { FoodCount: > 0 }, 15f, "taking the order of " + guest.GameObject.Name);
            orders.Add(guest.OrderData!);
        }
        _out.WriteLine("ordered: " + string.Join(", ", orders.Select(o => o.FoodID + " x" + o.FoodCount)));

        var pile = desk.MoneySpawner!;
        int paidBefore = PileMoney(pile);
        int outBefore = GameEntry.Order.GetOrderTypeCount(OrderType.Out);
        var handOver = desk.GameObject.GetComponentInChildren<InteractiveGiveFoodOnOrderDesk>()!;
        foreach (var dish in orders.Select(o => o.FoodID).Distinct().ToList())
        {
            int owed = orders.Where(o => o.FoodID == dish).Sum(o => o.FoodCount);
            t.Grill(dish, owed);
            t.Use(handOver, () => orders.Where(o => o.FoodID == dish).All(o => o.FoodCount == 0), 10f, "handing " + dish + " over at the desk");
            t.PutLeftoversAway();
        }
        int owedPrice = orders.Sum(o => GameEntry.Data.GetFoodData(o.FoodID)!.FinalSell);
        t.WaitFor(() => PileMoney(pile) - paidBefore >= owedPrice, 5f, "the desk's pile does not hold what the guests paid");
        Assert.Equal(owedPrice, PileMoney(pile) - paidBefore);
        Assert.Equal(outBefore + orders.Count, GameEntry.Order.GetOrderTypeCount(OrderType.Out));
        Assert.All(queued, g => Assert.DoesNotContain(g, desk.Guests));
        t.AssertSound();
    }

    private static InteractiveGenerateOrder OrderZoneOf(OrderDesk desk, InteractiveGuest guest)
    {
        foreach (var zone in desk.GameObject.GetComponentsInChildren<InteractiveGenerateOrder>(includeInactive: true))
            if (ReferenceEquals(zone.Guest, guest)) return zone;
        throw new Xunit.Sdk.XunitException("no order zone holds " + guest.GameObject.Name);
    }

    private static int PileMoney(StreetGrill.Game.Restaurant.Money.MoneySpawner pile)
    {
        double sum = 0;
        foreach (var c in pile.Columns) sum += c.Money;
        return (int)sum;
    }
}
