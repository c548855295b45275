/*
 * Checks that a story hidden in mid-page still completes it. The page needs 4.25 s, and only 0.3 s
 * pass before hiding and 0.3 s after showing, so a page that merely paused while hidden would
 * fail.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Panels;
using StreetGrill.Game.Tests.Core.Camera;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Panels;

public class StoryThroughHideTests
{
    [Fact]
    public void A_story_hidden_halfway_through_a_page_finishes_it_and_can_go_on_when_shown()
    {
        using var f = new StartupFixture();
        StreetGrill.Engine.Audio.AudioSystem.Of(f.Game.World).Backend = new SoundRecorder();
        UIStory? story = null;
        // Stops at the opening frame, so the 0.3 s below counts from the story's start.
        for (int i = 0; i < 400 && story == null; i++)
        {
            f.Step();
            story = f.Panel<UIStory>();
        }
        Assert.NotNull(story);
        f.Seconds(0.3f);
        GameEntry.UI.HideUI<UIStory>();
        f.Seconds(4.5f);
        GameEntry.UI.ShowUI<UIStory>();
        f.Seconds(0.3f);

        Assert.All(story!.Page01, g => Assert.Equal(1f, g.Alpha));
        Assert.True(story.CanNextPage);
        Assert.Equal(1f, story.btnNextPage.Alpha);
    }
}
