using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Rendering;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Tests.Core.Launch;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// One scripted run of the real game from a save folder (a fresh one unless given): the game seeded, the player,
/// the watch, and at the end the timeline written as CSV and PNG to the output folder.
/// </summary>
internal sealed class PlaythroughRun : IDisposable
{
    /// <summary>Where timelines go; a temporary folder when unset.</summary>
    public const string OutputVariable = "STREETGRILL_PLAYTHROUGH_OUT";

    private readonly LogCapture _log;

    public PlaythroughRun(int seed, string? dataDir = null, int poolEvery = 60)
    {
        Seed = seed;
        _log = LogCapture.Start();
        Game = new RestaurantGame(beforeBoot: w =>
        {
            w.Random.Reseed(seed);
            RenderRegistry.Of(w).ScreenSize = new Vector2(540, 960);
        }, dataDir: dataDir);
        Game.RunToPlay();
        Watch = new PlayWatch(Game, _log, poolEvery);
        Player = new ScriptedPlayer(Game, Watch, seed);
    }

    public int Seed { get; }

    public RestaurantGame Game { get; }

    public PlayWatch Watch { get; }

    public ScriptedPlayer Player { get; }

    public Timeline Timeline => Watch.Timeline;

    /// <summary>The folder the timelines are written to.</summary>
    public static string OutputFolder()
    {
        string? dir = Environment.GetEnvironmentVariable(OutputVariable);
        if (string.IsNullOrWhiteSpace(dir)) dir = Path.Combine(Path.GetTempPath(), "streetgrill-playthrough");
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Writes "{name}.csv" and "{name}.png"; returns the CSV's path.</summary>
    public string WriteTimeline(string name)
    {
        string dir = OutputFolder();
        string csv = Path.Combine(dir, name + ".csv");
        File.WriteAllText(csv, Timeline.ToCsv());
        TimelinePlot.Write(Path.Combine(dir, name + ".png"), Timeline.Rows);
        return csv;
    }

    /// <summary>The report's text: the milestones, the jobs done, the faults.</summary>
    public string Report()
    {
        var jobs = new List<string>();
        foreach (var (k, v) in Player.Jobs) jobs.Add(k + " " + v);
        var faults = Watch.AllFaults();
        return $"seed {Seed}: {Timeline.Summary()}; jobs: {string.Join(", ", jobs)}; failed walks {Player.FailedWalks} {string.Join(" ", Player.FailedWalkSpots)}; longest input off {Watch.LongestInputOff:0.0} s; "
            + (faults.Count == 0 ? "no faults" : "faults:\n" + string.Join("\n", faults));
    }

    public void Dispose()
    {
        try { Game.Dispose(); }
        finally { _log.Dispose(); }
    }

}
