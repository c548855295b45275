using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.Unlockable;

namespace StreetGrill.Bench;

/// <summary>
/// One frame of the booted game with 20 busy zones (19 rings counting for workers standing in them, one grill
/// with the player held at work), against the bare loop of 10,000 virtual calls of the frame-loop benchmark,
/// and against the same frame with the zones switched off (which also ends the actors' trigger contacts).
/// </summary>
public static class ZonesBench
{
    private sealed class BenchWorker : InteractiveManBase
    {
        public override bool IsHandNotEmpty => false;

        public override int GetMax => 4;

        public override void SetHandInventoryMaxCount(int maxCount) { }
    }

    public static void Run()
    {
        const int zones = 20;
        const int frames = 2_000;
        string saves = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        var world = new World(11);
        try
        {
            Log.ConsoleEnabled = false;
            GameBoot.Boot(world, new GameBootOptions(saves) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
            var all = new List<InteractiveItemBase>();
            for (int i = 0; i < zones; i++)
            {
                var at = new Vector3(i * 4f, 0f, 0f);
                bool grill = i == 0;
                var zone = grill ? Zone<InteractiveAnimatePlay>(world, at, true) : Zone<InteractiveSliderProcess>(world, at, false);
                zone.IsCloseWait = true;
                if (!grill) Actor<BenchWorker>(world, at);
                all.Add(zone);
            }
            // The scene places the cook in its first frames; it walks into the grill.
            world.Step(1f / 60f);
            world.Step(1f / 60f);
            GameEntry.SceneLoader.Player!.Transform.Position = new Vector3(0f, 0.5f, 0f);
            // The start-up sequence runs in the first seconds; measure after it, with every zone counting.
            for (int i = 0; i < 1200; i++) world.Step(1f / 60f);
            int counting = 0;
            foreach (var z in all) if (((InteractiveTimeCount)z).IsCounting) counting++;
            bool held = GameEntry.Input.IsHeldBy(all[0]);

            var busy = FrameMeasure.Run(() => world.Step(1f / 60f), frames);
            foreach (var z in all) z.Enabled = false;
            var quiet = FrameMeasure.Run(() => world.Step(1f / 60f), frames);

            var loop = BareLoop.Measure(10_000, frames);

            FrameMeasure.Report("bare loop, 10,000 virtual calls", loop);
            FrameMeasure.Report("game frame, zones switched off", quiet);
            FrameMeasure.Report($"game frame, {counting} of {zones} zones counting, player held: {held}", busy);
            Console.WriteLine($"  ratio busy frame / bare loop: {busy.MsPerFrame / loop.MsPerFrame:F2}; "
                + $"zones' own cost / bare loop: {(busy.MsPerFrame - quiet.MsPerFrame) / loop.MsPerFrame:F2}");
        }
        finally
        {
            GameBoot.Shutdown();
            Log.ConsoleEnabled = true;
            try { Directory.Delete(saves, true); } catch (IOException) { }
        }
    }

    private static T Zone<T>(World world, Vector3 at, bool withEquipment) where T : InteractiveTimeCount, new()
    {
        var go = new GameObject(world, typeof(T).Name);
        go.SetActive(false);
        go.Transform.Position = at;
        var trigger = new GameObject(world, "ZoneTrigger", go.Transform);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        trigger.AddComponent<ZoneTriggerController>();
        new GameObject(world, "TopUI", go.Transform).AddComponent<TopUIController>();
        if (withEquipment) new GameObject(world, "Equipment", go.Transform).AddComponent<EquipmentBase>();
        var zone = go.AddComponent<T>();
        // Long enough that no zone completes while measured.
        zone._targetTime = 1e6f;
        go.SetActive(true);
        return zone;
    }

    private static T Actor<T>(World world, Vector3 at) where T : InteractiveManBase, new()
    {
        var go = new GameObject(world, typeof(T).Name);
        go.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        go.AddComponent<Rigidbody>();
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        return go.AddComponent<T>();
    }
}
