namespace StreetGrill.Engine.UI;

/// <summary>
/// Stretches its element over the whole window whatever its parents' rectangles are: a fade or a dimming mask
/// must cover the 3D world beside a canvas laid out in a narrower column (<see cref="Canvas.MaxWidth"/>). The
/// element's own offsets and transform still apply on top of the window's rectangle.
/// </summary>
public sealed class WindowFill : UIBehaviour
{
}
