/*
 * Runs the game in a real window, puts the cook beside the stall's first hire pad and checks that
 * the pad's sign names the worker and the price, first in English and then in Chinese. The test
 * starts itself again in a child process, and the checks run there. Each language ends in a
 * screenshot, and once the game is closed both pictures are read back and tested for being nearly
 * blank.
 */
using System.Numerics;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Localization;
using StreetGrill.Game.Interaction.Unlock;
using StreetGrill.Game.Restaurant.Layout;
using StreetGrill.Game.Tests.Core.Launch;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Interaction.Unlock;

/// <summary>The stall's first hire pad beside the cook in a real window, in English and in Chinese, kept as pictures to look at.</summary>
public sealed class HirePadShotTests
{
    /// <summary>
    /// The names are fixed, so the pictures of the latest run replace those of the run before.
    /// </summary>
    public static readonly string EnglishShot = Path.Combine(Path.GetTempPath(), "streetgrill-hire-pad.png");
    public static readonly string ChineseShot = Path.Combine(Path.GetTempPath(), "streetgrill-hire-pad-chinese.png");

    private readonly ITestOutputHelper _out;

    public HirePadShotTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void The_stalls_first_hire_pad_shows_its_worker_and_price_beside_the_cook()
    {
        // A window of its own: a process keeps raylib's window and the driver's state for its whole life.
        if (!OwnProcess.InChild)
        {
            // The child is told the test by type and method name, so a renamed test keeps working
            // through nameof. The parent returns here and makes no checks of its own.
            OwnProcess.Run(typeof(HirePadShotTests), nameof(The_stalls_first_hire_pad_shows_its_worker_and_price_beside_the_cook), _out, "streetgrill-");
            return;
        }
        // Without this, a picture left by an earlier run could pass the checks at the end although
        // no new one was saved.
        foreach (var path in new[] { EnglishShot, ChineseShot }) if (File.Exists(path)) File.Delete(path);
        var window = SharedWindow.Host;
        using (var g = new RestaurantGame(beforeBoot: w => window.Attach(w)))
        {
            var shown = new RestaurantWindow(window, g);
            void Draw() => shown.Draw();
            g.RunToPlay(Draw);
            // Set explicitly, so the first picture does not depend on the language the game starts
            // in.
            GameEntry.Localization.ChangeLanguage(LanguageCode.English);
            var pad = g.Layout.Transform.Find(SceneBuilder.HirePadsName)!.Find("hire.外带厨师01")!.Find(SceneBuilder.HireZoneName)!.GameObject;
            Assert.True(pad.ActiveInHierarchy, "the stall's first hire pad is not shown");
            var zone = pad.GetComponent<InteractiveRecruitingStaff>()!;
            var sign = zone.Sign!;
            // Beside the pad, off it, so nothing is paid and the cook stands next to the sign.
            g.Player.Transform.Position = zone.Transform.Position + new Vector3(1.4f, 0f, 0.6f);
            g.Step(90, Draw);
            var data = zone.StaffData!;
            Assert.Equal(UnlockUIController.Format(data.Price![0]), sign.PriceLabel!.Text);
            Assert.Equal(GameEntry.Localization.GetValue(data.Name), sign.NameLabel!.Text);
            Assert.True(sign.Label!.IsVisible, "the sign's label is hidden");
            var cam = Engine.Rendering.RenderRegistry.Of(g.World).MainCamera!;
            // The sign's point is projected to the screen, because a label can be marked visible
            // and still lie outside the picture or under the top band.
            var at = cam.WorldToScreenPoint(sign.Label.Point);
            Assert.InRange(at.X, 60f, g.Input.ScreenSize.X - 60f);
            Assert.InRange(at.Y, UnlockUIController.HudTopBand, g.Input.ScreenSize.Y - 40f);
            _out.WriteLine($"sign '{sign.NameLabel.Text}' {sign.PriceLabel.Text} at {at}");
            // The request comes before the draw, so it is this Draw that supplies the picture.
            window.RequestScreenshot(EnglishShot);
            Draw();

            GameEntry.Localization.ChangeLanguage(LanguageCode.Chinese);
            // Gives the sign frames in which to take up the new language before its name is
            // compared.
            g.Step(30, Draw);
            Assert.Equal(GameEntry.Localization.GetValue(data.Name), sign.NameLabel.Text);
            _out.WriteLine($"sign '{sign.NameLabel.Text}' {sign.PriceLabel.Text}");
            window.RequestScreenshot(ChineseShot);
            Draw();
            // Nobody was hired, which confirms that the cook stood off the pad all along.
            Assert.Empty(GameEntry.Staff.Roster);
        }
        foreach (var path in new[] { EnglishShot, ChineseShot })
        {
            var stats = PictureStats.Read(path);
            _out.WriteLine($"{path}: {stats}");
            // A blank picture would have one colour with a share of 1, so it fails both this limit
            // and the next.
            Assert.True(stats.Colours > 200, $"{path}: only {stats.Colours} colours: nearly blank");
            Assert.True(stats.TopShare < 0.6, $"{path}: one colour covers most of the picture");
        }
    }
}
