using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI.Guest.Nodes;

/// <summary>
/// A pooled member as its action nodes see it: the listener beside it and the listener's current group. Added to the
/// member object the first time a tree is bound there and kept for every later visit. The equipment the member is at
/// belongs to the visit: it is forgotten when the member is put away.
/// </summary>
public sealed class GuestMemberView : Component, IGuestMember
{
    private static readonly IReadOnlyList<Vector3> NoPoints = Array.Empty<Vector3>();
    private static readonly IReadOnlyList<IGuestCanDo> None = Array.Empty<IGuestCanDo>();

    private GuestGroupListener? _listener;
    private string? _npcName;
    private NpcID _npcID = NpcID.None;
    private readonly UsableOf _toilets = new();
    private readonly UsableOf _rods = new();
    private readonly UsableOf _chairs = new();

    protected override void Awake() => _listener = GetComponent<GuestGroupListener>();

    // The next visit starts holding nothing, and a toilet held for a trip never taken is free for the next guest.
    protected override void OnDisable()
    {
        var held = TargetGuestCanDo;
        TargetGuestCanDo = null;
        if (held == null || !held.IsGuestIn) return;
        var trip = GuestTargetOnTable;
        if (trip is GuestTargetOnTable.OutToilet or GuestTargetOnTable.InSideToilet) held.IsGuestIn = false;
    }

    private GuestGroupCenter? Center => _listener?.Center;

    public IReadOnlyList<Vector3> PatrolPoints => _listener?.PatrolPoints ?? NoPoints;

    public Vector3 LeavePoint => _listener?.LeavePoint ?? Transform.Position;

    public DiningTablePose PosInDiningTable => _listener?.PosInDiningTable ?? default;

    public IGuestCanDo? TargetGuestCanDo { get; set; }

    public GuestTargetOnTable GuestTargetOnTable
    {
        get => _listener?.GuestTargetOnTable ?? GuestTargetOnTable.None;
        set
        {
            if (_listener != null) _listener.GuestTargetOnTable = value;
        }
    }

    public List<GuestTargetOnTable>? TargetOnTables => _listener?.TargetOnTables;

    public bool IsSit
    {
        get => _listener?.IsSit ?? false;
        set
        {
            if (_listener != null) _listener.IsSit = value;
        }
    }

    public bool IsOrderComplete
    {
        get => _listener?.IsOrderComplete ?? false;
        set
        {
            if (_listener != null) _listener.IsOrderComplete = value;
        }
    }

    public NpcID NpcID
    {
        get
        {
            string? name = _listener?.NpcData?.ID;
            if (!ReferenceEquals(name, _npcName))
            {
                _npcName = name;
                _npcID = name != null && Enum.TryParse<NpcID>(name, out var id) ? id : NpcID.None;
            }
            return _npcID;
        }
    }

    public GuestTarget Target => _listener?.Target ?? GuestTarget.None;

    public EquipmentBase? TargetEquipment => _listener?.TargetEquipment;

    public bool IsAllOrderComplete => _listener?.IsAllOrderComplete ?? false;

    public NpcGroupID NpcGroupID => Center?.NpcGroupID ?? NpcGroupID.None;

    public IReadOnlyList<IGuestCanDo> AllDrinkMachines => Center?.AllDrinkMachines ?? None;

    public IReadOnlyList<IGuestCanDo> AllToilets => _toilets.Of(Center?.AllToilets);

    public IReadOnlyList<IGuestCanDo> AllFishingRods => _rods.Of(Center?.AllFishingRods);

    public IReadOnlyList<IGuestCanDo> AllUmbrella => _chairs.Of(Center?.AllUmbrella);

    public IGuestSlotEquipment? Stage => Center?.Stage as IGuestSlotEquipment;

    public IGuestSlotEquipment? WineOrderDesk => Center?.WineOrderDesk;

    /// <summary>
    /// The pieces of a group's list that a guest can use, in list order; made again only when the group hands over
    /// another list or its list changes length, so reading it each tick allocates nothing.
    /// </summary>
    private sealed class UsableOf
    {
        private object? _source;
        private int _count = -1;
        private readonly List<IGuestCanDo> _usable = new();

        public IReadOnlyList<IGuestCanDo> Of<T>(List<T>? source) where T : EquipmentBase
        {
            if (source == null) return None;
            if (!ReferenceEquals(source, _source) || source.Count != _count)
            {
                _source = source;
                _count = source.Count;
                _usable.Clear();
                for (int i = 0; i < source.Count; i++)
                    if (source[i] is IGuestCanDo usable) _usable.Add(usable);
            }
            return _usable;
        }
    }
}
