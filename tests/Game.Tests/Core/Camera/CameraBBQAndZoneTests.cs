/*
 * Boots a game through LaunchFixture and checks two ways the camera leaves its normal follow: a
 * scripted framing of the grill stand, and a trigger zone the player walks through. Each test adds
 * its scene objects in beforeBoot, creates the rig, runs two frames and then sets the static
 * CameraMoveControl.IsReady. After that, events or key input drive the rig, and the fixture's
 * clock decides when a move must be finished.
 */
using System.Numerics;
using StreetGrill.Engine.Input;
using StreetGrill.Engine.Physics;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Events;
using StreetGrill.Game.Restaurant.Anchors;
using StreetGrill.Game.Tests.Core.Launch;
using Xunit;
using EngineCamera = StreetGrill.Engine.Rendering.Camera;

namespace StreetGrill.Game.Tests.Core.Camera;

public class CameraBBQAndZoneTests
{
    [Fact]
    public void Framing_the_grill_stand_narrows_the_view_for_the_screen_moves_to_its_anchor_and_comes_back_ready()
    {
        // Filled inside the boot callback and read after the framing move, which is why it is
        // nullable here and asserted with a bang later.
        Transform? pose = null;
        using var f = new LaunchFixture(beforeBoot: w =>
        {
            var bbq = new GameObject(w, "BBQ").AddComponent<BBQPoint>();
            pose = new GameObject(w, "CameraPos", bbq.Transform).Transform;
            pose.Position = new Vector3(40f, 6f, -20f);
            pose.Rotation = StreetGrill.Engine.Scene.MathUtil.FromEulerDegrees(new Vector3(30f, 20f, 0f));
            bbq.CameraPos = pose;
        });
        // A phone held upright: 1080 x 1920.
        f.Input.ScreenSize = new Vector2(1080, 1920);
        // Input and renderer each hold a screen size, so both get the same value before the rig is
        // created.
        StreetGrill.Engine.Rendering.RenderRegistry.Of(f.World).ScreenSize = f.Input.ScreenSize;
        var rig = CameraRig.Create(f.World);
        f.Step(2);
        CameraMoveControl.IsReady = true;
        f.Step();
        // Taken after one frame in the ready state, so it is the settled position that the return
        // has to hit again.
        var home = rig.Transform.Position;
        var player = GameEntry.SceneLoader.Player!;

        GameEntry.Event.Send(EventID.CameraBBQMode, true, 1);
        Assert.False(CameraMoveControl.IsReady);
        Assert.False(player.ActiveSelf);
        Assert.False(rig.Transform.GetChild(0).GameObject.ActiveSelf);
        f.Seconds(0.6f);
        // 1080 / 1920 is 0.5625, so the expected view is 45 * 0.5622189 / 0.5625, about 44.98. Two
        // decimals are just enough to tell that from an unchanged 45.
        Assert.Equal(45f * 0.5622189f / 0.5625f, FovOf(rig), 2);
        Assert.True(Vector3.Distance(pose!.Position, rig.Transform.Position) < 1e-3f);

        GameEntry.Event.Send(EventID.CameraBBQMode, false);
        Assert.True(player.ActiveSelf);
        // The two waits bracket the return: still not ready after 0.4 s, ready and back home by
        // 0.6 s.
        f.Seconds(0.4f);
        Assert.False(CameraMoveControl.IsReady);
        f.Seconds(0.2f);
        Assert.True(CameraMoveControl.IsReady);
        Assert.True(Vector3.Distance(home, rig.Transform.Position) < 1e-3f);
        Assert.Equal(45f, FovOf(rig), 2);
    }

    private static float FovOf(CameraMoveControl rig) => rig.GameObject.GetComponentInChildren<EngineCamera>()!.FieldOfView;

    [Fact]
    public void Walking_into_a_camera_zone_eases_the_camera_in_and_walking_out_eases_it_back()
    {
        var zoneData = new CameraChangeData { OffsetPos = new Vector3(0f, 3f, -1f), AngleY = 0f, FieldofView = 55f, Duration = 0.3f };
        using var f = new LaunchFixture(beforeBoot: w =>
        {
            var zone = new GameObject(w, "Zone");
            zone.Transform.Position = new Vector3(0f, 1f, 4f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(6f, 2f, 3f);
            box.IsTrigger = true;
            zone.AddComponent<CameraEventZone>().Data = zoneData;
        });
        var rig = CameraRig.Create(f.World);
        f.Step(2);
        CameraMoveControl.IsReady = true;
        var heard = new List<bool>();
        GameEntry.Event.Register(EventID.CameraChange, (_, p) => heard.Add((bool)p[0]));

        f.Input.SetKey(Key.W, true);
        f.Seconds(1.8f);
        // Exactly one entry is heard although the key stays down, so a repeated event inside the
        // zone would fail here.
        Assert.Equal(new[] { true }, heard);
        Assert.True(Vector3.Distance(CameraRig.DefaultPlayerOffset + zoneData.OffsetPos, rig.FollowOffset) < 1e-3f);
        f.Seconds(2f);
        Assert.Equal(new[] { true, false }, heard);
        Assert.True(Vector3.Distance(CameraRig.DefaultPlayerOffset, rig.FollowOffset) < 1e-3f);
    }
}
