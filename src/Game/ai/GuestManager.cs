using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.AI.Contexts;
using StreetGrill.Game.AI.Emoji;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Interaction.Guest;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Restaurant.Tables;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Game.AI;

/// <summary>
/// Spawns guest groups at free tables and desks (<c>GameEntry.Guest</c>). Once the first tutorial is done it checks a
/// little more than once a second, tries the guest kinds in a fixed order and spawns one group for the first kind
/// whose table or desk has room. It is the holder of the groups it spawned while they are out of their pool.
/// </summary>
public sealed class GuestManager : SceneBehaviour_Ex, ISingleton, IUpdatable, IPoolHolder
{
    /// <summary>The member tree every guest template runs; without it the stand-in member tree.</summary>
    public const string MemberTreeName = "GuestMember";

    public const string MinimalMemberTreeName = "GuestMember_Minimal";

    public const float CheckSeconds = 1f;

    /// <summary>Seconds between spawns of the four spawn timers.</summary>
    public readonly float[] SpawnPeriods = new float[4];

    public readonly float[] SpawnTimers = new float[4];

#pragma warning disable IDE1006
    /// <summary>Whether guests and orders may be spawned automatically; tutorials and the developer panel switch it.</summary>
    public bool isCanGenerateGuestAndOrder = true;
#pragma warning restore IDE1006

    /// <summary>Set by the developer panel: no guests at the start.</summary>
    public static bool isCloseGenerateOrderOnStart;

    private float _currentTime;
    private string? _pendingGuide;
    private bool _missingTreeLogged;
    private readonly HashSet<DiningTable> _chairlessTables = new();
    private GuestPoint? _guestPoint;
    private static readonly List<OrderDesk> NoDesks = new();
    private static readonly List<DiningTable> NoTables = new();
    private readonly List<GuestType> _guestTypes = new()
    {
        GuestType.OrderDeskGuest, GuestType.Kebabs_TwoTableGuest, GuestType.Kebabs_FourTableGuest,
        GuestType.BigFoodTableGuest, GuestType.TinfoilFoodTableGuest, GuestType.SeaFood_SixTableGuest,
        GuestType.SeaFood_TwoTableGuest, GuestType.SeaFood_FourTableGuest, GuestType.SeaFood_TenTableGuest,
    };
    private readonly List<GuestGroupCenter> _groups = new();

    /// <summary>A tutorial has asked for one guest: the next group brings only its first member.</summary>
    public bool InGuide { get; private set; }

    /// <summary>Whether the spawn loop was started.</summary>
    public bool IsSpawning { get; private set; }

    /// <summary>How many opening groups the start names: 6 once the first tutorial is done, else 3. The groups themselves arrive one per check.</summary>
    public int OpeningGroups { get; private set; }

    /// <summary>The guest anchor handed to every new group (null: none placed); taken from the point manager at start-up.</summary>
    public GuestPoint? GuestPoint { get => _guestPoint; set => _guestPoint = value; }

    /// <summary>The kinds in the order the spawn loop tries them.</summary>
    public IReadOnlyList<GuestType> GuestTypes => _guestTypes;

    /// <summary>The groups out of their pool, in spawn order.</summary>
    public IReadOnlyList<GuestGroupCenter> Groups => _groups;

    /// <summary>The order desks in the data manager's order (it keeps the list until the scene is scanned again).</summary>
    public List<OrderDesk> AllOrderDesk => GameEntry.Data is { IsDestroyed: false } data ? data.GetOrderDesks() : NoDesks;

    /// <summary>The dining tables of the eight table kinds, in the data manager's order.</summary>
    public List<DiningTable> AllDiningTable => GameEntry.Data is { IsDestroyed: false } data ? data.GetDiningTables() : NoTables;

    /// <summary>The tree of the group template.</summary>
    public Tree.BehaviourTree? GroupTree { get; set; }

