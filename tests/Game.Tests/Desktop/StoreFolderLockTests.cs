/*
 * Holds a save folder open in the test process, starts the game on the same folder and checks that
 * the game gives up without changing anything there. The store opened by the test plays the
 * running game, so it must stay open until the child has exited.
 */
using StreetGrill.Engine.Storage;
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Game.Tests.Desktop;

/// <summary>One game per save folder: a second one is refused at start-up and touches neither the save nor the log.</summary>
public sealed class StoreFolderLockTests : IDisposable
{
    private readonly TempFolder _tmp = new();

    public void Dispose() => _tmp.Dispose();

    [Fact]
    public void A_second_game_on_a_folder_in_use_stops_with_one_line_and_exit_1_and_leaves_the_log_alone()
    {
        string save = _tmp.File("save");
        using var running = KeyValueStore.Open(save);
        running.SetInt("Gold", 77);
        string log = DataPaths.LogFile(save);
        // A known text makes any append, rewrite or rotation by the second game visible below.
        File.WriteAllText(log, "the running game's log\n");

        var r = DesktopExe.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "1", "--data", save);

        Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}\nstdout: {r.StdOut}\nstderr: {r.StdErr}");
        string line = Assert.Single(r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("in use", line);
        Assert.Contains(save, line);
        Assert.Equal("the running game's log\n", File.ReadAllText(log));
        Assert.False(File.Exists(log + ".1"), "the refused game rotated the running game's log");
        Assert.Empty(Directory.GetFileSystemEntries(save, "prefs.damaged-*"));

        // The running game goes on saving as before.
        running.SetInt("Gold", 78);
        // Right after SetInt nothing may be waiting, which shows that the refused start did not
        // stop the store from writing.
        Assert.False(running.HasUnsavedChanges);
        Assert.Equal(78, running.GetInt("Gold"));
    }
}
