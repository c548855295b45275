using System.Numerics;
using Raylib_cs;

namespace StreetGrill.Engine.UI;

// The layout pass: every active element of every canvas, parents before children, siblings in
// order. It also records what to draw and what can take the pointer, in drawing order.
public sealed partial class UISystem
{
    private readonly List<UIRect> _drawOrder = new();
    private readonly List<Graphic> _targets = new();
    // One bucket per root canvas and per nested canvas that overrides sorting; concatenated by sort order.
    private readonly List<SortBucket> _buckets = new();
    private readonly List<SortBucket> _bucketOrder = new();
    private int _bucketCount;
    private SortBucket _cur = null!;
    private int _stamp;

    private sealed class SortBucket
    {
        public readonly List<UIRect> Draw = new();
        public readonly List<Graphic> Targets = new();
        public int SortOrder;
    }

    /// <summary>Elements with a graphic to draw, in drawing order, as of the last layout.</summary>
    public IReadOnlyList<UIRect> DrawOrder => _drawOrder;

    /// <summary>Graphics that take the pointer, in drawing order (the last is the topmost), as of the last layout.</summary>
    public IReadOnlyList<Graphic> RaycastTargets => _targets;

    /// <summary>Lays out every canvas for the current window size. Runs each frame before input and before drawing.</summary>
    public void Layout()
    {
        _stamp++;
        _drawOrder.Clear();
        _targets.Clear();
        _bucketCount = 0;
        ScreenSize = ResolveScreenSize();
        SortCanvases();
        for (int i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            if (!canvas.IsActiveAndEnabled) continue;
            // A canvas inside another one is laid out as part of it (see VisitChildren).
            if (canvas.HasCanvasAbove()) continue;
            canvas.BeginLayout(ScreenSize);
            _cur = NextBucket(canvas.SortOrder);
            var root = canvas.Root;
            root.LayoutStamp = _stamp;
            VisitSelf(root, null, 1f, true, true, out var alpha, out var interactable, out var blocks, out var childClip);
            VisitChildren(canvas, root, alpha, interactable, blocks, childClip);
        }
        MergeBuckets();
    }

    private SortBucket NextBucket(int sortOrder)
    {
        if (_bucketCount == _buckets.Count) _buckets.Add(new SortBucket());
        var b = _buckets[_bucketCount++];
        b.Draw.Clear();
        b.Targets.Clear();
        b.SortOrder = sortOrder;
        return b;
    }

    // Buckets by sort order, stable (equal orders keep the order they were met in).
    private void MergeBuckets()
    {
        _bucketOrder.Clear();
        for (int i = 0; i < _bucketCount; i++)
        {
            var b = _buckets[i];
            int at = _bucketOrder.Count;
            while (at > 0 && _bucketOrder[at - 1].SortOrder > b.SortOrder) at--;
            _bucketOrder.Insert(at, b);
        }
        for (int i = 0; i < _bucketOrder.Count; i++)
        {
            _drawOrder.AddRange(_bucketOrder[i].Draw);
            _targets.AddRange(_bucketOrder[i].Targets);
        }
    }

    private void VisitChildren(Canvas canvas, UIRect parent, float alpha, bool interactable, bool blocks, Rectangle? clip)
    {
        var layout = parent.Layout;
        if (layout != null && layout.IsActiveAndEnabled) layout.Arrange(parent);
        var kids = parent.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (!go.ActiveInHierarchy) continue;
            var r = go.GetComponent<UIRect>();
            if (r == null)
            {
                // A plain object inside the UI (a grouping node) fills its parent.
                r = go.AddComponent<UIRect>();
                r.SetStretch();
            }
            var follower = r.Follower;
            if (follower != null && follower.IsActiveAndEnabled && !follower.Place(r, canvas)) continue;
            var fill = r.Fill;
            if (fill != null && fill.IsActiveAndEnabled) r.Compute(canvas, canvas.WindowRect, Matrix3x2.Identity);
            else r.Compute(canvas, parent.Rect, parent.LocalToCanvas);
            r.LayoutStamp = _stamp;
            // A nested canvas that overrides sorting draws (and takes the pointer) at its own order,
            // above or below whole root canvases, while still laid out inside its parent.
            var nested = r.NestedCanvas;
            SortBucket? outer = null;
            if (nested != null && nested.IsActiveAndEnabled)
            {
                nested.MirrorRoot(canvas);
                if (nested.OverrideSorting)
                {
                    outer = _cur;
                    _cur = NextBucket(nested.SortOrder);
                }
            }
            VisitSelf(r, clip, alpha, interactable, blocks, out var a, out var inter, out var b, out var childClip);
            VisitChildren(canvas, r, a, inter, b, childClip);
            if (outer != null) _cur = outer;
        }
    }

    private void VisitSelf(UIRect r, Rectangle? clip, float alpha, bool interactable, bool blocks,
        out float childAlpha, out bool childInteractable, out bool childBlocks, out Rectangle? childClip)
    {
        var group = r.Group;
        if (group != null && group.IsActiveAndEnabled)
        {
            if (group.IgnoreParentGroups)
            {
                alpha = group.Alpha;
                interactable = group.Interactable;
                blocks = group.BlocksRaycasts;
            }
            else
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }
        r.GroupAlpha = alpha;
        if (r.GroupInteractable != interactable)
        {
            r.GroupInteractable = interactable;
            // A group turned (non-)interactable: its widgets show their disabled look, or lose it.
            var list = r.Behaviours;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Selectable sel) sel.RefreshLook();
        }
        r.GroupBlocksRaycasts = blocks;
        r.Clip = clip;

        var mask = r.Mask;
        bool masking = mask != null && mask.IsActiveAndEnabled;
        var g = r.Graphic;
        if (g != null && g.IsActiveAndEnabled)
        {
            if (!masking || mask!.ShowMaskGraphic) _cur.Draw.Add(r);
            if (g.RaycastTarget && blocks) _cur.Targets.Add(g);
        }
        childAlpha = alpha;
        childInteractable = interactable;
        childBlocks = blocks;
        childClip = masking ? Intersect(clip, r.ScreenBounds) : clip;
    }

    internal static Rectangle? Intersect(Rectangle? clip, Rectangle r)
    {
        if (clip is not { } c) return r;
        float x0 = MathF.Max(c.X, r.X), y0 = MathF.Max(c.Y, r.Y);
        float x1 = MathF.Min(c.X + c.Width, r.X + r.Width), y1 = MathF.Min(c.Y + c.Height, r.Y + r.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    internal static bool Contains(Rectangle r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;

    // Touching edges do not overlap: a row that ends where the viewport ends is not drawn.
    internal static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The topmost graphic under a window pixel that takes the pointer, as of the last layout (masks clip it).</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            var g = _targets[i];
            var r = g.Rect;
            if (r.Clip is { } clip && !Contains(clip, screen)) continue;
            if (g.IsRaycastHit(screen)) return g;
        }
        return null;
    }
}
