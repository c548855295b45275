using Xunit;

namespace StreetGrill.Game.Tests.Soak;

/// <summary>
/// The long soak: hours of game time a seed, run only when <c>STREETGRILL_SOAK_MINUTES</c> asks for it, so the
/// everyday suite keeps its time; reported as skipped otherwise.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SoakTheoryAttribute : TheoryAttribute
{
    public const string MinutesVariable = "STREETGRILL_SOAK_MINUTES";

    public SoakTheoryAttribute()
    {
        if (Minutes == null) Skip = "set " + MinutesVariable + " (e.g. 120) to soak three seeds for that many game minutes";
    }

    /// <summary>The game minutes asked for, or null when none (or nonsense) is set.</summary>
    public static float? Minutes =>
        float.TryParse(Environment.GetEnvironmentVariable(MinutesVariable), System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture, out var m) && m > 0f ? m : null;
}
