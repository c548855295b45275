/*
 * Boots a TestGame for the interaction tests and hands out actor bodies, foods and supply boxes in
 * its world. The constructor registers the carried objects' templates before anything is created;
 * foods and boxes then come from GameEntry.Pool, bodies from the world's templates. Disposing it
 * disposes the game, so use what it hands out only inside the using scope.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Core;

namespace StreetGrill.Game.Tests.Interaction;

/// <summary>A booted game with the carried objects' templates, worker bodies and foods from the real tables.</summary>
internal sealed class InteractionFixture : IDisposable
{
    public InteractionFixture()
    {
        Game = new TestGame();
        InteractionTemplates.Register(World);
    }

    public TestGame Game { get; }

    public World World => Game.World;

    public T Body<T>(ActorKind kind) where T : InteractiveManBase
    {
        string name = "body_" + kind;
        // A body template is registered at the first request for its kind and reused afterwards.
        if (!World.Templates.Has(name)) World.Templates.Register(name, w => ActorBodies.Build(w, name, kind));
        return World.Templates.Instantiate(name)!.GetComponent<T>()!;
    }

    /// <summary>A food of that dish from its pool, initialised raw.</summary>
    public FoodMonoBase Food(FoodID id)
    {
        var data = GameEntry.Data.GetFoodData(id)!;
        var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
        food.InitFood(data);
        return food;
    }

    /// <summary>
    /// The cast throws when the dish's prefab carries another food class than T.
    /// </summary>
    public T Food<T>(FoodID id) where T : FoodMonoBase => (T)Food(id);

    public SupplyMono Box(SupplyType type) => GameEntry.Pool.CreateObj<SupplyMono>(SupplyMono.PoolNameOf(type))!;

    /// <summary>A hired worker's record (level 1) with one-level lists.</summary>
    public static StaffData Record(int workAbility, float workSeconds = 5f, float moveSpeed = 2f) => new()
    {
        ID = "厨师01",
        WorkAbility = new List<int> { workAbility },
        WorkSpeed = new List<float> { workSeconds },
        MoveSpeed = new List<float> { moveSpeed },
    };

    public void Step(float seconds)
    {
        // Part frames round up, so 0.01 s still steps one frame and 5 s steps 300.
        int frames = (int)MathF.Ceiling(seconds * 60f);
        Game.Step(frames);
    }

    public void Dispose() => Game.Dispose();
}
