/*
 * Carries the bus, id and handler of one registration, so a caller can remove it later without
 * keeping them itself.
 */
namespace StreetGrill.Game.Core.Events;

/// <summary>The handle <see cref="EventBus.Register"/> returns; disposing it undoes that registration.</summary>
public readonly struct EventRegistration : IDisposable
{
    private readonly EventBus? _bus;

    internal EventRegistration(EventBus bus, EventID id, Action<int, object[]> handler)
    {
        _bus = bus;
        Id = id;
        Handler = handler;
    }

    public EventID Id { get; }

    public Action<int, object[]>? Handler { get; }

    /// <summary>
    /// False for a default handle, which has no bus. The bus drops the newest equal handler, so
    /// undo each handle once.
    /// </summary>
    public bool UnRegister() => _bus != null && Handler != null && _bus.UnRegister(Id, Handler);

    public void Dispose() => UnRegister();
}
