using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Navigation;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.AI;
using StreetGrill.Game.AI.Guest;
using StreetGrill.Game.AI.Tree;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Bench;

/// <summary>
/// The guest benchmarks' stage: the booted game without a floor plan on a 40 x 40 m floor, the members on a tree of
/// the benchmark's own and the spawn loop off, so only the groups it spawns come. Console output stays off until
/// <see cref="Dispose"/> (start-up prints the configuration files); disposing shuts the game down and deletes its
/// save folder.
/// </summary>
internal sealed class GuestFloor : IDisposable
{
    private readonly string _dir;

    public GuestFloor(int seed, string memberTree)
    {
        _dir = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        Log.ConsoleEnabled = false;
        try
        {
            World = new World(seed);
            World.MakeCurrent();
            World.AddSystem(new InputSystem(new ScriptedInput { ScreenSize = new Vector2(540, 960) }));
            new GameObject(World, "floor").AddComponent<NavFloor>().Size = new Vector2(40f, 40f);
            GameBoot.Boot(World, new GameBootOptions(_dir) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
            NavigationSystem.Of(World).ForcePendingUpdates();
            for (int i = 0; i < 10; i++) World.Step(1f / 60f);
            Manager = GameEntry.Guest;
            Manager.MemberTree = TreeLibrary.FromTexts(new[] { new KeyValuePair<string, string>("Member", memberTree) }, NodeRegistry.ForGame()).Get("Member");
            // Only the benchmark's spawns: the spawn loop stays off.
            Manager.isCanGenerateGuestAndOrder = false;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public World World { get; }

    public GuestManager Manager { get; }

    /// <summary>Spawns until there are <paramref name="groups"/> groups of <paramref name="perGroup"/>: a drawn composition of another size goes straight back.</summary>
    public void SpawnGroups(int groups, int perGroup)
    {
        while (Manager.Groups.Count < groups)
        {
            var group = Manager.SpawnGuest(GuestType.SeaFood_FourTableGuest)!;
            if (group.Guests.Count == perGroup) continue;
            for (int i = group.Guests.Count - 1; i >= 0; i--) group.Guests[i].RecycleSelf(false);
            World.Step(1f / 60f);
        }
    }

    /// <summary>Pauses every tree where it stands: what is left is the bodies, agents and animators.</summary>
    public void PauseTrees()
    {
        foreach (var runner in World.FindObjectsOfType<BehaviourTreeRunner>()) runner.PauseTree();
    }

    public void Dispose()
    {
        Log.ConsoleEnabled = true;
        GameBoot.Shutdown();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
