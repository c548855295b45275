using System.Diagnostics;

namespace StreetGrill.Tests.Shared;

/// <summary>One test of a test assembly run by itself in a child <c>dotnet test</c>, for tests that need a process of their own.</summary>
public static class ChildTestRun
{
    /// <summary>How to start the child: output redirected, the parent's test-platform settings left out.</summary>
    public static ProcessStartInfo StartInfo(Type testClass, string method)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("test");
        psi.ArgumentList.Add(testClass.Assembly.Location);
        psi.ArgumentList.Add("--filter");
        psi.ArgumentList.Add("FullyQualifiedName=" + testClass.FullName + "." + method);
        // The parent's test-platform settings belong to the parent's run.
        foreach (var key in psi.Environment.Keys.Where(k => k.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)).ToList()) psi.Environment.Remove(key);
        return psi;
    }
}
