/*
 * Makes a valid save, takes away some right to write it, runs the game on it and checks that it
 * stops and changes nothing. MakeCase sets the owners and modes for the named case, and RunGame
 * starts the game, through setpriv when the tests run as root. The file is recorded after MakeCase
 * and compared after the run, and then the rights are restored to prove that the save still opens.
 * Cases that cannot be set up on the current system write a line to the test output and return.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using StreetGrill.Engine.Storage;
using StreetGrill.Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace StreetGrill.Game.Tests.Desktop;

/// <summary>
/// A save the player may not write is not damaged: the game says so in one line, exits 1 and leaves it exactly as
/// it was. Permissions do not bind root, so under root the game is run as the unprivileged "nobody".
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class StorePermissionTests : IDisposable
{
    /// <summary>
    /// Used both as the user and as the group number, for chown and for setpriv.
    /// </summary>
    private const int Nobody = 65534;
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(1);
    private readonly ITestOutputHelper _out;
    private readonly TempFolder _tmp = new();

    public StorePermissionTests(ITestOutputHelper output) => _out = output;

    public void Dispose() => _tmp.Dispose();

    private static bool IsRoot => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    public static TheoryData<string> Cases => new()
    {
        "a read-only file",
        "a file owned by another user",
        "a file another user keeps private",
        "a folder without write access",
        "a folder without write access and its lock file left from before",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_save_that_may_not_be_written_stops_start_up_with_one_line_and_exit_1_and_is_left_as_it_is(string @case)
    {
        if (OperatingSystem.IsWindows())
        {
            _out.WriteLine("Unix file modes only: not run on Windows.");
            return;
        }
        // Matches two of the five cases. They need a file the player does not own, which an
        // ordinary user cannot make, so without root they are left out.
        bool otherOwner = @case.Contains("another user", StringComparison.Ordinal);
        if (!IsRoot && otherOwner)
        {
            _out.WriteLine("Making a file owned by another user needs root: '" + @case + "' did not run.");
            return;
        }
        // Needed only under root: root ignores file modes, so a game run as root could write the
        // save in spite of them.
        string? setpriv = IsRoot ? FindOnPath("setpriv") : null;
        if (IsRoot && setpriv == null)
        {
            _out.WriteLine("Under root the game must run as another user, and setpriv is not installed: '" + @case + "' did not run.");
            return;
        }

        string save = _tmp.File("save");
        using (var store = KeyValueStore.Open(save))
        {
            store.SetInt("Gold", 1234);
            store.SetString("Language", "中文");
        }
        // The store is closed by now, and its lock file goes so that the cases start without one.
        // Only the last case puts one back, with its own owner and mode.
        File.Delete(DataPaths.LockFile(save));
        string file = DataPaths.StoreFile(save);
        MakeCase(@case, save, file);
        // Recorded after MakeCase, so the comparison below covers the run alone and not the
        // changes that set up the case.
        byte[] before = File.ReadAllBytes(file);
        var modeBefore = File.GetUnixFileMode(file);
        string[] entriesBefore = Entries(save).Where(e => e != DataPaths.LockFileName).ToArray();

        var r = RunGame(setpriv, "--headless", "--frames", "1", "--data", save);

        Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}\nstdout: {r.StdOut}\nstderr: {r.StdErr}");
        string line = Assert.Single(r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(save, line);
        Assert.Contains("not damaged", line);
        Assert.DoesNotContain("   at ", r.StdErr);

        // The bytes, the mode and the folder listing are compared separately, since a file could
        // be rewritten with equal content but another mode, or moved aside and replaced.
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal(modeBefore, File.GetUnixFileMode(file));
        // Nothing moved aside, no journal or log left behind (only the folder's lock file may be new).
        Assert.Equal(entriesBefore, Entries(save).Where(e => e != DataPaths.LockFileName).ToArray());

        // The save itself is whole: with the permissions put right it opens with its values.
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        using var reopened = KeyValueStore.Open(save);
        // Reading the old value back shows that the store accepts the file, which comparing bytes
        // alone would not prove.
        Assert.Equal(1234, reopened.GetInt("Gold", 0));
    }

    /// <summary>
    /// The folder's mode is set last in each case. Once write access to it is gone, an ordinary
    /// user could no longer create the lock file inside it.
    /// </summary>
    private static void MakeCase(string @case, string save, string file)
    {
        const UnixFileMode all = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                                 | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
                                 | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        // In octal, all is 777, readOnly 444, readWrite 644 and noWrite 555. A folder keeps its
        // execute bits in noWrite because without them the files inside could not be reached at
        // all.
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode readWrite = readOnly | UnixFileMode.UserWrite;
        const UnixFileMode noWrite = readOnly | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        switch (@case)
        {
            case "a read-only file":
                // The player owns the file and the folder is open to everyone, so the file's own
                // mode is the only obstacle.
                GiveToPlayer(file);
                File.SetUnixFileMode(file, readOnly);
                File.SetUnixFileMode(save, all);
                break;
            case "a file owned by another user":
                // There is no GiveToPlayer here: the file stays with root, and mode 644 lets the
                // player read it but not write it.
                File.SetUnixFileMode(file, readWrite);
                File.SetUnixFileMode(save, all);
                break;
            case "a file another user keeps private":
                // Mode 600 with root as owner: the player cannot even read the content, so the
                // game has no way to inspect it.
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                File.SetUnixFileMode(save, all);
                break;
            case "a folder without write access":
                GiveToPlayer(file);
                // The file itself is writable by the player; only creating, renaming or deleting
                // entries in the folder is refused.
                File.SetUnixFileMode(file, readWrite);
                File.SetUnixFileMode(save, noWrite);
                break;
            case "a folder without write access and its lock file left from before":
                GiveToPlayer(file);
                File.SetUnixFileMode(file, readWrite);
                // The lock file exists and the player may write it, so opening it can succeed
                // although the folder takes no new files. The refusal must then come from a later
                // step than taking the lock.
                string lockFile = DataPaths.LockFile(save);
                File.WriteAllBytes(lockFile, Array.Empty<byte>());
                GiveToPlayer(lockFile);
                File.SetUnixFileMode(lockFile, readWrite);
                File.SetUnixFileMode(save, noWrite);
                break;
            default:
                throw new ArgumentException(@case);
        }
    }

    /// <summary>Under root the player is "nobody", so the player's own files must be theirs.</summary>
    private static void GiveToPlayer(string path)
    {
        // Without root the test user is the player and already owns the files it made.
        if (!IsRoot) return;
        using var chown = Process.Start("chown", [Nobody + ":" + Nobody, path]);
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
    }

    /// <summary>
    /// Sorted by ordinal value because the system lists entries in no fixed order, and the two
    /// listings are compared position by position.
    /// </summary>
    private static string[] Entries(string dir) =>
        Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    // The other user must reach the game's build: a checkout in a private folder (a fresh clone under mktemp) hides
    // it, so the build is copied once to a folder everyone may read.
    private static readonly Lazy<string> DllOthersCanRun = new(() =>
    {
        string dll = DesktopExe.DllPath;
        // Passing through a folder needs its execute bit, so every folder from the build up to the
        // root is checked. One with mode 700 is enough to make the build unreachable and ends the
        // loop.
        bool reachable = true;
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(dll)!); dir != null && reachable; dir = dir.Parent)
            reachable = (File.GetUnixFileMode(dir.FullName) & UnixFileMode.OtherExecute) != 0;
        if (reachable) return dll;
        string copy = Path.Combine(Path.GetTempPath(), "streetgrill-desktop-" + Guid.NewGuid().ToString("N"));
        CopyOpen(Path.GetDirectoryName(dll)!, copy);
        // The copy is shared by all cases through the Lazy, so it is deleted when the test process
        // ends and not after a single test.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(copy, recursive: true); } catch (IOException) { } };
        return Path.Combine(copy, Path.GetFileName(dll));
    });

    private static void CopyOpen(string from, string to)
    {
        const UnixFileMode open = (UnixFileMode)0x1ED; // rwxr-xr-x
        Directory.CreateDirectory(to);
        File.SetUnixFileMode(to, open);
        foreach (string f in Directory.GetFiles(from))
        {
            string target = Path.Combine(to, Path.GetFileName(f));
            File.Copy(f, target);
            // Adds read access for group and others to the bits the copy already has, so a file
            // that was private in the build can still be loaded.
            File.SetUnixFileMode(target, File.GetUnixFileMode(target) | UnixFileMode.OtherRead | UnixFileMode.GroupRead);
        }
        foreach (string d in Directory.GetDirectories(from)) CopyOpen(d, Path.Combine(to, Path.GetFileName(d)));
    }

    /// <summary>
    /// Like DesktopExe.Run, but able to change the user. With setpriv the command is setpriv, its
    /// options, dotnet, the DLL and the game's arguments; without it the command starts at dotnet.
    /// </summary>
    private DesktopExe.Result RunGame(string? setpriv, params string[] args)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var psi = new ProcessStartInfo(setpriv ?? dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (setpriv != null)
        {
            // The order matters: setpriv reads its options up to the first plain word and runs the
            // rest as the command. Clearing the groups keeps root's extra groups from giving the
            // game access that the modes deny.
            foreach (string a in new[] { "--reuid=" + Nobody, "--regid=" + Nobody, "--clear-groups", dotnet }) psi.ArgumentList.Add(a);
            // nobody has no home; the runtime wants somewhere to keep its first-run files.
            string home = _tmp.File("home");
            Directory.CreateDirectory(home);
            // 0x1FF is octal 777. Root creates the folder, so the other user can write there only
            // if everyone may.
            File.SetUnixFileMode(home, (UnixFileMode)0x1FF);
            psi.Environment["HOME"] = home;
            psi.Environment["DOTNET_CLI_HOME"] = home;
        }
        psi.ArgumentList.Add(setpriv != null ? DllOthersCanRun.Value : DesktopExe.DllPath);
        foreach (string a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the child runs, so a long message cannot block it until the
        // time limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not stop within " + Timeout.TotalSeconds + " s.");
        }
        p.WaitForExit();
        return new DesktopExe.Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty PATH entry would combine to the bare name, and the search would then look
            // in the current directory.
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        // Null tells the caller that the tool is not installed, and the test then skips the case
        // instead of failing.
        return null;
    }
}
