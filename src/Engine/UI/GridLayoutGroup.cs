using System.Numerics;

namespace StreetGrill.Engine.UI;

/// <summary>Children in cells of one size, row by row from the top left; as many columns as fit, or a fixed count.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    /// <summary>0: as many columns as the width allows; otherwise exactly this many.</summary>
    public int FixedColumnCount { get; set; }

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    protected override void Arrange(UIRect self, List<UIRect> children)
    {
        int n = children.Count;
        float innerWidth = self.Rect.Width - PadLeft - PadRight;
        int cols = FixedColumnCount > 0
            ? FixedColumnCount
            : Math.Max(1, (int)MathF.Floor((innerWidth + Spacing.X + 0.01f) / MathF.Max(1f, CellSize.X + Spacing.X)));
        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        Columns = cols;
        Rows = rows;
        float usedW = Math.Min(cols, Math.Max(n, 1)) * CellSize.X + (Math.Min(cols, Math.Max(n, 1)) - 1) * Spacing.X;
        float usedH = rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        if (FitContent) Fit(self, 1, usedH + PadTop + PadBottom);
        float innerHeight = self.Rect.Height - PadTop - PadBottom;
        float x0 = PadLeft + AlignOffset(innerWidth - usedW, 0);
        float y0 = PadTop + AlignOffset(innerHeight - usedH, 1);
        for (int i = 0; i < n; i++)
        {
            int c = i % cols, r = i / cols;
            Place(children[i], x0 + c * (CellSize.X + Spacing.X), y0 + r * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
