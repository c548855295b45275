namespace StreetGrill.Engine.UI;

/// <summary>Tells a layout group how to treat this child: leave it alone, or use a preferred size instead of its own.</summary>
public sealed class LayoutElement : UIBehaviour
{
    public bool IgnoreLayout { get; set; }

    /// <summary>Negative: use the element's own width.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Negative: use the element's own height.</summary>
    public float PreferredHeight { get; set; } = -1f;
}
