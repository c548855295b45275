/*
 * Gives the cooking tests a booted game with helpers to build stations, bodies and food without
 * playing up to them. Station assembles an unlocked station in the order its setup needs, Body
 * makes an actor from a template, and Food and Carry draw portions from the shared pool. GameEntry
 * holds the running game's data and pool, so a scene must be alive while its helpers are used.
 * Disposing the scene disposes the game.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core;
using StreetGrill.Game.Tests.Invariants;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Cooking;

/// <summary>A booted game with the food templates, worker bodies and stations built with their working looks.</summary>
internal sealed class CookingScene : IDisposable
{
    /// <summary>
    /// Numbers the stations for their names, places and default guids. It is raised between name
    /// and guid: the first station is _0 at X 0 with guid station-1, the second _1 at X 4 with
    /// station-2.
    /// </summary>
    private int _stations;

    public CookingScene(string? dataDir = null)
    {
        Game = new TestGame(dataDir);
        InteractionTemplates.Register(World);
    }

    public TestGame Game { get; }

    public World World => Game.World;

    /// <summary>A bought station of that kind with its look's anchors, set up as the scene does.</summary>
    public T Station<T>(EquipmentID id, string? guid = null, Action<T>? before = null) where T : EquipmentBase, new()
    {
        var go = new GameObject(World, id + "_" + _stations, null);
        go.Transform.Position = new Vector3(4f * _stations++, 0f, 0f);
        go.AddComponent<PersistentId>().Guid = guid ?? "station-" + _stations;
        var unlock = new GameObject(World, "Unlock", go.Transform);
        new GameObject(World, "Lock", go.Transform);
        new GameObject(World, "UnlockZone", go.Transform);
        StationLooks.BuildWorking(unlock, id, StationLooks.FootprintOf(id));
        var station = go.AddComponent<T>();
        station.EquipmentID = id;
        station.IsUnlock = true;
        station.InitLockAndUnlockObj();
        // Runs before Init so that settings such as a table's row count are already in place when
        // Init restores and shows saved food.
        before?.Invoke(station);
        station.Init();
        return station;
    }

    public T Body<T>(ActorKind kind, int capacity = 12) where T : InteractiveManBase
    {
        string name = "body_" + kind;
        // The template is registered once per kind and reused after that. T must be a component
        // that ActorBodies builds for the kind, or the lookup below finds nothing and the call
        // fails.
        if (!World.Templates.Has(name)) World.Templates.Register(name, w => ActorBodies.Build(w, name, kind));
        var body = World.Templates.Instantiate(name)!.GetComponent<T>()!;
        body.SetHandInventoryMaxCount(capacity);
        return body;
    }

    /// <summary>
    /// The portion comes from the pool, so a caller that does not pass it on to a table or a hand
    /// should recycle it.
    /// </summary>
    public FoodMonoBase Food(FoodID id)
    {
        var data = GameEntry.Data.GetFoodData(id)!;
        var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
        food.InitFood(data);
        return food;
    }

    /// <summary>Puts the foods straight into the hand, as a finished pick-up leaves them.</summary>
    public List<FoodMonoBase> Carry(FoodHandInventoryBase? hand, FoodID id, int count)
    {
        // The hand must be a FoodHandInventoryModify; another type fails at this cast.
        var modify = (FoodHandInventoryModify)hand!;
        var list = new List<FoodMonoBase>();
        for (int i = 0; i < count; i++)
        {
            var food = Food(id);
            Assert.True(modify.AddFood(food, true), "the test hand is too small");
            list.Add(food);
        }
        return list;
    }

    /// <summary>
    /// Part frames round up: 0.125 seconds is 7.5 frames and runs 8.
    /// </summary>
    public void Seconds(float s) => Game.Step((int)MathF.Ceiling(s * 60f));

    public void AssertPoolsSound() => PoolCheck.AssertSound(World, GameEntry.Pool);

    public void Dispose() => Game.Dispose();
}
