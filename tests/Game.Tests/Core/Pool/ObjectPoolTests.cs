/*
 * Checks the counts and the double-release guard of ObjectPool, using a Row that tallies its get
 * and release callbacks. The first test follows one element through get, release and get again.
 * The second releases two elements twice and checks that the logged errors leave the free elements
 * unchanged.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Pool;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Pool;

public class ObjectPoolTests
{
    private sealed class Row
    {
        public int Gets;
        public int Releases;
    }

    [Fact]
    public void Getting_from_an_empty_pool_creates_one_and_counts_it_active()
    {
        var pool = new ObjectPool<Row>(r => r.Gets++, r => r.Releases++);

        var row = pool.Get();

        Assert.Equal(1, pool.countAll);
        Assert.Equal(1, pool.countActive);
        Assert.Equal(0, pool.countInactive);
        Assert.Equal(1, row.Gets);

        pool.Release(row);
        Assert.Equal(1, row.Releases);
        Assert.Equal(0, pool.countActive);
        Assert.Same(row, pool.Get());
        Assert.Equal(1, pool.countAll);
    }

    [Fact]
    public void Releasing_a_free_element_again_logs_the_error_and_it_is_not_handed_out_twice()
    {
        var pool = new ObjectPool<Row>();
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        pool.Release(b);
        using var log = LogCapture.Start();

        // Both are tried because a lies below b: a check against only the latest release would
        // catch b and miss a.
        pool.Release(b);
        pool.Release(a); // not on top, still free

        Assert.Equal(2, log.TextsOf(LogLevel.Error).Count(t => t == "Internal error. Trying to destroy object that is already released to pool."));
        Assert.Equal(2, pool.countInactive);
        var first = pool.Get();
        var second = pool.Get();
        Assert.NotSame(first, second);
        Assert.Equal(0, pool.countInactive);
    }
}
