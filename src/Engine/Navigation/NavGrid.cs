using System.Numerics;

namespace StreetGrill.Engine.Navigation;

/// <summary>
/// The walkable grid: square cells over the bounds of every floor. A cell is walkable when a floor
/// covers its centre, no obstacle does, and no such blocked or empty cell lies within the agents'
/// radius (so paths keep agents clear of walls). Cells also keep the floor's height and a
/// connected-region label that tells at once whether a goal can be reached.
/// </summary>
public sealed class NavGrid
{
    private const byte Empty = 0, Floor = 1, Blocked = 2;
    private byte[] _raw = Array.Empty<byte>();
    private bool[] _walkable = Array.Empty<bool>();
    private float[] _height = Array.Empty<float>();
    private int[] _region = Array.Empty<int>();
    private int[] _floodStack = Array.Empty<int>();
    private (int dx, int dz)[] _disk = Array.Empty<(int, int)>();
    private bool _regionsDirty = true;
    // Walkable flags again as bits, by row and by column, so that the path search scans 64 cells at a time.
    private ulong[] _rowBits = Array.Empty<ulong>();
    private ulong[] _colBits = Array.Empty<ulong>();
    private int _rowWords, _colWords;
    // Per cell and straight direction: whether a run that way meets a jump point before a wall. The path
    // search asks this at every step of a diagonal run instead of scanning the row and column each time.
    private bool[] _aheadPosX = Array.Empty<bool>(), _aheadNegX = Array.Empty<bool>();
    private bool[] _aheadPosZ = Array.Empty<bool>(), _aheadNegZ = Array.Empty<bool>();

    internal NavGrid(float cellSize, float agentRadius, float agentHeight)
    {
        CellSize = cellSize;
        AgentRadius = agentRadius;
        AgentHeight = agentHeight;
        BuildDisk();
    }

    public float CellSize { get; }

    /// <summary>Clearance kept from anything not walkable.</summary>
    public float AgentRadius { get; }

    /// <summary>Obstacles block only where they reach into this height above the floor.</summary>
    public float AgentHeight { get; }

