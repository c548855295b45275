using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Restaurant.Anchors;

namespace StreetGrill.Game.AI;

/// <summary>
/// Spawns guest groups at free tables and desks (<c>GameEntry.Guest</c>). For now it holds the spawn periods and
/// the developer switch; guest kinds, groups and the spawn loop come with the guests.
/// </summary>
public sealed class GuestManager : SceneBehaviour_Ex, ISingleton
{
    /// <summary>Seconds between spawns of the four spawn timers.</summary>
    public readonly float[] SpawnPeriods = new float[4];

    public readonly float[] SpawnTimers = new float[4];

#pragma warning disable IDE1006
    /// <summary>Whether guests and orders may be spawned; the developer panel flips it.</summary>
    public bool isCanGenerateGuestAndOrder = true;
#pragma warning restore IDE1006

    /// <summary>Whether the opening groups and the spawn loop were started.</summary>
    public bool IsSpawning { get; private set; }

    /// <summary>Set by the developer panel: no guests at the start.</summary>
    public static bool isCloseGenerateOrderOnStart;

    /// <summary>How many groups the start asked for: 6 once the first tutorial is done, else 3.</summary>
    public int OpeningGroups { get; private set; }

    /// <summary>The guest anchor of the scene (null: none placed).</summary>
    public GuestPoint? GuestPoint { get; private set; }

    /// <summary>Starts guests arriving; the groups themselves and the 1-s spawn loop come with the guests.</summary>
    public void StartSpawnGuest()
    {
        if (isCloseGenerateOrderOnStart) return;
        OpeningGroups = GameEntry.Guide.IsGuideClear("Guide01") ? 6 : 3;
        IsSpawning = true;
    }

    public void OnSingletonInit()
    {
        GuestPoint = GameEntry.Point?.GuestPoint;
        if (GuestPoint == null) Log.Warning("请设置外带客人的巡逻点");
        SpawnPeriods[0] = 2f;
        SpawnPeriods[1] = 6f;
        SpawnPeriods[2] = 10f;
        SpawnPeriods[3] = 12f;
        Array.Clear(SpawnTimers);
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.Test_GenerateGuest, EventID.Test_ChangeGuestGenarate };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.Test_ChangeGuestGenarate) isCanGenerateGuestAndOrder = !isCanGenerateGuestAndOrder;
        // Test_GenerateGuest needs the guest kinds and tables, which come later.
    }
}
