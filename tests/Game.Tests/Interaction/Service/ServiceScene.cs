using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Capabilities;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Money;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Interaction.Player;
using StreetGrill.Game.Tests.Invariants;
using StreetGrill.Game.Tests.Restaurant.Tables;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Service;

/// <summary>
/// A booted game with the cook, a room whose choose-dish table offers one dish, and dining tables built on their
/// real looks with the zones the scene wires (strategies stand in). Frames are 1/60 s; the tables stand far from
/// the floor plan.
/// </summary>
internal sealed class ServiceScene : IDisposable
{
    public const FoodID Dish = FoodID.烤香肠;
    public static readonly Vector3 Away = new(300f, 0f, 300f);

    private int _tables;
    private GuestHolder? _holder;

    public ServiceScene()
    {
        Scene = new PlayerScene();
        GuestTemplates.Register(World);
        Player.Transform.Position = Away + new Vector3(0f, 0f, -30f);
        var room = new GameObject(World, "Dining");
        room.Transform.Position = Away;
        Room = room.AddComponent<RoomBase>();
        Offer = new GameObject(World, "ChooseDish", room.Transform).AddComponent<DishOfferStandIn>();
        Offer.EquipmentID = EquipmentID.选菜台;
        Offer.Offered.Add(Dish);
        Room.Equipments = new EquipmentBase[] { Offer };
        var food = GameEntry.Data.GetFoodData(Dish)!;
        if (food.Level == 0) food.Level = 1;
    }

    public PlayerScene Scene { get; }

    public World World => Scene.World;

    public InteractivePlayer Player => Scene.Player;

    public RoomBase Room { get; }

    public DishOfferStandIn Offer { get; }

    /// <summary>Every order the tables registered, for the conservation check.</summary>
    public List<GuestOrder> Registered { get; } = new();

    /// <summary>A bought table of that kind with its look, its stand-in strategies and the zones the scene wires.</summary>
    public T Table<T>(EquipmentID id = EquipmentID.二人桌) where T : DiningTable, new()
    {
        var go = new GameObject(World, "Table" + _tables, Room.Transform);
        go.Transform.Position = Away + new Vector3(6f * _tables++, 0f, 0f);
        go.AddComponent<PersistentId>().Guid = "svc-table-" + _tables;
        var working = new GameObject(World, "Unlock", go.Transform);
        new GameObject(World, "Lock", go.Transform);
        new GameObject(World, "UnlockZone", go.Transform);
        StationLooks.BuildWorking(working, id, StationLooks.FootprintOf(id));
        var pile = go.Transform.FindDeep("_moneySpawner")!;
        pile.GameObject.AddComponent<PersistentId>().Guid = "svc-pile-" + _tables;
        pile.GameObject.AddComponent<MoneySpawner>();
        go.AddComponent<ChairSet>();
        go.AddComponent<ShowDishStandIn>();
        go.AddComponent<AnimaStandIn>();
        var table = go.AddComponent<T>();
        table.EquipmentID = id;
        table.OrderType = OrderType.TwoPeopleTable;
        table.IsUnlock = true;
        TableZoneWiring.Attach(table, working);
        table.InitLockAndUnlockObj();
        table.Init();
        return table;
    }

    /// <summary>Real guests seated at the table, as their group does it.</summary>
    public List<InteractiveGuest> Seat(DiningTable table, int count)
    {
        _holder ??= new GameObject(World, "Group").AddComponent<GuestHolder>();
        var poses = table.MarkAndGetDiningTablePose();
        var guests = new List<InteractiveGuest>();
        for (int i = 0; i < count; i++)
        {
            var guest = GameEntry.Pool.CreateObj<InteractiveGuest>("npc_man01", _holder.Transform)!;
            _holder.Members.Add(guest.GetComponent<PoolObj>()!);
            if (i < poses.Count) guest.Transform.Position = poses[i].sitPos;
            guests.Add(guest);
        }
        Scene.Game.Step();
        table.Guests = guests;
        table.DoAllSit();
        return guests;
    }

    /// <summary>The group hands its orders to the table, as it does once every member holds one.</summary>
    public List<GuestOrder> Use(DiningTable table)
    {
        var orders = new List<GuestOrder>();
        foreach (var g in table.Guests)
            if (g.OrderData is { } data) orders.Add(new GuestOrder(g.GameObject, data));
        table.DoUse(orders);
        Registered.AddRange(orders);
        Scene.Game.Step();
        return orders;
    }

