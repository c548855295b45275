namespace StreetGrill.Game.Core.Pool;

/// <summary>
/// Something that keeps pooled objects for a while (a hand, a table layout). Every object taken from a pool is
/// either parked again or held by exactly one holder; the pool check walks the holders through this, by index so
/// that nothing is allocated.
/// </summary>
public interface IPoolHolder
{
    int HeldCount { get; }

    PoolObj HeldAt(int index);
}
