/*
 * Ages three folders inside a temporary directory and checks that pruning with a one-day cutoff
 * deletes the old picture folder and leaves the other two.
 */
using StreetGrill.Tests.Shared;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Launch;

public sealed class PictureFolderTests
{
    [Fact]
    public void Only_picture_folders_of_runs_older_than_the_limit_are_pruned()
    {
        using var tmp = new TempFolder();
        var now = DateTime.UtcNow;
        string Folder(string name, TimeSpan age)
        {
            var dir = tmp.File(name);
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "a.png"), "x");
            // Set after the file is written, because adding a file to a directory refreshes its
            // write time and the folder would look new.
            Directory.SetLastWriteTimeUtc(dir, now - age);
            return dir;
        }
        var old = Folder("streetgrill-pictures-old", TimeSpan.FromDays(2));
        var recent = Folder("streetgrill-pictures-recent", TimeSpan.FromHours(1));
        // As old as the first folder but with another name prefix, so it shows that age alone does
        // not condemn a folder.
        var other = Folder("streetgrill-tests-old", TimeSpan.FromDays(2));

        PictureFolder.Prune(tmp.Path, now - TimeSpan.FromDays(1));

        Assert.False(Directory.Exists(old));
        Assert.True(File.Exists(Path.Combine(recent, "a.png")));
        Assert.True(Directory.Exists(other));
    }
}
