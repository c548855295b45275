using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Layout.Description;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// The built floor plan, on the root object "Restaurant": room shells by <see cref="RoomID"/>, anchors by name,
/// objects by persistent identifier, and unlocking (which also shows the door frames of newly opened rooms).
/// </summary>
public sealed class SceneLayout : Component
{
    public const string RootName = "Restaurant";

    /// <summary>The name doors and vias use for the always-open sidewalk.</summary>
    public const string Street = "Street";

    private readonly Dictionary<RoomID, RoomShell> _rooms = new();
    private readonly List<RoomShell> _roomList = new();
    private readonly Dictionary<string, Transform> _anchors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _byGuid = new(StringComparer.Ordinal);
    private readonly List<DoorLink> _doors = new();

    public SceneDescription Description { get; internal set; } = new();

    /// <summary>Every room, in the description's order.</summary>
    public IReadOnlyList<RoomShell> Rooms => _roomList;

    public IReadOnlyList<DoorLink> Doors => _doors;

    /// <summary>The scene object "Points" that holds the anchor components.</summary>
    public GameObject? Points { get; internal set; }

    /// <summary>Anchor names known to <see cref="FindAnchor"/>.</summary>
    public IEnumerable<string> AnchorNames => _anchors.Keys;

    /// <summary>The layout of the current world, if one was built.</summary>
    public static SceneLayout? Current
    {
        get
        {
            var all = World.Current?.FindObjectsOfType<SceneLayout>(true);
            return all != null && all.Count > 0 ? all[0] : null;
        }
    }

    public RoomShell? GetRoom(RoomID id) => _rooms.TryGetValue(id, out var r) ? r : null;

    public bool TryGetRoom(RoomID id, out RoomShell room) => _rooms.TryGetValue(id, out room!);

    /// <summary>An anchor object by its name (for example "PlayerPoint", "EntorPos", "Spawn_外带厨房1").</summary>
    public Transform? FindAnchor(string name) => _anchors.TryGetValue(name, out var t) ? t : null;

    /// <summary>The object that carries this persistent identifier.</summary>
    public GameObject? FindByGuid(string guid) => _byGuid.TryGetValue(guid, out var g) ? g : null;

    /// <summary>Whether a room (by RoomID name) or the street is open.</summary>
    public bool IsOpen(string roomOrStreet)
    {
        if (roomOrStreet == Street) return true;
        return Enum.TryParse<RoomID>(roomOrStreet, out var id) && _rooms.TryGetValue(id, out var r) && r.IsUnlock;
    }

    /// <summary>Shows a room unlocked or locked. Returns false for a room the plan does not hold.</summary>
    public bool SetUnlocked(RoomID id, bool unlocked)
    {
        if (!_rooms.TryGetValue(id, out var room)) return false;
        room.SetUnlocked(unlocked);
        return true;
    }

    /// <summary>Unlocks or locks every room at once (the developer's and the tests' shortcut).</summary>
    public void SetAllUnlocked(bool unlocked)
    {
        for (int i = 0; i < _roomList.Count; i++) _roomList[i].SetUnlocked(unlocked);
    }

    internal bool AddRoom(RoomShell room)
    {
        if (!_rooms.TryAdd(room.RoomID, room))
        {
            Log.Error("The plan holds room <color=red>" + room.RoomID + "</color> twice; the second one is not looked up.");
            return false;
        }
        _roomList.Add(room);
        room.UnlockChanged += OnRoomChanged;
        return true;
    }

    internal void AddDoor(DoorLink door) => _doors.Add(door);

    /// <summary>Registers a named anchor; a second anchor of the same name is a fault of the plan, logged, and the first is kept.</summary>
    internal void AddAnchor(string name, Transform t)
    {
        if (!_anchors.TryAdd(name, t))
            Log.Error("Two anchors are named <color=red>" + name + "</color>; look-ups find the first.");
    }

    internal void AddGuid(string guid, GameObject go)
    {
        if (string.IsNullOrEmpty(guid))
        {
            Log.Error("<color=red>" + go.Name + "</color> has no persistent identifier in the plan; its saved state would be shared.");
            return;
        }
        if (!_byGuid.TryAdd(guid, go))
            Log.Error("The persistent identifier <color=red>" + guid + "</color> is used by " + _byGuid[guid].Name + " and " + go.Name + "; their saved state would be shared.");
    }

    internal void RefreshDoors()
    {
        for (int i = 0; i < _doors.Count; i++) ShowDoor(_doors[i]);
    }

    private void OnRoomChanged(RoomShell room)
    {
        string name = room.RoomID.ToString();
        for (int i = 0; i < _doors.Count; i++)
            if (_doors[i].Connects(name)) ShowDoor(_doors[i]);
    }

    private void ShowDoor(DoorLink d) => d.Frame?.SetActive(IsOpen(d.RoomA) || IsOpen(d.RoomB));
}
