/*
 * Checks the story panel, the fade panel and the scene switch that ends with a fade, frame by
 * frame in game time. Booted supplies a fixture with a sound recorder, and OpenStory steps until
 * the story appears. Tests that want play at once set UILoading.OpenCGKey before the first step,
 * which skips the story and lets the fade panel open when the bar ends. Fades are then started
 * through events or the scene loader and measured just before or after their 1 s length.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Tests.Core.Camera;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Panels;

public class StoryAndFadeTests
{
    /// <summary>
    /// The recorder is put in before the first frame, so sounds started by the loading or the story
    /// are caught. The caller owns the fixture and has to dispose it, which is why each test binds
    /// it to a second using variable.
    /// </summary>
    private static (StartupFixture, SoundRecorder) Booted()
    {
        var f = new StartupFixture();
        var sounds = new SoundRecorder();
        StreetGrill.Engine.Audio.AudioSystem.Of(f.Game.World).Backend = sounds;
        return (f, sounds);
    }

    /// <summary>Runs the loading to the frame in which the story opens.</summary>
    private static UIStory OpenStory(StartupFixture f)
    {
        // The cap turns a story that never opens into a clear failure instead of an endless loop.
        for (int i = 0; i < 400; i++)
        {
            f.Step();
            var story = f.Panel<UIStory>();
            if (story != null) return story;
        }
        throw new InvalidOperationException("The story never opened.");
    }

    [Fact]
    public void The_story_fades_its_panels_in_one_by_one_each_with_its_sound()
    {
        var (f, sounds) = Booted();
        using var _ = f;
        var story = OpenStory(f);
        var groups = story.Page01;
        Assert.Equal(5, groups.Length);
        Assert.Contains("yx_start_bgm", sounds.Started);
        Assert.Contains("yx_start1", sounds.Started);
        // The first panel fades at once; the second waits 0.75 s after it.
        f.Seconds(0.3f);
        // The first fade ends at 0.25 s, the second panel waits until 1.0 s and is full at 1.25 s.
        // The checks at 0.3, 0.9 and 1.3 s fall on either side of those moments, and 4.5 s is past
        // the last fade at 4.25 s.
        Assert.Equal(1f, groups[0].Alpha);
        Assert.Equal(0f, groups[1].Alpha);
        f.Seconds(0.6f);
        Assert.Equal(0f, groups[1].Alpha);
        f.Seconds(0.4f);
        Assert.Equal(1f, groups[1].Alpha);
        f.Seconds(3.2f);
        Assert.All(groups, g => Assert.Equal(1f, g.Alpha));
        // The music and the sound heard on opening are dropped by exact name, so "yx_start1_tq"
        // stays in and one sound per panel is left, in playing order.
        var panelSounds = sounds.Started.Where(s => s.StartsWith("yx_start", StringComparison.Ordinal) && s != "yx_start_bgm" && s != "yx_start1").ToList();
        Assert.True(new[] { "yx_start1_tq", "yx_start2_phone", "yx_start3", "yx_start4", "yx_start5_people" }.SequenceEqual(panelSounds), string.Join(",", sounds.Started));
        Assert.True(story.CanNextPage);
        // The page already counts as complete here; the button needs this further wait to reach
        // full alpha.
        f.Seconds(0.3f);
        Assert.Equal(1f, story.btnNextPage.Alpha);
    }

    [Fact]
    public void A_tap_hurries_the_fade_in_progress_and_changes_no_page_before_the_page_is_complete()
    {
        var (f, _) = Booted();
        using var __ = f;
        var story = OpenStory(f);
        f.Seconds(0.3f);
        // At 0.3 s the second panel has about 0.95 s of delay and fade left. A fifth of that is
        // 0.19 s, so 0.25 s is enough to finish it while the third panel is still in its delay.
        story.Next.OnClick.Invoke();
        // The 0.75-s delay and 0.25-s fade of the second panel take a fifth of their time.
        f.Seconds(0.25f);
        Assert.Equal(1f, story.Page01[1].Alpha);
        Assert.Equal(0f, story.Page01[2].Alpha);
        Assert.Equal(0, story.PageID);
        Assert.NotNull(f.Panel<UIStory>());
        Assert.False(story.CanNextPage);
    }

    [Fact]
    public void A_two_page_story_labels_its_button_for_the_game_only_on_the_last_page_and_closes_after_it()
    {
        var (f, _) = Booted();
        using var __ = f;
        CanvasGroup? second = null;
        // The template must be registered before the story opens, because it is built at that
        // point. The same moment assigns the captured variable, so it is null until OpenStory
        // returns.
        f.Game.World.Templates.Register(nameof(UIStory), w =>
        {
            var go = new GameObject(w, nameof(UIStory));
            var story = go.AddComponent<UIStory>();
            var page = new GameObject(w, "Page02", go.Transform);
            page.AddComponent<UIRect>();
            second = new GameObject(w, "Panel", page.Transform).AddComponent<CanvasGroup>();
            story.AddPage(page, new[] { second });
            return go;
        });
        var s = OpenStory(f);
        // The template adds one page but two are counted: the story puts its own first page ahead,
        // and the added one gets index 1.
        Assert.Equal(2, s.Pages.Count);
        Assert.Equal(UIStory.NextPageKey, s.NextLabel!.Key);
        f.Seconds(4.5f);
        s.Next.OnClick.Invoke();
        Assert.Equal(1, s.PageID);
        Assert.Equal(UIStory.EnterGameKey, s.NextLabel.Key);
        Assert.False(s.objPages[0].ActiveSelf);
        Assert.True(s.objPages[1].ActiveSelf);
        // A one-panel page: it fades in at once, then the button.
        f.Seconds(0.3f);
        Assert.Equal(1f, second!.Alpha);
        Assert.True(s.CanNextPage);
        Assert.NotNull(f.Panel<UIStory>());
        s.Next.OnClick.Invoke();
        Assert.Null(f.Panel<UIStory>());
        Assert.Equal(1, GameEntry.GM.LaunchCount);
    }

    [Fact]
    public void The_fade_panel_brings_play_in_from_black_then_idles_at_zero_darkens_on_fade_in_and_clears_on_fade_out()
    {
        var (f, _) = Booted();
        using var __ = f;
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
        f.Step();
        // Play launches at about 3 s, so only about 0.1 s of the 1 s clearing has passed. The
        // alpha is therefore checked against a range and not an exact value.
        f.Seconds(3.1f);
        var fade = f.Panel<UIFadePanel>()!;
        // Opened by the launch: the screen starts dark and clears over 1 s, swallowing touches meanwhile.
        Assert.InRange(fade.FadeImage.Alpha, 0.5f, 1f);
        Assert.True(fade.RaycastMask.GameObject.ActiveSelf);
        Assert.True(GameEntry.Input.IsEnableInput);
        f.Seconds(1.05f);
        Assert.Equal(0f, fade.FadeImage.Alpha);
        Assert.False(fade.RaycastMask.GameObject.ActiveSelf);
        Assert.True(GameEntry.Input.IsEnableInput);

        var done = new List<string>();
        // The cast gives the lambda a delegate type, so that it can travel as an event payload;
        // the panel calls it once the fade has ended.
        GameEntry.Event.Send(EventID.UIFadeIn, (Action)(() => done.Add("in")));
        Assert.True(fade.RaycastMask.GameObject.ActiveSelf);
        f.Step();
        Assert.False(GameEntry.Input.IsEnableInput);
        f.Seconds(1.05f);
        Assert.Equal(1f, fade.FadeImage.Alpha);
        Assert.Equal(new[] { "in" }, done);
        Assert.False(fade.RaycastMask.GameObject.ActiveSelf);
        // The touch mask goes when the fade in ends, but the hold on input lasts as long as the
        // screen is black and is given back by the fade out.
        Assert.False(GameEntry.Input.IsEnableInput);

        GameEntry.Event.Send(EventID.UIFadeOut, (Action)(() => done.Add("out")));
        f.Seconds(1.05f);
        Assert.Equal(0f, fade.FadeImage.Alpha);
        Assert.Equal(new[] { "in", "out" }, done);
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void A_fade_out_gives_back_only_its_own_hold_and_a_payload_that_is_no_action_is_ignored()
    {
        var (f, _) = Booted();
        using var __ = f;
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
        f.Step();
        // The extra 1.05 s lets the opening fade finish, so the events below meet an idle panel.
        f.Seconds(3.1f + 1.05f);
        GameEntry.Input.DisableInput();
        GameEntry.Event.Send(EventID.UIFadeOut, "not an action", 3);
        f.Seconds(1.05f);
        // Someone else froze the player: a fade that never held input must not free it.
        Assert.False(GameEntry.Input.IsEnableInput);
        GameEntry.Input.EnableInput();
        Assert.True(GameEntry.Input.IsEnableInput);
        // Sent with no payload at all, the fade must still run to full black.
        GameEntry.Event.Send(EventID.UIFadeIn);
        f.Seconds(1.05f);
        Assert.Equal(1f, f.Panel<UIFadePanel>()!.FadeImage.Alpha);
    }

    [Fact]
    public void Switching_to_the_ride_swaps_the_characters_at_once_and_the_mode_when_the_fade_out_ends()
    {
        var (f, sounds) = Booted();
        using var __ = f;
        GameEntry.UserData.SetBool(UILoading.OpenCGKey, true);
        f.Step();
        f.Seconds(3.1f);
        var loader = GameEntry.SceneLoader;
        int changes = 0;
        GameEntry.Event.Register(EventID.SceneTypeChange, (_, _) => changes++);
        // Characters and camera target change inside this call, while SceneType waits for the 1 s
        // fade: still Main after 0.9 s, BigWorld after 1.1 s. Code reading SceneType in between
        // sees the old mode with the new character.
        loader.LoadBigWorld();
        Assert.False(loader.Player!.ActiveSelf);
        Assert.True(loader.Rider!.ActiveSelf);
        Assert.Same(loader.Rider, f.Rig.FollowTarget);
        Assert.Equal(SceneType.Main, loader.SceneType);
        f.Seconds(0.9f);
        Assert.Equal(SceneType.Main, loader.SceneType);
        f.Seconds(0.2f);
        Assert.Equal(SceneType.BigWorld, loader.SceneType);
        Assert.Equal(1, changes);
        Assert.Equal("yx_bj02", StreetGrill.Engine.Audio.AudioSystem.Of(f.Game.World).CurrentMusic);

        loader.LoadMain();
        Assert.True(loader.Player.ActiveSelf);
        Assert.False(loader.Rider.ActiveSelf);
        Assert.Same(loader.Player, f.Rig.FollowTarget);
        Assert.Equal(SceneType.BigWorld, loader.SceneType);
        f.Seconds(1.1f);
        Assert.Equal(SceneType.Main, loader.SceneType);
        Assert.Equal("bgm", StreetGrill.Engine.Audio.AudioSystem.Of(f.Game.World).CurrentMusic);
    }
}
