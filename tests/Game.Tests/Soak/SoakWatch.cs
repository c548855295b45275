using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Invariants;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// Everything the soak holds the running restaurant to, checked once a frame: no error or exception logged, every
/// order in one place, every pooled object parked or held once, no worker stuck holding orders, no seated guest
/// waiting past its patience, no source left empty while a restocker could fill it. The first frame that breaks a
/// rule ends the run with what broke, named.
/// </summary>
internal sealed class SoakWatch
{
    private readonly FullRestaurant _restaurant;
    private readonly LogCapture _log;
    private readonly OrderWatch _orders = new();
    private readonly WorkerIdleWatch _workers = new();
    private readonly RestockWatch _restock = new();
    private readonly GuestWaitWatch _guests = new();
    private readonly BarOrderWatch _bar = new();
    private readonly PoolWatch _pools = new();
    private readonly List<string> _faults = new();
    private int _errorsSeen;
    private static readonly List<string> NoLines = new();

    public SoakWatch(FullRestaurant restaurant, LogCapture log)
    {
        _restaurant = restaurant;
        _log = log;
    }

    /// <summary>Game seconds watched so far.</summary>
    public float Seconds { get; private set; }

    public int Frames => _orders.Frames;

    public int OrdersSeen => _orders.OrdersSeen;

    /// <summary>Times the watches walked the scene to find what they look at: once at the start, then on each change.</summary>
    public int SceneWalks => _orders.SceneWalks + _pools.SceneWalks;

    /// <summary>Guests seen seated, and the most seated at once.</summary>
    public GuestWaitWatch Guests => _guests;

    /// <summary>Errors logged before the last check that looked at the log.</summary>
    public void CheckLogNow()
    {
        var errors = _log.TextsOf(LogLevel.Error);
        if (errors.Count <= _errorsSeen) return;
        // Many tables may log the same fault: each distinct first line once, with how often it came.
        var distinct = errors.Skip(_errorsSeen).GroupBy(e => e.Split('\n')[0].Replace("_0", "_N").Replace("_1", "_N").Replace("_2", "_N"))
            .Select(g => g.Count() + " x " + g.Key);
        throw new Xunit.Sdk.XunitException("errors logged:\n" + string.Join("\n", distinct));
    }

    /// <summary>Checks the frame just stepped; throws naming the game time and every rule broken.</summary>
    public void Check(float dt)
    {
        Seconds += dt;
        var world = _restaurant.Game.World;
        var faults = _faults;
        faults.Clear();

        // The capture only grows; looking once a game second still names the second an error came in.
        var errors = Frames % 60 == 0 ? _log.TextsOf(LogLevel.Error) : NoLines;
        if (errors.Count > _errorsSeen)
        {
            for (int i = _errorsSeen; i < errors.Count && i < _errorsSeen + 5; i++) faults.Add("error logged: " + errors[i]);
            _errorsSeen = errors.Count;
        }

        _orders.Check(world);
        if (_orders.Faults.Count > 0) faults.AddRange(_orders.Faults);

        _pools.Check(world, GameEntry.Pool, faults);

        if (_bar.Check(world) is { } twice) faults.Add(twice);

        if (_workers.Check(GameEntry.Staff.Workers, Seconds) is { } stuck) faults.Add(stuck);
        if (_guests.Check(world, Seconds) is { } waiting) faults.Add(waiting);
        if (Frames % 60 == 0 && _restock.Check(GameEntry.Staff.Workers, Seconds) is { } starved) faults.Add(starved);

        if (faults.Count == 0) return;
        throw new Xunit.Sdk.XunitException($"at game time {Seconds:F1} s (frame {Frames}):\n" + string.Join("\n", faults));
    }
}
