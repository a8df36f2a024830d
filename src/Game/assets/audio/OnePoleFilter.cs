/// <summary>The gentlest filter: one pole, 6 dB per octave; low-pass, or high-pass as the remainder.</summary>
public struct OnePoleFilter
{
    float coefficient;
    float state;

    public OnePoleFilter(float cutoff) : this() { SetCutoff(cutoff); }

    public void SetCutoff(float cutoff) => coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SynthBuffer.SampleRate);

    public float LowPass(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    public float HighPass(float x) => x - LowPass(x);
}
