/// <summary>
/// Counts that stop at the top instead of wrapping. A count written after a gain that ran past the 64-bit (or
/// 32-bit) top arrives negative; it is held at the top. Any other negative count is 0: no count of the game is below it.
/// </summary>
static class Saturating
{
    public static long Count(long old, long value) => value >= 0 ? value : old >= 0 && unchecked(value - old) > 0 ? long.MaxValue : 0;

    public static int Count(int old, int value) => value >= 0 ? value : old >= 0 && unchecked(value - old) > 0 ? int.MaxValue : 0;

    /// <summary>An amount of dollars: never below 0, and at most the largest float (a sum past it is infinity).</summary>
    public static float Amount(float value) => float.IsNaN(value) || value <= 0 ? 0 : MathF.Min(value, float.MaxValue);
}
