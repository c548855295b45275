using StreetGrill.Engine.Logging;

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
        using var floor = new GuestFloor(7, MemberTree);
        var world = floor.World;
        var manager = floor.Manager;

        var empty = FrameMeasure.Run(() => world.Step(1f / 60f), Frames);

        floor.SpawnGroups(Groups, PerGroup);
        int members = 0, bubbles = 0;
        foreach (var g in manager.Groups)
            foreach (var m in g.Guests)
            {
                members++;
                if (m.EmojiGroup != null) bubbles++;
            }

        var guests = FrameMeasure.Run(() => world.Step(1f / 60f), Frames, 600);
        // The same bodies with every tree paused where it stands: what the bodies, agents and animators cost alone.
        floor.PauseTrees();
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
}
