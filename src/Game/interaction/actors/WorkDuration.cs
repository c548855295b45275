namespace StreetGrill.Game.Interaction.Actors;

/// <summary>
/// Work durations: a time divided by a speed factor. Buffs and upgrades can push a factor to 0 or below (the
/// player's is buff + work speed - 1), so every factor is held at <see cref="MinFactor"/> or more: at worst a job
/// takes ten times its time, and never a negative or endless one.
/// </summary>
public static class WorkDuration
{
    public const float MinFactor = 0.1f;

    /// <summary><paramref name="seconds"/> / <paramref name="factor"/>, both held sane (a bad time counts as 0).</summary>
    public static float Divide(float seconds, float factor)
    {
        if (!(seconds > 0f) || float.IsInfinity(seconds)) seconds = 0f;
        return seconds / Factor(factor);
    }

    /// <summary>The factor as used: NaN, infinities and values below the floor become the floor.</summary>
    public static float Factor(float factor) => factor >= MinFactor && !float.IsPositiveInfinity(factor) ? factor : MinFactor;

    /// <summary>The player's factor: the buff plus the upgraded work speed, less the 1 they both start at.</summary>
    public static float PlayerFactor(float buff, float workSpeed) => Factor(buff + workSpeed - 1f);

    /// <summary>The player's time for a job: base time / (buff + work speed - 1).</summary>
    public static float Player(float baseTime, float buff, float workSpeed) => Divide(baseTime, PlayerFactor(buff, workSpeed));
}
