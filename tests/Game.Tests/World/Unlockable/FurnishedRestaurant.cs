using StreetGrill.Engine.Data;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core;

namespace StreetGrill.Game.Tests.Restaurant.Unlockable;

/// <summary>
/// The shipped floor plan built the way the game builds it (before the services boot), with every room and station
/// set up from the save; <see cref="Restart"/> quits and starts again over the same save folder.
/// </summary>
internal sealed class FurnishedRestaurant : IDisposable
{
    private readonly string _dataDir = TestGame.NewTempDir();

    public FurnishedRestaurant() => Start();

    public World World { get; private set; } = null!;

    public SceneLayout Layout { get; private set; } = null!;

    public T Room<T>(RoomID id) where T : RoomBase => (T)GameEntry.Data.GetRoom(id)!;

    public RoomBase Room(RoomID id) => Room<RoomBase>(id);

    public EquipmentBase Station(EquipmentID id, int index = 0)
    {
        var all = GameEntry.Data.GetEquipments(id);
        for (int i = 0; i < all.Count; i++)
            if (all[i].Index == index) return all[i];
        throw new InvalidOperationException($"no {id} {index} in the scene");
    }

    public void Restart()
    {
        GameBoot.Shutdown();
        Start();
    }

    public void Step(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    public void Dispose()
    {
        GameBoot.Shutdown();
        TestGame.DeleteDir(_dataDir);
    }

    private void Start()
    {
        World = new World(5);
        World.MakeCurrent();
        Layout = SceneBuilder.Build(World, new DataFolder(TestGame.ShippedContent));
        GameBoot.Boot(World, new GameBootOptions(_dataDir) { ContentDirectory = TestGame.ShippedContent });
        GameEntry.Uniform.RefreshData();
    }
}
