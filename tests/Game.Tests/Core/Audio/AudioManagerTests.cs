/*
 * Drives the game's audio manager against a headless backend that records which clips were started
 * and at what volume, so sound can be tested without a device. Most tests place a player and a
 * stove, start spatial sounds on the stove and step time in tenths of a second across the known
 * clip lengths. They follow three things together: the voices in the backend, the number of sounds
 * counted per object, and the one AudioSource an object keeps while any of its spatial sounds
 * still plays.
 */
using System.Numerics;
using StreetGrill.Engine.Audio;
using StreetGrill.Engine.Logging;
using StreetGrill.Engine.Scene;
using StreetGrill.Game.Core.Audio;
using StreetGrill.Game.Core.Entry;
using StreetGrill.Game.Core.Presentation;
using Xunit;

namespace StreetGrill.Game.Tests.Core.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// With 0.1 s a step, step counts read as tenths of a second: 12 steps last as long as the
    /// short clip.
    /// </summary>
    private const float Dt = 0.1f;
    private const string Short = "yx_fq";   // 1.2 s
    private const string Long = "烧烤时";    // 3.5 s

    /// <summary>
    /// Looked up anew on each use, so it follows the audio service that is registered at that
    /// moment.
    /// </summary>
    private static HeadlessAudioBackend Backend => (HeadlessAudioBackend)GameEntry.Audio.Kit.Backend;

    private static GameObject Player(TestGame game, Vector3 at)
    {
        var go = new GameObject(game.World, "player", null) { Layer = PlayerLocator.PlayerLayer };
        go.Transform.Position = at;
        return go;
    }

    private static GameObject Stove(TestGame game)
    {
        var go = new GameObject(game.World, "stove", null);
        go.Transform.Position = Vector3.Zero;
        return go;
    }

    [Fact]
    public void Effects_and_music_play_by_name_and_the_volumes_survive_a_restart()
    {
        using var game = new TestGame();
        var audio = GameEntry.Audio;

        var ding = audio.PlaySound("yx_cd");
        audio.PlayMusic("bgm");
        Assert.True(ding.IsActive);
        Assert.Equal("bgm", audio.Kit.CurrentMusic);
        Assert.Contains(("yx_cd", false, false), Backend.Started);
        Assert.Contains(("bgm", true, true), Backend.Started);

        audio.StopSound(ding);
        Assert.False(ding.IsActive);
        // The two volumes get opposite values, so a restart that mixed them up or fell back to one
        // shared default would show.
        audio.BGMVolume = 0f;
        audio.SoundVolume = 1f;

        game.Reboot();
        Assert.Equal(0f, GameEntry.Audio.BGMVolume);
        Assert.Equal(1f, GameEntry.Audio.SoundVolume);
    }

    [Fact]
    public void A_spatial_sound_started_with_the_player_four_units_away_stays_silent_for_all_its_plays()
    {
        using var game = new TestGame();
        var player = Player(game, new Vector3(4, 0, 0));
        var stove = Stove(game);

        GameEntry.Audio.Play3DSound(stove, Short, 2);
        game.Step(2, Dt);
        Assert.Equal(0f, Backend.VolumeOf(Short));

        player.Transform.Position = new Vector3(0.5f, 0, 0);
        // 14 steps make 1.4 s, past the first play's end at 1.2 s, so the second play has begun.
        // It is silent too although the player now stands close: the distance at the start decides
        // for all repeats.
        game.Step(12, Dt);
        Assert.Equal(2, Backend.Started.Count(s => s.Clip == Short));
        Assert.Equal(0f, Backend.VolumeOf(Short));
    }

    [Fact]
    public void A_spatial_sound_near_the_player_plays_its_count_and_then_its_source_goes()
    {
        using var game = new TestGame();
        Player(game, new Vector3(1, 0, 0));
        var stove = Stove(game);
        var audio = GameEntry.Audio;

        audio.Play3DSound(stove, Short, 3);
        game.Step(1, Dt);
        // At distance 1 the player is inside the MinDistance of 1.5, so the clip sounds at the
        // full effect volume.
        Assert.Equal(audio.SoundVolume, Backend.VolumeOf(Short));
        var source = stove.GetComponent<AudioSource>()!;
        Assert.Same(source, audio._dic3DSources[stove]);
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(1.5f, source.MinDistance);
        Assert.Equal(3f, source.MaxDistance);

        // 31 steps are 3.1 s: the third play started at 2.4 s and runs until 3.6 s, so the source
        // must still be registered. Ten more steps reach 4.1 s, when it must be gone.
        game.Step(30, Dt);
        Assert.Equal(3, Backend.Started.Count(s => s.Clip == Short));
        Assert.True(audio._dic3DSources.ContainsKey(stove));

        game.Step(10, Dt);
        Assert.False(audio._dic3DSources.ContainsKey(stove));
        Assert.True(source.IsDestroyed);
    }

    [Fact]
    public void Two_sounds_on_one_object_do_not_cut_each_other_off()
    {
        using var game = new TestGame();
        Player(game, new Vector3(1, 0, 0));
        var stove = Stove(game);
        var audio = GameEntry.Audio;

        audio.Play3DSound(stove, Long, 1);
        game.Step(5, Dt);
        audio.Play3DSound(stove, Short, 1);
        game.Step(2, Dt);
        // A null volume means the clip has no living voice, so these checks ask only whether both
        // still play, not how loud.
        Assert.NotNull(Backend.VolumeOf(Long));
        Assert.NotNull(Backend.VolumeOf(Short));

        // The short one ends first; the long one keeps its voice and its source.
        game.Step(14, Dt);
        // At 2.1 s the short clip, started at 0.5 s, has ended at 1.7 s, while the long one lasts
        // until 3.5 s.
        Assert.Null(Backend.VolumeOf(Short));
        Assert.NotNull(Backend.VolumeOf(Long));
        Assert.Equal(1, audio.Playing3DCount(stove));
        var source = stove.GetComponent<AudioSource>();
        Assert.NotNull(source);

        game.Step(20, Dt);
        Assert.Null(Backend.VolumeOf(Long));
        Assert.Equal(0, audio.Playing3DCount(stove));
        // The reference was taken while the source lived, so its destruction can still be seen
        // after the last sound ends.
        Assert.True(source!.IsDestroyed);
    }

    [Fact]
    public void The_same_sound_started_again_on_one_object_overlaps_the_first_instead_of_restarting_it()
    {
        using var game = new TestGame();
        Player(game, new Vector3(1, 0, 0));
        var stove = Stove(game);
        var audio = GameEntry.Audio;

        audio.Play3DSound(stove, Short, 1);     // ends at 1.2 s
        game.Step(5, Dt);
        audio.Play3DSound(stove, Short, 1);     // ends at 1.7 s
        game.Step(1, Dt);
        Assert.Equal(2, Backend.AliveCount);
        Assert.Equal(2, audio.Playing3DCount(stove));

        game.Step(8, Dt);                       // 1.4 s: only the first has ended
        Assert.Equal(1, Backend.AliveCount);
        Assert.Equal(1, audio.Playing3DCount(stove));
        Assert.False(stove.GetComponent<AudioSource>()!.IsDestroyed);

        // 20 steps in all, 2.0 s, are past the second play's end at 1.7 s; only now may the shared
        // source go.
        game.Step(6, Dt);
        Assert.Equal(0, Backend.AliveCount);
        Assert.Equal(0, audio.Playing3DCount(stove));
        Assert.False(audio._dic3DSources.ContainsKey(stove));
    }

    [Fact]
    public void A_far_sound_stays_silent_beside_a_near_one_on_the_same_object()
    {
        using var game = new TestGame();
        var player = Player(game, new Vector3(5, 0, 0));
        var stove = Stove(game);
        var audio = GameEntry.Audio;

        audio.Play3DSound(stove, Long, 1);
        // The player moves before any frame passes, yet the long clip stays silent: its audibility
        // is settled in the Play3DSound call itself, separately for each sound on the object.
        player.Transform.Position = new Vector3(1, 0, 0);
        audio.Play3DSound(stove, Short, 1);
        game.Step(2, Dt);

        Assert.Equal(0f, Backend.VolumeOf(Long));
        Assert.Equal(audio.SoundVolume, Backend.VolumeOf(Short));
    }

    [Fact]
    public void Stopping_the_spatial_sound_of_an_object_silences_it_and_a_new_one_right_after_gets_a_fresh_source()
    {
        using var game = new TestGame();
        Player(game, new Vector3(1, 0, 0));
        var stove = Stove(game);
        var audio = GameEntry.Audio;
        audio.Play3DSound(stove, Long, 1);
        audio.Play3DSound(stove, Short, 1);
        game.Step(2, Dt);

        audio.Stop3DSound(stove);
        // No frame passes between the stop and the new start, so the source being dropped must not
        // be taken for the new one. The object and the manager's dictionary must agree on the
        // source, and the count must be 1, with nothing left from the two stopped sounds.
        audio.Play3DSound(stove, Long, 1);
        game.Step(2, Dt);

        Assert.Null(Backend.VolumeOf(Short));
        Assert.NotNull(Backend.VolumeOf(Long));
        var source = stove.GetComponent<AudioSource>();
        Assert.NotNull(source);
        Assert.Same(source, audio._dic3DSources[stove]);
        Assert.Equal(1, audio.Playing3DCount(stove));
    }

    [Fact]
    public void Stopping_an_object_without_a_spatial_sound_logs_the_object()
    {
        using var game = new TestGame();
        var stove = Stove(game);
        using var log = LogCapture.Start();

        GameEntry.Audio.Stop3DSound(stove);

        // The logged text must carry the object's name, so renaming the stove in the helper breaks
        // this check.
        Assert.Contains("对象stove上不存在3D音效", log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void A_sound_player_plays_its_sound_once_on_its_object_when_it_starts()
    {
        using var game = new TestGame();
        Player(game, new Vector3(1, 0, 0));
        var car = new GameObject(game.World, "car", null);
        // The name is set before the first step, in which the component starts; two steps then
        // show that the clip is started once and not again on each frame.
        car.AddComponent<Audio3DPlayer>()._soundName = "摩托车";

        game.Step(2, Dt);

        Assert.Equal(1, Backend.Started.Count(s => s.Clip == "摩托车"));
        Assert.Equal(1, GameEntry.Audio.Playing3DCount(car));
    }
}
