namespace StreetGrill.Engine.UI;

/// <summary>
/// The listener list behind <see cref="UIEvent"/> and <see cref="UIEvent{T}"/>.
/// Listeners may add or remove listeners (themselves included) while it runs: removed ones are
/// skipped at once, added ones run from the next invocation. Invoking allocates nothing.
/// </summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener?> _listeners = new();
    private int _depth;
    private bool _holes;

    private protected UIEventBase() { }

    public int ListenerCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _listeners.Count; i++) if (_listeners[i] != null) n++;
            return n;
        }
    }

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(TListener listener)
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

    /// <summary>Starts an invocation: the number of listeners to run (those added during it wait for the next).</summary>
    private protected int BeginInvoke()
    {
        _depth++;
        return _listeners.Count;
    }

    /// <summary>The listener at <paramref name="i"/>; null when it was removed during this invocation.</summary>
    private protected TListener? ListenerAt(int i) => _listeners[i];

    private protected void EndInvoke()
    {
        if (--_depth == 0 && _holes)
        {
            _listeners.RemoveAll(static l => l == null);
            _holes = false;
        }
    }
}
