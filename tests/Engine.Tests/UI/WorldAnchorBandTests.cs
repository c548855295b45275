using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.UI;
using Xunit;

namespace StreetGrill.Engine.Tests.UI;

/// <summary>A world-anchored element hides while its point is within its top band of the canvas, and only then.</summary>
public class WorldAnchorBandTests
{
    [Theory]
    // height of the point above the camera's axis, band in canvas units, shown
    [InlineData(1f, 0f, true)]     // no band: shown wherever it lands
    [InlineData(1f, 300f, true)]   // a little above the middle, far below a 300 band
    [InlineData(5f, 300f, false)]  // near the top edge: inside the band
    [InlineData(5f, 50f, true)]    // the same point, a thin band above it
    public void An_element_whose_point_rises_into_the_top_band_is_not_drawn(float height, float band, bool shown)
    {
        var s = new UIScene(1080, 1920);
        RenderRegistry.Of(s.World).ScreenSize = new Vector2(1080, 1920);
        var cam = new GameObject(s.World, "Camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        var target = new GameObject(s.World, "sign");
        target.Transform.LocalPosition = new Vector3(0, height, 0);
        var label = s.Element("label", new Vector2(100, 100), parent: s.Canvas.GetLayer(UILayer.Bg));
        s.With<UIImage>(label);
        var anchor = s.With<WorldAnchor>(label);
        anchor.Target = target.Transform;
        anchor.TopBand = band;
        s.Frame();
        var p = cam.WorldToScreenPoint(target.Transform.Position);
        Assert.True(p.Y > 0f && p.Y < 1920f, $"the point is off the screen at {p.Y}");
        Assert.Equal(shown, anchor.IsVisible);
        Assert.Equal(shown, s.UI.DrawOrder.Contains(label));
    }
}
