/*
 * Checks how keys and pointer drags become the values that GameEntry.Input passes to its stick and
 * key callbacks and shows in ArrowInput and IsTouch. A test scripts raw input through the fixture,
 * steps the world so that the input is read, and then looks at the newest recorded value. A drag
 * takes two steps, one for the press that fixes the joystick's origin and one for the move. The
 * last test removes the joystick before the services boot.
 */
using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Launch;
using StreetGrill.Game.Core.UI;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Launch;

public class InputManagerTests
{
    // Full tilt needs a drag of 11% of the shorter side of the 540 x 960 screen.
    private const float Range = 540f * 0.11f;

    private sealed class Heard
    {
        public readonly List<Vector2> Stick = new();
        public readonly List<Vector2> Keys = new();

        public Heard(InputManager input)
        {
            // Assigned, not added, so these lists replace any callback set earlier. Each call
            // appends one value, which makes the last element the newest frame.
            input.OnJoyStickMoveEvent = Stick.Add;
            input.OnKeyMoveEvent = Keys.Add;
        }
    }

    /// <summary>Marks the pointer as taken by the UI each frame, as the UI kit does over a panel.</summary>
    private sealed class UIOverEverything : IWorldSystem
    {
        public SystemPhase Phase => SystemPhase.PreUpdate;

        public int Order => 100;

        /// <summary>
        /// Set again on each tick, so the mark does not have to survive from one frame to the next.
        /// </summary>
        public void Tick(World world) => world.GetSystem<InputSystem>()!.PointerOverUI = true;
    }

    /// <summary>
    /// D and W give the raw axes (1, 1) of length 1.414, so each part becomes 0.7071. A and D
    /// cancel out, and that zero must stay zero, since dividing it by its own length would give
    /// NaN.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D, Key.W }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.Left, Key.Down }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void Keys_reach_the_key_callback_as_a_unit_direction(Key[] keys, float x, float y)
    {
        using var f = new LaunchFixture();
        var heard = new Heard(GameEntry.Input);
        foreach (var k in keys) f.Input.SetKey(k, true);
        f.Step();
        var v = heard.Keys[^1];
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
    }

    [Fact]
    public void Letters_typed_into_a_text_field_do_not_walk_the_cook()
    {
        using var f = new LaunchFixture();
        var field = UIFactory.InputField(GameEntry.UI.GetLevelRoot(PanelLevel.PopUI), "name", new Vector2(400, 80));
        UISystem.Of(f.World).SetFocus(field);
        f.Input.SetKey(Key.W, true);
        f.Step();
        Assert.Equal(Vector2.Zero, GameEntry.Input.ArrowInput);

        // W is still down from before; clearing the focus alone lets it through, with no new key
        // press.
        UISystem.Of(f.World).SetFocus(null);
        f.Step();
        Assert.Equal(new Vector2(0f, 1f), GameEntry.Input.ArrowInput);
    }