    /// <summary>World X, Z of the corner of cell (0, 0).</summary>
    public Vector2 Origin { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public int CellCount => Width * Depth;

    public bool IsEmpty => CellCount == 0;

    /// <summary>Bumped by every rebuild; paths made before are re-planned.</summary>
    public int Version { get; private set; }

    internal int ErosionCells { get; private set; }

    public bool IsWalkable(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth && _walkable[x + z * Width];

    internal bool IsWalkable(int cell) => _walkable[cell];

    /// <summary>Walkable flags by cell index; the outer ring of cells is never walkable, so the neighbours of a walkable cell are always on the grid.</summary>
    internal bool[] WalkableCells => _walkable;

    public float HeightAt(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth ? _height[x + z * Width] : 0f;

    public Vector3 CellCenter(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, HeightAt(x, z), Origin.Y + (z + 0.5f) * CellSize);

    public bool WorldToCell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((p.Z - Origin.Y) / CellSize);
        return (uint)x < (uint)Width && (uint)z < (uint)Depth;
    }

    /// <summary>Whether the point lies on a walkable cell.</summary>
    public bool IsWalkable(Vector3 p) => WorldToCell(p, out int x, out int z) && _walkable[x + z * Width];

    internal int Region(int cell)
    {
        if (_regionsDirty) LabelRegions();
        return _region[cell];
    }

    private void BuildDisk()
    {
        // Cells whose centres lie within the radius (plus half a cell, since a floor's edge may lie anywhere up to the next centre).
        float reach = AgentRadius / CellSize + 0.5f;
        int r = (int)MathF.Ceiling(reach);
        ErosionCells = r;
        var list = new List<(int, int)>();
        for (int dz = -r; dz <= r; dz++)
            for (int dx = -r; dx <= r; dx++)
                if ((dx != 0 || dz != 0) && dx * dx + dz * dz <= reach * reach) list.Add((dx, dz));
        _disk = list.ToArray();
    }

    /// <summary>Resizes to cover the floors' bounds (with a margin) and rasterizes everything.</summary>
    internal void Rebuild(float minX, float minZ, float maxX, float maxZ, List<NavArea> floors, List<NavArea> obstacles)
    {
        int margin = ErosionCells + 1;
        var origin = new Vector2(MathF.Floor(minX / CellSize - margin) * CellSize, MathF.Floor(minZ / CellSize - margin) * CellSize);
        int w = Math.Max(0, (int)MathF.Ceiling((maxX - origin.X) / CellSize) + margin);
        int d = Math.Max(0, (int)MathF.Ceiling((maxZ - origin.Y) / CellSize) + margin);
        if (floors.Count == 0) { w = 0; d = 0; }
        Origin = origin;
        Width = w;
        Depth = d;
        int n = w * d;
        if (_raw.Length < n)
        {
            _raw = new byte[n];
            _walkable = new bool[n];
            _aheadPosX = new bool[n]; _aheadNegX = new bool[n]; _aheadPosZ = new bool[n]; _aheadNegZ = new bool[n];
            _height = new float[n];
            _region = new int[n];
            _floodStack = new int[n];
        }
        // One spare word per line lets a scan read 64 bits from any cell of it.
        _rowWords = (w + 63) / 64 + 1;
        _colWords = (d + 63) / 64 + 1;
        if (_rowBits.Length < d * _rowWords) _rowBits = new ulong[d * _rowWords];
        else Array.Clear(_rowBits);
        if (_colBits.Length < w * _colWords) _colBits = new ulong[w * _colWords];
        else Array.Clear(_colBits);
        RebuildCells(0, 0, w - 1, d - 1, floors, obstacles);
    }

    /// <summary>Whether the world rectangle lies inside the grid with room for erosion at its edges.</summary>
    internal bool Covers(float minX, float minZ, float maxX, float maxZ)
    {
        if (IsEmpty) return false;
        float m = (ErosionCells + 1) * CellSize;
        return minX >= Origin.X + m && minZ >= Origin.Y + m && maxX <= Origin.X + Width * CellSize - m && maxZ <= Origin.Y + Depth * CellSize - m;
    }

    /// <summary>Re-rasterizes the cells under a world rectangle (and those whose clearance it affects).</summary>
    internal void RebuildArea(float minX, float minZ, float maxX, float maxZ, List<NavArea> floors, List<NavArea> obstacles)
    {
        if (IsEmpty) return;
        // An obstacle blocks cells up to the agents' radius beyond its outline.
        minX -= AgentRadius; minZ -= AgentRadius; maxX += AgentRadius; maxZ += AgentRadius;
        int x0 = (int)MathF.Floor((minX - Origin.X) / CellSize), z0 = (int)MathF.Floor((minZ - Origin.Y) / CellSize);
        int x1 = (int)MathF.Floor((maxX - Origin.X) / CellSize), z1 = (int)MathF.Floor((maxZ - Origin.Y) / CellSize);
        RebuildCells(Math.Max(0, x0), Math.Max(0, z0), Math.Min(Width - 1, x1), Math.Min(Depth - 1, z1), floors, obstacles);
    }

    private void RebuildCells(int x0, int z0, int x1, int z1, List<NavArea> floors, List<NavArea> obstacles)
    {
        Version++;
        _regionsDirty = true;
        if (x0 > x1 || z0 > z1) return;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int c = x + z * Width;
                _raw[c] = Empty;
                _height[c] = 0f;
            }
        // Each source visits only the cells under its own bounds, so a big map with many tables stays cheap.
        for (int i = 0; i < floors.Count; i++)
        {
            var f = floors[i];
            if (!CellRange(f.MinX, f.MinZ, f.MaxX, f.MaxZ, x0, z0, x1, z1, out int fx0, out int fz0, out int fx1, out int fz1)) continue;
            for (int z = fz0; z <= fz1; z++)
                for (int x = fx0; x <= fx1; x++)
                {
                    float wx = Origin.X + (x + 0.5f) * CellSize, wz = Origin.Y + (z + 0.5f) * CellSize;
                    if (!f.Contains(wx, wz)) continue;
                    int c = x + z * Width;
                    if (_raw[c] == Empty || f.MaxY > _height[c]) _height[c] = f.MaxY;
                    _raw[c] = Floor;
                }
        }
        // Obstacles block every cell whose centre lies within the agents' radius of their outline, so that
        // walls thinner than a cell still block and clearance from them is exact, not rounded to cells.
        float r = AgentRadius;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (!CellRange(o.MinX - r, o.MinZ - r, o.MaxX + r, o.MaxZ + r, x0, z0, x1, z1, out int ox0, out int oz0, out int ox1, out int oz1)) continue;
            for (int z = oz0; z <= oz1; z++)
                for (int x = ox0; x <= ox1; x++)
                {
                    int c = x + z * Width;
                    if (_raw[c] != Floor) continue;
                    float h = _height[c];
                    if (o.MaxY < h || o.MinY > h + AgentHeight) continue;
                    float wx = Origin.X + (x + 0.5f) * CellSize, wz = Origin.Y + (z + 0.5f) * CellSize;
                    if (o.DistanceOutside(wx, wz) < r) _raw[c] = Blocked;
                }
        }
        // Floor edges keep the same clearance, which reaches ErosionCells beyond the changed cells.
        int e = ErosionCells;
        int ex0 = Math.Max(0, x0 - e), ez0 = Math.Max(0, z0 - e), ex1 = Math.Min(Width - 1, x1 + e), ez1 = Math.Min(Depth - 1, z1 + e);
        for (int z = ez0; z <= ez1; z++)
            for (int x = ex0; x <= ex1; x++)
            {
                int c = x + z * Width;
                bool ok = _raw[c] == Floor && x > 0 && z > 0 && x < Width - 1 && z < Depth - 1;
                for (int k = 0; ok && k < _disk.Length; k++)
                {
                    int nx = x + _disk[k].dx, nz = z + _disk[k].dz;
                    if ((uint)nx >= (uint)Width || (uint)nz >= (uint)Depth || _raw[nx + nz * Width] == Empty) ok = false;
                }
                _walkable[c] = ok;
                SetBit(_rowBits, z * _rowWords, x, ok);
                SetBit(_colBits, x * _colWords, z, ok);
            }
        // Runs look one row or column to each side, and a whole row or column ahead.
        ComputeAhead(ez0 - 1, ez1 + 1, ex0 - 1, ex1 + 1);
    }

