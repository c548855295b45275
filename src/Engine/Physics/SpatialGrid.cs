namespace StreetGrill.Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane (X, Z) hashing colliders by their bounds. Cell lists are kept
/// once created, so moving colliders cost no allocations once the visited cells exist. Colliders that
/// span very many cells (floors, big rooms) sit in one list checked by every query instead.
/// </summary>
internal sealed class SpatialGrid
{
    private const int MaxCellsPerCollider = 64;
    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _oversize = new();
    private int _stamp;

    public SpatialGrid(float cellSize) { CellSize = cellSize; InvCell = 1f / cellSize; }

    public float CellSize { get; }

    private float InvCell { get; }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private int Cell(float v) => (int)MathF.Floor(v * InvCell);

    public void Update(Collider c)
    {
        ref readonly var b = ref c.Shape.Bounds;
        int minX = Cell(b.Min.X), minZ = Cell(b.Min.Z), maxX = Cell(b.Max.X), maxZ = Cell(b.Max.Z);
        bool oversize = (long)(maxX - minX + 1) * (maxZ - minZ + 1) > MaxCellsPerCollider;
        if (c.InGrid)
        {
            if (oversize && c.Oversize) return;
            if (!oversize && !c.Oversize && minX == c.CellMinX && minZ == c.CellMinZ && maxX == c.CellMaxX && maxZ == c.CellMaxZ) return;
            Remove(c);
        }
        c.InGrid = true;
        c.Oversize = oversize;
        c.CellMinX = minX; c.CellMinZ = minZ; c.CellMaxX = maxX; c.CellMaxZ = maxZ;
        if (oversize) { _oversize.Add(c); return; }
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
            {
                long key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list)) { list = new List<Collider>(8); _cells[key] = list; }
                list.Add(c);
            }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.Oversize) { _oversize.Remove(c); return; }
        for (int x = c.CellMinX; x <= c.CellMaxX; x++)
            for (int z = c.CellMinZ; z <= c.CellMaxZ; z++)
                if (_cells.TryGetValue(Key(x, z), out var list)) list.Remove(c);
    }

    /// <summary>
    /// Appends every collider whose cells touch the box (each once) to <paramref name="results"/>;
    /// false (and nothing added) when the box covers so many cells that a full scan is cheaper.
    /// </summary>
    public bool TryQuery(in Bounds b, List<Collider> results)
    {
        int minX = Cell(b.Min.X), minZ = Cell(b.Min.Z), maxX = Cell(b.Max.X), maxZ = Cell(b.Max.Z);
        if ((long)(maxX - minX + 1) * (maxZ - minZ + 1) > 1024) return false;
        int stamp = ++_stamp;
        for (int i = 0; i < _oversize.Count; i++)
        {
            var c = _oversize[i];
            c.QueryStamp = stamp;
            results.Add(c);
        }
        for (int x = minX; x <= maxX; x++)
            for (int z = minZ; z <= maxZ; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.QueryStamp == stamp) continue;
                    c.QueryStamp = stamp;
                    results.Add(c);
                }
            }
        return true;
    }
}
