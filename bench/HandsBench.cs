/*
 * Boots the game on a temporary save directory, gives a hundred cooks three pooled skewers each,
 * and times world steps in three passes over that one world. The order matters: the spinning pass
 * comes first, StopRotate then stills the same skewers for the baseline, and the pick-up cycle
 * borrows its cook from the same crowd. Results are printed once the timing is over, and the
 * finally block takes the game down even when a pass throws.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Food;
using StreetGrill.Game.Interaction.Inventory;

namespace StreetGrill.Bench;

/// <summary>
/// The only per-frame work of the hands: 100 cooks each spinning three held skewers, against a bare frame of the
/// same booted game with the skewers held still; then a pick-up and hand-over cycle of a pooled skewer.
/// </summary>
public static class HandsBench
{
    public static void Run()
    {
        const int cooks = 100;
        string saves = Directory.CreateTempSubdirectory("streetgrill-bench-").FullName;
        var world = new World(9);
        try
        {
            Log.ConsoleEnabled = false;
            GameBoot.Boot(world, new GameBootOptions(saves) { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content") });
            InteractionTemplates.Register(world);
            world.Templates.Register("benchcook", w => ActorBodies.Build(w, "benchcook", ActorKind.Chef));
            var chefs = new List<InteractiveChef>();
            for (int i = 0; i < cooks; i++) chefs.Add(world.Templates.Instantiate("benchcook")!.GetComponent<InteractiveChef>()!);
            var data = GameEntry.Data.GetFoodData(FoodID.羊肉串)!;

            // The start-up sequence runs in the first seconds; measure after it.
            for (int i = 0; i < 1200; i++) world.Step(1f / 60f);
            foreach (var chef in chefs)
            {
                var hand = (CookFoodHandInventory)chef.CookedFoodHandInventory!;
                for (int k = 0; k < 3; k++)
                {
                    var food = GameEntry.Pool.CreateObj<FoodMonoBase>(data.PrefabName!)!;
                    food.InitFood(data);
                    hand.AddFood(food, true);
                }
                hand.StartRotate();
            }
            var spinning = FrameMeasure.Run(() => world.Step(1f / 60f), 600);
            foreach (var chef in chefs) ((CookFoodHandInventory)chef.CookedFoodHandInventory!).StopRotate();
            var bare = FrameMeasure.Run(() => world.Step(1f / 60f), 600);

            var porter = chefs[0];
            var rawData = GameEntry.Data.GetFoodData(FoodID.烤香肠)!;
            // Forty steps (40 / 60 = 0.67 s) pass between taking the skewer and putting it down.
            // Recycling it at the end gives it back before the next cycle asks the pool for one.
            void Cycle()
            {
                var food = GameEntry.Pool.CreateObj<FoodMonoBase>(rawData.PrefabName!)!;
                food.InitFood(rawData);
                porter.HandUpToGetRawFood(food, null);
                for (int f = 0; f < 40; f++) world.Step(1f / 60f);
                porter.HandDownSendAllRawFood();
                food.RecycleSelf(false);
            }
            var cycle = FrameMeasure.Run(Cycle, 100, warmupFrames: 10);

            FrameMeasure.Report("bare frame: the same cooks holding the skewers still", bare);
            // The label's 300 and 100 are plain text, so they must be changed by hand along with
            // the cook count or the three skewers per hand.
            FrameMeasure.Report("frame with 300 skewers spinning in 100 cooks' hands", spinning);
            // A bare frame of 0.50 ms and a spinning one of 0.56 ms print as 60 us and a ratio of
            // 1.12.
            Console.WriteLine($"  spin cost per frame: {(spinning.MsPerFrame - bare.MsPerFrame) * 1000:F1} us; ratio to the bare frame {spinning.MsPerFrame / bare.MsPerFrame:F2}");
            Console.WriteLine($"  pick-up, hop and put-down of one skewer (40 frames included): {cycle.MsPerFrame * 1000:F0} us, {cycle.BytesPerFrame:F0} B; "
                + $"ratio to 40 bare frames {cycle.MsPerFrame / (40 * bare.MsPerFrame):F2}");
        }
        finally
        {
            // The game is shut down before its save directory is deleted. An IOException from the
            // delete is swallowed, which leaves the directory behind but keeps the benchmark's
            // result.
            GameBoot.Shutdown();
            Log.ConsoleEnabled = true;
            try { Directory.Delete(saves, true); } catch (IOException) { }
        }
    }
}
