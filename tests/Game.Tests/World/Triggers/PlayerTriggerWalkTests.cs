/*
 * Drives the full game with the player's body and checks two things that react to where it stands:
 * the seafood wing, which sends an event and scales its bubbles, and a room's level sign, which
 * grows a hint. Most moves go through StickWalk, while direct position changes set a starting
 * point or leave an area quickly. ShowLevelSign prepares a locked room for the sign tests. Tests
 * that enter the wing end with LeaveArea, because the first test expects the static flag to be off
 * when it starts.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Events;
using StreetGrill.Game.Progression;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Restaurant.Effects;
using StreetGrill.Game.Restaurant.Unlockable;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Restaurant.Triggers;

/// <summary>The real game: the cook, walked with the joystick, sets off the seafood area and the rooms' level signs.</summary>
public class PlayerTriggerWalkTests
{
    /// <summary>
    /// Frames allowed for a size change to finish before the scale is compared with its end value.
    /// </summary>
    private const int TweenFrames = 20;

    [Fact]
    public void Walking_into_the_seafood_wing_and_out_again_raises_and_lowers_the_fishing_and_resting_bubbles()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        Assert.False(PlayerEnterCheck.isEnter);
        // The three rooms form the wing walked through below, so they have to be open before the
        // cook sets out.
        foreach (var id in new[] { RoomID.海产散座区, RoomID.海产休息区, RoomID.海产休息区2 }) g.Layout.SetUnlocked(id, true);
        var seen = new List<bool>();
        // The event's first argument tells entering from leaving. Keeping them in a list lets the
        // checks below catch a repeated or missing event as well as a wrong one.
        GameEntry.Event.Register(EventID.EnterSeafoodArea, (_, p) => seen.Add((bool)p[0]));

        var player = g.Player.Transform;
        var fish = GameEntry.RoomEvent.CreateTips(g.Layout.GetRoom(RoomID.海产休息区)!.Transform, player, RoomEventType.GoFish)!;
        var rest = GameEntry.RoomEvent.CreateTips(g.Layout.GetRoom(RoomID.海产休息区2)!.Transform, player, RoomEventType.GoReset)!;
        // The money bubble is the control: it belongs to an ordinary dining room and has to stay
        // at 0.75 while the other two change between 0 and 0.75.
        var wallet = GameEntry.RoomEvent.CreateTips(g.Layout.GetRoom(RoomID.二人用餐区)!.Transform, player, RoomEventType.PickMoney)!;
        void AssertIcons(float seafood)
        {
            Assert.Equal(seafood, fish._button.Transform.LocalScale.X, 2);
            Assert.Equal(seafood, rest._button.Transform.LocalScale.X, 2);
            Assert.Equal(0.75f, wallet._button.Transform.LocalScale.X, 2);
        }
        AssertIcons(0f);

        // From the street in front of the hall's door, in through it.
        var door = g.Layout.Doors.Single(d => d.RoomA == "海产散座区" && d.RoomB == "Street").Transform.Position;
        // The street lies towards negative Z, so this point is 2.5 units outside the door.
        var street = door + new Vector3(0f, 0f, -2.5f);
        player.Position = street;
        g.Step(2);
        // Standing in front of the door is not yet entering.
        Assert.Empty(seen);
        var hall = g.Layout.GetRoom(RoomID.海产散座区)!;
        StickWalk.WalkTo(g, hall.Center);
        g.Step(TweenFrames);
        // The whole history is compared, so a second event for the same entry would fail here.
        Assert.Equal(new[] { true }, seen);
        Assert.True(PlayerEnterCheck.isEnter);
        AssertIcons(0.75f);

        // On into the fishing pier, across the edge the two rooms share: still inside, nothing sent.
        StickWalk.WalkTo(g, g.Layout.GetRoom(RoomID.海产休息区)!.Center);
        StickWalk.WalkTo(g, g.Layout.GetRoom(RoomID.海产休息区2)!.Center);
        Assert.Equal(new[] { true }, seen);

        StickWalk.WalkTo(g, street);
        g.Step(TweenFrames);
        // One entry and one exit in all, although three rooms were crossed on the way.
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(PlayerEnterCheck.isEnter);
        AssertIcons(0f);

        // A bubble raised while the cook is inside starts with its icon up.
        StickWalk.WalkTo(g, hall.Center);
        var later = GameEntry.RoomEvent.CreateTips(g.Layout.GetRoom(RoomID.海产休息区)!.Transform, player, RoomEventType.GoFish)!;
        // No frames are run between making the bubble and reading its scale, so the size must be
        // set at once and not grown.
        Assert.Equal(0.75f, later._button.Transform.LocalScale.X, 2);
        LeaveArea(g, street);
    }

    [Fact]
    public void The_cook_leaving_the_restaurant_from_inside_the_seafood_wing_counts_as_walking_out()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        g.Layout.SetUnlocked(RoomID.海产散座区, true);
        var hall = g.Layout.GetRoom(RoomID.海产散座区)!;
        // The cook is put straight into the hall, as this test is about leaving and not about the
        // way in.
        g.Player.Transform.Position = hall.Center;
        g.Step(2);
        Assert.True(PlayerEnterCheck.isEnter);
        // The listener is added after the entry, so the first event it can record is the exit.
        var seen = new List<bool>();
        GameEntry.Event.Register(EventID.EnterSeafoodArea, (_, p) => seen.Add((bool)p[0]));
        // Riding out hides the cook; the area hears it leave.
        g.Player.SetActive(false);
        g.Step(2);
        Assert.Equal(new[] { false }, seen);
        Assert.False(PlayerEnterCheck.isEnter);
        // Shown again on the same spot, the cook counts as entering anew, which adds true to the
        // list.
        g.Player.SetActive(true);
        g.Step(2);
        Assert.Equal(new[] { false, true }, seen);
        // Half the hall's depth plus 2.5 units from its centre: with a depth of 10 that is 7.5
        // towards negative Z, clear of the hall.
        LeaveArea(g, hall.Center + new Vector3(0f, 0f, -hall.Size.Y * 0.5f - 2.5f));
    }

    // The flag is shared by every scene in the process: a scenario ends with the cook outside.
    private static void LeaveArea(RestaurantGame g, Vector3 outside)
    {
        // Two frames let the area notice the move before the flag is checked.
        g.Player.Transform.Position = outside;
        g.Step(2);
        Assert.False(PlayerEnterCheck.isEnter);
    }

    [Fact]
    public void Standing_at_a_rooms_level_sign_grows_its_hint_and_walking_off_shrinks_it()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var (room, sign) = ShowLevelSign(g, RoomID.四人用餐区);
        Assert.Equal(GameEntry.Data.Level + 1, sign.Level);
        Assert.True(sign.SignRoot!.ActiveSelf);
        Assert.Equal((GameEntry.Data.Level + 1).ToString(), sign.txtLv[0].Text);
        Assert.Contains((GameEntry.Data.Level + 1).ToString(), sign.txtTips!.Text);
        // The hint's text has an X where the level goes; one still showing would mean the number
        // was not filled in.
        Assert.DoesNotContain("X", sign.txtTips.Text);
        var hint = sign.transTips!;
        Assert.Equal(0f, hint.LocalScale.X);

        var spot = sign.Transform.Position;
        var aside = spot + new Vector3(-4f, 0f, 0f);
        // Four units to the side is out of the sign's reach, so the hint has to stay at zero until
        // the cook walks up.
        g.Player.Transform.Position = aside;
        g.Step(2);
        Assert.Equal(0f, hint.LocalScale.X);
        StickWalk.WalkTo(g, spot);
        g.Step(TweenFrames);
        Assert.True(sign.IsPlayerAt);
        Assert.Equal(1f, hint.LocalScale.X, 2);

        // The sign hidden and shown again while the cook stands there: it hears the cook anew, and still hears it go.
        room.objLevelLock!.SetActive(false);
        g.Step(2);
        Assert.False(sign.SignRoot.ActiveSelf);
        // Hiding the sign puts the hint back to zero while the cook still stands there, so its
        // growth after the sign returns is a new one.
        Assert.Equal(0f, hint.LocalScale.X);
        room.objLevelLock.SetActive(true);
        g.Step(TweenFrames);
        Assert.True(sign.SignRoot.ActiveSelf);
        Assert.Equal(1f, hint.LocalScale.X, 2);

        StickWalk.WalkTo(g, aside);
        g.Step(TweenFrames);
        Assert.False(sign.IsPlayerAt);
        Assert.Equal(0f, hint.LocalScale.X, 2);
    }

    [Fact]
    public void A_sign_whose_condition_is_not_met_shows_nothing_and_a_reached_level_takes_it_away()
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var (room, sign) = ShowLevelSign(g, RoomID.四人用餐区);
        // A plain UnlockBase acts here as a condition that is not met, placed on the sign itself
        // and not on the room.
        var unmet = sign.GameObject.AddComponent<UnlockBase>();
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        g.Step(2);
        Assert.False(sign.SignRoot!.ActiveSelf);
        GameObject.Destroy(unmet);
        g.Step();
        // With the condition gone and a frame passed, Init with the same level makes the sign look
        // at its conditions again.
        sign.Init(sign.Level);
        g.Step();
        Assert.True(sign.SignRoot.ActiveSelf);

        // The room asked for one level more than the player has. Setting it to the player's own
        // level, say from 6 down to 5 at level 5, meets the condition without levelling up.
        room.GetComponent<UnlockByLevel>()!.Level = GameEntry.Data.Level;
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        g.Step(2);
        Assert.False(room.objLevelLock!.ActiveSelf);
        Assert.False(sign.SignRoot.ActiveSelf);
    }

    [Theory]
    [InlineData(LanguageCode.ChineseSimplified)]
    [InlineData(LanguageCode.ChineseTraditional)]
    [InlineData(LanguageCode.English)]
    [InlineData(LanguageCode.Japanese)]
    [InlineData(LanguageCode.Korean)]
    [InlineData(LanguageCode.Russian)]
    [InlineData(LanguageCode.Spanish)]
    public void The_hint_reads_on_one_line_inside_its_bubble_in_every_language_also_after_a_change(LanguageCode language)
    {
        using var g = new RestaurantGame();
        g.RunToPlay();
        var (_, sign) = ShowLevelSign(g, RoomID.四人用餐区);
        // A sign with a two-digit level, the longest it gets.
        sign.Init(12);
        // The language changes after the level was set, so the sign has to rebuild its text and
        // keep the 12.
        GameEntry.Localization.ChangeLanguage(language);
        g.Step(2);
        var tips = sign.txtTips!;
        // The expected text is built from the table of the current language, so no wording is
        // fixed in the test.
        Assert.Equal(GameEntry.Localization.GetValue(LevelLock.TipsKey).Replace("X", "12"), tips.Text);
        Assert.Equal(1, tips.LineCount);
        Assert.True(tips.LayoutResult.ContentWidth <= tips.Rect.SizeDelta.X, $"\"{tips.Text}\" is {tips.LayoutResult.ContentWidth:0} wide in a {tips.Rect.SizeDelta.X:0} box");
        // The text may shrink to fit its box, but not below the smallest size the sign allows.
        Assert.True(tips.ResolvedFontSize >= LevelLock.TipsMinFontSize);
        Assert.Equal("12", sign.txtLv[0].Text);
    }

    /// <summary>Puts a level condition one above the player's level on the room, so that its sign shows.</summary>
    private static (RoomBase Room, LevelLock Sign) ShowLevelSign(RestaurantGame g, RoomID id)
    {
        var room = GameEntry.Data.GetRoom(id)!;
        // The room must still be locked, or there would be no reason to show a level sign.
        Assert.False(room.IsUnlock);
        room.GameObject.AddComponent<UnlockByLevel>().Level = GameEntry.Data.Level + 1;
        // The condition was added while the game was running, so the event makes the room check
        // its conditions again; two frames later its sign is up.
        GameEntry.Event.Send(EventID.CheckUnlockProgress);
        g.Step(2);
        Assert.True(room.objLevelLock!.ActiveSelf);
        return (room, room.objLevelLock.GetComponent<LevelLock>()!);
    }
}
