/// <summary>
/// The notes of the background tune: sixteen bars in C major at 98 beats a minute (about 39 s a loop), an
/// eight-bar verse heard twice with a different ending and a different answer, so the loop does not tire.
/// </summary>
public static class BackgroundTuneScore
{
    public const int Bpm = 98;
    public const int Bars = 16;
    public const int SixteenthsPerBar = 16;

    /// <summary>A chord from <see cref="Start"/> for <see cref="Length"/> sixteenths: a bass note and three pad notes.</summary>
    public readonly record struct Chord(int Start, int Length, int Bass, int[] Pad);

    /// <summary>A melody note; positions and lengths in eighth notes from the bar's start.</summary>
    public readonly record struct MelodyNote(int Bar, int Start, int Length, int Note);

    static Chord Bar(int bar, int bass, params int[] pad) => new(bar * SixteenthsPerBar, SixteenthsPerBar, bass, pad);

    public static readonly Chord[] Chords =
    {
        Bar(0, 48, 60, 64, 67),  // C
        Bar(1, 47, 59, 62, 67),  // G over B
        Bar(2, 45, 60, 64, 69),  // Am
        Bar(3, 41, 60, 65, 69),  // F
        Bar(4, 48, 60, 64, 67),  // C
        Bar(5, 43, 59, 62, 67),  // G
        Bar(6, 41, 60, 65, 69),  // F
        Bar(7, 43, 59, 65, 67),  // G7
        Bar(8, 45, 60, 64, 69),  // Am
        Bar(9, 40, 59, 64, 67),  // Em
        Bar(10, 41, 60, 65, 69), // F
        Bar(11, 48, 60, 64, 67), // C
        Bar(12, 50, 62, 65, 69), // Dm
        Bar(13, 43, 59, 62, 67), // G
        Bar(14, 41, 60, 64, 69), // Fmaj7
        new(15 * SixteenthsPerBar, 8, 43, [60, 62, 67]),      // Gsus4
        new(15 * SixteenthsPerBar + 8, 8, 43, [59, 62, 67]),  // G, leading home to C
    };

    public static readonly MelodyNote[] Melody =
    {
        new(0, 0, 2, 76), new(0, 2, 1, 79), new(0, 3, 1, 81), new(0, 4, 2, 79), new(0, 6, 2, 76),
        new(1, 0, 3, 74), new(1, 3, 1, 71), new(1, 4, 2, 74), new(1, 6, 2, 79),
        new(2, 0, 2, 72), new(2, 2, 2, 76), new(2, 4, 3, 81), new(2, 7, 1, 79),
        new(3, 0, 2, 81), new(3, 2, 1, 79), new(3, 3, 1, 77), new(3, 4, 4, 76),
        new(4, 0, 2, 76), new(4, 2, 1, 79), new(4, 3, 1, 81), new(4, 4, 2, 84), new(4, 6, 2, 81),
        new(5, 0, 2, 83), new(5, 2, 1, 81), new(5, 3, 1, 79), new(5, 4, 4, 74),
        new(6, 0, 1, 72), new(6, 1, 1, 74), new(6, 2, 2, 77), new(6, 4, 2, 81), new(6, 6, 2, 79),
        new(7, 0, 2, 74), new(7, 2, 2, 79), new(7, 4, 2, 71), new(7, 6, 2, 74),
        new(8, 0, 3, 76), new(8, 3, 1, 74), new(8, 4, 2, 72), new(8, 6, 2, 76),
        new(9, 0, 3, 79), new(9, 3, 1, 76), new(9, 4, 4, 71),
        new(10, 0, 2, 69), new(10, 2, 2, 72), new(10, 4, 2, 77), new(10, 6, 1, 76), new(10, 7, 1, 77),
        new(11, 0, 4, 79), new(11, 4, 2, 76), new(11, 6, 2, 72),
        new(12, 0, 2, 74), new(12, 2, 2, 77), new(12, 4, 2, 81), new(12, 6, 2, 84),
        new(13, 0, 3, 83), new(13, 3, 1, 81), new(13, 4, 2, 79), new(13, 6, 2, 74),
        new(14, 0, 2, 72), new(14, 2, 1, 77), new(14, 3, 1, 79), new(14, 4, 2, 81), new(14, 6, 2, 77),
        new(15, 0, 3, 79), new(15, 3, 1, 77), new(15, 4, 1, 76), new(15, 5, 3, 74),
    };

    /// <summary>How full each bar is: the verse starts bare and the instruments join as it goes.</summary>
    public static bool HasKick(int bar) => bar >= 4;
    public static bool HasClap(int bar) => bar >= 8;
    public static bool HasTwinkle(int bar) => bar % 4 == 0;

    /// <summary>The arpeggio: none, off-beats only, or every eighth note.</summary>
    public static int ArpeggioDensity(int bar) => bar < 4 ? 0 : bar < 8 ? 1 : 2;

    /// <summary>Which pad note the arpeggio plays on each eighth: up and down, then a skipping figure in the last phrase.</summary>
    public static ReadOnlySpan<int> ArpeggioPattern(int bar) => bar < 12 ? UpAndDown : Skipping;

    static readonly int[] UpAndDown = { 0, 1, 2, 1, 0, 1, 2, 1 };
    static readonly int[] Skipping = { 0, 2, 1, 2, 0, 2, 1, 2 };

    /// <summary>The bass rhythm, as (start, length, interval above the root) in sixteenths; livelier in the second half.</summary>
    public static ReadOnlySpan<(int Start, int Length, int Interval)> BassPattern(int bar) => bar < 8 ? SteadyBass : WalkingBass;

    static readonly (int, int, int)[] SteadyBass = { (0, 6, 0), (6, 2, 0), (8, 6, 7), (14, 2, 0) };
    static readonly (int, int, int)[] WalkingBass = { (0, 4, 0), (4, 2, 12), (6, 2, 0), (8, 4, 7), (12, 2, 12), (14, 2, 7) };
}
