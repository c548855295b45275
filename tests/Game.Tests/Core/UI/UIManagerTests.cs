/*
 * Drives the UI manager of a booted game through opening, hiding, showing, preloading, closing and
 * destroying panels. Each test starts its own TestGame, which sets up the static GameEntry
 * services the test then reads, and disposing it shuts them down. The panels write their hooks
 * into Calls and their events into Heard, so order and repetition can be compared exactly. Running
 * through the tests is the input lock: a panel normally takes one on opening, and the player can
 * move only while the count is zero. Game steps appear where the result needs a tween or a
 * deferred destroy.
 */
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.UI;

public class UIManagerTests
{
    /// <summary>
    /// Reads the live service at each use, so it reflects the locks held at that moment and needs a
    /// booted game.
    /// </summary>
    private static bool InputOn => GameEntry.Input.IsEnableInput;

    [Fact]
    public void A_panel_goes_build_init_open_hide_show_close_and_its_object_is_gone_after_the_frame()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        var panel = ui.OpenUI<UIRecord>(PanelLevel.PopUI, new UIRecordData { Note = "given" });

        Assert.Same(panel, ui.GetUI<UIRecord>());
        Assert.True(panel.m_IsInit);
        Assert.True(panel.m_HandleAble);
        Assert.Same(ui.GetLevelRoot(PanelLevel.PopUI), panel.Transform.Parent);

        ui.HideUI<UIRecord>();
        Assert.False(panel.m_HandleAble);
        Assert.False(panel.GameObject.ActiveSelf);
        ui.ShowUI<UIRecord>();
        Assert.True(panel.m_HandleAble);
        Assert.True(panel.GameObject.ActiveInHierarchy);

        ui.CloseUI<UIRecord>();
        Assert.Null(ui.GetUI<UIRecord>());
        Assert.False(panel.m_HandleAble);
        // The panel object can still be read here because closing only schedules its destruction;
        // Calls therefore holds the complete hook order.
        Assert.Equal(new[] { "Build", "Init:given", "Open:given", "Hide", "Show", "Close" }, panel.Calls);
        Assert.True(panel.ResLoader == null);
        // Destruction is carried out by the frame, not by CloseUI, so IsDestroyed is checked only
        // after a step.
        game.Step();
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void Opening_an_open_panel_brings_it_forward_with_new_data_and_inits_once()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        var first = ui.OpenUI<UIRecord>(PanelLevel.PopUI);
        // UIOther derives from UIRecord, yet the manager keeps them as separate panels: opening
        // one does not return the other.
        var other = ui.OpenUI<UIOther>(PanelLevel.PopUI);
        Assert.Same(other, ui.TopPanel(PanelLevel.PopUI));