    [Fact]
    public void The_raw_axes_are_kept_in_ArrowInput_and_both_callbacks_run_every_frame_even_with_input_off()
    {
        using var f = new LaunchFixture();
        var heard = new Heard(GameEntry.Input);
        GameEntry.Input.DisableInput();
        f.Input.SetKey(Key.D, true);
        f.Input.SetKey(Key.W, true);
        f.Step(3);
        // ArrowInput keeps (1, 1), while the key callback gets the unit direction for the same two
        // keys.
        Assert.Equal(new Vector2(1f, 1f), GameEntry.Input.ArrowInput);
        // Three steps give exactly three calls: a hold on the input does not stop the reports.
        Assert.Equal(3, heard.Stick.Count);
        Assert.Equal(3, heard.Keys.Count);
        Assert.False(GameEntry.Input.IsEnableInput);
        GameEntry.Input.EnableInput();
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void A_drag_reaches_the_joystick_callback_unscaled_with_screen_up_as_plus_y()
    {
        using var f = new LaunchFixture();
        var heard = new Heard(GameEntry.Input);
        var press = new Vector2(200, 600);
        f.Input.SetPointer(press, true);
        f.Step();
        // Range is 540 * 0.11 = 59.4 pixels, so this drag of 17.82 pixels must arrive as 0.3 and
        // not be stretched to a full tilt.
        f.Input.SetPointer(press + new Vector2(0.3f * Range, 0f), true);
        f.Step();
        Assert.Equal(0.3f, heard.Stick[^1].X, 3);
        Assert.Equal(0f, heard.Stick[^1].Y, 3);

        // The offset counts from the press, not from the previous pointer position, so x falls
        // back to 0. Screen y grows downwards, so moving 29.7 pixels up reads as +0.5.
        f.Input.SetPointer(press + new Vector2(0f, -0.5f * Range), true);
        f.Step();
        Assert.Equal(0f, heard.Stick[^1].X, 3);
        Assert.Equal(0.5f, heard.Stick[^1].Y, 3);
    }

    [Fact]
    public void The_joystick_sits_where_the_press_began_keeps_its_knob_inside_and_centres_on_release()
    {
        using var f = new LaunchFixture();
        var press = new Vector2(120, 800);
        f.Input.SetPointer(press, true);
        f.Step();
        // A 3-4-5 triangle: the drag is five times Range long, so the knob stops at Range from the
        // press and the direction is cut to length 1, giving 0.6 and, because the drag goes down,
        // -0.8.
        f.Input.SetPointer(press + new Vector2(3f * Range, 4f * Range), true);
        f.Step();
        var stick = f.Joystick;
        Assert.True(stick.IsHeld);
        Assert.Equal(press, stick.Origin);
        Assert.Equal(Range, Vector2.Distance(stick.Knob, press), 2);
        Assert.Equal(1f, stick.Direction.Length(), 4);
        Assert.Equal(0.6f, stick.Direction.X, 3);
        Assert.Equal(-0.8f, stick.Direction.Y, 3);

        // The pointer stays far from the origin and only the button goes up, so the zero direction
        // comes from the release itself.
        f.Input.SetPointer(press + new Vector2(3f * Range, 4f * Range), false);
        f.Step();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(GameEntry.Input.IsTouch);
    }

    [Fact]
    public void A_press_the_UI_took_does_not_start_the_joystick()
    {
        using var f = new LaunchFixture(beforeBoot: w => w.AddSystem(new UIOverEverything()));
        var heard = new Heard(GameEntry.Input);
        f.Input.SetPointer(new Vector2(100, 100), true);
        f.Step();
        // A full Range to the right would read as 1 if the joystick had started, so zeros in all
        // recorded frames show that the press was ignored.
        f.Input.SetPointer(new Vector2(100 + Range, 100), true);
        f.Step();
        Assert.False(f.Joystick.IsHeld);
        Assert.All(heard.Stick, v => Assert.Equal(Vector2.Zero, v));
    }

    [Fact]
    public void IsTouch_is_false_for_a_hair_of_a_drag_and_true_for_a_key_or_a_real_drag()
    {
        using var f = new LaunchFixture();
        var press = new Vector2(300, 300);
        f.Input.SetPointer(press, true);
        f.Step();
        // About 0.0000017 of a full tilt. The step is small but still survives float rounding near
        // 300, so the pointer really has moved.
        f.Input.SetPointer(press + new Vector2(0.0001f, 0f), true);
        f.Step();
        Assert.False(GameEntry.Input.IsTouch);

        f.Input.SetPointer(press + new Vector2(0.5f * Range, 0f), true);
        f.Step();
        Assert.True(GameEntry.Input.IsTouch);

        // The pointer is released in the same frame that S goes down, so only the key can make
        // IsTouch true.
        f.Input.SetPointer(press, false);
        f.Input.SetKey(Key.S, true);
        f.Step();
        Assert.True(GameEntry.Input.IsTouch);
    }

    [Fact]
    public void Without_a_joystick_in_the_scene_the_service_warns_and_the_stick_reads_zero()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string text) { if (level == LogLevel.Warning) lines.Add(text); }
        // Added before the fixture is built, because the expected warning is written while the
        // services boot.
        Log.AddSink(Sink);
        try
        {
            // The fixture creates the joystick, runs this callback and then boots without a frame
            // in between, so the object has to be gone at once.
            using var f = new LaunchFixture(beforeBoot: w => GameObject.DestroyImmediate(w.Find(VirtualJoystick.ObjectName)!));
            Assert.Contains("没有找到摇杆", lines);
            var heard = new Heard(GameEntry.Input);
            f.Step();
            Assert.Equal(Vector2.Zero, heard.Stick[^1]);
        }
        finally
        {
            // The sink list belongs to the static Log, so a sink left behind would go on
            // collecting lines from later tests.
            Log.RemoveSink(Sink);
        }
    }
}
