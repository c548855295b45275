using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Order;
using StreetGrill.Game.Core.Persistence;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Actors;

namespace StreetGrill.Game.AI;

/// <summary>
/// The hired staff (<c>GameEntry.Staff</c>): the saved roster under "StaffData", one worker object per roster
/// record from the first frame on and one more on every hire, and whether a given worker is at work.
/// </summary>
public sealed class StaffManager : SceneBehaviour_Ex, ISingleton
{
    private const string RosterKey = "StaffData";

    /// <summary>Hiring a worker whose ID contains this removes the seafood tip.</summary>
    private const string PrepCookMark = "配菜员";

    /// <summary>Seconds between a hire and its worker's tree starting.</summary>
    public const float HireTreeDelay = 1f;

    private List<StaffData> _roster = new();
    private bool _rosterCreated;

    /// <summary>The saved roster, in hiring order.</summary>
    public List<StaffData> StaffDatas => _roster;

    /// <summary>The saved roster, read-only.</summary>
    public IReadOnlyList<StaffData> Roster => _roster;

    /// <summary>Every worker created in this run, roster and developer ones alike; nothing is removed.</summary>
    public List<WorkerCenter> Workers { get; } = new();

    public void OnSingletonInit()
    {
        var table = GameEntry.Data?.StaffDatas ?? new List<StaffData>();
        StaffTemplates.Register(World, table);
        var saved = GameEntry.UserData.GetObject(RosterKey, new Serialization<StaffData>()).ToList() ?? new List<StaffData>();
        _roster = new List<StaffData>(saved.Count);
        // The save is outside input: a record naming no worker of the table is dropped; the rest still loads.
        for (int i = 0; i < saved.Count; i++)
        {
            var data = saved[i];
            if (data == null || FindTableRecord(table, data.ID) == null)
            {
                Log.Warning("The saved roster names the unknown worker <color=red>" + (data?.ID ?? "null") + "</color>; it is skipped.");
                continue;
            }
            _roster.Add(data);
        }
    }

    // The rooms hand out their initial points once they are set up, which the scene start does in the first frame.
    protected override void Start()
    {
        if (GameEntry.Order is { IsDestroyed: false } book && !ReferenceEquals(_book, book))
        {
            _book = book;
            book.OrderCompleted += OnOrderCompleted;
            book.IsBeingCooked = IsBeingCooked;
        }
        if (_rosterCreated) return;
        _rosterCreated = true;
        for (int i = 0; i < _roster.Count; i++) CreateStaff(_roster[i], 0f);
    }

    private OrderManager? _book;

    // Bound once: the order book calls it on every completion, so it must not be a new delegate each time.
    private void OnOrderCompleted(GuestOrder order) => FinishedClaims.Forget(Workers, order);

    private bool IsBeingCooked(GuestOrder order) => FinishedClaims.IsBeingCooked(Workers, order);

    protected override void OnDestroy()
    {
        if (_book != null)
        {
            _book.OrderCompleted -= OnOrderCompleted;
            _book.IsBeingCooked = null;
        }
        _book = null;
        base.OnDestroy();
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.Test_GenerateWorker };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id != EventID.Test_GenerateWorker || param == null || param.Length == 0 || param[0] is not StaffID staff) return;
        if (GameEntry.Data.GetStaffData(staff) is { } data) CreateStaff(data, 0f);
    }

    /// <summary>Appends a hired worker to the saved roster, saves at once and announces it.</summary>
    public void AddStaffData(StaffData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _roster.Add(data);
        SaveData();
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        GameEntry.Event.Send(EventID.RefreshTaskUI);
    }

    public void SaveData() => GameEntry.UserData.SetObject(RosterKey, new Serialization<StaffData>(_roster));

    /// <summary>
    /// Hires a worker of the table: marks the hire done where it was offered (so the offer closes), raises its
    /// level, saves it on the roster and creates it. A worker already on the roster is not hired again; then null.
    /// </summary>
    public GameObject? Hire(StaffData data, Action? markHired = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (GetStaffData(data.ID) != null)
        {
            Log.Warning("<color=red>" + data.ID + "</color> is already hired.");
            markHired?.Invoke();
            return null;
        }
        markHired?.Invoke();
        data.LevelUp();
        AddStaffData(data);
        return Arrive(data);
    }

    /// <summary>
    /// Brings a worker already saved on the roster into the restaurant: created from its template, its tree a
    /// second later, and the camera shown where it stands.
    /// </summary>
    public GameObject? Arrive(StaffData data)
    {
        var worker = CreateStaff(data, HireTreeDelay);
        if (worker != null) GameEntry.Event.Send(EventID.MoveCamera, new CameraFocusEvent(worker, CameraFocusPriority.Staff));
        return worker;
    }

    /// <summary>
    /// Creates the worker of a record from its template (only a template of the staff table) at its room's next
    /// initial point; its tree starts after <paramref name="delay"/> seconds. Null, with the name logged, when the
    /// record names no known template.
    /// </summary>
    public GameObject? CreateStaff(StaffData data, float delay)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.ID != null && data.ID.Contains(PrepCookMark, StringComparison.Ordinal))
            GameEntry.Event.Send(EventID.RecycleEventTips, RoomEventType.Seafood);
        string? name = data.PrefabName;
        var table = GameEntry.Data?.StaffDatas ?? new List<StaffData>();
        if (!StaffTemplates.IsTableTemplate(table, name) || !World.Templates.Has(name!))
        {
            Log.Warning("The worker " + data.ID + " names the unknown template <color=red>" + (name ?? "null") + "</color>; it is not created.");
            return null;
        }
        var worker = World.Templates.Instantiate(name!, Transform);
        if (worker?.GetComponent<WorkerCenter>() is not { } center)
        {
            Log.Error("The template <color=red>" + name + "</color> has no worker centre.");
            GameObject.Destroy(worker);
            return null;
        }
        Workers.Add(center);
        center.StaffData = data;
        center.InitData();
        worker.GetComponent<InteractiveManBase>()?.SetStaffData(data);
        if (worker.GetComponent<BehaviourTreeRunner>() is { } runner)
        {
            runner.context ??= runner.CreateBehaviourTreeContext();
            if (runner.tree != null) Delay(delay, runner.RunTree);
        }
        return worker;
    }

    /// <summary>Whether the worker is hired and its object active; the first match answers.</summary>
    public bool HasStaff(StaffID id)
    {
        string name = IdName<StaffID>.Of(id);
        for (int i = 0; i < Workers.Count; i++)
        {
            var w = Workers[i];
            if (w == null || w.IsDestroyed || w.StaffData == null) continue;
            if (string.Equals(w.StaffData.ID, name, StringComparison.Ordinal)) return w.GameObject.ActiveInHierarchy;
        }
        return false;
    }

    /// <summary>The roster record with that ID (the last one when several match), or null.</summary>
    public StaffData? GetStaffData(string? id)
    {
        for (int i = _roster.Count - 1; i >= 0; i--)
            if (string.Equals(_roster[i].ID, id, StringComparison.Ordinal)) return _roster[i];
        return null;
    }

    private static StaffData? FindTableRecord(IReadOnlyList<StaffData> table, string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        for (int i = 0; i < table.Count; i++)
            if (table[i] != null && string.Equals(table[i].ID, id, StringComparison.Ordinal)) return table[i];
        return null;
    }
}
