/*
 * Checks the synthesizer's building blocks one by one: plucked string, limiter, loudness
 * mastering, envelope, filters, loop mixing and noise. Sounds are rendered straight into buffers,
 * without the sound library, and then measured with SignalMeasures or compared with values worked
 * out by hand. Where a sound needs time to settle, the measurement skips its beginning.
 */
namespace Tidecast.Game.Audio.Tests.Assets.Audio;

public class SynthesizerTests
{
    [Theory]
    [InlineData(196.0)]
    [InlineData(440.0)]
    [InlineData(987.77)]
    [InlineData(1760.0)]
    [InlineData(2637.0)]
    public void A_plucked_string_is_in_tune_high_notes_included(double frequency)
    {
        // High notes are the hard ones: 2637 Hz has a period of 16.7 samples at 44100 per second,
        // and rounding that to 17 would sound 1.6 % flat, well outside the 0.5 % allowed.
        var pluck = KarplusStrongPluck.Render(frequency, 0.5, 0.5f, 1.5, 7);
        var steady = pluck.AsSpan(SynthBuffer.ToSamples(0.05), SynthBuffer.ToSamples(0.2));
        double measured = SignalMeasures.AutocorrelationFrequency(steady, SynthBuffer.SampleRate);
        Assert.InRange(measured / frequency, 0.995, 1.005);
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.5, 0.5)]
    [InlineData(-0.85, -0.85)]
    public void The_limiter_leaves_quiet_samples_alone(float input, float expected)
        => Assert.Equal(expected, SynthMastering.Limit(input), 6);

    [Theory]
    [InlineData(0.9f)]
    [InlineData(1.0f)]
    [InlineData(2.0f)]
    [InlineData(50.0f)]
    public void The_limiter_bends_loud_samples_under_the_ceiling_keeping_their_order(float input)
    {
        float limited = SynthMastering.Limit(input);
        Assert.InRange(limited, SynthMastering.Threshold, SynthMastering.Ceiling);
        // Compares with an input 1 % quieter. Equality is accepted only at the ceiling, where very
        // loud inputs such as 50 may round to the same float.
        Assert.True(limited > SynthMastering.Limit(input * 0.99f) || limited == SynthMastering.Ceiling);
        Assert.Equal(-limited, SynthMastering.Limit(-input));
    }

    /// <summary>
    /// One sound fills its whole second and the other dies away quickly, yet both ask for a
    /// loudness of 0.2. They are compared by their loudest tenth of a second, because an average
    /// over the full clip would count the struck sound's silence against it.
    /// </summary>
    [Fact]
    public void A_held_tone_and_a_struck_one_are_mastered_to_the_same_loudness()
    {
        var held = SynthBuffer.OfSeconds(1.0);
        var phase = new SynthPhase(0);
        for (int i = 0; i < held.Length; i++) held.Data[i] = 0.9f * SynthWaves.SoftSquare(phase.Advance(660), 3f);
        var struck = SynthBuffer.OfSeconds(1.0);
        struck.Mix(SynthVoices.NoiseBurst(1.0, 0.0005f, 0.05f, 3), 0.5, 0.2f);

        var heldClip = SynthMastering.ToneClip("held", held, 0.2f);
        var struckClip = SynthMastering.ToneClip("struck", struck, 0.2f);
        double heldLoudness = LoudestTenth(SignalMeasures.Channel(heldClip));
        double struckLoudness = LoudestTenth(SignalMeasures.Channel(struckClip));
        Assert.InRange(heldLoudness, 0.19, 0.21);
        // The struck sound's peaks stick out far above its loudness: the limiter bends them under the ceiling,
        // which takes a little off the loudness.
        Assert.InRange(struckLoudness, 0.17, 0.21);
        var peaks = struckClip.Samples.Select(s => Math.Abs(s / 32768.0)).ToList();
        Assert.InRange(peaks.Max(), SynthMastering.Threshold, SynthMastering.Ceiling);
        Assert.All(heldClip.Samples, s => Assert.InRange(Math.Abs(s / 32768.0), 0, SynthMastering.Threshold));
    }

    /// <summary>
    /// Slides a window of 4410 samples (0.1 s) in steps of 441 (0.01 s) and keeps the highest RMS.
    /// A clip shorter than one window gives 0.
    /// </summary>
    static double LoudestTenth(float[] x)
    {
        double best = 0;
        for (int start = 0; start + 4410 <= x.Length; start += 441)
            best = Math.Max(best, SignalMeasures.Rms(x.AsSpan(start, 4410)));
        return best;
    }

    /// <summary>
    /// In the first two cases the gate closes after attack and decay are over. In the third it
    /// closes at 0.02 s, in the middle of a decay that would last until 0.052 s, so the release
    /// must start from the level reached and not from the sustain level.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.2f, 0.7f, 0.3f, 0.5f)]
    [InlineData(0.5f, 1.0f, 0.8f, 1.2f, 2.45f)]
    [InlineData(0.002f, 0.05f, 0f, 0.01f, 0.02f)]
    public void An_envelope_lets_go_smoothly_and_ends_in_silence(float attack, float decay, float sustain, float release, float gate)
    {
        var envelope = new SynthEnvelope(attack, decay, sustain, release);
        Assert.Equal(0f, envelope.Level(0f, gate));
        Assert.Equal(0f, envelope.Level(envelope.Length(gate), gate));
        float step = 1f / SynthBuffer.SampleRate;
        // One sample before and one after the gate closes may differ by 0.01 at most; a larger
        // jump would click.
        Assert.InRange(Math.Abs(envelope.Level(gate - step, gate) - envelope.Level(gate + step, gate)), 0, 0.01);
    }

    /// <summary>
    /// The high-pass at a tenth of its cutoff lets through 0.1² = 0.01. The low-pass value is 1 /
    /// 8.98², where 8.98 is tan(π·8000/44100) / tan(π·1000/44100); the plain ratio of 8 would give
    /// 0.0156.
    /// </summary>
    public static TheoryData<string, double, double> FilterCases => new()
    {
        // filter, test frequency, expected gain
        { "low-pass 1 kHz", 100, 1.0 },
        { "low-pass 1 kHz", 8000, 0.0124 },
        { "high-pass 1 kHz", 100, 0.01 },
        { "high-pass 1 kHz", 8000, 1.0 },
        { "band-pass 1 kHz", 1000, 1.0 },
        { "band-pass 1 kHz", 8000, 0.112 },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Filters_pass_and_stop_where_they_should(string filter, double frequency, double expectedGain)
    {
        // Any name other than the first two selects the band-pass, so a new filter case needs its
        // own arm here.
        var f = filter switch
        {
            "low-pass 1 kHz" => BiquadFilter.LowPass(1000f),
            "high-pass 1 kHz" => BiquadFilter.HighPass(1000f),
            _ => BiquadFilter.BandPass(1000f, 1f),
        };
        var phase = new SynthPhase(0);
        var output = new float[SynthBuffer.SampleRate / 2];
        for (int i = 0; i < output.Length; i++) output[i] = f.Process(SynthWaves.Sine(phase.Advance(frequency)));
        // Only the second half is measured, after the filter has settled. A full-scale sine has an
        // RMS of √0.5, so dividing by that gives the gain.
        double gain = SignalMeasures.Rms(output.AsSpan(output.Length / 2)) / Math.Sqrt(0.5);
        Assert.InRange(gain, expectedGain * 0.8, expectedGain * 1.25);
    }

    [Fact]
    public void Mixing_into_a_loop_wraps_what_rings_past_its_end_onto_its_start()
    {
        var loop = new StereoBuffer(6);
        float[] note = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
        // The loop holds 6 samples, so the note's 7 to 10 fall on samples 0 to 3 and add to what
        // is there. Below, 13 − 2 × 6 = 1.
        loop.MixAround(note, 0, 1f, pan: -1f);
        loop.MixAround([100f], 13, 1f, pan: -1f);     // past two loop lengths: lands on sample 1
        float k = MathF.Sqrt(2f);                      // hard left at equal power
        Assert.Equal([(1f + 7f) * k, (2f + 8f + 100f) * k, (3f + 9f) * k, (4f + 10f) * k, 5f * k, 6f * k], loop.Left, new ToleranceComparer(1e-4f));
        Assert.All(loop.Right, v => Assert.True(MathF.Abs(v) < 1e-4f));
    }

    /// <summary>
    /// Values within the tolerance count as equal but could hash differently, so one constant hash
    /// keeps Equals and GetHashCode consistent.
    /// </summary>
    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        public int GetHashCode(float v) => 0;
    }

    [Fact]
    public void Seeded_noise_repeats_and_stays_in_range()
    {
        var a = new SynthNoise(42);
        var b = new SynthNoise(42);
        double sum = 0;
        for (int i = 0; i < 100_000; i++)
        {
            float x = a.Next();
            Assert.Equal(x, b.Next());
            Assert.InRange(x, -1f, 1f);
            sum += x;
        }
        // If the noise is uniform, the mean of 100,000 samples typically strays by about 0.002, so
        // 0.01 leaves ample room; the fixed seed makes the outcome the same on each run.
        Assert.InRange(sum / 100_000, -0.01, 0.01);
    }
}
