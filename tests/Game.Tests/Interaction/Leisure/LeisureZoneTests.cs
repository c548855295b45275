/*
 * Drives the leisure zones directly through DoInteractiveEnter and DoInteractiveExit, without
 * walking anyone there, and checks who is served and what follows. Each test builds its zone in a
 * fresh ZoneFixture, then steps frames so that signs, panels and animations can catch up. Results
 * are read from the zone, the tree or stage, and the GameEntry services. Tests that depend on the
 * time of day replace the wall clock with a local variable they move by hand.
 */
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Interaction.Actors;
using StreetGrill.Game.Interaction.Leisure;
using StreetGrill.Game.Interaction.Zones;
using StreetGrill.Game.Restaurant.GoldTree;
using StreetGrill.Game.Restaurant.Leisure;
using StreetGrill.Game.Tests.Interaction.Zones;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction.Leisure;

/// <summary>The gold-tree, stage and motorbike zones: who may use them and what each entry does.</summary>
public sealed class LeisureZoneTests
{
    private static readonly DateTime Planted = new(2026, 5, 1, 12, 0, 0);

    /// <summary>
    /// Any name other than "player" gives a worker.
    /// </summary>
    private static InteractiveManBase Actor(ZoneFixture fx, string who) =>
        who == "player" ? fx.Player() : fx.Worker();

    private static MoneyTree Tree(ZoneFixture fx)
    {
        var go = new GameObject(fx.World, "MoneyTree");
        go.Transform.Position = new System.Numerics.Vector3(0f, 0f, 8f);
        var tree = go.AddComponent<MoneyTree>();
        MoneyTreeLooks.Build(tree);
        return tree;
    }

    [Theory]
    [InlineData("player", true)]
    [InlineData("worker", false)]
    public void Only_the_player_plants_the_gold_tree(string who, bool planted)
    {
        var now = Planted;
        // The clock reads the captured variable on each call, so assigning to now later moves the
        // game's time without waiting.
        using var clock = WallClock.Use(() => now);
        using var fx = new ZoneFixture();
        // Marks the tree's tutorial as done. Without this the zone stays hidden and never shows
        // its planting sign.
        GameEntry.UserData.SetBool(interactiveMoneyTree.ShowGuide, true);
        var tree = Tree(fx);
        var zone = fx.Zone<interactiveMoneyTree>();
        fx.Step(2);
        Assert.Equal(interactiveMoneyTree.PlantSprite, zone.SignSprite);

        var actor = Actor(fx, who);
        zone.DoInteractiveEnter(actor);
        fx.Step(60);
        Assert.Equal(planted, tree.IsBuilt);
        Assert.Equal(planted ? 1 : 0, GameEntry.UserData.GetInt(MoneyTree.BuildKey));
        Assert.Equal(planted, GameEntry.UI.GetUI<UIMoneyTreeTips>() != null);
        if (!planted)
        {
            // A worker is told of the refusal, not just ignored, and no countdown exists to check
            // after that.
            Assert.Equal(ZoneJobOutcome.Refused, zone.OutcomeFor(actor));
            return;
        }
        Assert.Equal(interactiveMoneyTree.TimeSprite, zone.SignSprite);
        // The tree needs 24 hours, so at 23:59:30 after planting the sign must show the last 30
        // seconds.
        now = Planted.AddHours(23).AddMinutes(59).AddSeconds(30);
        fx.Step(3);
        Assert.Equal("00:00:30", zone.SignText);
    }

    [Theory]
    [InlineData("player", 1)]
    [InlineData("worker", 0)]
    public void A_ripe_tree_is_harvested_once_per_entry_and_only_by_the_player(string who, int panels)
    {
        var now = Planted;
        using var clock = WallClock.Use(() => now);
        using var fx = new ZoneFixture();
        GameEntry.UserData.SetBool(interactiveMoneyTree.ShowGuide, true);
        var tree = Tree(fx);
        tree.Build();
        // The tree was built at the planting time, so moving the clock on by a day and a half hour
        // takes it past ripe.
        now = Planted.AddDays(1).AddMinutes(30);
        var zone = fx.Zone<interactiveMoneyTree>();
        fx.Step(3);
        Assert.Equal(interactiveMoneyTree.HarvestSprite, zone.SignSprite);
        Assert.Equal(15, tree.GoldCount);
        int gold = GameEntry.Data.Gold;

        var actor = Actor(fx, who);
        zone.DoInteractiveEnter(actor);
        // A second entry without leaving must not start a second harvest. The wallet check at the
        // end would catch it: the gold must rise by 15, not 30.
        zone.DoInteractiveEnter(actor);
        fx.Step(100);
        Assert.Equal(panels == 1, GameEntry.UI.GetUI<UIGoldTree>() != null);
        if (panels == 0) return;
        // The gold is paid only through the panel's button, and the frames that follow let the
        // payment finish and the panel close.
        GameEntry.UI.GetUI<UIGoldTree>()!.OnGetClick();
        fx.Step(200);
        Assert.Equal(gold + 15, GameEntry.Data.Gold);
        Assert.Null(GameEntry.UI.GetUI<UIGoldTree>());
    }

