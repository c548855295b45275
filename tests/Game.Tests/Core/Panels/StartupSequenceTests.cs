/*
 * Drives the start-up sequence through game time and checks which panel is open, whether input is
 * on and how often play has launched. Each test boots a StartupFixture, steps one frame so that
 * the loading panel opens, then advances by seconds. Panels are looked up again after each wait,
 * because a closed one comes back as null. What has to outlive a boot, the flag under
 * UILoading.OpenCGKey, passes from one fixture to the next through a shared data folder.
 */
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.Util;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Panels;

public class StartupSequenceTests
{
    // The story's five panels: the first fades at once (0.25 s), the others each after 0.75 s.
    private const float StorySeconds = 0.25f + 4 * (0.75f + 0.25f);

    [Fact]
    public void A_first_start_loads_for_3_s_tells_the_story_then_starts_play_with_input_on()
    {
        using var f = new StartupFixture();
        f.Step();
        var loading = f.Panel<UILoading>();
        Assert.NotNull(loading);
        Assert.False(GameEntry.Input.IsEnableInput);
        // The bar takes 3 s: at 2.9 s it must still be up, and the 0.2 s further down brings the
        // clock to 3.1 s. Bracketing the moment this way keeps the test independent of the exact
        // closing frame.
        f.Seconds(2.9f);
        Assert.NotNull(f.Panel<UILoading>());
        Assert.False(CameraMoveControl.IsReady);
        Assert.Equal(0, GameEntry.GM.LaunchCount);

        f.Seconds(0.2f);
        Assert.Null(f.Panel<UILoading>());
        Assert.True(CameraMoveControl.IsReady);
        var story = f.Panel<UIStory>();
        Assert.NotNull(story);
        Assert.False(GameEntry.Input.IsEnableInput);
        // The flag is still false while the story is on screen and reads true after the tap on
        // Next, so showing the story is not enough to mark it as seen.
        Assert.False(GameEntry.UserData.GetBool(UILoading.OpenCGKey, false));
        Assert.Equal(0, GameEntry.GM.LaunchCount);

        // StorySeconds comes to 0.25 + 4 * 1 = 4.25 s; the extra 0.1 s absorbs frame rounding, so
        // the page is complete before the tap.
        f.Seconds(StorySeconds + 0.1f);
        Assert.True(story!.CanNextPage);
        story.Next.OnClick.Invoke();
        Assert.Null(f.Panel<UIStory>());
        Assert.True(GameEntry.UserData.GetBool(UILoading.OpenCGKey, false));
        Assert.Equal(1, GameEntry.GM.LaunchCount);
        Assert.NotNull(f.Panel<UIFadePanel>());
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.True(GameEntry.Guest.IsSpawning);
        // The opening fade is still running when input is first checked; 2 s outlast it, which
        // shows that input stays on through its end too.
        f.Seconds(2f);
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void A_second_start_skips_the_story_and_plays_right_after_the_bar()
    {
        var dir = TestGame.NewTempDir();
        try
        {
            // The inner block disposes the first game before the second boots, because a folder
            // still held by a running game is refused.
            using (var first = new StartupFixture(dir))
            {
                first.Step();
                // One wait of 3.1 + 4.25 + 0.1 = 7.45 s covers both the bar and the whole story.
                // The tap that follows is needed: without it the flag is not saved and the second
                // start would tell the story again.
                first.Seconds(3.1f + StorySeconds + 0.1f);
                first.Panel<UIStory>()!.Next.OnClick.Invoke();
            }
            using var f = new StartupFixture(dir);
            f.Step();
            f.Seconds(2.9f);
            Assert.Equal(0, GameEntry.GM.LaunchCount);
            f.Seconds(0.2f);
            Assert.Null(f.Panel<UILoading>());
            Assert.Null(f.Panel<UIStory>());
            Assert.Equal(1, GameEntry.GM.LaunchCount);
            Assert.NotNull(f.Panel<UIFadePanel>());
            Assert.True(GameEntry.Input.IsEnableInput);
            // 10 s is longer than the 4.25 s story, so a story that opened late would be noticed
            // as well.
            f.Seconds(10f);
            Assert.Null(f.Panel<UIStory>());
        }
        finally
        {
            TestGame.DeleteDir(dir);
        }
    }

    [Fact]
    public void Quitting_during_the_story_shows_it_again_next_time()
    {
        var dir = TestGame.NewTempDir();
        try
        {
            using (var first = new StartupFixture(dir))
            {
                first.Step();
                // 3.5 s is past the 3 s bar but only about half a second into the story, so the
                // game closes with Next untapped and the flag unsaved.
                first.Seconds(3.5f);
                Assert.NotNull(first.Panel<UIStory>());
            }
            using var f = new StartupFixture(dir);
            f.Step();
            f.Seconds(3.2f);
            Assert.NotNull(f.Panel<UIStory>());
        }
        finally
        {
            TestGame.DeleteDir(dir);
        }
    }

    [Fact]
    public void The_bar_text_counts_whole_percents_and_the_dot_rides_from_0_to_565()
    {
        using var f = new StartupFixture();
        f.Step();
        var loading = f.Panel<UILoading>()!;
        var seen = new List<string>();
        // The loop ends when the panel closes; the cap of 200 frames only keeps a stuck bar from
        // hanging the test. The local variable still holds the closed panel, so its last text and
        // dot position can be read afterwards.
        for (int i = 0; i < 200 && f.Panel<UILoading>() != null; i++)
        {
            seen.Add(loading.txtProgress.Text);
            Assert.Equal(7.5f, loading.Dot.AnchoredPosition.Y);
            Assert.Equal(loading.Progress.FillAmount * UILoading.BarWidth, loading.Dot.AnchoredPosition.X, 3);
            f.Step();
        }
        Assert.Equal("100%", loading.txtProgress.Text);
        Assert.Equal(UILoading.BarWidth, loading.Dot.AnchoredPosition.X, 3);
        Assert.All(seen, t => Assert.Matches(@"^\d{1,3}%$", t));
        // Equality with a sorted copy means that the percentage never falls, while repeats pass
        // because several frames may show the same number. Parsing comes first since sorted as
        // text "100" would precede "20".
        var numbers = seen.Select(t => int.Parse(t.TrimEnd('%'))).ToList();
        Assert.Equal(numbers.OrderBy(n => n), numbers);
    }

    [Fact]
    public void The_age_notice_stops_the_bar_where_it_is_and_closing_it_lets_it_go_on()
    {
        using var f = new StartupFixture();
        f.Step();
        f.Seconds(1f);
        var loading = f.Panel<UILoading>()!;
        loading.btnAge.OnClick.Invoke();
        // The wide range only proves that the bar has started and not finished, so the test does
        // not depend on the bar's easing.
        float held = loading.Progress.FillAmount;
        Assert.InRange(held, 0.05f, 0.95f);
        Assert.True(loading.Age.GameObject.ActiveSelf);
        // 5 s is more than a whole 3 s load, so a bar that went on behind the notice would have
        // closed the panel by now.
        f.Seconds(5f);
        Assert.Equal(held, loading.Progress.FillAmount);
        Assert.NotNull(f.Panel<UILoading>());

        loading.btnSubmit.OnClick.Invoke();
        f.Seconds(0.5f);
        Assert.False(loading.Age.GameObject.ActiveSelf);
        Assert.True(loading.Progress.FillAmount > held);
        f.Seconds(2.6f);
        Assert.Null(f.Panel<UILoading>());
    }

    [Fact]
    public void Without_network_the_check_panel_shows_and_nothing_starts_until_the_network_is_back()
    {
        using var f = new StartupFixture();
        // This has to come before the first step, as the loading panel opens on that frame and
        // must find the network away.
        GameEntry.Util.Reachability = NetworkReachability.NotReachable;
        f.Step();
        var net = f.Panel<UINetCheck>();
        Assert.NotNull(net);
        f.Seconds(5f);
        var loading = f.Panel<UILoading>()!;
        Assert.Equal(0f, loading.Progress.FillAmount);
        Assert.False(loading.Tweener.IsActive);
        Assert.Equal(0, GameEntry.SDK.FunnelStepNumber("loading_sdk_init"));

        GameEntry.Util.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        f.Step(2);
        // The facade starts even though the check panel is still up.
        Assert.NotNull(f.Panel<UINetCheck>());
        Assert.True(loading.Tweener.IsActive);
        Assert.NotEqual(0, GameEntry.SDK.FunnelStepNumber("loading_sdk_init"));
    }

    [Fact]
    public void A_retry_hides_the_check_waits_3_s_and_closes_it_only_when_the_network_is_back()
    {
        using var f = new StartupFixture();
        GameEntry.Util.Reachability = NetworkReachability.NotReachable;
        f.Step();
        var net = f.Panel<UINetCheck>()!;
        f.Seconds(1f);
        net.btnRetry.OnClick.Invoke();
        net.btnRetry.OnClick.Invoke();
        Assert.False(net.m_HandleAble);
        // The tap starts a 3 s wait during which m_HandleAble is false. With the network still
        // away after 3.5 s, the panel stays and its button works again.
        f.Seconds(3.5f);
        Assert.NotNull(f.Panel<UINetCheck>());
        Assert.True(net.m_HandleAble);

        // The tap comes before the network returns, so closing shows that the network is looked at
        // when the wait ends: still open at 2.5 s, closed by 3.5 s.
        net.btnRetry.OnClick.Invoke();
        GameEntry.Util.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        f.Seconds(2.5f);
        Assert.NotNull(f.Panel<UINetCheck>());
        f.Seconds(1f);
        Assert.Null(f.Panel<UINetCheck>());
    }

    [Fact]
    public void Losing_the_network_while_loading_opens_the_check_within_10_s_and_only_once()
    {
        using var f = new StartupFixture();
        f.Step();
        var loading = f.Panel<UILoading>()!;
        // The age notice holds the bar; otherwise loading would finish after 3 s, long before the
        // 10 s this test needs.
        loading.btnAge.OnClick.Invoke();
        GameEntry.Util.Reachability = NetworkReachability.NotReachable;
        f.Seconds(9.5f);
        Assert.Null(f.Panel<UINetCheck>());
        f.Seconds(0.6f);
        var net = f.Panel<UINetCheck>();
        Assert.NotNull(net);
        GameEntry.UI.CloseUI(net!);
        // 25 s leaves room for two more 10 s rounds, neither of which may open the panel again.
        f.Seconds(25f);
        Assert.Null(f.Panel<UINetCheck>());
    }
}
