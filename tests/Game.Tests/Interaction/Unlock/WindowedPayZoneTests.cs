using System.Numerics;
using StreetGrill.Game.Core.Camera;
using StreetGrill.Game.Core.Data;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Game.Tests.Interaction.Kitchen;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>
/// The stall's pay zone in a real window (run under a virtual display): the cook walks there with the move keys and
/// stands still; pictures of the price counting down, of the camera at the station bought, of the stall afterwards,
/// and of the signs in Chinese, kept for a person to look at.
/// </summary>
public sealed class WindowedPayZoneTests
{
    public static string FillingShot => PictureFolder.File("streetgrill-pay-filling.png");
    public static string FlightShot => PictureFolder.File("streetgrill-pay-flight.png");
    public static string AfterShot => PictureFolder.File("streetgrill-pay-after.png");
    public static string ChineseShot => PictureFolder.File("streetgrill-pay-chinese.png");

    private static readonly string[] Shots = { FillingShot, FlightShot, AfterShot, ChineseShot };

    private readonly ITestOutputHelper _out;

    public WindowedPayZoneTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void Paying_for_a_station_fills_the_pad_counts_the_price_down_and_flies_the_camera_to_it()
    {
        // A window of its own: a process keeps raylib's window and the driver's state for its whole life.
        if (!WindowRun.InOwnProcess(this, _out))
        {
            foreach (var path in Shots) _out.WriteLine($"{path}: {PictureStats.Read(path)}");
            return;
        }
        using (var shown = new GameInWindow())
        {
            var g = shown.Game;
            GameEntry.Data.Money = 5000;
            // The main tasks the stall's second entry (a serving counter) waits for.
            var tasks = GameEntry.Data.GetAllTaskDatas();
            for (int i = 0; i < 2; i++) GameEntry.UserData.SetBool("TaskComplete" + tasks[i].ID, true);
            shown.RunToPlay();
            GameEntry.Localization.ChangeLanguage(LanguageCode.English);
            var walk = new KitchenWalk(g, shown.Draw);
            walk.Step(60);
            var zone = g.Layout.GetRoom(RoomID.外带厨房1)!.Transform.Find(UnlockZones.ZoneName)!.GameObject.GetComponent<InteractiveUnlockZone>()!;
            var sign = zone.Sign!;

            // Beside the pad's middle (the cook does not hide it) and inside its trigger: walked to with the keys.
            var nav = Engine.Navigation.NavigationSystem.Of(g.World);
            nav.ForcePendingUpdates();
            var spot = zone.Transform.Position + new Vector3(0.55f, 0f, 0.55f);
            var corners = new List<Vector3>();
            Assert.True(nav.SamplePosition(spot, out var goal));
            Assert.Equal(Engine.Navigation.PathStatus.Complete, nav.FindPath(g.Player.Transform.Position, goal, corners, out _));
            walk.WalkThrough(corners, spot, stand: 0f);

            // The first entry (a dish) is bought on the way to the second.
            walk.WaitFor(() => zone.Progress >= 1, 20f, "the stall's first entry was never bought");
            walk.WaitFor(() => zone.canUse && !zone.IsInCamera && !zone.IsBuying && GameEntry.Input.IsEnableInput, 20f, "the second entry never opened");
            var second = zone.CurData!;
            Assert.Equal(nameof(EquipmentID.出餐台), second.TargetID);
            var counters = GameEntry.Data.GetEquipments(EquipmentID.出餐台);
            var counter = counters.First(c => !c.IsUnlock);

            int full = second.Price;
            walk.WaitFor(() => zone.CurrentPrice > 0 && zone.CurrentPrice <= full / 2, 20f, $"the price never got half way down from {full}");
            Assert.InRange(sign.Filled, 0.3f, 0.95f);
            Assert.Equal(UnlockUIController.Format(zone.CurrentPrice), sign.PriceLabel!.Text);
            shown.Shoot(FillingShot);

            walk.WaitFor(() => zone.Progress >= 2, 20f, "the counter was never bought");
            walk.WaitFor(() => CameraMoveControl.IsCameraFocus, 3f, "no camera flight followed the purchase");
            // Arrived and holding on the counter as it appears.
            walk.WaitFor(() => counter.IsUnlock, 6f, "the counter never appeared");
            walk.Step(12);
            Assert.True(CameraMoveControl.IsCameraFocus);
            var cam = Engine.Rendering.RenderRegistry.Of(g.World).MainCamera!;
            var onScreen = cam.WorldToScreenPoint(counter.Transform.Position);
            Assert.InRange(onScreen.X, 0f, g.Input.ScreenSize.X);
            Assert.InRange(onScreen.Y, 0f, g.Input.ScreenSize.Y);
            shown.Shoot(FlightShot);

            walk.WaitFor(() => !CameraMoveControl.IsCameraFocus && GameEntry.Input.IsEnableInput && !zone.IsInCamera, 10f, "the camera never came back");
            walk.Step(60);
            shown.Shoot(AfterShot);

            // Chinese: the names under the prices, and a free entry's word.
            GameEntry.Localization.ChangeLanguage(LanguageCode.Chinese);
            var neighbour = NearestOtherSign(g, sign);
            neighbour.SetNumber(0, false, isInit: true);
            walk.Step(30);
            Assert.Equal("免费", neighbour.PriceLabel!.Text);
            Assert.Equal(GameEntry.Localization.GetValue(zone.CurData!.Des), sign.NameLabel!.Text);
            shown.Shoot(ChineseShot);
            Assert.True(GameEntry.Input.IsEnableInput);
        }
        foreach (var path in Shots)
        {
            PictureCheck.AssertDrawn(path, null, maxTopShare: 0.6);
        }
    }

    // The sign of another room closest to this one, on screen with it.
    private static UnlockUIController NearestOtherSign(RestaurantGame g, UnlockUIController sign)
    {
        UnlockUIController? best = null;
        float bestDistance = float.MaxValue;
        foreach (var other in g.World.FindObjectsOfType<UnlockUIController>())
        {
            if (other == sign || !other.GameObject.ActiveInHierarchy || other.Scale <= 0.1f) continue;
            float d = Vector3.Distance(other.Transform.Position, sign.Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = other;
            }
        }
        return best ?? throw new Xunit.Sdk.XunitException("no other sign is shown");
    }
}
