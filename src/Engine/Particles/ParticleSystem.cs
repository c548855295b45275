using System.Numerics;
using StreetGrill.Engine.Rendering;
using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Particles;

/// <summary>How each particle is drawn.</summary>
public enum ParticleShape
{
    /// <summary>A flat square that always faces the camera.</summary>
    Quad,
    Cube,
    Sphere,
}

/// <summary>Where new particles appear and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>At the emitter, in random directions.</summary>
    Point,

    /// <summary>Inside a sphere of <see cref="ParticleSystem.Radius"/>, flying outwards.</summary>
    Sphere,

    /// <summary>From a disc of <see cref="ParticleSystem.Radius"/>, flying up the emitter's +Y within <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,

    /// <summary>Inside a box of <see cref="ParticleSystem.BoxSize"/>, flying up the emitter's +Y.</summary>
    Box,
}

/// <summary>A number of particles emitted at once at a time of each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// A small particle effect: bursts and continuous emission of coloured quads or shapes with a
/// lifetime, speed, gravity and drag, size and colour over life. Plays on its own with the game's
/// scaled time (or real time with <see cref="UseUnscaledTime"/>); <see cref="Simulate"/> advances it
/// by hand, which is how an effect keeps moving while the game is paused at time scale 0. Drawn by
/// the window renderer after the scene; headless it simulates the same way and draws nothing.
/// Allocates nothing per frame: particles live in a fixed array of <see cref="MaxParticles"/>.
/// </summary>
public sealed class ParticleSystem : Component, ICustomDraw3D
{
    private const float MaxStep = 0.05f;
    private const float Gravity = 9.81f;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _time;
    private float _emitCarry;
    private int _nextBurst;
    private bool _playing;
    private bool _paused;
    private bool _emitting;
    private Random? _random;
    private int _seed;
    private bool _hasSeed;
    private readonly List<ParticleBurst> _bursts = new();
    internal int RunnerSlot = -1;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
        public float Angle;
        public Vector4 Color;
    }

    // ---- settings ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Repeats the cycle (bursts again each cycle) until stopped.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Starts playing when enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetimeMin { get; set; } = 1f;
    public float StartLifetimeMax { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 2f;
    public float StartSpeedMax { get; set; } = 2f;
    public float StartSizeMin { get; set; } = 0.1f;
    public float StartSizeMax { get; set; } = 0.1f;

    /// <summary>Degrees per second of spin (quads turn in the view plane, shapes about Y).</summary>
    public float SpinMin { get; set; }
    public float SpinMax { get; set; }

    /// <summary>RGBA in 0..1; each particle picks a colour between the two.</summary>
    public Vector4 StartColorA { get; set; } = Vector4.One;
    public Vector4 StartColorB { get; set; } = Vector4.One;

    /// <summary>Colour multipliers at birth and at death, blended over each particle's life (fade out with W 0 at the end).</summary>
    public Vector4 ColorOverLifeStart { get; set; } = Vector4.One;
    public Vector4 ColorOverLifeEnd { get; set; } = Vector4.One;

    /// <summary>Size multipliers at birth and at death.</summary>
    public float SizeOverLifeStart { get; set; } = 1f;
    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Times the earth's gravity pulling particles down.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public int MaxParticles
    {
        get => _particles.Length == 0 ? _maxParticles : _particles.Length;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "At least 0 particles.");
            _maxParticles = value;
            if (_particles.Length != 0 && _particles.Length != value)
            {
                var next = new Particle[value];
                _count = Math.Min(_count, value);
                Array.Copy(_particles, next, _count);
                _particles = next;
            }
        }
    }
    private int _maxParticles = 200;

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    public float Radius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Particles stay where they were emitted when the emitter moves (else they move with it).</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    /// <summary>Plays on real time, through pauses at time scale 0.</summary>
    public bool UseUnscaledTime { get; set; }

    public ParticleShape RenderShape { get; set; } = ParticleShape.Quad;

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    public ParticleSystem AddBurst(float time, int count)
    {
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count), count, "A burst emits 0 or more particles.");
        var b = new ParticleBurst(Math.Max(0f, time), count);
        int i = _bursts.Count;
        while (i > 0 && _bursts[i - 1].Time > b.Time) i--;
        _bursts.Insert(i, b);
        return this;
    }

    public void ClearBursts() => _bursts.Clear();

    /// <summary>Fixes the random sequence (tests, replays); by default it comes from the world's seed.</summary>
    public void SetSeed(int seed)
    {
        _seed = seed;
        _hasSeed = true;
        _random = new Random(seed);
    }

    // ---- state ----

    public int ParticleCount => _count;

    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _paused;

    public bool IsEmitting => _playing && _emitting;

    /// <summary>Still emitting or still showing particles (pools wait for this before recycling).</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    // ---- control ----

    /// <summary>Starts (or resumes) emitting from the start of a cycle, with the child systems too.</summary>
    public void Play(bool withChildren = true)
    {
        var targets = Targets(withChildren);
        for (int i = 0; i < targets.Count; i++) targets[i].PlayOne();
        targets.Clear();
    }

    /// <summary>Stops emitting; the living particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        var targets = Targets(withChildren);
        for (int i = 0; i < targets.Count; i++) targets[i].StopOne(clear);
        targets.Clear();
    }

    /// <summary>Freezes emission and particles where they are until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true)
    {
        var targets = Targets(withChildren);
        for (int i = 0; i < targets.Count; i++) targets[i]._paused = targets[i]._playing;
        targets.Clear();
    }

    /// <summary>Removes every living particle.</summary>
    public void Clear(bool withChildren = true)
    {
        var targets = Targets(withChildren);
        for (int i = 0; i < targets.Count; i++) targets[i]._count = 0;
        targets.Clear();
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>
    /// Advances by <paramref name="seconds"/> now (in steps of at most 0.05 s), as if that time had
    /// passed; <paramref name="restart"/> clears and starts a fresh cycle first. Starts a stopped
    /// system, and keeps a playing one playing.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = false)
    {
        if (float.IsNaN(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Seconds must be 0 or more.");
        var targets = Targets(withChildren);
        for (int i = 0; i < targets.Count; i++)
        {
            var ps = targets[i];
            if (restart)
            {
                ps._count = 0;
                ps.Restart();
            }
            else if (!ps._playing) ps.PlayOne();
            ps._paused = false;
            ps.Advance(seconds);
        }
        targets.Clear();
    }

    [ThreadStatic] private static List<ParticleSystem>? _scratch;

    // This system and, when asked, every system below it (inactive ones too), in one reused list.
    private List<ParticleSystem> Targets(bool withChildren)
    {
        var list = _scratch ??= new List<ParticleSystem>();
        list.Clear();
        if (withChildren) GameObject.GetComponentsInChildren(list, includeInactive: true);
        if (!list.Contains(this)) list.Insert(0, this);
        return list;
    }

    protected internal override void OnEnable()
    {
        ParticleRunner.Of(World).Register(this);
        if (PlayOnAwake) PlayOne();
    }

    protected internal override void OnDisable()
    {
        ParticleRunner.Of(World).Unregister(this);
        // A disabled effect shows nothing and starts afresh when enabled again.
        _count = 0;
        _playing = false;
        _paused = false;
    }

    protected internal override void OnDestroy() => ParticleRunner.Of(World).Unregister(this);

    internal void Tick(float scaled, float unscaled)
    {
        if (!_playing || _paused) return;
        Advance(UseUnscaledTime ? unscaled : scaled);
    }

    private void PlayOne()
    {
        EnsureBuffer();
        if (!_playing || !_emitting) Restart();
        _paused = false;
    }

    private void StopOne(bool clear)
    {
        _emitting = false;
        _paused = false;
        if (clear) _count = 0;
    }

    private void Restart()
    {
        EnsureBuffer();
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitCarry = 0f;
        _nextBurst = 0;
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0f) return;
        // Steps small enough that gravity and drag stay stable and bursts land in their own cycle.
        while (seconds > 0f)
        {
            float dt = MathF.Min(seconds, MaxStep);
            seconds -= dt;
            StepOnce(dt);
        }
    }

    private void StepOnce(float dt)
    {
        // Age and move the living particles; the dead are swapped out.
        var drag = Math.Clamp(1f - Drag * dt, 0f, 1f);
        var gravity = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * drag;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            i++;
        }

        if (!_playing) return;
        if (_emitting) Emission(dt);
        if (!_playing) return;
        _time += dt;
        if (_time < Duration) return;
        if (Looping && Duration > 0f)
        {
            _time -= Duration * MathF.Floor(_time / Duration);
            _nextBurst = 0;
            // Bursts at the very start of the next cycle fire now rather than a step late.
            FireBursts(_time);
        }
        else
        {
            _time = Duration;
            _emitting = false;
            if (_count == 0) _playing = false;
        }
    }

    private void Emission(float dt)
    {
        if (RateOverTime > 0f)
        {
            _emitCarry += RateOverTime * dt;
            int n = (int)_emitCarry;
            _emitCarry -= n;
            for (int i = 0; i < n; i++) Spawn();
        }
        FireBursts(_time + dt);
    }

    private void FireBursts(float until)
    {
        while (_nextBurst < _bursts.Count && _bursts[_nextBurst].Time <= until && _bursts[_nextBurst].Time < Math.Max(Duration, 1e-6f))
        {
            int n = _bursts[_nextBurst].Count;
            for (int i = 0; i < n; i++) Spawn();
            _nextBurst++;
        }
    }

    private void Spawn()
    {
        if (_count >= _particles.Length) return;
        var rng = Rng();
        Vector3 localPos, localDir;
        switch (Shape)
        {
            case EmitterShape.Sphere:
                localDir = RandomDirection(rng);
                localPos = localDir * Radius * MathF.Cbrt(Next(rng));
                break;
            case EmitterShape.Cone:
            {
                float r = Radius * MathF.Sqrt(Next(rng));
                float a = Next(rng) * MathF.Tau;
                localPos = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
                float tilt = ConeAngle * MathUtil.Deg2Rad * MathF.Sqrt(Next(rng));
                float b = Next(rng) * MathF.Tau;
                localDir = new Vector3(MathF.Sin(tilt) * MathF.Cos(b), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(b));
                break;
            }
            case EmitterShape.Box:
                localPos = new Vector3(Next(rng) - 0.5f, Next(rng) - 0.5f, Next(rng) - 0.5f) * BoxSize;
                localDir = Vector3.UnitY;
                break;
            default:
                localPos = Vector3.Zero;
                localDir = RandomDirection(rng);
                break;
        }
        float speed = MathUtil.Lerp(StartSpeedMin, StartSpeedMax, Next(rng));
        ref var p = ref _particles[_count++];
        if (SimulateInWorldSpace)
        {
            p.Position = Transform.TransformPoint(localPos);
            p.Velocity = Transform.TransformDirection(localDir) * speed;
        }
        else
        {
            p.Position = localPos;
            p.Velocity = localDir * speed;
        }
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, MathUtil.Lerp(StartLifetimeMin, StartLifetimeMax, Next(rng)));
        p.Size = MathUtil.Lerp(StartSizeMin, StartSizeMax, Next(rng));
        p.Spin = MathUtil.Lerp(SpinMin, SpinMax, Next(rng));
        p.Angle = Next(rng) * 360f;
        p.Color = Vector4.Lerp(StartColorA, StartColorB, Next(rng));
    }

    private Random Rng()
    {
        if (_random == null)
        {
            if (!_hasSeed) _seed = World.Random.Range(0, int.MaxValue);
            _random = new Random(_seed);
        }
        return _random;
    }

    private static float Next(Random r) => (float)r.NextDouble();

    private static Vector3 RandomDirection(Random r)
    {
        float z = Next(r) * 2f - 1f;
        float a = Next(r) * MathF.Tau;
        float s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), z, s * MathF.Sin(a));
    }

    private void EnsureBuffer()
    {
        if (_particles.Length != _maxParticles) _particles = new Particle[_maxParticles];
    }

    // ---- reading particles (drawing, tests) ----

    /// <summary>World position of particle <paramref name="index"/> (0 .. <see cref="ParticleCount"/> - 1).</summary>
    public Vector3 GetPosition(int index)
    {
        return WorldPosition(_particles[CheckIndex(index)].Position);
    }

    /// <summary>Size of the particle now, with the size over life applied.</summary>
    public float GetSize(int index) => SizeNow(in _particles[CheckIndex(index)]);

    /// <summary>RGBA in 0..1 now, with the colour over life applied.</summary>
    public Vector4 GetColor(int index) => ColorNow(in _particles[CheckIndex(index)]);

    /// <summary>Seconds the particle has lived and will live in all.</summary>
    public (float Age, float Lifetime) GetAge(int index)
    {
        ref var p = ref _particles[CheckIndex(index)];
        return (p.Age, p.Lifetime);
    }

    // Size and colour over life: a particle's age is always below its lifetime, so the fraction stays in 0..1.
    private float SizeNow(in Particle p) => p.Size * MathUtil.Lerp(SizeOverLifeStart, SizeOverLifeEnd, p.Age / p.Lifetime);

    private Vector4 ColorNow(in Particle p) => p.Color * Vector4.Lerp(ColorOverLifeStart, ColorOverLifeEnd, p.Age / p.Lifetime);

    private Vector3 WorldPosition(Vector3 position) => SimulateInWorldSpace ? position : Transform.TransformPoint(position);

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, "No particle at that index.");
        return index;
    }

    public void Draw3D()
    {
        if (_count == 0) return;
        var camera = RenderRegistry.Of(World).MainCamera;
        var right = camera != null ? camera.Transform.Right : Vector3.UnitX;
        var up = camera != null ? camera.Transform.Up : Vector3.UnitY;
        ParticleDrawing.Begin();
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float size = SizeNow(in p);
            if (size <= 0f) continue;
            var color = ColorNow(in p);
            if (color.W <= 0.004f) continue;
            ParticleDrawing.Draw(RenderShape, WorldPosition(p.Position), size, p.Angle, color, right, up);
        }
        ParticleDrawing.End();
    }
}
