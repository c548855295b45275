using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Staff;

/// <summary>
/// A hired worker's memory between tree nodes: its room, the station it reserved, the zone it enters next, its
/// claimed orders and the stand point it holds while idle. Subclasses gather the stations their kind serves.
/// </summary>
public class WorkerCenter : SceneBehaviour_Ex, IWorkerCenter, IStationHolder
{
    /// <summary>The room the worker belongs to (template data).</summary>
    public RoomID _targetRoom = RoomID.None;

    public bool IsWorking { get; set; }

    public RoomBase? TargetRoom;

    public StaffData? StaffData;

    public GuestOrder? TargetCheckGuestOrder;

    public List<GuestOrder> AcceptGuestOrders = new();

    public List<GuestOrder> CanCompleteGuestOrders = new();

    public WorkerPoints? WorkerPoints;

    public Transform? CurrentStandPoint { get; set; }

    private EquipmentBase? _targetEquipment;
    private InteractiveItemBase? _currentInteractive;

    /// <summary>The station reserved or headed for; null when none.</summary>
    public virtual EquipmentBase? TargetEquipment
    {
        get => _targetEquipment;
        set => _targetEquipment = value;
    }

    /// <summary>The zone the worker enters next.</summary>
    public virtual InteractiveItemBase? CurrentInteractive
    {
        get => _currentInteractive;
        set => _currentInteractive = value;
    }

    /// <summary>The pool of idle points this worker shares with its room or kind; empty when it has none.</summary>
    public virtual List<Transform> StandPoints => TargetRoom?.StandPoints ?? NoPoints;

    /// <summary>Shared by every centre without a pool; nothing is ever added to it.</summary>
    protected static readonly List<Transform> NoPoints = new();

    /// <summary>Called once when the worker is created.</summary>
    public virtual void InitData()
    {
        WorkerPoints = WorkerPoints.Instance;
        TargetRoom = GameEntry.Data.GetRoom(_targetRoom);
        SetInitPos();
    }

    /// <summary>Puts the worker on its room's next initial point; the pool is left alone.</summary>
    public virtual void SetInitPos() => PlaceAt(TargetRoom);

    protected void PlaceAt(RoomBase? room)
    {
        if (room?.GetInitPos() is not { } point) return;
        Transform.Position = point.Position;
        Transform.Rotation = point.Rotation;
        Transform.LocalScale = point.LocalScale;
    }

    /// <summary>The target room's stations of one kind that are of the asked class; empty without a room.</summary>
    protected List<T> RoomStations<T>(EquipmentID id) where T : EquipmentBase
    {
        var list = new List<T>();
        if (TargetRoom == null) return list;
        var found = TargetRoom.GetEquipments<T>(id);
        for (int i = 0; i < found.Count; i++)
            if (found[i] is { } station) list.Add(station);
        return list;
    }

    /// <summary>Every station of one kind in the scene that is of the asked class.</summary>
    protected static List<T> SceneStations<T>(EquipmentID id) where T : class => GameEntry.Data.GetEquipments<T>(id);

    /// <summary>The first station of one kind in the scene, or null.</summary>
    protected static EquipmentBase? FirstOf(EquipmentID id)
    {
        var all = GameEntry.Data.GetEquipments(id);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>This centre as the lookup interface, or null when its class does not offer it.</summary>
    public T? GetInterface<T>() where T : class => this as T;

    public bool IsWorkingAt(EquipmentBase station) => IsWorking && ReferenceEquals(_targetEquipment, station);
}
