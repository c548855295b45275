/*
 * Checks that a rewarded ad shown in a window answers its request exactly once, however it ends:
 * time up, skipped, refused or destroyed. Windowed wires a World, a LocalPublisher and the QornSDK
 * proxy together. A test asks the proxy for an ad, collects the answers in a list, and reaches the
 * running overlay through publisher.Showing. After the ad has ended, more frames are run to catch
 * a second answer.
 */
using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Sdk;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Sdk;

/// <summary>The windowed stand-in, driven headless: the overlay's clock and button without drawing.</summary>
public class RewardedAdOverlayTests
{
    /// <summary>
    /// With hasWindow true the publisher opens an overlay and answers later, unlike the headless
    /// ads in SDKManagerTests, which answer within the call.
    /// </summary>
    private static (World world, LocalPublisher publisher, QornSDK proxy) Windowed(float seconds = 3f)
    {
        var world = new World(3);
        world.MakeCurrent();
        var host = new GameObject(world, "sdk");
        var publisher = new LocalPublisher(new SDKConfig { RewardedAdSeconds = seconds }, host, hasWindow: true, saveFolder: null);
        return (world, publisher, new QornSDK(publisher));
    }

    [Fact]
    public void Sitting_out_the_ad_pays_once_when_the_time_is_up_even_with_the_game_paused()
    {
        var (world, publisher, proxy) = Windowed(3f);
        world.Time.TimeScale = 0f;
        var answers = new List<bool>();
        proxy.ShowRewardAds(AdsType.JL_GoldTree01, answers.Add);
        // The reference is kept because the overlay is checked again after it has been destroyed.
        var overlay = publisher.Showing!;
        Assert.True(overlay.Canvas!.GameObject.ActiveInHierarchy, "the ad is not on screen");

        // At 60 frames a second 170 frames are 2.83 seconds, just short of the ad's 3, and 20 more
        // pass it. The clock must therefore run on real time, as the game is paused.
        world.Run(170);
        Assert.Empty(answers);
        world.Run(20);
        Assert.Equal(new[] { true }, answers);
        world.Run(60);
        Assert.Single(answers);
        Assert.True(overlay.IsDestroyed);
        Assert.True(overlay.Canvas!.IsDestroyed, "the ad's canvas outlived it");
        Assert.True(publisher.IsRewardedAdReady);
    }

    [Fact]
    public void Skipping_pays_nothing_and_answers_once()
    {
        var (world, publisher, proxy) = Windowed();
        var answers = new List<bool>();
        proxy.ShowRewardAds(AdsType.JL_Pearl, answers.Add);
        world.Run(30);
        publisher.Showing!.Skip();
        // The second call comes in the same frame, while the publisher still gives out the
        // overlay. It must not add another answer.
        publisher.Showing!.Skip();
        // Long enough for the full three seconds to pass, so a countdown left running would add a
        // paid answer.
        world.Run(300);
        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void A_second_request_while_an_ad_runs_is_not_ready_and_fails_alone()
    {
        var (world, publisher, proxy) = Windowed();
        var first = new List<bool>();
        var second = new List<bool>();
        proxy.ShowRewardAds(AdsType.JL_Neko01, first.Add);
        proxy.ShowRewardAds(AdsType.JL_Neko02, second.Add);
        // The refusal comes within the call, before any frame, and the first ad goes on to pay as
        // usual.
        Assert.Equal(new[] { false }, second);
        world.Run(200);
        Assert.Equal(new[] { true }, first);
        Assert.Single(second);
    }

    [Fact]
    public void An_ad_torn_down_midway_still_answers_once_without_reward()
    {
        var (world, publisher, proxy) = Windowed();
        var answers = new List<bool>();
        proxy.ShowRewardAds(AdsType.JL_Vendor01, answers.Add);
        var overlay = publisher.Showing!;
        world.Run(10);
        // Destroying the overlay must itself produce the unpaid answer; otherwise the caller would
        // wait forever.
        GameObject.DestroyImmediate(overlay.GameObject);
        world.Run(300);
        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void A_press_on_skip_ends_the_ad_and_nothing_under_the_dimming_is_pressed()
    {
        var (world, publisher, proxy) = Windowed();
        var input = new ScriptedInput { ScreenSize = new Vector2(540, 960) };
        world.AddSystem(new InputSystem(input));
        // A button of the game's own canvas right where the ad's skip button comes.
        var hud = Canvas.Create(world, "hud");
        int pressedBelow = 0;
        var r = RewardedAdOverlay.SkipButton(540, 960);
        // The button is 1080 by 1920 on a screen of 540 by 960. It stands in for the game's own
        // controls under the ad, and its counter shows whether a press got through.
        var below = UIFactory.Button(hud.Transform, "below", null, new Vector2(1080f, 1920f));
        below.OnClick.AddListener(() => pressedBelow++);
        var answers = new List<bool>();
        proxy.ShowRewardAds(AdsType.JL_Pearl, answers.Add);
        world.Run(3);
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        // Beside the skip button, then on it.
        foreach (var at in new[] { new Vector2(40f, 60f), centre })
        {
            input.SetPointer(at, true);
            world.Run(2);
            input.SetPointer(at, false);
            world.Run(2);
        }
        // Only 11 frames have passed, far fewer than the ad needs, so the answer comes from the
        // skip button and not from the clock.
        Assert.Equal(new[] { false }, answers);
        Assert.Equal(0, pressedBelow);
    }

    [Fact]
    public void The_skip_button_sits_inside_the_screen()
    {
        var r = RewardedAdOverlay.SkipButton(540, 960);
        // Taking the width off the upper limit keeps the right edge on the screen as well; the
        // next check does the same for the height.
        Assert.InRange(r.X, 0, 540 - r.Width);
        Assert.InRange(r.Y, 0, 960 - r.Height);
    }
}
