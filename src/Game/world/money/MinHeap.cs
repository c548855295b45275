namespace StreetGrill.Game.Restaurant.Money;

/// <summary>
/// An array-based heap. <c>isSmaller(a, b)</c> is true when b must stand above a; the top is at index 0 and the
/// children of i are 2i + 1 and 2i + 2.
/// </summary>
public sealed class MinHeap<T>
{
    private readonly T[] _data;
    private readonly Func<T, T, bool> _isSmaller;

    public MinHeap(T[] data, Func<T, T, bool> isSmaller)
    {
        _data = data ?? throw new ArgumentNullException(nameof(data));
        _isSmaller = isSmaller ?? throw new ArgumentNullException(nameof(isSmaller));
        BuildHeap();
    }

    public int Count => _data.Length;

    public T Min => _data[0];

    public void BuildHeap()
    {
        for (int i = _data.Length / 2 - 1; i >= 0; i--) Layout(i);
    }

    /// <summary>Restores the order after only the top may have changed.</summary>
    public void UpdateTop()
    {
        if (_data.Length > 0) Layout(0);
    }

    public void ReadAll(Action<T> action)
    {
        for (int i = 0; i < _data.Length; i++) action(_data[i]);
    }

    /// <summary>The element at an array position (heap order), for sums and checks.</summary>
    public T this[int index] => _data[index];

    private void Layout(int i)
    {
        while (true)
        {
            int m = i, l = 2 * i + 1, r = 2 * i + 2;
            if (l < _data.Length && _isSmaller(_data[i], _data[l])) m = l;
            if (r < _data.Length && _isSmaller(_data[m], _data[r])) m = r;
            if (m == i) return;
            (_data[i], _data[m]) = (_data[m], _data[i]);
            i = m;
        }
    }
}
