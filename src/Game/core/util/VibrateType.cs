namespace StreetGrill.Game.Core.Util;

/// <summary>Vibration strengths; the value is the length in milliseconds.</summary>
public enum VibrateType
{
    Tap = 5,
    PEEK = 10,
    POP = 50,
    NORMAL = 100,
}
