/// <summary>
/// Golden fish: one chime per golden fish caught towards the golden round, each a step higher on a major
/// pentatonic scale from C6, and the sparkle of a catch inside the golden round.
/// </summary>
public static class GoldenSounds
{
    public const string CountPrefix = "get_gold";
    public const string GoldenRoundName = "get_gold6";

    const int FirstNote = 84;
    static readonly int[] PentatonicSteps = { 0, 2, 4, 7, 9 };

    /// <summary>The note number of the chime for the <paramref name="count"/>th golden fish (1 for the first).</summary>
    public static int CountNote(int count)
    {
        int step = count - 1;
        return FirstNote + 12 * (step / PentatonicSteps.Length) + PentatonicSteps[step % PentatonicSteps.Length];
    }

    /// <summary>The chime for the <paramref name="count"/>th golden fish: the same bell every time, only higher.</summary>
    public static AudioClip Count(int count)
    {
        double frequency = Pitch.Midi(CountNote(count));
        var sound = SynthBuffer.OfSeconds(0.75);
        sound.Mix(SynthVoices.Chime(frequency, 0.3f, 0.66), 0, 1f);
        // An echo at the same pitch: a wider, brighter ring that does not blur the note.
        sound.Mix(SynthVoices.Chime(frequency, 0.3f, 0.66), 0.09, 0.3f);
        return SynthMastering.ToneClip(CountPrefix + count, sound, 0.24f);
    }

    /// <summary>A catch in the golden round: a rapid chime run up the major chord with a shimmer on top.</summary>
    public static AudioClip GoldenRound()
    {
        var sound = SynthBuffer.OfSeconds(1.1);
        ReadOnlySpan<int> run = [84, 88, 91, 96, 100];
        for (int i = 0; i < run.Length; i++)
            sound.Mix(SynthVoices.Chime(Pitch.Midi(run[i]), 0.35f, 0.6), 0.035 * i, 0.8f - 0.08f * i);
        sound.Mix(FmBell.Render(Pitch.Midi(96), 3.5, 2f, 0.05f, SynthEnvelope.Percussive(0.002f, 0.6f), 0.7), 0.14, 0.3f);
        var noise = new SynthNoise(501);
        var air = BiquadFilter.HighPass(7000f);
        var shimmer = new float[SynthBuffer.ToSamples(0.6)];
        var envelope = SynthEnvelope.Percussive(0.02f, 0.4f);
        for (int n = 0; n < shimmer.Length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            float tremolo = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 12f * t);
            shimmer[n] = envelope.Held(t) * tremolo * air.Process(noise.Next());
        }
        sound.Mix(shimmer, 0.1, 0.12f);
        new SynthReverb(0.5f, 0.4f).AddTo(sound.Data, 0.25f);
        return SynthMastering.ToneClip(GoldenRoundName, sound, 0.26f);
    }
}
