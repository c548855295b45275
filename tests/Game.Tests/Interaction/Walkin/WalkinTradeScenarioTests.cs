using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Slots;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Tests.Restaurant.Takeaway;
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

        Takeaway(t);
        Bar(t);
        t.AssertSound();
        _out.WriteLine($"played {t.Game.World.Time.TimeSinceStart:0.0} s of game time");
    }

    // The printer prints by itself once bought; the cook grills the dish, packs it at the printer, and the boxes go.
    private void Takeaway(WalkinTrade t)
    {
        var printer = (OrderMachine)GameEntry.Data.GetUnlockEquipment(EquipmentID.打印机)!;
        t.WaitFor(() => printer.GuestOrders.Count > 0, 35f, "the printer printed nothing");
        var print = new List<GuestOrder>(printer.GuestOrders);
        var dish = print[0].foodID;
        int portions = print.Sum(o => o.orderData!.FoodCount);
        _out.WriteLine($"printed {dish} x{portions} at {t.Game.World.Time.TimeSinceStart:0.0} s");
        int takeawayBefore = GameEntry.Order.TakeawayOrderCount;
        t.Grill(dish, portions);
        var zone = printer.InteractiveOrderMachineGetFood!;
        t.Use(zone, () => printer.GuestOrders.Count == 0 && printer.PackingCount == 0, 20f, "packing the print");
        t.PutLeftoversAway();
        var table = printer.PackFoodTables.First(p => p.PackBoxs.Count > 0);
        Assert.Equal(portions, table.PackBoxs.Count);
        Assert.Equal(takeawayBefore + portions, GameEntry.Order.TakeawayOrderCount);
        Assert.All(print, o => Assert.Equal(0, o.orderData!.FoodCount));

        // The rider (or the delivery car) takes the boxes: the print is paid at the printer, once.
        int before = PileMoney(printer.MoneySpawner!);
        var boxes = new List<PackingBox>(table.PackBoxs);
        table.GetAllBox();
        foreach (var box in boxes) box.RecycleSelf(false);
        t.Step(2);
        int price = print.Sum(o => GameEntry.Data.GetFoodData(o.foodID)!.FinalSell);
        Assert.Equal(price, PileMoney(printer.MoneySpawner!) - before);
        Assert.Empty(printer.moneyOrder);
    }

    // A guest on each of two bar slots orders a drink (as a seated guest's trip to the bar does); the cook pours
    // each at its station and serves it at the guest's slot; the guest pays and frees the slot.
    private void Bar(WalkinTrade t)
    {
        t.Buy(WalkinTrade.BarWay);
        var bar = (WineOrderDesk)GameEntry.Data.GetUnlockEquipment(EquipmentID.调酒桌)!;
        var slots = bar.GameObject.GetComponentsInChildren<TargetPos>(includeInactive: true);
        var holder = new StreetGrill.Engine.Scene.GameObject(t.Game.World, "bar visitors").AddComponent<TakeawayScene.GuestHolder>();
        var pile = bar.MoneySpawner!;
        int before = PileMoney(pile), owed = 0;
        for (int i = 0; i < 2; i++)
        {
            var guest = GameEntry.Pool.CreateObj<InteractiveGuest>("npc_man01", holder.Transform)!;
            holder.Members.Add(guest.GetComponent<StreetGrill.Game.Core.Pool.PoolObj>()!);
            slots[i].SetSceneObject(guest.GameObject);
            guest.Transform.Position = slots[i].Position;
            guest.Transform.Rotation = slots[i].Transform.Rotation;
            var order = bar.GenerateDrinkOrder(guest)!;
            var drink = order.foodID;
            _out.WriteLine($"bar guest {i} wants {drink}");
            // No bartender works here: a bubble shows the cook who waits for a drink.
            Assert.Equal(1, WineTipsOver(guest));
            var pour = t.OpenSource(drink);
            t.Use(pour, () => t.Cook.WineFoodHandInventory!.Count > 0 && GameEntry.Input.IsEnableInput, 15f, "pouring " + drink);
            var serve = bar.GameObject.GetComponentsInChildren<InteractiveSendDrink>(includeInactive: true).First(z => ReferenceEquals(z.Guest, guest));
            t.Use(serve, () => guest.OrderData is { FoodCount: 0 } && serve.FlyingCount == 0, 10f, "serving " + drink);
            Assert.Equal(0, WineTipsOver(guest));
            owed += GameEntry.Buff.GetDrinkMoney(GameEntry.Data.GetFoodData(drink)!.FinalSell);
            // Served, the guest drinks up and pays at the bar.
            bar.GuestDo(guest);
            Assert.False(slots[i].IsUsed);
            t.PutLeftoversAway();
        }
        t.WaitFor(() => PileMoney(pile) - before >= owed, 5f, "the bar's pile does not hold what the guests paid");
        Assert.Equal(owed, PileMoney(pile) - before);
        Assert.Empty(bar.GuestOrders);

        // A bartender hired through the roster serves the next bar guest, and no bubble calls the cook.
        var staffData = GameEntry.Data.StaffDatas.First(d => d.ID == nameof(StaffID.调酒师01));
        Assert.NotNull(GameEntry.Staff.Hire(staffData));
        t.Step(90);
        var third = GameEntry.Pool.CreateObj<InteractiveGuest>("npc_man01", holder.Transform)!;
        holder.Members.Add(third.GetComponent<StreetGrill.Game.Core.Pool.PoolObj>()!);
        slots[2].SetSceneObject(third.GameObject);
        third.Transform.Position = slots[2].Position;
        third.Transform.Rotation = slots[2].Transform.Rotation;
        Assert.NotNull(bar.GenerateDrinkOrder(third));
        Assert.Equal(0, WineTipsOver(third));
        t.WaitFor(() => third.OrderData is { FoodCount: 0 }, 60f, "the bartender never served the bar guest");
        bar.GuestDo(third);
        Assert.Empty(bar.GuestOrders);
        while (holder.Members.Count > 0)
        {
            var member = holder.Members[^1];
            holder.Members.RemoveAt(holder.Members.Count - 1);
            member.RecycleSelf(false);
        }
    }

    private static int WineTipsOver(InteractiveGuest guest)
    {
        int n = 0;
        foreach (var tip in GameEntry.RoomEvent.TipsOf(StreetGrill.Game.Events.TipsType.WineEvent))
            if (ReferenceEquals(tip.Target, guest.Transform)) n++;
        return n;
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
