namespace StreetGrill.Game.Core.Presentation;

/// <summary>The centring rule both layouts share.</summary>
internal static class LayoutMath
{
    /// <summary>The middle index of n items: n / 2 when odd, n / 2 - 0.5 when even (so (n - 1) / 2 either way).</summary>
    public static float Middle(int count) => count % 2 == 1 ? count / 2 : count / 2 - 0.5f;
}
