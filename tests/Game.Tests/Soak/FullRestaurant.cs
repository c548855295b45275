using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// The real game at its fullest: every room and station bought as their unlocks buy them, every worker of the staff
/// table hired through the roster's own hire, the tutorials done, and guests left to come by themselves.
/// </summary>
internal sealed class FullRestaurant : IDisposable
{
    /// <param name="beforeBoot">Where a window attaches (see <see cref="RestaurantGame"/>); none for the headless soak.</param>
    public FullRestaurant(int seed, Action<StreetGrill.Engine.Scene.World>? beforeBoot = null)
    {
        Game = new RestaurantGame(beforeBoot: beforeBoot, seed: seed);
        Game.RunToPlay();
        GameEntry.Guide.ClearAllGuideForTest();
        Game.Step(2);
        BuyEverything();
        HireEveryone();
        // The hired trees start a second after their hire.
        Game.Step(90);
    }

    public RestaurantGame Game { get; }

    /// <summary>The workers hired here, in the staff table's order.</summary>
    public List<WorkerCenter> Workers { get; } = new();

    /// <summary>Rooms first (a station shows only in a bought room), then every station still locked.</summary>
    private void BuyEverything()
    {
        var rooms = GameEntry.Data.GetAllRooms();
        for (int i = 0; i < rooms.Length; i++)
            if (!rooms[i].IsUnlock) rooms[i].DoUnlock();
        Game.Step(2);
        var stations = GameEntry.Data.GetAllEquipments();
        for (int i = 0; i < stations.Length; i++)
            if (!stations[i].IsUnlock) stations[i].DoUnlock();
        Game.Step(2);
        for (int i = 0; i < rooms.Length; i++)
            if (!rooms[i].IsUnlock) throw new InvalidOperationException("room " + rooms[i].RoomID + " stayed locked");
        for (int i = 0; i < stations.Length; i++)
            if (!stations[i].IsUnlock) throw new InvalidOperationException("station " + stations[i].GameObject.Name + " stayed locked");
    }

    private void HireEveryone()
    {
        var table = GameEntry.Data.StaffDatas;
        for (int i = 0; i < table.Count; i++)
        {
            var worker = GameEntry.Staff.Hire(table[i]);
            if (worker == null) throw new InvalidOperationException("hiring " + table[i].ID + " made no worker");
            Workers.Add(worker.GetComponent<WorkerCenter>()!);
            Game.Step(1);
        }
    }

    public void Dispose() => Game.Dispose();
}
