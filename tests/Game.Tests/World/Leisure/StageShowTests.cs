/*
 * Plays shows on a small stage in a stepped scene and checks how long each runs, what ends it and
 * what reward follows. A test creates the scene first, because the stage, input and user data go
 * through GameEntry, then builds the stage and calls OnStageUIClick: true starts the hired singer,
 * false the player's own show. Nothing moves until the scene is advanced with Seconds, so the
 * order of clicks, touches and waits is what each test is about.
 */
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Leisure;
using StreetGrill.Game.Interaction.Player;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Tests.Restaurant.Anchors;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Leisure;

/// <summary>The stage's shows: how long they run, how they end, and what ending one does to the next.</summary>
public sealed class StageShowTests
{
    /// <summary>
    /// The references and _playTime are set before Init runs. The singer is placed away from the
    /// stage's origin, so a player moved to the singer's spot can be told from one moved to the
    /// stage itself.
    /// </summary>
    private static Stage Stage(AnchorScene s)
    {
        var go = new GameObject(s.World, "Stage");
        var start = new GameObject(s.World, "start", go.Transform);
        var singer = new GameObject(s.World, "singer", go.Transform);
        singer.Transform.Position = new System.Numerics.Vector3(3f, 0f, 3f);
        var stage = go.AddComponent<Stage>();
        stage._interactiveStartMusic = start.AddComponent<InteractiveStartMusic>();
        stage._singer = singer.Transform;
        stage._playTime = 200f;
        stage.Init();
        stage.SetOnEndMusic();
        return stage;
    }

    /// <summary>
    /// Sets the level of the key, not a press: it stays down until called with false, which lets a
    /// test hold it across the start of a show.
    /// </summary>
    private static void Touch(AnchorScene s, bool on) => s.Launch.Input.SetKey(Key.D, on);

    /// <summary>
    /// Time runs after each change, so the game sees the key both down and up; two changes without
    /// a step between them could pass unnoticed.
    /// </summary>
    private static void Tap(AnchorScene s)
    {
        Touch(s, true);
        s.Seconds(0.1f);
        Touch(s, false);
        s.Seconds(0.1f);
    }

    /// <summary>
    /// Null means that no reward panel is open, so the tests can expect "no reward" and a number of
    /// minutes through one value.
    /// </summary>
    private static int? RewardMinutes() => GameEntry.UI.GetUI<UIStageReward>()?.Data.Duration;

    [Theory]
    [InlineData(false, 60f)]
    [InlineData(true, 200f)]
    public void The_hired_singer_plays_its_length_and_only_its_end_starts_the_cooldown(bool guideDone, float length)
    {
        using var s = new AnchorScene();
        // With the guide flag set the show lasts the stage's _playTime of 200 seconds; without it,
        // 60. The flag has to be there before the click.
        if (guideDone) GameEntry.UserData.SetBool(StreetGrill.Game.Restaurant.Leisure.Stage.GuideForFullShow, true);
        var stage = Stage(s);
        stage.OnStageUIClick(true);
        Assert.True(((IGuestCanDo)stage).IsGuestCanDO());
        Assert.True(stage._singer!.GameObject.ActiveSelf);
        Assert.False(stage._interactiveStartMusic!.GameObject.ActiveSelf);
        s.Seconds(length - 1f);
        Assert.True(stage.IsStagePlaying);
        Assert.False(GameEntry.UserData.HasKey(StreetGrill.Game.Restaurant.Leisure.Stage.StageUIOpenTimeKey));
        // Together the two waits go 0.2 seconds past the end: for a length of 60, the checks fall
        // at 59 and 60.2.
        s.Seconds(1.2f);
        Assert.False(stage.IsStagePlaying);
        Assert.False(stage._singer.GameObject.ActiveSelf);
        Assert.True(stage._interactiveStartMusic.GameObject.ActiveSelf);
        Assert.True(GameEntry.UserData.HasKey(StreetGrill.Game.Restaurant.Leisure.Stage.StageUIOpenTimeKey));
    }

    [Theory]
    [InlineData(20f, null)]
    [InlineData(59f, null)]
    [InlineData(150f, 2)]
    [InlineData(599f, 9)]
    public void A_touch_ends_the_players_show_and_a_whole_minute_sung_opens_the_reward(float sung, int? minutes)
    {
        using var s = new AnchorScene();
        var stage = Stage(s);
        stage.OnStageUIClick(false);
        s.Seconds(0.1f);
        Assert.False(GameEntry.Input.IsEnableInput);
        Assert.Equal(stage._singer!.Position, InteractivePlayer.Instance!.Transform.Position);
        // The 0.1 seconds already played are taken off, so the tap comes at the given time. Only
        // whole minutes count: 150 / 60 gives 2, and 59 stays below one minute even with the tap's
        // own 0.2 seconds.
        s.Seconds(sung - 0.1f);
        Assert.True(stage.IsPlayerShow);
        Tap(s);
        Assert.False(stage.IsStagePlaying);
        Assert.Equal(minutes, RewardMinutes());
        Assert.True(!GameEntry.Input.Holders.Contains(stage), "the stage still holds the input");
    }

    [Fact]
    public void A_players_show_that_runs_out_pays_its_ten_minutes_at_once_and_stops_watching()
    {
        using var s = new AnchorScene();
        var stage = Stage(s);
        stage.OnStageUIClick(false);
        s.Seconds(StreetGrill.Game.Restaurant.Leisure.Stage.PlayerShowSeconds + 0.5f);
        Assert.False(stage.IsStagePlaying);
        Assert.Equal(10, RewardMinutes());
        Assert.True(!GameEntry.Input.Holders.Contains(stage));
        // The first reward must be closed here, or RewardMinutes would still find it after the tap
        // and the last check would fail.
        GameEntry.UI.CloseUI(GameEntry.UI.GetUI<UIStageReward>()!);

        // The next show is the singer's: a touch now belongs to nobody's show and ends nothing.
        stage.OnStageUIClick(true);
        Tap(s);
        Assert.True(stage.IsAdShow);
        Assert.Null(RewardMinutes());
    }

    [Fact]
    public void A_second_show_ends_the_first_ones_hold_and_watch()
    {
        using var s = new AnchorScene();
        var stage = Stage(s);
        stage.OnStageUIClick(false);
        // Ninety seconds would have earned a minute had a touch ended the show; being replaced by
        // another show must open no reward.
        s.Seconds(90f);
        stage.OnStageUIClick(true);
        Assert.True(!GameEntry.Input.Holders.Contains(stage));
        Tap(s);
        Assert.True(stage.IsAdShow);
        Assert.True(stage.IsStagePlaying);
        Assert.Null(RewardMinutes());
    }

    [Fact]
    public void The_press_that_chose_the_show_does_not_end_it()
    {
        using var s = new AnchorScene();
        var stage = Stage(s);
        // The key goes down before the show starts and stays down for 70 seconds. Neither the hold
        // nor its release may end the show; only the fresh press in Tap does, and just over 70
        // seconds pay one minute.
        Touch(s, true);
        s.Seconds(0.1f);
        stage.OnStageUIClick(false);
        s.Seconds(70f);
        Assert.True(stage.IsPlayerShow, "the press still held from the panel ended the show");
        Touch(s, false);
        s.Seconds(0.1f);
        Assert.True(stage.IsPlayerShow);
        Tap(s);
        Assert.False(stage.IsPlayerShow);
        Assert.Equal(1, RewardMinutes());
    }
}
