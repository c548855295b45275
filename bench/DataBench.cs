using System.Diagnostics;
using StreetGrill.Engine.Data;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Datamanager;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Util;

namespace StreetGrill.Bench;

/// <summary>Reading all fifteen tables and the unlock sequences through the data manager: the first (cold) load of the process, then warm loads.</summary>
public static class DataBench
{
    public static void Run()
    {
        var content = new DataFolder(Path.Combine(AppContext.BaseDirectory, "content"));
        GameEntry.Util = new Util(content);
        var world = new World(1);
        world.MakeCurrent();
        var data = new GameObject(world, "data").AddComponent<DataManager>();

        // At start-up the configuration is read before the tables, so the serializer's own set-up is paid there;
        // it is timed apart here so that both figures show.
        var sw = Stopwatch.StartNew();
        content.ReadObject<StreetGrill.Game.Core.Config.TestConfig>("Configs/TestConfig.json");
        sw.Stop();
        Console.WriteLine($"  first JSON read of the process (the developer configuration): {sw.Elapsed.TotalMilliseconds:F1} ms");

        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        data.InitData();
        sw.Stop();
        long coldBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"  cold table load (first of the process: JIT of the record types and enum converters included): {sw.Elapsed.TotalMilliseconds:F1} ms, {coldBytes / 1024.0 / 1024.0:F1} MiB allocated (goal < 100 ms)");
        Console.WriteLine($"  {data.FoodDatas.Count} dishes, {data.TaskDatas.Count} tasks, {data.RoomUnlockDatas.Count} unlock sequences");

        const int runs = 20;
        GC.Collect();
        before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        for (int i = 0; i < runs; i++) data.InitData();
        sw.Stop();
        long warmBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / runs;
        Console.WriteLine($"  warm load: {sw.Elapsed.TotalMilliseconds / runs:F2} ms, {warmBytes / 1024.0 / 1024.0:F2} MiB allocated per load");
        GameEntry.Util = null!;
    }
}
