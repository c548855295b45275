using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.Progression;

/// <summary>Sets up every room, then every piece of equipment, from saved data, and refreshes them (<c>GameEntry.Uniform</c>).</summary>
public sealed class UniformDataManager : SceneBehaviour_Ex, ISingleton
{
    private readonly HashSet<UniformData> _initialised = new();

    public void OnSingletonInit() { }

    /// <summary>
    /// For every room, then every piece of equipment, in the data manager's order: its children, its saved state,
    /// its pay zone. The money piles are then built from their saved totals.
    /// </summary>
    public void InitUniformData() => Init(onlyNew: false);

    /// <summary>Whether this room or station has been set up from the save.</summary>
    public bool IsInitialised(UniformData u) => _initialised.Contains(u);

    /// <summary>
    /// Refreshes every room, then every piece of equipment. Those not set up yet (the first refresh at scene start,
    /// or objects found by a later scan) are set up first.
    /// </summary>
    public void RefreshData()
    {
        Init(onlyNew: true);
        var data = GameEntry.Data;
        var rooms = data.GetAllRooms();
        for (int i = 0; i < rooms.Length; i++) rooms[i]?.Refresh();
        var equipments = data.GetAllEquipments();
        for (int i = 0; i < equipments.Length; i++) equipments[i]?.Refresh();
    }

    private void Init(bool onlyNew)
    {
        var data = GameEntry.Data;
        var rooms = data.GetAllRooms();
        for (int i = 0; i < rooms.Length; i++) InitOne(rooms[i], onlyNew);
        var equipments = data.GetAllEquipments();
        for (int i = 0; i < equipments.Length; i++) InitOne(equipments[i], onlyNew);
        var piles = data.GetMoneySpawners();
        for (int i = 0; i < piles.Count; i++) piles[i].EnsureBuilt();
    }

    private void InitOne(UniformData? u, bool onlyNew)
    {
        if (u == null || u.IsDestroyed) return;
        if (!_initialised.Add(u) && onlyNew) return;
        u.InitLockAndUnlockObj();
        u.InitByDataManager();
        u.InitUnlockComponent();
    }
}