        var again = ui.OpenUI<UIRecord>(PanelLevel.PopUI, new UIRecordData { Note = "second" });
        Assert.Same(first, again);
        Assert.Same(first, ui.TopPanel(PanelLevel.PopUI));
        Assert.Equal(new[] { "Build", "Init:default", "Open:default", "Open:second" }, first.Calls);
        // Three OpenUI calls leave two locks, since reopening a panel that already holds one must
        // not take another; an extra lock would keep the player frozen after both had closed.
        Assert.Equal(2, ui.InputLockCount);
    }

    [Fact]
    public void Closing_one_of_two_locking_panels_keeps_the_player_frozen_until_the_last_one_closes()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        Assert.True(InputOn);

        ui.OpenUI<UIRecord>(PanelLevel.PopUI);
        ui.OpenUI<UIOther>(PanelLevel.PopUI);
        Assert.False(InputOn);

        ui.CloseUI<UIOther>();
        Assert.False(InputOn);
        Assert.Equal(1, ui.InputLockCount);

        // Hiding keeps the lock. Only the close below brings the count from 1 to 0.
        ui.HideUI<UIRecord>();
        Assert.False(InputOn);

        ui.CloseUI<UIRecord>();
        Assert.True(InputOn);
        Assert.Equal(0, ui.InputLockCount);
    }

    [Fact]
    public void A_panel_that_gives_its_lock_back_or_takes_none_frees_the_player_only_when_no_popup_holds_one()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        ui.OpenUI<UIFreePanel>(PanelLevel.Common);
        Assert.True(InputOn);
        // This panel takes a lock and releases it inside OnOpen, so the count is back at zero when
        // OpenUI returns.
        ui.OpenUI<UIGivesBack>(PanelLevel.Common);
        Assert.True(InputOn);

        ui.CloseUI<UIGivesBack>();
        ui.OpenUI<UIRecord>(PanelLevel.PopUI);
        ui.OpenUI<UIGivesBack>(PanelLevel.Common);
        Assert.False(InputOn);
        // The panel's own lock was already returned in OnOpen, so closing it must not release a
        // second one. Otherwise the count would drop from 1 to 0 and free the player while
        // UIRecord is still open.
        ui.CloseUI<UIGivesBack>();
        Assert.False(InputOn);
        ui.CloseUI<UIRecord>();
        Assert.True(InputOn);
    }

    [Fact]
    public void A_panel_destroyed_without_a_close_gives_back_its_lock_and_its_events()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        var bus = GameEntry.Event.Bus;
        // The count is compared with this baseline rather than with zero, so handlers the game
        // itself may have registered do not matter.
        int before = bus.HandlerCount(EventID.RefreshUIData);
        var panel = ui.OpenUI<UIRecord>(PanelLevel.PopUI);
        Assert.Equal(before + 1, bus.HandlerCount(EventID.RefreshUIData));

        // Destroying the object goes around CloseUI, so the lock, the registration and the event
        // handler have to be given back by the destruction itself, which runs in the next step.
        GameObject.Destroy(panel.GameObject);
        game.Step();
        Assert.True(InputOn);
        Assert.Null(ui.GetUI<UIRecord>());
        Assert.Equal(before, bus.HandlerCount(EventID.RefreshUIData));
    }

    [Fact]
    public void A_hidden_panel_misses_events_for_good_and_a_closed_one_hears_none()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        var panel = ui.OpenUI<UIRecord>(PanelLevel.PopUI);

        GameEntry.Event.Send(EventID.RefreshUIData);
        ui.HideUI<UIRecord>();
        GameEntry.Event.Send(EventID.RefreshUIData);
        ui.ShowUI<UIRecord>();
        // Two events were sent but only the first was heard: the one sent while hidden is dropped,
        // not queued until the panel is shown.
        Assert.Single(panel.Heard);

        ui.CloseUI(panel);
        GameEntry.Event.Send(EventID.RefreshUIData);
        Assert.Single(panel.Heard);
        Assert.Equal(new[] { EventID.RefreshUIData }, panel.RegisteredEvents);
    }

    [Fact]
    public void Buttons_click_yx_an_toggles_only_when_switched_on_and_after_close_nothing_reacts()
    {
        using var game = new TestGame();
        var sounds = new List<string>();
        // Replacing the player with a list records the sound names in order.
        GameEntry.Util.SoundPlayer = sounds.Add;
        var panel = GameEntry.UI.OpenUI<UIRecord>(PanelLevel.PopUI);

        // The toggle sits under an inactive object, so this shows that controls are collected from
        // inactive children too.
        Assert.Contains(panel.Toggle, panel.m_AllToggle);
        panel.Button.Click();
        Assert.Equal(new[] { "yx_an" }, sounds);
        Assert.Equal(1, panel.OwnClicks);

        panel.Toggle.IsOn = true;
        panel.Toggle.IsOn = false;
        // One sound came from the click and one from switching the toggle on; switching it off
        // added none.
        Assert.Equal(new[] { "yx_an", "yx_an" }, sounds);

        GameEntry.UI.CloseUI(panel);
        panel.Button.Click();
        panel.Toggle.IsOn = true;
        Assert.Equal(2, sounds.Count);
        Assert.Equal(1, panel.OwnClicks);
        Assert.Equal(0, panel.Button.OnClick.ListenerCount);
    }

    [Fact]
    public void Two_quick_close_presses_close_once_and_run_the_action_once_after_the_hide_tween()
    {
        using var game = new TestGame();
        var panel = GameEntry.UI.OpenUI<UIRecord>(PanelLevel.PopUI);
        int done = 0;

        panel.CloseUI(panel.Mask, panel.Body, () => done++);
        panel.CloseUI(panel.Mask, panel.Body, () => done++);
        // Once a close is under way the panel no longer accepts handling, but it stays registered
        // until the hide tween ends. That gap is where a second press could run the action twice.
        Assert.False(panel.m_HandleAble);
        Assert.NotNull(GameEntry.UI.GetUI<UIRecord>());

        game.Step(20);
        Assert.Equal(1, done);
        Assert.Null(GameEntry.UI.GetUI<UIRecord>());
        Assert.Single(panel.Calls, "Close");
        Assert.True(InputOn);
    }

    [Fact]
    public void A_close_request_on_a_hidden_panel_is_ignored()
    {
        using var game = new TestGame();
        var panel = GameEntry.UI.OpenUI<UIRecord>(PanelLevel.PopUI);
        GameEntry.UI.HideUI<UIRecord>();
        // A hidden panel has m_HandleAble false, so the request starts no close and the panel is
        // still registered 20 frames later.
        panel.CloseUI(null, null, () => throw new InvalidOperationException("must not run"));
        game.Step(20);
        Assert.Same(panel, GameEntry.UI.GetUI<UIRecord>());
    }

    [Fact]
    public void Escape_closes_only_the_topmost_popup()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        ui.OpenUI<UIRecord>(PanelLevel.PopUI);
        ui.OpenUI<UIOther>(PanelLevel.PopUI);
        // Opened last but on the Common level, so Escape has to choose by popup level and not by
        // opening order.
        ui.OpenUI<UIFreePanel>(PanelLevel.Common);

        // The signal is raised directly, without a key press. The 30 frames that follow give the
        // close animation half a second to finish.
        UISystem.Of(game.World).EscapePressed.Invoke();
        game.Step(30);
        Assert.Null(ui.GetUI<UIOther>());
        Assert.NotNull(ui.GetUI<UIRecord>());
        Assert.NotNull(ui.GetUI<UIFreePanel>());
    }

    [Fact]
    public void A_preloaded_panel_waits_hidden_and_opening_it_reuses_it_with_the_preload_data()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        ui.PreLoadUI<UIRecord>(PanelLevel.PopUI, new UIRecordData { Note = "early" });
        game.Step(2);
        // A preloaded panel does not count as open: GetUI does not find it and it holds no lock.
        Assert.Null(ui.GetUI<UIRecord>());
        Assert.True(InputOn);

        var panel = ui.OpenUI<UIRecord>(PanelLevel.PopUI);
        // Build is not repeated, and Init waits for the first real opening. OpenUI was given no
        // data here, so the note from the preload is kept.
        Assert.Equal(new[] { "Build", "Preload", "Init:early", "Open:early" }, panel.Calls);
        Assert.False(InputOn);
    }

    [Fact]
    public void Closing_a_preloaded_panel_that_never_opened_leaves_input_and_hooks_alone()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        ui.PreLoadUI<UIOther>(PanelLevel.PopUI);
        game.Step(2);
        var popup = ui.OpenUI<UIRecord>(PanelLevel.PopUI);
        // GetUI does not return a panel that was only preloaded, so it is searched for in the
        // world, inactive objects included.
        var preloaded = game.World.FindObjectsOfType<UIOther>(includeInactive: true).Single();

        ui.CloseUI(preloaded);
        // The preloaded panel never took a lock, so closing it must leave the popup's lock in
        // place; its Close hook is not run either.
        Assert.False(InputOn);
        Assert.Equal(new[] { "Build", "Preload" }, preloaded.Calls);
        ui.CloseUI(popup);
        Assert.True(InputOn);
    }

    [Fact]
    public void A_panel_class_with_a_template_is_built_from_it_and_panels_are_found_by_name()
    {
        using var game = new TestGame();
        // The template is looked up by the panel's class name. The different object name shows
        // below that the panel came from it.
        game.World.Templates.Register(nameof(UIFreePanel), w =>
        {
            var go = new GameObject(w, "FromTemplate");
            go.AddComponent<UIFreePanel>();
            new GameObject(w, "btn", go.Transform).AddComponent<Button>();
            return go;
        });
        var panel = GameEntry.UI.OpenUI<UIFreePanel>(PanelLevel.Common);
        Assert.Equal("FromTemplate", panel.GameObject.Name);
        Assert.Single(panel.m_AllButton);
        Assert.Same(panel, GameEntry.UI.GetUI(nameof(UIFreePanel)));

        using var log = LogCapture.Start();
        // An unknown class name gives null and an Info line naming it, not an exception.
        Assert.Null(GameEntry.UI.OpenUI("UINoSuchPanel", PanelLevel.PopUI));
        Assert.Contains(log.TextsOf(LogLevel.Info), l => l.Contains("UINoSuchPanel"));
        Assert.IsType<UIGivesBack>(GameEntry.UI.OpenUI(nameof(UIGivesBack), PanelLevel.Common));
    }

    [Fact]
    public void CloseAllUI_closes_every_panel_and_frees_the_player()
    {
        using var game = new TestGame();
        var ui = GameEntry.UI;
        ui.OpenUI<UIRecord>(PanelLevel.PopUI);
        ui.OpenUI<UIOther>(PanelLevel.PopUI);
        // Hiding first makes CloseAllUI deal with hidden panels, which still hold their locks.
        ui.HideAllUI();
        Assert.All(ui.OpenPanels, p => Assert.False(p.m_HandleAble));
        ui.CloseAllUI();
        Assert.Empty(ui.OpenPanels);
        Assert.True(InputOn);
    }
}
