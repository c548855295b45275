/*
 * Drives the camera's focus queue: requests sent as MoveCamera events make the rig fly to a
 * target, report arrival, wait, and then visit the next target or fly home. The nested Rig boots a
 * game, records the home position and logs each completed request by target name in Done. Tests
 * send requests, advance simulated time and compare Done, the rig's horizontal position and the
 * static focus and input flags. The time steps are chosen around a 0.5 s flight, a 0.15 s pop-in
 * and a wait set by priority, so changing one of those shifts many checks.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Camera;

public class CameraFocusTests
{
    private sealed class Rig : IDisposable
    {
        public readonly LaunchFixture Game = new();
        public readonly CameraMoveControl Control;
        public readonly Vector3 Home;
        public readonly List<string> Done = new();

        /// <summary>
        /// Home is read after two frames and before the ready flag is set. The flag is static, so
        /// it is written explicitly for both values of the parameter.
        /// </summary>
        public Rig(bool ready = true)
        {
            Control = CameraRig.Create(Game.World);
            Game.Step(2);
            Home = Control.Transform.Position;
            CameraMoveControl.IsReady = ready;
        }

        public GameObject Thing(string name, float x, float z)
        {
            var go = new GameObject(Game.World, name);
            go.Transform.Position = new Vector3(x, 0f, z);
            return go;
        }

        /// <summary>
        /// Gives the rig position that centres a target: the target's X and Z plus the control's
        /// offset, at the home height, since a focus is judged only by its horizontal travel.
        /// </summary>
        public Vector3 Over(GameObject target)
        {
            var t = target.Transform.Position;
            return new Vector3(t.X + Control.Offset.X, Home.Y, t.Z + Control.Offset.Z);
        }

        /// <summary>
        /// The completion callback appends the target's name, so Done shows both the order of
        /// completions and any duplicate. Target names must differ within a test that compares
        /// order.
        /// </summary>
        public CameraFocusEvent Send(GameObject target, CameraFocusPriority priority)
        {
            var e = new CameraFocusEvent(target, () => Done.Add(target.Name), priority);
            GameEntry.Event.Send(EventID.MoveCamera, e);
            return e;
        }

        public float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Two_requests_in_one_frame_visit_first_then_second_directly_then_return_once()
    {
        using var rig = new Rig();
        var a = rig.Thing("a", 20f, 0f);
        var b = rig.Thing("b", -20f, 30f);
        rig.Send(a, CameraFocusPriority.Room);
        rig.Send(b, CameraFocusPriority.Room);
        Assert.True(CameraMoveControl.IsCameraFocus);
        Assert.False(GameEntry.Input.IsEnableInput);

        // Track how far the rig ever comes back towards home between the two visits.
        float closestHomeBeforeB = float.MaxValue;
        // TryAdd keeps the first position stored for a name. Done still holds that name on later
        // frames, and overwriting would replace the arrival point with wherever the rig went next.
        var arrivedAt = new Dictionary<string, Vector3>();
        // The cap of 360 frames lets a queue that never finishes fail at the assertions below
        // instead of looping forever.
        for (int i = 0; i < 60 * 6; i++)
        {
            rig.Game.Step();
            foreach (var name in rig.Done) arrivedAt.TryAdd(name, rig.Control.Transform.Position);
            if (arrivedAt.ContainsKey("a") && !arrivedAt.ContainsKey("b"))
                closestHomeBeforeB = MathF.Min(closestHomeBeforeB, rig.Horizontal(rig.Control.Transform.Position, rig.Home));
            if (!CameraMoveControl.IsCameraFocus) break;
        }

        Assert.Equal(new[] { "a", "b" }, rig.Done);
        Assert.True(rig.Horizontal(arrivedAt["a"], rig.Over(a)) < 0.01f);
        Assert.True(rig.Horizontal(arrivedAt["b"], rig.Over(b)) < 0.01f);
        // Straight from a to b: the path between them passes no nearer home than the line a-b does (about 14).
        Assert.True(closestHomeBeforeB > 10f, $"came back to {closestHomeBeforeB:0.0} from home between the visits");
        Assert.False(CameraMoveControl.IsCameraFocus);
        Assert.True(CameraMoveControl.IsCameraUpdate);
        Assert.True(GameEntry.Input.IsEnableInput);
        // Once the camera has settled, the stored home is cleared to zero and the queue is empty,
        // so nothing from this run leaks into the next focus.
        Assert.Equal(Vector3.Zero, rig.Control.HomePosition);
        Assert.Empty(rig.Control.FocusQueue);
    }

    [Fact]
    public void Priorities_never_reorder_the_queue()
    {
        using var rig = new Rig();
        var order = new[]
        {
            ("zone", CameraFocusPriority.Zone), ("room", CameraFocusPriority.ScaleRoom), ("equipment", CameraFocusPriority.Equipment),
            ("task", CameraFocusPriority.Task), ("staff", CameraFocusPriority.Staff),
        };
        // Targets stand at x = 10, 20, 30, 40 and 50, and all five requests are queued before a
        // frame runs, so a sort by priority would have its chance to show.
        for (int i = 0; i < order.Length; i++) rig.Send(rig.Thing(order[i].Item1, 10f * (i + 1), 0f), order[i].Item2);
        rig.Game.Seconds(20f);
        Assert.Equal(order.Select(o => o.Item1), rig.Done);
        Assert.False(CameraMoveControl.IsCameraFocus);
    }

    [Theory]
    [InlineData(CameraFocusPriority.Equipment, 2.5f)]
    [InlineData(CameraFocusPriority.ScaleRoom, 3.5f)]
    [InlineData(CameraFocusPriority.Room, 3.5f)]
    [InlineData(CameraFocusPriority.EventTips, 0.4f)]
    public void The_camera_stays_for_the_wait_time_of_the_priority_then_flies_home_in_half_a_second(CameraFocusPriority priority, float wait)
    {
        using var rig = new Rig();
        // Three distinct times show which setting a priority reads; both room kinds share
        // RoomFocusTime. They are set before sending because the event already carries its wait
        // time when Send returns.
        rig.Control.EquipmentFocusTime = 2.5f;
        rig.Control.RoomFocusTime = 3.5f;
        rig.Control.EventTipsFocusTime = 0.4f;
        var target = rig.Thing("t", 30f, 10f);
        var e = rig.Send(target, priority);
        Assert.Equal(wait, e.waitTime);

        // Arrival after the 0.5-s flight; pop-in kinds report 0.15 s later.
        rig.Game.Seconds(0.7f);
        Assert.Single(rig.Done);
        Assert.True(rig.Horizontal(rig.Control.Transform.Position, rig.Over(target)) < 0.01f);
        // With a wait of 2.5 s this reaches 2.9 s, just before departure at 0.5 + 2.5 = 3.0 s. The
        // next step reaches 3.55 s, just after the landing at 3.5 s. The wait therefore has to
        // count from arrival: counted from the end of a pop-in, the landing would fall at 3.65 s.
        rig.Game.Seconds(wait - 0.3f);
        Assert.True(rig.Horizontal(rig.Control.Transform.Position, rig.Over(target)) < 0.01f, "left before its wait time");
        Assert.True(CameraMoveControl.IsCameraFocus);
        rig.Game.Seconds(0.1f + 0.5f + 0.05f);
        Assert.True(rig.Horizontal(rig.Control.Transform.Position, rig.Home) < 0.01f);
        Assert.False(CameraMoveControl.IsCameraFocus);
    }

    [Fact]
    public void A_target_near_home_neither_moves_the_camera_nor_waits()
    {
        using var rig = new Rig();
        rig.Control.RoomFocusTime = 5f;
        var home = rig.Control.Transform.Position;
        // Subtracting the offset puts the camera's goal exactly 1 unit from home in X. The 0.01
        // tolerance below would reveal even that short move.
        var near = rig.Thing("near", home.X - rig.Control.Offset.X + 1f, home.Z - rig.Control.Offset.Z);
        rig.Send(near, CameraFocusPriority.Room);
        // Three frames are far shorter than a 0.5 s flight, so the completion can only come from
        // skipping it.
        rig.Game.Step(3);
        Assert.Equal(new[] { "near" }, rig.Done);
        Assert.True(rig.Horizontal(rig.Control.Transform.Position, home) < 0.01f);
        // Without the wait, the home move (0.5 s) ends long before the 5 s a far room would take.
        rig.Game.Seconds(0.6f);
        Assert.False(CameraMoveControl.IsCameraFocus);
    }

    [Fact]
    public void Requests_sent_before_the_rig_is_ready_wait_for_it_and_then_run_in_order_with_their_completions()
    {
        using var rig = new Rig(ready: false);
        var a = rig.Thing("a", 15f, 0f);
        var b = rig.Thing("b", -15f, 0f);
        rig.Send(a, CameraFocusPriority.Task);
        rig.Send(b, CameraFocusPriority.Equipment);
        rig.Game.Seconds(3f);
        Assert.Empty(rig.Done);
        Assert.Equal(2, rig.Control.WaitingForReady.Count);
        // Requests that are still waiting for the rig must not lock input, otherwise the player
        // would be frozen until the rig is ready.
        Assert.True(GameEntry.Input.IsEnableInput);
        Assert.False(CameraMoveControl.IsCameraFocus);

        CameraMoveControl.IsReady = true;
        rig.Game.Seconds(6f);
        Assert.Equal(new[] { "a", "b" }, rig.Done);
        Assert.Empty(rig.Control.WaitingForReady);
        Assert.False(CameraMoveControl.IsCameraFocus);
        // The second target is of a kind that is hidden for its pop-in, so full scale proves that
        // the delayed route also brings it back.
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
    }

    // A table tutorial keeps zone reveals for itself; a request that waited for the rig asks it when the rig is ready.
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, false)]
    public void A_tutorial_holding_the_camera_completes_the_request_without_a_flight(bool ready, bool tutorialAtSend, bool tutorialWhenReady, bool flies)
    {
        using var rig = new Rig(ready);
        var zone = rig.Thing("zone", 25f, 5f);
        if (tutorialAtSend) GameEntry.Guide.StartGuide("Guide07");
        rig.Send(zone, CameraFocusPriority.Zone);
        // Only rows that start unready reach this block; for ready rows the tutorialWhenReady
        // value is not used. A guide cleared before readiness lets the flight go ahead, and one
        // started in the meantime stops it, so the state at readiness decides and not the state at
        // sending.
        if (!ready)
        {
            // Even with a guide already running, the request is not completed until the rig is
            // ready.
            Assert.Empty(rig.Done);
            if (tutorialAtSend && !tutorialWhenReady) GameEntry.Guide.GuideClear("Guide07");
            if (!tutorialAtSend && tutorialWhenReady) GameEntry.Guide.StartGuide("Guide07");
            CameraMoveControl.IsReady = true;
        }
        rig.Game.Step();
        Assert.Equal(flies, CameraMoveControl.IsCameraFocus);
        if (!flies)
        {
            Assert.Equal(new[] { "zone" }, rig.Done);
            Assert.Empty(rig.Control.FocusQueue);
            Assert.True(GameEntry.Input.IsEnableInput);
            Assert.True(rig.Horizontal(rig.Control.Transform.Position, rig.Home) < 0.01f);
            return;
        }
        rig.Game.Seconds(0.7f);
        Assert.Equal(new[] { "zone" }, rig.Done);
        Assert.True(rig.Horizontal(rig.Control.Transform.Position, rig.Over(zone)) < 0.01f);
    }

    [Fact]
    public void A_request_arriving_on_the_way_home_is_shown_before_the_camera_settles()
    {
        using var rig = new Rig();
        rig.Control.RoomFocusTime = 0.5f;
        var a = rig.Thing("a", 20f, 0f);
        rig.Send(a, CameraFocusPriority.Room);
        // Flight, wait and 0.2 s of the 0.5 s return: the rig is between target and home when the
        // second request comes in.
        rig.Game.Seconds(0.5f + 0.5f + 0.2f);
        Assert.True(CameraMoveControl.IsCameraFocus);
        var b = rig.Thing("b", 0f, 30f);
        rig.Send(b, CameraFocusPriority.Room);
        // Checked before another frame runs, so there is no gap in which the player could move
        // between the two visits.
        Assert.False(GameEntry.Input.IsEnableInput);
        rig.Game.Seconds(5f);
        Assert.Equal(new[] { "a", "b" }, rig.Done);
        Assert.False(CameraMoveControl.IsCameraFocus);
        Assert.True(rig.Horizontal(rig.Control.Transform.Position, rig.Home) < 0.01f);
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Theory]
    [InlineData(CameraFocusPriority.Task, 1f, 1f)]
    [InlineData(CameraFocusPriority.Task, 0f, 1f)]
    [InlineData(CameraFocusPriority.Room, 0.4f, 1f)]
    [InlineData(CameraFocusPriority.EventTips, 0.4f, 1f)]
    public void Kinds_without_a_pop_in_set_the_scale_on_arrival(CameraFocusPriority priority, float startScale, float endScale)
    {
        using var rig = new Rig();
        var t = rig.Thing("t", 20f, 0f);
        t.Transform.LocalScale = new Vector3(startScale);
        rig.Send(t, priority);
        // Queuing leaves the scale alone for these kinds. After 0.6 s the comparison is exact,
        // because the scale is set in one go and not eased.
        Assert.Equal(new Vector3(startScale), t.Transform.LocalScale);
        rig.Game.Seconds(0.6f);
        Assert.Equal(new Vector3(endScale), t.Transform.LocalScale);
    }

    [Theory]
    [InlineData(CameraFocusPriority.Equipment)]
    [InlineData(CameraFocusPriority.Staff)]
    [InlineData(CameraFocusPriority.ScaleRoom)]
    [InlineData(CameraFocusPriority.Food)]
    public void Kinds_that_pop_in_are_hidden_when_queued_and_grow_back_on_arrival(CameraFocusPriority priority)
    {
        using var rig = new Rig();
        var t = rig.Thing("t", 20f, 0f);
        rig.Send(t, priority);
        // No frame has run since sending, so the target is hidden by the request itself. At 0.4 s
        // the camera is still flying and the scale stays zero; at 0.9 s both the flight and the
        // 0.15 s pop-in are over.
        Assert.Equal(Vector3.Zero, t.Transform.LocalScale);
        rig.Game.Seconds(0.4f);
        Assert.Equal(Vector3.Zero, t.Transform.LocalScale);
        rig.Game.Seconds(0.5f);
        Assert.Equal(1f, t.Transform.LocalScale.X, 3);
        Assert.Single(rig.Done);
    }

    [Fact]
    public void A_target_switched_off_during_its_pop_in_still_completes_the_request_and_gives_input_back()
    {
        using var rig = new Rig();
        var t = rig.Thing("t", 20f, 0f);
        rig.Send(t, CameraFocusPriority.Equipment);
        rig.Game.Seconds(0.55f); // arrived (0.5 s), popping in (0.15 s)
        // Proves that the pop-in is under way, so switching the target off really interrupts it.
        // The request must still complete exactly once, because input stays locked until the focus
        // ends.
        Assert.InRange(t.Transform.LocalScale.X, 0.01f, 0.99f);
        t.SetActive(false);
        rig.Game.Seconds(5f);
        Assert.Single(rig.Done);
        Assert.True(GameEntry.Input.IsEnableInput);
    }

    [Fact]
    public void A_staff_focus_tracks_the_worker_while_the_camera_waits()
    {
        using var rig = new Rig();
        rig.Control.StaffFocusTime = 2f;
        var worker = rig.Thing("worker", 20f, 0f);
        rig.Send(worker, CameraFocusPriority.Staff);
        // At 0.8 s the flight and pop-in are done and the 2 s wait is running. The worker then
        // jumps by (6, 4), and a single frame has to bring the rig over the new spot, without
        // easing.
        rig.Game.Seconds(0.8f);
        worker.Transform.Position = new Vector3(26f, 0f, 4f);
        rig.Game.Step();
        Assert.True(rig.Horizontal(rig.Control.Transform.Position, rig.Over(worker)) < 0.01f);
    }

    [Theory]
    [InlineData(CameraFocusPriority.Room, "yx_cz")]
    [InlineData(CameraFocusPriority.Equipment, "yx_cz")]
    [InlineData(CameraFocusPriority.ScaleRoom, "yx_cz")]
    [InlineData(CameraFocusPriority.Island, "解锁新地区")]
    [InlineData(CameraFocusPriority.Zone, null)]
    [InlineData(CameraFocusPriority.EventTips, null)]
    [InlineData(CameraFocusPriority.Task, null)]
    public void The_flights_whoosh_and_the_arrival_sound_follows_the_priority(CameraFocusPriority priority, string? arrival)
    {
        using var rig = new Rig();
        var sounds = new SoundRecorder();
        // Swapped in before the request is sent, so the sound of the first flight is recorded too.
        StreetGrill.Engine.Audio.AudioSystem.Of(rig.Game.World).Backend = sounds;
        rig.Send(rig.Thing("t", 25f, 0f), priority);
        rig.Game.Seconds(3f);
        // The first and last entries belong to the flights out and home, with the arrival sound
        // between them. A null arrival means that nothing else may play.
        var expected = arrival == null ? new[] { "yx_jdzc", "yx_jdzc" } : new[] { "yx_jdzc", arrival, "yx_jdzc" };
        Assert.Equal(expected, sounds.Started);
    }

    [Fact]
    public void A_focus_waits_while_the_level_up_panel_is_open_and_1_6_s_after_it_closes()
    {
        using var rig = new Rig();
        var panel = GameEntry.UI.OpenUI<UILevelUp>(StreetGrill.Game.Core.UI.PanelLevel.PopUI);
        var t = rig.Thing("t", 20f, 0f);
        rig.Send(t, CameraFocusPriority.Room);
        rig.Game.Seconds(3f);
        Assert.True(rig.Horizontal(rig.Control.Transform.Position, rig.Home) < 0.01f);
        Assert.Empty(rig.Done);
        GameEntry.UI.CloseUI(panel);
        // At 1.5 s after closing, the 1.6 s delay is still running and input stays locked. Another
        // 0.7 s makes 2.2 s, just past the arrival at 1.6 + 0.5 = 2.1 s.
        rig.Game.Seconds(1.5f);
        Assert.Empty(rig.Done);
        Assert.False(GameEntry.Input.IsEnableInput);
        rig.Game.Seconds(0.7f);
        Assert.Equal(new[] { "t" }, rig.Done);
    }
}
