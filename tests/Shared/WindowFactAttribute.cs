using StreetGrill.Engine.Hosting;
using Xunit;

namespace StreetGrill.Tests.Shared;

/// <summary>
/// A test that opens a real window. Without a display it is reported as skipped, naming why; under CI
/// (CI set) it always runs, so a missing display there fails instead of passing unseen.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (TestDisplay.IsCI) return;
        var why = TestDisplay.WhyMissing;
        if (why != null) Skip = why + "; tools/test.sh runs window tests under xvfb-run";
    }
}
