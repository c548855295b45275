using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Layout;

namespace StreetGrill.Game.Core.Launch;

/// <summary>
/// The scene's anchors (<c>GameEntry.Point</c>), found once at initialisation under "Points"; the grilling stand's
/// anchor anywhere in the scene. A scene without them leaves the properties empty.
/// </summary>
public sealed class PointManager : SceneBehaviour_Ex, ISingleton
{
    private Transform? _basePoints;

    public GuestPoint? GuestPoint { get; set; }
    public EventPoint? EventPoint { get; set; }
    public PlayerPoint? PlayerPoint { get; set; }
    public CameraPoint? CameraPoint { get; set; }
    public BBQPoint? BBQPoint { get; set; }
    public ADRewardPoint? ADRewardPoint { get; set; }

    public Transform? BasePoints => _basePoints;

    public void OnSingletonInit()
    {
        _basePoints = World.Find("Points")?.Transform;
        if (_basePoints != null)
        {
            GuestPoint = Anchor<GuestPoint>("GuestPoint");
            EventPoint = Anchor<EventPoint>("EventPoint");
            PlayerPoint = Anchor<PlayerPoint>("PlayerPoint");
            CameraPoint = Anchor<CameraPoint>("CameraPoint");
            ADRewardPoint = Anchor<ADRewardPoint>("ADRewardPoint");
        }
        var bbq = World.FindObjectsOfType<BBQPoint>(includeInactive: true);
        BBQPoint = bbq.Count > 0 ? bbq[0] : null;
    }

    private T? Anchor<T>(string name) where T : Component => _basePoints!.Find(name)?.GameObject.GetComponent<T>();

    /// <summary>
    /// The index of the spawn point to use: the last listed room that is unlocked; 0 (with a warning) when none is.
    /// </summary>
    public int GetRoomIndex()
    {
        var p = PlayerPoint;
        if (p != null) return p.GetRoomIndex(IsRoomUnlocked);
        Log.Warning(Restaurant.Anchors.PlayerPoint.NoSpawnWarning);
        return 0;
    }

    /// <summary>The player's pose in the restaurant; the origin without a player anchor.</summary>
    public (Vector3 Position, Quaternion Rotation) GetPlayerPoseInMainWorld()
    {
        var p = PlayerPoint;
        if (p == null || p.SpawnPoints.Count == 0) return (Vector3.Zero, Quaternion.Identity);
        int index = Math.Clamp(GetRoomIndex(), 0, p.SpawnPoints.Count - 1);
        var t = p.SpawnPoints[index];
        return (t.Position, t.Rotation);
    }

    /// <summary>The rider's pose on the big-world island; the restaurant pose without one.</summary>
    public (Vector3 Position, Quaternion Rotation) GetPlayerPoseInBigWorld()
    {
        var t = PlayerPoint?.BigWorldPos;
        return t == null ? GetPlayerPoseInMainWorld() : (t.Position, t.Rotation);
    }

    // The rooms' own objects answer once they exist; until then the floor plan's shells do.
    private bool IsRoomUnlocked(RoomID id)
    {
        var rooms = GameEntry.Data?.GetAllRooms();
        if (rooms != null)
        {
            for (int i = 0; i < rooms.Length; i++)
                if (rooms[i] != null && rooms[i].RoomID == id) return rooms[i].IsUnlock;
        }
        var shell = SceneLayout.Current?.GetRoom(id);
        return shell != null && shell.IsUnlock;
    }
}