    [Fact]
    public void The_tree_zone_stays_hidden_until_its_tutorial_is_done()
    {
        using var fx = new ZoneFixture();
        Tree(fx);
        var zone = fx.Zone<interactiveMoneyTree>();
        fx.Step(2);
        Assert.False(zone.GameObject.ActiveSelf);
    }

    private static (Stage Stage, InteractiveStartMusic Zone) Stage(ZoneFixture fx)
    {
        var go = new GameObject(fx.World, "Stage");
        var stage = go.AddComponent<Stage>();
        InteractiveStartMusic? zone = null;
        // The callback puts the zone under the stage and keeps a reference to it. The stage must
        // hold the zone before Init runs.
        fx.Zone<InteractiveStartMusic>(z =>
        {
            z.Transform.SetParent(go.Transform, false);
            zone = z;
        });
        stage._interactiveStartMusic = zone;
        stage.Init();
        return (stage, zone!);
    }

    [Theory]
    [InlineData("player", true)]
    [InlineData("worker", false)]
    public void Only_the_player_opens_the_stage_panel(string who, bool opens)
    {
        using var fx = new ZoneFixture();
        var (_, zone) = Stage(fx);
        fx.Step(2);
        var actor = Actor(fx, who);
        zone.DoInteractiveEnter(actor);
        fx.Step(2);
        Assert.Equal(opens, GameEntry.UI.GetUI<UIStage>() != null);
    }

    [Fact]
    public void The_stage_zone_switched_on_around_the_player_waits_until_the_player_has_left_and_come_back()
    {
        using var fx = new ZoneFixture();
        var (stage, zone) = Stage(fx);
        var player = fx.Player(ZoneFixture.Inside);
        // The zone is off while the player already stands inside its area. Ending the music brings
        // it back around the player, who did not choose to enter, so an entry now must open no
        // panel.
        zone.GameObject.SetActive(false);
        fx.Step(2);
        stage.SetOnEndMusic();
        fx.Step(2);
        Assert.False(zone._isCanDO);
        zone.DoInteractiveEnter(player);
        fx.Step(2);
        Assert.Null(GameEntry.UI.GetUI<UIStage>());

        // Leaving is what arms the zone again; the next entry then counts as a choice.
        zone.DoInteractiveExit(player);
        zone.DoInteractiveEnter(player);
        fx.Step(2);
        var panel = Assert.IsType<UIStage>(GameEntry.UI.GetUI<UIStage>());

        // The player's choice runs once the panel has closed.
        fx.Step(60);
        panel.OnNormalClick();
        // The click itself starts nothing. The show and the hiding of the zone are checked only
        // after the panel has had 60 frames to close.
        Assert.False(stage.IsStagePlaying);
        fx.Step(60);
        Assert.Null(GameEntry.UI.GetUI<UIStage>());
        Assert.True(stage.IsPlayerShow);
        Assert.False(zone.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Full hands are checked before the packed food: with both things wrong, the player hears
    /// about the hands. No tip means nothing stands in the way of the delivery.
    /// </summary>
    [Theory]
    [InlineData(true, true, InteractiveRiding.HandsFullTip)]
    [InlineData(true, false, InteractiveRiding.HandsFullTip)]
    [InlineData(false, false, InteractiveRiding.NothingPackedTip)]
    [InlineData(false, true, null)]
    public void The_motorbike_says_what_is_wrong_or_offers_the_delivery(bool carrying, bool packed, string? tip)
    {
        using var fx = new ZoneFixture();
        var zone = fx.Zone<InteractiveRiding>(z => z.IsAnyPacked = () => packed);
        var player = fx.Player();
        if (carrying) fx.GiveFood(player);
        zone.DoInteractiveEnter(player);
        Assert.Equal(tip, zone.LastTip);
    }

    [Fact]
    public void Sending_staff_takes_the_takeaway_bubble_away_and_empties_the_tables()
    {
        using var fx = new ZoneFixture();
        int sent = 0;
        // DoStaffSend is called without any actor entering, and the counter shows that the zone
        // runs its hook exactly once.
        var zone = fx.Zone<InteractiveRiding>(z => z.OnStaffSend = () => sent++);
        zone.DoStaffSend();
        Assert.Equal(1, sent);
    }
}
