namespace StreetGrill.Engine.UI;

/// <summary>
/// A listener list with one argument (a toggle's new state, a slider's value).
/// Listeners may add or remove listeners (themselves included) while it runs: removed ones are
/// skipped at once, added ones run from the next invocation. Invoking allocates nothing.
/// </summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>?> _listeners = new();
    private int _depth;
    private bool _holes;

    public int ListenerCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _listeners.Count; i++) if (_listeners[i] != null) n++;
            return n;
        }
    }

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener)
    {
        int i = _listeners.IndexOf(listener);
        if (i < 0) return;
        if (_depth > 0) { _listeners[i] = null; _holes = true; }
        else _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners()
    {
        if (_depth == 0) { _listeners.Clear(); return; }
        for (int i = 0; i < _listeners.Count; i++) _listeners[i] = null;
        _holes = true;
    }

    public void Invoke(T value)
    {
        int count = _listeners.Count;
        if (count == 0) return;
        _depth++;
        try
        {
            for (int i = 0; i < count; i++) _listeners[i]?.Invoke(value);
        }
        finally
        {
            if (--_depth == 0 && _holes)
            {
                _listeners.RemoveAll(static l => l == null);
                _holes = false;
            }
        }
    }
}
