using System.Numerics;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Zones;

/// <summary>
/// A booted game with scripted keys, zones built in code at the origin (trigger 2 m wide) and two kinds of
/// actor with a trigger body: the player and a worker. Frames are 1/60 s; <see cref="Frame"/> counts them.
/// </summary>
internal sealed class ZoneFixture : IDisposable
{
    public static readonly Vector3 Inside = new(0f, 0.5f, 0f);
    public static readonly Vector3 Outside = new(10f, 0.5f, 0f);

    public ZoneFixture()
    {
        Launch = new LaunchFixture();
        InteractionTemplates.Register(World);
        // Two frames place the cook in the scene; the zones' frames are counted from here.
        Launch.Step(2);
        Player();
        ZoneClock.Origin = World.Time.FrameCount;
    }

    public LaunchFixture Launch { get; }

    public World World => Launch.World;

    /// <summary>Frames stepped since the fixture was ready.</summary>
    public int Frame => ZoneClock.Now(World);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    /// <summary>Steps until the condition holds (at most <paramref name="limit"/> frames); the frame it held on.</summary>
    public int StepUntil(Func<bool> condition, int limit = 2000)
    {
        for (int i = 0; i < limit; i++)
        {
            Step();
            if (condition()) return Frame;
        }
        throw new Xunit.Sdk.XunitException($"condition not met within {limit} frames");
    }

    /// <summary>A zone of type <typeparamref name="T"/> with its trigger, a ring and (optionally) equipment.</summary>
    public T Zone<T>(Action<T>? setup = null, bool withEquipment = false, Vector3? at = null) where T : InteractiveItemBase, new()
    {
        var go = new GameObject(World, typeof(T).Name);
        go.SetActive(false);
        go.Transform.Position = at ?? Vector3.Zero;
        var trigger = new GameObject(World, "ZoneTrigger", go.Transform);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        trigger.AddComponent<ZoneTriggerController>();
        var ring = new GameObject(World, "TopUI", go.Transform);
        ring.AddComponent<TopUIController>();
        if (withEquipment) new GameObject(World, "Grill", go.Transform).AddComponent<EquipmentBase>();
        var zone = go.AddComponent<T>();
        setup?.Invoke(zone);
        go.SetActive(true);
        return zone;
    }

    /// <summary>The scene's cook, moved to <paramref name="at"/> (outside any zone by default).</summary>
    public InteractivePlayer Player(Vector3? at = null)
    {
        var player = GameEntry.SceneLoader.Player!.GetComponent<InteractivePlayer>()!;
        player.Transform.Position = at ?? Outside;
        return player;
    }

    /// <summary>Puts a raw skewer in the cook's hands.</summary>
    public void GiveFood(InteractivePlayer player)
    {
        var data = GameEntry.Data.GetFoodData(FoodID.羊肉串)!;
        var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
        food.InitFood(data);
        player.HandUpToGetRawFood(food, null);
    }

    public TestWorker Worker(Vector3? at = null) => Actor<TestWorker>("Worker", at ?? Outside);

    /// <summary>Holds a walking key down (the player steers) or lets go.</summary>
    public void Steer(bool on) => Launch.Input.SetKey(Engine.Input.Key.D, on);

    /// <summary>No zone holds the player's input, and with no other holder the input is on.</summary>
    public void AssertInputFree()
    {
        var input = GameEntry.Input;
        foreach (var h in input.Holders) Assert.False(h is InteractiveItemBase, "a zone still holds the input: " + InputManager.HolderName(h));
        if (input.Holders.Count == 0) Assert.True(input.IsEnableInput);
    }

    public void Dispose() => Launch.Dispose();

    private T Actor<T>(string name, Vector3 at) where T : InteractiveManBase, new()
    {
        var go = new GameObject(World, name);
        go.Transform.Position = at;
        go.AddComponent<Rigidbody>();
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        return go.AddComponent<T>();
    }
}

internal sealed class TestWorker : InteractiveManBase
{
    public override bool IsHandNotEmpty => false;

    public override int GetMax => 4;

    public override void SetHandInventoryMaxCount(int maxCount) { }
}

/// <summary>The frame count since the current fixture was ready (tests run one at a time).</summary>
internal static class ZoneClock
{
    public static int Origin;

    public static int Now(World world) => world.Time.FrameCount - Origin;
}
