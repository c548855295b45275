/*
 * Holds the registered particle systems and ticks them in list order. Each system keeps its own
 * list index in RunnerSlot, -1 while unregistered, so removal needs no search. Unregister only
 * empties the slot, and Tick closes the gaps after its loop, so indices stay valid while systems
 * are being ticked.
 */
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Particles;

/// <summary>
/// Advances every enabled <see cref="ParticleSystem"/> of a world once a frame, after the late
/// updates (so emitters have their final place for the frame) and before drawing.
/// </summary>
public sealed class ParticleRunner : IWorldSystem
{
    private readonly List<ParticleSystem?> _systems = new();
    private bool _holes;

    public SystemPhase Phase => SystemPhase.AfterLateUpdate;

    public int Order => 0;

    public int Count { get; private set; }

    public static ParticleRunner Of(World world)
    {
        var runner = world.GetSystem<ParticleRunner>();
        if (runner == null)
        {
            runner = new ParticleRunner();
            world.AddSystem(runner);
        }
        return runner;
    }

    public void Tick(World world)
    {
        float scaled = world.Time.DeltaTime;
        float unscaled = world.Time.UnscaledDeltaTime;
        // Fixed before the loop, so a system registered during it first ticks next frame.
        int n = _systems.Count;
        for (int i = 0; i < n; i++) _systems[i]?.Tick(scaled, unscaled);
        if (_holes) Compact();
    }

    internal void Register(ParticleSystem ps)
    {
        if (ps.RunnerSlot >= 0) return;
        ps.RunnerSlot = _systems.Count;
        _systems.Add(ps);
        Count++;
    }

    internal void Unregister(ParticleSystem ps)
    {
        int slot = ps.RunnerSlot;
        // Disabling and destroying both unregister, so a repeated call must leave Count alone.
        if (slot < 0 || slot >= _systems.Count || !ReferenceEquals(_systems[slot], ps)) return;
        _systems[slot] = null;
        ps.RunnerSlot = -1;
        _holes = true;
        Count--;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _systems.Count; r++)
        {
            var ps = _systems[r];
            if (ps == null) continue;
            // Survivors keep their order: [A, null, C] becomes [A, C], and C's slot goes from 2 to
            // 1.
            ps.RunnerSlot = w;
            _systems[w++] = ps;
        }
        _systems.RemoveRange(w, _systems.Count - w);
        _holes = false;
    }
}
