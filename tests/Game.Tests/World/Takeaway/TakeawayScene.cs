using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Takeaway;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Interaction.Kitchen;
using StreetGrill.Game.Tests.Interaction.Player;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Takeaway;

/// <summary>
/// A booted game with the cook, and takeaway and service stations built away from the floor plan with their
/// looks and zones wired as the scene wires them; guests from their pools, held as their group holds them.
/// The printer prints <see cref="Dish"/>. Frames are 1/60 s.
/// </summary>
internal sealed class TakeawayScene : IDisposable
{
    public const FoodID Dish = FoodID.烤玉米;
    public const FoodID OtherDish = FoodID.烤香肠;

    private GuestHolder? _holder;

    public TakeawayScene()
    {
        Kitchen = new KitchenScene();
        GuestTemplates.Register(World);
        GameEntry.Data.GetFoodData(Dish)!.Level = 1;
        GameEntry.Data.GetFoodData(OtherDish)!.Level = 1;
    }

    public KitchenScene Kitchen { get; }

    public World World => Kitchen.World;

    public InteractivePlayer Player => Kitchen.Player;

    /// <summary>A bought printer with its corner, printing <see cref="Dish"/> only.</summary>
    public OrderMachine Printer()
    {
        var menu = new GameObject(World, "menu").AddComponent<ChooseRawTable>();
        menu.FoodIds = new List<FoodID> { Dish };
        return Kitchen.Station<OrderMachine>(EquipmentID.打印机, p =>
        {
            HandoverZoneWiring.Attach(p, p.Transform.Find("Unlock")!.GameObject);
            p._chooseRawTable = menu;
            p.MoneySpawner = Pile("printer");
        });
    }

    public T Station<T>(EquipmentID id) where T : EquipmentBase, new() =>
        Kitchen.Station<T>(id, s => HandoverZoneWiring.Attach(s, s.Transform.Find("Unlock")!.GameObject));

    public MoneySpawner Pile(string guid)
    {
        var go = new GameObject(World, "pile-" + guid);
        go.Transform.Position = KitchenScene.Away + new Vector3(0f, 0f, 40f);
        go.AddComponent<PersistentId>().Guid = guid + "-pile";
        var pile = go.AddComponent<MoneySpawner>();
        pile._layoutCount = (2, 5, 2);
        pile.EnsureBuilt();
        return pile;
    }

    public static double Paid(MoneySpawner? pile)
    {
        double sum = 0;
        if (pile == null) return sum;
        foreach (var column in pile.Columns) sum += column.Money;
        return sum;
    }

    public static int Price(FoodID id) => GameEntry.Data.GetFoodData(id)!.FinalSell;

    /// <summary>A guest from its pool, held by a stand-in group, with an open order for one portion.</summary>
    public InteractiveGuest Guest(FoodID? wants = null)
    {
        _holder ??= new GameObject(World, "Group").AddComponent<GuestHolder>();
        var guest = GameEntry.Pool.CreateObj<InteractiveGuest>("npc_man01", _holder.Transform)!;
        _holder.Members.Add(guest.GetComponent<PoolObj>()!);
        guest.Transform.Position = KitchenScene.Away + new Vector3(0f, 0f, 20f + _holder.Members.Count);
        if (wants is { } id) guest.SetOrder(new OrderData(id, 1));
        Kitchen.Scene.Game.Step();
        return guest;
    }

    /// <summary>A cook hired as staff, with a centre to hold its claimed orders.</summary>
    public InteractiveChef Worker()
    {
        var chef = Kitchen.Body<InteractiveChef>(ActorKind.Chef);
        if (chef.GetComponent<WorkerCenter>() == null) chef.GameObject.AddComponent<WorkerCenter>();
        return chef;
    }

    public static List<GuestOrder> Claims(InteractiveManBase worker) => worker.GetComponent<WorkerCenter>()!.CanCompleteGuestOrders;

    public void CarryCooked(InteractiveManBase actor, FoodID id, int count) =>
        Kitchen.Carry(((StreetGrill.Game.Interaction.Capabilities.ICanGetCookedFood)actor).CookedFoodHandInventory, id, count, cooked: true);

    public FoodMonoBase Food(FoodID id) => Kitchen.Food(id);

    public void Seconds(float s) => Kitchen.Seconds(s);

    public void Frames(int n) => Kitchen.Scene.Game.Step(n);

    public ZoneJobOutcome Send(InteractiveItemBase zone, InteractiveManBase worker) => Kitchen.Send(zone, worker);

    /// <summary>Open orders of the dish in the book's cooking and serving queues.</summary>
    public static (int Cook, int Serve) Queued(FoodID id) =>
        (PlayerScene.Queued(GameEntry.Order.RequestTable, id), PlayerScene.Queued(GameEntry.Order.CookedFoodTable, id));

    /// <summary>Every pooled object parked or held once, no zone holding the input, and the input on.</summary>
    public void AssertSound()
    {
        Kitchen.AssertSound();
        Assert.True(GameEntry.Input.IsEnableInput, "the player's input is off");
    }

    public void Dispose() => Kitchen.Dispose();

    internal sealed class GuestHolder : Component, IPoolHolder
    {
        public readonly List<PoolObj> Members = new();

        public int HeldCount => Members.Count;

        public PoolObj HeldAt(int index) => Members[index];
    }
}
