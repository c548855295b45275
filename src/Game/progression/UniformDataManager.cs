using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Progression;

/// <summary>Sets up every room, then every piece of equipment, from saved data, and refreshes them (<c>GameEntry.Uniform</c>).</summary>
public sealed class UniformDataManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>Whether the scene's rooms and equipment have been set up since the last scan.</summary>
    public bool IsInitialised { get; private set; }

    public void OnSingletonInit() { }

    /// <summary>
    /// For every room, then every piece of equipment, in the data manager's order: its children, its saved state,
    /// its pay zone. The money piles are then built from their saved totals.
    /// </summary>
    public void InitUniformData()
    {
        var data = GameEntry.Data;
        var rooms = data.GetAllRooms();
        for (int i = 0; i < rooms.Length; i++) InitOne(rooms[i]);
        var equipments = data.GetAllEquipments();
        for (int i = 0; i < equipments.Length; i++) InitOne(equipments[i]);
        var piles = data.GetMoneySpawners();
        for (int i = 0; i < piles.Count; i++) piles[i].EnsureBuilt();
        IsInitialised = true;
    }

    /// <summary>Refreshes every room, then every piece of equipment; sets them up first when that has not happened.</summary>
    public void RefreshData()
    {
        if (!IsInitialised) InitUniformData();
        var data = GameEntry.Data;
        var rooms = data.GetAllRooms();
        for (int i = 0; i < rooms.Length; i++) rooms[i]?.Refresh();
        var equipments = data.GetAllEquipments();
        for (int i = 0; i < equipments.Length; i++) equipments[i]?.Refresh();
    }

    private static void InitOne(UniformData? u)
    {
        if (u == null || u.IsDestroyed) return;
        u.InitLockAndUnlockObj();
        u.InitByDataManager();
        u.InitUnlockComponent();
    }
}
