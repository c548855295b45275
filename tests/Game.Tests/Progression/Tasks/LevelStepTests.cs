/*
 * Checks how total experience turns into a level, first as a pure calculation over made-up steps,
 * then through the task manager on a running game with the shipped steps. Experience is a running
 * total that is not reduced on a level-up, so a level is one more than the number of steps already
 * passed.
 */
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Progression.Tasks;
using StreetGrill.Game.Tests.Core;
using Xunit;

namespace StreetGrill.Game.Tests.Progression.Tasks;

public class LevelStepTests
{
    /// <summary>
    /// The running sums are 10, 30 and 60: 29 experience has passed one step, giving level 2 with
    /// 29 - 10 = 19 of 20.
    /// </summary>
    private static readonly int[] Steps = { 10, 20, 30 };

    [Theory]
    [InlineData(0, 1, 0, 10, false)]
    [InlineData(9, 1, 9, 10, false)]
    [InlineData(10, 2, 0, 20, false)]      // reaching a running sum passes the step
    [InlineData(29, 2, 19, 20, false)]
    [InlineData(59, 3, 29, 30, false)]
    [InlineData(60, 4, 30, 30, true)]      // the last step crossed: the top level, bar full
    [InlineData(5000, 4, 30, 30, true)]
    public void Experience_places_the_player_on_the_steps(long exp, int level, int progress, int step, bool top)
    {
        Assert.Equal(new LevelProgress(level, progress, step, top), LevelSteps.Evaluate(exp, Steps));
    }

    [Fact]
    public void Crossing_the_last_step_reaches_the_top_level_once()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        var steps = data.GetExp();
        // With as many levels as steps only the last step is still open, and the total is one
        // point short of it.
        data.Level = steps.Count;
        data.Exp = steps.Sum() - 1;
        Assert.False(GameEntry.Task.CheckLevelUp());
        Assert.Equal(steps.Count, data.Level);

        data.Exp = steps.Sum();
        Assert.True(GameEntry.Task.CheckLevelUp());
        Assert.Equal(steps.Count + 1, data.Level);
        Assert.NotNull(data.GetLevelUpData(data.Level));
        // The experience is unchanged, so a second check must find nothing more to raise.
        Assert.False(GameEntry.Task.CheckLevelUp());
    }

    [Fact]
    public void Two_steps_at_once_raise_the_level_by_two_in_one_level_up()
    {
        using var game = new TestGame();
        var data = GameEntry.Data;
        var steps = data.GetExp();
        data.Exp = steps[0] + steps[1];
        Assert.True(GameEntry.Task.CheckLevelUp());
        Assert.Equal(3, data.Level);
        Assert.False(GameEntry.Task.CheckLevelUp());
    }
}
