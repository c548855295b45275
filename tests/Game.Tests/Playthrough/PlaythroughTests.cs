using StreetGrill.Game.Core.Entry;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Playthrough;

/// <summary>
/// The scripted player from a fresh save on the real content: a sound game throughout (no order lost, no error,
/// pools in order, the input never left off), the timeline written, and the opening pace (first station within 2
/// game minutes, first room within 10, first hire within 15).
/// </summary>
public class PlaythroughTests
{
    /// <summary>Game minutes of the long runs (e.g. 240 for four hours); unset, only the short run plays.</summary>
    public const string LongVariable = "STREETGRILL_PLAYTHROUGH_MINUTES";

    /// <summary>
    /// Frames between two pool checks of the long runs (1 when unset). The check walks the world again only when its
    /// set of objects changes, so checking every frame costs little.
    /// </summary>
    public const string PoolEveryVariable = "STREETGRILL_PLAYTHROUGH_POOL_EVERY";

    /// <summary>Which seeds the long runs play ("1,3"); all three when unset, so one can run at a time.</summary>
    public const string SeedsVariable = "STREETGRILL_PLAYTHROUGH_SEEDS";

    /// <summary>
    /// Set to 0 to let the short run miss the opening pace (first station within 2 minutes, first room within 10,
    /// first hire within 15); the figures are printed either way (seed 1: about 1, 2.5 and 3 minutes).
    /// </summary>
    public const string PaceVariable = "STREETGRILL_PLAYTHROUGH_PACE";

    public const double ShortMinutes = 15;

    private readonly ITestOutputHelper _out;

    public PlaythroughTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void A_short_run_from_a_fresh_save_plays_soundly_and_writes_its_timeline()
    {
        using var run = new PlaythroughRun(seed: 1, giveStallGrill: true);
        using var trace = TraceWriter("short-seed1");
        if (trace != null) run.Player.Trace = trace.WriteLine;
        run.Player.PlayFor(ShortMinutes);
        string csv = run.WriteTimeline("short-seed1");
        _out.WriteLine(run.Report());
        _out.WriteLine("timeline: " + csv);

        Assert.Empty(run.Watch.AllFaults());
        Assert.Equal(0, run.Timeline.Last.OrdersLost);
        Assert.True(GameEntry.Input.IsEnableInput, "the run ended with the player's input off");
        // A row a minute, the first at the start.
        Assert.InRange(run.Timeline.Rows.Count, (int)ShortMinutes, (int)ShortMinutes + 2);
        var lines = File.ReadAllLines(csv);
        Assert.Equal(Timeline.CsvHeader, lines[0]);
        Assert.Equal(run.Timeline.Rows.Count + 1, lines.Length);
        Assert.True(new FileInfo(Path.ChangeExtension(csv, ".png")).Length > 100);

        if (Environment.GetEnvironmentVariable(PaceVariable) == "0") return;
        Assert.True(run.Timeline.FirstStation is <= 2, "first station at " + run.Timeline.Summary());
        Assert.True(run.Timeline.FirstRoom is <= 10, "first room at " + run.Timeline.Summary());
        Assert.True(run.Timeline.FirstHire is <= 15, "first hire at " + run.Timeline.Summary());
    }

    /// <summary>Set to 1 to write each job the player does to "{name}-jobs.txt" beside the timeline.</summary>
    public const string TraceVariable = "STREETGRILL_PLAYTHROUGH_TRACE";

    internal static StreamWriter? TraceWriter(string name) =>
        Environment.GetEnvironmentVariable(TraceVariable) == "1"
            ? new StreamWriter(Path.Combine(PlaythroughRun.OutputFolder(), name + "-jobs.txt"))
            : null;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_long_run_stays_sound_with_a_flat_heap(int seed)
    {
        if (!double.TryParse(Environment.GetEnvironmentVariable(LongVariable), System.Globalization.CultureInfo.InvariantCulture, out double minutes) || minutes <= 0) return;
        if (Environment.GetEnvironmentVariable(SeedsVariable) is { Length: > 0 } seeds && !seeds.Split(',').Contains(seed.ToString(System.Globalization.CultureInfo.InvariantCulture))) return;
        int poolEvery = int.TryParse(Environment.GetEnvironmentVariable(PoolEveryVariable), out int every) && every > 0 ? every : 1;
        using var run = new PlaythroughRun(seed, poolEvery: poolEvery, giveStallGrill: true);
        using var trace = TraceWriter($"long-seed{seed}");
        if (trace != null) run.Player.Trace = trace.WriteLine;
        double first = Math.Min(60, minutes);
        run.Player.PlayFor(first);
        long heapFirst = GC.GetTotalMemory(forceFullCollection: true);
        run.Player.PlayFor(minutes - first);
        long heapEnd = GC.GetTotalMemory(forceFullCollection: true);
        run.WriteTimeline($"long-seed{seed}");
        _out.WriteLine(run.Report());
        _out.WriteLine($"pool check every {poolEvery} frames; heap after {first:0} min {heapFirst / 1024} KiB, at {minutes:0} min {heapEnd / 1024} KiB");

        Assert.Empty(run.Watch.AllFaults());
        Assert.True(GameEntry.Input.IsEnableInput, "the run ended with the player's input off");
        if (minutes > first) Assert.True(heapEnd <= heapFirst * 1.1, $"the heap grew from {heapFirst} to {heapEnd} bytes");
    }
}
