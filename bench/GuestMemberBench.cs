using System.Numerics;
using StreetGrill.Engine.Logging;

namespace StreetGrill.Bench;

/// <summary>
/// The guest member action nodes at work: 60 members in 20 groups from their pools, each walking its street path
/// straight (the street walk), then waiting with its patience clock running for an order that never comes and for its
/// group, and starting over. Every tick reads the member through its view of the listener and group. Reported against
/// the same booted frame without guests, the same guests with their trees paused, and the bare loop of as many calls
/// as trees tick.
/// </summary>
public static class GuestMemberBench
{
    private const int Groups = 20;
    private const int PerGroup = 3;
    private const int Frames = 3_000;

    private const string MemberTree = """
    { "root": { "type": "Repeat", "restartOnFailure": true, "child": { "type": "Sequencer", "children": [
        { "type": "Guest_ResetCurrentTime" },
        { "type": "Guest_SetPatrolTarget" },
        { "type": "Guest_CheckReached" },
        { "type": "Inverter", "child": { "type": "Guest_CheckGuestTarget", "target": "DiningTable" } },
        { "type": "ParallelOneSuccess", "children": [
            { "type": "Guest_WaitOrderGenerate", "stateSet": "ArrivedOrderDesk" },
            { "type": "Guest_WaitOrderComplete" },
            { "type": "Repeat", "child": { "type": "WaitAndCheckCurrentTime", "TargetTime": 2, "duration": 0.5 } }
        ] }
    ] } } }
    """;

    public static void Run()
    {
        using var floor = new GuestFloor(11, MemberTree);
        var world = floor.World;
        var manager = floor.Manager;

        var empty = FrameMeasure.Run(() => world.Step(1f / 60f), Frames);

        floor.SpawnGroups(Groups, PerGroup);
        // A street of its own for every member, about 4 m long, before its first tick.
        int members = 0, bubbles = 0;
        foreach (var g in manager.Groups)
            foreach (var m in g.Guests)
            {
                float z = -18f + 0.6f * members++;
                m.PatrolPoints.Clear();
                m.PatrolPoints.Add(new Vector3(-2f, 0f, z));
                m.PatrolPoints.Add(new Vector3(2f, 0f, z));
                if (m.EmojiGroup != null) bubbles++;
            }

        var guests = FrameMeasure.Run(() => world.Step(1f / 60f), Frames, 600);
        // A check that the trees really walk: members somewhere along their streets, not stuck at the start.
        int along = 0;
        foreach (var g in manager.Groups)
            foreach (var m in g.Guests)
                if (m.Transform.Position.X > -1.9f) along++;
        floor.PauseTrees();
        var paused = FrameMeasure.Run(() => world.Step(1f / 60f), Frames);
        int trees = Groups + members + bubbles;
        var bare = BareLoop.Measure(trees, Frames);
        Log.ConsoleEnabled = true;

        FrameMeasure.Report("booted frame, no guests", empty);
        FrameMeasure.Report($"booted frame, {members} members walking and waiting ({bubbles} bubbles)", guests);
        FrameMeasure.Report("booted frame, the same guests with their trees paused", paused);
        FrameMeasure.Report($"bare loop, {trees} calls", bare);
        double treesShare = guests.MsPerFrame - paused.MsPerFrame;
        Console.WriteLine($"  {along} of {members} members away from the start of their street at the end");
        Console.WriteLine($"  the trees' share {treesShare * 1000:F1} us/frame = {treesShare / bare.MsPerFrame:F0}x the bare loop");
    }
}
