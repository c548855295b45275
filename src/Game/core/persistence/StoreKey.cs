namespace StreetGrill.Game.Core.Persistence;

/// <summary>
/// A store key joined from two parts, kept until either part is another string than last time. Values read from
/// the store every frame or on every refresh would otherwise build their key string on each read.
/// </summary>
/// <remarks>A mutable struct: keep it in a non-readonly field and call <see cref="Of"/> on the field itself.</remarks>
public struct StoreKey
{
    private string? _first;
    private string? _second;
    private string? _key;

    /// <summary>The key <paramref name="first"/> + <paramref name="second"/>, built only when a part changed.</summary>
    public string Of(string? first, string? second)
    {
        if (_key == null || !ReferenceEquals(first, _first) || !ReferenceEquals(second, _second))
        {
            _key = string.Concat(first, second);
            _first = first;
            _second = second;
        }
        return _key;
    }
}
