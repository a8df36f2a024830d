/// <summary>Money sounds: the tally's coin, the counter's tick, the cash register and the dollar cheer.</summary>
public static class CoinSounds
{
    /// <summary>A bright two-note coin ding, the second note left ringing.</summary>
    public static AudioClip OneCoin()
    {
        var sound = SynthBuffer.OfSeconds(0.6);
        sound.Mix(SynthVoices.Metal(Pitch.Midi(88), 0.08f, 0.15), 0, 0.55f);
        sound.Mix(SynthVoices.Metal(Pitch.Midi(95), 0.45f, 0.53), 0.065, 0.8f);
        sound.Mix(StrikeClick(101), 0, 0.25f);
        return SynthMastering.ToneClip("one_coin", sound, 0.24f);
    }

    /// <summary>The counter's tick: short enough to repeat ten times a second without smearing.</summary>
    public static AudioClip CoinAdding()
    {
        var sound = SynthBuffer.OfSeconds(0.07);
        sound.Mix(SynthVoices.Metal(Pitch.Midi(100), 0.035f, 0.07), 0, 1f);
        sound.Mix(StrikeClick(102), 0, 0.2f);
        return SynthMastering.ToneClip("coin_adding", sound, 0.06f);
    }

    /// <summary>A dollar fish: the register's two mechanical clicks, a low drawer knock, then the ching.</summary>
    public static AudioClip GetCash()
    {
        var sound = SynthBuffer.OfSeconds(0.7);
        var click = BiquadFilter.BandPass(2500f, 2f);
        sound.Mix(SynthVoices.Filter(SynthVoices.NoiseBurst(0.03, 0.0005f, 0.015f, 103), click), 0, 0.9f);
        click = BiquadFilter.BandPass(2100f, 2f);
        sound.Mix(SynthVoices.Filter(SynthVoices.NoiseBurst(0.03, 0.0005f, 0.015f, 104), click), 0.03, 0.7f);
        sound.Mix(SynthVoices.Bloop(180, 90, 0.04, 0.06f, 0.08), 0.03, 0.5f);
        sound.Mix(SynthVoices.Metal(Pitch.Midi(96), 0.5f, 0.62), 0.06, 0.8f);
        sound.Mix(SynthVoices.Metal(Pitch.Midi(100), 0.4f, 0.62), 0.06, 0.4f);
        return SynthMastering.ToneClip("get_cash", sound, 0.22f);
    }

    /// <summary>The dollar pop-up: a quick rising chime run, then a handful of coins tinkling in a small room.</summary>
    public static AudioClip DollarCheer()
    {
        var sound = SynthBuffer.OfSeconds(1.0);
        ReadOnlySpan<int> run = [84, 88, 91, 96];
        for (int i = 0; i < run.Length; i++)
            sound.Mix(SynthVoices.Chime(Pitch.Midi(run[i]), 0.35f, 0.5), 0.06 * i, 0.55f + 0.1f * i);
        var noise = new SynthNoise(105);
        for (int i = 0; i < 8; i++)
        {
            double at = noise.Range(0.22f, 0.7f);
            sound.Mix(SynthVoices.Metal(noise.Range(2500f, 4200f), 0.06f, 0.08), at, noise.Range(0.2f, 0.35f));
        }
        new SynthReverb(0.45f, 0.5f).AddTo(sound.Data, 0.2f);
        return SynthMastering.ToneClip("dollar_cheer", sound, 0.24f);
    }

    /// <summary>The tick of metal meeting metal at the very start of a strike.</summary>
    static float[] StrikeClick(uint seed)
        => SynthVoices.Filter(SynthVoices.NoiseBurst(0.01, 0.0005f, 0.004f, seed), BiquadFilter.HighPass(5000f));
}
