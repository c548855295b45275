/*
 * Finds the built game and runs it under dotnet as a child process, returning its exit code and
 * everything it printed. DllPath works out the location from the test's own output folder, and the
 * shorter Run passes on to the longer one with no environment changes. A missing build or a run
 * past its time limit throws, so a Result always comes from a process that ended by itself.
 */
using System.Diagnostics;

namespace StreetGrill.Game.Tests.Desktop;

/// <summary>Runs the built game executable as a child process (built with the tests, same configuration).</summary>
internal static class DesktopExe
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static string DllPath
    {
        get
        {
            // Tests run from tests/Game.Tests/bin/<Configuration>/<tfm>/; the game sits in src/Desktop/bin/<Configuration>/<tfm>/.
            var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            // The last two folder names are reused for the game's path, so tests built as Release
            // look for a Release game and never start a Debug one.
            string tfm = baseDir.Name;
            string config = baseDir.Parent!.Name;
            var root = baseDir;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "StreetGrill.sln"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException($"No StreetGrill.sln above {AppContext.BaseDirectory}.");
            var dll = Path.Combine(root.FullName, "src", "Desktop", "bin", config, tfm, "StreetGrill.dll");
            // Checked here so that a missing build is reported with its path and the remedy, and
            // not as an unexpected exit code from dotnet.
            if (!File.Exists(dll)) throw new FileNotFoundException($"The game is not built at {dll}; build StreetGrill.sln first.", dll);
            return dll;
        }
    }

    public static Result Run(TimeSpan timeout, params string[] args) => Run(timeout, null, args);

    /// <summary>Runs with environment changes (a null value removes the variable).</summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        // The CLI tells child processes which dotnet it is; fall back to the one on PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(DllPath);
        if (environment != null)
        {
            // The start info begins with the parent's variables, so only the listed ones differ
            // and the test process keeps its own unchanged.
            foreach (var (key, value) in environment)
            {
                if (value == null) psi.Environment.Remove(key);
                else psi.Environment[key] = value;
            }
        }
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Reading starts before the wait, because a child blocked on a full pipe would never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"StreetGrill {string.Join(' ', args)} did not finish within {timeout.TotalSeconds} s.");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
