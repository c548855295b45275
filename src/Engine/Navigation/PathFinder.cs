using System.Numerics;

namespace StreetGrill.Engine.Navigation;

/// <summary>
/// A* over the grid's cells (eight moves, no corner cutting) with a binary heap and buffers sized to
/// the grid once, then string pulling by line of sight so that a path is a few straight legs. The
/// search jumps along straight and diagonal runs of open cells and stops only where a run passes an
/// obstacle's corner (jump points), so open floor costs a few cell reads instead of heap work. Goals in
/// another region or off the walkable cells are replaced by the nearest reachable cell first, so a
/// search never explores the whole map in vain.
/// </summary>
internal sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;
    private float[] _g = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _stamp = Array.Empty<int>();
    private int[] _heapIndex = Array.Empty<int>();
    private int[] _heap = Array.Empty<int>();
    private float[] _heapKey = Array.Empty<float>();
    private int[] _cells = Array.Empty<int>();
    private int _heapCount;
    private int _search;
    private NavGrid _grid = null!;

    /// <summary>Cells expanded by the last search (for tests and tuning).</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Length in cells of the last raw grid path (before smoothing), when a search ran.</summary>
    internal float LastCost { get; private set; }

    /// <summary>Searches cell by cell instead of by jump points (the reference the jumps are tested against).</summary>
    internal bool PlainSearch { get; set; }

    /// <summary>Cells on the last raw grid path, before smoothing.</summary>
    public int LastRawCellCount { get; private set; }

    private void Ensure(NavGrid grid)
    {
        _grid = grid;
        int n = grid.CellCount;
        if (_g.Length >= n) return;
        _g = new float[n];
        _parent = new int[n];
        _stamp = new int[n];
        _heapIndex = new int[n];
        _heap = new int[n];
        _heapKey = new float[n];
        _cells = new int[n];
        _search = 0;
    }

    /// <summary>Fills <paramref name="corners"/> with the smoothed path from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public PathStatus Find(NavGrid grid, Vector3 from, Vector3 to, List<Vector3> corners, out Vector3 end)
    {
        corners.Clear();
        end = from;
        if (grid.IsEmpty) return PathStatus.Invalid;
        Ensure(grid);

        int start;
        Vector3 startPoint = from;
        if (grid.WorldToCell(from, out int sx, out int sz) && grid.IsWalkable(sx, sz)) start = sx + sz * grid.Width;
        else
        {
            if (!grid.Nearest(from, 0, out start)) return PathStatus.Invalid;
            startPoint = Center(start);
        }
        startPoint.Y = grid.HeightAt(start % grid.Width, start / grid.Width);
        int region = grid.Region(start);

        var status = PathStatus.Complete;
        int goal;
        Vector3 goalPoint = to;
        if (grid.WorldToCell(to, out int gx, out int gz) && grid.IsWalkable(gx, gz) && grid.Region(gx + gz * grid.Width) == region)
            goal = gx + gz * grid.Width;
        else
        {
            grid.Nearest(to, region, out goal);
            goalPoint = Center(goal);
            status = PathStatus.Partial;
        }
        goalPoint.Y = grid.HeightAt(goal % grid.Width, goal / grid.Width);
        end = goalPoint;

        if (!startPoint.Equals(from)) corners.Add(from);
        corners.Add(startPoint);
        if (goal == start || LineOfSight(startPoint, goalPoint))
        {
            LastRawCellCount = goal == start ? 1 : 0;
            LastExpanded = 0;
            if (!goalPoint.Equals(startPoint)) corners.Add(goalPoint);
            return status;
        }

        int count = PlainSearch ? -1 : SearchJumps(start, goal);
        // Cannot happen within one region, but a plain search is the safe answer if it ever did.
        if (count < 0) count = Search(start, goal);
        LastCost = _g[goal];
        LastRawCellCount = count;
        // The first cell is the start; pull the string over the rest.
        var anchor = startPoint;
        int i = 0;
        while (i < count - 1)
        {
            int far = FurthestVisible(anchor, i, count);
            if (far == count - 1 && LineOfSight(anchor, goalPoint)) break;
            var corner = Center(_cells[far]);
            corners.Add(corner);
            anchor = corner;
            i = far;
        }
        corners.Add(goalPoint);
        return status;
    }

    // Galloping then bisecting along the cell path: finds a far visible cell in few sight checks.
    private int FurthestVisible(Vector3 anchor, int from, int count)
    {
        int good = from + 1, step = 2;
        int bad = count;
        while (good + step < count)
        {
            if (!LineOfSight(anchor, Center(_cells[good + step]))) { bad = good + step; break; }
            good += step;
            step *= 2;
        }
        if (bad == count)
        {
            if (good < count - 1 && LineOfSight(anchor, Center(_cells[count - 1]))) return count - 1;
            bad = count - 1;
            if (good >= bad) return good;
        }
        while (bad - good > 1)
        {
            int mid = (good + bad) >> 1;
            if (LineOfSight(anchor, Center(_cells[mid]))) good = mid;
            else bad = mid;
        }
        return good;
    }

    private Vector3 Center(int cell) => _grid.CellCenter(cell % _grid.Width, cell / _grid.Width);

    /// <summary>Runs A*; leaves the cells start..goal in <see cref="_cells"/> and returns their count.</summary>
    private int Search(int start, int goal)
    {
        var grid = _grid;
        int w = grid.Width, d = grid.Depth;
        int open = BeginSearch(start, goal);
        int gx = goal % w, gz = goal / w;
        int expanded = 0;
        // Closed cells are marked by negating the heap index.
        while (_heapCount > 0)
        {
            int c = Pop();
            _heapIndex[c] = -1;
            expanded++;
            if (c == goal) break;
            int x = c % w, z = c / w;
            float gc = _g[c];
            for (int k = 0; k < 8; k++)
            {
                int dx = Dx[k], dz = Dz[k];
                int nx = x + dx, nz = z + dz;
                if ((uint)nx >= (uint)w || (uint)nz >= (uint)d) continue;
                int nc = nx + nz * w;
                if (!grid.IsWalkable(nc)) continue;
                if (k >= 4 && (!grid.IsWalkable(x + dx + z * w) || !grid.IsWalkable(x + (z + dz) * w))) continue;
                float ng = gc + (k >= 4 ? Diagonal : 1f);
                Relax(nc, c, ng, ng + Heuristic(nx, nz, gx, gz), open);
            }
        }
        LastExpanded = expanded;
        if (_stamp[goal] != open || _heapIndex[goal] >= 0)
        {
            // Unreached (cannot happen within one region): walk straight rather than follow stale parents.
            _cells[0] = start;
            _cells[1] = goal;
            return 2;
        }
        int n = 0;
        for (int c = goal; c >= 0; c = _parent[c]) n++;
        int i = n;
        for (int c = goal; c >= 0; c = _parent[c]) _cells[--i] = c;
        return n;
    }

    /// <summary>
    /// A* over jump points; leaves the cells start..goal in <see cref="_cells"/> and returns their count,
    /// or -1 when the goal was not reached.
    /// </summary>
    private int SearchJumps(int start, int goal)
    {
        var grid = _grid;
        int w = grid.Width;
        int open = BeginSearch(start, goal);
        int gx = goal % w, gz = goal / w;
        int expanded = 0;
        Span<int> dirs = stackalloc int[16];
        bool reached = false;
        while (_heapCount > 0)
        {
            int c = Pop();
            _heapIndex[c] = -1;
            expanded++;
            if (c == goal) { reached = true; break; }
            int x = c % w, z = c / w;
            float gc = _g[c];
            int nd = Directions(x, z, _parent[c], dirs);
            for (int k = 0; k < nd; k++)
            {
                int dx = dirs[2 * k], dz = dirs[2 * k + 1];
                if (!Jump(x, z, dx, dz, gx, gz, out int jx, out int jz)) continue;
                int nc = jx + jz * w;
                int ax = Math.Abs(jx - x), az = Math.Abs(jz - z);
                float ng = gc + Math.Max(ax, az) + (Diagonal - 1f) * Math.Min(ax, az);
                Relax(nc, c, ng, ng + Heuristic(jx, jz, gx, gz), open);
            }
        }
        LastExpanded = expanded;
        if (!reached) return -1;
        // Jump points lie on straight or diagonal runs from their parents: walk each run cell by cell.
        int n = 1;
        for (int c = goal; _parent[c] >= 0; c = _parent[c])
        {
            int p = _parent[c];
            n += Math.Max(Math.Abs(c % w - p % w), Math.Abs(c / w - p / w));
        }
        int i = n;
        for (int c = goal; ; c = _parent[c])
        {
            int p = _parent[c];
            if (p < 0) { _cells[--i] = c; break; }
            int cx = c % w, cz = c / w;
            int sx = Math.Sign(p % w - cx), sz = Math.Sign(p / w - cz);
            int steps = Math.Max(Math.Abs(p % w - cx), Math.Abs(p / w - cz));
            for (int k = 0; k < steps; k++) _cells[--i] = cx + sx * k + (cz + sz * k) * w;
        }
        return n;
    }

    /// <summary>Starts a search from <paramref name="start"/>: a fresh stamp (so no buffer is cleared per search) and the start in the heap.</summary>
    private int BeginSearch(int start, int goal)
    {
        if (++_search == int.MaxValue) { Array.Clear(_stamp); _search = 1; }
        int open = _search;
        _heapCount = 0;
        int w = _grid.Width;
        _g[start] = 0f;
        _parent[start] = -1;
        _stamp[start] = open;
        Push(start, Heuristic(start % w, start / w, goal % w, goal / w));
        return open;
    }

    /// <summary>Offers cell <paramref name="nc"/> at cost <paramref name="ng"/> via <paramref name="from"/>; closed cells and dearer ways are ignored.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Relax(int nc, int from, float ng, float key, int open)
    {
        if (_stamp[nc] == open)
        {
            if (_heapIndex[nc] < 0 || ng >= _g[nc]) return;
            _g[nc] = ng;
            _parent[nc] = from;
            DecreaseKey(nc, key);
        }
        else
        {
            _stamp[nc] = open;
            _g[nc] = ng;
            _parent[nc] = from;
            Push(nc, key);
        }
    }

    // Directions worth searching from a cell reached from its parent (all eight at the start), pruned as
    // for jump points with no corner cutting: only where the move's own direction or a wall it passes opens a way.
    private int Directions(int x, int z, int parent, Span<int> dirs)
    {
        var grid = _grid;
        int n = 0;
        if (parent < 0)
        {
            for (int k = 0; k < 8; k++)
            {
                int dx = Dx[k], dz = Dz[k];
                if (!grid.IsWalkable(x + dx, z + dz)) continue;
                if (k >= 4 && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz))) continue;
                dirs[2 * n] = dx; dirs[2 * n + 1] = dz; n++;
            }
            return n;
        }
        int w = grid.Width;
        int px = parent % w, pz = parent / w;
        int ddx = Math.Sign(x - px), ddz = Math.Sign(z - pz);
        if (ddx != 0 && ddz != 0)
        {
            bool alongZ = grid.IsWalkable(x, z + ddz), alongX = grid.IsWalkable(x + ddx, z);
            if (alongZ) { dirs[0] = 0; dirs[1] = ddz; n++; }
            if (alongX) { dirs[2 * n] = ddx; dirs[2 * n + 1] = 0; n++; }
            if (alongZ && alongX && grid.IsWalkable(x + ddx, z + ddz)) { dirs[2 * n] = ddx; dirs[2 * n + 1] = ddz; n++; }
        }
        else if (ddx != 0)
        {
            bool next = grid.IsWalkable(x + ddx, z), up = grid.IsWalkable(x, z + 1), down = grid.IsWalkable(x, z - 1);
            if (next)
            {
                dirs[0] = ddx; dirs[1] = 0; n++;
                if (up && grid.IsWalkable(x + ddx, z + 1)) { dirs[2 * n] = ddx; dirs[2 * n + 1] = 1; n++; }
                if (down && grid.IsWalkable(x + ddx, z - 1)) { dirs[2 * n] = ddx; dirs[2 * n + 1] = -1; n++; }
            }
            if (up) { dirs[2 * n] = 0; dirs[2 * n + 1] = 1; n++; }
            if (down) { dirs[2 * n] = 0; dirs[2 * n + 1] = -1; n++; }
        }
        else
        {
            bool next = grid.IsWalkable(x, z + ddz), right = grid.IsWalkable(x + 1, z), left = grid.IsWalkable(x - 1, z);
            if (next)
            {
                dirs[0] = 0; dirs[1] = ddz; n++;
                if (right && grid.IsWalkable(x + 1, z + ddz)) { dirs[2 * n] = 1; dirs[2 * n + 1] = ddz; n++; }
                if (left && grid.IsWalkable(x - 1, z + ddz)) { dirs[2 * n] = -1; dirs[2 * n + 1] = ddz; n++; }
            }
            if (right) { dirs[2 * n] = 1; dirs[2 * n + 1] = 0; n++; }
            if (left) { dirs[2 * n] = -1; dirs[2 * n + 1] = 0; n++; }
        }
        return n;
    }

    // Runs from (x, z) in one direction until the goal, a jump point or a wall; true with the point found.
    // A walkable cell's neighbours are always on the grid, so diagonal steps read cells by index.
    private bool Jump(int x, int z, int dx, int dz, int gx, int gz, out int jx, out int jz)
    {
        var grid = _grid;
        jx = x; jz = z;
        if (dz == 0)
        {
            jx = grid.ScanRow(x, z, dx, gx, gz);
            return jx >= 0;
        }
        if (dx == 0)
        {
            jz = grid.ScanColumn(x, z, dz, gx, gz);
            return jz >= 0;
        }
        var walk = grid.WalkableCells;
        int w = grid.Width;
        int c = x + z * w, sz = dz * w;
        while (true)
        {
            if (!walk[c + dx] || !walk[c + sz]) return false;
            c += dx + sz;
            x += dx; z += dz;
            if (!walk[c]) return false;
            if (x == gx && z == gz) break;
            // Only a run along the goal's own row or column needs a real scan (the goal may lie on it).
            if (z == gz ? grid.ScanRow(x, z, dx, gx, gz) >= 0 : grid.JumpAheadX(c, dx)) break;
            if (x == gx ? grid.ScanColumn(x, z, dz, gx, gz) >= 0 : grid.JumpAheadZ(c, dz)) break;
        }
        jx = x; jz = z;
        return true;
    }

    private static readonly int[] Dx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] Dz = { 0, 0, 1, -1, 1, -1, 1, -1 };

    // Octile distance, nudged up a little so that ties favour cells nearer the goal.
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return (hi + (Diagonal - 1f) * lo) * 1.001f;
    }

    /// <summary>Whether every cell the segment crosses is walkable (touching a corner counts as crossing both sides).</summary>
    public bool LineOfSight(NavGrid grid, Vector3 a, Vector3 b)
    {
        _grid = grid;
        return LineOfSight(a, b);
    }

    private bool LineOfSight(Vector3 a, Vector3 b)
    {
        var grid = _grid;
        float cs = grid.CellSize;
        float ax = (a.X - grid.Origin.X) / cs, az = (a.Z - grid.Origin.Y) / cs;
        float bx = (b.X - grid.Origin.X) / cs, bz = (b.Z - grid.Origin.Y) / cs;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!grid.IsWalkable(x, z)) return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : -1, stepZ = dz > 0 ? 1 : -1;
        float tDeltaX = dx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = dx != 0 ? ((stepX > 0 ? x + 1 - ax : ax - x) * tDeltaX) : float.PositiveInfinity;
        float tMaxZ = dz != 0 ? ((stepZ > 0 ? z + 1 - az : az - z) * tDeltaZ) : float.PositiveInfinity;
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, as for a diagonal move.
                if (!grid.IsWalkable(x + stepX, z) || !grid.IsWalkable(x, z + stepZ)) return false;
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (!grid.IsWalkable(x, z)) return false;
        }
        return true;
    }

    private void Push(int cell, float key)
    {
        int i = _heapCount++;
        _heap[i] = cell;
        _heapKey[i] = key;
        _heapIndex[cell] = i;
        SiftUp(i);
    }

    private int Pop()
    {
        int top = _heap[0];
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _heapKey[0] = _heapKey[_heapCount];
            _heapIndex[_heap[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void DecreaseKey(int cell, float key)
    {
        int i = _heapIndex[cell];
        _heapKey[i] = key;
        SiftUp(i);
    }

    private void SiftUp(int i)
    {
        int cell = _heap[i];
        float key = _heapKey[i];
        while (i > 0)
        {
            int p = (i - 1) >> 1;
            if (_heapKey[p] <= key) break;
            _heap[i] = _heap[p];
            _heapKey[i] = _heapKey[p];
            _heapIndex[_heap[i]] = i;
            i = p;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
        _heapIndex[cell] = i;
    }

    private void SiftDown(int i)
    {
        int cell = _heap[i];
        float key = _heapKey[i];
        int n = _heapCount;
        while (true)
        {
            int l = 2 * i + 1;
            if (l >= n) break;
            int r = l + 1;
            int m = r < n && _heapKey[r] < _heapKey[l] ? r : l;
            if (_heapKey[m] >= key) break;
            _heap[i] = _heap[m];
            _heapKey[i] = _heapKey[m];
            _heapIndex[_heap[i]] = i;
            i = m;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
        _heapIndex[cell] = i;
    }
}
