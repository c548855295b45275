using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Audio;

/// <summary>The ears of the world (on the player or the camera); the last one enabled is used.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioSystem.Of(World).AddListener(this);

    protected internal override void OnDisable() => AudioSystem.Of(World).RemoveListener(this);
}
