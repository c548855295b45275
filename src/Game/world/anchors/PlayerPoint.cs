using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Anchors;

/// <summary>Where the player appears: one spawn point per room id (same order), and the big-world start.</summary>
public sealed class PlayerPoint : Component
{
    public List<RoomID> _roomIds = new();
    public List<Transform> _spawnPoints = new();
    public Transform? _bigWorldPos;

    public IReadOnlyList<RoomID> RoomIds => _roomIds;

    public IReadOnlyList<Transform> SpawnPoints => _spawnPoints;

    public Transform? BigWorldPos => _bigWorldPos;
}
