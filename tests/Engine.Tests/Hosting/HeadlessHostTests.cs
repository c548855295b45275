/*
 * Checks that HeadlessHost drives a World without a window. Each test builds a World, wraps it in
 * a host, steps it with RunFrames or RunSeconds, and then reads the clock, a component or a
 * camera. Input is scripted through host.Input, which the world's InputSystem reads as its source,
 * so a key set between two runs is seen from the next frame on.
 */
using System.Numerics;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    private sealed class KeyWatcher : Component, IUpdatable
    {
        /// <summary>
        /// Counts updates, not key presses: it grows by one per frame while W is down.
        /// </summary>
        public int FramesHeld;

        public void Update()
        {
            if (World.GetSystem<InputSystem>()!.GetKey(Key.W)) FramesHeld++;
        }
    }

    [Fact]
    public void Frames_advance_game_time_by_exactly_the_fixed_step()
    {
        var world = new World(1);
        var host = new HeadlessHost(world, 0.05f);

        host.RunFrames(40);

        Assert.Equal(40, world.Time.FrameCount);
        Assert.Equal(2.0, world.Time.TimeAsDouble, 4);
    }

    [Fact]
    public void Seconds_of_game_time_run_as_whole_frames()
    {
        var world = new World(1);
        var host = new HeadlessHost(world);

        // No step is passed to the host, so 600 frames for 10 s pins the default at 1/60 s.
        host.RunSeconds(10f);

        Assert.Equal(600, world.Time.FrameCount);
        Assert.Equal(10.0, world.Time.RealtimeAsDouble, 3);
    }

    [Fact]
    public void Scripted_keys_reach_components_through_the_input_system()
    {
        var world = new World(1);
        var watcher = new GameObject(world, "w", null).AddComponent<KeyWatcher>();
        var host = new HeadlessHost(world);

        host.RunFrames(2);
        host.Input.SetKey(Key.W, true);
        host.RunFrames(3);
        host.Input.SetKey(Key.W, false);
        host.RunFrames(2);

        Assert.Equal(3, watcher.FramesHeld);
    }

    [Fact]
    public void An_existing_input_system_is_pointed_at_the_hosts_script_not_duplicated()
    {
        var world = new World(1);
        var system = new InputSystem(new ScriptedInput());
        world.AddSystem(system);

        // The system is already registered, so the host must swap its Source instead of adding a
        // second one.
        var host = new HeadlessHost(world);

        Assert.Same(host.Input, system.Source);
    }

    [Fact]
    public void Cameras_project_onto_the_scripted_screen_size()
    {
        var world = new World(1);
        var cam = new GameObject(world, "cam", null).AddComponent<Camera>();
        var host = new HeadlessHost(world);
        host.Input.ScreenSize = new Vector2(300, 600);

        host.RunFrames(1);

        // The point lies straight ahead of the camera, so it lands at half of 300 by 600.
        var p = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(150f, p.X, 3);
        Assert.Equal(300f, p.Y, 3);
    }

    /// <summary>
    /// NaN compares false with everything, so a plain "dt &lt;= 0" test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.01f)]
    [InlineData(float.NaN)]
    public void A_frame_time_that_is_not_positive_is_refused(float dt)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost(new World(1), dt));
    }
}
