using StreetGrill.Engine.Data;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// The behaviour-tree assets, one per file "Trees/NAME.json" of the content folder, named by the file name. Loading
/// checks every file against the node registry and throws one <see cref="TreeAssetException"/> listing every fault,
/// so a broken tree stops start-up instead of a character idling at run time.
/// </summary>
public sealed class TreeLibrary
{
    public const string Folder = "Trees";

    private readonly Dictionary<string, BehaviourTree> _trees;

    private TreeLibrary(Dictionary<string, BehaviourTree> trees) => _trees = trees;

    public IEnumerable<string> Names => _trees.Keys;

    public int Count => _trees.Count;

    public static TreeLibrary Load(DataFolder content, NodeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(registry);
        var sources = new List<(string, string, string)>();
        string dir = content.FullPath(Folder);
        if (Directory.Exists(dir))
        {
            var files = Directory.GetFiles(dir, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var path in files)
            {
                string relative = Folder + "/" + Path.GetFileName(path);
                sources.Add((Path.GetFileNameWithoutExtension(path), relative, content.ReadText(relative)));
            }
        }
        return new TreeLibrary(new TreeLoader(registry).Load(sources));
    }

    /// <summary>Trees from texts, by name (for checks of files that are not shipped).</summary>
    public static TreeLibrary FromTexts(IEnumerable<KeyValuePair<string, string>> trees, NodeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(trees);
        ArgumentNullException.ThrowIfNull(registry);
        var sources = new List<(string, string, string)>();
        foreach (var (name, text) in trees) sources.Add((name, Folder + "/" + name + ".json", text));
        return new TreeLibrary(new TreeLoader(registry).Load(sources));
    }

    public bool TryGet(string name, out BehaviourTree tree) => _trees.TryGetValue(name, out tree!);

    /// <summary>The asset of that name; a runner copies it at its first run and never changes it.</summary>
    public BehaviourTree Get(string name) =>
        _trees.TryGetValue(name, out var tree) ? tree
            : throw new KeyNotFoundException("No behaviour tree is named '" + name + "'; trees are the files of content/" + Folder + "/.");
}
