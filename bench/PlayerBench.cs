using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Player;

namespace StreetGrill.Bench;

/// <summary>
/// The cook in a booted game without a floor plan: a frame standing, a frame walking on the keys (what the walk
/// adds over standing), and a pick-up of three skewers with the put-down that returns them, against a bare loop that
/// makes the same number of delegate calls.
/// </summary>
public static class PlayerBench
{
    public static void Run()
    {
        const int frames = 2_000;
        var dir = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        Log.ConsoleEnabled = false;
        try
        {
            var world = new World(3);
            world.MakeCurrent();
            var input = new ScriptedInput { ScreenSize = new Vector2(540, 960) };
            world.AddSystem(new InputSystem(input));
            GameBoot.Boot(world, new GameBootOptions(dir) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
            InteractionTemplates.Register(world);
            for (int i = 0; i < 10; i++) world.Step(1f / 60f);
            var player = GameEntry.SceneLoader.Player!.GetComponent<InteractivePlayer>()!;
            Log.ConsoleEnabled = true;

            Action bareCall = static () => { };
            var bare = FrameMeasure.Run(() => bareCall(), frames);
            var standing = FrameMeasure.Run(() => world.Step(1f / 60f), frames);
            input.SetKey(Key.D, true);
            var walking = FrameMeasure.Run(() => world.Step(1f / 60f), frames);
            var walkingOn = FrameMeasure.Run(() => world.Step(1f / 60f), frames, 0);
            input.SetKey(Key.D, false);
            // The same distance moved by hand, without the controller: what moving in the world costs by itself.
            var moved = FrameMeasure.Run(() => { player.Transform.Position += new Vector3(0.05f, 0f, 0f); world.Step(1f / 60f); }, frames);

            var data = GameEntry.Data.GetFoodData(FoodID.烤香肠)!;
            var pool = GameEntry.Pool;
            void PickUpAndPutDown()
            {
                for (int i = 0; i < 3; i++)
                {
                    var food = pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
                    food.InitFood(data);
                    player.HandUpToGetCookedFood(food, null);
                }
                player.PutDownHandItem();
                world.Step(1f / 60f);
            }
            var cycle = FrameMeasure.Run(PickUpAndPutDown, 500, 50);

            FrameMeasure.Report("bare loop (one delegate call)", bare);
            FrameMeasure.Report("frame, cook standing", standing);
            FrameMeasure.Report("frame, cook walking on the keys", walking);
            FrameMeasure.Report("frame, cook walking on the keys (next 2,000)", walkingOn);
            FrameMeasure.Report("frame, cook moved by hand the same way", moved);
            Console.WriteLine($"  walking / standing: {walking.MsPerFrame / standing.MsPerFrame:F2}x; standing / bare loop: {standing.MsPerFrame / Math.Max(bare.MsPerFrame, 1e-9):F0}x");
            FrameMeasure.Report("three skewers picked up and put down, plus a frame", cycle);
            Console.WriteLine($"  cycle / standing frame: {cycle.MsPerFrame / standing.MsPerFrame:F2}x");
        }
        finally
        {
            Log.ConsoleEnabled = true;
            GameBoot.Shutdown();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