    internal bool JumpAheadX(int cell, int dir) => dir > 0 ? _aheadPosX[cell] : _aheadNegX[cell];

    internal bool JumpAheadZ(int cell, int dir) => dir > 0 ? _aheadPosZ[cell] : _aheadNegZ[cell];

    private void ComputeAhead(int z0, int z1, int x0, int x1)
    {
        var walk = _walkable;
        int w = Width, d = Depth;
        for (int z = Math.Max(1, z0); z <= Math.Min(d - 2, z1); z++)
        {
            int row = z * w;
            _aheadPosX[row + w - 1] = false;
            for (int x = w - 2; x >= 0; x--)
            {
                int k = row + x + 1;
                _aheadPosX[k - 1] = walk[k] && ((walk[k - w] && !walk[k - w - 1]) || (walk[k + w] && !walk[k + w - 1]) || _aheadPosX[k]);
            }
            _aheadNegX[row] = false;
            for (int x = 1; x < w; x++)
            {
                int k = row + x - 1;
                _aheadNegX[k + 1] = walk[k] && ((walk[k - w] && !walk[k - w + 1]) || (walk[k + w] && !walk[k + w + 1]) || _aheadNegX[k]);
            }
        }
        for (int x = Math.Max(1, x0); x <= Math.Min(w - 2, x1); x++)
        {
            _aheadPosZ[x + (d - 1) * w] = false;
            for (int z = d - 2; z >= 0; z--)
            {
                int k = x + (z + 1) * w;
                _aheadPosZ[k - w] = walk[k] && ((walk[k - 1] && !walk[k - 1 - w]) || (walk[k + 1] && !walk[k + 1 - w]) || _aheadPosZ[k]);
            }
            _aheadNegZ[x] = false;
            for (int z = 1; z < d; z++)
            {
                int k = x + (z - 1) * w;
                _aheadNegZ[k + w] = walk[k] && ((walk[k - 1] && !walk[k - 1 + w]) || (walk[k + 1] && !walk[k + 1 + w]) || _aheadNegZ[k]);
            }
        }
    }

    private static void SetBit(ulong[] bits, int line, int pos, bool on)
    {
        ref ulong word = ref bits[line + (pos >> 6)];
        ulong mask = 1UL << (pos & 63);
        word = on ? word | mask : word & ~mask;
    }

    // Bits pos..pos+63 of a line (bit i is cell pos + i); cells before the line's start read as blocked.
    private static ulong Get64(ulong[] bits, int line, int pos)
    {
        if (pos < 0) return pos <= -64 ? 0UL : Get64(bits, line, 0) << -pos;
        int w = pos >> 6, b = pos & 63;
        ulong lo = bits[line + w] >> b;
        return b == 0 ? lo : lo | (bits[line + w + 1] << (64 - b));
    }

    /// <summary>
    /// From cell (x, z) along its row in direction <paramref name="dir"/> (+1 or -1): the X of the first cell
    /// that is the goal or a jump point (a wall beside the run ends there), or -1 when a wall comes first.
    /// </summary>
    internal int ScanRow(int x, int z, int dir, int gx, int gz) =>
        Scan(_rowBits, _rowWords, z, x, dir, gz == z ? gx : int.MinValue);

    /// <summary>As <see cref="ScanRow"/> along the column of (x, z); returns a Z or -1.</summary>
    internal int ScanColumn(int x, int z, int dir, int gx, int gz) =>
        Scan(_colBits, _colWords, x, z, dir, gx == x ? gz : int.MinValue);

