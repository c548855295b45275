namespace StreetGrill.Engine.UI;

/// <summary>A row or a column of children with spacing; optionally stretches them across or shares out the free length.</summary>
public abstract class StackLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Children fill the cross axis (width of a column's rows, height of a row's items).</summary>
    public bool StretchCrossAxis { get; set; }

    /// <summary>Children share the main axis's free length equally (ignored with <see cref="LayoutGroup.FitContent"/>).</summary>
    public bool ExpandMainAxis { get; set; }

    /// <summary>Later children first (a list that grows upwards, say).</summary>
    public bool ReverseArrangement { get; set; }

    protected abstract int MainAxis { get; }

    protected override void Arrange(UIRect self, List<UIRect> children)
    {
        int main = MainAxis;
        int n = children.Count;
        float total = 0f;
        for (int i = 0; i < n; i++) total += Get(ChildSize(children[i]), main);
        total += Spacing * Math.Max(0, n - 1);
        float padMainStart = main == 0 ? PadLeft : PadTop, padMainEnd = main == 0 ? PadRight : PadBottom;
        float padCrossStart = main == 0 ? PadTop : PadLeft, padCrossEnd = main == 0 ? PadBottom : PadRight;
        if (FitContent) Fit(self, main, total + padMainStart + padMainEnd);

        float mainSize = main == 0 ? self.Rect.Width : self.Rect.Height;
        float crossSize = main == 0 ? self.Rect.Height : self.Rect.Width;
        float innerMain = mainSize - padMainStart - padMainEnd;
        float innerCross = crossSize - padCrossStart - padCrossEnd;
        float extra = 0f;
        float pos = padMainStart;
        if (ExpandMainAxis && !FitContent && n > 0 && innerMain > total) extra = (innerMain - total) / n;
        else pos += AlignOffset(innerMain - total, main);

        for (int k = 0; k < n; k++)
        {
            var child = children[ReverseArrangement ? n - 1 - k : k];
            var size = ChildSize(child);
            float along = Get(size, main) + extra;
            float across = StretchCrossAxis ? innerCross : Get(size, 1 - main);
            float crossPos = padCrossStart + AlignOffset(innerCross - across, 1 - main);
            if (main == 0) Place(child, pos, crossPos, along, across);
            else Place(child, crossPos, pos, across, along);
            pos += along + Spacing;
        }
    }

    private static float Get(System.Numerics.Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
