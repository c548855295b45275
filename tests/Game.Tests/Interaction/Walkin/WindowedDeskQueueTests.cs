/*
 * Plays the walk-in desk scene in a real window, then checks both the game state and the picture
 * it leaves. The test boots the trade, binds a view to it, waits for the queue to fill, stages the
 * extra props and walks the cook to an order zone. The order of steps matters: the window is
 * attached before boot, and the screenshot is requested before the last draw. The picture is read
 * back once the trade has been disposed.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Interaction.Service;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Service;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Interaction.Walkin;

/// <summary>
/// The stall's order desk in a real window: three walk-in guests queued in front of it, the cook at its end taking
/// the first order, a bubble pointing at the bar across the restaurant and an ad pickup on the floor.
/// </summary>
public sealed class WindowedDeskQueueTests
{
    public static string ShotPath => PictureFolder.File("streetgrill-walkin-desk-queue.png");

    private readonly ITestOutputHelper _out;

    public WindowedDeskQueueTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void Three_guests_queue_in_front_of_the_desk_while_the_cook_takes_an_order_at_its_end()
    {
        // On false the test ends here without asserting anything in this process.
        if (!WindowRun.InOwnProcess(this, _out)) return;
        // A picture left by an earlier run could pass the colour check even if this run saved
        // none.
        if (File.Exists(ShotPath)) File.Delete(ShotPath);
        var window = SharedWindow.Host;
        using (var t = new WalkinTrade(beforeBoot: w => window.Attach(w)))
        {
            t.Game.CheckPoolsOnDispose = false;
            var shown = new RestaurantWindow(window, t.Game);
            t.Draw = shown.Draw;
            t.Open();
            var desk = (OrderDesk)GameEntry.Data.GetUnlockEquipment(EquipmentID.点单台)!;
            t.WaitFor(() => desk.Guests.Count == OrderDesk.SlotCount, 120f, "the desk's three slots never filled");
            GameEntry.Guest.isCanGenerateGuestAndOrder = false;
            var bar = GameEntry.Data.GetUnlockEquipment(EquipmentID.调酒桌)!;
            GameEntry.RoomEvent.CreateTips(bar.Transform, t.Game.Player.Transform, RoomEventType.Wine);
            GameEntry.ADReward.GenerateADReward(ADRewardManager.MoneyReward);

            // Inactive zones are searched too, so the filter drops those that are hidden or have
            // no guest; First throws if none is left.
            var first = desk.GameObject.GetComponentsInChildren<InteractiveGenerateOrder>(includeInactive: true)
                .First(z => z.Guest != null && z.GameObject.ActiveInHierarchy);
            t.Walk(WalkinTrade.Spot(first), "the desk's end");
            // Half way through the first order: its ring is filling.
            t.WaitFor(() => first.Progress > 0.4f, 10f, "the order ring never filled");
            // The pattern fails on a missing ring as well as on one scaled to 0.
            Assert.True(first.TopUI is { Scale: > 0f }, "the order zone shows no ring");
            foreach (var g in desk.Guests)
                _out.WriteLine($"streetgrill- guest {g.GameObject.Name} at {g.Transform.Position}");
            _out.WriteLine($"streetgrill- cook at {t.Game.Player.Transform.Position}, desk at {desk.Transform.Position}");
            window.RequestScreenshot(ShotPath);
            shown.Draw();
            t.Orders.AssertSound();
            Assert.Empty(t.Faults);
        }
        var stats = PictureStats.Read(ShotPath);
        _out.WriteLine($"streetgrill- {ShotPath}: {stats}");
        // The bound is strict: a picture with exactly 200 colours fails.
        Assert.True(stats.Colours > 200, $"only {stats.Colours} colours: nearly blank");
    }
}
