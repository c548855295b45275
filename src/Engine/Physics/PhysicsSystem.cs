using System.Runtime.InteropServices;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Physics;

/// <summary>
/// The world's colliders, their broad phase, trigger contacts and queries. Added to a world on first
/// use (<see cref="Of"/>). Runs in <see cref="SystemPhase.AfterUpdate"/> at <see cref="DefaultOrder"/>,
/// after the navigation agents (which move first) so that triggers see this frame's positions.
///
/// Trigger rules:
/// - a contact exists between two enabled colliders on different objects when at least one is a trigger,
///   their shapes overlap, and at least one of them is moved by a body: a <see cref="Rigidbody"/> on its
///   object or a parent, or is itself a <see cref="CharacterController"/>. Two colliders of the same body
///   never touch each other. Static against static never reports: zones and the things standing in them never move;
/// - each trigger of the pair must accept the other's object layer (<see cref="Collider.IncludeLayers"/>
///   minus <see cref="Collider.ExcludeLayers"/>); tags are the handler's business;
/// - once per tick, exits first, then enters, then stays (<see cref="ITriggerStayHandler"/>). Every
///   active and enabled <see cref="ITriggerHandler"/> on either collider's object, and on its body's
///   object when that is another, is called with the other collider;
/// - a contact ends at the next tick when a side is disabled, deactivated, destroyed, moved apart or
///   filtered out by a layer change. Destroyed or inactive components are not called; the other side is.
///   Switching a collider off and on again within one frame ends its contacts and starts them afresh.
/// </summary>
public sealed partial class PhysicsSystem : IWorldSystem
{
    public const int DefaultOrder = 200;

    private readonly List<Collider> _colliders = new();
    private readonly SpatialGrid _grid;
    // Sized for a busy floor up front, so that a new high of simultaneous contacts does not allocate mid-game.
    private readonly Dictionary<long, Contact> _contacts = new(512);
    private readonly List<long> _ended = new(128);
    private readonly List<TriggerEvent> _events = new(512);
    private readonly List<Collider> _candidates = new();
    private int _nextProxyId;
    private int _bodyVersion;
    private int _tick;
    private int _syncedFrame = -1;
    private bool _delivering;

    public PhysicsSystem(float cellSize = 2f) => _grid = new SpatialGrid(cellSize);

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public int Order { get; init; } = DefaultOrder;

    /// <summary>Height of the ground where no solid lies under a character (y).</summary>
    public float GroundHeight { get; set; }

    /// <summary>Acceleration of falling characters (negative is down), units per second squared.</summary>
    public float Gravity { get; set; } = -9.81f;

    public int ColliderCount => _colliders.Count;

    public int ContactCount => _contacts.Count;

    /// <summary>The world's physics, added on first use.</summary>
    public static PhysicsSystem Of(World world)
    {
        var s = world.GetSystem<PhysicsSystem>();
        if (s != null) return s;
        s = new PhysicsSystem();
        world.AddSystem(s);
        return s;
    }

    internal static PhysicsSystem Current =>
        Of(World.Current ?? throw new InvalidOperationException("No current World: create one (new World()) before using physics."));

    internal void Register(Collider c)
    {
        if (c.ProxyIndex >= 0) return;
        c.ProxyId = ++_nextProxyId;
        c.ProxyIndex = _colliders.Count;
        _colliders.Add(c);
        c.ShapeDirty = true;
        c.BodyVersion = -1;
        Refresh(c);
    }

    internal void Unregister(Collider c)
    {
        int i = c.ProxyIndex;
        if (i < 0) return;
        _grid.Remove(c);
        int last = _colliders.Count - 1;
        if (i != last)
        {
            var moved = _colliders[last];
            _colliders[i] = moved;
            moved.ProxyIndex = i;
        }
        _colliders.RemoveAt(last);
        c.ProxyIndex = -1;
    }

    internal void BodiesChanged() => _bodyVersion++;

    public void Tick(World world)
    {
        // A handler that steps the world would re-enter here; ignore that rather than corrupt the contact set.
        if (_delivering) return;
        _tick++;
        SyncTransforms();
        FindContacts();
        Deliver();
    }

