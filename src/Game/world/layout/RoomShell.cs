using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;

namespace StreetGrill.Game.Restaurant.Layout;

/// <summary>
/// A room's shell: its floor, walls, decoration and nav floor under the child "Unlock", the locked look (dark
/// plot with a dashed outline and a blocking box) under "Lock", the pay-zone spot "UnlockZone" and the level sign
/// spot "LevelLock". <see cref="SetUnlocked"/> swaps the looks; the room's stations go under "Unlock" later.
/// </summary>
public sealed class RoomShell : Component
{
    private readonly List<Transform> _standPoints = new();
    private readonly List<EquipmentSlot> _slots = new();

    public RoomID RoomID { get; internal set; } = RoomID.None;

    public string Kind { get; internal set; } = "";

    public bool Outdoor { get; internal set; }

    /// <summary>The persistent identifier of the room object.</summary>
    public string Guid { get; internal set; } = "";

    /// <summary>The room (or "Street") through whose door it is entered first.</summary>
    public string Via { get; internal set; } = "";

    /// <summary>Ground rectangle: minimum corner (x, z) and size (width along X, depth along Z).</summary>
    public Vector2 Min { get; internal set; }

    public Vector2 Size { get; internal set; }

    public Vector3 Center => new(Min.X + Size.X * 0.5f, 0f, Min.Y + Size.Y * 0.5f);

    /// <summary>Whether the unlocked look is shown.</summary>
    public bool IsUnlock { get; private set; }

    /// <summary>The scene's default unlock state, from the description.</summary>
    public bool DefaultUnlock { get; internal set; }

    public GameObject? UnlockObject { get; internal set; }

    public GameObject? LockObject { get; internal set; }

    public GameObject? UnlockZoneObject { get; internal set; }

    public GameObject? LevelLockObject { get; internal set; }

    /// <summary>Where staff of the room are placed, in order.</summary>
    public IReadOnlyList<Transform> StandPoints => _standPoints;

    /// <summary>Intended stations of the room, in the description's order.</summary>
    public IReadOnlyList<EquipmentSlot> EquipmentSlots => _slots;

    /// <summary>Raised after the look changed; the layout refreshes its doors from it.</summary>
    public event Action<RoomShell>? UnlockChanged;

    /// <summary>Shows the unlocked look (floor, walls, nav floor) or the locked plot; the pay zone only while locked.</summary>
    public void SetUnlocked(bool unlocked)
    {
        bool changed = unlocked != IsUnlock;
        Apply(unlocked);
        if (changed) UnlockChanged?.Invoke(this);
    }

    /// <summary>Whether a ground point lies in the room's rectangle.</summary>
    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Min.X + Size.X && p.Z >= Min.Y && p.Z <= Min.Y + Size.Y;

    internal void AddStandPoint(Transform t) => _standPoints.Add(t);

    internal void AddSlot(EquipmentSlot slot) => _slots.Add(slot);

    // The builder sets the first state without announcing it.
    internal void InitUnlocked(bool unlocked) => Apply(unlocked);

    private void Apply(bool unlocked)
    {
        IsUnlock = unlocked;
        UnlockObject?.SetActive(unlocked);
        LockObject?.SetActive(!unlocked);
        UnlockZoneObject?.SetActive(!unlocked);
    }
}
