using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Order;

namespace StreetGrill.Bench;

/// <summary>
/// 100,000 order cycles through the booted order book: register, filed at the end of the frame, claimed by a cook,
/// claimed by a waiter, completed. Orders come in batches of 100 per frame, so the frame's own cost is shared out;
/// a bare frame of the same booted game is measured too.
/// </summary>
public static class OrderBench
{
    public static void Run()
    {
        const int cycles = 100_000;
        const int batch = 100;
        string saves = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        var world = new World(5);
        try
        {
            Log.ConsoleEnabled = false; // start-up prints the configuration files
            GameBoot.Boot(world, new GameBootOptions(saves) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
            var book = GameEntry.Order;
            var dishes = new[] { FoodID.烤香肠, FoodID.烤玉米, FoodID.羊肉串, FoodID.烤豆角 };
            var cookList = new List<FoodID>(dishes);
            var orders = new GuestOrder[batch];
            for (int i = 0; i < batch; i++)
                orders[i] = new GuestOrder(new GameObject(world, "guest" + i), new OrderData(dishes[i % dishes.Length], 1));

            void Batch()
            {
                for (int i = 0; i < batch; i++) book.RegisterGuestOrder(orders[i]);
                world.Step(1f / 60f);
                for (int i = 0; i < batch; i++)
                {
                    book.TryGetOrderFromRequestTable(cookList, out var cooking);
                    book.TryGetOrderFromCookedTable(cooking!.foodID, out var serving);
                    book.CompleteOrder(serving!);
                }
            }

            for (int i = 0; i < 50; i++) Batch(); // warm up
            var frame = Measure(() => world.Step(1f / 60f), 1000, 1);
            var cycle = Measure(Batch, cycles / batch, batch);
            if (book.IsCanGetGuestOrderFormRequest || book.IsCanGetGuestOrderFormCooked) throw new InvalidOperationException("orders left over");
            Console.WriteLine($"  bare frame of the booted game: {frame.Microseconds:F2} us, {frame.Bytes:F0} B");
            Console.WriteLine($"  per cycle (register, file, cook claim, waiter claim, complete; frame share included): {cycle.Microseconds:F3} us, {cycle.Bytes:F2} B allocated");
            Console.WriteLine($"  {cycles:N0} cycles in {cycle.Microseconds * cycles / 1000.0:F1} ms");
        }
        finally
        {
            GameBoot.Shutdown();
            Log.ConsoleEnabled = true;
            try { Directory.Delete(saves, true); } catch (IOException) { }
        }
    }

    private readonly record struct Result(double Microseconds, double Bytes);

    // The caller warms up; a run of perRun operations is timed as one frame and split evenly.
    private static Result Measure(Action run, int times, int perRun)
    {
        var r = FrameMeasure.Run(run, times, warmupFrames: 0);
        return new Result(r.MsPerFrame * 1000.0 / perRun, r.BytesPerFrame / perRun);
    }
}
