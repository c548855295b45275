/*
 * Gives typed access to the properties of one JSON object. Every public read first goes through
 * TryGet or Required, which note the name in a set, and then through a converter that checks the
 * JSON kind. Nothing here throws on a bad setting: the fault goes to the loader and a substitute
 * value comes back, so reading goes on and one load can report many faults. The loader owns the
 * set and compares it with the object's properties afterwards, so all reads must happen before
 * that check.
 */
using System.Numerics;
using System.Text.Json;

namespace StreetGrill.Game.AI.Tree;

/// <summary>
/// The settings of one node in its tree file, as the node reads them in <see cref="Node.ReadFields"/>. Each read names
/// a key; an optional one falls back to the node's creation value, a required one that is absent is a fault. Keys
/// that no read asked for are faults too, so a misspelt setting never passes silently.
/// </summary>
public sealed class NodeFields
{
    private readonly JsonElement _node;
    private readonly TreeLoader _loader;
    private readonly string _where;
    /// <summary>
    /// The caller's own set, not a copy: names added here are what the loader's CheckUnread looks
    /// at later.
    /// </summary>
    private readonly HashSet<string> _read;

    internal NodeFields(JsonElement node, TreeLoader loader, string where, HashSet<string> read)
    {
        _node = node;
        _loader = loader;
        _where = where;
        _read = read;
    }

    /// <summary>
    /// The fallback stands in only for an absent or null property. A value of the wrong kind gives
    /// a fault and 0: with fallback 5, "speed": "fast" yields 0, not 5.
    /// </summary>
    public float Float(string name, float fallback) => TryGet(name, out var v) ? ReadFloat(name, v) : fallback;

    public float RequiredFloat(string name) => Required(name, out var v) ? ReadFloat(name, v) : 0f;

    public int Int(string name, int fallback) => TryGet(name, out var v) ? ReadInt(name, v) : fallback;

    public int RequiredInt(string name) => Required(name, out var v) ? ReadInt(name, v) : 0;

    public bool Bool(string name, bool fallback) => TryGet(name, out var v) ? ReadBool(name, v) : fallback;

    public bool RequiredBool(string name) => Required(name, out var v) && ReadBool(name, v);

    public string String(string name, string fallback) => TryGet(name, out var v) ? ReadString(name, v) : fallback;

    public string RequiredString(string name) => Required(name, out var v) ? ReadString(name, v) : "";

    public Vector2 Vector2(string name, Vector2 fallback)
    {
        // Unlike the single-value reads, a malformed array also ends in the fallback, besides its
        // fault.
        if (!TryGet(name, out var v)) return fallback;
        return ReadNumbers(name, v, 2, out float x, out float y, out _) ? new Vector2(x, y) : fallback;
    }

    public Vector3 Vector3(string name, Vector3 fallback)
    {
        if (!TryGet(name, out var v)) return fallback;
        return ReadNumbers(name, v, 3, out float x, out float y, out float z) ? new Vector3(x, y, z) : fallback;
    }

    /// <summary>A value of <typeparamref name="T"/> by its name (required).</summary>
    public T RequiredEnum<T>(string name) where T : struct, Enum
    {
        if (!Required(name, out var v)) return default;
        string text = ReadString(name, v);
        // TryParse also accepts digits, so IsDefined is needed to turn away a number that no
        // member of the enum has.
        if (System.Enum.TryParse<T>(text, ignoreCase: false, out var value) && System.Enum.IsDefined(value)) return value;
        Fault("field '" + name + "': '" + text + "' is no " + typeof(T).Name + " value name");
        return default;
    }

    /// <summary>Another tree of the library, by its name (required); the library checks it exists and nests no loop.</summary>
    public BehaviourTree? Tree(string name)
    {
        // Hands out the loader's own instance, which may still be unread because trees are filled
        // one after another. A node should only keep the reference while reading its fields, not
        // look inside.
        if (!Required(name, out var v)) return null;
        string text = ReadString(name, v);
        return text.Length == 0 ? null : _loader.Reference(text, _where);
    }

    private bool TryGet(string name, out JsonElement value)
    {
        // Noted before the lookup, so an optional name counts as known whether or not the file has
        // it. An explicit null is treated as absent.
        _read.Add(name);
        return _node.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }

    private bool Required(string name, out JsonElement value)
    {
        if (TryGet(name, out value)) return true;
        Fault("missing field '" + name + "'");
        return false;
    }

    private float ReadFloat(string name, JsonElement v)
    {
        // The kind is tested first because TryGetSingle throws on anything but a number. IsFinite
        // catches values too large for a float, such as 1e50, which can parse to infinity.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f)) return f;
        Fault("field '" + name + "' must be a number");
        return 0f;
    }

    private int ReadInt(string name, JsonElement v)
    {
        // A fraction such as 2.5 and a number beyond the int range such as 3000000000 both fail
        // here.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        Fault("field '" + name + "' must be a whole number");
        return 0;
    }

    private bool ReadBool(string name, JsonElement v)
    {
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Fault("field '" + name + "' must be true or false");
        return false;
    }

    private string ReadString(string name, JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.String) return v.GetString()!;
        Fault("field '" + name + "' must be text");
        return "";
    }

    private bool ReadNumbers(string name, JsonElement v, int count, out float x, out float y, out float z)
    {
        x = y = z = 0f;
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count)
        {
            Fault("field '" + name + "' must be an array of " + count + " numbers");
            return false;
        }
        Span<float> values = stackalloc float[3];
        for (int i = 0; i < count; i++)
        {
            var e = v[i];
            // Stops at the first bad element, so a field with several bad numbers still gives one
            // fault.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out values[i]) || !float.IsFinite(values[i]))
            {
                Fault("field '" + name + "' must be an array of " + count + " numbers");
                return false;
            }
        }
        // The results are set only once all elements passed; until then they stay 0. With a count
        // of 2 the third slot was never read from the file, and the Vector2 read discards z.
        x = values[0];
        y = values[1];
        z = values[2];
        return true;
    }

    private void Fault(string message) => _loader.Fault(_where, message);
}
