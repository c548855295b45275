using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;

namespace StreetGrill.Game.Tests.Core;

/// <summary>A booted game over a temporary save folder and (by default) the shipped content; disposing shuts it down.</summary>
internal sealed class TestGame : IDisposable
{
    private readonly bool _ownsDataDir;

    public TestGame(string? dataDir = null, string? contentDir = null)
    {
        _ownsDataDir = dataDir == null;
        DataDir = dataDir ?? NewTempDir();
        ContentDir = contentDir ?? ShippedContent;
        Boot();
    }

    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    public string DataDir { get; }

    public string ContentDir { get; }

    public World World { get; private set; } = null!;

    public GameEntry Entry { get; private set; } = null!;

    /// <summary>Shuts down and boots again over the same save folder, in a fresh world (a restart of the game).</summary>
    public void Reboot()
    {
        GameBoot.Shutdown();
        Boot();
    }

    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    /// <summary>A copy of the shipped content in a temporary folder, for tests that break a file.</summary>
    public static string CopyOfContent()
    {
        string dir = NewTempDir();
        foreach (var file in Directory.EnumerateFiles(ShippedContent, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(dir, Path.GetRelativePath(ShippedContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return dir;
    }

    public static string NewTempDir() => Directory.CreateTempSubdirectory("streetgrill-test-").FullName;

    public static void DeleteDir(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        GameBoot.Shutdown();
        if (_ownsDataDir) DeleteDir(DataDir);
    }

    private void Boot()
    {
        World = new World(7);
        Entry = GameBoot.Boot(World, new GameBootOptions(DataDir) { ContentDirectory = ContentDir });
    }
}
