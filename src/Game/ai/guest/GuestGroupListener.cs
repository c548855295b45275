using System.Numerics;
using StreetGrill.Engine.Animation;
using StreetGrill.Engine.Navigation;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Emoji;
using StreetGrill.Game.AI.Staff;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Guest;

/// <summary>
/// One member of a guest group, on the member object beside its body: its record, its path in and out, its chair, its
/// side trip and the flags the group's tree waits on. The group's state reads through to the centre, the member's
/// parent while it is out of its pool.
/// </summary>
public sealed partial class GuestGroupListener : PoolObj, IGuestGroupListener
{
    private static readonly int WalkSpeedID = Animator.StringToHash("WalkSpeed");

    private float _speed = 2.5f;
    private float _walkSpeed = 2f;
    private InteractiveGuest? _interactiveGuest;
    private GuestGroupCenter? _center;
    private EmojiGroup? _emojiGroup;
    private EmojiController? _emojiController;
    private GuestRunner? _runner;
    private NavAgent? _agent;
    private readonly List<GuestTargetOnTable> _tripList = new(2);

    public NpcData? NpcData;

    /// <summary>The member index within its group.</summary>
    public int GuestID;

    /// <summary>The approach path: two points along the street.</summary>
    public List<Vector3> PatrolPoints = new(2);

    /// <summary>The side trip chosen for this visit.</summary>
    public GuestTargetOnTable GuestTargetOnTable;

    /// <summary>The side trips this member may still take this visit; null for a member without any.</summary>
    public List<GuestTargetOnTable>? TargetOnTables;

    /// <summary>The member's chair at its group's table.</summary>
    public DiningTablePose PosInDiningTable;

    /// <summary>Where members appear and where they leave.</summary>
    public Vector3 LeavePoint { get; set; }

    public bool IsSit { get; set; }

    public bool IsOrderComplete { get; set; }

    /// <summary>The walking speed before the guest move-speed multiplier.</summary>
    public float Speed { get => _speed; set => _speed = value; }

    public string NpcId => NpcData?.ID ?? "";

    public GuestGroupCenter? Center => _center;

    public InteractiveGuest? InteractiveGuest => _interactiveGuest;

    public EmojiGroup? EmojiGroup => _emojiGroup;

    public GuestRunner? Runner => _runner;

    public GuestTarget Target => _center?.Target ?? GuestTarget.None;

    public EquipmentBase? TargetEquipment => _center?.TargetEquipment;

    public bool IsAllOrderComplete => _center != null && _center.IsAllOrderComplete;

    protected override void Awake()
    {
        base.Awake();
        _interactiveGuest = GetComponent<InteractiveGuest>();
        _runner = GetComponent<GuestRunner>();
        _agent = GetComponent<NavAgent>();
        _emojiGroup = GameObject.GetComponentInChildren<EmojiGroup>(includeInactive: true);
        _emojiController = _emojiGroup?.GetComponent<EmojiController>();
        GameObject.GetComponentInChildren<Animator>(includeInactive: true)?.SetFloat(WalkSpeedID, _walkSpeed);
    }

    protected override List<EventID> RegisterEvent() => new() { EventID.RefreshBuff };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.RefreshBuff) ApplySpeed();
    }

    /// <summary>Starts a visit: the member of <paramref name="center"/> at <paramref name="index"/>, with side trips or without.</summary>
    public void Init(GuestGroupCenter center, int index, NpcData npcData, bool getsTrips)
    {
        ArgumentNullException.ThrowIfNull(center);
        ArgumentNullException.ThrowIfNull(npcData);
        _center = center;
        NpcData = npcData;
        GuestID = index;
        _tripList.Clear();
        if (getsTrips)
        {
            var trips = center.GuestType.guestTargetOnTables;
            for (int i = 0; i < trips.Count; i++) _tripList.Add(trips[i]);
            TargetOnTables = _tripList;
        }
        else
        {
            TargetOnTables = null;
        }
        ApplySpeed();
        if (_emojiController != null && _emojiGroup != null)
        {
            PointAtGroup(_emojiController.context);
            _emojiController.RunTree();
            _emojiGroup.Reset();
        }
        IsSit = false;
        IsOrderComplete = false;
    }

    /// <summary>Starts (or restarts from its root) the member's own tree.</summary>
    public void StartTree()
    {
        if (_runner == null) return;
        PointAtGroup(_runner.context);
        _runner.RunTree();
    }

    public void SetDiningTablePose(DiningTablePose pose) => PosInDiningTable = pose;

    /// <summary>Made ahead of use: parked, with its tree copied and its bubble built, so its first visit builds nothing.</summary>
    public override void OnPreload()
    {
        base.OnPreload();
        _runner?.Prepare();
        _emojiGroup?.PrepareBubble();
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        // Gone for good, the guest leaves no order behind: one a worker put back after the table closed it would wait
        // in a queue, or with the worker, for nobody.
        Nodes.GuestOrders.Withdraw(GameEntry.Order, GameObject);
        FinishedClaims.ForgetGuest(GameEntry.Staff?.Workers, GameObject);
        _interactiveGuest?.ResetGuest();
        _center?.RemoveGuest(this);
    }

    private void ApplySpeed()
    {
        if (_agent == null) return;
        var buff = GameEntry.Buff;
        float multiplier = buff == null || buff.IsDestroyed ? 1f : buff.MoveSpeedBuff;
        _agent.Speed = _speed * multiplier;
    }

    // A pooled member may join another group on its next visit; a context built on an earlier visit still names the
    // group it found then.
    private void PointAtGroup(Tree.Context? context)
    {
        if (context is GuestContext guest) guest.guestGroupCenter = _center;
    }
}
