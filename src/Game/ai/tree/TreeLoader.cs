/*
 * Builds behaviour trees from JSON texts in three steps. Load creates an empty tree for each name,
 * Read parses each text and builds its nodes recursively through ReadNode, and FindLoops then
 * follows the references between trees. Nodes read their settings through NodeFields, which calls
 * back into Fault and Reference; both rely on _file and _tree naming the tree at hand. Faults only
 * collect until the end, where Load throws them together, so a caller gets all trees or none. The
 * tables are never cleared, so use a new loader for each load.
 */
using System.Text.Json;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// Reads tree files into assets and collects every fault, each naming file, tree and node. A tree file is one JSON
/// object: "description" (text), "blackboard" (the start values: "moveToPosition", "direction", "currentTime") and
/// "root", the root's one child. A node is an object with its "type" (a registered node name), the optional
/// "guid", "description", "drawDebug" and "position", its settings, and "children" (an array, composites) or
/// "child" (an object, decorators).
/// </summary>
internal sealed class TreeLoader
{
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly NodeRegistry _registry;
    private readonly Dictionary<string, BehaviourTree> _trees = new(StringComparer.Ordinal);
    /// <summary>
    /// For each referring tree, the trees it names and the node that does so. Only targets that
    /// exist are entered.
    /// </summary>
    private readonly Dictionary<string, List<(string Target, string Where)>> _references = new(StringComparer.Ordinal);
    private readonly List<string> _faults = new();
    private string _file = "";
    private string _tree = "";

    public TreeLoader(NodeRegistry registry) => _registry = registry;

    /// <summary>Reads every (tree name, file name, text); names are known to one another before any is read.</summary>
    public Dictionary<string, BehaviourTree> Load(IReadOnlyList<(string Name, string File, string Text)> sources)
    {
        // Creating all trees first makes the order of the files irrelevant: a tree may refer to
        // one that is read later.
        foreach (var (name, _, _) in sources) _trees[name] = new BehaviourTree { name = name };
        foreach (var (name, file, text) in sources) Read(name, file, text);
        // Must wait until every file is read, since only then are the references complete.
        FindLoops();
        if (_faults.Count > 0) throw new TreeAssetException(_faults);
        return _trees;
    }

    /// <summary>
    /// A finished line reads, for example: Trees/guard.json: tree 'guard', node 'Selector &gt; [1]
    /// Repeat': unknown field 'sped'.
    /// </summary>
    public void Fault(string where, string message) => _faults.Add(_file + ": tree '" + _tree + "', " + where + ": " + message);

    public BehaviourTree? Reference(string target, string where)
    {
        if (!_trees.TryGetValue(target, out var tree))
        {
            Fault(where, "no tree is named '" + target + "'");
            return null;
        }
        if (!_references.TryGetValue(_tree, out var list)) _references[_tree] = list = new();
        list.Add((target, where));
        return tree;
    }