    /// <summary>The group stands up and leaves, as it does once it has eaten (or given up).</summary>
    public void Leave(DiningTable table)
    {
        for (int i = 0; i < table.Orders.Count; i++)
            if (table.Orders[i].orderData is { FoodCount: > 0 }) Withdrawn.Add(table.Orders[i]);
        table.DoLeave();
        Step();
    }

    /// <summary>Orders of groups that left before being served: out of the book.</summary>
    public HashSet<GuestOrder> Withdrawn { get; } = new(ReferenceEqualityComparer.Instance);

    public static ZoneTriggerController TriggerOf(InteractiveItemBase zone) => zone.ZoneTrigger!;

    /// <summary>Puts the cook on the zone's trigger, standing still.</summary>
    public void StandIn(InteractiveItemBase zone)
    {
        var at = TriggerOf(zone).Transform.Position;
        Player.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
    }

    public void WalkAway() => Player.Transform.Position = Away + new Vector3(0f, 0.5f, -30f);

    /// <summary>Cooked skewers of the dish straight into the cook's hands.</summary>
    public List<FoodMonoBase> CarryCooked(InteractiveManBase actor, FoodID id, int count)
    {
        var hand = (FoodHandInventoryModify)((ICanGetCookedFood)actor).CookedFoodHandInventory!;
        var foods = new List<FoodMonoBase>();
        for (int i = 0; i < count; i++)
        {
            var food = Scene.Food(id);
            food.IsCooked = true;
            Assert.True(hand.AddFood(food, true), "the test hand is too small");
            foods.Add(food);
        }
        return foods;
    }

    public T Body<T>(ActorKind kind) where T : InteractiveManBase
    {
        string name = "body_" + kind;
        if (!World.Templates.Has(name)) World.Templates.Register(name, w => ActorBodies.Build(w, name, kind));
        var body = World.Templates.Instantiate(name)!.GetComponent<T>()!;
        body.Transform.Position = Away + new Vector3(0f, 0f, -20f);
        body.SetHandInventoryMaxCount(4);
        return body;
    }

    public void Step(int frames = 1) => Scene.Game.Step(frames);

    public void Seconds(float s) => Scene.Seconds(s);

    /// <summary>Steps until the condition holds (at most <paramref name="limit"/> frames); the frames it took.</summary>
    public int StepUntil(Func<bool> condition, int limit = 1200)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return i;
            Step();
        }
        throw new Xunit.Sdk.XunitException("never happened within " + limit + " frames");
    }

    /// <summary>
    /// Each registered order is in exactly one place: open in both queues (waiting for a cook and a server), or
    /// out of both, served or withdrawn with the group that left.
    /// </summary>
    public void AssertOrdersConserved()
    {
        var book = GameEntry.Order;
        foreach (var order in Registered)
        {
            int request = Count(book.RequestTable, order), cooked = Count(book.CookedFoodTable, order);
            bool served = order.orderData is { FoodCount: <= 0 } || Withdrawn.Contains(order);
            if (served) Assert.True(request == 0 && cooked == 0, order.objGuest?.Name + " is served but still queued");
            else Assert.True(request == 1 && cooked == 1, $"{order.objGuest?.Name} is open: request {request}, cooked {cooked}");
        }
    }

    public void AssertSound()
    {
        AssertOrdersConserved();
        PoolCheck.AssertSound(World, GameEntry.Pool);
        foreach (var h in GameEntry.Input.Holders) Assert.False(h is InteractiveItemBase, "a zone still holds the input: " + h);
        Assert.True(GameEntry.Input.IsEnableInput, "the cook's input is off");
    }

    private static int Count(List<OrderTable> tables, GuestOrder order)
    {
        int n = 0;
        foreach (var t in tables)
            foreach (var o in t.Orders)
                if (ReferenceEquals(o, order)) n++;
        return n;
    }

    public void Dispose() => Scene.Dispose();

    internal sealed class GuestHolder : Component, IPoolHolder
    {
        public readonly List<PoolObj> Members = new();

        public int HeldCount => Members.Count;

        public PoolObj HeldAt(int index) => Members[index];
    }
}
