using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Kitchen;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Interaction.Kitchen;

/// <summary>
/// The stall's kitchen chain in a real window (run under a virtual display), steered with the move keys only as
/// the headless scenario is: pictures mid-grill and once the food is on the counter, kept for a person to look at.
/// </summary>
public sealed class WindowedKitchenTests
{
    public static string GrillShot => PictureFolder.File("streetgrill-kitchen-grilling.png");
    public static string CounterShot => PictureFolder.File("streetgrill-kitchen-counter.png");

    private readonly ITestOutputHelper _out;

    public WindowedKitchenTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_cook_grills_at_the_stall_with_the_ring_showing_and_the_food_lands_on_the_counter()
    {
        // A window of its own: a process keeps raylib's window and the driver's state for its whole life.
        if (!WindowRun.InOwnProcess(this, _out))
        {
            foreach (var path in new[] { GrillShot, CounterShot }) _out.WriteLine($"{path}: {PictureStats.Read(path)}");
            return;
        }
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            shown.RunToPlay();
            GameEntry.Guide.ClearAllGuideForTest();
            var walk = new KitchenWalk(g, shown.Draw);
            walk.Step(2);
            var cook = walk.Cook;
            var stall = RoomID.外带厨房1;
            walk.Buy(stall);
            var route = walk.Stall(stall);

            route.ToSource();
            walk.WaitFor(() => cook.RawFoodHandInventory!.Count >= 2, 5f, "no raw food came from the source");

            route.ToGrill();
            var rack = route.Rack;
            walk.WaitFor(() => rack.Progress is > 0.4f and < 1f && rack.TopUI is { IsAnimating: false, Scale: > 0f }, 20f,
                $"the grill's ring never got half way: progress {rack.Progress:0.00}, ring {rack.TopUI?.Scale:0.00}");
            shown.Shoot(GrillShot);

            walk.WaitFor(() => cook.CookedFoodHandInventory!.Count > 0 && GameEntry.Input.IsEnableInput, 20f, "the grill never gave the food back");
            int cooked = cook.CookedFoodHandInventory!.Count;
            walk.Step(30);
            var push = walk.ZoneIn<InteractivePushCookedFood>(stall);
            var table = push.Table!;
            route.Along(push);
            walk.WaitFor(() => table.CurrentFoodCount == cooked, 5f, "the counter never took the grilled food");
            // Stepped back onto the aisle, so the counter and its stack are in full view.
            route.BackToAisle();
            walk.Step(30);
            Assert.Equal(cooked, table.CurrentFoodCount);
            Assert.True(GameEntry.Input.IsEnableInput);
            shown.Shoot(CounterShot);
        }
        foreach (var path in new[] { GrillShot, CounterShot })
        {
            PictureCheck.AssertDrawn(path, null, maxTopShare: 0.6);
        }
        // The done part of the ring, in its own warm yellow.
        int ring = CountPixels(GrillShot, c => c.R > 240 && c.G is > 192 and < 220 && c.B is > 70 and < 100);
        Assert.True(ring > 300, $"only {ring} pixels of the ring's colour: the grill's ring is not drawn");
    }

    private static int CountPixels(string path, Func<Raylib_cs.Color, bool> match)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            int n = 0;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    if (match(Raylib_cs.Raylib.GetImageColor(image, x, y))) n++;
            return n;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
