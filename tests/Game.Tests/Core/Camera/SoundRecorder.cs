/*
 * Wraps the headless audio backend: Start notes the clip's name and every call is passed on, so
 * voices behave as they do without the recorder.
 */
using StreetGrill.Engine.Audio;

namespace StreetGrill.Game.Tests.Core.Camera;

/// <summary>A silent audio backend that remembers what was started, in order.</summary>
internal sealed class SoundRecorder : IAudioBackend
{
    private readonly HeadlessAudioBackend _inner = new();

    public readonly List<string> Started = new();

    public string Name => "recorder";

    public int Start(AudioClip clip, bool music, bool loop, float volume)
    {
        // Music and effects share one list in call order, so a test comparing the whole list also
        // catches unexpected extra sounds.
        Started.Add(clip.Name);
        return _inner.Start(clip, music, loop, volume);
    }

    public void Stop(int voice) => _inner.Stop(voice);

    public void Pause(int voice) => _inner.Pause(voice);

    public void Resume(int voice) => _inner.Resume(voice);

    public void SetVolume(int voice, float volume) => _inner.SetVolume(voice, volume);

    public bool IsAlive(int voice) => _inner.IsAlive(voice);

    public void Update(float unscaledSeconds) => _inner.Update(unscaledSeconds);

    public void Dispose() => _inner.Dispose();
}
