using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Presentation;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Interaction;

namespace StreetGrill.Game.Tests.Restaurant.Supply;

/// <summary>
/// A booted game with the food pools, where a test sets up single sources on bare objects; it records the log and
/// every bubble withdrawal, and <see cref="Restart"/> starts again over the same save.
/// </summary>
internal sealed class SupplyFixture : IDisposable
{
    private readonly string _dataDir = TestGame.NewTempDir();
    private readonly Action<LogLevel, string> _sink;
    private readonly Action<int, object[]> _recycle;

    public SupplyFixture()
    {
        _sink = (level, text) => Logs.Add((level, text));
        _recycle = (_, payload) => Recycled.Add(payload);
        Log.AddSink(_sink);
        Game = new TestGame(_dataDir);
        AfterBoot();
    }

    public TestGame Game { get; }

    public World World => Game.World;

    public List<(LogLevel Level, string Text)> Logs { get; } = new();

    /// <summary>The payloads of every bubble withdrawal sent.</summary>
    public List<object[]> Recycled { get; } = new();

    public Transform? Player { get; private set; }

    public void Restart()
    {
        if (Player != null && _ownPlayer) PlayerLocator.Unregister(Player);
        Player = null;
        _ownPlayer = false;
        Game.Reboot();
        AfterBoot();
    }

    public void Step(float seconds) => Game.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>A plain stock of that kind on its own object, set up from the save.</summary>
    public CanSupplyBase Stock(string guid, int max = 20, SupplyType type = SupplyType.Food)
    {
        var stock = SupplySourceParts.AddSource<CanSupplyBase>(Root(), "Stock", Vector3.Zero, guid);
        stock._maxCount = max;
        stock.supplySupplyType = type;
        stock.InitData();
        return stock;
    }

    /// <summary>A raw-food source of that dish (of type <typeparamref name="T"/>), set up from the save.</summary>
    public T Source<T>(FoodID food, string guid, Vector3 at = default) where T : GetRawFoodBase, new()
    {
        var source = SupplySourceParts.AddSource<T>(Root(), "Source", at, guid);
        Setup(source, food);
        return source;
    }

    /// <summary>A raw-food dish whose first child is its plate, as the dish room lays them out.</summary>
    public GetRawFoodDish Dish(FoodID food, string guid)
    {
        var go = new GameObject(World, "Dish", Root());
        new GameObject(World, "Plate", go.Transform);
        go.AddComponent<PersistentId>().Guid = guid;
        SupplySourceParts.AddParts(go.Transform);
        var dish = go.AddComponent<GetRawFoodDish>();
        Setup(dish, food);
        return dish;
    }

    private static void Setup(GetRawFoodBase source, FoodID food)
    {
        source.InitFoodData(food);
        source.InitData();
    }

    /// <summary>A worker body of that trade with its hands, as the staff templates build it.</summary>
    public T Body<T>(ActorKind kind) where T : InteractiveManBase
    {
        string name = "body_" + kind;
        if (!World.Templates.Has(name)) World.Templates.Register(name, w => ActorBodies.Build(w, name, kind));
        return World.Templates.Instantiate(name)!.GetComponent<T>()!;
    }

    public static FoodData Food(FoodID id) => GameEntry.Data.GetFoodData(id)!;

    public static void Unlock(FoodID id)
    {
        var data = Food(id);
        if (data.Level == 0) data.Level = 1;
    }

    /// <summary>The game's player (a stand-in when the boot made none), put at <paramref name="at"/>.</summary>
    public Transform PlacePlayer(Vector3 at)
    {
        if (Player == null)
        {
            // The booted player registers itself at its first frame.
            Game.Step();
            Player = PlayerLocator.Find(World);
            if (Player == null)
            {
                Player = new GameObject(World, "Player").Transform;
                PlayerLocator.Register(Player);
                _ownPlayer = true;
            }
        }
        Player.Position = Origin + at;
        return Player;
    }

    private bool _ownPlayer;

    public bool Logged(LogLevel level, string part)
    {
        for (int i = 0; i < Logs.Count; i++)
            if (Logs[i].Level == level && Logs[i].Text.Contains(part, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Dispose()
    {
        if (Player != null && _ownPlayer) PlayerLocator.Unregister(Player);
        Log.RemoveSink(_sink);
        GameEntry.Event?.UnRegister(EventID.RecycleEventTips, _recycle);
        Game.Dispose();
        TestGame.DeleteDir(_dataDir);
    }

    private void AfterBoot()
    {
        InteractionTemplates.Register(World);
        SupplyTemplates.Register(World);
        GameEntry.Event.Register(EventID.RecycleEventTips, _recycle);
    }

    /// <summary>Where the test's objects stand (positions given to the fixture are from here): away from the booted player.</summary>
    public static readonly Vector3 Origin = new(40f, 0f, 40f);

    private Transform Root()
    {
        var root = new GameObject(World, "SupplyTest").Transform;
        root.Position = Origin;
        return root;
    }
}
