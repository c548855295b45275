/*
 * Maps names, in any letter case, to benchmark entry points and runs the chosen ones one after
 * another in a single process. The peak memory printed at the end therefore covers the whole run
 * and not one benchmark.
 */
using System.Diagnostics;
using StreetGrill.Bench;

// Usage: dotnet run -c Release --project bench [-- NAME...]; with no names every benchmark runs.
var benches = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["frameloop"] = FrameLoopBench.Run,
    ["tweens"] = TweenBench.Run,
    ["ui"] = UiBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["nav"] = NavBench.Run,
    ["data"] = DataBench.Run,
    ["order"] = OrderBench.Run,
    ["startup"] = StartupBench.Run,
    ["store"] = StoreBench.Run,
    ["contentcheck"] = ContentCheckBench.Run,
    ["draw"] = DrawBench.Run,
    ["hands"] = HandsBench.Run,
    ["sidewalk"] = SidewalkBench.Run,
    ["trees"] = TreeBench.Run,
    ["slots"] = SlotsBench.Run,
    ["player"] = PlayerBench.Run,
    ["zones"] = ZonesBench.Run,
    ["guesttrees"] = GuestTreeBench.Run,
    ["guests"] = GuestsBench.Run,
    ["takeaway"] = TakeawayBench.Run,
    ["guestmembers"] = GuestMemberBench.Run,
    ["restaurant"] = RestaurantBench.Run,
    ["playthrough"] = PlaythroughBench.Run,
};

var chosen = args.Length == 0 ? benches.Keys.ToList() : args.ToList();
// Names run in the order given, and a repeated name runs again.
foreach (var name in chosen)
{
    if (!benches.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benches.Keys)}");
        // A name is checked only when its turn comes, so benchmarks before an unknown one have
        // already run and those after it do not.
        return 2;
    }
    Console.WriteLine($"== {name}");
    run();
}
Console.WriteLine($"peak working set: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB");
return 0;

