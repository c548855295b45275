namespace StreetGrill.Engine.Scene;

/// <summary>
/// The local calendar clock: daily keys, log-in dates, cooldowns and file stamps read it, never
/// <see cref="DateTime.Now"/> directly, so a test can put the game at any hour or across midnight.
/// Game time (frames, tweens, routines) is <see cref="GameTime"/>, not this.
/// </summary>
public static class WallClock
{
    private static Func<DateTime>? _source;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => _source?.Invoke() ?? DateTime.Now;

    /// <summary>
    /// Reads the clock from <paramref name="source"/> until the returned scope is disposed (tests only;
    /// scopes nest and restore the clock they replaced).
    /// </summary>
    public static IDisposable Use(Func<DateTime> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var scope = new Scope(_source);
        _source = source;
        return scope;
    }

    private sealed class Scope(Func<DateTime>? previous) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            _source = previous;
        }
    }
}
