using System.Runtime.CompilerServices;
using Xunit.Abstractions;

namespace StreetGrill.Tests.Shared;

/// <summary>The opening of every window test: the test body runs in a process of its own (see <see cref="OwnProcess"/>).</summary>
public static class WindowRun
{
    /// <summary>
    /// True in the test's own process, where the body goes on. In the runner's process it runs the calling test
    /// there (failing with its output if it fails) and returns false: the caller returns, or reads the pictures
    /// the child left. The lines of the child's output that contain <paramref name="keepLinesWith"/> are passed on.
    /// </summary>
    public static bool InOwnProcess(object test, ITestOutputHelper output, string keepLinesWith = "streetgrill-", [CallerMemberName] string method = "")
    {
        if (OwnProcess.InChild) return true;
        // Made here, before the child starts, so the child inherits the folder's name.
        _ = PictureFolder.Path;
        OwnProcess.Run(test.GetType(), method, output, keepLinesWith);
        return false;
    }
}
