/// <summary>Water sounds: catch plops, bubbles, the sinking hook's bubbling, the hook going in, the big splash.</summary>
public static class WaterSounds
{
    /// <summary>A catch: a round "bloop" and a smaller one just after.</summary>
    public static AudioClip GetNormal()
    {
        var sound = SynthBuffer.OfSeconds(0.25);
        sound.Mix(SynthVoices.Bloop(350, 1150, 0.045, 0.09f, 0.2), 0, 1f);
        sound.Mix(SynthVoices.Bloop(620, 1500, 0.03, 0.06f, 0.12), 0.055, 0.45f);
        return SynthMastering.ToneClip("get_normal", sound, 0.2f);
    }

    /// <summary>Three little bubbles popping.</summary>
    public static AudioClip Bubble()
    {
        var sound = SynthBuffer.OfSeconds(0.25);
        sound.Mix(SynthVoices.Bloop(700, 1300, 0.025, 0.045f, 0.09), 0, 0.8f);
        sound.Mix(SynthVoices.Bloop(950, 1650, 0.02, 0.04f, 0.08), 0.065, 0.6f);
        sound.Mix(SynthVoices.Bloop(560, 1050, 0.03, 0.05f, 0.1), 0.13, 0.7f);
        return SynthMastering.ToneClip("bubble", sound, 0.14f);
    }

    /// <summary>
    /// The sinking hook: a stream of bubbles over a muffled underwater rumble. It is repeated every 2.6 s while
    /// the hook sinks, so it fades in and out and is a little shorter than that.
    /// </summary>
    public static AudioClip Bubbling()
    {
        const double seconds = 2.4;
        var sound = SynthBuffer.OfSeconds(seconds);
        var noise = new SynthNoise(301);
        for (int i = 0; i < 34; i++)
        {
            double at = noise.Range(0.05f, 2.1f);
            float from = noise.Range(280f, 900f);
            float up = noise.Range(1.5f, 2.3f);
            float decay = noise.Range(0.03f, 0.08f);
            sound.Mix(SynthVoices.Bloop(from, from * up, noise.Range(0.015f, 0.04f), decay, decay * 1.6), at, noise.Range(0.25f, 0.8f));
        }
        var rumble = BiquadFilter.LowPass(250f);
        var rumble2 = BiquadFilter.LowPass(250f);
        var muffle = BiquadFilter.LowPass(3000f);
        var data = sound.Data;
        for (int n = 0; n < data.Length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            float swell = MathF.Min(1f, t / 0.15f) * MathF.Min(1f, MathF.Max(0f, ((float)seconds - t) / 0.5f));
            float low = rumble2.Process(rumble.Process(noise.Next())) * 0.9f;
            data[n] = swell * muffle.Process(data[n] + low);
        }
        return SynthMastering.ToneClip("bubbling", sound, 0.1f);
    }

    /// <summary>The hook going in: a deep plunk, a little spray and two droplets falling back.</summary>
    public static AudioClip InWater()
    {
        var sound = SynthBuffer.OfSeconds(0.45);
        sound.Mix(SynthVoices.Bloop(150, 520, 0.07, 0.16f, 0.3), 0, 1f);
        sound.Mix(SynthVoices.Filter(SynthVoices.NoiseBurst(0.3, 0.003f, 0.18f, 302), BiquadFilter.LowPass(2500f)), 0, 0.35f);
        sound.Mix(SynthVoices.Bloop(1300, 2100, 0.02, 0.04f, 0.08), 0.13, 0.3f);
        sound.Mix(SynthVoices.Bloop(1600, 2500, 0.02, 0.035f, 0.08), 0.21, 0.22f);
        return SynthMastering.ToneClip("in_water", sound, 0.2f);
    }

    /// <summary>The catch breaking the surface: a wash of spray closing down, a low body and droplets raining back.</summary>
    public static AudioClip Splash()
    {
        var sound = SynthBuffer.OfSeconds(1.0);
        var noise = new SynthNoise(303);
        var spray = new BiquadFilter();
        var envelope = SynthEnvelope.Percussive(0.008f, 0.5f);
        var sweep = new PitchSweep(7000, 700, 0.5);
        var data = sound.Data;
        for (int n = 0; n < data.Length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            if ((n & 31) == 0) spray.SetLowPass((float)sweep.At(t), 0.8f);
            data[n] = envelope.Held(t) * spray.Process(noise.Next());
        }
        sound.Mix(SynthVoices.Bloop(95, 45, 0.12, 0.2f, 0.25), 0, 0.7f);
        for (int i = 0; i < 8; i++)
        {
            float from = noise.Range(900f, 2200f);
            sound.Mix(SynthVoices.Bloop(from, from * 1.5, 0.02, 0.04f, 0.07), noise.Range(0.08f, 0.75f), noise.Range(0.15f, 0.35f));
        }
        return SynthMastering.ToneClip("splash", sound, 0.2f);
    }
}
