/*
 * Walks the draw list batch by batch, setting the clip and sending its quads to rlgl, while Upload
 * keeps each texture's GPU copy in step with its pixels. rlgl queues vertices and draws them
 * later, so the queue is flushed around each state change that must not affect quads already
 * waiting.
 */
using Raylib_cs;

namespace StreetGrill.Engine.UI.Drawing;

/// <summary>
/// Submits a draw list to raylib inside the current frame: textures are uploaded on first use and
/// re-uploaded when their pixels change; each batch sets its scissor and texture once. Needs an
/// open window.
/// </summary>
internal sealed unsafe class RaylibUIRenderer
{
    private readonly List<UITexture> _uploaded = new();

    public void Render(UIDrawList list)
    {
        if (list.BatchCount == 0) return;
        // Draws what was queued earlier while its own culling state still holds.
        Rlgl.DrawRenderBatchActive();
        // Mirrored elements and fill triangles come in either winding.
        Rlgl.DisableBackfaceCulling();
        var verts = list.Vertices;
        bool scissor = false;
        for (int b = 0; b < list.BatchCount; b++)
        {
            var batch = list.GetBatch(b);
            if (batch.Clip is { } clip)
            {
                // Rounds outwards so partly covered edge pixels stay: X 10.4 and width 5.2 give x
                // 10 and w 16 - 10 = 6.
                int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
                int w = (int)MathF.Ceiling(clip.X + clip.Width) - x, h = (int)MathF.Ceiling(clip.Y + clip.Height) - y;
                // An empty clip skips the whole batch; the scissor flag is left alone, so one
                // opened earlier still gets ended.
                if (w <= 0 || h <= 0) continue;
                Raylib.BeginScissorMode(x, y, w, h);
                scissor = true;
            }
            else if (scissor)
            {
                Raylib.EndScissorMode();
                scissor = false;
            }
            uint tex = batch.Texture == null ? Rlgl.GetTextureIdDefault() : Upload(batch.Texture);
            int end = batch.FirstQuad + batch.QuadCount;
            for (int q = batch.FirstQuad; q < end; q++)
            {
                // Keeps every quad of the batch inside raylib's vertex buffer; flushes it when full.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(tex);
                Rlgl.Begin(DrawMode.Quads);
                // Quad q owns four consecutive vertices: q = 3 reads 12 to 15.
                int v = q * 4;
                for (int k = 0; k < 4; k++)
                {
                    ref readonly var vx = ref verts[v + k];
                    Rlgl.Color4ub(vx.Color.R, vx.Color.G, vx.Color.B, vx.Color.A);
                    Rlgl.TexCoord2f(vx.UV.X, vx.UV.Y);
                    Rlgl.Vertex2f(vx.Position.X, vx.Position.Y);
                }
                Rlgl.End();
            }
        }
        Rlgl.SetTexture(0);
        if (scissor) Raylib.EndScissorMode();
        // Must come before culling returns, or mirrored quads still queued would vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private uint Upload(UITexture t)
    {
        // A GpuId of 0 means not yet uploaded; a differing version means the pixels changed since.
        if (t.GpuId != 0 && t.GpuVersion == t.Version) return t.GpuId;
        fixed (byte* p = t.Pixels)
        {
            if (t.GpuId == 0)
            {
                t.GpuId = Rlgl.LoadTexture(p, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                var tex = new Texture2D { Id = t.GpuId, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib.SetTextureFilter(tex, t.Bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
                Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
                _uploaded.Add(t);
            }
            else
            {
                // Quads already queued with this texture must be drawn before its old pixels are
                // overwritten.
                Rlgl.DrawRenderBatchActive();
                Rlgl.UpdateTexture(t.GpuId, 0, 0, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, p);
            }
        }
        t.GpuVersion = t.Version;
        return t.GpuId;
    }
}
