using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Tests.Restaurant.Unlockable;
using Xunit;

namespace StreetGrill.Game.Tests.AI.Worker;

/// <summary>
/// What the worker and waiter scenes share: the shipped, furnished restaurant, workers of the staff table whose own
/// trees never start, single nodes bound to a worker's context, orders filed in the book and where they stand.
/// </summary>
internal abstract class WorkerScene : IDisposable
{
    protected WorkerScene()
    {
        Game = new FurnishedRestaurant();
        if (!Game.World.Templates.Has("pb_kuaicanghe")) InteractionTemplates.Register(Game.World);
        Game.Step(1);
    }

    public FurnishedRestaurant Game { get; }

    public World World => Game.World;

    /// <summary>A worker of the table; its tree is left unstarted.</summary>
    public T Worker<T>(string staffId) where T : WorkerCenter
    {
        var data = GameEntry.Data.GetStaffData(staffId)!;
        var worker = GameEntry.Staff.CreateStaff(data, 1e9f)!;
        return Assert.IsAssignableFrom<T>(worker.GetComponent<WorkerCenter>());
    }

    public static TActor Actor<TActor>(WorkerCenter worker) where TActor : class => worker.GetComponent<TActor>()!;

    /// <summary>A node bound to the worker's context with a blackboard of its own, as a tree binds it.</summary>
    public static T Node<T>(WorkerCenter worker, Action<T>? settings = null) where T : Node, new()
    {
        var runner = worker.GetComponent<WorkerRunner>()!;
        var node = new T();
        settings?.Invoke(node);
        node.context = runner.context ??= runner.CreateBehaviourTreeContext();
        node.blackboard = new Blackboard();
        node.Init();
        return node;
    }

    /// <summary>A registered order for a dish, filed in both queues (one frame passes).</summary>
    public GuestOrder Order(FoodID food, int count = 1, GameObject? guest = null)
    {
        var order = new GuestOrder(guest ?? new GameObject(World, "guest"), new OrderData(food, count));
        GameEntry.Order.RegisterGuestOrder(order);
        Game.Step(1);
        return order;
    }

    public void Seconds(float s) => Game.Step((int)MathF.Ceiling(s * 60f));

    /// <summary>How often the order stands in the request and in the cooked queue.</summary>
    public static (int request, int cooked) InBook(GuestOrder order)
    {
        var book = GameEntry.Order;
        return (Count(book.RequestTable, order), Count(book.CookedFoodTable, order));
    }

    private static int Count(List<OrderTable> tables, GuestOrder order)
    {
        int n = 0;
        foreach (var t in tables)
            foreach (var o in t.Orders)
                if (ReferenceEquals(o, order)) n++;
        return n;
    }

    public void Dispose() => Game.Dispose();
}