    /// <summary>The tree every guest template is built with; a member already built keeps the one it got.</summary>
    public Tree.BehaviourTree? MemberTree { get; set; }

    public void OnSingletonInit()
    {
        _guestPoint = GameEntry.Point?.GuestPoint;
        if (_guestPoint == null) Log.Warning("请设置外带客人的巡逻点");
        SpawnPeriods[0] = 2f;
        SpawnPeriods[1] = 6f;
        SpawnPeriods[2] = 10f;
        SpawnPeriods[3] = 12f;
        Array.Clear(SpawnTimers);
        var data = GameEntry.Data;
        var trees = GameBoot.Trees;
        if (trees != null)
        {
            if (trees.TryGet(GuestGroupCenter.TreeName, out var group)) GroupTree = group;
            if (trees.TryGet(MemberTreeName, out var member) || trees.TryGet(MinimalMemberTreeName, out member)) MemberTree = member;
        }
        RegisterTemplates(World, data?.NpcDatas);
    }

    /// <summary>
    /// The group template and one member template per character record's template name: the guest body with its
    /// listener and tree runner, and the emoji bubble for characters that have an emoji record. A template the scene
    /// brought itself is kept.
    /// </summary>
    public void RegisterTemplates(World world, IReadOnlyList<NpcData>? npcs)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!world.Templates.Has(GuestGroupCenter.TemplateName))
            world.Templates.Register(GuestGroupCenter.TemplateName, BuildGroup);
        if (npcs == null) return;
        for (int i = 0; i < npcs.Count; i++)
        {
            var npc = npcs[i];
            string? name = npc?.PrefabName;
            if (npc == null || string.IsNullOrEmpty(name) || world.Templates.Has(name)) continue;
            world.Templates.Register(name, w => BuildMember(w, name, npc));
        }
    }

    private GameObject BuildGroup(World world)
    {
        var go = new GameObject(world, GuestGroupCenter.TemplateName);
        var runner = go.AddComponent<GuestGroupCenterRunner>();
        runner.tree = GroupTree;
        go.AddComponent<GuestGroupCenter>();
        return go;
    }

    private GameObject BuildMember(World world, string name, NpcData npc)
    {
        var go = GuestBodies.Build(world, name, npc.Sex);
        var runner = go.AddComponent<GuestRunner>();
        runner.tree = MemberTree;
        var data = GameEntry.Data;
        var trees = GameBoot.Trees;
        if (data != null && !data.IsDestroyed && npc.ID != null && data.HasEmojiData(npc.ID)
            && trees != null && trees.TryGet(EmojiGroup.TreeName, out var emoji))
            EmojiGroup.AddTo(go, emoji);
        go.AddComponent<GuestGroupListener>();
        return go;
    }

    /// <summary>Starts guests arriving: the tutorial guest while the first tutorial is not done, and the spawn loop.</summary>
    public void StartSpawnGuest()
    {
        if (isCloseGenerateOrderOnStart) return;
        bool cleared = GameEntry.Guide.IsGuideClear("Guide01");
        OpeningGroups = cleared ? 6 : 3;
        if (!cleared) SpawnTutorialGuest();
        IsSpawning = true;
    }

    private void SpawnTutorialGuest()
    {
        var group = SpawnGuest(GuestType.GuidGuest);
        if (group == null) return;
        group.SetTarget(GuestTarget.Takeaway, GameEntry.Data.GetUnlockEquipment(EquipmentID.点单台));
        var guests = group.Guests;
        if (guests.Count == 0) return;
        var first = guests[0].PatrolPoints;
        var d = first.Count > 1 ? first[1] - first[0] : System.Numerics.Vector3.Zero;
        d = d.Length() <= 1e-5f ? System.Numerics.Vector3.Zero : System.Numerics.Vector3.Normalize(d);
        float k = System.Numerics.Vector3.Dot(d, System.Numerics.Vector3.UnitZ) > 0f ? 0.5f : 1f;
        var player = GameEntry.SceneLoader?.Player;
        for (int n = 0; n < guests.Count; n++)
        {
            var points = guests[n].PatrolPoints;
            if (points.Count == 0) continue;
            var old = points[0];
            float x = player != null ? player.Transform.Position.X : old.X;
            points[0] = new System.Numerics.Vector3(x, old.Y, old.Z) - d * (k * k * n);
        }
    }

    public void Update()
    {
        if (!IsSpawning || !isCanGenerateGuestAndOrder) return;
        _currentTime += World.Time.DeltaTime;
        if (_currentTime <= CheckSeconds) return;
        _currentTime = 0f;
        if (!GameEntry.Guide.IsGuideClear("Guide01")) return;
        SpawnCheck();
    }

    /// <summary>One spawn check: at most one group, for the first kind whose table or desk has room.</summary>
    public bool SpawnCheck()
    {
        WarmPoolsIfPlacesChanged();
        if (TrySpawnPendingGuide()) return true;
        for (int i = 0; i < _guestTypes.Count; i++)
            if (TryFindNeedGuestTableAndSpawnGuest(_guestTypes[i].orderEquipment)) return true;
        return false;
    }

    /// <summary>Spawns a group for the first free table of the kind, else for the first desk of the kind with a free slot.</summary>
    public bool TryFindNeedGuestTableAndSpawnGuest(EquipmentID equipmentID)
    {
        var tables = AllDiningTable;
        var desks = AllOrderDesk;
        for (int i = 0; i < tables.Count; i++)
        {
            var table = tables[i];
            if (table == null || table.IsDestroyed || table.EquipmentID != equipmentID || !table.IsFreeForGuests) continue;
            if (!HasChairs(table)) continue;
            return SpawnGuestForDiningTable(GuestTarget.DiningTable, table);
        }
        for (int i = 0; i < desks.Count; i++)
        {
            var desk = desks[i];
            if (desk == null || desk.IsDestroyed || desk.EquipmentID != equipmentID) continue;
            if (!desk.IsUnlock || !desk.IsActiveAndEnabled || !desk.IsHasEmptyPos()) continue;
            return SpawnGuestForOrderDesk(GuestTarget.Takeaway, desk);
        }
        return false;
    }

    /// <summary>How many open tables and desks the pools were last sized for.</summary>
    public int WarmedPlaces { get; private set; }

    // The open places are counted once a check; a new room or table tops the pools up before play reaches it.
    private void WarmPoolsIfPlacesChanged()
    {
        var tables = AllDiningTable;
        var desks = AllOrderDesk;
        int places = 0;
        for (int i = 0; i < tables.Count; i++)
            if (tables[i] is { IsDestroyed: false, IsUnlock: true }) places++;
        for (int i = 0; i < desks.Count; i++)
            if (desks[i] is { IsDestroyed: false, IsUnlock: true }) places++;
        if (places == WarmedPlaces) return;
        WarmedPlaces = places;
        WarmPools();
    }

    /// <summary>
    /// Tops the group pool and every member pool up to what the open tables and desks can hold at once: each place
    /// one group, each desk as many as it has slots, and of every character as many as the place's largest
    /// composition brings. Members are built while the rooms open, the way a level loads, so spawning in play reuses
    /// parked ones instead of building bodies; a pool is never shrunk, and a run that needs more still grows it.
    /// </summary>
    public void WarmPools()
    {
        var data = GameEntry.Data;
        var pools = GameEntry.Pool;
        if (data == null || data.IsDestroyed || pools == null || pools.IsDestroyed || !HasTrees()) return;
        _warmNeed.Clear();
        int groups = 0;
        var tables = AllDiningTable;
        for (int i = 0; i < tables.Count; i++)
        {
            var table = tables[i];
            if (table == null || table.IsDestroyed || !table.IsUnlock) continue;
            groups++;
            AddLargestCompositions(data, KindFor(table.EquipmentID), 1);
        }
        var desks = AllOrderDesk;
        for (int i = 0; i < desks.Count; i++)
        {
            var desk = desks[i];
            if (desk == null || desk.IsDestroyed || !desk.IsUnlock) continue;
            groups += OrderDesk.SlotCount;
            AddLargestCompositions(data, KindFor(desk.EquipmentID), OrderDesk.SlotCount);
        }
        TopUp(pools, GuestGroupCenter.TemplateName, groups);
        foreach (var need in _warmNeed) TopUp(pools, need.Key, need.Value);
        var sprites = World.GetSystem<UISystem>()?.Sprites;
        if (sprites != null && !_picturesPainted)
        {
            _picturesPainted = true;
            var emojis = data.EmojiDatas;
            for (int i = 0; i < emojis.Count; i++) EmojiGroup.PaintPictures(sprites, emojis[i]);
        }
    }

    private bool _picturesPainted;

    private readonly Dictionary<string, int> _warmNeed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _warmLargest = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _warmCount = new(StringComparer.Ordinal);

    // Of each character, the most that any one composition of the kind brings, times the groups the place holds.
    private void AddLargestCompositions(Core.Datamanager.DataManager data, GuestType? kind, int groups)
    {
        if (kind == null) return;
        _warmLargest.Clear();
        for (int g = 0; g < kind.canSpawns.Count; g++)
        {
            var compositions = data.GetNpcGroupData(kind.canSpawns[g])?.Group;
            if (compositions == null) continue;
            for (int c = 0; c < compositions.Count; c++)
            {
                _warmCount.Clear();
                var ids = compositions[c].NpcID;
                for (int m = 0; m < ids.Count; m++)
                {
                    var name = data.GetNpcData(ids[m])?.PrefabName;
                    if (string.IsNullOrEmpty(name)) continue;
                    _warmCount[name] = _warmCount.GetValueOrDefault(name) + 1;
                }
                foreach (var one in _warmCount)
                    if (one.Value > _warmLargest.GetValueOrDefault(one.Key)) _warmLargest[one.Key] = one.Value;
            }
        }
        foreach (var one in _warmLargest) _warmNeed[one.Key] = _warmNeed.GetValueOrDefault(one.Key) + one.Value * groups;
    }

    private static void TopUp(PoolManager pools, string name, int count)
    {
        if (!pools.World.Templates.Has(name)) return;
        int made = pools.HasPool(name) ? pools.m_Pools[name].CountAll : 0;
        if (count > made) pools.CreateNewPool(name, count - made);
    }

    /// <summary>
    /// A table without chairs cannot seat anyone: its guests would sit down wherever they stood. It is named once and
    /// left out.
    /// </summary>
    public bool HasChairs(DiningTable table)
    {
        if (table.Chairs is { Count: > 0 }) return true;
        if (_chairlessTables.Add(table))
            Log.Error("The dining table <color=red>" + table.GameObject.Name + "</color> has no chairs; no guests are sent to it.");
        return false;
    }

    private bool SpawnGuestForDiningTable(GuestTarget target, DiningTable table)
    {
        var kind = KindFor(table.EquipmentID);
        if (kind == null) return false;
        var group = SpawnGuest(kind);
        if (group == null) return false;
        group.SetTarget(target, table);
        table.IsGuestIn = true;
        var poses = table.MarkAndGetDiningTablePose();
        var guests = group.Guests;
        for (int i = 0; i < guests.Count && i < poses.Count; i++) guests[i].SetDiningTablePose(poses[i]);
        if (guests.Count > poses.Count)
            Log.Error("<color=red>" + table.GameObject.Name + "</color> has " + poses.Count + " chairs for a group of " + guests.Count + ".");
        return true;
    }

    private bool SpawnGuestForOrderDesk(GuestTarget target, OrderDesk desk)
    {
        var kind = KindFor(desk.EquipmentID);
        if (kind == null) return false;
        var group = SpawnGuest(kind);
        if (group == null) return false;
        group.SetTarget(target, desk);
        return true;
    }

    private GuestType? KindFor(EquipmentID id)
    {
        for (int i = 0; i < _guestTypes.Count; i++)
            if (_guestTypes[i].orderEquipment == id) return _guestTypes[i];
        return null;
    }

    /// <summary>Takes a group from its pool under this manager and sets it up for a visit of <paramref name="kind"/>.</summary>
    public GuestGroupCenter? SpawnGuest(GuestType kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!HasTrees()) return null;
        var group = GameEntry.Pool.CreateObj<GuestGroupCenter>(GuestGroupCenter.TemplateName, Transform);
        if (group == null)
        {
            Log.Error("The guest group template <color=red>" + GuestGroupCenter.TemplateName + "</color> has no group centre.");
            return null;
        }
        _groups.Add(group);
        group.GroupInit(kind, _guestPoint);
        return group;
    }

    /// <summary>
    /// A tutorial asks for one guest (<paramref name="isGuide"/> true) or gives spawning back. "Guide06" asks for a
    /// guest at the first free two-seat table, "Guide08" at the first free tinfoil room; the next group set up brings
    /// only its first member and gives spawning back. When no guest could be spawned for the request, spawning is not
    /// left off (nothing would switch it on again): it goes on, and each check first asks again for the tutorial's
    /// table until its guest has come.
    /// </summary>
    public void SetIsGuide(bool isGuide, string guideId)
    {
        InGuide = isGuide;
        isCanGenerateGuestAndOrder = !isGuide;
        if (!isGuide)
        {
            _pendingGuide = null;
            return;
        }
        var table = GuideTableOf(guideId);
        if (table != EquipmentID.None && TryFindNeedGuestTableAndSpawnGuest(table)) return;
        _pendingGuide = table == EquipmentID.None ? null : guideId;
        InGuide = false;
        isCanGenerateGuestAndOrder = true;
    }

    /// <summary>The tutorial whose single guest is still waiting for a free table, or null.</summary>
    public string? PendingGuide => _pendingGuide;

    private static EquipmentID GuideTableOf(string guideId) => guideId switch
    {
        "Guide06" => EquipmentID.二人桌,
        "Guide08" => EquipmentID.锡纸包厢,
        _ => EquipmentID.None,
    };

    private bool TrySpawnPendingGuide()
    {
        if (_pendingGuide == null) return false;
        InGuide = true;
        if (TryFindNeedGuestTableAndSpawnGuest(GuideTableOf(_pendingGuide)))
        {
            // The group's set-up has given spawning back.
            _pendingGuide = null;
            return true;
        }
        InGuide = false;
        return false;
    }

    // Guests without their trees would stand where they appear for ever, and their table or desk with them.
    private bool HasTrees()
    {
        if (GroupTree != null && MemberTree != null) return true;
        if (!_missingTreeLogged)
        {
            _missingTreeLogged = true;
            Log.Error("No guest is spawned: the tree <color=red>" + (GroupTree == null ? GuestGroupCenter.TreeName : MemberTreeName) + "</color> is missing.");
        }
        return false;
    }

    internal void Forget(GuestGroupCenter group) => _groups.Remove(group);

    protected override List<EventID> RegisterEvent() => new() { EventID.Test_GenerateGuest, EventID.Test_ChangeGuestGenarate };

    protected override void DoEvent(EventID id, object[] param)
    {
        if (id == EventID.Test_ChangeGuestGenarate) isCanGenerateGuestAndOrder = !isCanGenerateGuestAndOrder;
        else if (id == EventID.Test_GenerateGuest && param is { Length: > 0 } && param[0] is GuestType kind)
            TryFindNeedGuestTableAndSpawnGuest(kind.orderEquipment);
    }

    int IPoolHolder.HeldCount => _groups.Count;

    PoolObj IPoolHolder.HeldAt(int index) => _groups[index];
}
