/*
 * Packs a choice of layers into one int, bit n standing for layer n, so testing a layer is a shift
 * and an AND. Masks are immutable and built from layer numbers or names. Names come from one
 * static table, so SetLayerName must run before a name-based GetMask can find them; a mask already
 * built doesn't follow later renames.
 */
namespace StreetGrill.Engine.Physics;

/// <summary>A set of layers (0-31) as a bit mask; converts to and from its int value.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string?[] Names = new string?[32];

    public LayerMask(int value) => Value = value;

    public int Value { get; }

    /// <summary>
    /// -1 has all 32 bits set.
    /// </summary>
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    /// <summary>
    /// The unsigned cast turns negatives into huge values, so one comparison checks both ends.
    /// Without it, C# would use only the shift count's low five bits and layer 32 would test layer
    /// 0. Layer 31 is the sign bit, hence != 0 rather than &gt; 0.
    /// </summary>
    public bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    public static LayerMask GetMask(params int[] layers)
    {
        int v = 0;
        for (int i = 0; i < layers.Length; i++)
        {
            if ((uint)layers[i] >= 32) throw new ArgumentOutOfRangeException(nameof(layers), $"Layer {layers[i]} is outside 0-31.");
            v |= 1 << layers[i];
        }
        return new LayerMask(v);
    }

    /// <summary>Mask of named layers; unknown names are skipped.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        int v = 0;
        for (int i = 0; i < layerNames.Length; i++)
        {
            int layer = NameToLayer(layerNames[i]);
            if (layer >= 0) v |= 1 << layer;
        }
        return new LayerMask(v);
    }

    /// <summary>Gives a layer a name for <see cref="NameToLayer"/> (process-wide, set once at start-up).</summary>
    public static void SetLayerName(int layer, string? name)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is outside 0-31.");
        Names[layer] = name;
    }

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        // Scans upwards, so the lowest layer wins when two share a name.
        for (int i = 0; i < 32; i++) if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer < 32 ? Names[layer] ?? "" : "";

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    public override int GetHashCode() => Value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
