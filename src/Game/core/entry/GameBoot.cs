using StreetGrill.Engine.Data;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Storage;
using StreetGrill.Game.AI.Tree;

namespace StreetGrill.Game.Core.Entry;

/// <summary>
/// The one way into the game, for the desktop host and for tests: opens the save store and the data folder,
/// creates <see cref="GameEntry"/> (which creates every service) and lets the world's next frame start the game.
/// <see cref="Shutdown"/> undoes all of it so that a process can boot again.
/// </summary>
public static class GameBoot
{
    private static bool _ownsLogFile;

    /// <summary>The save store while booted; only <c>UserDataManager</c> should touch it.</summary>
    public static KeyValueStore? Store { get; private set; }

    /// <summary>The read-only data folder while booted.</summary>
    public static DataFolder? Content { get; private set; }

    public static GameBootOptions? Options { get; private set; }

    /// <summary>The behaviour-tree assets, checked at boot so a broken tree file stops start-up.</summary>
    public static TreeLibrary? Trees { get; private set; }

    public static GameEntry? Entry { get; private set; }

    public static bool IsBooted => Entry != null;

    /// <summary>
    /// Boots into <paramref name="world"/> (made current). A missing data folder, a broken data file (a table, the
    /// sprite recipes, the font, a behaviour tree) or a store that cannot be had throws, with nothing left half-booted.
    /// </summary>
    public static GameEntry Boot(World world, GameBootOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        if (Entry != null) throw new InvalidOperationException("The game is already booted; call GameBoot.Shutdown() first.");

        world.MakeCurrent();
        try
        {
            Options = options;
            Content = new DataFolder(options.ContentDirectory);
            UIContent.Load(world, Content);
            Trees = TreeLibrary.Load(Content, NodeRegistry.ForGame());
            Store = KeyValueStore.Open(options.DataDirectory);
            if (options.LogToFile) _ownsLogFile = Log.OpenFile(DataPaths.LogFile(options.DataDirectory));

            var go = new GameObject(world, "GameEntry");
            var entry = go.AddComponent<GameEntry>();
            Entry = entry;
            entry.Create();
            return entry;
        }
        catch
        {
            Shutdown();
            throw;
        }
    }

    /// <summary>Destroys the services and the entry object, empties the registry and closes the store. Safe to call twice.</summary>
    public static void Shutdown()
    {
        var services = Singletons.All();
        for (int i = 0; i < services.Count; i++) GameObject.DestroyImmediate(services[i].GameObject);
        if (Entry != null) GameObject.DestroyImmediate(Entry.GameObject);
        Singletons.Clear();
        GameEntry.ClearRegistry();
        Entry = null;
        Store?.Dispose();
        Store = null;
        Content = null;
        Trees = null;
        Options = null;
        if (_ownsLogFile) Log.CloseFile();
        _ownsLogFile = false;
    }
}
