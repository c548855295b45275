using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Bench;

/// <summary>
/// 60 guests in 20 groups of three from their pools in a booted game without a floor plan, on a 40 x 40 m floor: every
/// group ticks the real group tree (on its way, watching for a place), every member a tree of walks and waits, and the
/// family members their emoji bubbles. Reported against the same booted frame without guests and the bare loop of as
/// many calls as trees tick; the same guests with their trees paused tell the bodies' own share.
/// </summary>
public static class GuestsBench
{
    private const int Groups = 20;
    private const int PerGroup = 3;
    private const int Frames = 3_000;

    private const string MemberTree = """
    { "root": { "type": "Repeat", "restartOnFailure": true, "child": { "type": "Sequencer", "children": [
        { "type": "RandomPosition", "min": [-18, -18], "max": [18, 18] },
        { "type": "Both_AIMoveWithRotate", "speed": 8 },
        { "type": "WaitRandomTime", "min": 0.5, "max": 2 },
        { "type": "WaitAndCheckCurrentTime", "TargetTime": 1000, "duration": 0.5 }
    ] } } }
    """;

    public static void Run()
    {
        var dir = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        Log.ConsoleEnabled = false;
        try
        {
            var world = new World(7);
            world.MakeCurrent();
            world.AddSystem(new InputSystem(new ScriptedInput { ScreenSize = new Vector2(540, 960) }));
            new GameObject(world, "floor").AddComponent<NavFloor>().Size = new Vector2(40f, 40f);
            GameBoot.Boot(world, new GameBootOptions(dir) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
            NavigationSystem.Of(world).ForcePendingUpdates();
            for (int i = 0; i < 10; i++) world.Step(1f / 60f);
            var manager = GameEntry.Guest;
            manager.MemberTree = TreeLibrary.FromTexts(new[] { new KeyValuePair<string, string>("Member", MemberTree) }, NodeRegistry.ForGame()).Get("Member");
            // Only the spawns below: the spawn loop stays off.
            manager.isCanGenerateGuestAndOrder = false;

            var empty = FrameMeasure.Run(() => world.Step(1f / 60f), Frames);

            // Groups of three: a drawn composition of another size goes straight back.
            while (manager.Groups.Count < Groups)
            {
                var group = manager.SpawnGuest(GuestType.SeaFood_FourTableGuest)!;
                if (group.Guests.Count == PerGroup) continue;
                for (int i = group.Guests.Count - 1; i >= 0; i--) group.Guests[i].RecycleSelf(false);
                world.Step(1f / 60f);
            }
            int members = 0, bubbles = 0;
            foreach (var g in manager.Groups)
                foreach (var m in g.Guests)
                {
                    members++;
                    if (m.EmojiGroup != null) bubbles++;
                }

            var guests = FrameMeasure.Run(() => world.Step(1f / 60f), Frames, 600);
            // The same bodies with every tree paused where it stands: what the bodies, agents and animators cost alone.
            foreach (var runner in world.FindObjectsOfType<BehaviourTreeRunner>()) runner.PauseTree();
            var paused = FrameMeasure.Run(() => world.Step(1f / 60f), Frames);
            int trees = Groups + members + bubbles;
            var bare = BareLoop.Measure(trees, Frames);
            Log.ConsoleEnabled = true;

            FrameMeasure.Report("booted frame, no guests", empty);
            FrameMeasure.Report($"booted frame, {members} guests in {manager.Groups.Count} groups ({bubbles} bubbles)", guests);
            FrameMeasure.Report("booted frame, the same guests with their trees paused", paused);
            FrameMeasure.Report($"bare loop, {trees} calls", bare);
            double share = guests.MsPerFrame - empty.MsPerFrame;
            double treesShare = guests.MsPerFrame - paused.MsPerFrame;
            Console.WriteLine($"  guests' share {share * 1000:F1} us/frame = {share / bare.MsPerFrame:F0}x the bare loop; of it the trees and their walking {treesShare * 1000:F1} us = {treesShare / bare.MsPerFrame:F0}x");
        }
        finally
        {
            Log.ConsoleEnabled = true;
            GameBoot.Shutdown();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
