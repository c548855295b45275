using System.Numerics;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.UI.Drawing;

namespace StreetGrill.Engine.UI;

// Drawing: a fresh layout (game code may have moved things since input), then every graphic in
// drawing order into the draw list; the window renderer submits the list to raylib.
public sealed partial class UISystem
{
    private readonly UIDrawContext _ctx;
    private RaylibUIRenderer? _renderer;

    /// <summary>The quads of the last <see cref="BuildDrawList"/>.</summary>
    public UIDrawList DrawList { get; }

    /// <summary>Lays out and fills <see cref="DrawList"/>; elements wholly outside their clip are skipped.</summary>
    public UIDrawList BuildDrawList()
    {
        Layout();
        var list = DrawList;
        list.Clear();
        var ctx = _ctx;
        for (int i = 0; i < _drawOrder.Count; i++)
        {
            var r = _drawOrder[i];
            var g = r.Graphic;
            if (g == null || r.GroupAlpha <= 0f) continue;
            if (r.Clip is { } clip)
            {
                if (clip.Width <= 0f || clip.Height <= 0f || !Overlaps(clip, r.ScreenBounds)) continue;
            }
            list.SetClip(r.Clip);
            ctx.Begin(r, r.GroupAlpha);
            try { g.Populate(ctx); }
            catch (Exception e) { Log.Error($"Drawing <color=red>{g}</color> threw {e.GetType().Name}: {e.Message}"); }
        }
        list.Flush();
        return list;
    }

    public void DrawOverlay(int screenWidth, int screenHeight)
    {
        // Glyphs are rasterised only where there is a window to show them.
        Font.EnsureRasterizer();
        var saved = ScreenSizeOverride;
        ScreenSizeOverride ??= new Vector2(screenWidth, screenHeight);
        try { BuildDrawList(); }
        finally { ScreenSizeOverride = saved; }
        _renderer ??= new RaylibUIRenderer();
        _renderer.Render(DrawList);
    }
}