    private void Read(string name, string file, string text)
    {
        _file = file;
        _tree = name;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            // The exception counts lines and positions from zero, hence the + 1. The position
            // counts bytes, so letters outside ASCII earlier in the line push it further right
            // than the visible column.
            Fault("line " + (e.LineNumber + 1) + ", position " + (e.BytePositionInLine + 1), "not valid JSON: " + e.Message);
            return;
        }
        using (doc)
        {
            var top = doc.RootElement;
            if (top.ValueKind != JsonValueKind.Object)
            {
                Fault("file", "a tree file must hold one JSON object");
                return;
            }
            var tree = _trees[name];
            // These two are taken straight from the JSON below, not through NodeFields, so they
            // are entered by hand; otherwise CheckUnread would call them unknown.
            var read = new HashSet<string>(StringComparer.Ordinal) { "root", "blackboard" };
            var fields = new NodeFields(top, this, "file", read);
            tree.description = fields.String("description", "");
            if (top.TryGetProperty("blackboard", out var bb) && bb.ValueKind != JsonValueKind.Null) ReadBlackboard(tree.blackboard, bb);
            if (!top.TryGetProperty("root", out var root) || root.ValueKind == JsonValueKind.Null)
                Fault("node 'RootNode'", "the root has no child ('root')");
            else
            {
                var child = ReadNode(root, Label(root, ""));
                // A null child has already reported its own fault, so none is added here.
                if (child != null) tree.rootNode.child = child;
            }
            CheckUnread(top, read, "file");
        }
    }

    private void ReadBlackboard(Blackboard blackboard, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            Fault("blackboard", "must be a JSON object");
            return;
        }
        // A set of its own, because names are checked per object: a name known at the top of the
        // file is not thereby known here.
        var read = new HashSet<string>(StringComparer.Ordinal);
        var fields = new NodeFields(e, this, "blackboard", read);
        blackboard.moveToPosition = fields.Vector3("moveToPosition", default);
        blackboard.direction = fields.Vector3("direction", default);
        blackboard.currentTime = fields.Float("currentTime", 0f);
        CheckUnread(e, read, "blackboard");
    }

    private Node? ReadNode(JsonElement e, string path)
    {
        string where = "node '" + path + "'";
        if (e.ValueKind != JsonValueKind.Object)
        {
            Fault(where, "a node must be a JSON object");
            return null;
        }
        if (!e.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String)
        {
            Fault(where, "a node needs its 'type' (text)");
            return null;
        }
        string type = typeElement.GetString()!;
        var node = _registry.Create(type);
        if (node == null)
        {
            Fault(where, "unknown node type '" + type + "'");
            return null;
        }
        // Done before NodeFields is created, because that keeps the text it is given for all its
        // faults. A guid that is not text is passed over here and reported by the String read
        // below.
        if (e.TryGetProperty("guid", out var g) && g.ValueKind == JsonValueKind.String && g.GetString() is { Length: > 0 } id)
            where += " (guid '" + id + "')";

        var read = new HashSet<string>(StringComparer.Ordinal) { "type" };
        var fields = new NodeFields(e, this, where, read);
        node.guid = fields.String("guid", "");
        node.description = fields.String("description", "");
        node.drawDebug = fields.Bool("drawDebug", false);
        node.position = fields.Vector2("position", default);
        node.ReadFields(fields);

        // A node that is neither composite nor decorator never marks "children" or "child" as
        // read, so CheckUnread reports them on such a node unless it asked for them itself.
        if (node is CompositeNode composite) ReadChildren(composite, e, path, where, read);
        else if (node is DecoratorNode decorator)
        {
            read.Add("child");
            if (!e.TryGetProperty("child", out var c) || c.ValueKind == JsonValueKind.Null)
                Fault(where, "a " + type + " needs a child ('child')");
            else
            {
                var child = ReadNode(c, path + " > " + Label(c, ""));
                if (child != null) decorator.child = child;
            }
        }
        CheckUnread(e, read, where);
        return node;
    }

    private void ReadChildren(CompositeNode composite, JsonElement e, string path, string where, HashSet<string> read)
    {
        read.Add("children");
        if (!e.TryGetProperty("children", out var list) || list.ValueKind == JsonValueKind.Null)
        {
            // An empty composite has to be written out, so a forgotten list is not mistaken for an
            // intended empty one.
            Fault(where, "missing field 'children' (an empty composite says [])");
            return;
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            Fault(where, "field 'children' must be an array of nodes");
            return;
        }
        int i = 0;
        foreach (var c in list.EnumerateArray())
        {
            // The index is the place in the file's array. It advances past broken entries too, so
            // later paths still match what the file shows.
            var child = ReadNode(c, path + " > " + Label(c, "[" + i + "] "));
            if (child != null) composite.children.Add(child);
            i++;
        }
        // Tests the entries in the file, not the children built: a list whose only entry is broken
        // gets that entry's fault but not this one as well.
        if (composite is RandomSelector && i == 0) Fault(where, "a RandomSelector needs at least one child");
    }

    private void CheckUnread(JsonElement e, HashSet<string> read, string where)
    {
        // Names compare by exact case, so "Speed" is unknown where "speed" was read.
        foreach (var p in e.EnumerateObject())
            if (!read.Contains(p.Name)) Fault(where, "unknown field '" + p.Name + "'");
    }

    /// <summary>
    /// Callers build the path before ReadNode has checked the element, so this must cope with a
    /// non-object or a missing type, shown as "?".
    /// </summary>
    private static string Label(JsonElement e, string prefix) =>
        prefix + (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : "?");

    // A sub-tree that leads back to its own tree would copy itself for ever when bound.
    private void FindLoops()
    {
        foreach (var (tree, _) in _trees)
        {
            if (!_references.TryGetValue(tree, out var first)) continue;
            // Walks everything reachable from this tree. The seen set ends loops that do not pass
            // through it: with a to b, b to c and c to b, the walk from a stops at the second b
            // without a fault, while the walks from b and c each report one.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var stack = new Stack<string>();
            foreach (var (target, _) in first) stack.Push(target);
            while (stack.Count > 0)
            {
                string at = stack.Pop();
                if (at == tree)
                {
                    // Reading left these at the last file, so they are set to the looping tree
                    // before Fault uses them.
                    _file = "Trees/" + tree + ".json";
                    _tree = tree;
                    Fault(first[0].Where, "its sub-trees lead back to '" + tree + "'");
                    break;
                }
                if (!seen.Add(at) || !_references.TryGetValue(at, out var next)) continue;
                foreach (var (target, _) in next) stack.Push(target);
            }
        }
    }
}
