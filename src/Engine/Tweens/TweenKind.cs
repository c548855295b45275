namespace StreetGrill.Engine.Tweens;

/// <summary>What a tween writes; one pooled core type serves them all.</summary>
internal enum TweenKind
{
    Move,
    LocalMove,
    Jump,
    LocalJump,
    Path,
    LocalPath,
    Rotate,
    LocalRotate,
    Scale,
    Alpha,
    Fill,
    MaterialFloat,
    MaterialColor,
    Float,
    Int,
    Vector3,
    Vector4,
    Interval,
    Sequence,
}
