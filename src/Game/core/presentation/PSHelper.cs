using StreetGrill.Engine.Particles;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Game.Core.Presentation;

/// <summary>Keeps its particle effect moving on real time while the game is paused by a time scale of 0.</summary>
public sealed class PSHelper : Component, IUpdatable
{
    private const float PausedScale = 1e-6f;

    private ParticleSystem? _particleSystem;
    private double _lastRealtime;

    protected override void Awake()
    {
        _particleSystem = GetComponent<ParticleSystem>();
        _lastRealtime = World.Time.RealtimeAsDouble;
    }

    protected override void OnEnable() => _lastRealtime = World.Time.RealtimeAsDouble;

    public void Update()
    {
        double now = World.Time.RealtimeAsDouble;
        float real = (float)(now - _lastRealtime);
        _lastRealtime = now;
        if (_particleSystem == null || _particleSystem.IsDestroyed) return;
        if (MathF.Abs(World.Time.TimeScale) > PausedScale) return;
        _particleSystem.Simulate(real, withChildren: false, restart: false);
    }
}
