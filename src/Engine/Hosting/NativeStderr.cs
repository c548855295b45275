using System.Runtime.InteropServices;

namespace StreetGrill.Engine.Hosting;

/// <summary>
/// Sends the process's native error stream to nowhere for a while. The sound libraries under raylib print their
/// search for a sound card straight to it (dozens of lines on a machine without one), past any log level; the game
/// says what matters in one line of its own. Linux only; elsewhere, or when the C library cannot be reached, it
/// changes nothing.
/// </summary>
internal static unsafe class NativeStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    private static readonly delegate* unmanaged<int, int> Dup;
    private static readonly delegate* unmanaged<int, int, int> Dup2;
    private static readonly delegate* unmanaged<int, int> CloseFd;
    private static readonly delegate* unmanaged<byte*, int, int> OpenFile;

    static NativeStderr()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (!NativeLibrary.TryGetExport(libc, "dup", out var dup) || !NativeLibrary.TryGetExport(libc, "dup2", out var dup2)
            || !NativeLibrary.TryGetExport(libc, "close", out var close) || !NativeLibrary.TryGetExport(libc, "open", out var open))
            return;
        Dup = (delegate* unmanaged<int, int>)dup;
        Dup2 = (delegate* unmanaged<int, int, int>)dup2;
        CloseFd = (delegate* unmanaged<int, int>)close;
        OpenFile = (delegate* unmanaged<byte*, int, int>)open;
    }

    /// <summary>Silences the native error stream until the returned scope is disposed.</summary>
    public static Scope Silence()
    {
        if (Dup == null) return default;
        Console.Error.Flush();
        int saved = Dup(StderrFd);
        if (saved < 0) return default;
        int sink;
        fixed (byte* devNull = "/dev/null\0"u8) sink = OpenFile(devNull, WriteOnly);
        if (sink < 0 || Dup2(sink, StderrFd) < 0)
        {
            if (sink >= 0) CloseFd(sink);
            CloseFd(saved);
            return default;
        }
        CloseFd(sink);
        return new Scope(saved + 1);
    }

    /// <summary>Puts the error stream back (the default scope does nothing).</summary>
    public readonly struct Scope : IDisposable
    {
        // Offset by one so that the default value means "nothing was silenced".
        private readonly int _savedPlusOne;

        internal Scope(int savedPlusOne) => _savedPlusOne = savedPlusOne;

        public void Dispose()
        {
            if (_savedPlusOne <= 0) return;
            Dup2(_savedPlusOne - 1, StderrFd);
            CloseFd(_savedPlusOne - 1);
        }
    }
}
