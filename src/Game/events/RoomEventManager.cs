using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Pool;
using StreetGrill.Game.Restaurant.Anchors;

namespace StreetGrill.Game.Events;

/// <summary>
/// The visiting room events (<c>GameEntry.RoomEvent</c>). For now the saved rich-girl readiness and the rule that
/// decides whether an asked-for event may start; and the event bubbles' groups; the settings
/// file, the scheduler and the visitors come later.
/// </summary>
public sealed class RoomEventManager : SceneBehaviour_Ex, ISingleton, IPoolHolder
{
    /// <summary>The saved switch of an event kind: this prefix followed by its id.</summary>
    public const string EnableRoomEventKey = "EnableRoomEvent";

    // The rich girl is asked for by 3 here, not by her bubble kind: she has no switch of her own.
    private const int RichGirlEventId = 3;

    public bool Ready2EnableRichGirlEvent { get; private set; }

    /// <summary>The id of the last event that was allowed to start (-1 before the first).</summary>
    public int LastCreatedEventId { get; private set; } = -1;

    public void OnSingletonInit()
    {
        Ready2EnableRichGirlEvent = GameEntry.UserData.GetBool("Ready2EnableRichGirlEvent", false);
    }

    /// <summary>The scheduler's own pick of the next event. The scheduler comes with the events.</summary>
    public void CreateEvent() { }

    /// <summary>
    /// Starts the event of that id. Outside the developer panel an event other than the rich girl starts only
    /// while its saved switch is on; otherwise the scheduler picks instead. Ids without a visitor do nothing.
    /// </summary>
    public void CreateEvent(int id, bool isGM)
    {
        if (!isGM && id != RichGirlEventId && !GameEntry.UserData.GetBool(EnableRoomEventKey + id, false))
        {
            CreateEvent();
            return;
        }
        switch (id)
        {
            case 0: // wallet
            case 1: // pedlar
            case 2: // cat
            case RichGirlEventId:
            case 7: // gourmet
            case 8: // pearl
            case 13: // food vlogger
                // The visitor itself comes with the events.
                LastCreatedEventId = id;
                break;
        }
    }

    /// <summary>Starts or schedules the rich-girl visitor. The visitor comes with the events.</summary>
    public void CreateRichGirlEvent(bool soon) { }

    /// <summary>How many event bubbles were asked for, and the last request.</summary>
    public int TipsCreated { get; private set; }

    public (Transform Target, Transform? Follow, RoomEventType Type) LastTips { get; private set; }

    private readonly Dictionary<TipsType, List<EventTips>> _dicTips = new();

    /// <summary>The live bubbles of a group, oldest first (empty when there are none).</summary>
    public IReadOnlyList<EventTips> TipsOf(TipsType group) =>
        _dicTips.TryGetValue(group, out var list) ? list : Array.Empty<EventTips>();

    /// <summary>
    /// Raises an event bubble of that kind pointing at the target from over the followed object (the player), filed
    /// at the end of its group; it shows only while it is the group's oldest.
    /// </summary>
    public EventTips? CreateTips(Transform target, Transform? follow, RoomEventType type)
    {
        TipsCreated++;
        LastTips = (target, follow, type);
        var pool = GameEntry.Pool;
        if (pool == null || pool.IsDestroyed) return null;
        var tips = pool.CreateObj<EventTips>(EventTips.PoolNameOf);
        if (tips == null)
        {
            Log.Error("The event bubble template <color=red>" + EventTips.PoolNameOf + "</color> is missing; no bubble for " + type + ".");
            return null;
        }
        tips.Init(target, follow, type);
        AddEvent2Dic(type, tips);
        CheckTipsCanShow(type, tips);
        return tips;
    }

    public void AddEvent2Dic(RoomEventType type, EventTips tips)
    {
        var group = EventType2TipsType(type);
        if (!_dicTips.TryGetValue(group, out var list)) _dicTips[group] = list = new List<EventTips>();
        if (!list.Contains(tips)) list.Add(tips);
    }

    public void CheckTipsCanShow(RoomEventType type, EventTips tips)
    {
        var list = _dicTips.TryGetValue(EventType2TipsType(type), out var l) ? l : null;
        tips.GameObject.SetActive(list != null && list.Count > 0 && ReferenceEquals(list[0], tips));
    }

    /// <summary>A bubble went back to its pool: it leaves its group, and the group's next bubble shows.</summary>
    public void RemoveTips(RoomEventType type, EventTips tips)
    {
        if (!_dicTips.TryGetValue(EventType2TipsType(type), out var list)) return;
        list.Remove(tips);
        if (list.Count > 0 && !list[0].IsInPool) list[0].GameObject.SetActive(true);
    }

    /// <summary>Every live bubble is held here, in its group, until it goes back to its pool.</summary>
    public int HeldCount
    {
        get
        {
            int n = 0;
            foreach (var list in _dicTips.Values) n += list.Count;
            return n;
        }
    }

    public PoolObj HeldAt(int index)
    {
        foreach (var list in _dicTips.Values)
        {
            if (index < list.Count) return list[index];
            index -= list.Count;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    public static TipsType EventType2TipsType(RoomEventType type) => type switch
    {
        RoomEventType.PickMoney or RoomEventType.Vendor or RoomEventType.Neko or RoomEventType.Gourmet or RoomEventType.Pearl or RoomEventType.Varno => TipsType.RoomEvent,
        RoomEventType.BigWorldSceneTakeaway or RoomEventType.MainSceneTakeaway => TipsType.TakeawayEvent,
        RoomEventType.MoneyTree => TipsType.TreeEvent,
        RoomEventType.NeedSupply or RoomEventType.GoFish or RoomEventType.GoReset => TipsType.PlayerEvent,
        RoomEventType.BBQGame => TipsType.BBQEvent,
        RoomEventType.Wine or RoomEventType.Seafood => TipsType.WineEvent,
        _ => TipsType.AdsEvent,
    };

    /// <summary>An empty operation, called after every change of the seafood cutting table.</summary>
    public void UpdateSeaFood() { }
}
