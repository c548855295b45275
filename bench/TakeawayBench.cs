using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Handover;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Restaurant.Looks;
using StreetGrill.Game.Restaurant.Takeaway;

namespace StreetGrill.Bench;

/// <summary>
/// 20 printers with their corners (pack tables, box stock, zone) counting down and printing, against a bare frame
/// of the same booted game; bytes per frame show whether the per-frame checks allocate.
/// </summary>
public static class TakeawayBench
{
    public static void Run()
    {
        string saves = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        var world = new World(5);
        try
        {
            Log.ConsoleEnabled = false;
            GameBoot.Boot(world, new GameBootOptions(saves) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
            var frame = FrameMeasure.Run(() => world.Step(1f / 60f), 600);
            for (int i = 0; i < 20; i++) Printer(world, i);
            // Warm past the first prints, so the measured frames are the steady waiting, counting and open-print checks.
            var printing = FrameMeasure.Run(() => world.Step(1f / 60f), 1200, warmupFrames: 2000);
            Console.WriteLine($"  bare frame: {frame}; with 20 printers: {printing}; ratio {printing.MsPerFrame / frame.MsPerFrame:F2}");
        }
        finally
        {
            GameBoot.Shutdown();
            Log.ConsoleEnabled = true;
            try { Directory.Delete(saves, true); } catch (IOException) { }
        }
    }

    private static void Printer(World world, int i)
    {
        var go = new GameObject(world, "printer" + i);
        go.Transform.Position = new Vector3(300f + 5f * i, 0f, 300f);
        var working = new GameObject(world, "Unlock", go.Transform);
        new GameObject(world, "Lock", go.Transform);
        new GameObject(world, "UnlockZone", go.Transform).SetActive(false);
        StationLooks.BuildWorking(working, EquipmentID.打印机, StationLooks.FootprintOf(EquipmentID.打印机));
        var printer = go.AddComponent<OrderMachine>();
        printer.EquipmentID = EquipmentID.打印机;
        printer.IsUnlock = true;
        KitchenZoneWiring.Attach(printer, working);
        HandoverZoneWiring.Attach(printer, working);
        printer.InitLockAndUnlockObj();
        printer.Init();
    }
}
