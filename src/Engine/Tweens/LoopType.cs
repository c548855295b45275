namespace StreetGrill.Engine.Tweens;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays backwards on every second loop.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the previous one ended (endless turning, counting up).</summary>
    Incremental,
}
