/*
 * Boots a whole game for the player tests and gives them short ways to reach the cook, the rider,
 * foods, boxes and orders. The constructor prepares the world, and the helpers then work through
 * the global GameEntry services that the game itself uses. Time moves only when a test steps it,
 * either through Game or through Seconds. Dispose shuts the booted game down, so a test should
 * hold the scene in a using declaration.
 */
using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Supply;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Interaction.Player;

/// <summary>A booted game with the cook and the rider placed, the camera rig, and the carried objects' templates.</summary>
internal sealed class PlayerScene : IDisposable
{
    public PlayerScene()
    {
        // The fixture comes first because it owns the World used below. Templates and camera rig
        // are in place before the first frames run, and the camera is marked ready only after
        // those frames.
        Game = new LaunchFixture();
        InteractionTemplates.Register(World);
        CameraRig.Create(World);
        Game.Step(2);
        CameraMoveControl.IsReady = true;
    }

    public LaunchFixture Game { get; }

    public World World => Game.World;

    public InteractivePlayer Player => GameEntry.SceneLoader.Player!.GetComponent<InteractivePlayer>()!;

    public PlayerController Walker => GameEntry.SceneLoader.Player!.GetComponent<PlayerController>()!;

    public PlayerDelivery Rider => GameEntry.SceneLoader.Rider!.GetComponent<PlayerDelivery>()!;

    public static PlayerData Record => GameEntry.Data.GetPlayerData(PlayerID.玩家01)!;

    /// <summary>
    /// Takes the food from the pool and fills it with the dish's data. The caller owns it until a
    /// hand accepts it, and must recycle it if nothing else does.
    /// </summary>
    public FoodMonoBase Food(FoodID id)
    {
        var data = GameEntry.Data.GetFoodData(id)!;
        var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
        food.InitFood(data);
        return food;
    }

    public SupplyMono Box(SupplyType type) => GameEntry.Pool.CreateObj<SupplyMono>(SupplyMono.PoolNameOf(type))!;

    /// <summary>An open order for one portion of a dish, filed at the end of the frame.</summary>
    public GuestOrder Order(FoodID id)
    {
        var order = new GuestOrder(new GameObject(World, "guest"), new OrderData(id, 1));
        GameEntry.Order.RegisterGuestOrder(order);
        return order;
    }

    /// <summary>
    /// Counts orders, not tables: one table with two sausage orders gives 2. A dish without a table
    /// gives 0.
    /// </summary>
    public static int Queued(List<OrderTable> tables, FoodID id)
    {
        int n = 0;
        for (int i = 0; i < tables.Count; i++)
            if (tables[i].ID == id) n += tables[i].Orders.Count;
        return n;
    }

    /// <summary>How many times the sound has started since boot.</summary>
    public int Played(string clip)
    {
        // The cast throws if the world runs on any other audio backend, since only the headless
        // one is read here for its list of started sounds.
        var backend = (HeadlessAudioBackend)AudioSystem.Of(World).Backend;
        int n = 0;
        for (int i = 0; i < backend.Started.Count; i++)
            if (backend.Started[i].Clip == clip) n++;
        return n;
    }

    /// <summary>
    /// Rounds up to whole frames at 60 per second, so any positive time runs at least one: 0.5 s is
    /// 30 frames and 0.01 s is 1.
    /// </summary>
    public void Seconds(float s) => Game.Step((int)MathF.Ceiling(s * 60f));

    public void Dispose() => Game.Dispose();
}
