using System.Diagnostics;
using StreetGrill.Tests.Shared;

namespace StreetGrill.Game.Tests.Invariants;

/// <summary>
/// A game played by a test of this assembly in a child test process over a save folder, and killed there (no
/// shutdown code runs): what a kill test needs to check that nothing acknowledged is lost.
/// </summary>
internal static class KilledGame
{
    /// <summary>Starts <paramref name="method"/> of <paramref name="testClass"/> in a child test run, with <paramref name="environment"/> set for it.</summary>
    public static Process Start(Type testClass, string method, params (string Name, string Value)[] environment)
    {
        var psi = ChildTestRun.StartInfo(testClass, method);
        foreach (var (name, value) in environment) psi.Environment[name] = value;
        // The child needs no window; killed while connected to the display it can upset the window tests after it.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        return Process.Start(psi) ?? throw new InvalidOperationException("could not start the child game");
    }

    /// <summary>
    /// Kills the process <paramref name="pid"/> at once and waits up to a minute for it to go. The game runs in the
    /// test host below the child's test runner, so that is the process to kill: the one holding the save folder.
    /// </summary>
    public static void KillHost(int pid)
    {
        Process host;
        try { host = Process.GetProcessById(pid); }
        catch (ArgumentException) { return; }
        using (host)
        {
            try { host.Kill(); }
            catch (InvalidOperationException) { return; }
            host.WaitForExit(60_000);
        }
    }

    /// <summary>Writes <paramref name="text"/> whole under another name first and moves it into place, so the parent never reads half of it.</summary>
    public static void WriteWhole(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}
