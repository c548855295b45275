using StreetGrill.Engine.Hosting;

namespace StreetGrill.Tests.Shared;

/// <summary>The one display check the window tests share.</summary>
public static class TestDisplay
{
    private static readonly Lazy<string?> Missing = new(DisplayProbe.WhyNoDisplay);

    public static bool IsCI => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    /// <summary>Null when a window can be opened, else why not. Probed once per test run.</summary>
    public static string? WhyMissing => Missing.Value;
}
