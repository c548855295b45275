/*
 * Draws a sample panel in a real window and checks the saved screenshot for readable title text.
 * The test builds a world with a camera, a canvas, the panel and a bubble tied to a stall, and
 * lets the shared host run it for ten frames. It then loads the picture and counts light and dark
 * pixels inside the title's screen bounds.
 */
using Raylib_cs;
using StreetGrill.Engine.Hosting;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Engine.Tests.UI;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because the window is
/// shared.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UIWindowTests
{
    private readonly ITestOutputHelper _out;

    public UIWindowTests(ITestOutputHelper output) => _out = output;

    [WindowFact]
    public void A_sample_panel_draws_readable_text_in_a_window()
    {
        // Set the variable to choose where the picture goes; otherwise a new GUID gives each run
        // its own folder.
        var dir = Environment.GetEnvironmentVariable("STREETGRILL_UI_SHOTS") ?? Path.Combine(Path.GetTempPath(), "streetgrill-ui-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "ui-panel.png");
        var world = new World();
        var camera = new GameObject(world, "Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 8, -10);
        camera.Transform.LookAt(System.Numerics.Vector3.Zero);
        var canvas = Canvas.Create(world);
        var body = SamplePanel.Build(world, canvas);
        var stall = new GameObject(world, "stall");
        stall.Transform.LocalPosition = new System.Numerics.Vector3(2.5f, 0, 3);
        UIFactory.Bubble(canvas.GetLayer(UILayer.CanvasPanel), "bubble", stall.Transform, new System.Numerics.Vector3(0, 1, 0), icon: "icon_gold");

        var host = SharedWindow.Host;
        host.Run(world, maxFrames: 10, screenshotPath: shot);
        _out.WriteLine($"screenshot: {host.LastScreenshot}");

        var image = Raylib.LoadImage(shot);
        try
        {
            // The title's area must hold both its white face and its dark outline.
            var t = body.Transform.Find("txtTitle")!.GameObject.GetComponent<UIRect>()!.ScreenBounds;
            int light = 0, dark = 0;
            for (int y = (int)t.Y; y < (int)(t.Y + t.Height); y++)
            {
                for (int x = (int)t.X; x < (int)(t.X + t.Width); x++)
                {
                    // Clamping keeps the lookup inside the image if the title reaches past its
                    // edge.
                    var c = Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
                    int lum = (c.R + c.G + c.B) / 3;
                    // Averages from 80 to 235 count as neither, so mid-tones cannot pass for face
                    // or outline.
                    if (lum > 235) light++;
                    else if (lum < 80) dark++;
                }
            }
            _out.WriteLine($"title area: {light} light, {dark} dark pixels");
            Assert.True(light > 200 && dark > 200, $"the title area looks blank ({light} light, {dark} dark pixels)");
        }
        finally
        {
            // The image lives in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }
}
