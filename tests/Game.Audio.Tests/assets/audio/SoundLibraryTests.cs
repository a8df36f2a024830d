/*
 * Checks the generated sound library: the level, length, pitch and naming of its clips, and the
 * seam of the looping background music. BuiltLibrary builds the whole set once, and xUnit hands
 * that instance to SoundLibraryTests, so tests share the clips and must only read them. Tests that
 * need another golden count, a second build or the raw tune call the builders themselves.
 * Measurements go through SignalMeasures, which takes one channel at a time as floats.
 */
namespace Tidecast.Game.Audio.Tests.Assets.Audio;

/// <summary>The library is built once for all the clip checks.</summary>
public sealed class BuiltLibrary
{
    public BuiltLibrary()
    {
        Clips = SoundLibrary.Build();
    }

    public SoundClipSet Clips { get; }

    /// <summary>
    /// Assert.Single fails both when the name is missing and when it occurs twice, so a lookup also
    /// guards against duplicates.
    /// </summary>
    public AudioClip Tone(string name) => Assert.Single(Clips.Tones, c => c.Name == name);
    public AudioClip Music(string name) => Assert.Single(Clips.Music, c => c.Name == name);
}

public class SoundLibraryTests : IClassFixture<BuiltLibrary>
{
    readonly BuiltLibrary library;

    public SoundLibraryTests(BuiltLibrary library) { this.library = library; }

    /// <summary>Every tone the game asks for, with the longest it may last where it is repeated on a timer.</summary>
    public static TheoryData<string, double, double> Tones => new()
    {
        { "one_coin", 0.1, 1.5 },
        { "cheer", 0.5, 3.0 },
        { "dollar_cheer", 0.3, 2.0 },
        { "ui_show", 0.2, 1.5 },
        { "ui_in", 0.05, 0.5 },
        // Rolled every frame of the count-up and played every batch: it must be over by the next one.
        { "coin_adding", 0.02, 0.1 },
        { "wheel_ding", 0.05, 0.3 },
        { "bossappear", 0.5, 3.0 },
        { "bosshurt", 0.1, 0.6 },
        { "get_normal", 0.1, 0.8 },
        { "get_cash", 0.2, 1.5 },
        { "bubble", 0.1, 0.8 },
        { "get_gold6", 0.3, 2.0 },
        { "get_gold1", 0.2, 1.5 },
        { "get_gold2", 0.2, 1.5 },
        { "get_gold3", 0.2, 1.5 },
        { "get_gold4", 0.2, 1.5 },
        { "get_gold5", 0.2, 1.5 },
        { "alert", 0.5, 3.0 },
        // Repeated every 0.3 s while the line is pulled up.
        { "reel", 0.1, 0.3 },
        // Repeated every 2.6 s while the hook sinks.
        { "bubbling", 1.0, 2.6 },
        { "level_up", 0.3, 2.0 },
        { "wipe", 0.2, 1.0 },
        { "in_water", 0.15, 1.0 },
        { "splash", 0.3, 2.0 },
    };

