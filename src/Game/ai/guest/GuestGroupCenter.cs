using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Guest;

/// <summary>
/// A guest group: one pooled object with its own tree, its members as pooled children. It holds what the group shares
/// (kind, composition, its desk or table, the equipment of the side trips) and is the holder of its members while
/// they are out; each member leaves the list when it goes back to its pool, and the group's tree recycles the group
/// once the list is empty.
/// </summary>
public sealed partial class GuestGroupCenter : PoolObj, IGuestGroupCenter, IPoolHolder
{
    /// <summary>The group template and its pool.</summary>
    public const string TemplateName = "guestgroupcenter";

    /// <summary>The group's tree.</summary>
    public const string TreeName = "GuestGroup";

    /// <summary>Draws per member before an offset is taken even inside an earlier member's box.</summary>
    public const int MaxOffsetDraws = 32;

    /// <summary>How far the right-hand side of the street lies from the patrol line.</summary>
    public const float RightSideShift = 0.8f;

    private const string ResetErrorMessage = "重置错误 ";

    private string _typeID = "";
    private readonly List<GuestGroupListener> _guests = new();
    private GuestType _type = GuestType.None;
    private readonly List<Bounds> _boundsList = new();
    private Vector3 _guestsArea = new(3f, 1f, 1f);
    private Vector3 _guestBoxSize = new(0.5f, 1f, 0.5f);
    private Group? _groupData;
    private GuestPoint? _guestPoint;
    private GuestGroupCenterRunner? _runner;
    private readonly List<int> _tripMembers = new(2);

    public GuestTarget Target;

    /// <summary>This group's own copies of the anchors' check boxes; a box is used up by the first member found in it.</summary>
    public List<BoxCollider> TakeawayCheckBoxes = new();

    public List<BoxCollider> EatInTableCheckBoxes = new();

    public bool IsAllOrderComplete;

    /// <summary>Lets the tutorial guest past its check box; cleared at reset, set by no step of the game today.</summary>
    public bool IsGuidCanGo;

    /// <summary>The order desk or dining table the group uses.</summary>
    public EquipmentBase? TargetEquipment;

    /// <summary>The tables of the kind's table kind, searched by a group that finds its table on the way.</summary>
    public List<DiningTable> AllCheckDiningTables = new();

    public List<DrinkMachine> AllDrinkMachines = new();

    /// <summary>The outside or the inside toilet cubicles, by the kind.</summary>
    public List<ToiletEquipment> AllToilets = new();

    public List<OrderDesk> AllOrderDesk = new();

    public Stage? Stage;

    public WineOrderDesk? WineOrderDesk;

    public List<FishingRod> AllFishingRods = new();

    public List<SeaChair> AllUmbrella = new();

    /// <summary>The members in creation order (member index = position) while they are out of their pools.</summary>
    public List<GuestGroupListener> Guests => _guests;

    public GuestType GuestType => _type;

    /// <summary>The name of the kind, as the enum writes it.</summary>
    public string TypeID => _typeID;

    /// <summary>The composition drawn for this visit; null before the first set-up and after recycling.</summary>
    public Group? GroupData => _groupData;

    public NpcGroupID NpcGroupID => _groupData?.GroupID ?? NpcGroupID.None;

    public GuestPoint? GuestPoint => _guestPoint;

    /// <summary>Member i's offset box, for the members of this visit.</summary>
    public IReadOnlyList<Bounds> BoundsList => _boundsList;

    public GuestGroupCenterRunner? Runner => _runner;

    /// <summary>The area member offsets are drawn in, centred on the patrol line.</summary>
    public Vector3 GuestsArea { get => _guestsArea; set => _guestsArea = value; }

    /// <summary>The box each member keeps to itself.</summary>
    public Vector3 GuestBoxSize { get => _guestBoxSize; set => _guestBoxSize = value; }

    /// <summary>The members chosen for side trips this visit (at most two, distinct).</summary>
    public IReadOnlyList<int> TripMembers => _tripMembers;