    private static int Scan(ulong[] bits, int words, int line, int pos, int dir, int goal)
    {
        int self = line * words, before = (line - 1) * words, after = (line + 1) * words;
        if (dir > 0)
        {
            for (int p = pos + 1; ; p += 64)
            {
                ulong open = Get64(bits, self, p);
                ulong stop = ~open
                    | (Get64(bits, before, p) & ~Get64(bits, before, p - 1))
                    | (Get64(bits, after, p) & ~Get64(bits, after, p - 1));
                if (goal >= p && goal < p + 64) stop |= 1UL << (goal - p);
                if (stop == 0) continue;
                int at = p + BitOperations.TrailingZeroCount(stop);
                return at == goal || ((open >> (at - p)) & 1) != 0 ? at : -1;
            }
        }
        for (int p = pos - 1; ; p -= 64)
        {
            int low = p - 63;
            ulong open = Get64(bits, self, low);
            ulong stop = ~open
                | (Get64(bits, before, low) & ~Get64(bits, before, low + 1))
                | (Get64(bits, after, low) & ~Get64(bits, after, low + 1));
            if (goal >= low && goal <= p) stop |= 1UL << (goal - low);
            if (stop == 0) continue;
            int at = low + 63 - BitOperations.LeadingZeroCount(stop);
            return at == goal || ((open >> (at - low)) & 1) != 0 ? at : -1;
        }
    }

    // The cells whose centres may lie in a world rectangle, clipped to the cells being rebuilt.
    private bool CellRange(float minX, float minZ, float maxX, float maxZ, int x0, int z0, int x1, int z1,
        out int cx0, out int cz0, out int cx1, out int cz1)
    {
        cx0 = Math.Max(x0, (int)MathF.Floor((minX - Origin.X) / CellSize - 0.5f));
        cz0 = Math.Max(z0, (int)MathF.Floor((minZ - Origin.Y) / CellSize - 0.5f));
        cx1 = Math.Min(x1, (int)MathF.Ceiling((maxX - Origin.X) / CellSize - 0.5f));
        cz1 = Math.Min(z1, (int)MathF.Ceiling((maxZ - Origin.Y) / CellSize - 0.5f));
        return cx0 <= cx1 && cz0 <= cz1;
    }

    private void LabelRegions()
    {
        _regionsDirty = false;
        int n = CellCount;
        Array.Clear(_region, 0, n);
        int label = 0;
        for (int start = 0; start < n; start++)
        {
            if (!_walkable[start] || _region[start] != 0) continue;
            label++;
            int sp = 0;
            _floodStack[sp++] = start;
            _region[start] = label;
            while (sp > 0)
            {
                int c = _floodStack[--sp];
                int x = c % Width, z = c / Width;
                // Same moves as the path search: four sides, and diagonals only past two open sides.
                for (int dz = -1; dz <= 1; dz++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        if (dx == 0 && dz == 0) continue;
                        int nx = x + dx, nz = z + dz;
                        if (!IsWalkable(nx, nz)) continue;
                        if (dx != 0 && dz != 0 && (!IsWalkable(x + dx, z) || !IsWalkable(x, z + dz))) continue;
                        int nc = nx + nz * Width;
                        if (_region[nc] != 0) continue;
                        _region[nc] = label;
                        _floodStack[sp++] = nc;
                    }
            }
        }
    }

    /// <summary>The walkable cell nearest to <paramref name="p"/> (optionally within one region), searching outward ring by ring.</summary>
    internal bool Nearest(Vector3 p, int region, out int cell)
    {
        cell = -1;
        if (IsEmpty) return false;
        float fx = (p.X - Origin.X) / CellSize - 0.5f, fz = (p.Z - Origin.Y) / CellSize - 0.5f;
        int cx = Math.Clamp((int)MathF.Round(fx), 0, Width - 1), cz = Math.Clamp((int)MathF.Round(fz), 0, Depth - 1);
        float best = float.PositiveInfinity;
        int maxRing = Math.Max(Width, Depth);
        // Distance from p to the clamped start cell, so that rings are measured from p even when p is off the grid.
        float offset = MathF.Sqrt((fx - cx) * (fx - cx) + (fz - cz) * (fz - cz));
        for (int r = 0; r <= maxRing; r++)
        {
            if (r - 1 - offset > MathF.Sqrt(best)) break;
            for (int dz = -r; dz <= r; dz++)
            {
                int z = cz + dz;
                if ((uint)z >= (uint)Depth) continue;
                bool edgeRow = dz == -r || dz == r;
                int step = edgeRow ? 1 : 2 * r;
                for (int dx = -r; dx <= r; dx += Math.Max(1, step))
                {
                    int x = cx + dx;
                    if ((uint)x >= (uint)Width) continue;
                    int c = x + z * Width;
                    if (!_walkable[c] || (region > 0 && Region(c) != region)) continue;
                    float ddx = x - fx, ddz = z - fz;
                    float d2 = ddx * ddx + ddz * ddz;
                    if (d2 < best) { best = d2; cell = c; }
                }
            }
        }
        return cell >= 0;
    }
}
