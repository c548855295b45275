/*
 * Follows a reward from DoRewardAnim to its counter: the payment, the flying icons, their arrival
 * effects and the event that refreshes the counter. UIMain and UIOrderGuess supply the target the
 * icons fly to, and Probe records sounds, events and vibrations. The payment happens inside the
 * call, while the refresh waits for the first landing, or comes at once if the counter's panel is
 * missing. A test opens the panel before starting the reward, then steps long enough for the icons
 * to land.
 */
using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using StreetGrill.Game.Core.Util;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Util;

/// <summary>Stands in for the HUD: a money counter near the top of the screen.</summary>
internal sealed class UIMain : UIBase
{
    public Transform Counter = null!;

    protected override bool LocksPlayerInput => false;

    protected override void Build()
    {
        var counter = new GameObject(World, "txtMoney", Transform);
        // Anchored to the top centre and placed 100 units below the edge, so icons have a real
        // distance to fly.
        counter.AddComponent<UIRect>().SetAnchor(new Vector2(0.5f, 1f), new Vector2(100, 50), new Vector2(0, -100));
        Counter = counter.Transform;
    }

    /// <summary>
    /// Only money has a target here; other kinds get null.
    /// </summary>
    public override Transform? RewardAnimTarget(RewardAnimType kind) => kind == RewardAnimType.Money ? Counter : null;
}

/// <summary>
/// Holds the target for good-review rewards. Unlike UIMain it keeps the default input lock, and it
/// returns its counter for any kind asked.
/// </summary>
internal sealed class UIOrderGuess : UIBase
{
    public Transform Counter = null!;

    protected override void Build() => Counter = new GameObject(World, "txtGood", Transform).AddComponent<UIRect>().Transform;

    public override Transform? RewardAnimTarget(RewardAnimType kind) => Counter;
}

public class RewardAnimTests
{
    /// <summary>
    /// Records what a reward causes outside its own icons. It replaces the sound player and
    /// vibrator of the static GameEntry, so it has to be created after the game has booted and
    /// before the reward starts.
    /// </summary>
    private sealed class Probe
    {
        public readonly List<string> Sounds = new();
        public readonly List<(EventID Id, int Frame)> Events = new();
        public readonly UtilTests.CountingVibrator Vibrator = new();
        private readonly TestGame _game;

        public Probe(TestGame game)
        {
            _game = game;
            GameEntry.Util.SoundPlayer = Sounds.Add;
            GameEntry.Util.Vibrator = Vibrator;
            // The frame number is stored with the event, so a failure can show when it was sent as
            // well as which one it was.
            foreach (var id in new[] { EventID.RefreshUIData, EventID.AddExp, EventID.RefreshGoodCount })
                GameEntry.Event.Register(id, (i, _) => Events.Add(((EventID)i, game.World.Time.FrameCount)));
        }

        /// <summary>
        /// Counts active objects only. Landed icons are inactive in their pool and drop out of the
        /// count.
        /// </summary>
        public int Icons(string name) => _game.World.FindObjectsOfType<UIImage>().Count(i => i.GameObject.Name == name);
    }

