namespace StreetGrill.Game.Progression.Tasks;

/// <summary>
/// Where a cumulative experience total stands on the level steps: the level it has reached and the progress inside
/// the step it is climbing (at the top level the last step, shown full).
/// </summary>
public readonly record struct LevelProgress(int Level, int Progress, int StepSize, bool IsTopLevel);
