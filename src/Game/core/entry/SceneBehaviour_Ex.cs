using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Core.Entry;

/// <summary>
/// Base of the game's scene behaviours. At creation (Awake) it asks <see cref="RegisterEvent"/> once for the ids it
/// wants and registers with the event bus; events reach <see cref="DoEvent(EventID, object[])"/> only while the
/// object is active in the hierarchy, and events sent while it is inactive are dropped, not queued. At destruction
/// it releases its loader and unregisters. Subclasses that override Awake or OnDestroy must call the base.
/// </summary>
public class SceneBehaviour_Ex : Component
{
    private ResourceLoader? _resLoader;
    private List<EventID>? _events;
    private EventManager? _registeredWith;
    private Action<int, object[]>? _handler;

    /// <summary>Allocated on first read and kept until destruction.</summary>
    public ResourceLoader ResLoader
    {
        get => _resLoader ??= new ResourceLoader();
        set => _resLoader = value;
    }

    /// <summary>Whether a loader was allocated (reading <see cref="ResLoader"/> would allocate one).</summary>
    public bool HasResLoader => _resLoader != null;

    protected override void Awake()
    {
        _events = RegisterEvent();
        if (_events.Count == 0) return;
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed)
        {
            Log.Error("<color=red>" + GetType().Name + "</color> wants events but the event bus does not exist yet; boot the game first.");
            return;
        }
        _registeredWith = bus;
        _handler = DoEvent;
        for (int i = 0; i < _events.Count; i++) bus.Register(_events[i], _handler);
    }

    /// <summary>The ids this object wants, read once at creation.</summary>
    protected virtual List<EventID> RegisterEvent() => new();

    /// <summary>The handler registered with the bus: forwards only while the object is active in the scene.</summary>
    protected virtual void DoEvent(int key, object[] param)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        DoEvent((EventID)key, param);
    }

    /// <summary>Where subclasses react to an event.</summary>
    protected virtual void DoEvent(EventID id, object[] param) { }

    protected override void OnDestroy()
    {
        if (_resLoader != null)
        {
            _resLoader.Release();
            _resLoader = null;
        }
        if (_events == null || _registeredWith == null || _handler == null) return;
        // Unregister from the bus we registered with, even if the registry has moved on since.
        for (int i = 0; i < _events.Count; i++) _registeredWith.UnRegister(_events[i], _handler);
        _registeredWith = null;
    }
}
