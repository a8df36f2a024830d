/*
 * Exercises the audio manager through a headless host: tone batching, music, the three stored
 * switches, vibration and the live instance. A test builds an AudioRig, asks the manager for
 * sounds, then steps the host, because queued tones reach the backend only on frames whose count
 * divides by six. StepPastBatch puts a test just after such a frame and StepThroughBatch runs up
 * to and including the next one. Results are read from the recording backend, the preference store
 * and a LogCapture, which has to be opened before the calls whose messages it should catch.
 */
namespace Tidecast.Game.Audio.Tests.Presentation.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// The rows cover ten equal requests that collapse into one, repeats that keep the order of
    /// first request, empty names that are skipped, and an unknown name that does not hold back the
    /// valid one after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "bubble", "bubble", "bubble", "bubble", "bubble", "bubble", "bubble", "bubble", "bubble", "bubble" }, new[] { "bubble" })]
    [InlineData(new[] { "get_normal", "bubble", "get_normal", "bubble" }, new[] { "get_normal", "bubble" })]
    [InlineData(new[] { "", "reel", "" }, new[] { "reel" })]
    [InlineData(new[] { "no_such_tone", "one_coin" }, new[] { "one_coin" })]
    public void Tones_of_one_batch_play_together_each_once_in_request_order(string[] requests, string[] expected)
    {
        // StepPastBatch ends on a frame with remainder 1 modulo 6. Four more frames reach
        // remainder 5, where nothing may have played yet, and the single step after that lands on
        // the batch frame.
        var rig = new AudioRig();
        rig.StepPastBatch();
        foreach (var name in requests) rig.Manager.PlayTone(name);
        rig.Host.RunFrames(4);
        Assert.Empty(rig.Played);
        rig.Host.Step();
        Assert.Equal(expected, rig.Played);
    }

    /// <summary>
    /// Repeats are dropped per batch only. The first batch plays one bubble, the second gets two
    /// requests and plays one, so two entries are expected in total and not three.
    /// </summary>
    [Fact]
    public void A_tone_played_in_one_batch_can_sound_again_in_the_next()
    {
        var rig = new AudioRig();
        rig.Manager.PlayTone("bubble");
        rig.StepThroughBatch();
        rig.Manager.PlayTone("bubble");
        rig.Manager.PlayTone("bubble");
        rig.StepThroughBatch();
        Assert.Equal(["bubble", "bubble"], rig.Played);
    }

    [Fact]
    public void An_unknown_tone_is_logged_as_an_error_and_nothing_is_queued()
    {
        var rig = new AudioRig();
        using var log = new LogCapture();
        rig.Manager.PlayTone("no_such_tone");
        rig.StepThroughBatch();
        Assert.Equal(["音效不存在: no_such_tone"], log.Errors);
        Assert.Empty(rig.Played);
    }

    /// <summary>
    /// A request made while sound is off is discarded, not postponed. Twelve frames contain two
    /// batch frames from whatever frame they start, so a tone that had been queued would show up.
    /// The default of -1 in GetInt tells a missing key from a stored 0.
    /// </summary>
    [Fact]
    public void A_tone_asked_for_while_sound_is_off_is_never_played()
    {
        var rig = new AudioRig();
        rig.Manager.SoundStatus = false;
        Assert.Equal(0, rig.Preferences.GetInt("sound", -1));
        rig.Manager.PlayTone("bubble");
        rig.Manager.SoundStatus = true;
        rig.Host.RunFrames(12);
        Assert.Equal(1, rig.Preferences.GetInt("sound", -1));
        Assert.Empty(rig.Played);
        rig.Manager.PlayTone("bubble");
        rig.StepThroughBatch();
        Assert.Equal(["bubble"], rig.Played);
    }

    [Fact]
    public void The_twenty_first_distinct_tone_of_a_batch_is_dropped_with_a_warning()
    {
        // Twenty-two names give tone0 to tone21. The loop requests tone0 to tone20 and the extra
        // call tone21, so with twenty accepted the last two must each cause a warning of their
        // own.
        var names = Enumerable.Range(0, 22).Select(i => $"tone{i}").ToArray();
        var rig = new AudioRig(tones: names.Select(n => AudioRig.Clip(n)));
        using var log = new LogCapture();
        rig.StepPastBatch();
        for (int i = 0; i <= 20; i++) rig.Manager.PlayTone(names[i]);
        rig.Manager.PlayTone(names[21]);
        rig.StepThroughBatch();
        Assert.Equal(names.Take(AudioManager.MAX_TONE_SAME_TIME), rig.Played);
        var warnings = log.Warnings.ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("tone20", warnings[0]);
        Assert.Contains("tone21", warnings[1]);

        // A dropped tone leaves no trace: it plays in the next batch like any other.
        rig.Played.Clear();
        rig.Manager.PlayTone("tone20");
        rig.StepThroughBatch();
        Assert.Equal(["tone20"], rig.Played);
    }

    /// <summary>
    /// MAX_TONE_COUNT + 1 clips are named t0 to t1000, so t999 is the last one that fits and t1000
    /// the first that does not. The overflow is warned about while the rig is built; a later
    /// request for t1000 is then treated like any unknown name. One-sample clips keep the thousand
    /// buffers small.
    /// </summary>
    [Fact]
    public void Tones_past_the_flag_table_are_not_playable_and_say_so_at_start_up()
    {
        using var log = new LogCapture();
        var names = Enumerable.Range(0, AudioManager.MAX_TONE_COUNT + 1).Select(i => $"t{i}").ToArray();
        var rig = new AudioRig(tones: names.Select(n => AudioRig.Clip(n, 1)));
        Assert.Single(log.Warnings, w => w.Contains("t1000"));

        rig.Manager.PlayTone("t1000");
        rig.Manager.PlayTone("t999");
        rig.StepThroughBatch();
        Assert.Equal(["t999"], rig.Played);
        Assert.Equal(["音效不存在: t1000"], log.Errors);
    }

    [Fact]
    public void Duplicate_clip_names_warn_and_the_last_clip_of_a_name_wins()
    {
        // The two clips of a name differ in length and identity but not in name, so a list of
        // names could not show which one won. The recording backend keeps the clip objects, and
        // Assert.Same compares references. The rig's own Played list cannot be used here, as it
        // casts the backend to SilentAudioBackend.
        var firstTone = AudioRig.Clip("bubble", 10);
        var lastTone = AudioRig.Clip("bubble", 20);
        var firstMusic = AudioRig.Clip("bgm", 10);
        var lastMusic = AudioRig.Clip("bgm", 20);
        var backend = new ClipRecordingBackend();
        using var log = new LogCapture();
        var rig = new AudioRig(tones: [firstTone, AudioRig.Clip("reel"), lastTone], music: [firstMusic, lastMusic], audio: backend);

        Assert.Equal(["重复添加音效文件:bubble", "重复添加音乐文件:bgm"], log.Warnings);
        rig.Manager.PlayTone("bubble");
        rig.StepThroughBatch();
        Assert.Same(lastTone, Assert.Single(backend.Played));
        rig.Manager.PlayMusic("bgm");
        Assert.Same(lastMusic, rig.Manager.MusicSource!.Clip);
    }

    /// <summary>
    /// The extra bubble collides with the one from the asset, which proves that the asset's clips
    /// are still loaded next to the extras. The reel requested before the refresh must not play,
    /// while the same name requested afterwards must.
    /// </summary>
    [Fact]
    public void Refreshing_the_cache_appends_the_extra_clips_after_the_asset_and_forgets_the_queue()
    {
        var rig = new AudioRig();
        using var log = new LogCapture();
        rig.StepPastBatch();
        rig.Manager.PlayTone("reel");
        rig.Manager.RefreshSoundCache([AudioRig.Clip("extra_tone"), AudioRig.Clip("bubble")], [AudioRig.Clip("boss_theme")]);
        Assert.Equal(["重复添加音效文件:bubble"], log.Warnings);
        rig.StepThroughBatch();
        Assert.Empty(rig.Played);

        rig.Manager.PlayTone("extra_tone");
        rig.Manager.PlayTone("reel");
        rig.StepThroughBatch();
        Assert.Equal(["extra_tone", "reel"], rig.Played);
        rig.Manager.PlayMusic("boss_theme");
        Assert.Equal("boss_theme", rig.Manager.MusicSource!.Clip!.Name);

        // A later refresh without extras drops them again.
        rig.Manager.RefreshSoundCache();
        rig.Manager.PlayTone("extra_tone");
        Assert.Equal(["音效不存在: extra_tone"], log.Errors);
    }

    /// <summary>
    /// The count comes from the silent backend, so the test proves that the stop request is passed
    /// on exactly once.
    /// </summary>
    [Fact]
    public void Stopping_tones_cuts_the_tone_source()
    {
        var rig = new AudioRig();
        rig.Manager.PlayToneStop();
        Assert.Equal(1, ((SilentAudioBackend)rig.Audio).OneShotStops);
    }

    /// <summary>
    /// A missing key counts as on and is written as 1. Any stored value other than 0 in these rows
    /// means on, and it is left as it was: 7 reads as true and is still 7 afterwards, not
    /// normalised to 1.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void The_switches_are_read_from_the_store_and_written_on_first_start(int? stored, bool expected)
    {
        var preferences = new Preferences();
        if (stored is int value)
            foreach (var key in new[] { "sound", "music", "vibrate" }) preferences.SetInt(key, value);
        var rig = new AudioRig(preferences: preferences);

        Assert.Equal(expected, rig.Manager.SoundStatus);
        Assert.Equal(expected, rig.Manager.MusicStatus);
        Assert.Equal(expected, rig.Manager.VibrateStatus);
        foreach (var key in new[] { "sound", "music", "vibrate" })
        {
            Assert.True(preferences.HasKey(key), key);
            Assert.Equal(stored ?? 1, preferences.GetInt(key));
        }
    }

    /// <summary>
    /// A second Preferences object reads the file from disk, so values held only in the first
    /// object's memory would not pass. The test never asks for a save itself; starting the manager
    /// has to be enough.
    /// </summary>
    [Fact]
    public void The_first_start_writes_the_switches_to_the_preference_file()
    {
        var dir = Directory.CreateTempSubdirectory("tidecast-audio-");
        try
        {
            var file = Path.Combine(dir.FullName, "prefs.json");
            _ = new AudioRig(preferences: new Preferences(file));
            var reread = new Preferences(file);
            Assert.Equal([1, 1, 1], new[] { reread.GetInt("sound"), reread.GetInt("music"), reread.GetInt("vibrate") });
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// While music is off, PlayMusic only remembers the name. Switching music on then starts that
    /// name looped, even though the request said loop: false, so the loop argument does not survive
    /// the wait.
    /// </summary>
    [Fact]
    public void Music_asked_for_while_music_is_off_starts_looped_when_music_is_switched_on()
    {
        var preferences = new Preferences();
        preferences.SetInt("music", 0);
        var rig = new AudioRig(preferences: preferences);
        var music = rig.Manager.MusicSource!;

        rig.Manager.PlayMusic("bgm", loop: false);
        Assert.False(music.IsPlaying);
        Assert.Equal("bgm", rig.Manager.CurrentMusicName);

        rig.Manager.MusicStatus = true;
        Assert.True(music.IsPlaying);
        Assert.Equal("bgm", music.Clip!.Name);
        Assert.True(music.Loop);
        Assert.Equal(0.5f, music.Volume);
        Assert.Equal(1, preferences.GetInt("music"));

        rig.Manager.MusicStatus = false;
        Assert.False(music.IsPlaying);
        Assert.Equal(0, preferences.GetInt("music"));
    }

    /// <summary>
    /// CurrentMusicName takes whatever was asked for last, even a name without a clip, while
    /// LastMusicName and the music source stay with bgm, which plays on. Unlike an unknown tone,
    /// unknown music leaves no log line at all.
    /// </summary>
    [Fact]
    public void Unknown_or_empty_music_is_ignored_silently_but_remembered()
    {
        var rig = new AudioRig();
        using var log = new LogCapture();
        var music = rig.Manager.MusicSource!;
        rig.Manager.PlayMusic("bgm", loop: false);
        Assert.True(music.IsPlaying);
        Assert.False(music.Loop);

        rig.Manager.PlayMusic("no_such_music");
        Assert.Equal("no_such_music", rig.Manager.CurrentMusicName);
        Assert.Equal("bgm", rig.Manager.LastMusicName);
        Assert.True(music.IsPlaying);
        Assert.Equal("bgm", music.Clip!.Name);
        rig.Manager.PlayMusic("");
        Assert.Equal("", rig.Manager.CurrentMusicName);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Music_pauses_with_the_application_and_comes_back_only_while_music_is_on()
    {
        var rig = new AudioRig();
        var music = rig.Manager.MusicSource!;
        rig.Manager.PlayMusic("bgm");
        rig.Host.Step();

        rig.Host.Runtime.SetPaused(true);
        Assert.False(music.IsPlaying);
        rig.Host.Runtime.SetPaused(false);
        Assert.True(music.IsPlaying);

        rig.Manager.PauseMusic();
        Assert.False(music.IsPlaying);
        rig.Manager.RestoreMusic();
        Assert.True(music.IsPlaying);

        // The switch goes off during the pause, so neither the end of the pause nor an explicit
        // RestoreMusic may bring the music back.
        rig.Host.Runtime.SetPaused(true);
        rig.Manager.MusicStatus = false;
        rig.Host.Runtime.SetPaused(false);
        Assert.False(music.IsPlaying);
        rig.Manager.RestoreMusic();
        Assert.False(music.IsPlaying);
    }

    /// <summary>
    /// The switch is set through the manager, so each row also checks that the setter stores 1 or
    /// 0. A null expectation stands for no vibration reaching the platform, and is turned into an
    /// empty list for the comparison.
    /// </summary>
    [Theory]
    [InlineData(VibrateLevel.Light, true, VibrationLevel.Light)]
    [InlineData(VibrateLevel.Medium, true, VibrationLevel.Medium)]
    [InlineData(VibrateLevel.Heavy, true, VibrationLevel.Heavy)]
    [InlineData(VibrateLevel.Heavy, false, null)]
    [InlineData(VibrateLevel.Light, false, null)]
    public void Vibration_follows_its_switch_and_level(VibrateLevel level, bool vibrateOn, VibrationLevel? expected)
    {
        var rig = new AudioRig();
        rig.Manager.VibrateStatus = vibrateOn;
        Assert.Equal(vibrateOn ? 1 : 0, rig.Preferences.GetInt("vibrate", -1));
        rig.Manager.Vibrate(level);
        Assert.Equal(expected is { } e ? [e] : Array.Empty<VibrationLevel>(), rig.Host.Platform.Vibrations);
    }

    [Fact]
    public void The_instance_is_the_live_manager()
    {
        var rig = new AudioRig();
        Assert.Same(rig.Manager, AudioManager.Instance);
        // The instance is checked after one more step, so the test does not demand that Destroy
        // clears it at once.
        SceneObject.Destroy(rig.Framework);
        rig.Host.Step();
        Assert.Null(AudioManager.Instance);
    }
}
