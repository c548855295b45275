using System.Collections;
using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Presentation;

namespace StreetGrill.Game.Core.Audio;

/// <summary>
/// Music and sound effects by name (<c>GameEntry.Audio</c>) through the engine's audio kit, which keeps the music
/// and effect volumes across runs, plus spatial effects played on scene objects and heard only near the player.
/// Every spatial effect on an object is a voice of its own on the object's one source: a second effect neither
/// cuts the first off nor loses its source when the first one ends.
/// </summary>
public sealed class AudioManager : SceneBehaviour_Ex, ISingleton
{
    private const float MinDistance3D = 1.5f;
    private const float MaxDistance3D = 3f;

    /// <summary>The player, found on first use of a spatial sound.</summary>
    public Transform? player;

    /// <summary>The source playing spatial sounds on each object.</summary>
    public Dictionary<GameObject, AudioSource> _dic3DSources = new();

    // The spatial sounds still playing on each object; the source goes only when the last one ends.
    private readonly Dictionary<GameObject, List<Sound3D>> _playing3D = new();

    // Sources given up this frame: destroyed only at its end, so a new sound must not pick them up.
    private readonly HashSet<AudioSource> _dying = new();
    private readonly List<AudioSource> _scratch = new();

    private AudioSystem? _kit;

    private sealed class Sound3D
    {
        public GameObject Owner = null!;
        public AudioSource Source = null!;
        public string Name = "";
        public float Volume;
        public int PlaysLeft;
        public Routine? Routine;
        public AudioHandle Voice;
    }

    /// <summary>The engine's audio kit of this world.</summary>
    public AudioSystem Kit => _kit ??= AudioSystem.Of(World);

    public void OnSingletonInit()
    {
        var content = GameBoot.Content;
        if (content != null) Kit.Library = new AudioLibrary(content.FullPath("audio"));
        if (GameBoot.Store != null) Kit.AttachStore(GameBoot.Store);
        // Panels and helpers play their clicks and arrival sounds through the utilities.
        if (GameEntry.Util != null) GameEntry.Util.SoundPlayer = n => PlaySound(n);
    }

    /// <summary>Music volume 0..1 (the settings panel toggles 0 and 1).</summary>
    public float BGMVolume
    {
        get => Kit.MusicVolume;
        set => Kit.MusicVolume = value;
    }

    /// <summary>Effect volume 0..1.</summary>
    public float SoundVolume
    {
        get => Kit.SoundVolume;
        set => Kit.SoundVolume = value;
    }

    /// <summary>A non-spatial effect at the effect volume; <paramref name="onEnd"/> runs when it ends by itself.</summary>
    public AudioHandle PlaySound(string name, bool loop = false, Action? onEnd = null) => Kit.PlaySound(name, loop, onEnd);

    /// <summary>Background music at the music volume (one at a time).</summary>
    public AudioHandle PlayMusic(string name, bool loop = true, Action? onStart = null, Action? onEnd = null) =>
        Kit.PlayMusic(name, loop, onStart, onEnd);

    public void StopMusic() => Kit.StopMusic();

    public void PauseMusic() => Kit.PauseMusic();

    public void ResumeMusic() => Kit.ResumeMusic();

    /// <summary>Stops every non-spatial effect; music and spatial sounds go on.</summary>
    public void StopAllSound() => Kit.StopAllSounds();

    public void StopSound(string name) => Kit.StopSound(name);

    public void StopSound(AudioHandle handle) => handle.Stop();

    /// <summary>
    /// Plays <paramref name="name"/> <paramref name="plays"/> times on <paramref name="obj"/>, heard near it. Whether
    /// it is heard at all is decided once, now: a player farther than 3 units away leaves it silent for every play.
    /// </summary>
    public void Play3DSound(GameObject obj, string name, int plays)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed || plays < 1) return;
        var source = LiveSource(obj) ?? obj.AddComponent<AudioSource>();
        if (player == null || player.GameObject.IsDestroyed) player = PlayerLocator.Find(World);

        // The effect volume goes into each voice, so one far sound stays silent beside a near one on the same source.
        source.Volume = 1f;
        source.SpatialBlend = 1f;
        source.MinDistance = MinDistance3D;
        source.MaxDistance = MaxDistance3D;
        float volume = SoundVolume;
        if (player != null && System.Numerics.Vector3.Distance(obj.Transform.Position, player.Position) > MaxDistance3D) volume = 0f;

        var sound = new Sound3D { Owner = obj, Source = source, Name = name, Volume = volume, PlaysLeft = plays };
        if (!_playing3D.TryGetValue(obj, out var list)) _playing3D[obj] = list = new List<Sound3D>(2);
        list.Add(sound);
        _dic3DSources[obj] = source;
        sound.Routine = StartRoutine(PlayRoutine(sound));
    }

    /// <summary>Stops every spatial sound of the object and removes its source.</summary>
    public void Stop3DSound(GameObject obj)
    {
        if (obj == null || !_dic3DSources.TryGetValue(obj, out var source))
        {
            Log.Error(string.Format("对象{0}上不存在3D音效", obj));
            return;
        }
        if (_playing3D.TryGetValue(obj, out var list))
        {
            for (int i = 0; i < list.Count; i++)
            {
                list[i].Voice.Stop();
                StopRoutine(list[i].Routine);
            }
            _playing3D.Remove(obj);
        }
        if (!source.IsDestroyed) source.Stop();
        _dic3DSources.Remove(obj);
        Discard(source);
    }

    /// <summary>Spatial sounds still playing on the object (tests and tools).</summary>
    public int Playing3DCount(GameObject obj) => _playing3D.TryGetValue(obj, out var list) ? list.Count : 0;

    private IEnumerator PlayRoutine(Sound3D sound)
    {
        float length = Kit.Library.Get(sound.Name)?.Length ?? 0f;
        var wait = new WaitForSeconds(length);
        while (true)
        {
            if (sound.Source.IsDestroyed) break;
            sound.Voice = sound.Source.PlayOneShot(sound.Name, sound.Volume);
            yield return wait;
            if (sound.PlaysLeft <= 1) break;
            sound.PlaysLeft--;
        }
        Finish(sound);
    }

    private void Finish(Sound3D sound)
    {
        var obj = sound.Owner;
        if (!_playing3D.TryGetValue(obj, out var list)) return;
        list.Remove(sound);
        if (list.Count > 0) return;
        _playing3D.Remove(obj);
        if (_dic3DSources.TryGetValue(obj, out var source) && ReferenceEquals(source, sound.Source)) _dic3DSources.Remove(obj);
        Discard(sound.Source);
    }

    private void Discard(AudioSource source)
    {
        if (source.IsDestroyed) return;
        _dying.RemoveWhere(static s => s.IsDestroyed);
        _dying.Add(source);
        GameObject.Destroy(source);
    }

    private AudioSource? LiveSource(GameObject obj)
    {
        _scratch.Clear();
        obj.GetComponents(_scratch);
        AudioSource? found = null;
        for (int i = 0; i < _scratch.Count; i++)
        {
            if (_dying.Contains(_scratch[i])) continue;
            found = _scratch[i];
            break;
        }
        _scratch.Clear();
        return found;
    }

    protected override void OnDestroy()
    {
        _playing3D.Clear();
        _dic3DSources.Clear();
        base.OnDestroy();
    }
}
