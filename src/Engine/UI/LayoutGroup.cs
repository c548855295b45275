using System.Numerics;

namespace StreetGrill.Engine.UI;

/// <summary>
/// Places the active children of its element (rows, columns or a grid), before they are laid out
/// each frame. Children are anchored to the group's top-left corner and keep their pivots. With
/// <see cref="FitContent"/> the group's own size follows its content along the stacking axis,
/// which is what a scroll list's content needs.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    private readonly List<UIRect> _children = new();

    /// <summary>Left, right, top, bottom, in canvas units.</summary>
    public Vector4 Padding { get; set; }

    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Resizes the element itself to hold its children (along the stacking axis; both axes for a grid).</summary>
    public bool FitContent { get; set; }

    protected float PadLeft => Padding.X;
    protected float PadRight => Padding.Y;
    protected float PadTop => Padding.Z;
    protected float PadBottom => Padding.W;

    internal void Arrange(UIRect self)
    {
        _children.Clear();
        var kids = self.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (!go.ActiveInHierarchy) continue;
            var r = go.GetComponent<UIRect>();
            if (r == null) continue;
            var le = go.GetComponent<LayoutElement>();
            if (le != null && le.IsActiveAndEnabled && le.IgnoreLayout) continue;
            _children.Add(r);
        }
        Arrange(self, _children);
    }

    protected abstract void Arrange(UIRect self, List<UIRect> children);

    /// <summary>The child's size as the layout sees it (its preferred size when it has a layout element).</summary>
    protected static Vector2 ChildSize(UIRect child)
    {
        var size = child.SizeDelta;
        var le = child.GameObject.GetComponent<LayoutElement>();
        if (le != null && le.IsActiveAndEnabled)
        {
            if (le.PreferredWidth >= 0f) size.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0f) size.Y = le.PreferredHeight;
        }
        return size;
    }

    /// <summary>Puts a child with its top-left corner at (x, y) below and right of the group's top-left corner, with a size.</summary>
    protected static void Place(UIRect child, float x, float y, float w, float h)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(w, h);
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + p.X * w, -(y + (1f - p.Y) * h));
    }

    /// <summary>Makes the group's own size along one axis (0 width, 1 height) equal to <paramref name="size"/>, then lays it out again.</summary>
    protected static void Fit(UIRect self, int axis, float size)
    {
        var current = axis == 0 ? self.Rect.Width : self.Rect.Height;
        if (MathF.Abs(current - size) < 0.01f) return;
        var d = self.SizeDelta;
        if (axis == 0) d.X += size - current; else d.Y += size - current;
        self.SizeDelta = d;
        self.Recompute();
    }

    protected float AlignOffset(float free, int axis)
    {
        int a = (int)ChildAlignment;
        int k = axis == 0 ? a % 3 : a / 3;
        return k == 1 ? free * 0.5f : k == 2 ? free : 0f;
    }
}