    /// <summary>
    /// A clip that starts or ends away from zero makes the speaker jump, which is heard as a click,
    /// so both end samples must lie within 0.01 of silence. The average must be near zero too, or
    /// the whole wave would sit off centre.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tones))]
    public void Each_tone_is_audible_unclipped_click_free_and_of_a_sensible_length(string name, double minSeconds, double maxSeconds)
    {
        var clip = library.Tone(name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        AssertAudibleWithinTheLimiter(clip);
        var x = SignalMeasures.Channel(clip);
        Assert.InRange(Math.Abs(x[0]), 0, 0.01);
        Assert.InRange(Math.Abs(x[^1]), 0, 0.01);
        Assert.InRange(Math.Abs(x.Average()), 0, 0.002);
    }

    [Fact]
    public void The_background_music_is_audible_and_unclipped()
    {
        var bgm = library.Music("bgm");
        Assert.Equal(44100, bgm.SampleRate);
        AssertAudibleWithinTheLimiter(bgm);
    }

    /// <summary>
    /// The peak is taken over the samples of all channels, the RMS over the first channel only.
    /// </summary>
    static void AssertAudibleWithinTheLimiter(AudioClip clip)
    {
        short peak = 0;
        // Math.Abs throws on short.MinValue, which has no positive counterpart, so it counts as
        // 32767; that is still about 1.0 of full scale and fails the limit below.
        foreach (short s in clip.Samples) peak = Math.Max(peak, s == short.MinValue ? short.MaxValue : Math.Abs(s));
        // Loud enough to hear, and never at full scale: the limiter keeps every sample below 0.98.
        Assert.InRange(peak / 32768.0, 0.25, 0.98);
        Assert.InRange(SignalMeasures.Rms(SignalMeasures.Channel(clip)), 0.01, 1.0);
    }

    [Fact]
    public void Every_clip_name_is_made_once()
    {
        var names = library.Clips.Tones.Select(c => c.Name).ToList();
        Assert.Equal(names.Distinct().Count(), names.Count);
        Assert.Equal(["bgm"], library.Clips.Music.Select(c => c.Name));
    }

    [Fact]
    public void The_golden_count_chimes_rise_in_pitch()
    {
        var pitches = Enumerable.Range(1, SoundLibrary.DefaultGoldenCount).Select(i =>
        {
            var clip = library.Tone("get_gold" + i);
            var x = SignalMeasures.Channel(clip);
            // Skips the first 882 samples (20 ms) to leave out the attack, then counts crossings
            // over 8820 (200 ms), where one crossing is worth 2.5 Hz. A clip shorter than 9702
            // frames would make the slice throw.
            return SignalMeasures.ZeroCrossingFrequency(x.AsSpan(882, 8820), clip.SampleRate);
        }).ToList();
        Assert.InRange(pitches[0], 900, 1200);
        // The factor 1.05 is a little under a semitone (about 1.059), so neighbouring chimes must
        // differ by roughly that much or more.
        for (int i = 1; i < pitches.Count; i++)
            Assert.True(pitches[i] > pitches[i - 1] * 1.05, $"get_gold{i + 1} at {pitches[i]:F0} Hz is not above get_gold{i} at {pitches[i - 1]:F0} Hz");
    }

    /// <summary>
    /// A count of 0 still yields chime 6, a count of 3 yields 1, 2, 3 and 6, and a count of 8
    /// already includes 6. The made list is not reduced to distinct numbers, so a second get_gold6
    /// would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(8, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void The_count_chimes_follow_the_golden_count_of_the_tables(int goldenCount, int[] counts)
    {
        var tones = SoundLibrary.BuildTones(goldenCount);
        var made = tones.Select(c => c.Name).Where(n => n.StartsWith("get_gold")).Select(n => int.Parse(n["get_gold".Length..])).Order();
        // The sixth is always the golden round's sparkle, made once whatever the count.
        Assert.Equal(counts.Append(6).Distinct().Order(), made);
        Assert.Equal(tones.Count, tones.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void The_background_tune_lasts_half_a_minute_and_its_end_runs_into_its_start_without_a_step()
    {
        var bgm = library.Music("bgm");
        Assert.True(bgm.Length >= 30f, $"the loop is {bgm.Length:F1} s");
        for (int channel = 0; channel < bgm.Channels; channel++)
        {
            var x = SignalMeasures.Channel(bgm, channel);
            int n = x.Length;
            // Across the seam the wave must move like it does anywhere near it: no step and no kink.
            double seamStep = Math.Abs(x[0] - x[n - 1]);
            // The second difference around x[0], with the last sample as its left neighbour: it is
            // zero on a straight line and large at a kink, even where the step itself is small.
            double seamBend = Math.Abs(x[1] - 2 * x[0] + x[n - 1]);
            double localStep = 0, localBend = 0;
            for (int i = 1; i < 4000; i++)
            {
                // Walks about 90 ms on both sides of the seam at once, a at the end of the loop
                // and b at its start. The differences stay inside the array, so the seam never
                // counts towards its own yardstick.
                int a = n - 4000 + i, b = i;
                localStep = Math.Max(localStep, Math.Max(Math.Abs(x[a] - x[a - 1]), Math.Abs(x[b] - x[b - 1])));
                // The last sample has no right neighbour inside the array; its neighbour in
                // playback is x[0], across the seam.
                if (a + 1 < n) localBend = Math.Max(localBend, Math.Abs(x[a + 1] - 2 * x[a] + x[a - 1]));
                localBend = Math.Max(localBend, Math.Abs(x[b + 1] - 2 * x[b] + x[b - 1]));
            }
            Assert.True(seamStep <= localStep, $"channel {channel}: seam step {seamStep:F4} against {localStep:F4} nearby");
            Assert.True(seamBend <= localBend, $"channel {channel}: seam bend {seamBend:F4} against {localBend:F4} nearby");

            // The level runs on without a gap through the whole loop, the seam included.
            for (int start = 0; start + 44100 <= n; start += 22050)
                Assert.True(SignalMeasures.Rms(x.AsSpan(start, 44100)) > 0.03, $"channel {channel}: quiet second at {start / 44100.0:F1} s");
            // The one-second windows above cannot cross the end and may leave up to half a second
            // there unread. Joining the last half second to the first covers both that rest and
            // the seam.
            var seam = new float[44100];
            Array.Copy(x, n - 22050, seam, 0, 22050);
            Array.Copy(x, 0, seam, 22050, 22050);
            Assert.True(SignalMeasures.Rms(seam) > 0.03);
        }
    }

    [Fact]
    public void The_loop_sounds_exactly_like_the_tune_played_on_into_its_second_time_round()
    {
        // Notes ringing past the last bar, the echo and the room must all carry on into the first bar.
        var loop = BackgroundTune.RenderLoop();
        // The first time round starts from silence, so only the second has the tail of the
        // previous round ringing into it. That is why the loop is compared with the samples from
        // LoopSamples onwards, within a thousandth of its peak.
        var through = BackgroundTune.RenderPlayedThrough(2);
        Assert.Equal(BackgroundTune.LoopSamples, loop.Length);
        float tolerance = 1e-3f * loop.Peak();
        foreach (var (looped, played) in new[] { (loop.Left, through.Left), (loop.Right, through.Right) })
        {
            float worst = 0;
            int worstAt = 0;
            for (int i = 0; i < loop.Length; i++)
            {
                float d = Math.Abs(looped[i] - played[BackgroundTune.LoopSamples + i]);
                // Keeps the position of the largest difference so that a failure can say where in
                // the tune it lies.
                if (d > worst) (worst, worstAt) = (d, i);
            }
            Assert.True(worst <= tolerance, $"differs by {worst / loop.Peak():P3} of the peak at {worstAt / 44100.0:F3} s");
        }
    }

    /// <summary>
    /// Any randomness in the synthesis has to be seeded for this to hold, since samples are
    /// compared bit for bit. Names are compared first, which also proves the lists equally long and
    /// makes pairing by index valid.
    /// </summary>
    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        var again = SoundLibrary.Build();
        var before = library.Clips.Tones.Concat(library.Clips.Music).ToList();
        var after = again.Tones.Concat(again.Music).ToList();
        Assert.Equal(before.Select(c => c.Name), after.Select(c => c.Name));
        for (int i = 0; i < before.Count; i++)
            Assert.True(before[i].Samples.AsSpan().SequenceEqual(after[i].Samples), before[i].Name);
    }
}
