/*
 * Plays the restaurant in a real window and takes a picture of a shortage bubble and a money
 * pickup. The test unlocks rooms and stations, raises a NeedSupply bubble for the source farthest
 * from the cook, and generates the pickup. After a long run of frames it checks the state of both,
 * then shoots the picture. The picture itself is checked only after the game has been disposed.
 */
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Events;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Anchors;

/// <summary>The restaurant in a real window with the stock run out (a bubble over the cook points at it) and an ad pickup on the floor.</summary>
public sealed class WindowedBubbleTests
{
    public static string ShotPath => PictureFolder.File("streetgrill-bubble-pickup.png");

    private readonly ITestOutputHelper _out;

    public WindowedBubbleTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void An_empty_source_raises_a_bubble_over_the_cook_and_an_ad_pickup_shows_beside_a_station()
    {
        // When this returns false the test ends here, before any window is opened by this call.
        if (!WindowRun.InOwnProcess(this, _out)) return;
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            shown.RunToPlay();
            GameEntry.Guide.ClearAllGuideForTest();
            foreach (var room in new[] { RoomID.二人用餐区, RoomID.四人用餐区, RoomID.堂食厨房1 }) g.Layout.SetUnlocked(room, true);
            // Inactive stations are searched too. Only those still locked and standing inside that
            // one kitchen are unlocked.
            foreach (var station in g.World.FindObjectsOfType<StreetGrill.Game.Restaurant.Unlockable.EquipmentBase>(includeInactive: true))
                if (!station.IsUnlock && g.Layout.GetRoom(RoomID.外带厨房1)!.Contains(station.Transform.Position)) station.DoUnlock();
            shown.Step(30);
            // A source across the restaurant runs short: its bubble rides over the cook and points the way.
            var far = g.World.FindObjectsOfType<StreetGrill.Game.Restaurant.Supply.CanSupplyBase>(includeInactive: true)
                .OrderByDescending(c => System.Numerics.Vector3.Distance(c.Transform.Position, g.Player.Transform.Position)).First();
            GameEntry.RoomEvent.CreateTips(far.Transform, g.Player.Transform, RoomEventType.NeedSupply);
            shown.Step(10);
            GameEntry.ADReward.GenerateADReward(ADRewardManager.MoneyReward);
            // The camera comes back to the cook after the purchases' flights.
            shown.Step(600);
            var bubbles = GameEntry.RoomEvent.TipsOf(TipsType.PlayerEvent);
            Assert.NotEmpty(bubbles);
            // Only the oldest bubble of a group shows, so the first in the list is the one that
            // must be visible even if other shortages have queued up behind it.
            var b = bubbles[0];
            var rect = b.GetComponent<StreetGrill.Engine.UI.UIRect>()!;
            // Written before the checks, so a failed run still leaves the bubble's target,
            // distance, direction and place in the output.
            _out.WriteLine($"streetgrill- target {b.Target!.Position} dist {System.Numerics.Vector3.Distance(b.Target.Position, g.Player.Transform.Position)} bubble active {b.GameObject.ActiveInHierarchy} icon {b.IsIconShown} dir {b.Direction} anchored {rect.AnchoredPosition} parent {b.Transform.Parent?.GameObject.Name} scale {b._button.Transform.LocalScale} inpool {b.IsInPool}");
            Assert.True(bubbles[0].GameObject.ActiveInHierarchy, "the first shortage bubble is hidden");
            Assert.True(bubbles[0].IsIconShown, "the bubble of a far source shows no icon");
            Assert.NotNull(GameEntry.ADReward.CurrentMoneyReward);
            _out.WriteLine($"streetgrill- bubbles {bubbles.Count}, pickup at {GameEntry.ADReward.CurrentMoneyReward!.Position}, cook at {g.Player.Transform.Position}");
            shown.Shoot(ShotPath);
        }
        // Reads the same file the shot was written to, so both must use ShotPath.
        PictureCheck.AssertDrawn(ShotPath, _out);
    }
}
