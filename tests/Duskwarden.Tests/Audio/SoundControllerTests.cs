/*
 * Loads small scenes on a stepped game host, calls the SoundController in them and checks what
 * reaches a recording audio output. The constructor registers both scenes with one builder, and
 * Enter loads one and runs its first frames. Loading a scene replaces the sound field, while the
 * output's record keeps growing through a whole test. Time passes only through Step and RunFor, so
 * calls made between them happen at the same instant.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Xunit;

namespace Duskwarden.Tests.Audio;

public sealed class SoundControllerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly NewGameFixture game = new();
    private readonly RecordingAudioOutput output = new();
    /// <summary>
    /// Null until the first Enter; the scene builders assign it on each load, so after a second
    /// Enter it is the new scene's controller and no longer the one used before.
    /// </summary>
    private SoundController sound = null!;

    public SoundControllerTests()
    {
        game.Host.RethrowScriptErrors = true;
        Platform.AudioOutput = output;
        // Has to be stored before a scene loads: without this key the controller comes up with no
        // effect source and no music object, which two tests below bring about by deleting it.
        game.Store.SetInt(SaveKey.GameDataInstance, 1);
        game.Host.Scenes.Register("Battle", () => sound = BuildSoundScene());
        game.Host.Scenes.Register("Home", () => sound = BuildSoundScene());
    }

    public void Dispose() => game.Dispose();

    /// <summary>A scene holding only the game's sound controller, with clips named by their number.</summary>
    private static SoundController BuildSoundScene()
    {
        var s = SoundSetUp.Build();
        s.audioSoce = Enumerable.Range(0, 50).Select(n => new AudioClip("se" + n, 0.3f, n)).ToArray();
        // Twenty seconds is longer than any test here runs, so a second start of a track means it
        // was restarted, not that it came to its end.
        s.BGM = Enumerable.Range(0, 4).Select(n => new AudioClip("bgm" + n, 20f, n, isMusic: true)).ToArray();
        return s;
    }

    private void Enter(string scene)
    {
        game.Host.Scenes.LoadNow(scene);
        game.Host.Step(Frame); // the controller's Start runs on the first frame,
        game.Host.Step(Frame); // the music object's on the next
    }

    /// <summary>
    /// Effects in the order they started, told from the music by the "se" prefix given in
    /// BuildSoundScene. It is a copy, so call it again after further plays.
    /// </summary>
    private List<string> Effects() => output.Started.Where(n => n.StartsWith("se", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_same_effect_twice_within_the_block_plays_once_while_different_effects_all_play()
    {
        Enter("Battle");
        sound.SoundPlay(0);
        sound.SoundPlay(0);
        Assert.Equal(["se0"], Effects());

        // No time has passed, yet effect 0 sounds again once 1 has come between: the block looks
        // at the last effect played and does not hold one timer for each number.
        sound.SoundPlay(1);
        sound.SoundPlay(0);
        Assert.Equal(["se0", "se1", "se0"], Effects());
    }

    /// <summary>
    /// At 0.04 s the repeat is still blocked, at 0.04 + 0.02 = 0.06 s it plays. The blocked call
    /// must not restart the block, or the last call would come only 0.02 s into a new one and be
    /// swallowed.
    /// </summary>
    [Fact]
    public void The_block_ends_after_five_hundredths_of_a_second_of_game_time()
    {
        Enter("Battle");
        sound.SoundPlay(0);
        game.Host.Step(0.04f);
        sound.SoundPlay(0);
        Assert.Single(Effects());
        game.Host.Step(0.02f);
        sound.SoundPlay(0);
        Assert.Equal(2, Effects().Count);
    }

    [Fact]
    public void While_game_time_stands_still_the_click_is_blocked_for_real_time_only_and_free_once_time_resumes()
    {
        Enter("Battle");
        Time.TimeScale = 0f;
        sound.SoundPlay(0);
        sound.SoundPlay(0);
        Assert.Single(Effects());
        // Game time does not move at scale 0, so only the 0.06 s of real time can have ended the
        // block.
        game.Host.Step(0.06f);
        sound.SoundPlay(0);
        Assert.Equal(2, Effects().Count);

        Time.TimeScale = 1f;
        game.Host.Step(0.06f);
        sound.SoundPlay(0);
        Assert.Equal(3, Effects().Count);
    }

    [Fact]
    public void Sound_off_plays_nothing_and_a_scene_without_a_character_has_no_source_to_play_on()
    {
        game.Store.SetString(SaveKey.Sound, "Off");
        Enter("Battle");
        sound.SoundPlay(3);
        Assert.Empty(Effects());
        Assert.False(GlobalParam.audioFlg);

        game.Store.DeleteKey(SaveKey.GameDataInstance);
        // Loading with the setting "Off" left the flag false. It is raised again so that the
        // missing source, not the switch, is what keeps the second half silent.
        GlobalParam.audioFlg = true;
        Enter("Battle");
        Assert.Null(sound.audio);
        sound.SoundPlay(3);
        Assert.Empty(Effects());
    }

    /// <summary>
    /// The first assertion pins the precondition that the store holds no setting, so the "On" read
    /// afterwards was written by the scene's start. Music comes up at 0.8 and effects at 1.
    /// </summary>
    [Fact]
    public void A_first_start_without_a_sound_setting_writes_on_and_starts_the_field_music_at_the_saved_volume()
    {
        Assert.False(game.Store.HasKey(SaveKey.Sound));
        Enter("Home");
        Assert.Equal("On", game.Store.GetString(SaveKey.Sound));
        Assert.True(GlobalParam.audioFlg);
        Assert.Equal(["bgm0"], output.Started.Where(n => n.StartsWith("bgm", StringComparison.Ordinal)));
        Assert.Equal(0.8f, sound.BGMObj!.Volume, 3);
        Assert.Equal(1f, sound.audio!.Volume, 3);
    }

    /// <summary>
    /// The second Enter builds a new controller, which has to take over the tagged music object it
    /// finds. A second object would fail the tag count, and a restarted track would show as another
    /// bgm0 start.
    /// </summary>
    [Fact]
    public void The_music_object_survives_scene_loads_and_its_track_runs_on_unbroken()
    {
        Enter("Home");
        var music = sound.BGMObj!;
        Enter("Battle");
        Assert.Same(music, sound.BGMObj);
        Assert.Single(GameObject.FindGameObjectsWithTag(AudioDontDestroy.MusicTag));
        Assert.Equal(["bgm0"], output.Started.Where(n => n.StartsWith("bgm", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With the flag set, a request for track 0 in Battle gives bgm3, both on entry and after the
    /// fight. Home plays bgm0 although the flag is still set, and its own BGM array keeps bgm0 in
    /// entry 0.
    /// </summary>
    [Fact]
    public void The_extra_dungeon_swaps_the_field_track_in_battle_only()
    {
        GlobalParam.ExtraDungeonFlg = true;
        Enter("Battle");
        Assert.Equal("bgm3", sound.BGMObj!.Clip!.Name);
        // After the fight the field music asked back is the dungeon's own.
        sound.CallBGMChange(1);
        game.Host.RunFor(1f, Frame);
        sound.CallBGMChange(0);
        game.Host.RunFor(1f, Frame);
        Assert.Equal("bgm3", sound.BGMObj!.Clip!.Name);
        Enter("Home");
        Assert.Equal("bgm0", sound.BGMObj!.Clip!.Name);
        Assert.Equal("bgm0", sound.BGM[0].Name);
    }

    [Fact]
    public void Asking_for_the_same_track_twice_starts_one_fade_which_ends_on_the_new_track_at_full_volume()
    {
        Enter("Battle");
        sound.CallBGMChange(1);
        sound.CallBGMChange(1);
        Assert.Equal(1, sound.RunningCoroutines(nameof(SoundController.SoundUpData)));

        // From 0.8 at one volume unit per second the fade takes about 0.8 s of game time.
        game.Host.RunFor(0.7f, Frame);
        // After 0.7 s about 0.1 of the volume is left, so the old clip is still in place; at 0.9 s
        // the fade is over and the new one has taken its place.
        Assert.Equal("bgm0", sound.BGMObj!.Clip!.Name);
        game.Host.RunFor(0.2f, Frame);
        Assert.Equal("bgm1", sound.BGMObj.Clip!.Name);
        Assert.Equal(0.8f, sound.BGMObj.Volume, 3);
        Assert.False(sound.bgmChangeFlg);
        Assert.Equal(0, sound.RunningCoroutines(nameof(SoundController.SoundUpData)));
    }

    [Fact]
    public void A_change_stops_the_old_track_at_silence_before_the_new_one_starts_at_full_volume()
    {
        Enter("Battle");
        // Events are followed by voice, so the old track's levels and stop can be told from those
        // of the track that replaces it.
        int old = output.Events.Single(e => e.Kind == "start" && e.Clip == "bgm0").VoiceId;
        sound.CallBGMChange(1);
        game.Host.RunFor(1f, Frame);

        var oldEvents = output.Events.Where(e => e.VoiceId == old).ToList();
        Assert.Equal("stop", oldEvents[^1].Kind);
        Assert.Equal(0f, oldEvents[^2].Volume); // the last level the old track was given: silence
        int stopped = output.Events.IndexOf(oldEvents[^1]);
        // The search begins at the old voice's stop, so the start it finds cannot have come
        // earlier. That start already carries 0.8: the new track is not faded in.
        var start = output.Events.Skip(stopped).First(e => e.Kind == "start");
        Assert.Equal(("bgm1", 0.8f), (start.Clip, start.Volume));
    }

    /// <summary>
    /// The first copy brings 0.8 down to 0.6 in 0.2 s. Two copies then take off two units per
    /// second and need about 0.3 s more, within the 0.4 s run; one copy alone would need 0.6 s. The
    /// track is the last one asked for, as held in bgmType.
    /// </summary>
    [Fact]
    public void A_second_change_during_a_fade_runs_two_copies_that_fade_faster_and_end_on_the_last_track()
    {
        Enter("Battle");
        sound.CallBGMChange(1);
        game.Host.RunFor(0.2f, Frame);
        sound.CallBGMChange(2);
        Assert.Equal(2, sound.bgmType);
        Assert.Equal(2, sound.RunningCoroutines(nameof(SoundController.SoundUpData)));
        game.Host.RunFor(0.4f, Frame);
        Assert.Equal("bgm2", sound.BGMObj!.Clip!.Name);
        Assert.Equal(0, sound.RunningCoroutines(nameof(SoundController.SoundUpData)));
    }

    [Fact]
    public void A_stop_fades_to_silence_and_keeps_the_source_playing_at_volume_zero()
    {
        Enter("Battle");
        sound.CallBGMStop();
        game.Host.RunFor(1f, Frame);
        Assert.Equal(0f, sound.BGMObj!.Volume);
        Assert.False(sound.bgmStopFlg);
        Assert.True(sound.BGMObj.IsPlaying);
        Assert.Equal(0, sound.RunningCoroutines(nameof(SoundController.SoundUpData)));
    }

    /// <summary>
    /// One second at a tenth of the speed is 0.1 s of game time, which takes the volume from 0.8 to
    /// about 0.7. Counted in real time, the fade would already be over.
    /// </summary>
    [Fact]
    public void Fades_count_game_time_so_slow_motion_stretches_them()
    {
        Enter("Battle");
        Time.TimeScale = 0.1f;
        sound.CallBGMChange(1);
        game.Host.RunFor(1f, Frame);
        Assert.Equal("bgm0", sound.BGMObj!.Clip!.Name);
        Assert.InRange(sound.BGMObj.Volume, 0.6f, 0.8f);
        Assert.True(sound.bgmChangeFlg);
    }

    [Fact]
    public void The_sound_button_mutes_both_sources_and_saves_the_switch()
    {
        Enter("Home");
        sound.SoundSwich();
        Assert.False(GlobalParam.audioFlg);
        Assert.True(sound.audio!.Mute);
        Assert.True(sound.BGMObj!.Mute);
        Assert.False(sound.lisner!.Enabled);
        Assert.Equal("Off", game.Store.GetString(SaveKey.Sound));
        sound.SoundSwich();
        Assert.Equal("On", game.Store.GetString(SaveKey.Sound));
        Assert.False(sound.audio.Mute);
    }

    /// <summary>
    /// Home is entered once normally so that a music object exists; the second entry then has to
    /// remove it, not merely refrain from making one.
    /// </summary>
    [Fact]
    public void A_pending_ending_removes_the_music_object_and_sets_nothing_up()
    {
        Enter("Home");
        game.Store.SetInt(SaveKey.CleaerCount, 15);
        Enter("Home");
        game.Host.Step(Frame);
        Assert.Empty(GameObject.FindGameObjectsWithTag(AudioDontDestroy.MusicTag));
        Assert.Null(sound.BGMObj);
    }

    [Fact]
    public void Without_a_music_object_a_change_or_stop_ends_at_once()
    {
        game.Store.DeleteKey(SaveKey.GameDataInstance);
        Enter("Battle");
        sound.CallBGMChange(1);
        sound.CallBGMStop();
        // Far shorter than the 0.8 s of a full fade, so no coroutine left here means that both
        // calls gave up at once.
        game.Host.RunFor(0.1f, Frame);
        Assert.Equal(0, sound.RunningCoroutines(nameof(SoundController.SoundUpData)));
    }
}
