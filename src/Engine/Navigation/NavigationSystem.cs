using System.Numerics;
using System.Runtime.InteropServices;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Navigation;

/// <summary>
/// The world's walkable grid, its update control and the agents. Added on first use (<see cref="Of"/>).
/// Runs in <see cref="SystemPhase.AfterUpdate"/> at <see cref="DefaultOrder"/>, before the physics tick,
/// so that triggers see where agents walked this frame.
///
/// Updates: enabling, disabling or moving a floor or an obstacle queues the area it covers (old and new
/// place). Queued areas are rebuilt at the next tick while automatic updates are on (every
/// <see cref="UpdateInterval"/> seconds), or only by <see cref="ForcePendingUpdates"/> when they are off;
/// <see cref="DiscardPendingUpdates"/> drops the queue. The very first build always sees the whole scene.
/// </summary>
public sealed partial class NavigationSystem : IWorldSystem
{
    public const int DefaultOrder = 100;

    private readonly List<NavFloor> _floors = new();
    private readonly List<NavObstacle> _obstacles = new();
    private readonly List<SourceState> _floorStates = new();
    private readonly List<SourceState> _obstacleStates = new();
    private readonly List<NavArea> _floorAreas = new();
    private readonly List<NavArea> _obstacleAreas = new();
    private readonly List<Rect> _pending = new();
    private readonly List<NavAgent> _agents = new();
    private readonly PathFinder _finder = new();
    private bool _built;
    private double _lastApply = double.NegativeInfinity;

    public NavigationSystem(float cellSize = 0.25f, float agentRadius = 0.3f, float agentHeight = 2f)
    {
        Grid = new NavGrid(cellSize, agentRadius, agentHeight);
    }

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public int Order { get; init; } = DefaultOrder;

    public NavGrid Grid { get; }

    public int GridVersion => Grid.Version;

    /// <summary>Seconds between automatic applications of queued updates; negative turns them off (0: every tick).</summary>
    public float UpdateInterval { get; set; }

    public bool AutomaticUpdatesEnabled
    {
        get => UpdateInterval >= 0f;
        set => UpdateInterval = value ? MathF.Max(0f, UpdateInterval) : -1f;
    }

    public bool HasPendingUpdates => _pending.Count > 0;

    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Cells expanded by the last path search.</summary>
    public int LastSearchExpanded => _finder.LastExpanded;

    internal PathFinder Finder => _finder;

    /// <summary>Cells of the last raw grid path before smoothing.</summary>
    public int LastRawPathCells => _finder.LastRawCellCount;

    public static NavigationSystem Of(World world)
    {
        var s = world.GetSystem<NavigationSystem>();
        if (s != null) return s;
        s = new NavigationSystem();
        world.AddSystem(s);
        return s;
    }

    internal static NavigationSystem Current =>
        Of(World.Current ?? throw new InvalidOperationException("No current World: create one (new World()) before using navigation."));

    /// <summary>Drops every queued update; the grid stays as it is until the next change.</summary>
    public void DiscardPendingUpdates() => _pending.Clear();

    /// <summary>Applies every queued update now.</summary>
    public void ForcePendingUpdates()
    {
        PollSources();
        ApplyPending();
    }

    /// <summary>Rebuilds the whole grid from the current floors and obstacles.</summary>
    public void RebuildAll()
    {
        _pending.Clear();
        CollectAreas();
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        for (int i = 0; i < _floorAreas.Count; i++)
        {
            var f = _floorAreas[i];
            minX = MathF.Min(minX, f.MinX); minZ = MathF.Min(minZ, f.MinZ);
            maxX = MathF.Max(maxX, f.MaxX); maxZ = MathF.Max(maxZ, f.MaxZ);
        }
        Grid.Rebuild(minX, minZ, maxX, maxZ, _floorAreas, _obstacleAreas);
        _built = true;
        _lastApply = World.Current?.Time.TimeAsDouble ?? 0;
    }

