namespace StreetGrill.Engine.UI;

/// <summary>Where text sits in its rectangle, or where a layout group puts its children.</summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
