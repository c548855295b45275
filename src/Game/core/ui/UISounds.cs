namespace StreetGrill.Game.Core.UI;

/// <summary>Sound names the panel framework plays.</summary>
public static class UISounds
{
    public const string Click = "yx_an";
    public const string Open = "yx_open2";
    public const string OpenLoud = "yx_open3";
}