    /// <summary>Plans a smoothed path; <paramref name="corners"/> starts at <paramref name="from"/>.</summary>
    public PathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> corners, out Vector3 end)
    {
        EnsureBuilt();
        return _finder.Find(Grid, from, to, corners, out end);
    }

    /// <summary>The nearest walkable point to <paramref name="position"/> (at the floor's height).</summary>
    public bool SamplePosition(Vector3 position, out Vector3 result)
    {
        EnsureBuilt();
        result = position;
        if (Grid.WorldToCell(position, out int x, out int z) && Grid.IsWalkable(x, z))
        {
            result.Y = Grid.HeightAt(x, z);
            return true;
        }
        if (!Grid.Nearest(position, 0, out int cell)) return false;
        result = Grid.CellCenter(cell % Grid.Width, cell / Grid.Width);
        return true;
    }

    /// <summary>Whether the straight line between two points stays on walkable cells.</summary>
    public bool IsLineWalkable(Vector3 from, Vector3 to)
    {
        EnsureBuilt();
        return !Grid.IsEmpty && _finder.LineOfSight(Grid, from, to);
    }

    public void Tick(World world)
    {
        EnsureBuilt();
        PollSources();
        if (_pending.Count > 0 && UpdateInterval >= 0f && world.Time.TimeAsDouble - _lastApply >= UpdateInterval) ApplyPending();
        StepAgents(world);
    }

    private void EnsureBuilt()
    {
        if (_built) return;
        SnapshotSources();
        RebuildAll();
    }

    internal void AddFloor(NavFloor f)
    {
        _floors.Add(f);
        var area = f.Area();
        _floorStates.Add(SourceState.Of(f.Transform, f.SourceVersion, area));
        Queue(area);
    }

    internal void RemoveFloor(NavFloor f)
    {
        int i = _floors.IndexOf(f);
        if (i < 0) return;
        Queue(_floorStates[i].Area);
        _floors.RemoveAt(i);
        _floorStates.RemoveAt(i);
    }

    internal void AddObstacle(NavObstacle o)
    {
        _obstacles.Add(o);
        var area = o.Area();
        _obstacleStates.Add(SourceState.Of(o.Transform, o.EffectiveVersion(), area));
        Queue(area);
    }

    internal void RemoveObstacle(NavObstacle o)
    {
        int i = _obstacles.IndexOf(o);
        if (i < 0) return;
        Queue(_obstacleStates[i].Area);
        _obstacles.RemoveAt(i);
        _obstacleStates.RemoveAt(i);
    }

    internal void AddAgent(NavAgent a)
    {
        if (a.SystemIndex >= 0) return;
        a.SystemIndex = _agents.Count;
        _agents.Add(a);
    }

    internal void RemoveAgent(NavAgent a)
    {
        int i = a.SystemIndex;
        if (i < 0) return;
        int last = _agents.Count - 1;
        if (i != last) { _agents[i] = _agents[last]; _agents[i].SystemIndex = i; }
        _agents.RemoveAt(last);
        a.SystemIndex = -1;
    }

    private void Queue(in NavArea a)
    {
        if (!_built) return;
        var r = new Rect(a.MinX, a.MinZ, a.MaxX, a.MaxZ);
        // Something moving while updates are off would grow the queue without end: fold it into one area.
        if (_pending.Count >= 64)
        {
            for (int i = 0; i < _pending.Count; i++)
            {
                var p = _pending[i];
                r = new Rect(MathF.Min(r.MinX, p.MinX), MathF.Min(r.MinZ, p.MinZ), MathF.Max(r.MaxX, p.MaxX), MathF.Max(r.MaxZ, p.MaxZ));
            }
            _pending.Clear();
        }
        _pending.Add(r);
    }

    private void SnapshotSources()
    {
        for (int i = 0; i < _floors.Count; i++) _floorStates[i] = SourceState.Of(_floors[i].Transform, _floors[i].SourceVersion, _floors[i].Area());
        for (int i = 0; i < _obstacles.Count; i++) _obstacleStates[i] = SourceState.Of(_obstacles[i].Transform, _obstacles[i].EffectiveVersion(), _obstacles[i].Area());
    }

    // Moves do not announce themselves; a matrix compare per source per tick finds them.
    private void PollSources()
    {
        // By reference: a state is a matrix and an area, too big to copy for every source every frame.
        var floorStates = CollectionsMarshal.AsSpan(_floorStates);
        for (int i = 0; i < _floors.Count; i++)
        {
            var f = _floors[i];
            var t = f.Transform;
            ref var s = ref floorStates[i];
            if (t.ChangeCount == s.Changes && f.SourceVersion == s.Version) continue;
            var m = t.LocalToWorld;
            if (m.Equals(s.Matrix) && f.SourceVersion == s.Version) { s = s with { Changes = t.ChangeCount }; continue; }
            var area = f.Area();
            if (!area.SameAs(s.Area)) { Queue(s.Area); Queue(area); }
            s = new SourceState(m, t.ChangeCount, f.SourceVersion, area);
        }
        var obstacleStates = CollectionsMarshal.AsSpan(_obstacleStates);
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            var t = o.Transform;
            ref var s = ref obstacleStates[i];
            long v = o.EffectiveVersion();
            if (t.ChangeCount == s.Changes && v == s.Version) continue;
            var m = t.LocalToWorld;
            if (m.Equals(s.Matrix) && v == s.Version) { s = s with { Changes = t.ChangeCount }; continue; }
            var area = o.Area();
            if (!area.SameAs(s.Area)) { Queue(s.Area); Queue(area); }
            s = new SourceState(m, t.ChangeCount, v, area);
        }
    }

    private void CollectAreas()
    {
        _floorAreas.Clear();
        _obstacleAreas.Clear();
        for (int i = 0; i < _floorStates.Count; i++) _floorAreas.Add(_floorStates[i].Area);
        for (int i = 0; i < _obstacleStates.Count; i++) _obstacleAreas.Add(_obstacleStates[i].Area);
    }

    private void ApplyPending()
    {
        if (!_built) { EnsureBuilt(); return; }
        if (_pending.Count == 0) return;
        CollectAreas();
        bool resize = false;
        for (int i = 0; i < _pending.Count && !resize; i++)
        {
            var r = _pending[i];
            // Areas of floors reaching past the grid need a bigger grid.
            if (!Grid.Covers(r.MinX, r.MinZ, r.MaxX, r.MaxZ) && TouchesFloor(r)) resize = true;
        }
        if (resize) { RebuildAll(); return; }
        for (int i = 0; i < _pending.Count; i++)
        {
            var r = _pending[i];
            Grid.RebuildArea(r.MinX, r.MinZ, r.MaxX, r.MaxZ, _floorAreas, _obstacleAreas);
        }
        _pending.Clear();
        _lastApply = World.Current?.Time.TimeAsDouble ?? 0;
    }

    private bool TouchesFloor(in Rect r)
    {
        for (int i = 0; i < _floorAreas.Count; i++)
        {
            var f = _floorAreas[i];
            if (f.MaxX >= r.MinX && f.MinX <= r.MaxX && f.MaxZ >= r.MinZ && f.MinZ <= r.MaxZ) return true;
        }
        // A removed floor only clears cells; the grid keeps its size.
        return false;
    }

    private readonly record struct Rect(float MinX, float MinZ, float MaxX, float MaxZ);

    // Changes is the transform's change count read after Matrix (a clean read), so an equal count means the same matrix.
    private readonly record struct SourceState(Matrix4x4 Matrix, int Changes, long Version, NavArea Area)
    {
        public static SourceState Of(Transform t, long version, NavArea area)
        {
            var m = t.LocalToWorld;
            return new SourceState(m, t.ChangeCount, version, area);
        }
    }
}
