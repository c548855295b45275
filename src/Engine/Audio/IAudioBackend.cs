namespace StreetGrill.Engine.Audio;

/// <summary>
/// What actually makes sound. <see cref="AudioSystem"/> owns the voices and volumes and asks the
/// backend to start, change and stop them; voice ids are the backend's own, 0 meaning "could not play".
/// </summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>Starts a voice of <paramref name="clip"/>; music streams, effects are held in memory.</summary>
    int Start(AudioClip clip, bool music, bool loop, float volume);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Still sounding or paused; false once a voice that does not loop reached its end, or was stopped.</summary>
    bool IsAlive(int voice);

    /// <summary>Once a frame with the real time passed (streams refill, the silent backend counts down).</summary>
    void Update(float unscaledSeconds);
}
