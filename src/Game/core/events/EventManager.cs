using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Core.Events;

/// <summary>The event bus service (<c>GameEntry.Event</c>): a thin face over one <see cref="EventBus"/>.</summary>
public sealed class EventManager : Component, ISingleton
{
    private readonly EventBus _bus = new();

    public EventBus Bus => _bus;

    public void OnSingletonInit() { }

    public EventRegistration Register(EventID id, Action<int, object[]> handler) => _bus.Register(id, handler);

    public bool UnRegister(EventID id, Action<int, object[]> handler) => _bus.UnRegister(id, handler);

    public void UnRegister(EventID id) => _bus.UnRegister(id);

    public void UnRegisterAll() => _bus.UnRegisterAll();

    /// <summary>Sends with the shared empty payload.</summary>
    public void Send(EventID id) => _bus.Send(id, Array.Empty<object>());

    public void Send(EventID id, params object[] payload) => _bus.Send(id, payload);
}
