namespace StreetGrill.Engine.Scene;

/// <summary>Opt-in fixed-step work, called every <see cref="GameTime.FixedDeltaTime"/> of scaled time.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}
