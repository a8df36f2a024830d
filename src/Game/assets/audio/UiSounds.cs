/// <summary>Interface sounds: views bouncing in and out, the prize wheel's steps.</summary>
public static class UiSounds
{
    /// <summary>A view opening or closing (the same sound both ways): a soft rising pop with a breath of air.</summary>
    public static AudioClip UiIn()
    {
        var sound = SynthBuffer.OfSeconds(0.2);
        sound.Mix(SynthVoices.Bloop(300, 720, 0.08, 0.12f, 0.2), 0, 1f);
        var air = new SynthEnvelope(0.02f, 0.08f, 0f, 0.01f);
        var breath = SynthVoices.NoiseBurst(0.15, air.Attack, air.Decay, 701);
        sound.Mix(SynthVoices.Filter(breath, BiquadFilter.BandPass(1800f, 1f)), 0, 0.12f);
        return SynthMastering.ToneClip("ui_in", sound, 0.15f);
    }

    /// <summary>One step of the prize wheel: a little bell tap, short because the steps come quickly.</summary>
    public static AudioClip WheelDing()
    {
        var sound = SynthBuffer.OfSeconds(0.16);
        sound.Mix(FmBell.Render(Pitch.Midi(91), 3.5, 1.8f, 0.02f, SynthEnvelope.Percussive(0.001f, 0.12f), 0.16), 0, 1f);
        sound.Mix(SynthVoices.Filter(SynthVoices.NoiseBurst(0.006, 0.0003f, 0.003f, 702), BiquadFilter.HighPass(3000f)), 0, 0.25f);
        return SynthMastering.ToneClip("wheel_ding", sound, 0.15f);
    }
}
