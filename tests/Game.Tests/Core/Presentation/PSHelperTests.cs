/*
 * Checks that PSHelper carries a particle system on through a paused game and leaves it alone
 * otherwise. Each test runs two equal effects in one World, one with the helper and one without,
 * and compares their Time values.
 */
using StreetGrill.Engine.Particles;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Presentation;

public class PSHelperTests
{
    private static ParticleSystem Effect(World world, bool helped)
    {
        var go = new GameObject(world, "sparks", null);
        var ps = go.AddComponent<ParticleSystem>();
        // Ten seconds are longer than any run here, at most 1.3 seconds, so no effect reaches its
        // end.
        ps.Duration = 10f;
        ps.RateOverTime = 20f;
        if (helped) go.AddComponent<PSHelper>();
        return ps;
    }

    [Fact]
    public void With_the_game_paused_a_helped_effect_keeps_moving_on_real_time_and_another_stands_still()
    {
        var world = new World();
        var helped = Effect(world, true);
        var plain = Effect(world, false);
        world.Run(3, 0.1f);
        float helpedBefore = helped.Time;
        float plainBefore = plain.Time;

        // Ten frames of 0.1 pass one real second at scale zero, so the helped effect must gain
        // about 1.
        world.Time.TimeScale = 0f;
        world.Run(10, 0.1f);

        Assert.InRange(helped.Time - helpedBefore, 0.95f, 1.05f);
        Assert.Equal(plainBefore, plain.Time);
        Assert.True(helped.IsPlaying);
        Assert.True(helped.ParticleCount > 0);
    }

    [Fact]
    public void While_the_game_runs_the_helper_adds_nothing()
    {
        var world = new World();
        var helped = Effect(world, true);
        var plain = Effect(world, false);

        world.Run(10, 0.1f);

        // If the helper also advanced the effect in running time, its clock would be ahead of the
        // plain one.
        Assert.Equal(plain.Time, helped.Time, 4);
    }
}
