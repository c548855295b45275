using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Invariants;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// What a scripted run checks and records as it plays, once a frame: the order watch, the pool check (every
/// <see cref="PoolEvery"/> frames; it walks the world again only when its set of objects changes), the player's input left off for longer than
/// any flight or zone takes, errors in the log, and a timeline row every game minute.
/// </summary>
internal sealed class PlayWatch
{
    /// <summary>Longest stretch the input may stay off: the longest camera flight and purchase take a few seconds.</summary>
    public const float InputOffLimitSeconds = 30f;

    private readonly RestaurantGame _game;
    private readonly OrderWatch _orders = new();
    private readonly PoolWatch _pools = new();
    private readonly List<string> _poolFaults = new();
    private readonly List<string> _faults = new();
    private readonly LogCapture? _log;
    private int _inputOff;
    private int _errorsSeen;

    public PlayWatch(RestaurantGame game, LogCapture? log, int poolEvery)
    {
        _game = game;
        _log = log;
        PoolEvery = poolEvery;
        Timeline = new Timeline();
        // What boot logged is the content's report (a station placed without its zones yet), not a fault of play.
        BootErrors = _errorsSeen = log?.TextsOf(LogLevel.Error).Count ?? 0;
    }

    /// <summary>Errors logged before play started.</summary>
    public int BootErrors { get; }

    public int PoolEvery { get; }

    public long Frames { get; private set; }

    public double Minutes => Frames / 3600.0;

    public Timeline Timeline { get; }

    public OrderWatch Orders => _orders;

    /// <summary>Faults other than the orders' (input, pools, errors), each naming the game minute.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Errors logged during the run.</summary>
    public int Errors { get; private set; }

    /// <summary>Longest time in seconds the input stayed off.</summary>
    public float LongestInputOff { get; private set; }

    /// <summary>A level-up popup shows this many frames before the player taps it away.</summary>
    public const int LevelUpFrames = 60;

    /// <summary>Level-up popups the player closed.</summary>
    public int LevelUps { get; private set; }

    /// <summary>Called at the end of every frame's checks (a window draws here).</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Runs after every frame.</summary>
    public void AfterFrame()
    {
        Frames++;
        _orders.Check(_game.World);
        CloseLevelUp();
        if (GameEntry.Input is { } input && !input.IsEnableInput)
        {
            _inputOff++;
            LongestInputOff = MathF.Max(LongestInputOff, _inputOff / 60f);
            if (_inputOff == (int)(InputOffLimitSeconds * 60f))
                Fault("the player's input has been off for " + InputOffLimitSeconds + " s, held by " + Holders(input));
        }
        else _inputOff = 0;
        if (PoolEvery > 0 && Frames % PoolEvery == 0 && GameEntry.Pool != null)
        {
            _poolFaults.Clear();
            _pools.Check(_game.World, GameEntry.Pool, _poolFaults);
            for (int i = 0; i < _poolFaults.Count && i < 5; i++) Fault(_poolFaults[i]);
        }
        if (Frames % 60 == 0)
        {
            Timeline.Sample(Minutes, _game, _orders.Faults.Count);
            ReadLog();
        }
        EachFrame?.Invoke();
    }

    // The level-up popup waits for a tap, as it does for a person: the player closes it a second after it shows.
    private void CloseLevelUp()
    {
        var ui = GameEntry.UI;
        var popup = ui?.GetUI(LevelUpPanel);
        if (popup == null)
        {
            _levelUpShown = 0;
            return;
        }
        if (++_levelUpShown < LevelUpFrames) return;
        ui!.CloseUI(popup);
        _levelUpShown = 0;
        LevelUps++;
    }

    private const string LevelUpPanel = "UILevelUp";
    private int _levelUpShown;

    private void ReadLog()
    {
        if (_log == null) return;
        var errors = _log.TextsOf(LogLevel.Error);
        Errors = errors.Count - BootErrors;
        for (; _errorsSeen < errors.Count; _errorsSeen++) Fault("error logged: " + errors[_errorsSeen]);
    }

    private static string Holders(Game.Core.Launch.InputManager input)
    {
        var names = new List<string>();
        foreach (var h in input.Holders) names.Add(Game.Core.Launch.InputManager.HolderName(h));
        return names.Count == 0 ? "(nobody)" : string.Join(", ", names);
    }

    private void Fault(string what)
    {
        if (_faults.Count < 40) _faults.Add($"minute {Minutes:0.00}: {what}");
    }

    /// <summary>Every fault of the run (orders, input, pools, errors), one line each; empty when sound.</summary>
    public List<string> AllFaults()
    {
        var all = new List<string>(_orders.Faults);
        all.AddRange(_faults);
        return all;
    }
}
