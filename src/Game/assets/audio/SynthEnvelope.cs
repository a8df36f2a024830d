/// <summary>
/// An attack–decay–sustain–release envelope. The attack rises along a quarter sine, the decay falls exponentially
/// to the sustain level, the release falls to exactly zero, so a note never ends on a step.
/// </summary>
public readonly struct SynthEnvelope
{
    public SynthEnvelope(float attack, float decay, float sustain, float release)
    {
        Attack = MathF.Max(attack, 1e-4f);
        Decay = MathF.Max(decay, 1e-4f);
        Sustain = sustain;
        Release = MathF.Max(release, 1e-4f);
    }

    public float Attack { get; }
    public float Decay { get; }
    public float Sustain { get; }
    public float Release { get; }

    /// <summary>A struck sound: a quick rise and an exponential fall with no sustain; <paramref name="decay"/> is the time to about −43 dB.</summary>
    public static SynthEnvelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0.01f);

    /// <summary>The level while the key is held, <paramref name="t"/> seconds after the start.</summary>
    public float Held(float t)
    {
        if (t <= 0f) return 0f;
        if (t < Attack) return MathF.Sin(t / Attack * MathF.PI / 2f);
        return Sustain + (1f - Sustain) * MathF.Exp(-5f * (t - Attack) / Decay);
    }

    /// <summary>The level at <paramref name="t"/> for a note held <paramref name="gate"/> seconds and then let go.</summary>
    public float Level(float t, float gate)
    {
        if (t <= gate) return Held(t);
        float r = (t - gate) / Release;
        if (r >= 1f) return 0f;
        float fall = 1f - r;
        return Held(gate) * fall * fall;
    }

    /// <summary>How long a note held <paramref name="gate"/> seconds sounds in all.</summary>
    public float Length(float gate) => gate + Release;
}
