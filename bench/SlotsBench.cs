/*
 * Boots the game over a temporary save folder and makes two comparisons in that one world. The
 * first seats guests in every other slot of a queue and times rounds of questions against a plain
 * scan of the same list. The second times a world step before and after the patrols are added, and
 * that order matters because the walkers stay once made. The finally block shuts the game down
 * before it deletes the folder, and turns console logging back on.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Restaurant.Slots;

namespace StreetGrill.Bench;

/// <summary>
/// Guest slot look-ups as the guest trees make them (a hatch queue with three open front slots and ten in line,
/// half taken: free-slot, next-slot and head questions), against a bare loop over the same slots; and 100
/// patrolling figures against a bare frame of the same booted game.
/// </summary>
public static class SlotsBench
{
    public static void Run()
    {
        string saves = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        var world = new World(5);
        try
        {
            Log.ConsoleEnabled = false;
            GameBoot.Boot(world, new GameBootOptions(saves) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
            GameEntry.Order.OutOrderCount = 20;
            var queue = Queue(world);
            var guests = new GameObject[queue._targetPosList.Count];
            for (int i = 0; i < guests.Length; i++)
            {
                // Odd-numbered guests exist but get no slot, so the questions come from both
                // queued and unqueued guests. In a list of 13, slots 0, 2 and so on up to 12 are
                // taken, seven in all.
                guests[i] = new GameObject(world, "guest" + i);
                if (i % 2 == 0) queue._targetPosList[i].SetSceneObject(guests[i]);
            }

            const int asks = 10_000;
            // Both timed loops add to this and it is read at the end, so their results count as
            // used.
            int sink = 0;
            var slots = queue._targetPosList;
            var bare = FrameMeasure.Run(() =>
            {
                for (int n = 0; n < asks; n++)
                {
                    var g = guests[n % guests.Length];
                    // Stops at the guest's own slot or the first free one, whichever comes
                    // earlier: guest 0 ends at index 0, guest 4 at the free slot 1.
                    for (int i = 0; i < slots.Count; i++)
                        if (slots[i].GoInHere == g || !slots[i].IsUsed) { sink += i; break; }
                }
            }, 200);
            var asked = FrameMeasure.Run(() =>
            {
                for (int n = 0; n < asks; n++)
                {
                    var g = guests[n % guests.Length];
                    if (queue.GetTargetPos() != null) sink++;
                    if (queue.GetNextTargetPos(g) != null) sink++;
                    if (queue.IsFirstInQueue(g)) sink++;
                }
            }, 200);
            Console.WriteLine($"  {asks:N0} guests asking (free slot, next slot, head): {asked}; bare loop over the slots: {bare}; ratio {asked.MsPerFrame / bare.MsPerFrame:F1}");

            var frame = FrameMeasure.Run(() => world.Step(1f / 60f), 600);
            for (int i = 0; i < 100; i++) Walker(world, i);
            // The 300 warm-up frames keep the new walkers' first steps out of the measured ones.
            var walking = FrameMeasure.Run(() => world.Step(1f / 60f), 600, warmupFrames: 300);
            Console.WriteLine($"  bare frame: {frame}; with 100 walkers: {walking}; ratio {walking.MsPerFrame / frame.MsPerFrame:F2}");
            if (sink == 0) Console.WriteLine("  (nothing asked)");
        }
        finally
        {
            GameBoot.Shutdown();
            Log.ConsoleEnabled = true;
            // A folder that cannot be removed is left behind rather than failing the run;
            // exceptions other than IOException still get through.
            try { Directory.Delete(saves, true); } catch (IOException) { }
        }
    }

    private static ThreeFirstQueue Queue(World world)
    {
        var go = new GameObject(world, "hatch queue");
        // Kept inactive until the fields are set, so code that runs on activation finds them
        // filled. Run reads _targetPosList straight after the return, so the slots must exist by
        // then.
        go.SetActive(false);
        var q = go.AddComponent<ThreeFirstQueue>();
        q._first = TargetPos.Create(world, null, Vector3.Zero, Quaternion.Identity);
        q._interval = new Vector3(0.8f, 0, 0.8f);
        q._count = 10;
        go.SetActive(true);
        return q;
    }

    private static void Walker(World world, int i)
    {
        var go = new GameObject(world, "patrol" + i);
        go.SetActive(false);
        var p = go.AddComponent<PatrolMan>();
        p._man = new GameObject(world, "man", go.Transform).Transform;
        p._wayPoints = new Transform[3];
        for (int k = 0; k < 3; k++)
        {
            p._wayPoints[k] = new GameObject(world, "way", go.Transform).Transform;
            // The middle point is pushed out along Z: walker 5 gets (5, 0, 0), (7, 0, 3) and (9,
            // 0, 0).
            p._wayPoints[k].Position = new Vector3(i, 0, 0) + new Vector3(k * 2, 0, (k % 2) * 3);
        }
        p._speed = 1.5f;
        go.SetActive(true);
    }
}
