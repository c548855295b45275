namespace StreetGrill.Engine.Tweens;

/// <summary>A tween target that can die; tweens on it stop quietly (no callbacks) once <see cref="IsAlive"/> is false.</summary>
public interface ITweenTarget
{
    bool IsAlive { get; }
}
