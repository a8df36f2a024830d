/// <summary>The rod and line: the reel's ratchet and the whoosh of the cast.</summary>
public static class TackleSounds
{
    /// <summary>A burst of ratchet clicks; it repeats every 0.3 s while the line is pulled up, so it is shorter than that.</summary>
    public static AudioClip Reel()
    {
        var sound = SynthBuffer.OfSeconds(0.27);
        for (int i = 0; i < 8; i++)
        {
            var body = BiquadFilter.BandPass(2600f + 40f * i, 3f);
            float accent = i % 2 == 0 ? 1f : 0.7f;
            double at = 0.031 * i;
            sound.Mix(SynthVoices.Filter(SynthVoices.NoiseBurst(0.012, 0.0003f, 0.006f, 401 + (uint)i), body), at, accent);
            sound.Mix(SynthVoices.Bloop(1900, 1900, 0.001, 0.01f, 0.015), at, 0.3f * accent);
        }
        return SynthMastering.ToneClip("reel", sound, 0.1f);
    }

    /// <summary>The rod swinging back for the cast: a band of noise that opens up and closes again.</summary>
    public static AudioClip Wipe()
    {
        const double seconds = 0.5;
        var sound = SynthBuffer.OfSeconds(seconds);
        var noise = new SynthNoise(402);
        var band = new BiquadFilter();
        var data = sound.Data;
        for (int n = 0; n < data.Length; n++)
        {
            float u = n / (float)data.Length;
            float swing = MathF.Sin(MathF.PI * MathF.Pow(u, 0.8f));
            if ((n & 31) == 0) band.SetBandPass(400f + 2400f * swing * swing, 1.2f);
            data[n] = swing * swing * band.Process(noise.Next());
        }
        return SynthMastering.ToneClip("wipe", sound, 0.16f);
    }
}
