/*
 * Checks the components that show a translated text or sprite on a game object. A component
 * registers for language changes when it starts, which happens in a world step, so the order of
 * making, deactivating and stepping decides what each test sees. Once registered, it is updated
 * directly by the change event until it is destroyed. The table comes from
 * LocalizationManagerTests, where the later row of a repeated key wins.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Core.Localization;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Localization;

public class LocalizedComponentTests
{
    /// <summary>
    /// Nothing has started when this returns; the caller must step the world. With active false the
    /// object is switched off before that first step, so the component never starts.
    /// </summary>
    private static T Make<T>(string key, bool active = true) where T : LocalizedBehaviour, new()
    {
        var go = new GameObject("text");
        var c = go.AddComponent<T>();
        c.Key = key;
        if (!active) go.SetActive(false);
        return c;
    }

    [Fact]
    public void A_language_change_reaches_every_started_component_including_those_on_inactive_objects()
    {
        using var game = LocalizationManagerTests.BootWithTable();
        GameEntry.Localization.ChangeLanguage(LanguageCode.Chinese);
        var shown = Make<LocalizationText>("你好");
        var hidden = Make<LocalizationTextProUGUI>("你好");
        var image = Make<LocalizationImage>("你好");
        game.Step();
        Assert.Equal("你好-2", shown.Text.Text);

        // Deactivated only after the step above has started it, so it is already registered and
        // must still hear the change.
        hidden.GameObject.SetActive(false);
        GameEntry.Localization.ChangeLanguage(LanguageCode.Russian);

        Assert.Equal("Привет2", shown.Text.Text);
        Assert.Equal("Привет2", hidden.Text.Text);
        Assert.Equal(LanguageCode.Russian, hidden.Language);
        // For an image the table value is used as the name of the sprite, not as text.
        Assert.Equal("Привет2", image.Image.SpriteName);
    }

    [Fact]
    public void ChangeKey_applies_at_once_and_a_missing_key_shows_the_key()
    {
        using var game = LocalizationManagerTests.BootWithTable();
        GameEntry.Localization.ChangeLanguage(LanguageCode.English);
        var text = Make<LocalizationText>("你好");
        game.Step();

        text.ChangeKey("完成X份");
        Assert.Equal("Finish X", text.Text.Text);
        text.ChangeKey("缺的键");
        Assert.Equal("缺的键", text.Text.Text);
    }

    [Fact]
    public void A_component_that_never_started_keeps_its_text_and_a_destroyed_one_leaves_the_bus()
    {
        using var game = LocalizationManagerTests.BootWithTable();
        var bus = GameEntry.Event.Bus;
        int before = bus.HandlerCount(EventID.LanguageChanged);

        var idle = Make<LocalizationText>("你好", active: false);
        idle.Text.Text = "scene text";
        var started = Make<LocalizationImage>("你好");
        game.Step();
        Assert.True(started.m_isRegister);
        Assert.False(idle.m_isRegister);
        // One more handler, not two: the active image registered and the inactive text did not.
        Assert.Equal(before + 1, bus.HandlerCount(EventID.LanguageChanged));

        GameEntry.Localization.ChangeLanguage(LanguageCode.English);
        Assert.Equal("scene text", idle.Text.Text);

        // Kept before the object is destroyed, so that its release can still be checked
        // afterwards.
        var loader = started.ResLoader!;
        GameObject.Destroy(started.GameObject);
        // The checks on release and on the handler count wait for a step, in which the destruction
        // is carried out.
        game.Step();
        Assert.True(loader.IsReleased);
        Assert.Equal(before, bus.HandlerCount(EventID.LanguageChanged));
    }

    [Fact]
    public void The_outline_is_set_from_float_channels_clamped_and_rounded_halves_to_even()
    {
        using var game = LocalizationManagerTests.BootWithTable();
        var text = Make<LocalizationTextProUGUI>("你好");
        text.UsingOutline = true;
        text.OutlineColor = new Vector4(0.5f, -1f, 2f, 0.25f);
        text.OutlineWidth = 0.3f;
        game.Step();

        var c = text.Text.OutlineColor;
        // Each channel is clamped to 0..1 and scaled by 255: 0.5 gives 127.5 and rounds to the
        // even 128, -1 gives 0, 2 gives 255, and 0.25 gives 63.75 and so 64.
        Assert.Equal((128, 0, 255, 64), (c.R, c.G, c.B, c.A));
        Assert.Equal(0.3f, text.Text.OutlineWidth);
    }

    [Fact]
    public void Without_the_localisation_service_a_started_component_keeps_the_scene_text_and_never_registers()
    {
        // A bare world without a booted game, so no localisation service exists for the component
        // to find.
        var world = new World(3);
        world.MakeCurrent();
        Assert.Null(GameEntry.Localization);
        var text = new GameObject(world, "text").AddComponent<LocalizationText>();
        text.Key = "你好";
        text.Text.Text = "scene text";
        world.Step(1f / 60f);

        Assert.Equal("scene text", text.Text.Text);
        Assert.False(text.m_isRegister);
        text.OnLocalize();
        Assert.Equal("scene text", text.Text.Text);
        // Destroying a component that never registered must pass without an exception.
        GameObject.Destroy(text.GameObject);
        world.Step(1f / 60f);
    }
}