    protected override void Awake()
    {
        base.Awake();
        _runner = GetComponent<GuestGroupCenterRunner>();
        var data = GameEntry.Data;
        if (data == null || data.IsDestroyed) return;
        AllDrinkMachines = data.GetEquipments<DrinkMachine>(EquipmentID.饮料机);
        Stage = FirstOf<Stage>(data.GetEquipments(EquipmentID.小舞台));
        WineOrderDesk = FirstOf<WineOrderDesk>(data.GetEquipments(EquipmentID.调酒桌));
        AllOrderDesk = data.GetOrderDesks();
        AllFishingRods = data.GetEquipments<FishingRod>(EquipmentID.海产钓鱼竿);
        AllUmbrella = data.GetEquipments<SeaChair>(EquipmentID.海产躺椅);
    }

    public override void OnCreate(string poolName)
    {
        base.OnCreate(poolName);
        if (Target != GuestTarget.None || TargetEquipment != null) Log.Error(ResetErrorMessage);
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        var manager = GameEntry.Guest;
        if (manager != null && !manager.IsDestroyed) manager.Forget(this);
        IsGuidCanGo = false;
        TargetEquipment = null;
        _groupData = null;
        Target = GuestTarget.None;
        IsAllOrderComplete = false;
    }

    /// <summary>Sets the group's desk or table, then where it is going.</summary>
    public void SetTarget(GuestTarget target, EquipmentBase? equipment)
    {
        TargetEquipment = equipment;
        Target = target;
    }

    /// <summary>
    /// Builds the group for a visit of <paramref name="kind"/> from <paramref name="point"/>: draws the composition,
    /// gathers the kind's equipment, places and starts the members, then starts the group's own tree.
    /// </summary>
    public void GroupInit(GuestType kind, GuestPoint? point)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if ((int)kind.ID < 0 || (int)kind.ID >= GuestType.All.Count)
            throw new ArgumentOutOfRangeException(nameof(kind), kind.ID, "No guest kind.");
        _type = kind;
        _typeID = Core.Datamanager.IdName<GuestEnumType>.Of(kind.ID);
        _guestPoint = point;

        TakeawayCheckBoxes.Clear();
        EatInTableCheckBoxes.Clear();
        if (point != null)
        {
            TakeawayCheckBoxes.AddRange(point.TakeawayCheckBoxes);
            EatInTableCheckBoxes.AddRange(point.EatInTableCheckBoxes);
        }

        var random = World.Random;
        var data = GameEntry.Data;
        _groupData = kind.canSpawns.Count == 0 ? null : data.GetGroupData(kind.canSpawns[random.Range(0, kind.canSpawns.Count)]);
        GatherKindEquipment(kind);

        int count = _groupData?.NpcID.Count ?? 0;
        DrawMemberOffsets(count);
        bool rightSide = random.Value > 0.5f;
        ChooseTripMembers(count);

        var manager = GameEntry.Guest;
        for (int i = 0; i < count; i++)
        {
            string npcId = _groupData!.NpcID[i];
            var npc = data.GetNpcData(npcId);
            if (npc == null || string.IsNullOrEmpty(npc.PrefabName))
                Log.Error("The guest group " + _typeID + " names the character <color=red>" + npcId + "</color>, which has no record or template; the member is left out.");
            else
                CreateMember(i, rightSide, npc, point, _tripMembers.Contains(i));
            // A tutorial asked for one guest: this one; spawning resumes with it.
            if (manager != null && manager.InGuide)
            {
                manager.SetIsGuide(false, "");
                break;
            }
        }

