using StreetGrill.Engine.Logging;
using StreetGrill.Game.Core.Entry;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// The fully bought and staffed restaurant left to run at full speed with guests coming by themselves, held every
/// frame to what the game keeps true (see <see cref="SoakWatch"/>).
/// </summary>
public class RestaurantSoakTests
{
    /// <summary>Game minutes of a run when none are asked for.</summary>
    public const float EverydayMinutes = 1f;

    private readonly ITestOutputHelper _out;

    public RestaurantSoakTests(ITestOutputHelper output) => _out = output;

    [SoakTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_staffed_restaurant_runs_for_the_long_soak_with_nothing_lost_stuck_or_logged_as_an_error(int seed) =>
        Soak(seed, SoakTheoryAttribute.Minutes ?? EverydayMinutes);

    private void Soak(int seed, float minutes)
    {
        const float dt = 1f / 60f;
        using var log = LogCapture.Start();
        using var restaurant = new FullRestaurant(seed);
        var watch = new SoakWatch(restaurant, log);
        watch.CheckLogNow();
        long heapStart = GC.GetTotalMemory(forceFullCollection: true);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = (int)(minutes * 60f * 60f);
        var stepping = new System.Diagnostics.Stopwatch();
        var watching = new System.Diagnostics.Stopwatch();
        int done = 0;
        // The pools fill through the first quarter hour; what follows is what "flat" is judged on.
        var heapMarks = new List<string>();
        // The figures are printed for a failed run too: how far it got clean is what the next fix starts from.
        try
        {
            for (; done < frames; done++)
            {
                stepping.Start();
                restaurant.Game.World.Step(dt);
                stepping.Stop();
                watching.Start();
                watch.Check(dt);
                watching.Stop();
                if ((done + 1) % (15 * 3600) == 0) heapMarks.Add($"{(done + 1) / 3600} min {GC.GetTotalMemory(forceFullCollection: true) / 1024} KiB");
            }
            watch.CheckLogNow();
        }
        finally
        {
            clock.Stop();
            long heapEnd = GC.GetTotalMemory(forceFullCollection: true);
            _out.WriteLine($"seed {seed}: {done / 3600f:F1} of {minutes:F0} game minutes ({done} frames) in {clock.Elapsed.TotalSeconds:F0} s ({stepping.Elapsed.TotalSeconds:F0} s of it stepping the game, {watching.Elapsed.TotalSeconds:F0} s watching it, {watch.SceneWalks} scene walks); " +
                $"{restaurant.Workers.Count} workers; orders seen {watch.OrdersSeen}; guests' orders {watch.Guests.OrdersHeld}, " +
                $"at most {watch.Guests.MostAtOnce} guests waiting at once, longest wait {watch.Guests.LongestWait:F0} s; " +
                $"managed heap {heapStart / 1024} KiB at the start, {heapEnd / 1024} KiB at the end ({string.Join(", ", heapMarks)}); money {GameEntry.Data.Money}");
        }
    }
}
