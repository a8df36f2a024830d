/// <summary>An oscillator's running phase in cycles; kept in double so long notes stay in tune.</summary>
public struct SynthPhase
{
    double phase;

    public SynthPhase(double start) { phase = start - Math.Floor(start); }

    public readonly double Value => phase;

    /// <summary>Returns the phase for this sample and moves on by one sample at <paramref name="frequency"/>.</summary>
    public double Advance(double frequency)
    {
        double now = phase;
        phase += frequency / SynthBuffer.SampleRate;
        if (phase >= 1.0) phase -= Math.Floor(phase);
        return now;
    }
}
