namespace StreetGrill.Engine.Tweens;

/// <summary>How a rotation tween travels to its target.</summary>
public enum RotateMode
{
    /// <summary>The short way (at most 180 degrees), through the rotations themselves.</summary>
    Fast,

    /// <summary>Euler angles move numerically from the current to the given ones, so -360 is a whole turn.</summary>
    FastBeyond360,
}
