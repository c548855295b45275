/*
 * Subscribes one shared handler to GameEntry.Event on construction and removes it in Dispose, so
 * an instance must be created after the services boot and disposed while they still run.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;

namespace StreetGrill.Game.Tests.Core.DataManager;

/// <summary>Records, in order, the events of the listed ids sent while it lives.</summary>
internal sealed class HeardEvents : IDisposable
{
    private readonly Action<int, object[]> _handler;
    private readonly EventID[] _ids;

    public HeardEvents(params EventID[] ids)
    {
        // An empty argument list means listening to the whole EventID enum.
        _ids = ids.Length > 0 ? ids : Enum.GetValues<EventID>();
        _handler = (id, _) => Heard.Add((EventID)id);
        foreach (var id in _ids) GameEntry.Event.Register(id, _handler);
    }

    public List<EventID> Heard { get; } = new();

    public void Clear() => Heard.Clear();

    public void Dispose()
    {
        foreach (var id in _ids) GameEntry.Event.UnRegister(id, _handler);
    }
}
