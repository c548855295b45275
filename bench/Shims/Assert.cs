namespace Xunit;

/// <summary>The one assertion the linked test helpers use, so the benchmark can run them without the test framework.</summary>
internal static class Assert
{
    public static void True(bool condition, string? userMessage)
    {
        if (!condition) throw new Sdk.XunitException(userMessage ?? "Assert.True failed");
    }
}
