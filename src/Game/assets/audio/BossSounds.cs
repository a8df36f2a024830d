/// <summary>The boss fight: the alarm when it rises, its roar as it bites, the thwack and yelp of each hit.</summary>
public static class BossSounds
{
    /// <summary>A two-tone alarm, three times round: urgent but rounded, not a harsh buzzer.</summary>
    public static AudioClip Alert()
    {
        const double note = 0.19;
        var sound = SynthBuffer.OfSeconds(6 * note + 0.06);
        var envelope = new SynthEnvelope(0.01f, 0.1f, 0.85f, 0.03f);
        for (int i = 0; i < 6; i++)
        {
            double frequency = i % 2 == 0 ? 880 : 660;
            var tone = new float[SynthBuffer.ToSamples(envelope.Length(0.16f))];
            var phase = new SynthPhase(0);
            var octave = new SynthPhase(0);
            for (int n = 0; n < tone.Length; n++)
            {
                float t = n / (float)SynthBuffer.SampleRate;
                tone[n] = envelope.Level(t, 0.16f) * (SynthWaves.SoftSquare(phase.Advance(frequency), 2.5f) + 0.3f * SynthWaves.Sine(octave.Advance(frequency * 2)));
            }
            sound.Mix(tone, i * note, 1f);
        }
        BiquadFilter.LowPass(3500f).Process(sound.Data);
        return SynthMastering.ToneClip("alert", sound, 0.22f);
    }

    /// <summary>The boss bites: a deep impact, an ominous minor brass stab and a growl that swells and sinks.</summary>
    public static AudioClip BossAppear()
    {
        const double seconds = 1.4;
        var sound = SynthBuffer.OfSeconds(seconds);
        sound.Mix(SynthVoices.Bloop(90, 38, 0.35, 0.5f, 0.6), 0, 1f);
        sound.Mix(SynthVoices.Filter(SynthVoices.NoiseBurst(0.3, 0.002f, 0.2f, 601), BiquadFilter.LowPass(900f)), 0, 0.5f);
        ReadOnlySpan<int> stab = [48, 51, 55];
        foreach (int note in stab) sound.Mix(SynthVoices.Brass(Pitch.Midi(note), 0.5f, 0.4f, 0.8f), 0, 0.35f);

        var growl = new float[SynthBuffer.ToSamples(1.25)];
        var phase = new SynthPhase(0);
        var formant = new BiquadFilter();
        var envelope = new SynthEnvelope(0.15f, 0.6f, 0.5f, 0.35f);
        float gate = 0.9f;
        for (int n = 0; n < growl.Length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            float u = t / 1.25f;
            double frequency = 70 * (1 - 0.2 * u) * (1 + 0.04 * Math.Sin(2 * Math.PI * 6.5 * t));
            if ((n & 31) == 0) formant.SetBandPass(350f + 450f * MathF.Sin(MathF.PI * MathF.Min(1f, u * 1.4f)), 2.5f);
            float raw = SynthWaves.Saw(phase.Advance(frequency), frequency / SynthBuffer.SampleRate);
            growl[n] = envelope.Level(t, gate) * MathF.Tanh(2f * formant.Process(raw) * 3f);
        }
        sound.Mix(growl, 0.05, 0.8f);
        return SynthMastering.ToneClip("bossappear", sound, 0.3f);
    }

    /// <summary>A tap lands: a thwack with a thump under it and a short cartoon yelp falling away.</summary>
    public static AudioClip BossHurt()
    {
        var sound = SynthBuffer.OfSeconds(0.38);
        sound.Mix(SynthVoices.Filter(SynthVoices.NoiseBurst(0.05, 0.0005f, 0.03f, 602), BiquadFilter.BandPass(1400f, 0.9f)), 0, 0.9f);
        sound.Mix(SynthVoices.Bloop(200, 70, 0.06, 0.1f, 0.15), 0, 0.9f);

        var yelp = new float[SynthBuffer.ToSamples(0.34)];
        var sweep = new PitchSweep(760, 330, 0.2);
        var envelope = SynthEnvelope.Percussive(0.008f, 0.22f);
        var phase = new SynthPhase(0);
        var voice = BiquadFilter.BandPass(1100f, 1f);
        for (int n = 0; n < yelp.Length; n++)
        {
            double t = n / (double)SynthBuffer.SampleRate;
            yelp[n] = envelope.Held((float)t) * voice.Process(SynthWaves.SoftSquare(phase.Advance(sweep.At(t)), 2f));
        }
        sound.Mix(yelp, 0.015, 1.2f);
        return SynthMastering.ToneClip("bosshurt", sound, 0.22f);
    }
}
