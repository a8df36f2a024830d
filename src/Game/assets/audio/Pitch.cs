/// <summary>Note numbers to frequencies, equal temperament with A4 (note 69) at 440 Hz.</summary>
public static class Pitch
{
    public static double Midi(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);
}
