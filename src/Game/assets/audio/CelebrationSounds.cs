/// <summary>Rewards: a popup's reveal, an upgrade's sparkle and the fanfare of a big haul.</summary>
public static class CelebrationSounds
{
    /// <summary>A reward popup appearing: four chimes rising up the major chord, with an echo.</summary>
    public static AudioClip UiShow()
    {
        var sound = SynthBuffer.OfSeconds(0.95);
        ReadOnlySpan<int> run = [79, 84, 88, 91];
        for (int i = 0; i < run.Length; i++)
            sound.Mix(SynthVoices.Chime(Pitch.Midi(run[i]), 0.4f, 0.6), 0.07 * i, 0.7f + 0.07f * i);
        sound.Mix(FmBell.Render(Pitch.Midi(96), 2.0, 1.2f, 0.08f, SynthEnvelope.Percussive(0.002f, 0.45f), 0.6), 0.28, 0.25f);
        new SynthEcho(0.12, 0.3f, 0.3f).Process(sound.Data);
        new SynthReverb(0.4f, 0.5f).AddTo(sound.Data, 0.15f);
        return SynthMastering.ToneClip("ui_show", sound, 0.22f);
    }

    /// <summary>An upgrade: a quick plucked arpeggio, a rising glow beneath it and two sparkles at the top.</summary>
    public static AudioClip LevelUp()
    {
        var sound = SynthBuffer.OfSeconds(1.0);
        ReadOnlySpan<int> run = [72, 76, 79, 84, 88];
        for (int i = 0; i < run.Length; i++)
        {
            var pluck = KarplusStrongPluck.Render(Pitch.Midi(run[i]), 0.55, 0.55f, 0.6, 801 + (uint)i);
            sound.Mix(SynthVoices.Filter(pluck, BiquadFilter.LowPass(7000f)), 0.055 * i, 0.6f);
        }

        var glow = new float[SynthBuffer.ToSamples(0.4)];
        var sweep = new PitchSweep(400, 1600, 0.3);
        var envelope = new SynthEnvelope(0.05f, 0.3f, 0f, 0.01f);
        var phase = new SynthPhase(0);
        for (int n = 0; n < glow.Length; n++)
        {
            double t = n / (double)SynthBuffer.SampleRate;
            glow[n] = envelope.Held((float)t) * SynthWaves.SoftSquare(phase.Advance(sweep.At(t)), 1.5f);
        }
        sound.Mix(glow, 0, 0.15f);
        sound.Mix(SynthVoices.Chime(Pitch.Midi(91), 0.35f, 0.5), 0.3, 0.4f);
        sound.Mix(SynthVoices.Chime(Pitch.Midi(96), 0.35f, 0.5), 0.36, 0.4f);
        new SynthReverb(0.45f, 0.5f).AddTo(sound.Data, 0.22f);
        return SynthMastering.ToneClip("level_up", sound, 0.26f);
    }

    /// <summary>A big haul: a brass pick-up of three notes into a held major chord, sparkles and a cymbal wash.</summary>
    public static AudioClip Cheer()
    {
        var sound = SynthBuffer.OfSeconds(1.7);
        ReadOnlySpan<int> pickup = [67, 72, 76];
        for (int i = 0; i < pickup.Length; i++)
            sound.Mix(SynthVoices.Brass(Pitch.Midi(pickup[i]), 0.1f, 0.06f, 0.9f), 0.13 * i, 0.35f);
        ReadOnlySpan<int> chord = [60, 72, 76, 79];
        foreach (int note in chord) sound.Mix(SynthVoices.Brass(Pitch.Midi(note), 0.75f, 0.35f, 0.9f), 0.39, 0.35f);
        ReadOnlySpan<int> sparkle = [96, 100, 103];
        for (int i = 0; i < sparkle.Length; i++)
            sound.Mix(SynthVoices.Chime(Pitch.Midi(sparkle[i]), 0.4f, 0.6), 0.39 + 0.06 * i, 0.25f);
        var wash = SynthVoices.Filter(SynthVoices.NoiseBurst(1.0, 0.01f, 0.6f, 802), BiquadFilter.HighPass(5000f));
        sound.Mix(SynthVoices.Filter(wash, BiquadFilter.LowPass(11000f)), 0.39, 0.06f);
        new SynthReverb(0.55f, 0.45f).AddTo(sound.Data, 0.25f);
        return SynthMastering.ToneClip("cheer", sound, 0.27f);
    }
}
