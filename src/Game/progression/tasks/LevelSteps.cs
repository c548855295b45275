namespace StreetGrill.Game.Progression.Tasks;

/// <summary>
/// The level rule: entry i of the steps is the experience that takes the player from level i+1 to level i+2, and
/// experience is one total that never falls. A step counts as passed once the total reaches its running sum.
/// </summary>
public static class LevelSteps
{
    public static LevelProgress Evaluate(long exp, IReadOnlyList<int> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        long sum = 0;
        for (int i = 0; i < steps.Count; i++)
        {
            sum += steps[i];
            if (exp < sum)
            {
                long inStep = exp - (sum - steps[i]);
                return new LevelProgress(i + 1, (int)Math.Max(0, inStep), steps[i], false);
            }
        }
        // Every step passed: the top level, one above the last step's start, with its bar full.
        int last = steps.Count == 0 ? 0 : steps[^1];
        return new LevelProgress(steps.Count + 1, last, last, true);
    }
}