    /// <summary>Brings every collider's shape and grid cells up to date with its transform.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < _colliders.Count; i++) Refresh(_colliders[i]);
        var w = World.Current;
        _syncedFrame = w?.Time.FrameCount ?? _syncedFrame;
    }

    /// <summary>Syncs once per frame for frequent callers (character controllers).</summary>
    internal void SyncOncePerFrame(World world)
    {
        if (_syncedFrame != world.Time.FrameCount) SyncTransforms();
    }

    private void Refresh(Collider c)
    {
        if (c.BodyVersion != _bodyVersion || c.BodyParent != c.Transform.Parent) ResolveBody(c);
        if (c.RefreshShape() || !c.InGrid) _grid.Update(c);
    }

    private void ResolveBody(Collider c)
    {
        c.BodyVersion = _bodyVersion;
        c.BodyParent = c.Transform.Parent;
        if (c is CharacterController) { c.Body = c; return; }
        Component? body = null;
        for (var t = c.Transform; t != null && body == null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.Enabled) body = rb;
            else if (t == c.Transform)
            {
                var cc = t.GameObject.GetComponent<CharacterController>();
                if (cc != null && cc.Enabled) body = cc;
            }
        }
        c.Body = body;
    }

    private void FindContacts()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (a.Body == null) continue;
            GatherCandidates(in a.Shape.Bounds, _candidates);
            for (int j = 0; j < _candidates.Count; j++)
            {
                var b = _candidates[j];
                if (b == a || (!a.IsTrigger && !b.IsTrigger)) continue;
                if (b.Body != null)
                {
                    // Both move: the one with the lower id reports the pair.
                    if (b.Body == a.Body || b.ProxyId < a.ProxyId) continue;
                }
                if (b.GameObject == a.GameObject) continue;
                if (!Accepts(a, b)) continue;
                if (!Geometry.Overlap(in a.Shape, in b.Shape)) continue;
                Touch(a, b);
            }
        }
        _candidates.Clear();

        _ended.Clear();
        foreach (var kv in _contacts)
        {
            if (kv.Value.Stamp == _tick) continue;
            _ended.Add(kv.Key);
            _events.Add(new TriggerEvent(kv.Value.A, kv.Value.B, TriggerEventKind.Exit));
        }
        for (int i = 0; i < _ended.Count; i++) _contacts.Remove(_ended[i]);
    }

    private static bool Accepts(Collider a, Collider b) =>
        (!a.IsTrigger || a.AcceptsLayer(b.GameObject.Layer)) && (!b.IsTrigger || b.AcceptsLayer(a.GameObject.Layer));

    private void Touch(Collider a, Collider b)
    {
        if (a.ProxyId > b.ProxyId) (a, b) = (b, a);
        long key = ((long)a.ProxyId << 32) | (uint)b.ProxyId;
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(_contacts, key, out bool exists);
        contact.Stamp = _tick;
        if (exists)
        {
            _events.Add(new TriggerEvent(a, b, TriggerEventKind.Stay));
            return;
        }
        contact.A = a;
        contact.B = b;
        _events.Add(new TriggerEvent(a, b, TriggerEventKind.Enter));
    }

    private void Deliver()
    {
        if (_events.Count == 0) return;
        _delivering = true;
        try
        {
            for (int pass = 0; pass < 3; pass++)
            {
                var kind = (TriggerEventKind)pass;
                for (int i = 0; i < _events.Count; i++)
                {
                    var e = _events[i];
                    if (e.Kind != kind) continue;
                    SendTo(e.A, e.B, kind);
                    SendTo(e.B, e.A, kind);
                }
            }
        }
        finally
        {
            _events.Clear();
            _delivering = false;
        }
    }

    private static void SendTo(Collider self, Collider other, TriggerEventKind kind)
    {
        var go = self.GameObject;
        SendToObject(go, other, kind);
        var bodyObject = self.Body?.GameObject;
        if (bodyObject != null && bodyObject != go) SendToObject(bodyObject, other, kind);
    }

    private static void SendToObject(GameObject go, Collider other, TriggerEventKind kind)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case TriggerEventKind.Enter when c is ITriggerHandler h: h.OnTriggerEnter(other); break;
                    case TriggerEventKind.Exit when c is ITriggerHandler h: h.OnTriggerExit(other); break;
                    case TriggerEventKind.Stay when c is ITriggerStayHandler s: s.OnTriggerStay(other); break;
                }
            }
            catch (Exception ex)
            {
                Logging.Log.Error($"Trigger {kind} of <color=red>{c}</color> threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            }
        }
    }

    private struct Contact
    {
        public Collider A;
        public Collider B;
        public int Stamp;
    }

    private enum TriggerEventKind : byte
    {
        Exit,
        Enter,
        Stay,
    }

    private readonly record struct TriggerEvent(Collider A, Collider B, TriggerEventKind Kind);
}
