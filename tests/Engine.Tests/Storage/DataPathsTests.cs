/*
 * Pins where user data goes: an explicit folder wins, otherwise a per-user folder is chosen, and
 * the store and log have fixed names inside it.
 */
using Xunit;
using StreetGrill.Engine.Storage;

namespace StreetGrill.Engine.Tests.Storage;

public sealed class DataPathsTests
{
    [Fact]
    public void A_given_folder_wins_and_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves/here"), DataPaths.UserDataDir("saves/here"));
    }

    [Fact]
    public void Without_a_given_folder_the_users_data_folder_is_used()
    {
        string dir = DataPaths.UserDataDir();
        Assert.True(Path.IsPathRooted(dir));
        // Elsewhere only an absolute path is required.
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // XDG_DATA_HOME counts only when it is set and absolute; a relative value such as
            // "data" is ignored in favour of .local/share under the home folder.
            string expected = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? Path.Combine(xdg, "streetgrill")
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "streetgrill");
            Assert.Equal(expected, dir);
        }
    }

    [Fact]
    public void The_store_and_the_log_live_in_the_data_folder()
    {
        Assert.Equal(Path.Combine("d", "prefs.db"), DataPaths.StoreFile("d"));
        Assert.Equal(Path.Combine("d", "streetgrill.log"), DataPaths.LogFile("d"));
    }
}
