/*
 * Starts a second process that writes to a store folder, kills it without warning and reopens the
 * folder here to check that the values survived. The two processes share only the folder path and
 * one line of output: "written" tells the test that the writes are done and the kill may come. The
 * order is fixed: read that line, try a second open while the probe lives, kill it, wait for its
 * exit, then reopen.
 */
using System.Diagnostics;
using StreetGrill.Engine.Storage;
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Engine.Tests.Storage;

public sealed class StoreCrashTests
{
    [Fact]
    public async Task Values_written_just_before_the_process_is_killed_are_there_after_a_restart()
    {
        using var dir = new TempFolder();
        using (var probe = StartProbe(dir.Path))
        {
            string? line;
            try
            {
                // A null line means the probe ended without printing, and the assertion below then
                // fails. WaitAsync only gives up waiting and leaves the process running, so the
                // catch has to kill it.
                line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            }
            catch (TimeoutException)
            {
                probe.Kill();
                throw new TimeoutException("The probe did not finish writing in 60 s.");
            }
            Assert.True(line == "written", "probe said: " + line);

            // While the probe runs it holds the folder: a second game is refused, and its refusal changes nothing.
            var refused = Assert.Throws<StorageException>(() => KeyValueStore.Open(dir.Path));
            Assert.True(refused.Message.Contains("in use"), refused.Message);

            // SIGKILL on Unix: no shutdown code runs, the store is never closed.
            probe.Kill();
            // Kill returns before the process is gone; reopening earlier could still meet its
            // lock.
            await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        // SQLite removes this log when the last connection closes cleanly, so finding it proves
        // the store was not closed.
        Assert.True(File.Exists(Path.Combine(dir.Path, "prefs.db-wal")), "the kill should have left the write-ahead log behind");
        // The killed process's lock went with it: the next start is not refused.

        using var store = KeyValueStore.Open(dir.Path);
        Assert.Equal(4321, store.GetInt("Gold", 0));
        Assert.Equal(0.75f, store.GetFloat("Volume", 0f));
        Assert.Equal("{\"Name\":\"中文\"}", store.GetString("Language", ""));
        Assert.False(store.HasKey("Doomed"));
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path, "prefs.damaged-*"));
    }

    private static Process StartProbe(string dataDir)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "StoreProbe.dll");
        Assert.True(File.Exists(dll), "StoreProbe.dll should be built next to the tests: " + dll);
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(dataDir);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the probe");
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
