/*
 * Tests the audio system through a headless backend that records what reaches it, using the clips
 * in the default sound folder. The constructor adds the system to a world, so time passes for
 * voices only when a test steps that world with Frames. Tests start sounds, step, and then check
 * the returned handle, the end actions and the volume the backend holds. Many frame counts depend
 * on real clip lengths, so replacing a sound file can break them.
 */
using System.Numerics;
using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Engine.Storage;
using Xunit;

namespace StreetGrill.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// A frame is a tenth of a second, so Frames(13) means 1.3 s.
    /// </summary>
    private const float Dt = 0.1f;
    private readonly World _world = new();
    /// <summary>
    /// Kept as a field so that tests can look at started voices and their volumes behind the
    /// system's back.
    /// </summary>
    private readonly HeadlessAudioBackend _backend = new();
    private readonly AudioSystem _audio;

    public AudioTests()
    {
        _audio = new AudioSystem(_backend, new AudioLibrary(AudioLibrary.DefaultFolder));
        _world.AddSystem(_audio);
    }

    private void Frames(int n) => _world.Run(n, Dt);

    [Theory]
    [InlineData("bgm", 30f)]
    [InlineData("yx_bj02", 24f)]
    [InlineData("yx_start_bgm", 26.7f)]
    [InlineData("BackgroundMusic", 11.4f)]
    [InlineData("yx_fq", 1.2f)]
    [InlineData("摩托车", 2f)]
    [InlineData("烧烤时", 3.5f)]
    public void Clip_lengths_are_read_from_the_ogg_headers(string name, float seconds)
    {
        var clip = _audio.Library.Get(name);
        Assert.NotNull(clip);
        Assert.True(clip!.IsValid);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        // The expected lengths are rounded, hence the margin of 0.06 s on either side.
        Assert.InRange(clip.Length, seconds - 0.06f, seconds + 0.06f);
    }

    [Fact]
    public void Every_sound_in_the_folder_loads_with_a_length()
    {
        var names = _audio.Library.Names;
        Assert.Contains("yx_an", names);
        Assert.Contains("挥动油刷mp3", names);
        Assert.Contains("外卖小哥开始移动到切换界面后", names);
        foreach (var name in names)
        {
            var clip = _audio.Library.Get(name);
            Assert.True(clip is { IsValid: true, Length: > 0.01f and < 60f }, $"{name}: {clip}");
        }
    }

    /// <summary>
    /// With InstantEnd the backend finishes a voice immediately, yet the handle stays active until
    /// the next step, since ends are noticed while the world steps. Both cases must run the end
    /// action exactly once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_ends_after_its_length_or_at_once_and_its_end_action_runs_once(bool instant)
    {
        _backend.InstantEnd = instant;
        int ended = 0;
        var h = _audio.PlaySound("yx_fq", onEnd: () => ended++);
        Assert.True(h.IsActive);
        Assert.Equal("yx_fq", h.Name);
        Assert.InRange(h.Length, 1.15f, 1.25f);
        Frames(1);
        Assert.Equal(instant, h.HasEnded);
        // Eleven frames are 1.1 s, still under the shortest length accepted above, 1.15 s.
        Frames(10);
        Assert.Equal(!instant, h.IsActive);
        // Thirteen frames are 1.3 s, past the longest accepted length of 1.25 s.
        Frames(2);
        Assert.True(h.HasEnded);
        Assert.Equal(1, ended);
        // Further frames would expose an end action that repeats for a voice already finished.
        Frames(20);
        Assert.Equal(1, ended);
        Assert.Equal(0, _audio.PlayingCount);
    }

    [Fact]
    public void Sounds_keep_real_time_when_the_game_is_paused()
    {
        var h = _audio.PlaySound("yx_an");
        // A time scale of zero stops game time, but voices must still run down on unscaled time.
        _world.Time.TimeScale = 0f;
        Frames(20);
        Assert.True(h.HasEnded);
    }

    [Fact]
    public void A_missing_clip_is_logged_once_plays_nothing_and_still_ends()
    {
        using var log = LogCapture.Start();
        int ended = 0;
        var h = _audio.PlaySound("no_such_sound", onEnd: () => ended++);
        _audio.PlaySound("no_such_sound");
        // Even without a clip the handle is active at first and ends on the next step, so code
        // waiting for the end action is not left hanging.
        Assert.True(h.IsActive);
        Frames(1);
        Assert.True(h.HasEnded);
        Assert.Equal(1, ended);
        // Two requests for the same missing name must leave a single warning.
        Assert.Single(log.TextsOf(LogLevel.Warning), t => t.Contains("no_such_sound"));
        Assert.DoesNotContain(_backend.Started, s => s.Clip == "no_such_sound");
        var music = _audio.PlayMusic("no_such_music");
        // A missing track does not become the current music, although its handle still ends like
        // one that played.
        Assert.Null(_audio.CurrentMusic);
        Frames(1);
        Assert.True(music.HasEnded);
    }

    [Fact]
    public void A_loop_plays_until_stopped_and_stopping_runs_no_end_action()
    {
        int ended = 0;
        var h = _audio.PlaySound("yx_fq", loop: true, onEnd: () => ended++);
        // Five seconds is more than four times the 1.2 s clip, so without looping it would have
        // ended.
        Frames(50);
        Assert.True(h.IsActive);
        Assert.True(h.IsLooping);
        // Stop takes effect at once, with no step needed. The end action belongs to a natural end
        // and must stay silent here, also in later frames.
        h.Stop();
        Assert.True(h.HasEnded);
        Frames(2);
        Assert.Equal(0, ended);
        Assert.Equal(0, _backend.AliveCount);
    }

    [Fact]
    public void A_paused_sound_does_not_run_out()
    {
        var h = _audio.PlaySound("yx_an");
        h.Pause();
        // Three seconds would outlast this clip, which finishes within two when left running, so
        // only the pause keeps it alive.
        Frames(30);
        Assert.True(h.IsActive);
        Assert.True(h.IsPaused);
        h.Resume();
        Frames(30);
        Assert.True(h.HasEnded);
    }

    [Fact]
    public void One_music_at_a_time_with_its_start_action_and_pause()
    {
        int started = 0, ended = 0;
        var first = _audio.PlayMusic("bgm", onStart: () => started++, onEnd: () => ended++);
        // The start action has already run when PlayMusic returns, as no frame has been stepped
        // yet.
        Assert.Equal(1, started);
        Assert.Equal("bgm", _audio.CurrentMusic);
        var second = _audio.PlayMusic("yx_bj02");
        // Starting a second track ends the first one at once. That counts as a stop, so its end
        // action does not run, as the final count of zero shows.
        Assert.True(first.HasEnded);
        Assert.Equal("yx_bj02", _audio.CurrentMusic);
        _audio.PauseMusic();
        Assert.True(second.IsPaused);
        _audio.ResumeMusic();
        // Sound effects and music are stopped separately: the music has to survive this call.
        _audio.StopAllSounds();
        Assert.True(second.IsActive);
        _audio.StopMusic();
        Assert.Null(_audio.CurrentMusic);
        Frames(1);
        Assert.Equal(0, ended);
        Assert.Contains(("bgm", true, true), _backend.Started);
    }

    [Fact]
    public void Volumes_multiply_into_the_voices_at_once_and_are_clamped()
    {
        _audio.PlayMusic("bgm");
        var fx = _audio.PlaySound("yx_fq", loop: true, volume: 0.5f);
        _audio.SoundVolume = 0.5f;
        _audio.MusicVolume = 2f;
        // The effect's own 0.5 times the sound volume 0.5 gives 0.25, with no frame in between.
        // The music volume of 2 is clamped to 1.
        Assert.Equal(0.25f, _backend.VolumeOf("yx_fq"));
        Assert.Equal(1f, _backend.VolumeOf("bgm"));
        fx.Volume = 1f;
        _audio.SoundVolume = 0f;
        Assert.Equal(0f, _backend.VolumeOf("yx_fq"));
        // Muting changes the voice, not the handle's own volume, so the setting is not lost while
        // the sound volume is zero.
        Assert.Equal(1f, fx.Volume);
    }

    [Fact]
    public void Stop_sound_by_name_stops_every_voice_of_that_name_only()
    {
        // All three loop, so a handle that has ended can only have been stopped by the call.
        var a = _audio.PlaySound("yx_nq", loop: true);
        var b = _audio.PlaySound("yx_nq", loop: true);
        var c = _audio.PlaySound("yx_an", loop: true);
        _audio.StopSound("yx_nq");
        Assert.True(a.HasEnded && b.HasEnded);
        Assert.True(c.IsActive);
    }

    /// <summary>
    /// Full volume up to 1.5, silence from 3, and a straight line between: at 2.25 the factor is (3
    /// - 2.25) / (3 - 1.5) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.25f, 0.5f)]
    [InlineData(3f, 0f)]
    [InlineData(10f, 0f)]
    public void Positional_effects_fade_linearly_between_min_and_max_distance(float distance, float factor)
    {
        var ears = new GameObject(_world, "player", null);
        ears.AddComponent<AudioListener>();
        ears.Transform.Position = new Vector3(distance, 0, 0);
        _audio.PlayAt("yx_fq", Vector3.Zero, 1.5f, 3f, loop: true);
        Frames(1);
        Assert.Equal(factor, _backend.VolumeOf("yx_fq")!.Value, 3);
    }

    [Fact]
    public void A_sound_on_a_moving_object_follows_the_distance_every_frame()
    {
        var ears = new GameObject(_world, "player", null);
        ears.AddComponent<AudioListener>();
        var car = new GameObject(_world, "car", null);
        car.Transform.Position = new Vector3(0, 0, 30);
        _audio.PlayOn("摩托车", car.Transform, 2f, 12f, loop: true);
        Frames(1);
        Assert.Equal(0f, _backend.VolumeOf("摩托车"));
        car.Transform.Position = new Vector3(0, 0, 7);
        Frames(1);
        // At distance 7 the factor is (12 - 7) / (12 - 2) = 0.5.
        Assert.Equal(0.5f, _backend.VolumeOf("摩托车")!.Value, 3);
        GameObject.DestroyImmediate(car);
        Frames(1);
        // The voice outlives the object it followed and keeps the volume of its last distance.
        Assert.Equal(0.5f, _backend.VolumeOf("摩托车")!.Value, 3);
    }

    [Fact]
    public void Two_sounds_on_one_source_do_not_cut_each_other_off()
    {
        var stove = new GameObject(_world, "stove", null);
        var src = stove.AddComponent<AudioSource>();
        src.Clip = "烧烤时";
        src.Play();
        // One-shots get handles of their own, so the same clip can overlap itself and the source's
        // main clip.
        var pop = src.PlayOneShot("yx_levelup");
        var pop2 = src.PlayOneShot("yx_levelup");
        Frames(1);
        Assert.True(src.IsPlaying && pop.IsActive && pop2.IsActive);
        src.Clip = "yx_fq";
        // Playing again replaces only the source's main voice; the one-shots keep going.
        src.Play();
        Assert.Equal("yx_fq", src.Handle.Name);
        Assert.True(pop.IsActive);
        stove.SetActive(false);
        // Deactivating the object ends its main voice and its one-shots immediately, before any
        // frame.
        Assert.True(pop.HasEnded && !src.IsPlaying);
    }

    [Fact]
    public void A_spatial_source_uses_its_own_volume_and_distance_and_dies_with_its_object()
    {
        var ears = new GameObject(_world, "player", null);
        ears.AddComponent<AudioListener>();
        ears.Transform.Position = new Vector3(0, 0, 2.25f);
        var table = new GameObject(_world, "table", null);
        var src = table.AddComponent<AudioSource>();
        src.Volume = 0.8f;
        src.SpatialBlend = 1f;
        src.MinDistance = 1.5f;
        src.MaxDistance = 3f;
        src.Loop = true;
        src.Clip = "YX_sscz";
        src.Play();
        _audio.SoundVolume = 0.1f;
        Frames(1);
        // Own volume 0.8 times distance factor 0.5 gives 0.4. The sound volume of 0.1 does not
        // enter, or the result would be 0.04.
        Assert.Equal(0.4f, _backend.VolumeOf("YX_sscz")!.Value, 3);
        GameObject.Destroy(table);
        // Destroy, unlike DestroyImmediate, is given frames to take effect. A null volume then
        // means that no voice of that name is left.
        Frames(2);
        Assert.Null(_backend.VolumeOf("YX_sscz"));
    }

    [Fact]
    public void Volumes_are_kept_across_runs_in_the_store()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sg-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var store = KeyValueStore.Open(dir))
            {
                _audio.AttachStore(store);
                Assert.Equal(1f, _audio.MusicVolume);
                _audio.MusicVolume = 0f;
                _audio.SoundVolume = 0.25f;
            }
            using (var again = KeyValueStore.Open(dir))
            {
                // A fresh system with the reopened store can know the volumes only from disk.
                var next = new AudioSystem(new HeadlessAudioBackend());
                next.AttachStore(again);
                Assert.Equal(0f, next.MusicVolume);
                Assert.Equal(0.25f, next.SoundVolume);
            }
        }
        finally
        {
            // Pooled SQLite connections can hold the database file open after the store is
            // disposed, which would block deleting the folder on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            // A leftover temporary folder should not turn a passing test into a failure.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void An_old_handle_does_not_touch_the_voice_that_reuses_its_slot()
    {
        var old = _audio.PlaySound("yx_an");
        old.Stop();
        var fresh = _audio.PlaySound("yx_fq", loop: true);
        // The old handle has ended, so neither Stop nor a volume change through it may reach the
        // newer voice, which stays active at volume 1.
        old.Stop();
        old.Volume = 0f;
        Assert.True(fresh.IsActive);
        Assert.NotEqual(old, fresh);
        Assert.Equal(1f, _backend.VolumeOf("yx_fq"));
    }
}
