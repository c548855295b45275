using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Tests.Shared;

/// <summary>
/// Runs one window test in a test process of its own. raylib's window and the software OpenGL driver keep state
/// for the life of a process: a second window, or a second world in the first one, can start blank or crash the
/// driver, so each window test gets a fresh process. A test calls <see cref="Run"/> first and carries on with its
/// body only when <see cref="InChild"/> says it is the child.
/// </summary>
public static class OwnProcess
{
    private const string ChildVariable = "STREETGRILL_WINDOW_CHILD";

    public static bool InChild => Environment.GetEnvironmentVariable(ChildVariable) == "1";

    /// <summary>
    /// Runs <paramref name="method"/> of <paramref name="testClass"/> in a fresh process and fails with its output if
    /// it fails. A process that dies while the window opens (the driver, not the game) is given two more tries.
    /// </summary>
    public static void Run(Type testClass, string method, ITestOutputHelper output, string? keepLinesWith = null)
    {
        string text = "";
        for (int attempt = 0; attempt < 3; attempt++)
        {
            int code = RunOnce(testClass, method, out text);
            foreach (var line in text.Split('\n'))
                if ((keepLinesWith != null && line.Contains(keepLinesWith, StringComparison.Ordinal)) || line.Contains("Passed", StringComparison.Ordinal) || line.Contains("Failed", StringComparison.Ordinal))
                    output.WriteLine(line.TrimEnd());
            if (code == 0 && text.Contains("Passed: 1", StringComparison.Ordinal)) return;
            if (!text.Contains("Test host process crashed", StringComparison.Ordinal)) break;
            output.WriteLine($"attempt {attempt + 1}: the test process crashed; trying again");
        }
        Assert.Fail(method + " failed in its own process:\n" + text);
    }

    private static int RunOnce(Type testClass, string method, out string output)
    {
        var psi = ChildTestRun.StartInfo(testClass, method);
        psi.ArgumentList.Add("--logger");
        // Detailed, so the lines a passing child writes (where its pictures are) reach the parent.
        psi.ArgumentList.Add("console;verbosity=detailed");
        psi.Environment[ChildVariable] = "1";
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail(method + " in its own process did not finish within 4 minutes");
        }
        p.WaitForExit();
        output = stdout.Result + stderr.Result;
        return p.ExitCode;
    }
}
