using StreetGrill.Game.Interaction.Actors;
using Xunit;

namespace StreetGrill.Game.Tests.Interaction;

public class WorkDurationTests
{
    [Theory]
    // base time, buff, work speed, seconds
    [InlineData(3f, 1f, 1f, 3f)]
    [InlineData(3f, 1f, 1.5f, 2f)]
    [InlineData(3f, 1.5f, 1.5f, 1.5f)]
    // The factor would be 0 or below: held at its floor, ten times the base time at most.
    [InlineData(3f, 0.5f, 0.5f, 30f)]
    [InlineData(3f, 0f, 0.2f, 30f)]
    [InlineData(3f, 1f, 0.05f, 30f)]
    public void The_players_time_is_the_base_over_buff_plus_work_speed_less_one_with_its_factor_held(float baseTime, float buff, float workSpeed, float seconds)
    {
        Assert.Equal(seconds, WorkDuration.Player(baseTime, buff, workSpeed), 4);
    }

    [Theory]
    [InlineData(6f, 1.2f, 5f)]
    [InlineData(6f, 1f, 6f)]
    [InlineData(6f, 0f, 60f)]
    [InlineData(6f, -2f, 60f)]
    [InlineData(6f, float.NaN, 60f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void A_time_over_a_factor_is_never_negative_nor_endless(float seconds, float factor, float expected)
    {
        float got = WorkDuration.Divide(seconds, factor);
        Assert.Equal(expected, got, 4);
        Assert.True(float.IsFinite(got) && got >= 0f);
    }
}
