using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>Where the player appears: one spawn point per room id (same order), and the big-world start.</summary>
public sealed class PlayerPoint : Component
{
    internal const string NoSpawnWarning = "无法为玩家找到出生点 请检查配置的ID 与 出生点 是否正确 返回默认值0";

    public List<RoomID> _roomIds = new();
    public List<Transform> _spawnPoints = new();
    public Transform? _bigWorldPos;

    public IReadOnlyList<RoomID> RoomIds => _roomIds;

    public IReadOnlyList<Transform> SpawnPoints => _spawnPoints;

    public Transform? BigWorldPos => _bigWorldPos;

    /// <summary>
    /// The index of the last listed room that is unlocked (the list runs from the first room bought to later ones);
    /// 0 with a warning when none is. The caller says what unlocked means (the rooms' saved state).
    /// </summary>
    public int GetRoomIndex(Func<RoomID, bool> isUnlocked)
    {
        for (int i = _roomIds.Count - 1; i >= 0; i--)
            if (isUnlocked(_roomIds[i])) return i;
        Log.Warning(NoSpawnWarning);
        return 0;
    }

    /// <summary>The pose of the spawn point of <see cref="GetRoomIndex"/>.</summary>
    public (Vector3 Position, Quaternion Rotation) GetPlayerPoseInMainWorld(Func<RoomID, bool> isUnlocked)
    {
        int i = GetRoomIndex(isUnlocked);
        if (i >= _spawnPoints.Count) return (Vector3.Zero, Quaternion.Identity);
        var t = _spawnPoints[i];
        return (t.Position, t.Rotation);
    }

    public (Vector3 Position, Quaternion Rotation) GetPlayerPoseInBigWorld() =>
        _bigWorldPos == null ? (Vector3.Zero, Quaternion.Identity) : (_bigWorldPos.Position, _bigWorldPos.Rotation);
}
