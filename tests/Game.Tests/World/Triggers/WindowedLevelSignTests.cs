/*
 * Runs the launched game in a shared window and checks that a cook standing at a locked room's
 * level sign sees the sign and its opened hint. The test starts itself again in a child process,
 * and only that child plays. There it makes one room wait for the next level, walks the cook to
 * the sign with StickWalk, and draws after each stepped frame through the Draw callback. The last
 * frame is saved as a picture, which is judged once the game has been disposed.
 */
using System.Numerics;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Restaurant.Triggers;

/// <summary>The real game in a real window: the cook walks up to a room's level sign and its hint opens over it.</summary>
public sealed class WindowedLevelSignTests
{
    public static readonly string ShotPath = Path.Combine(Path.GetTempPath(), "streetgrill-levelsign.png");

    private readonly ITestOutputHelper _out;

    public WindowedLevelSignTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_cook_at_a_level_sign_sees_the_lock_the_level_and_the_hint()
    {
        // The parent only launches this same method by name and returns, so the checks below run
        // in the child.
        if (!OwnProcess.InChild)
        {
            OwnProcess.Run(typeof(WindowedLevelSignTests), nameof(The_cook_at_a_level_sign_sees_the_lock_the_level_and_the_hint), _out, "streetgrill-");
            return;
        }
        // An older picture must go first, or the checks at the end could pass on a stale file.
        if (File.Exists(ShotPath)) File.Delete(ShotPath);
        var window = SharedWindow.Host;
        using (var g = new RestaurantGame(beforeBoot: w => window.Attach(w)))
        {
            var shown = new RestaurantWindow(window, g);
            void Draw() => shown.Draw();
            g.RunToPlay(Draw);
            GameEntry.Guide.ClearAllGuideForTest();
            var room = GameEntry.Data.GetRoom(RoomID.四人用餐区)!;
            // One level above the current one is the only distance at which the sign shows; the
            // progress event then makes the room look at its new condition.
            room.GameObject.AddComponent<UnlockByLevel>().Level = GameEntry.Data.Level + 1;
            GameEntry.Event.Send(EventID.CheckUnlockProgress);
            g.Step(2, Draw);
            var sign = room.objLevelLock!.GetComponent<LevelLock>()!;
            Assert.True(sign.SignRoot!.ActiveSelf);

            var spot = sign.Transform.Position;
            // Starting 4 units to the side makes the cook arrive at the sign by walking instead of
            // being placed on it.
            g.Player.Transform.Position = spot + new Vector3(-4f, 0f, 0f);
            g.Step(30, Draw);
            StickWalk.WalkTo(g, spot, Draw);
            g.Step(40, Draw);
            Assert.True(sign.IsPlayerAt);
            // Equal to two decimals, so the 40 frames after the walk must be enough for the hint
            // to reach full size.
            Assert.Equal(1f, sign.transTips!.LocalScale.X, 2);
            var anchor = sign.SignRoot.GetComponent<WorldAnchor>()!;
            Assert.True(anchor.IsVisible, "the sign is off screen or under the top bar");
            _out.WriteLine($"streetgrill- sign at {spot}, cook at {g.Player.Transform.Position}, hint \"{sign.txtTips!.Text}\", level {sign.txtLv[0].Text}");
            // The request comes before Draw, so there is still a frame left to be captured.
            window.RequestScreenshot(ShotPath);
            Draw();
        }
        var stats = PictureStats.Read(ShotPath);
        _out.WriteLine($"{ShotPath}: {stats}");
        Assert.True(stats.Portrait, "expected a portrait picture");
        Assert.True(stats.Colours > 200, $"only {stats.Colours} colours: nearly blank");
    }
}