        if (_runner != null) _runner.RunTree();
        else Log.Error("The guest group <color=red>" + GameObject.Name + "</color> has no tree runner.");
    }

    /// <summary>The offset boxes for <paramref name="count"/> members; each new centre lies outside the earlier boxes where a bounded number of draws allows.</summary>
    public void DrawMemberOffsets(int count)
    {
        _boundsList.Clear();
        var random = World.Random;
        float hx = _guestsArea.X * 0.5f;
        float hz = _guestsArea.Z * 0.5f;
        while (_boundsList.Count < count)
        {
            var point = Vector3.Zero;
            for (int draw = 0; draw < MaxOffsetDraws; draw++)
            {
                point = new Vector3(random.Range(-hx, hx), 0f, random.Range(-hz, hz));
                if (!InAnyBox(point)) break;
            }
            _boundsList.Add(new Bounds(point, _guestBoxSize));
        }
    }

    private bool InAnyBox(Vector3 point)
    {
        for (int i = 0; i < _boundsList.Count; i++)
            if (_boundsList[i].Contains(point)) return true;
        return false;
    }

    // Two distinct members, drawn uniformly (the only one of a one-member group).
    private void ChooseTripMembers(int count)
    {
        _tripMembers.Clear();
        if (count <= 0) return;
        var random = World.Random;
        int first = random.Range(0, count);
        _tripMembers.Add(first);
        if (count == 1) return;
        int second = random.Range(0, count - 1);
        if (second >= first) second++;
        _tripMembers.Add(second);
    }

    private void GatherKindEquipment(GuestType kind)
    {
        var data = GameEntry.Data;
        // A pooled group may have served another kind last time: what this kind does not use is emptied.
        AllCheckDiningTables = _noTables;
        AllToilets = _noToilets;
        switch (kind.ID)
        {
            case GuestEnumType.None:
            case GuestEnumType.GuidGuest:
                break;
            case GuestEnumType.OrderDeskGuest:
                AllToilets = data.GetEquipments<ToiletEquipment>(EquipmentID.外卫生间隔间);
                break;
            case GuestEnumType.Kebabs_TwoTableGuest:
            case GuestEnumType.Kebabs_FourTableGuest:
                AllCheckDiningTables = data.GetEquipments<DiningTable>(kind.orderEquipment);
                AllToilets = data.GetEquipments<ToiletEquipment>(EquipmentID.外卫生间隔间);
                break;
            default:
                AllCheckDiningTables = data.GetEquipments<DiningTable>(kind.orderEquipment);
                AllToilets = data.GetEquipments<ToiletEquipment>(EquipmentID.内卫生间隔间);
                break;
        }
    }

    private readonly List<DiningTable> _noTables = new();
    private readonly List<ToiletEquipment> _noToilets = new();

    private void CreateMember(int index, bool rightSide, NpcData npc, GuestPoint? point, bool getsTrips)
    {
        var pool = GameEntry.Pool;
        var go = pool.CreateObj(npc.PrefabName!, Transform);
        if (go == null)
        {
            Log.Error("The guest template <color=red>" + npc.PrefabName + "</color> is missing; the member is left out.");
            return;
        }
        var listener = go.GetComponent<GuestGroupListener>();
        if (listener == null)
        {
            Log.Error("The guest template <color=red>" + npc.PrefabName + "</color> has no group listener; the member is left out.");
            pool.Recycle(npc.PrefabName!, go);
            return;
        }
        listener.Init(this, index, npc, getsTrips);

        var c = _boundsList[index].Center;
        var leave = point?.LeavePoint?.Position ?? Transform.Position;
        var patrol = point?.PatrolPoints;
        var p0 = patrol is { Count: > 0 } ? patrol[0].Position : leave;
        var p1 = patrol is { Count: > 1 } ? patrol[1].Position : p0;
        listener.PatrolPoints.Clear();
        if (rightSide)
        {
            var shift = RightSideShift * Vector3.UnitZ;
            listener.PatrolPoints.Add(p0 + c + shift);
            listener.PatrolPoints.Add(p1 + c + shift);
        }
        else
        {
            listener.PatrolPoints.Add(p1 + c);
            listener.PatrolPoints.Add(p0 + c);
        }
        listener.LeavePoint = leave;
        go.Transform.Position = leave;

        listener.StartTree();
        _guests.Add(listener);
    }

    internal void RemoveGuest(GuestGroupListener listener) => _guests.Remove(listener);

    private static T? FirstOf<T>(List<EquipmentBase> all) where T : class
    {
        for (int i = 0; i < all.Count; i++)
            if (all[i] is T t) return t;
        return null;
    }

    int IPoolHolder.HeldCount => _guests.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _guests[index];
}
