using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Events;

/// <summary>
/// The visiting room events (<c>GameEntry.RoomEvent</c>). For now the saved rich-girl readiness and the rule that
/// decides whether an asked-for event may start; the settings file, the scheduler, the visitors and the event
/// bubbles come later.
/// </summary>
public sealed class RoomEventManager : SceneBehaviour_Ex, ISingleton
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

    /// <summary>How many event bubbles were asked for, and the last request; the bubble objects come with the events.</summary>
    public int TipsCreated { get; private set; }

    public (Transform Target, Transform? Follow, RoomEventType Type) LastTips { get; private set; }

    /// <summary>Raises an event bubble of that kind over the target, turned towards the followed object.</summary>
    public void CreateTips(Transform target, Transform? follow, RoomEventType type)
    {
        TipsCreated++;
        LastTips = (target, follow, type);
    }

    /// <summary>An empty operation, called after every change of the seafood cutting table.</summary>
    public void UpdateSeaFood() { }
}
