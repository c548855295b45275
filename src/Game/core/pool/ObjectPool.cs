using StreetGrill.Engine.Logging;

namespace StreetGrill.Game.Core.Pool;

/// <summary>A small pool of plain objects: a stack of free elements with optional actions on take and give-back.</summary>
public sealed class ObjectPool<T> where T : new()
{
    private const string DoubleReleaseError = "Internal error. Trying to destroy object that is already released to pool.";

    private readonly Stack<T> _stack = new();
    // Reference types are checked against every free element, not only the top one, so none is handed out twice.
    private readonly HashSet<object>? _free = typeof(T).IsValueType ? null : new HashSet<object>(ReferenceEqualityComparer.Instance);
    private readonly Action<T>? _actionOnGet;
    private readonly Action<T>? _actionOnRelease;

    public ObjectPool(Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    {
        _actionOnGet = actionOnGet;
        _actionOnRelease = actionOnRelease;
    }

    /// <summary>Elements ever created.</summary>
    public int countAll { get; private set; }

    public int countInactive => _stack.Count;

    public int countActive => countAll - countInactive;

    public T Get()
    {
        T element;
        if (_stack.Count == 0)
        {
            element = new T();
            countAll++;
        }
        else
        {
            element = _stack.Pop();
            if (_free != null) _free.Remove(element!);
        }
        _actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Gives an element back; one already free is logged and not pushed again.</summary>
    public void Release(T element)
    {
        bool alreadyFree = _free != null
            ? element != null && _free.Contains(element)
            : _stack.Count > 0 && EqualityComparer<T>.Default.Equals(_stack.Peek(), element);
        if (alreadyFree)
        {
            Log.Error(DoubleReleaseError);
            return;
        }
        _actionOnRelease?.Invoke(element);
        _stack.Push(element);
        if (_free != null && element != null) _free.Add(element);
    }
}
