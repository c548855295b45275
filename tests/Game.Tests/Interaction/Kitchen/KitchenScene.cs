/*
 * Builds kitchen stations, raw-food sources and worker bodies inside a booted PlayerScene, and
 * drives them for the zone tests. A test creates it in a using block, adds a station or source,
 * finds the zone through ZoneOn and fills a hand with Carry. It then enters the zone itself and
 * steps time, or lets Send do both for a worker. Stations and sources share one counter that sets
 * their names, ids and places. AssertSound checks the pool and the input holders at the end, and
 * Dispose ends the scene underneath.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Interaction.Player;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>
/// A booted game with the cook, and kitchen stations built far from the floor plan with their looks and zones
/// wired as the scene wires them. Frames are 1/60 s.
/// </summary>
internal sealed class KitchenScene : IDisposable
{
    /// <summary>
    /// Stations and sources line up from here along x. The player is parked at z 170 and new bodies
    /// at z 180, both apart from the row at z 200.
    /// </summary>
    public static readonly Vector3 Away = new(200f, 0f, 200f);

    /// <summary>
    /// Shared by Station and Source, so a mix of both still gets distinct places, 5 units apart.
    /// </summary>
    private int _made;

    public KitchenScene()
    {
        Scene = new PlayerScene();
        Player.Transform.Position = Away + new Vector3(0f, 0f, -30f);
    }

    public PlayerScene Scene { get; }

    public World World => Scene.World;

    public InteractivePlayer Player => Scene.Player;

    /// <summary>A bought station with its working look and zones, as the scene builds one.</summary>
    public T Station<T>(EquipmentID id, Action<T>? before = null) where T : EquipmentBase, new()
    {
        var go = new GameObject(World, id + "_k" + _made, null);
        go.Transform.Position = Away + new Vector3(5f * _made++, 0f, 0f);
        // The counter has already gone up by now: the first station is named "_k0" and stands at x
        // 200, but its id is "kitchen-1".
        go.AddComponent<PersistentId>().Guid = "kitchen-" + _made;
        var working = new GameObject(World, "Unlock", go.Transform);
        new GameObject(World, "Lock", go.Transform);
        new GameObject(World, "UnlockZone", go.Transform).SetActive(false);
        StationLooks.BuildWorking(working, id, StationLooks.FootprintOf(id));
        var station = go.AddComponent<T>();
        station.EquipmentID = id;
        station.IsUnlock = true;
        KitchenZoneWiring.Attach(station, working);
        station.InitLockAndUnlockObj();
        // Runs after the wiring but ahead of Init, so a test can change the station before it
        // initialises.
        before?.Invoke(station);
        station.Init();
        return station;
    }

    /// <summary>A raw-food source of the dish with its give and restock zones.</summary>
    public GetRawFoodBase Source(FoodID food)
    {
        var root = new GameObject(World, "SourceRoot" + _made, null);
        root.Transform.Position = Away + new Vector3(5f * _made++, 0f, 0f);
        var source = SupplySourceParts.AddSource<GetRawFoodBase>(root.Transform, "Source", Vector3.Zero, "src-" + _made);
        var data = GameEntry.Data.GetFoodData(food)!;
        // Raised before InitFoodData so the source starts from an unlocked level; a level other
        // than 0 is kept.
        if (data.Level == 0) data.Level = 1;
        source.InitFoodData(food);
        source.InitData();
        Assert.True(root.AddComponent<SourceZoneWiring>().WireNow());
        return source;
    }

    /// <summary>
    /// Inactive objects are searched too, so a closed zone is found. The first match wins, and a
    /// missing zone fails the test by name instead of returning null.
    /// </summary>
    public static T ZoneOn<T>(Component owner) where T : InteractiveItemBase =>
        owner.GameObject.GetComponentsInChildren<T>(includeInactive: true) is { Count: > 0 } found ? found[0]
            : throw new Xunit.Sdk.XunitException("no " + typeof(T).Name + " on " + owner.GameObject.Name);

    public T Body<T>(ActorKind kind, int capacity = 4) where T : InteractiveManBase
    {
        string name = "body_" + kind;
        // One template per actor kind: a second cook reuses the registered one, since the name
        // depends only on the kind.
        if (!World.Templates.Has(name)) World.Templates.Register(name, w => ActorBodies.Build(w, name, kind));
        var body = World.Templates.Instantiate(name)!.GetComponent<T>()!;
        body.Transform.Position = Away + new Vector3(0f, 0f, -20f);
        body.SetHandInventoryMaxCount(capacity);
        return body;
    }

    public FoodMonoBase Food(FoodID id) => Scene.Food(id);

    /// <summary>Puts the foods straight into the hand, as a finished pick-up leaves them.</summary>
    public void Carry(FoodHandInventoryBase? hand, FoodID id, int count, bool cooked = false)
    {
        var modify = (FoodHandInventoryModify)hand!;
        for (int i = 0; i < count; i++)
        {
            var food = Food(id);
            // Set before AddFood, so the hand receives the food already cooked.
            if (cooked) food.IsCooked = true;
            Assert.True(modify.AddFood(food, true), "the test hand is too small");
        }
    }

    public void Seconds(float s) => Scene.Seconds(s);

    /// <summary>Sends a worker in as its node does and steps until its work-done flag is up (at most 20 s).</summary>
    public ZoneJobOutcome Send(InteractiveItemBase zone, InteractiveManBase worker)
    {
        // Lowered first because the loop below waits for it to rise; a flag still up from an
        // earlier job would end the wait at once.
        worker.IsInteractiveClear = false;
        zone.DoInteractiveEnter(worker);
        for (int i = 0; i < 1200 && !worker.IsInteractiveClear; i++) Scene.Game.Step();
        Assert.True(worker.IsInteractiveClear, "the worker was never let go");
        // One more frame passes before the outcome is read, so the result must survive the
        // worker's release.
        Scene.Game.Step();
        return zone.OutcomeFor(worker);
    }

    public void AssertSound()
    {
        PoolCheck.AssertSound(World, GameEntry.Pool);
        var input = GameEntry.Input;
        // Only zones are rejected as holders; something else in the game may still hold the input.
        foreach (var h in input.Holders) Assert.False(h is InteractiveItemBase, "a zone still holds the input: " + h);
    }

    public void Dispose() => Scene.Dispose();
}
