namespace StreetGrill.Game.Core.Config;

/// <summary>Developer switches. The developer panel may change <see cref="AdOpen"/> in memory; it is never saved.</summary>
public sealed class TestConfig
{
    public bool ShowLog = true;

    /// <summary>False makes every rewarded ad succeed at once.</summary>
    public bool AdOpen = true;

    public bool ShowTestButton = true;
    public bool ShowFPS = true;
    public bool ShowConsole = true;
}
