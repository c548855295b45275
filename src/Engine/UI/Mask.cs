namespace StreetGrill.Engine.UI;

/// <summary>
/// Clips the children to this element's rectangle, for drawing and for the pointer alike (a list
/// row scrolled out of view cannot be pressed). The clip is the rectangle's window-pixel bounds,
/// so a rotated mask clips to its bounding box.
/// </summary>
public sealed class Mask : UIBehaviour
{
    /// <summary>Off: the element's own graphic is not drawn (it still clips and can take the pointer).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
