using StreetGrill.Engine.Scene;

namespace StreetGrill.Engine.Audio;

/// <summary>
/// A sound player on a scene object. <see cref="Volume"/> is its own (the kit's effect volume is
/// not applied: whoever sets up the source copies it in). With <see cref="SpatialBlend"/> 1 it is
/// heard fully within <see cref="MinDistance"/> of the listener and fades linearly to silence at
/// <see cref="MaxDistance"/>, followed every frame. <see cref="Play"/> replaces the clip this source
/// plays; <see cref="PlayOneShot"/> adds an independent voice, so two sounds on one object do not cut
/// each other off. Disabling or destroying the source stops its voices.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioHandle _main;
    private readonly List<AudioHandle> _shots = new();

    /// <summary>The clip name <see cref="Play"/> uses.</summary>
    public string? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 heard everywhere alike, 1 fully by distance.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public bool PlayOnAwake { get; set; }

    /// <summary>Its main clip is playing (or paused).</summary>
    public bool IsPlaying => _main.IsActive;

    /// <summary>The handle of the main clip's voice.</summary>
    public AudioHandle Handle => _main;

    /// <summary>Seconds of the main clip, or 0.</summary>
    public float ClipLength => Clip != null ? AudioSystem.Of(World).Library.Get(Clip)?.Length ?? 0f : 0f;

    public void Play()
    {
        _main.Stop();
        if (string.IsNullOrEmpty(Clip)) return;
        _main = AudioSystem.Of(World).PlaySource(this, Clip, Loop, 1f);
    }

    /// <summary>Plays <paramref name="clip"/> once beside whatever else this source plays.</summary>
    public AudioHandle PlayOneShot(string clip, float volumeScale = 1f)
    {
        _shots.RemoveAll(static h => h.HasEnded);
        var h = AudioSystem.Of(World).PlaySource(this, clip, false, volumeScale);
        _shots.Add(h);
        return h;
    }

    public void Stop()
    {
        _main.Stop();
        for (int i = 0; i < _shots.Count; i++) _shots[i].Stop();
        _shots.Clear();
    }

    public void Pause() => _main.Pause();

    public void UnPause() => _main.Resume();

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    protected internal override void OnDisable() => Stop();
}
