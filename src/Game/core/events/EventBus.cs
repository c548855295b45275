using StreetGrill.Engine.Logging;

namespace StreetGrill.Game.Core.Events;

/// <summary>
/// Handlers per <see cref="EventID"/>, called synchronously by <see cref="Send"/>.
/// Each id's handlers live in an array that is replaced, never changed in place, when a handler is added or
/// removed. A Send walks the array it found, so handlers may send, register and unregister freely: a handler
/// added during a Send first hears the next Send, one removed during a Send still hears the current one.
/// Sending allocates nothing; registering allocates one small array.
/// </summary>
public sealed class EventBus
{
    private const int InitialSize = 62;

    private Action<int, object[]>[]?[] _handlers = new Action<int, object[]>[]?[InitialSize];

    public EventRegistration Register(EventID id, Action<int, object[]> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        int index = IndexOf(id);
        if (index >= _handlers.Length) Array.Resize(ref _handlers, index + 1);
        var old = _handlers[index];
        if (old == null)
        {
            _handlers[index] = new[] { handler };
        }
        else
        {
            var grown = new Action<int, object[]>[old.Length + 1];
            Array.Copy(old, grown, old.Length);
            grown[old.Length] = handler;
            _handlers[index] = grown;
        }
        return new EventRegistration(this, id, handler);
    }

    /// <summary>
    /// Removes the newest registration of an equal handler (same target object and method) for the id.
    /// Returns false when there was none.
    /// </summary>
    public bool UnRegister(EventID id, Action<int, object[]> handler)
    {
        int index = (int)id;
        if ((uint)index >= (uint)_handlers.Length || handler == null) return false;
        var old = _handlers[index];
        if (old == null) return false;
        int at = -1;
        for (int i = old.Length - 1; i >= 0; i--)
        {
            if (old[i].Equals(handler)) { at = i; break; }
        }
        if (at < 0) return false;
        if (old.Length == 1)
        {
            _handlers[index] = null;
            return true;
        }
        var shrunk = new Action<int, object[]>[old.Length - 1];
        Array.Copy(old, 0, shrunk, 0, at);
        Array.Copy(old, at + 1, shrunk, at, old.Length - at - 1);
        _handlers[index] = shrunk;
        return true;
    }

    /// <summary>Removes every handler of the id.</summary>
    public void UnRegister(EventID id)
    {
        int index = (int)id;
        if ((uint)index < (uint)_handlers.Length) _handlers[index] = null;
    }

    public void UnRegisterAll() => Array.Clear(_handlers);

    public int HandlerCount(EventID id)
    {
        int index = (int)id;
        return (uint)index < (uint)_handlers.Length ? _handlers[index]?.Length ?? 0 : 0;
    }

    /// <summary>
    /// Calls every handler of the id with the id as an integer and the payload. A handler that throws is logged
    /// and the others still run: one broken listener must not silence the rest of the game.
    /// </summary>
    public void Send(EventID id, object[]? payload)
    {
        int index = (int)id;
        if ((uint)index >= (uint)_handlers.Length) return;
        var snapshot = _handlers[index];
        if (snapshot == null) return;
        payload ??= Array.Empty<object>();
        for (int i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i](index, payload);
            }
            catch (Exception e)
            {
                var h = snapshot[i];
                Log.Error("Handler <color=red>" + h.Target?.GetType().Name + "." + h.Method.Name + "</color> of " + id
                          + " threw " + e.GetType().Name + ": " + e.Message + "\n" + e.StackTrace);
            }
        }
    }

    private static int IndexOf(EventID id)
    {
        int index = (int)id;
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(id), id, "Event ids are not negative.");
        return index;
    }
}
