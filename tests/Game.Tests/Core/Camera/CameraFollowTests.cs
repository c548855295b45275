/*
 * Checks how the rig follows its target, how a CameraChange event eases offset, yaw and field of
 * view in and out, and how CameraFollow switches the target. Booted prepares a ready rig behind
 * the player and hands the fixture to the test, which must dispose it. The tests then send events,
 * advance time slightly beyond the 0.5 s zone duration and compare the rig with player position
 * plus FollowOffset.
 */
using System.Numerics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;

namespace StreetGrill.Game.Tests.Core.Camera;

public class CameraFollowTests
{
    private static readonly CameraChangeData Zone = new() { OffsetPos = new Vector3(0f, 4f, -2f), AngleY = 30f, FieldofView = 60f, Duration = 0.5f };

    private static (LaunchFixture, CameraMoveControl, GameObject) Booted()
    {
        var f = new LaunchFixture();
        var rig = CameraRig.Create(f.World);
        f.Step(2);
        CameraMoveControl.IsReady = true;
        return (f, rig, GameEntry.SceneLoader.Player!);
    }

    [Fact]
    public void The_rig_waits_for_ready_before_it_follows()
    {
        var (f, rig, player) = Booted();
        // Booted cannot dispose the fixture it returns, so ownership passes to the test here.
        using var _ = f;
        // Booted leaves the rig ready, so the flag is taken back before the player moves.
        CameraMoveControl.IsReady = false;
        var before = rig.Transform.Position;
        player.Transform.Position += new Vector3(5f, 0f, 0f);
        f.Step();
        Assert.Equal(before, rig.Transform.Position);
        CameraMoveControl.IsReady = true;
        f.Step();
        // Exact equality after one frame: plain following snaps to the offset, with no smoothing.
        Assert.Equal(player.Transform.Position + CameraRig.DefaultPlayerOffset, rig.Transform.Position);
    }

    [Fact]
    public void A_camera_zone_eases_in_its_offset_yaw_and_field_of_view_and_eases_them_back_out()
    {
        var (f, rig, player) = Booted();
        using var _ = f;
        var cam = EngineCamera.Main!;
        GameEntry.Event.Send(EventID.CameraChange, true, Zone);
        f.Seconds(0.6f);
        Assert.True(Vector3.Distance(CameraRig.DefaultPlayerOffset + Zone.OffsetPos, rig.FollowOffset) < 1e-3f);
        Assert.Equal(30f, rig.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(60f, cam.FieldOfView, 2);
        Assert.True(Vector3.Distance(player.Transform.Position + rig.FollowOffset, rig.Transform.Position) < 1e-3f);

        GameEntry.Event.Send(EventID.CameraChange, false, Zone);
        f.Seconds(0.6f);
        Assert.True(Vector3.Distance(CameraRig.DefaultPlayerOffset, rig.FollowOffset) < 1e-3f);
        // A yaw that ends a hair below 360 should count as nearly zero. Shifting by 180 around the
        // wrap turns 359.99 into -0.01 instead of a difference of almost 360.
        Assert.Equal(0f, MathUtil.Wrap(rig.Transform.LocalEulerAngles.Y + 180f) - 180f, 1);
        Assert.Equal(45f, cam.FieldOfView, 2);
    }

    [Fact]
    public void Leaving_a_zone_half_way_in_stops_the_entry_and_returns_from_where_it_was()
    {
        var (f, rig, _) = Booted();
        using var __ = f;
        var cam = EngineCamera.Main!;
        GameEntry.Event.Send(EventID.CameraChange, true, Zone);
        f.Seconds(0.25f);
        float midFov = cam.FieldOfView;
        // Half way through the 0.5 s entry the view must be clear of both ends, 45 and 60, or the
        // test would not be interrupting anything.
        Assert.InRange(midFov, 46f, 59f);
        GameEntry.Event.Send(EventID.CameraChange, false, Zone);
        f.Step();
        // An entry still running would push the view wider in this frame.
        Assert.True(cam.FieldOfView <= midFov + 1e-3f, "the entry kept running after leaving");
        f.Seconds(0.6f);
        Assert.Equal(45f, cam.FieldOfView, 2);
        Assert.True(Vector3.Distance(CameraRig.DefaultPlayerOffset, rig.FollowOffset) < 1e-3f);
    }

    [Fact]
    public void CameraFollow_keeps_the_current_distance_to_the_new_target()
    {
        var (f, rig, _) = Booted();
        using var __ = f;
        var bike = new GameObject(f.World, "bike");
        bike.Transform.Position = new Vector3(10f, 0f, 3f);
        // Measured before the event, because the rig keeps the gap it has at the moment of the
        // switch. The bike then moves 5 units in Z and the rig must keep that same gap.
        var expected = rig.Transform.Position - bike.Transform.Position;
        GameEntry.Event.Send(EventID.CameraFollow, bike);
        bike.Transform.Position += new Vector3(0f, 0f, 5f);
        f.Step();
        Assert.True(Vector3.Distance(bike.Transform.Position + expected, rig.Transform.Position) < 1e-3f);
        Assert.True(CameraMoveControl.IsCameraUpdate);
    }
}
