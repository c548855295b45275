/*
 * Checks particle counts, motion, looks and playback control of ParticleSystem by stepping a world
 * in fixed frames. Effect builds a configured system that starts playing when its object is
 * activated, and Frames moves the shared world on. Counts are worked out from rate, lifetime and
 * frame time, usually with equal minimum and maximum values so that chance plays no part.
 * Particles made with Emit are used where a test needs to follow a single one.
 */
using System.Numerics;
using StreetGrill.Engine.Particles;
using StreetGrill.Engine.Scene;
using Xunit;

namespace StreetGrill.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private readonly World _world = new();

    /// <summary>
    /// The object is inactive while it is set up, so the system starts with the test's settings and
    /// seed, not with its defaults. Activating it is what starts playback; no test calls Play for
    /// that.
    /// </summary>
    private ParticleSystem Effect(Action<ParticleSystem> setup, string name = "fx", Transform? parent = null)
    {
        var go = new GameObject(_world, name, parent);
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.SetSeed(7);
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    private void Frames(int n, float dt = 0.1f) => _world.Run(n, dt);

    [Fact]
    public void A_burst_lives_its_lifetime_and_then_the_effect_is_over()
    {
        var ps = Effect(p =>
        {
            p.Looping = false;
            p.Duration = 0.5f;
            p.RateOverTime = 0f;
            p.StartLifetimeMin = p.StartLifetimeMax = 1f;
            p.AddBurst(0f, 20);
        });
        Frames(1);
        Assert.Equal(20, ps.ParticleCount);
        // Nine frames make 0.9 s: past the 0.5 s duration, so emission has ended, but short of the
        // 1 s lifetime. The next check is at 1.1 s, not at 1.0 s, where rounding could decide
        // either way.
        Frames(8);
        Assert.Equal(20, ps.ParticleCount);
        Assert.True(ps.IsAlive);
        Assert.False(ps.IsEmitting);
        Frames(2);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.False(ps.IsPlaying);
    }

    /// <summary>
    /// All three cases run for 3 s, longer than the 2 s lifetime, so births and deaths balance at
    /// 10 x 2 = 20. At 0.25 s a frame owes 2.5 particles, so the fraction must carry over to the
    /// next frame; dropping it would settle at 16.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 30)]
    [InlineData(1f / 60f, 180)]
    [InlineData(0.25f, 12)]
    public void Continuous_emission_settles_at_rate_times_lifetime(float dt, int frames)
    {
        var ps = Effect(p =>
        {
            p.RateOverTime = 10f;
            p.StartLifetimeMin = p.StartLifetimeMax = 2f;
            p.MaxParticles = 100;
        });
        Frames(frames, dt);
        Assert.InRange(ps.ParticleCount, 19, 21);
        for (int i = 0; i < ps.ParticleCount; i++) Assert.True(ps.GetAge(i).Age < 2f);
    }

    [Fact]
    public void Looping_bursts_repeat_every_cycle()
    {
        var ps = Effect(p =>
        {
            p.Duration = 1f;
            p.RateOverTime = 0f;
            p.StartLifetimeMin = p.StartLifetimeMax = 0.42f;
            // Both times fall between frame ends: 0.58 s lies in the sixth frame, and a lifetime
            // of 0.42 s runs out before the fifth frame ends.
            p.AddBurst(0f, 5).AddBurst(0.58f, 3);
        });
        var seen = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            Frames(1);
            seen.Add(ps.ParticleCount);
        }
        // Frame 1 bursts 5 (gone before 0.5 s), frame 6 bursts 3, and again every second.
        Assert.Equal(new[] { 5, 0, 3, 5, 0, 3, 5 }, new[] { seen[0], seen[4], seen[5], seen[10], seen[14], seen[15], seen[20] });
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_speed_sends_them_up_the_emitter()
    {
        var ps = Effect(p =>
        {
            p.RateOverTime = 0f;
            p.Shape = EmitterShape.Cone;
            p.ConeAngle = 0f;
            // No angle, radius or speed, so the particle starts exactly at the emitter and its X
            // must stay at 1.
            p.Radius = 0f;
            p.StartSpeedMin = p.StartSpeedMax = 0f;
            p.GravityModifier = 1f;
            p.StartLifetimeMin = p.StartLifetimeMax = 5f;
        });
        ps.Transform.Position = new Vector3(1, 10, 0);
        ps.Emit(1);
        Frames(10);
        var fall = ps.GetPosition(0);
        Assert.Equal(1f, fall.X, 3);
        // Ten frames are one second. With gravity at 9.81 the fall is 4.9 m, inside the allowed
        // 4.6 to 5.3 m.
        Assert.InRange(fall.Y, 10f - 5.3f, 10f - 4.6f);

        // Removes the fallen particle, so that index 0 means the newly emitted one.
        ps.Clear();
        ps.GravityModifier = 0f;
        ps.StartSpeedMin = ps.StartSpeedMax = 2f;
        ps.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        ps.Emit(1);
        Frames(5);
        // The emitter's +Y now points along +X.
        var flown = ps.GetPosition(0);
        // Half a second at speed 2 is 1 m, added to the emitter's X of 1.
        Assert.Equal(2f, flown.X, 2);
        Assert.Equal(10f, flown.Y, 2);
    }

    [Fact]
    public void Size_and_colour_change_over_each_particles_life()
    {
        var ps = Effect(p =>
        {
            p.RateOverTime = 0f;
            p.StartLifetimeMin = p.StartLifetimeMax = 1f;
            p.StartSizeMin = p.StartSizeMax = 0.2f;
            p.SizeOverLifeStart = 1f;
            p.SizeOverLifeEnd = 3f;
            p.StartColorA = p.StartColorB = new Vector4(1f, 0.5f, 0f, 1f);
            p.ColorOverLifeEnd = new Vector4(1f, 1f, 1f, 0f);
        });
        ps.Emit(1);
        Frames(5);
        // At half of its life the size factor is midway between 1 and 3, so 0.2 x 2 = 0.4.
        Assert.Equal(0.4f, ps.GetSize(0), 3);
        // The colour over life multiplies the start colour and does not replace it: halfway it is
        // (1, 1, 1, 0.5), so only alpha drops and blue stays 0.
        Assert.True(Vector4.Distance(new Vector4(1f, 0.5f, 0f, 0.5f), ps.GetColor(0)) < 1e-3f);
    }

    [Fact]
    public void At_time_scale_zero_only_real_time_moves_an_effect()
    {
        ParticleSystem Make(string name, bool unscaled) => Effect(p =>
        {
            p.RateOverTime = 10f;
            p.StartLifetimeMin = p.StartLifetimeMax = 10f;
            p.UseUnscaledTime = unscaled;
        }, name);
        var frozen = Make("frozen", false);
        var real = Make("real", true);
        var helped = Make("helped", false);
        _world.Time.TimeScale = 0f;
        for (int i = 0; i < 10; i++)
        {
            _world.Step(0.1f);
            // What a pause helper does: advance by the real frame time, keep playing.
            helped.Simulate(_world.Time.UnscaledDeltaTime, withChildren: false, restart: false);
        }
        Assert.Equal(0, frozen.ParticleCount);
        Assert.Equal(10, real.ParticleCount);
        Assert.Equal(10, helped.ParticleCount);
        Assert.True(helped.IsPlaying);
    }

    /// <summary>
    /// Each system emits 20 x 0.1 = 2 particles a frame. The whole test takes 1.2 s, less than the
    /// 3 s lifetime, so counts change only through emission and clearing.
    /// </summary>
    [Fact]
    public void Stop_play_and_clear_reach_the_child_systems()
    {
        var parent = Effect(p => { p.RateOverTime = 20f; p.StartLifetimeMin = p.StartLifetimeMax = 3f; }, "parent");
        var child = Effect(p => { p.RateOverTime = 20f; p.StartLifetimeMin = p.StartLifetimeMax = 3f; }, "child", parent.Transform);
        Frames(5);
        Assert.Equal(10, parent.ParticleCount);
        Assert.Equal(10, child.ParticleCount);

        parent.Stop();
        Frames(5);
        // Stop ends emission in parent and child but leaves living particles, so both stay at 10.
        Assert.Equal(10, parent.ParticleCount);
        Assert.Equal(10, child.ParticleCount);
        Assert.False(child.IsEmitting);

        parent.Stop(withChildren: false, clear: true);
        Assert.Equal(0, parent.ParticleCount);
        Assert.Equal(10, child.ParticleCount);

        parent.Play();
        Frames(2);
        Assert.Equal(4, parent.ParticleCount);
        // Play restarted the child as well: its 10 kept particles plus 2 frames of 2.
        Assert.Equal(14, child.ParticleCount);
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
    }

    [Fact]
    public void The_particle_cap_holds_and_a_disabled_effect_restarts_empty()
    {
        var ps = Effect(p =>
        {
            p.MaxParticles = 8;
            p.RateOverTime = 100f;
            p.StartLifetimeMin = p.StartLifetimeMax = 5f;
        });
        Frames(5);
        // One frame alone would emit 10, so the cap is reached at once and must then hold.
        Assert.Equal(8, ps.ParticleCount);
        ps.GameObject.SetActive(false);
        // The count drops as soon as the object is deactivated, without waiting for a frame. After
        // reactivation the system plays but stays empty until the next frame.
        Assert.Equal(0, ps.ParticleCount);
        Frames(2);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_local_ones_follow_it()
    {
        ParticleSystem Make(string name, bool world) => Effect(p =>
        {
            p.RateOverTime = 0f;
            p.StartSpeedMin = p.StartSpeedMax = 0f;
            p.Shape = EmitterShape.Point;
            p.StartLifetimeMin = p.StartLifetimeMax = 5f;
            p.SimulateInWorldSpace = world;
        }, name);
        var trail = Make("trail", true);
        var halo = Make("halo", false);
        trail.Emit(1);
        halo.Emit(1);
        // Both emitters move after emitting and before the first frame, so the jump alone tells
        // the two modes apart. GetPosition gives world positions in either mode.
        trail.Transform.Position = new Vector3(3, 0, 0);
        halo.Transform.Position = new Vector3(3, 0, 0);
        Frames(1);
        Assert.Equal(Vector3.Zero, trail.GetPosition(0));
        Assert.Equal(new Vector3(3, 0, 0), halo.GetPosition(0));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static void Setup(ParticleSystem p)
        {
            p.Shape = EmitterShape.Sphere;
            p.Radius = 1f;
            p.StartSpeedMin = 1f;
            p.StartSpeedMax = 3f;
            p.RateOverTime = 30f;
        }
        // Both systems get seed 7 from Effect and run side by side in one world. Exact equality
        // therefore also shows that they do not draw from a shared random source.
        var a = Effect(Setup, "a");
        var b = Effect(Setup, "b");
        Frames(6);
        Assert.Equal(a.ParticleCount, b.ParticleCount);
        for (int i = 0; i < a.ParticleCount; i++) Assert.Equal(a.GetPosition(i), b.GetPosition(i));
        // Guards against an empty success, where all particles sit at one point.
        Assert.NotEqual(a.GetPosition(0), a.GetPosition(1));
    }
}
