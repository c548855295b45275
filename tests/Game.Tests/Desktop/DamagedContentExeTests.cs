/*
 * Starts the built game from a temporary copy and checks how it reacts to damaged content files.
 * GameCopy builds that copy and runs the game in it as a child process, Damage breaks one file
 * inside it, and the test then reads the exit code and both output streams. The damage must come
 * after the copy is made and before the run. A second test runs the copy untouched, which ties the
 * failures to the damage and not to the copying.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Xunit;

namespace StreetGrill.Game.Tests.Desktop;

/// <summary>
/// The built game run from a copy whose content/ was damaged, as a player's broken install would be: each fault
/// stops start-up with exit code 1 and one line naming the file, never a stack trace, a crash or a run that goes on.
/// </summary>
public sealed class DamagedContentExeTests
{
    /// <summary>
    /// Limit for one child run; a game that passes it is killed with its child processes, and the
    /// test fails with a TimeoutException.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Theory]
    [InlineData("sprites of the wrong shape", "ui/sprites.json")]
    [InlineData("font cut short", "fonts/GameFont.ttf")]
    [InlineData("font damaged", "fonts/GameFont.ttf")]
    [InlineData("repeated ID", "JsonData/Npc.json")]
    [InlineData("repeated unlock step", "JsonData/Unlock/外卫生间.json")]
    [InlineData("not UTF-8", "JsonData/Dialog.json")]
    public void Damaged_content_exits_1_with_one_line_naming_the_file(string damage, string file)
    {
        using var game = new GameCopy();
        Damage(game.Content, damage);

        var (exit, stdout, stderr) = game.Run("--headless", "--frames", "5", "--data", game.DataDir);

        Assert.True(exit == 1, $"exit {exit}\nstderr: {stderr}");
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Empty entries are dropped by the split, so the newline that ends the message does not
        // count as a second line.
        Assert.True(lines.Length == 1, "stderr:\n" + stderr);
        Assert.StartsWith("StreetGrill: " + file + ":", lines[0]);
        // .NET starts each stack frame line with this text, so its absence from both streams means
        // that no exception trace was printed.
        Assert.DoesNotContain("   at ", stderr + stdout);
    }

    [Fact]
    public void The_undamaged_copy_runs_its_frames()
    {
        using var game = new GameCopy();
        var (exit, _, stderr) = game.Run("--headless", "--frames", "5", "--data", game.DataDir);
        Assert.True(exit == 0, $"exit {exit}\nstderr: {stderr}");
    }

    /// <summary>
    /// Breaks one file in place. The damage names must match the InlineData texts exactly; an
    /// unknown name throws, so a misspelt case cannot run against whole content.
    /// </summary>
    private static void Damage(string content, string damage)
    {
        string At(string relative) => Path.Combine(content, relative);
        switch (damage)
        {
            case "sprites of the wrong shape":
                // Still well-formed JSON, so a parser accepts it and only a check of the structure
                // can refuse it.
                File.WriteAllText(At("ui/sprites.json"), "{\"sprites\": [\"icon_coin\", \"btn_close\"]}");
                break;
            case "font cut short":
                // OpenWrite does not truncate, so the first three quarters stay as they were: a
                // 1000-byte font keeps bytes 0 to 749.
                using (var f = File.OpenWrite(At("fonts/GameFont.ttf"))) f.SetLength(f.Length * 3 / 4);
                break;
            case "font damaged":
            {
                byte[] font = File.ReadAllBytes(At("fonts/GameFont.ttf"));
                // The length stays the same and only 64 bytes from one third onwards change, for
                // example bytes 1000 to 1063 of 3000, so a check of the file size would not
                // notice.
                for (int i = font.Length / 3; i < font.Length / 3 + 64; i++) font[i] = 0xFF;
                File.WriteAllBytes(At("fonts/GameFont.ttf"), font);
                break;
            }
            case "repeated ID":
                // The clone is needed because a JsonNode can have only one parent; adding root[0]
                // itself would throw.
                Edit("JsonData/Npc.json", root => root.AsArray().Add(root[0]!.DeepClone()));
                break;
            case "repeated unlock step":
                // The last entry takes the first one's ID, so the count stays the same. This needs
                // at least two entries, and an ID stored as a JSON string, or the cast throws.
                Edit("JsonData/Unlock/外卫生间.json", root => root.AsArray()[root.AsArray().Count - 1]!["ID"] = (string?)root[0]!["ID"]);
                break;
            case "not UTF-8":
            {
                byte[] bytes = File.ReadAllBytes(At("JsonData/Dialog.json"));
                // Finds the first quote at index 10 or later and replaces the byte after it. 0xC0
                // never occurs in valid UTF-8. The edit works on bytes because writing a string as
                // UTF-8 could not produce such a byte.
                int quote = Array.IndexOf(bytes, (byte)'"', 10);
                bytes[quote + 1] = 0xC0;
                File.WriteAllBytes(At("JsonData/Dialog.json"), bytes);
                break;
            }
            default:
                throw new ArgumentException("no such damage: " + damage);
        }

        void Edit(string relative, Action<JsonNode> edit)
        {
            var root = JsonNode.Parse(File.ReadAllText(At(relative)))!;
            edit(root);
            // Written without a byte order mark, so the edit adds no second difference to the
            // file.
            File.WriteAllText(At(relative), root.ToJsonString(), new UTF8Encoding(false));
        }
    }

    /// <summary>
    /// The built game in a temporary folder: its own files and content/ copied, the large native runtimes linked,
    /// so the game finds the damaged content beside itself exactly as it finds the shipped one.
    /// </summary>
    private sealed class GameCopy : IDisposable
    {
        private readonly string _root = Directory.CreateTempSubdirectory("streetgrill-exe-").FullName;

        public GameCopy()
        {
            string built = Path.GetDirectoryName(DesktopExe.DllPath)!;
            Directory.CreateDirectory(Bin);
            foreach (var file in Directory.EnumerateFiles(built)) File.Copy(file, Path.Combine(Bin, Path.GetFileName(file)));
            foreach (var dir in Directory.EnumerateDirectories(built))
            {
                string name = Path.GetFileName(dir);
                // Only content/ is a real copy, because Damage writes into it. The other folders
                // are links into the shared build, so a test that wrote there would change the
                // build itself.
                if (name == "content") Copy(dir, Content);
                else Directory.CreateSymbolicLink(Path.Combine(Bin, name), dir);
            }
        }

        private string Bin => Path.Combine(_root, "game");

        public string Content => Path.Combine(Bin, "content");

        public string DataDir => Path.Combine(_root, "data");

        public (int Exit, string StdOut, string StdErr) Run(params string[] args)
        {
            var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
            var psi = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(Path.Combine(Bin, "StreetGrill.dll"));
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            // Both reads start before the wait. A child that filled one pipe with nobody reading
            // it would block and never exit.
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(Timeout))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException("the damaged game did not stop within " + Timeout.TotalSeconds + " s");
            }
            p.WaitForExit();
            // Result blocks until each stream has ended, so the texts are complete.
            return (p.ExitCode, stdout.Result, stderr.Result);
        }

        public void Dispose()
        {
            // Clean-up is best effort: a file still held open must not turn a passed test into a
            // failed one. The recursive delete removes the links, not the folders they point to.
            try { Directory.Delete(_root, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }

        private static void Copy(string from, string to)
        {
            // Walks files only, so an empty folder is not recreated. File.Copy does not overwrite,
            // so the target must start out empty.
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }
}
