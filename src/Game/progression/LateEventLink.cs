using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Progression;

/// <summary>
/// The bus link of an object built with the restaurant before the services boot: it missed the registration at
/// creation, so it joins when it first runs and leaves the same bus when it is destroyed.
/// </summary>
internal sealed class LateEventLink
{
    private EventManager? _bus;
    private Action<int, object[]>? _handler;
    private EventID[] _ids = Array.Empty<EventID>();

    public bool IsJoined => _bus != null;

    /// <summary>Joins once; false while the bus does not exist.</summary>
    public bool Join(Action<int, object[]> handler, params EventID[] ids)
    {
        if (_bus != null) return true;
        var bus = GameEntry.Event;
        if (bus == null || bus.IsDestroyed) return false;
        _bus = bus;
        _handler = handler;
        _ids = ids;
        for (int i = 0; i < ids.Length; i++) bus.Register(ids[i], handler);
        return true;
    }

    public void Leave()
    {
        if (_bus != null && _handler != null && !_bus.IsDestroyed)
            for (int i = 0; i < _ids.Length; i++) _bus.UnRegister(_ids[i], _handler);
        _bus = null;
        _handler = null;
    }
}
