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

    /// <param name="giveStallGrill">
    /// Unlock the first stall's grill at the start when it is locked. The first tutorial grills its first order on
    /// it before anything can be bought, but the floor plan has only the one grill and the stall's sequence buys it
    /// (entry 4, after twelve tasks): without it a fresh save never earns a coin.
    /// </param>
    /// <param name="attach">Runs before the game is built (a window attaches here).</param>
    public PlaythroughRun(int seed, string? dataDir = null, int poolEvery = 60, bool giveStallGrill = false, Action<StreetGrill.Engine.Scene.World>? attach = null)
    {
        Seed = seed;
        _log = LogCapture.Start();
        Game = new RestaurantGame(beforeBoot: w =>
        {
            attach?.Invoke(w);
            w.Random.Reseed(seed);
            RenderRegistry.Of(w).ScreenSize = new Vector2(540, 960);
        }, dataDir: dataDir);
        Game.RunToPlay();
        if (giveStallGrill) GaveGrill = GiveStallGrill(Game);
        Watch = new PlayWatch(Game, _log, poolEvery);
        Player = new ScriptedPlayer(Game, Watch, seed);
    }

    public int Seed { get; }

    /// <summary>Whether the first stall's grill had to be given at the start.</summary>
    public bool GaveGrill { get; }

    private static bool GiveStallGrill(RestaurantGame game)
    {
        var stall = game.Layout.GetRoom(StreetGrill.Game.Core.Data.RoomID.外带厨房1);
        if (stall == null) return false;
        foreach (var grill in game.World.FindObjectsOfType<StreetGrill.Game.Restaurant.Unlockable.EquipmentBase>(includeInactive: true))
        {
            if (grill.EquipmentID != StreetGrill.Game.Core.Data.EquipmentID.烧烤架 || !stall.Contains(grill.Transform.Position)) continue;
            if (grill.IsUnlock) return false;
            grill.DoUnlock();
            game.Step(2);
            return true;
        }
        return false;
    }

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
        return $"seed {Seed}{(GaveGrill ? " (stall grill given)" : "")}: {Timeline.Summary()}, in piles {Timeline.InPiles(Game):0}; rooms bought: {Timeline.RoomsBought()}; staff: {Hires()}; jobs: {string.Join(", ", jobs)}; tasks passed as unplayable in this build {Player.Passed.Count} ({string.Join(", ", Player.Passed)}); failed walks {Player.FailedWalks} {string.Join(" ", Player.FailedWalkSpots)}; longest input off {Watch.LongestInputOff:0.0} s; "
            + (faults.Count == 0 ? "no faults" : "faults:\n" + string.Join("\n", faults));
    }

    private static string Hires()
    {
        var ids = new List<string>();
        foreach (var s in GameEntry.Staff.Roster) ids.Add(s.ID ?? "?");
        return string.Join(" ", ids);
    }

    public void Dispose()
    {
        try { Game.Dispose(); }
        finally { _log.Dispose(); }
    }

}