    [Fact]
    public void Twenty_five_coins_show_ten_icons_pay_at_once_and_refresh_once_when_the_first_lands()
    {
        using var game = new TestGame();
        var hud = GameEntry.UI.OpenUI<UIMain>(PanelLevel.Common);
        var probe = new Probe(game);
        game.Step();
        int paid = 0;

        GameEntry.Util.DoRewardAnim(RewardAnimType.Money, new Vector3(0, -300, 0), () => paid++, 25);
        // The callback has already run although no frame has passed, so the payment does not
        // depend on the animation finishing.
        Assert.Equal(1, paid);
        // The number of icons is capped: 25 coins show 10, while smaller counts such as 4 or 6 get
        // one icon each.
        Assert.Equal(10, probe.Icons("uimoneyitem"));
        Assert.Empty(probe.Events);

        game.Step(84, 1f / 60f); // 1.4 s: the first icon is still in the air
        Assert.Empty(probe.Events);
        game.Step(60, 1f / 60f);
        // Ten landings produce a single refresh, whereas the sound and the vibration below come
        // once per icon.
        Assert.Single(probe.Events);
        Assert.Equal(EventID.RefreshUIData, probe.Events[0].Id);
        Assert.Equal(Enumerable.Repeat("yx_qdz", 10), probe.Sounds);
        Assert.Equal(Enumerable.Repeat((long)VibrateType.Tap, 10), probe.Vibrator.Calls);
        game.Step();
        Assert.Equal(0, probe.Icons("uimoneyitem"));
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Landed_icons_go_back_to_their_pool_and_the_next_fly_in_reuses_them()
    {
        using var game = new TestGame();
        GameEntry.UI.OpenUI<UIMain>(PanelLevel.Common);
        _ = new Probe(game);

        GameEntry.Util.DoRewardAnim(RewardAnimType.Money, Vector3.Zero, null, 4);
        var pool = GameEntry.Pool.m_Pools["uimoneyitem"];
        Assert.Equal(4, pool.CountAll);
        game.Step(120, 1f / 60f);
        Assert.Equal(4, pool.CountInactive);
        // Returned icons are parked under the pool's recycle node and switched off.
        Assert.All(GameEntry.Pool.m_RecycleNodes["uimoneyitem"].Children, c => Assert.False(c.GameObject.ActiveSelf));

        GameEntry.Util.DoRewardAnim(RewardAnimType.Money, Vector3.Zero, null, 6);
        // Six icons take the 4 waiting in the pool and create 2 more, so the total is 6 and none
        // is left inactive.
        Assert.Equal(6, pool.CountAll);
        Assert.Equal(0, pool.CountInactive);
        game.Step(120, 1f / 60f);
        Assert.Equal(6, pool.CountInactive);
    }

    [Fact]
    public void A_good_review_flies_smaller_icons_silently_and_sends_RefreshGoodCount()
    {
        using var game = new TestGame();
        GameEntry.UI.OpenUI<UIOrderGuess>(PanelLevel.PopUI);
        var probe = new Probe(game);

        GameEntry.Util.DoRewardAnim(RewardAnimType.Good, Vector3.Zero, null, 1);
        var icon = game.World.FindObjectsOfType<UIImage>().Single(i => i.GameObject.Name == "uigolditem");
        // Review icons are drawn at 0.6 of full size; the scale is read before the first step,
        // while the icon is still at its start.
        Assert.Equal(0.6f, icon.Transform.LocalScale.X);

        game.Step(120, 1f / 60f);
        Assert.Equal(new[] { EventID.RefreshGoodCount }, probe.Events.Select(e => e.Id));
        Assert.Empty(probe.Sounds);
        // The arrival makes no sound but still vibrates once.
        Assert.Single(probe.Vibrator.Calls);
    }

    [Fact]
    public void With_vibration_off_arrivals_sound_but_do_not_vibrate()
    {
        using var game = new TestGame();
        GameEntry.UI.OpenUI<UIMain>(PanelLevel.Common);
        var probe = new Probe(game);
        // The switch affects vibration alone; the three landing sounds are still expected.
        GameEntry.Util.IsEnableVibrate = false;

        GameEntry.Util.DoRewardAnim(RewardAnimType.Money, Vector3.Zero, null, 3);
        game.Step(120, 1f / 60f);
        Assert.Equal(3, probe.Sounds.Count);
        Assert.Empty(probe.Vibrator.Calls);
    }

    [Fact]
    public void A_count_of_zero_pays_but_flies_nothing_and_sends_no_event()
    {
        using var game = new TestGame();
        GameEntry.UI.OpenUI<UIMain>(PanelLevel.Common);
        var probe = new Probe(game);
        int paid = 0;

        GameEntry.Util.DoRewardAnim(RewardAnimType.Money, Vector3.Zero, () => paid++, 0);
        game.Step(120, 1f / 60f);
        // Payment does not depend on the icon count. With no icon there is no landing, and so no
        // refresh event.
        Assert.Equal(1, paid);
        Assert.Equal(0, probe.Icons("uimoneyitem"));
        Assert.Empty(probe.Events);
    }

    [Fact]
    public void Without_the_counter_panel_the_reward_is_paid_and_the_counter_refreshed_at_once()
    {
        using var game = new TestGame();
        var probe = new Probe(game);
        using var log = LogCapture.Start();
        int paid = 0;

        GameEntry.Util.DoRewardAnim(RewardAnimType.Exp, Vector3.Zero, () => paid++, 5);
        Assert.Equal(1, paid);
        // No frame has been stepped, so the event was sent inside the call. Without this fallback
        // the counter would stay stale, because no icon can land to trigger the refresh.
        Assert.Equal(new[] { EventID.AddExp }, probe.Events.Select(e => e.Id));
        // The warning names the panel that was needed, with its colour markup included in the
        // text.
        Assert.Contains(log.TextsOf(LogLevel.Warning), l => l.Contains("<color=red>UIMain</color>"));
        Assert.Equal(0, probe.Icons("uiexpitem"));
    }
}
